using System.Numerics;
using Hedgerow.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The level-up cards. The face takes its main colour from the tint (the button's colours
/// of the card's rarity, brighter while the card has the focus) and keeps a cream panel for
/// the description; a frame of the rarity lies over it: a plain wooden rim, a silver rim with
/// green stones, a gold rim with violet stones, and a glinting gold rim with star stones.
/// Also the round window of the picture and the heal badge of the heal cards' pictures.
/// </summary>
public static class CardDrawings
{
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Silver = new(214, 222, 230, 255);
    private static readonly Color GoldRim = new(246, 196, 70, 255);
    private static readonly Color RareStone = new(70, 200, 90, 255);
    private static readonly Color EpicStone = new(160, 90, 236, 255);
    private static readonly Color LegendaryStone = new(255, 150, 30, 255);
    private static readonly Color Heal = new(112, 196, 84, 255);

    // Share of the card's width for its corner radius, and where its panels lie (v from the top).
    private const float Corner = 0.08f;
    private const float NameBandTop = 0.035f;
    private const float NameBandBottom = 0.175f;
    private const float PanelTop = 0.655f;
    private const float PanelBottom = 0.955f;

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.CardFace, DrawFace);
        r.Add(ArtKeys.CardFrameCommon, DrawFrameCommon);
        r.Add(ArtKeys.CardFrameRare, DrawFrameRare);
        r.Add(ArtKeys.CardFrameEpic, DrawFrameEpic);
        r.Add(ArtKeys.CardFrameLegendary, DrawFrameLegendary);
        r.Add(ArtKeys.CardPictureWindow, DrawPictureWindow);
        r.Add(ArtKeys.CardHealBadge, DrawHealBadge);
    }

    /// <summary>The card in the tint's colour: a darker band for the name and a cream panel for the description.</summary>
    private static void DrawFace(in DrawContext c)
    {
        var r = c.Rect;
        var o = c.Outline;
        var radius = c.W(Corner);
        var alpha = c.Tint.A / 255f;
        var drop = MathF.Max(3f, c.H(0.015f));
        Paint.RoundedRect(new Rectangle(r.X + drop, r.Y + (drop * 2f), r.Width, r.Height), radius, Paint.WithAlpha(Palette.Shadow, 0.4f * alpha));
        Paint.RoundedBox(r, radius, c.T(White), o, c.Ink, shade: false);

        // Soft light from the top over the coloured part.
        Paint.RoundedRect(c.R(0.03f, 0.02f, 0.97f, 0.3f), radius * 0.8f, Paint.WithAlpha(c.T(White), 0.18f));

        var band = c.R(0.06f, NameBandTop, 0.94f, NameBandBottom);
        Paint.RoundedRect(band, band.Height * 0.3f, Paint.Darken(c.T(White), 0.35f));

        var panel = c.R(0.07f, PanelTop, 0.93f, PanelBottom);
        Paint.RoundedBox(panel, radius * 0.7f, Paint.WithAlpha(Palette.Paper, alpha), o * 0.6f, c.Ink, shade: false);
    }

    private static void DrawFrameCommon(in DrawContext c)
    {
        Rim(c, Palette.WoodDark, 0.018f);
        Studs(c, Palette.Wood, 0.022f);
    }

    private static void DrawFrameRare(in DrawContext c)
    {
        Rim(c, Silver, 0.022f);
        Stones(c, RareStone, 0.04f, 0f);
    }

    private static void DrawFrameEpic(in DrawContext c)
    {
        Rim(c, GoldRim, 0.026f);
        Stones(c, EpicStone, 0.048f, 0f);
        Stone(c, c.P(0.5f, 0.995f), c.W(0.05f), EpicStone);
    }

    private static void DrawFrameLegendary(in DrawContext c)
    {
        Rim(c, GoldRim, 0.03f);
        var glint = 0.5f + (0.5f * MathF.Sin(c.Time * 3f));
        Stones(c, LegendaryStone, 0.055f, glint);
        Star(c, c.P(0.5f, 0.995f), c.W(0.075f), LegendaryStone);
        Star(c, c.P(0.5f, 0.005f), c.W(0.06f), LegendaryStone);

        // A glint running round the rim.
        var t = (c.Time * 0.25f) - MathF.Floor(c.Time * 0.25f);
        var along = RimPoint(c, t);
        Paint.Circle(along, c.W(0.03f), Paint.WithAlpha(c.T(White), 0.8f));
        Paint.Circle(along, c.W(0.06f), Paint.WithAlpha(c.T(Palette.Sun), 0.3f));
    }

    /// <summary>A band of the frame's colour just inside the card's edge, outlined on both sides.</summary>
    private static void Rim(in DrawContext c, Color color, float width)
    {
        var r = c.Rect;
        var w = c.W(width);
        var radius = c.W(Corner);
        var segments = Paint.Segments(radius) / 4 + 2;
        var roundness = Math.Clamp(radius / (MathF.Min(r.Width, r.Height) * 0.5f), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(Paint.Grow(r, -(w * 0.5f)), roundness, segments, w + (c.Outline * 2f), c.Ink);
        Raylib.DrawRectangleRoundedLinesEx(Paint.Grow(r, -(w * 0.5f)), roundness, segments, w, c.T(color));
    }

    private static void Studs(in DrawContext c, Color color, float size)
    {
        foreach (var corner in Corners())
        {
            Paint.CircleOutlined(c.P(corner.X, corner.Y), c.W(size), c.T(color), c.Outline * 0.6f, c.Ink);
        }
    }

    private static void Stones(in DrawContext c, Color color, float size, float glint)
    {
        foreach (var corner in Corners())
        {
            var at = c.P(corner.X, corner.Y);
            Stone(c, at, c.W(size), color);
            if (glint > 0f)
            {
                Paint.Circle(at, c.W(size) * 1.5f, Paint.WithAlpha(c.T(color), 0.25f * glint));
            }
        }
    }

    /// <summary>A round cut stone with a light spot.</summary>
    private static void Stone(in DrawContext c, Vector2 at, float radius, Color color)
    {
        Paint.CircleOutlined(at, radius, c.T(color), c.Outline * 0.7f, c.Ink);
        Paint.Circle(at + new Vector2(-radius * 0.3f, -radius * 0.3f), radius * 0.3f, Paint.WithAlpha(c.T(White), 0.75f));
    }

    /// <summary>A five-pointed star stone.</summary>
    private static void Star(in DrawContext c, Vector2 at, float radius, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[12];
        points[0] = at;
        for (var i = 0; i < 11; i++)
        {
            var a = (i * MathF.PI / 5f) - (MathF.PI / 2f);
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i + 1] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }

        for (var i = 1; i < points.Length - 1; i++)
        {
            Paint.Line(points[i], points[i + 1], c.Outline * 1.4f, c.Ink);
        }

        Paint.Polygon(points, c.T(color));
        Paint.Circle(at, radius * 0.22f, Paint.WithAlpha(c.T(White), 0.8f));
    }

    /// <summary>The corners of the card, a little inside its edge (u, v).</summary>
    private static ReadOnlySpan<Vector2> Corners() => CornerPoints;

    private static readonly Vector2[] CornerPoints = [new(0.045f, 0.032f), new(0.955f, 0.032f), new(0.045f, 0.968f), new(0.955f, 0.968f)];

    /// <summary>A point on the card's rim, <paramref name="t"/> from 0 to 1 once round from the top left.</summary>
    private static Vector2 RimPoint(in DrawContext c, float t)
    {
        const float inset = 0.015f;
        var w = c.Width;
        var h = c.Height;
        var perimeter = 2f * (w + h);
        var d = t * perimeter;
        if (d < w)
        {
            return c.P(inset + ((1f - (2f * inset)) * (d / w)), inset);
        }

        d -= w;
        if (d < h)
        {
            return c.P(1f - inset, inset + ((1f - (2f * inset)) * (d / h)));
        }

        d -= h;
        if (d < w)
        {
            return c.P(1f - inset - ((1f - (2f * inset)) * (d / w)), 1f - inset);
        }

        d -= w;
        return c.P(inset, 1f - inset - ((1f - (2f * inset)) * (d / h)));
    }

    /// <summary>The round window the picture sits in: a meadow under a pale sky, in a wooden ring.</summary>
    private static void DrawPictureWindow(in DrawContext c)
    {
        var o = c.Outline;
        var at = c.Center;
        var rx = (c.Width * 0.5f) - o;
        var ry = (c.Height * 0.5f) - o;
        Paint.EllipseOutlined(at, rx, ry, 0f, c.T(Palette.WoodDark), o, c.Ink, shade: false);
        Paint.Ellipse(at, rx * 0.93f, ry * 0.92f, 0f, c.T(Palette.SkyHorizon));
        Paint.Ellipse(at + new Vector2(0f, -ry * 0.3f), rx * 0.7f, ry * 0.5f, 0f, Paint.WithAlpha(c.T(Palette.SkyTop), 0.35f));
        Paint.Ellipse(at + new Vector2(0f, ry * 0.55f), rx * 0.8f, ry * 0.32f, 0f, c.T(Palette.GrassLight));
        Paint.Ellipse(at + new Vector2(0f, ry * 0.62f), rx * 0.62f, ry * 0.2f, 0f, c.T(Palette.Grass));
    }

    /// <summary>A green heart with a white cross: the card heals.</summary>
    private static void DrawHealBadge(in DrawContext c)
    {
        var o = c.Outline;
        var r = MathF.Min(c.Width, c.Height) * 0.5f - o;
        Paint.CircleOutlined(c.Center, r, c.T(Palette.Cream), o, c.Ink);
        var arm = r * 0.55f;
        var thick = r * 0.38f;
        var horizontal = new Rectangle(c.Center.X - arm, c.Center.Y - (thick * 0.5f), arm * 2f, thick);
        var vertical = new Rectangle(c.Center.X - (thick * 0.5f), c.Center.Y - arm, thick, arm * 2f);
        Paint.RoundedBox(horizontal, thick * 0.25f, c.T(Heal), o * 0.6f, c.Ink, shade: false);
        Paint.RoundedBox(vertical, thick * 0.25f, c.T(Heal), o * 0.6f, c.Ink, shade: false);
        Paint.RoundedRect(horizontal, thick * 0.25f, c.T(Heal));
    }
}
