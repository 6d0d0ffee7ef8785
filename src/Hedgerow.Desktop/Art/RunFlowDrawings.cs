using System.Numerics;
using Hedgerow.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>The run's opening, its touch tutorial, the pause button and the death screen's signs.</summary>
public static class RunFlowDrawings
{
    private const int RayCount = 16;
    private const int StarPoints = 5;
    private const int BurstPoints = 9;

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.RunStartRays, DrawStartRays);
        r.Add(ArtKeys.RunTouchZone, DrawTouchZone);
        r.Add(ArtKeys.RunTapHand, DrawTapHand);
        r.Add(ArtKeys.RunPauseSign, DrawPauseSign, DrawingKind.Still);
        r.Add(ArtKeys.RunStatLevel, DrawStatLevel, DrawingKind.Still);
        r.Add(ArtKeys.RunStatDamage, DrawStatDamage, DrawingKind.Still);
        r.Add(ArtKeys.RunStatStrip, DrawStatStrip, DrawingKind.StretchesAcross);
    }

    /// <summary>Soft golden rays turning slowly round a daisy crest on a cream disc with a golden rim.</summary>
    private static void DrawStartRays(in DrawContext c)
    {
        var radius = MathF.Min(c.Width, c.Height) * 0.5f;
        var turn = c.Time * 6f;
        var step = 360f / RayCount;
        for (var i = 0; i < RayCount; i++)
        {
            var start = turn + (i * step);
            var color = i % 2 == 0 ? Palette.Sun : Palette.Wheat;
            Paint.Sector(c.Center, radius, start, start + (step * 0.55f), Paint.WithAlpha(c.T(color), 0.55f));
        }

        Paint.Circle(c.Center, radius * 0.5f, Paint.WithAlpha(c.T(Palette.Sun), 0.35f));
        var crest = radius * 0.36f;
        Paint.CircleOutlined(c.Center, crest, c.T(Palette.Gold), c.Outline, c.Ink);
        Paint.CircleOutlined(c.Center, crest * 0.82f, c.T(Palette.Cream), c.Outline * 0.6f, c.Ink, shade: false);
        UiDrawings.Daisy(c, c.Center, crest * 0.62f);
    }

    /// <summary>A tap zone: a dark translucent plate with a dashed cream border.</summary>
    private static void DrawTouchZone(in DrawContext c)
    {
        var r = c.Rect;
        var radius = MathF.Min(r.Width, r.Height) * 0.12f;
        Paint.RoundedRect(r, radius, Paint.WithAlpha(c.T(Palette.Shadow), 0.32f));
        var inset = Paint.Grow(r, -c.Outline * 3f);
        var dash = c.Outline * 6f;
        var thickness = c.Outline * 1.2f;
        var border = Paint.WithAlpha(c.T(Palette.Cream), 0.8f);
        Dashes(new Vector2(inset.X + radius, inset.Y), new Vector2(inset.X + inset.Width - radius, inset.Y), dash, thickness, border);
        Dashes(new Vector2(inset.X + radius, inset.Y + inset.Height), new Vector2(inset.X + inset.Width - radius, inset.Y + inset.Height), dash, thickness, border);
        Dashes(new Vector2(inset.X, inset.Y + radius), new Vector2(inset.X, inset.Y + inset.Height - radius), dash, thickness, border);
        Dashes(new Vector2(inset.X + inset.Width, inset.Y + radius), new Vector2(inset.X + inset.Width, inset.Y + inset.Height - radius), dash, thickness, border);
    }

    /// <summary>A cream hand pointing up, tapping: rings spread from its fingertip.</summary>
    private static void DrawTapHand(in DrawContext c)
    {
        var o = c.Outline;
        var skin = c.T(Palette.Cream);
        var tip = c.P(0.45f, 0.12f);
        var pulse = (c.Time * 1.2f) % 1f;
        Paint.Ring(tip, c.S(0.06f + (0.2f * pulse)), c.S(0.08f + (0.2f * pulse)), Paint.WithAlpha(c.T(Palette.Gold), 1f - pulse));

        // Finger, then the palm over its root, then the thumb.
        Paint.LineOutlined(tip + new Vector2(0f, c.H(0.04f)), c.P(0.45f, 0.55f), c.W(0.16f), skin, o, c.Ink);
        Paint.RoundedBox(c.R(0.3f, 0.46f, 0.82f, 0.92f), c.S(0.12f), skin, o, c.Ink);
        Paint.LineOutlined(c.P(0.34f, 0.62f), c.P(0.18f, 0.5f), c.W(0.13f), skin, o, c.Ink);
        Paint.Line(c.P(0.58f, 0.52f), c.P(0.58f, 0.66f), o * 0.7f, Paint.Darken(skin, 0.25f));
        Paint.Line(c.P(0.7f, 0.52f), c.P(0.7f, 0.66f), o * 0.7f, Paint.Darken(skin, 0.25f));
    }

    /// <summary>Two light bars with ink outlines.</summary>
    private static void DrawPauseSign(in DrawContext c)
    {
        Paint.RoundedBox(c.R(0.18f, 0.08f, 0.4f, 0.92f), c.W(0.08f), c.T(Palette.TextLight), c.Outline * 0.75f, c.Ink);
        Paint.RoundedBox(c.R(0.6f, 0.08f, 0.82f, 0.92f), c.W(0.08f), c.T(Palette.TextLight), c.Outline * 0.75f, c.Ink);
    }

    /// <summary>A golden star: the run level.</summary>
    private static void DrawStatLevel(in DrawContext c)
    {
        Span<Vector2> star = stackalloc Vector2[(StarPoints * 2) + 2];
        Star(c, star, StarPoints, outer: 0.48f, inner: 0.22f, turnDegrees: -90f);
        Paint.SoftShadow(c.P(0.5f, 0.92f), c.W(0.36f), c.H(0.08f));
        Paint.PolygonOutlined(star, c.T(Palette.Gold), c.Outline, c.Ink);
        Paint.Circle(c.P(0.42f, 0.38f), c.S(0.07f), Paint.WithAlpha(c.T(Palette.Cream), 0.7f));
    }

    /// <summary>A red and orange burst: the damage dealt.</summary>
    private static void DrawStatDamage(in DrawContext c)
    {
        Span<Vector2> burst = stackalloc Vector2[(BurstPoints * 2) + 2];
        Star(c, burst, BurstPoints, outer: 0.5f, inner: 0.3f, turnDegrees: -80f);
        Paint.PolygonOutlined(burst, c.T(Palette.BarnRed), c.Outline, c.Ink);
        Star(c, burst, BurstPoints, outer: 0.3f, inner: 0.18f, turnDegrees: -60f);
        Paint.Polygon(burst, c.T(Palette.ButtonOrange));
        Paint.Circle(c.Center, c.S(0.1f), c.T(Palette.Sun));
    }

    /// <summary>A flat fully rounded strip in the image's colour.</summary>
    private static void DrawStatStrip(in DrawContext c) =>
        Paint.RoundedRect(c.Rect, c.Height * 0.3f, c.T(new Color(255, 255, 255, 255)));

    /// <summary>The points of a star round the box's centre, centre first and the first tip repeated last (a fan).</summary>
    private static void Star(in DrawContext c, Span<Vector2> points, int tips, float outer, float inner, float turnDegrees)
    {
        var center = c.Center;
        var side = MathF.Min(c.Width, c.Height);
        points[0] = center;
        for (var i = 0; i < tips * 2; i++)
        {
            var a = (turnDegrees + (i * 180f / tips)) * (MathF.PI / 180f);
            var reach = side * (i % 2 == 0 ? outer : inner);
            points[i + 1] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach;
        }

        points[^1] = points[1];
    }

    /// <summary>Dashes of about <paramref name="dash"/> pixels with equal gaps from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static void Dashes(Vector2 a, Vector2 b, float dash, float thickness, Color color)
    {
        var length = Vector2.Distance(a, b);
        var count = Math.Max(1, (int)(length / (dash * 2f)));
        var step = (b - a) / count;
        var piece = step * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var from = a + (step * i) + (piece * 0.5f);
            Paint.Line(from, from + piece, thickness, color);
        }
    }
}
