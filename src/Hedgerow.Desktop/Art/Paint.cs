using System.Numerics;
using Hedgerow.Desktop.Rendering;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The drawing primitives in the game's style (STYLE.md), all in screen pixels:
/// shapes with a chunky ink outline and soft top-light shading, plain fills,
/// gradients, soft shadows and outlined text. "Outlined" shapes draw the ink
/// shape first, grown by the outline, then the shaded fill on top.
/// Every shape goes out as triangles (round and convex ones as one triangle strip in a
/// single call) from the one surface texture, so a frame's shapes stay in one draw
/// call; curves take as many segments as their size on screen needs.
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

    // ------------------------------------------------------------ the surface

    private static uint surfaceTexture;
    private static Vector2 surfaceWhite;

    /// <summary>
    /// The texture every flat shape is drawn from (a white spot in it at
    /// <paramref name="whiteUv"/>), so that shapes and cached texts share one texture and
    /// go to the driver in one draw call. 0 keeps the window library's default texture.
    /// </summary>
    public static void UseSurface(uint textureId, Vector2 whiteUv)
    {
        surfaceTexture = textureId;
        surfaceWhite = whiteUv;
    }

    /// <summary>Starts a run of <paramref name="vertices"/> triangle vertices on the surface texture.</summary>
    internal static void BeginTriangles(int vertices)
    {
        if (surfaceTexture != 0)
        {
            BeginTriangles(vertices, surfaceTexture);
            Rlgl.TexCoord2f(surfaceWhite.X, surfaceWhite.Y);
        }
        else
        {
            BeginTriangles(vertices, Rlgl.GetTextureIdDefault());
            Rlgl.TexCoord2f(0f, 0f);
        }
    }

    /// <summary>
    /// Starts a run of triangle vertices from <paramref name="texture"/>. The window library
    /// opens a new draw call on a change of texture without giving it a mode, and resets the
    /// texture on a change of mode; texture, mode, texture again leaves both set.
    /// </summary>
    private static void BeginTriangles(int vertices, uint texture)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    /// <summary>Sends a triangle strip (one call for all its triangles).</summary>
    private static unsafe void Strip(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        BeginTriangles((points.Length - 2) * 3);
        Rlgl.End();
        fixed (Vector2* p = points)
        {
            Raylib.DrawTriangleStrip(p, points.Length, color);
        }
    }

    /// <summary>Sends a convex outline (in order round it) as one strip: first, second, last, third, last but one...</summary>
    private static void Convex(ReadOnlySpan<Vector2> outline, Color color)
    {
        var n = outline.Length;
        if (n < 3 || color.A == 0)
        {
            return;
        }

        Span<Vector2> strip = stackalloc Vector2[n];
        int lo = 0, hi = n - 1;
        for (var i = 0; i < n; i++)
        {
            strip[i] = (i & 1) == 0 ? outline[lo++] : outline[hi--];
        }

        Strip(strip, color);
    }

    /// <summary>
    /// A part of a texture (from <paramref name="uv0"/> at the top-left to <paramref name="uv1"/>
    /// at the bottom-right) stretched over <paramref name="dst"/>, its colours times <paramref name="tint"/>.
    /// </summary>
    public static void Picture(uint textureId, Rectangle dst, Vector2 uv0, Vector2 uv1, Color tint)
    {
        if (tint.A == 0 || dst.Width <= 0f || dst.Height <= 0f)
        {
            return;
        }

        BeginTriangles(6, textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        float x0 = dst.X, y0 = dst.Y, x1 = dst.X + dst.Width, y1 = dst.Y + dst.Height;
        Corner(x0, y0, uv0.X, uv0.Y);
        Corner(x0, y1, uv0.X, uv1.Y);
        Corner(x1, y1, uv1.X, uv1.Y);
        Corner(x0, y0, uv0.X, uv0.Y);
        Corner(x1, y1, uv1.X, uv1.Y);
        Corner(x1, y0, uv1.X, uv0.Y);
        Rlgl.End();

        // Later shapes find the white spot where they expect it.
        Rlgl.TexCoord2f(surfaceWhite.X, surfaceWhite.Y);
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    // ------------------------------------------------------------ rectangles

    /// <summary>A flat rectangle.</summary>
    public static void Rect(Rectangle r, Color fill)
    {
        if (fill.A != 0)
        {
            Fill(r, fill);
        }
    }

    /// <summary>A rectangle in exactly this colour, a clear one too (with a blend that replaces, it clears).</summary>
    internal static void Fill(Rectangle r, Color fill)
    {
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        Span<Vector2> quad = stackalloc Vector2[4];
        quad[0] = new Vector2(r.X, r.Y);
        quad[1] = new Vector2(r.X + r.Width, r.Y);
        quad[2] = new Vector2(r.X, r.Y + r.Height);
        quad[3] = new Vector2(r.X + r.Width, r.Y + r.Height);
        Strip(quad, fill);
    }

    /// <summary>The border of a rectangle, <paramref name="thickness"/> pixels wide inside its edge.</summary>
    public static void RectLines(Rectangle r, float thickness, Color color)
    {
        var t = MathF.Min(thickness, MathF.Min(r.Width, r.Height) * 0.5f);
        Rect(new Rectangle(r.X, r.Y, r.Width, t), color);
        Rect(new Rectangle(r.X, r.Y + r.Height - t, r.Width, t), color);
        Rect(new Rectangle(r.X, r.Y + t, t, r.Height - 2f * t), color);
        Rect(new Rectangle(r.X + r.Width - t, r.Y + t, t, r.Height - 2f * t), color);
    }

    /// <summary>A flat rounded rectangle (radius in pixels, clamped to half the smaller side).</summary>
    public static void RoundedRect(Rectangle r, float radius, Color fill)
    {
        if (r.Width <= 0f || r.Height <= 0f || fill.A == 0)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius < 0.5f)
        {
            Rect(r, fill);
            return;
        }

        var k = CornerSegments(radius);
        Span<Vector2> outline = stackalloc Vector2[(k + 1) * 4];
        RoundedOutline(r, radius, k, outline);
        Convex(outline, fill);
    }

    /// <summary>
    /// A band <paramref name="thickness"/> pixels wide just outside a rounded rectangle
    /// (rings, frames, the focus mark); the rectangle itself stays open.
    /// </summary>
    public static void RoundedRing(Rectangle r, float radius, float thickness, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f || thickness <= 0f || color.A == 0)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        var outer = Grow(r, thickness);
        var k = CornerSegments(radius + thickness);
        var n = (k + 1) * 4;
        Span<Vector2> inside = stackalloc Vector2[n];
        Span<Vector2> outside = stackalloc Vector2[n];
        RoundedOutline(r, radius, k, inside);
        RoundedOutline(outer, radius + thickness, k, outside);
        Span<Vector2> strip = stackalloc Vector2[n * 2 + 2];
        for (var i = 0; i <= n; i++)
        {
            strip[i * 2] = outside[i % n];
            strip[i * 2 + 1] = inside[i % n];
        }

        Strip(strip, color);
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
        BeginTriangles(6);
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
        Span<Vector2> outline = stackalloc Vector2[n];
        for (var i = 0; i < n; i++)
        {
            outline[i] = EllipsePoint(c, rx, ry, cos, sin, i * (2f * MathF.PI / n));
        }

        Convex(outline, fill);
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
    public static void Ring(Vector2 c, float inner, float outer, Color color)
    {
        if (outer <= inner || outer <= 0f || color.A == 0)
        {
            return;
        }

        var n = Segments(outer);
        Span<Vector2> strip = stackalloc Vector2[n * 2 + 2];
        for (var i = 0; i <= n; i++)
        {
            var a = i * (2f * MathF.PI / n);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            strip[i * 2] = c + d * outer;
            strip[i * 2 + 1] = c + d * MathF.Max(0f, inner);
        }

        Strip(strip, color);
    }

    /// <summary>A pie slice from <paramref name="startDegrees"/> to <paramref name="endDegrees"/> (0 is right, clockwise on screen).</summary>
    public static void Sector(Vector2 c, float radius, float startDegrees, float endDegrees, Color color)
    {
        if (radius <= 0f || color.A == 0 || endDegrees <= startDegrees)
        {
            return;
        }

        var sweep = MathF.Min(360f, endDegrees - startDegrees);
        var n = Math.Max(1, (int)MathF.Ceiling(Segments(radius) * sweep / 360f));

        // A fan round the centre.
        Span<Vector2> fan = stackalloc Vector2[n + 2];
        fan[0] = c;
        for (var i = 0; i <= n; i++)
        {
            var a = (startDegrees + sweep * i / n) * Deg;
            fan[i + 1] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        Polygon(fan, color);
    }

    // ------------------------------------------------------------ polygons and lines

    /// <summary>A flat polygon; convex, or star-shaped around its first point.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Color fill)
    {
        if (points.Length < 3 || fill.A == 0)
        {
            return;
        }

        BeginTriangles((points.Length - 2) * 3);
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

    /// <summary>A thick line with round ends (one capsule shape).</summary>
    public static void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (thickness <= 0f || color.A == 0)
        {
            return;
        }

        var r = thickness * 0.5f;
        var along = b - a;
        var length = along.Length();
        var dir = length > 1e-4f ? along / length : Vector2.UnitX;
        if (r < 1f)
        {
            // Too thin for round ends to show: a plain quad.
            var side = new Vector2(-dir.Y, dir.X) * r;
            Span<Vector2> quad = stackalloc Vector2[4];
            quad[0] = a + side;
            quad[1] = a - side;
            quad[2] = b + side;
            quad[3] = b - side;
            Strip(quad, color);
            return;
        }

        // Half a circle round each end, in order round the capsule.
        var half = Math.Max(2, Segments(r) / 2);
        Span<Vector2> outline = stackalloc Vector2[(half + 1) * 2];
        var baseAngle = MathF.Atan2(dir.Y, dir.X);
        for (var i = 0; i <= half; i++)
        {
            var t = baseAngle - MathF.PI * 0.5f + MathF.PI * i / half;
            outline[i] = b + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
            outline[half + 1 + i] = a - new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }

        Convex(outline, color);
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
        Rect(c.R(u0, shoulderV, u0 + shade, footV), Lighten(wood, 0.18f));
        Rect(c.R(u1 - shade, shoulderV, u1, footV), Darken(wood, 0.15f));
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

    /// <summary>Most a chord of a round outline may fall inside the true curve, in pixels.</summary>
    public const float CurveTolerance = 0.3f;

    /// <summary>
    /// Segments of a round outline of this radius in pixels: as many as keep every chord
    /// within <see cref="CurveTolerance"/> of the curve, so small dots are cheap and big
    /// discs stay smooth.
    /// </summary>
    public static int Segments(float radius)
    {
        if (radius <= CurveTolerance * 2f)
        {
            return 6;
        }

        var step = 2f * MathF.Acos(1f - CurveTolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(2f * MathF.PI / step), 6, 160);
    }

    /// <summary>Segments of one quarter-circle corner.</summary>
    private static int CornerSegments(float radius) => Math.Max(1, (Segments(radius) + 3) / 4);

    /// <summary>The outline of a rounded rectangle, clockwise from the top-right corner, <paramref name="k"/> segments a corner.</summary>
    private static void RoundedOutline(Rectangle r, float radius, int k, Span<Vector2> outline)
    {
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(r.X + r.Width - radius, r.Y + radius);
        centres[1] = new Vector2(r.X + r.Width - radius, r.Y + r.Height - radius);
        centres[2] = new Vector2(r.X + radius, r.Y + r.Height - radius);
        centres[3] = new Vector2(r.X + radius, r.Y + radius);
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var start = -MathF.PI * 0.5f + corner * MathF.PI * 0.5f;
            for (var i = 0; i <= k; i++)
            {
                var a = start + MathF.PI * 0.5f * i / k;
                outline[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
    }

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
