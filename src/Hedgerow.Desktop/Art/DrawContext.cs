using System.Numerics;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// Where and how one drawing is made this frame, in screen pixels. A drawing fills
/// the box of <see cref="Size"/> around <see cref="Center"/>; it faces right unless
/// <see cref="FlipX"/> is set. <see cref="P"/> maps box coordinates (u from the back
/// edge to the front edge, v from top to bottom, both 0 to 1) to screen pixels with
/// the mirroring applied, so a drawing written once faces either way.
/// </summary>
public readonly struct DrawContext
{
    public DrawContext(Vector2 center, Vector2 size, Color tint, bool flipX, float time, float pixelsPerUnit, float outline, CreaturePose pose = default)
    {
        Center = center;
        Size = size;
        Tint = tint;
        FlipX = flipX;
        Time = time;
        PixelsPerUnit = pixelsPerUnit;
        Outline = outline;
        Pose = pose;
    }

    /// <summary>Centre of the box in screen pixels.</summary>
    public Vector2 Center { get; }

    /// <summary>Width and height of the box in screen pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Multiplied into every colour the drawing uses (its alpha fades the drawing).</summary>
    public Color Tint { get; }

    /// <summary>Mirrored: the front edge is on the left.</summary>
    public bool FlipX { get; }

    /// <summary>Seconds for idle motion (game time in the field, real time on a canvas).</summary>
    public float Time { get; }

    /// <summary>Screen pixels per world unit (on a canvas: per canvas pixel).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The style's outline thickness at this scale, in screen pixels.</summary>
    public float Outline { get; }

    /// <summary>The figure's clocks (default for plain sprites and images).</summary>
    public CreaturePose Pose { get; }

    /// <summary>
    /// The part of the screen that will be seen, in screen pixels (empty when unknown). Large
    /// drawings, such as the meadow, leave out details outside it.
    /// </summary>
    public Rectangle Visible { get; init; }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The box as a screen rectangle.</summary>
    public Rectangle Rect => new(Center.X - Size.X * 0.5f, Center.Y - Size.Y * 0.5f, Size.X, Size.Y);

    /// <summary>A point of the box: u 0 at the back edge, 1 at the front; v 0 at the top, 1 at the bottom.</summary>
    public Vector2 P(float u, float v)
    {
        var x = FlipX ? 1f - u : u;
        return new Vector2(Center.X + (x - 0.5f) * Size.X, Center.Y + (v - 0.5f) * Size.Y);
    }

    /// <summary>A box-relative rectangle (u0..u1, v0..v1) in screen pixels, mirrored as needed.</summary>
    public Rectangle R(float u0, float v0, float u1, float v1)
    {
        var a = P(u0, v0);
        var b = P(u1, v1);
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>A fraction of the box width in pixels.</summary>
    public float W(float fraction) => fraction * Size.X;

    /// <summary>A fraction of the box height in pixels.</summary>
    public float H(float fraction) => fraction * Size.Y;

    /// <summary>A fraction of the box's smaller side in pixels (radii that stay round).</summary>
    public float S(float fraction) => fraction * MathF.Min(Size.X, Size.Y);

    /// <summary>The outline ink, faded with the tint's alpha but not coloured by it (so a flash keeps dark outlines).</summary>
    public Color Ink => Paint.WithAlpha(Palette.Ink, Tint.A / 255f);

    /// <summary>A palette colour with the tint applied.</summary>
    public Color T(Color c) => Paint.Multiply(c, Tint);

    /// <summary>An angle in degrees as drawn (mirrored drawings turn the other way).</summary>
    public float Angle(float degrees) => FlipX ? -degrees : degrees;
}
