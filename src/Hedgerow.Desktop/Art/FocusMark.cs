using System.Numerics;
using Raylib_cs;

namespace Hedgerow.Desktop.Art;

/// <summary>
/// The mark round the control that has keyboard or gamepad focus (button, slider, card):
/// a golden band with ink edges a little outside the control, its corners following
/// the control's, breathing gently so it catches the eye, with a soft glow beyond.
/// Sizes are canvas pixels (see STYLE.md).
/// </summary>
public static class FocusMark
{
    /// <summary>Space between the control and the band.</summary>
    public const float Gap = 9f;

    /// <summary>Width of the golden band.</summary>
    public const float Band = 7f;

    /// <summary>Width of the ink edge on either side of the band.</summary>
    public const float Edge = 3f;

    /// <summary>Draws the mark round <paramref name="control"/> (screen pixels), <paramref name="scale"/> screen pixels a canvas pixel.</summary>
    public static void Draw(Rectangle control, float scale, float time)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(time * 4.5f);
        var gap = (Gap + pulse * 2f) * scale;
        var band = Band * scale;
        var edge = MathF.Max(1.5f, Edge * scale);
        var inner = Paint.Grow(control, gap);
        var radius = MathF.Min(control.Width, control.Height) * 0.35f + gap;
        var glow = Paint.WithAlpha(Palette.Gold, 0.22f + pulse * 0.12f);
        Paint.RoundedRing(Paint.Grow(inner, band + edge), radius + band + edge, band * 0.9f, glow);
        Paint.RoundedRing(Paint.Grow(inner, -edge), MathF.Max(0f, radius - edge), band + edge * 2f, Palette.Ink);
        Paint.RoundedRing(inner, radius, band, Paint.Mix(Palette.Gold, Palette.Cream, pulse * 0.45f));
    }
}
