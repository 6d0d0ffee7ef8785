using System.Numerics;

namespace Hedgerow.Engine.UI;

/// <summary>
/// Layout of a UI object inside its parent's rect, in canvas pixels with the
/// origin at the top left and y growing downwards. Anchors (0..1) pick points
/// of the parent rect: (0, 0) is its top-left corner, (1, 1) its bottom-right.
/// Between the two anchors the rect stretches with the parent; <see cref="SizeDelta"/>
/// is added to that span (the full size when both anchors coincide).
/// <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> (0..1 of the own
/// rect, (0, 0) top left) away from the same relative point of the anchor span;
/// positive y moves down. The object's transform scale (x, y) scales the rect
/// and everything below it about the pivot.
///
/// A root screen-space canvas spans the 1920x1080 reference canvas whatever its
/// own values; a world-space canvas is <see cref="SizeDelta"/> in size with its
/// pivot at canvas pixel (0, 0). An object whose parent has no rect is laid out
/// in the reference canvas.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;

    public Vector2 AnchorMax { get; set; } = Half;

    public Vector2 Pivot { get; set; } = Half;

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The x and y of the object's transform scale.</summary>
    public Vector2 LocalScale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>The rect of the parent object, if it has one.</summary>
    public RectTransform? ParentRect => GameObject.Parent?.GetComponent<RectTransform>();

    /// <summary>Fills the parent rect exactly.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The final rect in reference-canvas pixels (for objects under a world-space
    /// canvas: in that canvas's pixels), with every scale up the chain applied.
    /// </summary>
    public Rect GetScreenRect()
    {
        Resolve(out var origin, out var scale, out var size);
        return new Rect(origin.X, origin.Y, size.X * scale.X, size.Y * scale.Y).Normalized();
    }

    /// <summary>The rect's own size before any scale.</summary>
    public Vector2 GetLocalSize()
    {
        Resolve(out _, out _, out var size);
        return size;
    }

    public bool Contains(Vector2 point) => GetScreenRect().Contains(point);

    /// <summary>
    /// Maps this rect's own space (its unscaled rect at (0, 0)) to canvas pixels:
    /// canvas = origin + own * scale.
    /// </summary>
    private void Resolve(out Vector2 origin, out Vector2 scale, out Vector2 size)
    {
        var canvas = GetComponent<Canvas>();
        var parent = canvas is not null && canvas.IsRoot ? null : ParentRect;
        if (parent is null)
        {
            scale = Vector2.One;
            if (canvas is not null && canvas.RenderMode == CanvasRenderMode.WorldSpace && canvas.IsRoot)
            {
                size = SizeDelta;
                origin = -size * Pivot;
                return;
            }

            if (canvas is not null)
            {
                origin = Vector2.Zero;
                size = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
                return;
            }

            // Laid out in the reference canvas as its parent.
            LayOut(Vector2.Zero, Vector2.One, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), out origin, out scale, out size);
            return;
        }

        parent.Resolve(out var parentOrigin, out var parentScale, out var parentSize);
        LayOut(parentOrigin, parentScale, parentSize, out origin, out scale, out size);
    }

    private void LayOut(Vector2 parentOrigin, Vector2 parentScale, Vector2 parentSize, out Vector2 origin, out Vector2 scale, out Vector2 size)
    {
        var anchorMin = AnchorMin * parentSize;
        var anchorSpan = (AnchorMax - AnchorMin) * parentSize;
        size = anchorSpan + SizeDelta;
        var pivotInParent = anchorMin + anchorSpan * Pivot + AnchoredPosition;
        var pivotInOwn = size * Pivot;
        var rectInParent = pivotInParent - pivotInOwn;
        var own = LocalScale;

        // Scaling about the pivot: own point v lands at rectInParent + pivotInOwn + (v - pivotInOwn) * own.
        origin = parentOrigin + parentScale * (rectInParent + pivotInOwn * (Vector2.One - own));
        scale = parentScale * own;
    }
}
