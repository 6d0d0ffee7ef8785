/*
 * Paints a laid-out text into a screen rectangle with repeated passes over the same glyphs. Draw
 * works out the vertical start once, stamps ink copies shifted around a circle when an outline is
 * wanted, then paints the fill at no offset. DrawGlyphs does each pass and finds a line's
 * horizontal start from that line's own width.
 */
using System.Numerics;
using Hedgerow.Engine.UI;
using Raylib_cs;

namespace Hedgerow.Desktop.Rendering;

/// <summary>Draws a laid-out text into a screen rectangle: aligned, scaled, with an optional outline.</summary>
public static class TextPainter
{
    // Directions of the outline copies: eight round the glyph, sixteen for thick outlines.
    private static readonly Vector2[] Ring8 = MakeRing(8);
    private static readonly Vector2[] Ring16 = MakeRing(16);

    /// <param name="layout">The text, laid out in canvas pixels.</param>
    /// <param name="scale">Screen pixels per canvas pixel.</param>
    /// <param name="outline">Outline thickness in screen pixels; 0 draws none.</param>
    public static void Draw(TextLayout layout, FontFace face, Rectangle rect, float scale, TextAlignment alignment, Color fill, float outline, Color ink)
    {
        // A fully transparent fill also suppresses the outline, whatever ink's alpha.
        if (layout.Count == 0 || fill.A == 0)
        {
            return;
        }

        var blockHeight = layout.Height * scale;
        // Needs TextAlignment numbered row by row, three to a row: value 5 gives row 1 (middle)
        // and column 2 (right).
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Y + rect.Height - blockHeight,
        };

        if (outline > 0.25f && ink.A > 0)
        {
            // Thick outlines need the denser ring: at 4 pixels, eight copies sit about 3 pixels
            // apart, sixteen about 1.6.
            var ring = outline > 2.5f ? Ring16 : Ring8;
            foreach (var d in ring)
            {
                DrawGlyphs(layout, face, rect, top, scale, column, d * outline, ink);
            }
        }

        // Painted last, so the fill covers the ink where they overlap.
        DrawGlyphs(layout, face, rect, top, scale, column, Vector2.Zero, fill);
    }

    private static void DrawGlyphs(TextLayout layout, FontFace face, Rectangle rect, float top, float scale, int column, Vector2 offset, Color color)
    {
        var size = layout.FontSize * scale;
        var lineHeight = layout.LineHeight * scale;
        var codepoints = layout.Codepoints;
        var glyphs = layout.Glyphs;
        var xs = layout.X;
        var lines = layout.Line;
        var widths = layout.LineWidths;
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (codepoints[i] == ' ')
            {
                continue;
            }

            var l = lines[i];
            var w = widths[l] * scale;
            var left = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - w) * 0.5f,
                _ => rect.X + rect.Width - w,
            };
            var pen = new Vector2(left + xs[i] * scale + offset.X, top + l * lineHeight + offset.Y);
            face.DrawGlyph(glyphs[i], pen, size, color);
        }
    }

    private static Vector2[] MakeRing(int n)
    {
        var ring = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // Equal angles, 45 degrees for n = 8, give unit vectors, so multiplying by the outline
            // yields its thickness in pixels.
            var a = i * (MathF.PI * 2f / n);
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return ring;
    }
}
