using System.Numerics;
using Hedgerow.Platform;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// Interface pieces. Their main colour is the image's colour (the tint), so one
/// drawing serves green, orange or blue buttons and the state fades show on it.
/// </summary>
public static class UiDrawings
{
    private static readonly Color White = new(255, 255, 255, 255);

    public static void Register(DrawingRegistry r)
    {
        r.Add(ArtKeys.UiPanel, DrawPanel);
        r.Add(ArtKeys.UiButton, DrawButton);
        r.Add(ArtKeys.UiSliderTrack, DrawSliderTrack);
        r.Add(ArtKeys.UiSliderFill, DrawSliderFill);
        r.Add(ArtKeys.UiSliderHandle, DrawSliderHandle);
        r.Add(ArtKeys.BarBack, DrawBarFrame);
        r.Add(ArtKeys.BarFill, DrawBarFill);
        r.Add(ArtKeys.UiRibbon, DrawRibbon);
        r.Add(ArtKeys.DaisyIcon, DrawDaisyIcon);
        r.Add(ArtKeys.HudPlate, DrawPill);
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

    /// <summary>The empty frame of a bar (health, experience).</summary>
    private static void DrawBarFrame(in DrawContext c)
    {
        var r = c.Rect;
        var radius = r.Height * 0.5f;
        Paint.RoundedRect(Paint.Grow(r, c.Outline), radius + c.Outline, c.Ink);
        Paint.RoundedRect(r, radius, Paint.Darken(c.T(Palette.SoilDark), 0.3f));
    }

    /// <summary>The filled part of a bar, in the image's colour with a glossy top.</summary>
    private static void DrawBarFill(in DrawContext c)
    {
        var r = c.Rect;
        var radius = r.Height * 0.5f;
        Paint.RoundedRect(r, radius, Paint.Darken(c.T(White), 0.18f));
        Paint.RoundedRect(new Rectangle(r.X, r.Y, r.Width, r.Height * 0.8f), radius, c.T(White));
        Paint.RoundedRect(new Rectangle(r.X + radius * 0.6f, r.Y + r.Height * 0.14f, MathF.Max(0f, r.Width - radius * 1.2f), r.Height * 0.22f), r.Height * 0.11f, Paint.WithAlpha(Paint.Lighten(c.T(White), 0.6f), 0.6f));
    }

    /// <summary>A title ribbon with folded ends, in the image's colour.</summary>
    private static void DrawRibbon(in DrawContext c)
    {
        var o = c.Outline;
        var ink = c.Ink;
        var fill = c.T(White);
        var fold = Paint.Darken(fill, 0.3f);
        Span<Vector2> tail = stackalloc Vector2[4];
        for (var side = 0; side < 2; side++)
        {
            var u0 = side == 0 ? 0f : 1f;
            var u1 = side == 0 ? 0.14f : 0.86f;
            tail[0] = c.P(u0, 0.3f);
            tail[1] = c.P(u1, 0.3f);
            tail[2] = c.P(u1, 1f);
            tail[3] = c.P(u0, 1f);
            Paint.PolygonOutlined(tail, fold, o, ink);
        }

        Paint.RoundedBox(c.R(0.08f, 0f, 0.92f, 0.82f), c.H(0.18f), fill, o, ink);
    }

    /// <summary>A flat fully rounded plate in the image's colour (hints, tags).</summary>
    private static void DrawPill(in DrawContext c) => Paint.RoundedRect(c.Rect, c.Height * 0.5f, c.T(White));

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
