using System.Numerics;

namespace Hedgerow.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the world, on the 1920x1080 reference canvas scaled to the window.</summary>
    ScreenSpace,

    /// <summary>In the field at the canvas object's position (bars that follow a creature); not pointer-interactive.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a UI tree. A canvas with no canvas above it is a drawing unit:
/// screen-space canvases are drawn over the world in <see cref="SortOrder"/>
/// (higher on top; equal orders by creation), their objects depth-first, parent
/// before children, earlier siblings first. A canvas below another canvas only
/// contributes its switch and its group alpha to its subtree.
/// </summary>
public sealed class Canvas : Behaviour, ILiveComponent
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private float groupAlpha = 1f;
    private float pixelsPerUnit = 100f;

    /// <summary>Drawing and pointer order between root canvases; may change at any time.</summary>
    public int SortOrder { get; set; }

    /// <summary>Alpha multiplied into everything below the canvas, 0 to 1.</summary>
    public float GroupAlpha
    {
        get => groupAlpha;
        set => groupAlpha = Math.Clamp(value, 0f, 1f);
    }

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>World-space canvases: canvas pixels per world unit.</summary>
    public float PixelsPerUnit
    {
        get => pixelsPerUnit;
        set => pixelsPerUnit = value > 0.0001f ? value : 0.0001f;
    }

    /// <summary>No canvas on any object above this one.</summary>
    public bool IsRoot => FindCanvasAbove(GameObject.Parent) is null;

    /// <summary>The canvas that is the drawing unit of this one (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindCanvasAbove(GameObject.Parent); c is not null; c = FindCanvasAbove(c.GameObject.Parent))
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>World-space canvases: a canvas pixel (origin at the canvas object's position, y down) as a world point.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPixel) =>
        Transform.Position + new Vector3(canvasPixel.X / pixelsPerUnit, -canvasPixel.Y / pixelsPerUnit, 0f);

    /// <summary>Product of the group alphas of every canvas on <paramref name="obj"/> and above it.</summary>
    public static float AlphaOf(GameObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null)
            {
                alpha *= canvas.groupAlpha;
            }
        }

        return alpha;
    }

    void ILiveComponent.OnLive() => World.Ui.Register(this);

    private static Canvas? FindCanvasAbove(GameObject? start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas is not null)
            {
                return canvas;
            }
        }

        return null;
    }
}
