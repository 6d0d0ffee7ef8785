using System.Numerics;
using Hedgerow.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// Interface pieces. Their main colour is the image's colour (the tint), so one
/// drawing serves green, orange or blue buttons and the state fades show on it;
/// plates, signs and icons keep their own colours. Forms are described in STYLE.md.
/// </summary>
public static class UiDrawings
{
    private static readonly Color White = new(255, 255, 255, 255);

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.UiPanel, DrawPanel, DrawingKind.Still);
        r.Add(ArtKeys.UiButton, DrawButton, DrawingKind.Still);
        r.Add(ArtKeys.UiSliderTrack, DrawSliderTrack, DrawingKind.StretchesAcross);
        r.Add(ArtKeys.UiSliderFill, DrawSliderFill, DrawingKind.StretchesAcross);
        r.Add(ArtKeys.UiSliderHandle, DrawSliderHandle, DrawingKind.Still);
        r.Add(ArtKeys.BarBack, DrawBarFrame, DrawingKind.Still);
        r.Add(ArtKeys.BarFill, DrawBarFill, DrawingKind.StretchesAcross);
        r.Add(ArtKeys.UiRibbon, DrawRibbon, DrawingKind.Still);
        r.Add(ArtKeys.DaisyIcon, DrawDaisyIcon, DrawingKind.Still);
        r.Add(ArtKeys.ClockIcon, DrawClockIcon, DrawingKind.Still);
        r.Add(ArtKeys.BarSignHealth, DrawHeartSign, DrawingKind.Still);
        r.Add(ArtKeys.BarSignDefence, DrawShieldSign, DrawingKind.Still);
        r.Add(ArtKeys.HudPlate, DrawPlate, DrawingKind.StretchesAcross);
    }

    /// <summary>A cream board with a wooden rim, lifted off the picture by a soft shadow.</summary>
    private static void DrawPanel(in DrawContext c)
    {
        var r = c.Rect;
        var o = c.Outline;
        var radius = MathF.Min(r.Width, r.Height) * 0.08f + 6f * c.PixelsPerUnit;
        var shadow = new Rectangle(r.X + o, r.Y + o * 3f, r.Width, r.Height);
        Paint.RoundedRect(Paint.Grow(shadow, o), radius + o, Paint.WithAlpha(Palette.Shadow, 0.28f * c.Tint.A / 255f));
        Paint.RoundedBox(r, radius, c.T(Palette.PanelEdge), o, c.Ink, shade: false);
        var rim = MathF.Max(3f, 10f * c.PixelsPerUnit);
        var inner = Paint.Grow(r, -rim);
        Paint.RoundedRect(inner, radius - rim * 0.6f, Paint.Darken(c.T(Palette.PanelEdge), 0.2f));
        Paint.RoundedRect(new Rectangle(inner.X, inner.Y + rim * 0.3f, inner.Width, inner.Height - rim * 0.3f), radius - rim * 0.6f, c.T(Palette.Panel));
    }

    /// <summary>A chunky rounded button in the image's colour, lit from above.</summary>
    private static void DrawButton(in DrawContext c)
    {
        var r = c.Rect;
        var radius = MathF.Min(r.Width, r.Height) * 0.3f;
        var drop = MathF.Max(2f, r.Height * 0.07f);
        Paint.RoundedRect(new Rectangle(r.X, r.Y + drop, r.Width, r.Height), radius, Paint.WithAlpha(Palette.Shadow, 0.35f * c.Tint.A / 255f));
        Paint.RoundedBox(new Rectangle(r.X, r.Y, r.Width, r.Height - drop * 0.5f), radius, c.T(White), c.Outline, c.Ink);
    }

    private static void DrawSliderTrack(in DrawContext c)
    {
        var r = c.Rect;
        var radius = r.Height * 0.5f;
        Paint.RoundedRect(Paint.Grow(r, c.Outline), radius + c.Outline, c.Ink);
        Paint.RoundedRect(r, radius, c.T(Palette.SoilDark));
        Paint.RoundedRect(new Rectangle(r.X, r.Y + r.Height * 0.45f, r.Width, r.Height * 0.55f), radius * 0.8f, Paint.Lighten(c.T(Palette.SoilDark), 0.12f));
    }

    private static void DrawSliderFill(in DrawContext c)
    {
        var r = c.Rect;
        if (r.Width < 1f)
        {
            return;
        }

        Paint.RoundedBox(r, r.Height * 0.5f, c.T(White), 0f, c.Ink);
    }

    /// <summary>A round knob with a daisy heart.</summary>
    private static void DrawSliderHandle(in DrawContext c)
    {
        var radius = MathF.Min(c.Width, c.Height) * 0.5f;
        Paint.SoftShadow(c.Center + new Vector2(0f, radius * 0.8f), radius * 0.9f, radius * 0.3f);
        Paint.CircleOutlined(c.Center, radius - c.Outline, c.T(Palette.Cream), c.Outline, c.Ink);
        Paint.CircleOutlined(c.Center, radius * 0.35f, c.T(Palette.DaisyHeart), c.Outline * 0.6f, c.Ink, shade: false);
    }

    /// <summary>Width of a bar's rim round its track, for a bar of this height (the fill sits inside it).</summary>
    private static float BarRim(float height) => MathF.Max(1.5f, height * 0.2f);

    /// <summary>The empty bar (health, experience): an ink outline, a wooden rim and the dark track with quarter marks.</summary>
    private static void DrawBarFrame(in DrawContext c)
    {
        var r = c.Rect;
        var radius = r.Height * 0.5f;
        Paint.RoundedRect(Paint.Grow(r, c.Outline), radius + c.Outline, c.Ink);
        Paint.RoundedRect(r, radius, c.T(Palette.PanelEdge));
        var rim = BarRim(r.Height);
        var track = Paint.Grow(r, -rim);
        var dark = c.T(Paint.Darken(Palette.SoilDark, 0.35f));
        Paint.RoundedRect(track, track.Height * 0.5f, dark);

        // Shade under the rim's top edge: the track lies lower than its rim.
        Paint.RoundedRect(new Rectangle(track.X, track.Y, track.Width, track.Height * 0.35f), track.Height * 0.17f, Paint.Darken(dark, 0.3f));
        var tick = Paint.Lighten(dark, 0.18f);
        var t = MathF.Max(1f, r.Height * 0.08f);
        for (var i = 1; i < 4; i++)
        {
            var x = track.X + track.Width * i / 4f;
            Paint.Rect(new Rectangle(x - t * 0.5f, track.Y + track.Height * 0.3f, t, track.Height * 0.4f), tick);
        }
    }

    /// <summary>The filled part of a bar inside its track, in the image's colour with a glossy top; a sliver still shows as a dot.</summary>
    private static void DrawBarFill(in DrawContext c)
    {
        var rim = BarRim(c.Height);
        var r = Paint.Grow(c.Rect, -rim);
        if (r.Height <= 0f)
        {
            return;
        }

        r.Width = MathF.Max(r.Width, r.Height);
        var radius = r.Height * 0.5f;
        Paint.RoundedRect(r, radius, Paint.Darken(c.T(White), 0.2f));
        Paint.RoundedRect(new Rectangle(r.X, r.Y, r.Width, r.Height * 0.78f), radius, c.T(White));
        Paint.RoundedRect(new Rectangle(r.X + radius * 0.6f, r.Y + r.Height * 0.14f, MathF.Max(0f, r.Width - radius * 1.2f), r.Height * 0.22f), r.Height * 0.11f, Paint.WithAlpha(Paint.Lighten(c.T(White), 0.6f), 0.6f));
    }

    /// <summary>A title ribbon in the image's colour, its folded ends cut in a swallowtail.</summary>
    private static void DrawRibbon(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var fill = c.T(White);
        var fold = Paint.Darken(fill, 0.3f);
        var notch = MathF.Min(0.05f, c.Height * 0.3f / MathF.Max(1f, c.Width));
        Span<Vector2> tail = stackalloc Vector2[5];
        for (var side = 0; side < 2; side++)
        {
            var outer = side == 0 ? 0f : 1f;
            var inner = side == 0 ? 0.14f : 0.86f;
            var cut = side == 0 ? notch : 1f - notch;

            // From the notch's point, so that the fan of the polygon covers the cut-in shape.
            tail[0] = c.P(cut, 0.65f);
            tail[1] = c.P(outer, 0.3f);
            tail[2] = c.P(inner, 0.3f);
            tail[3] = c.P(inner, 1f);
            tail[4] = c.P(outer, 1f);
            Paint.PolygonOutlined(tail, fold, o, ink);
        }

        Paint.RoundedBox(c.R(0.08f, 0f, 0.92f, 0.82f), c.H(0.18f), fill, o, ink);
    }

    /// <summary>
    /// A small opaque plate in the panels' style (counters, hints): a cream board in a wooden
    /// rim with the ink outline, sitting on a soft shadow. Its text is ink-coloured.
    /// </summary>
    private static void DrawPlate(in DrawContext c)
    {
        var r = c.Rect;
        var o = c.Outline;
        var radius = r.Height * 0.32f;
        var shadow = new Rectangle(r.X, r.Y + o * 1.5f, r.Width, r.Height);
        Paint.RoundedRect(Paint.Grow(shadow, o), radius + o, Paint.WithAlpha(Palette.Shadow, 0.3f * c.Tint.A / 255f));
        Paint.RoundedBox(r, radius, c.T(Palette.PanelEdge), o, c.Ink, shade: false);
        var rim = MathF.Max(2f, r.Height * 0.09f);
        var inner = Paint.Grow(r, -rim);
        Paint.RoundedRect(inner, radius - rim * 0.6f, Paint.Darken(c.T(Palette.PanelEdge), 0.18f));
        Paint.RoundedRect(new Rectangle(inner.X, inner.Y + rim * 0.35f, inner.Width, inner.Height - rim * 0.35f), radius - rim * 0.6f, c.T(Palette.Panel));
    }

    /// <summary>The run clock's sign: a red stopwatch with its hands.</summary>
    private static void DrawClockIcon(in DrawContext c)
    {
        var o = MathF.Min(c.Outline, c.S(0.08f));
        var radius = c.S(0.38f);
        var centre = c.P(0.5f, 0.56f);
        Paint.RoundedBox(new Rectangle(centre.X - c.S(0.08f), c.P(0.5f, 0.06f).Y, c.S(0.16f), c.S(0.14f)), c.S(0.03f), c.T(Palette.BarnRed), o, c.Ink, shade: false);
        Paint.CircleOutlined(centre, radius, c.T(Palette.BarnRed), o, c.Ink);
        Paint.Circle(centre, radius * 0.78f, c.T(Palette.Cream));
        var ink = c.Ink;
        var lw = MathF.Max(1.5f, radius * 0.12f);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI * 0.5f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Paint.Line(centre + d * radius * 0.58f, centre + d * radius * 0.68f, lw * 0.8f, ink);
        }

        Paint.Line(centre, centre + new Vector2(0f, -radius * 0.55f), lw, ink);
        Paint.Line(centre, centre + new Vector2(radius * 0.4f, radius * 0.12f), lw, ink);
        Paint.Circle(centre, lw * 0.8f, c.T(Palette.BarnRed));
    }

    /// <summary>The sign of health: a red heart.</summary>
    private static void DrawHeartSign(in DrawContext c)
    {
        var o = MathF.Min(c.Outline, c.S(0.08f));
        var red = c.T(Palette.Health);
        Span<Vector2> tip = stackalloc Vector2[4];
        tip[0] = c.P(0.5f, 0.9f);
        tip[1] = c.P(0.1f, 0.48f);
        tip[2] = c.P(0.5f, 0.34f);
        tip[3] = c.P(0.9f, 0.48f);
        var lobe = c.S(0.23f);
        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? o : 0f;
            var color = pass == 0 ? c.Ink : red;
            Paint.Circle(c.P(0.3f, 0.36f), lobe + grow, color);
            Paint.Circle(c.P(0.7f, 0.36f), lobe + grow, color);
            if (pass == 0)
            {
                Paint.PolygonOutlined(tip, color, o, color);
            }
            else
            {
                Paint.Polygon(tip, color);
            }
        }

        Paint.Ellipse(c.P(0.3f, 0.3f), lobe * 0.45f, lobe * 0.3f, -30f, Paint.WithAlpha(Paint.Lighten(red, 0.6f), 0.8f));
    }

    /// <summary>The sign of a post's strength: a wooden shield with an iron rim and boss.</summary>
    private static void DrawShieldSign(in DrawContext c)
    {
        var o = MathF.Min(c.Outline, c.S(0.08f));
        Span<Vector2> shield = stackalloc Vector2[6];
        shield[0] = c.P(0.5f, 0.95f);
        shield[1] = c.P(0.12f, 0.6f);
        shield[2] = c.P(0.12f, 0.14f);
        shield[3] = c.P(0.5f, 0.05f);
        shield[4] = c.P(0.88f, 0.14f);
        shield[5] = c.P(0.88f, 0.6f);
        Paint.PolygonOutlined(shield, c.T(Palette.Stone), o, c.Ink);
        Span<Vector2> wood = stackalloc Vector2[6];
        wood[0] = c.P(0.5f, 0.83f);
        wood[1] = c.P(0.22f, 0.56f);
        wood[2] = c.P(0.22f, 0.2f);
        wood[3] = c.P(0.5f, 0.14f);
        wood[4] = c.P(0.78f, 0.2f);
        wood[5] = c.P(0.78f, 0.56f);
        Paint.Polygon(wood, c.T(Palette.Wood));
        Paint.Line(c.P(0.5f, 0.16f), c.P(0.5f, 0.8f), MathF.Max(1f, o * 0.7f), c.T(Palette.WoodDark));
        Paint.CircleOutlined(c.P(0.5f, 0.42f), c.S(0.11f), c.T(Palette.Stone), o * 0.6f, c.Ink);
    }

    /// <summary>The daisy, the game's currency.</summary>
    private static void DrawDaisyIcon(in DrawContext c) => Daisy(c, c.Center, MathF.Min(c.Width, c.Height) * 0.5f);

    /// <summary>A daisy flower head of <paramref name="radius"/> pixels: white petals round a golden heart.</summary>
    public static void Daisy(in DrawContext c, Vector2 at, float radius)
    {
        var o = MathF.Min(c.Outline, radius * 0.16f);
        var petal = c.T(Palette.DaisyPetal);
        const int petals = 8;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < petals; i++)
            {
                var a = i * (MathF.PI * 2f / petals) + 0.2f;
                var p = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.58f;
                var degrees = a * (180f / MathF.PI);
                if (pass == 0)
                {
                    Paint.Ellipse(p, radius * 0.42f + o, radius * 0.2f + o, degrees, c.Ink);
                }
                else
                {
                    Paint.Ellipse(p, radius * 0.42f, radius * 0.2f, degrees, petal);
                }
            }
        }

        Paint.CircleOutlined(at, radius * 0.3f, c.T(Palette.DaisyHeart), o, c.Ink);
    }
}
