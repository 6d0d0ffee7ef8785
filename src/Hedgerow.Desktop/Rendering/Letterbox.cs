using System.Numerics;
using Hedgerow.Engine.UI;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// The 1920x1080 reference canvas (the stage) fitted into the window: scaled uniformly to
/// the largest size that fits and centred. The screen canvases sit on the stage; the field
/// is drawn past it to the window's edges, so other window shapes show more meadow.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    private const float MinScale = 1e-4f;

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(0, windowWidth);
        var h = Math.Max(0, windowHeight);
        var scale = MathF.Max(MinScale, MathF.Min(w / Canvas.ReferenceWidth, h / Canvas.ReferenceHeight));
        return new Letterbox(scale, (w - Canvas.ReferenceWidth * scale) * 0.5f, (h - Canvas.ReferenceHeight * scale) * 0.5f);
    }

    /// <summary>A window pixel as a reference-canvas pixel (outside the picture it lies outside 0..1920, 0..1080).</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A reference-canvas pixel as a window pixel.</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    /// <summary>The picture's area in window pixels.</summary>
    public Rect View => new(OffsetX, OffsetY, Canvas.ReferenceWidth * Scale, Canvas.ReferenceHeight * Scale);
}
