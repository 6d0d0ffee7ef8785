using System.Numerics;
using Hedgerow.Desktop.Rendering;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The drawing primitives in the game's style (STYLE.md), all in screen pixels:
/// shapes with a chunky ink outline and soft top-light shading, plain fills,
/// gradients, soft shadows and outlined text. "Outlined" shapes draw the ink
/// shape first, grown by the outline, then the shaded fill on top.
/// Nothing here allocates.
/// </summary>
public static class Paint
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>The font <see cref="Text"/> draws with (set by the host once fonts are loaded).</summary>
    internal static FontLibrary? Fonts { get; set; }

    // ------------------------------------------------------------ colours

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>Blends towards white by <paramref name="amount"/> (0 to 1), keeping alpha.</summary>
    public static Color Lighten(Color c, float amount) => Mix(c, new Color(255, 255, 255, (int)c.A), amount);

    /// <summary>Blends towards the shadow colour by <paramref name="amount"/> (0 to 1), keeping alpha.</summary>
    public static Color Darken(Color c, float amount) => Mix(c, new Color(Palette.Shadow.R, Palette.Shadow.G, Palette.Shadow.B, c.A), amount);

    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));

    // ------------------------------------------------------------ rectangles

    /// <summary>A flat rounded rectangle (radius in pixels, clamped to half the smaller side).</summary>
    public static void RoundedRect(Rectangle r, float radius, Color fill)
    {
        if (r.Width <= 0f || r.Height <= 0f || fill.A == 0)
        {
            return;
        }

        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        var roundness = half > 0f ? Math.Clamp(radius / half, 0f, 1f) : 0f;
        if (roundness <= 0.001f)
        {
            Raylib.DrawRectangleRec(r, fill);
            return;
        }

        Raylib.DrawRectangleRounded(r, roundness, Segments(radius) / 4 + 2, fill);
    }

    /// <summary>A rounded rectangle with the ink outline outside it and, when <paramref name="shade"/>, top light and a darker foot.</summary>
    public static void RoundedBox(Rectangle r, float radius, Color fill, float outline, Color ink, bool shade = true)
    {
        if (outline > 0f)
        {
            RoundedRect(Grow(r, outline), radius + outline, ink);
        }

        if (!shade)
        {
            RoundedRect(r, radius, fill);
            return;
        }

        RoundedRect(r, radius, Darken(fill, 0.22f));
        var foot = MathF.Min(r.Height * 0.14f, radius * 0.9f + 2f);
        RoundedRect(new Rectangle(r.X, r.Y, r.Width, r.Height - foot), radius, fill);
        var inset = MathF.Max(2f, MathF.Min(r.Width, r.Height) * 0.08f);
        var band = new Rectangle(r.X + inset, r.Y + inset * 0.8f, r.Width - inset * 2f, MathF.Max(1f, (r.Height - foot) * 0.32f));
        RoundedRect(band, MathF.Max(0f, radius - inset), WithAlpha(Lighten(fill, 0.45f), 0.5f));
    }

    /// <summary>A rectangle fading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void VerticalGradient(Rectangle r, Color top, Color bottom)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(r.X, r.Y, top);
        Vertex(r.X, r.Y + r.Height, bottom);
        Vertex(r.X + r.Width, r.Y + r.Height, bottom);
        Vertex(r.X, r.Y, top);
        Vertex(r.X + r.Width, r.Y + r.Height, bottom);
        Vertex(r.X + r.Width, r.Y, top);
        Rlgl.End();
    }

    // ------------------------------------------------------------ round shapes

    public static void Circle(Vector2 c, float radius, Color fill) => Ellipse(c, radius, radius, 0f, fill);

    /// <summary>A circle with the ink outline and (when asked) the soft top light.</summary>
    public static void CircleOutlined(Vector2 c, float radius, Color fill, float outline, Color ink, bool shade = true) =>
        EllipseOutlined(c, radius, radius, 0f, fill, outline, ink, shade);

    /// <summary>A flat ellipse with radii <paramref name="rx"/>, <paramref name="ry"/>, turned by <paramref name="degrees"/> (clockwise on screen).</summary>
    public static void Ellipse(Vector2 c, float rx, float ry, float degrees, Color fill)
    {
        if (rx <= 0f || ry <= 0f || fill.A == 0)
        {
            return;
        }

        var n = Segments(MathF.Max(rx, ry));
        var cos = MathF.Cos(degrees * Deg);
        var sin = MathF.Sin(degrees * Deg);
        Rlgl.CheckRenderBatchLimit(n * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(fill.R, fill.G, fill.B, fill.A);
        var prev = EllipsePoint(c, rx, ry, cos, sin, 0f);
        for (var i = 1; i <= n; i++)
        {
            var next = EllipsePoint(c, rx, ry, cos, sin, i * (2f * MathF.PI / n));
            Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            Rlgl.Vertex2f(prev.X, prev.Y);
            prev = next;
        }

        Rlgl.End();
    }

    /// <summary>An ellipse with the ink outline and (when asked) a darker foot and a soft highlight near its top.</summary>
    public static void EllipseOutlined(Vector2 c, float rx, float ry, float degrees, Color fill, float outline, Color ink, bool shade = true)
    {
        if (outline > 0f)
        {
            Ellipse(c, rx + outline, ry + outline, degrees, ink);
        }

        if (!shade)
        {
            Ellipse(c, rx, ry, degrees, fill);
            return;
        }

        // "Up" of a turned shape is still up on screen: the light comes from above.
        Ellipse(c, rx, ry, degrees, Darken(fill, 0.2f));
        Ellipse(new Vector2(c.X, c.Y - ry * 0.07f), rx * 0.97f, ry * 0.92f, degrees, fill);
        Ellipse(new Vector2(c.X - rx * 0.12f, c.Y - ry * 0.42f), rx * 0.55f, ry * 0.32f, degrees, WithAlpha(Lighten(fill, 0.5f), 0.55f));
    }

    /// <summary>A ring (a circle's band) between two radii.</summary>
    public static void Ring(Vector2 c, float inner, float outer, Color color) =>
        Raylib.DrawRing(c, inner, outer, 0f, 360f, Segments(outer), color);

    /// <summary>A pie slice from <paramref name="startDegrees"/> to <paramref name="endDegrees"/> (0 is right, clockwise on screen).</summary>
    public static void Sector(Vector2 c, float radius, float startDegrees, float endDegrees, Color color) =>
        Raylib.DrawCircleSector(c, radius, startDegrees, endDegrees, Segments(radius), color);

    // ------------------------------------------------------------ polygons and lines

    /// <summary>A flat polygon; convex, or star-shaped around its first point.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Color fill)
    {
        if (points.Length < 3 || fill.A == 0)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(fill.R, fill.G, fill.B, fill.A);
        for (var i = 1; i < points.Length - 1; i++)
        {
            Rlgl.Vertex2f(points[0].X, points[0].Y);
            Rlgl.Vertex2f(points[i].X, points[i].Y);
            Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
        }

        Rlgl.End();
    }

    /// <summary>A polygon with a rounded ink outline of <paramref name="outline"/> pixels around it.</summary>
    public static void PolygonOutlined(ReadOnlySpan<Vector2> points, Color fill, float outline, Color ink)
    {
        if (outline > 0f)
        {
            for (var i = 0; i < points.Length; i++)
            {
                Line(points[i], points[(i + 1) % points.Length], outline * 2f, ink);
            }

            Polygon(points, ink);
        }

        Polygon(points, fill);
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (thickness <= 0f || color.A == 0)
        {
            return;
        }

        Raylib.DrawLineEx(a, b, thickness, color);
        var r = thickness * 0.5f;
        if (r >= 1f)
        {
            Circle(a, r, color);
            Circle(b, r, color);
        }
    }

    /// <summary>A thick line with the ink outline around it.</summary>
    public static void LineOutlined(Vector2 a, Vector2 b, float thickness, Color color, float outline, Color ink)
    {
        Line(a, b, thickness + outline * 2f, ink);
        Line(a, b, thickness, color);
    }

    /// <summary>
    /// A wooden stake in a drawing's box: straight sides from <paramref name="u0"/> to <paramref name="u1"/>,
    /// a point at <paramref name="tipV"/> over shoulders at <paramref name="shoulderV"/>, the foot at
    /// <paramref name="footV"/>; a lit strip <paramref name="shade"/> wide down the back side and a shaded one down the front.
    /// </summary>
    public static void Stake(in DrawContext c, float u0, float u1, float tipV, float shoulderV, float footV, float shade, Color wood, float outline)
    {
        Span<Vector2> stake = stackalloc Vector2[5];
        stake[0] = c.P((u0 + u1) * 0.5f, tipV);
        stake[1] = c.P(u1, shoulderV);
        stake[2] = c.P(u1, footV);
        stake[3] = c.P(u0, footV);
        stake[4] = c.P(u0, shoulderV);
        PolygonOutlined(stake, wood, outline, c.Ink);
        Raylib.DrawRectangleRec(c.R(u0, shoulderV, u0 + shade, footV), Lighten(wood, 0.18f));
        Raylib.DrawRectangleRec(c.R(u1 - shade, shoulderV, u1, footV), Darken(wood, 0.15f));
    }

    // ------------------------------------------------------------ shadow and text

    /// <summary>A soft shadow on the ground: stacked translucent ellipses.</summary>
    public static void SoftShadow(Vector2 c, float rx, float ry, float strength = 1f)
    {
        var color = WithAlpha(Palette.Shadow, 0.13f * Math.Clamp(strength, 0f, 1f));
        Ellipse(c, rx, ry, 0f, color);
        Ellipse(c, rx * 0.82f, ry * 0.8f, 0f, color);
        Ellipse(c, rx * 0.62f, ry * 0.6f, 0f, color);
    }

    /// <summary>
    /// One line of Latin text centred on <paramref name="center"/>, <paramref name="size"/> pixels tall,
    /// with an ink outline of <paramref name="outline"/> pixels. For fixed words inside drawings;
    /// labels of the interface are UI texts.
    /// </summary>
    public static void Text(string text, Vector2 center, float size, Color fill, float outline, Color ink) =>
        Fonts?.DrawCentred(text, center, size, fill, outline, ink);

    // ------------------------------------------------------------ helpers

    public static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2f, r.Height + by * 2f);

    /// <summary>Segments of a round outline of this radius: smooth when large, cheap when small.</summary>
    public static int Segments(float radius) => Math.Clamp((int)(radius * 0.7f) + 12, 12, 72);

    private static Vector2 EllipsePoint(Vector2 c, float rx, float ry, float cos, float sin, float a)
    {
        var x = MathF.Cos(a) * rx;
        var y = MathF.Sin(a) * ry;
        return new Vector2(c.X + x * cos - y * sin, c.Y + x * sin + y * cos);
    }

    private static void Vertex(float x, float y, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }
}
