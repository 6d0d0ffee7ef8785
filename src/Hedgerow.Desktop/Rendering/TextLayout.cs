using System.Numerics;

namespace Hedgerow.Desktop.Rendering;

/// <summary>Glyph sizes of a font at its base size.</summary>
public interface IGlyphMetrics
{
    /// <summary>The size the font was rasterised at, in pixels.</summary>
    float BaseSize { get; }

    /// <summary>The glyph that draws a codepoint (a missing one gives the font's fallback).</summary>
    int GlyphIndex(int codepoint);

    /// <summary>How far a glyph moves the pen at the base size.</summary>
    float Advance(int glyphIndex);
}

/// <summary>
/// One text laid out in lines at a font size, in canvas pixels: each glyph's pen
/// position along its line, and each line's width. Line breaks come from "\n", and
/// with a wrap width from spaces (the space at a break is dropped) or, between
/// CJK characters, anywhere; a word longer than the width breaks between letters.
/// A label may shrink to fit its rect (<see cref="BuildToFit"/>).
/// The arrays grow as needed and are reused, so laying out again allocates nothing
/// once they are large enough.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.18f;

    // Rounding room when a laid-out text is held against its rect.
    private const float FitSlack = 0.5f;

    private int[] codepoints = new int[32];
    private int[] glyphs = new int[32];
    private float[] x = new float[32];
    private float[] advance = new float[32];
    private int[] line = new int[32];
    private float[] lineWidths = new float[4];

    public int Count { get; private set; }

    public int LineCount { get; private set; }

    public float FontSize { get; private set; }

    public float LineHeight => FontSize * LineSpacing;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the block of lines (the last line counts its font size, not its spacing).</summary>
    public float Height => LineCount == 0 ? 0f : (LineCount - 1) * LineHeight + FontSize;

    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, Count);

    public ReadOnlySpan<int> Glyphs => glyphs.AsSpan(0, Count);

    public ReadOnlySpan<float> X => x.AsSpan(0, Count);

    public ReadOnlySpan<int> Line => line.AsSpan(0, Count);

    public ReadOnlySpan<float> LineWidths => lineWidths.AsSpan(0, LineCount);

    /// <summary>A word had to break between letters: it is wider than the wrap width.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Whether the laid-out text fits a rect of <paramref name="box"/> pixels (no word broken between letters).</summary>
    public bool Fits(Vector2 box) => Width <= box.X + FitSlack && Height <= box.Y + FitSlack && !BrokeWord;

    /// <summary>
    /// Lays the text out at <paramref name="fontSize"/>, wrapping at the box's width when
    /// asked. When it does not fit <paramref name="box"/> and <paramref name="minFontSize"/>
    /// is smaller, it is laid out at the largest whole size down to that minimum at which it
    /// fits, or at the minimum when none does.
    /// </summary>
    public void BuildToFit(string text, IGlyphMetrics metrics, float fontSize, float minFontSize, Vector2 box, bool wrap)
    {
        var wrapWidth = wrap ? box.X : 0f;
        Build(text, metrics, fontSize, wrapWidth);
        if (minFontSize <= 0f || minFontSize >= fontSize || Fits(box))
        {
            return;
        }

        // Widths grow with the size; wrapped lines almost always do too: search the whole sizes.
        var low = (int)MathF.Ceiling(minFontSize);
        var high = (int)MathF.Ceiling(fontSize) - 1;
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            Build(text, metrics, mid, wrapWidth);
            if (Fits(box))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        Build(text, metrics, MathF.Min(best, fontSize), wrapWidth);
    }

    /// <summary>Lays the text out; <paramref name="wrapWidth"/> of 0 or less (or infinity) means no wrapping.</summary>
    public void Build(string text, IGlyphMetrics metrics, float fontSize, float wrapWidth)
    {
        Count = 0;
        LineCount = 1;
        BrokeWord = false;
        FontSize = fontSize;
        var scale = metrics.BaseSize > 0f ? fontSize / metrics.BaseSize : 1f;
        var wrap = wrapWidth > 0f && float.IsFinite(wrapWidth);
        var lineStart = 0;
        var pen = 0f;
        var breakAfter = -1;
        var i = 0;
        while (i < text.Length)
        {
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else
            {
                cp = text[i];
                i++;
            }

            if (cp == '\n')
            {
                NewLine(ref lineStart, ref pen, ref breakAfter);
                continue;
            }

            if (cp == '\r')
            {
                continue;
            }

            if (cp == '\t')
            {
                cp = ' ';
            }

            var glyph = metrics.GlyphIndex(cp);
            var adv = metrics.Advance(glyph) * scale;
            var cjk = IsBreakableCjk(cp);
            if (cjk && Count > lineStart)
            {
                breakAfter = Count - 1;
            }

            if (wrap && Count > lineStart && cp != ' ' && pen + adv > wrapWidth)
            {
                if (breakAfter >= lineStart)
                {
                    // Move the glyphs after the break to a new line.
                    var from = breakAfter + 1;
                    var shift = from < Count ? x[from] : pen;
                    LineCount++;
                    EnsureLines();
                    for (var k = from; k < Count; k++)
                    {
                        x[k] -= shift;
                        line[k] = LineCount - 1;
                    }

                    lineStart = from;
                    pen -= shift;
                    breakAfter = -1;
                }
                else
                {
                    BrokeWord = true;
                    NewLine(ref lineStart, ref pen, ref breakAfter);
                }
            }

            Ensure(Count + 1);
            codepoints[Count] = cp;
            glyphs[Count] = glyph;
            x[Count] = pen;
            advance[Count] = adv;
            line[Count] = LineCount - 1;
            Count++;
            pen += adv;
            if (cp == ' ' || cjk)
            {
                breakAfter = Count - 1;
            }
        }

        MeasureLines();
    }

    private void NewLine(ref int lineStart, ref float pen, ref int breakAfter)
    {
        LineCount++;
        EnsureLines();
        lineStart = Count;
        pen = 0f;
        breakAfter = -1;
    }

    /// <summary>Each line's width up to its last visible glyph (trailing spaces do not count).</summary>
    private void MeasureLines()
    {
        for (var l = 0; l < LineCount; l++)
        {
            lineWidths[l] = 0f;
        }

        for (var k = 0; k < Count; k++)
        {
            if (codepoints[k] != ' ')
            {
                var end = x[k] + advance[k];
                if (end > lineWidths[line[k]])
                {
                    lineWidths[line[k]] = end;
                }
            }
        }

        Width = 0f;
        for (var l = 0; l < LineCount; l++)
        {
            Width = MathF.Max(Width, lineWidths[l]);
        }
    }

    /// <summary>Ideographs, kana and CJK punctuation: a line may break between any two of them.</summary>
    public static bool IsBreakableCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private void Ensure(int n)
    {
        if (n <= codepoints.Length)
        {
            return;
        }

        var size = Math.Max(n, codepoints.Length * 2);
        Array.Resize(ref codepoints, size);
        Array.Resize(ref glyphs, size);
        Array.Resize(ref x, size);
        Array.Resize(ref advance, size);
        Array.Resize(ref line, size);
    }

    private void EnsureLines()
    {
        if (LineCount > lineWidths.Length)
        {
            Array.Resize(ref lineWidths, lineWidths.Length * 2);
        }
    }
}
