using System.Numerics;
using Hedgerow.Engine.UI;

namespace Hedgerow.Platform;

/// <summary>Points of a parent rect (x to the right, y downwards, 0 to 1).</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 MiddleRight = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}

/// <summary>
/// Where a UI object sits in its parent's rect, in canvas pixels: pinned at a point of
/// the parent (<see cref="At"/>) or stretched over it (<see cref="Fill"/>).
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Covers the parent's rect exactly.</summary>
    public static Place Fill { get; } = new(Vector2.Zero, Vector2.One, Anchor.Center, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// A rect of <paramref name="size"/> whose own <paramref name="anchor"/> point sits on the
    /// parent's, moved by <paramref name="offset"/> (positive y moves down).
    /// </summary>
    public static Place At(Vector2 anchor, Vector2 offset, Vector2 size) => new(anchor, anchor, anchor, offset, size);

    /// <summary>The rect that puts its object here.</summary>
    public RectTransform ToRect() => new()
    {
        AnchorMin = AnchorMin,
        AnchorMax = AnchorMax,
        Pivot = Pivot,
        AnchoredPosition = Offset,
        SizeDelta = Size,
    };
}
