using Hedgerow.Desktop.Rendering;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    /// <summary>Every glyph 10 pixels wide at base size 10 (so 1 pixel of advance per pixel of font size / 10); '?' stands in for missing glyphs.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public float BaseSize => 10f;

        public int GlyphIndex(int codepoint) => codepoint == '~' ? '?' : codepoint;

        public float Advance(int glyphIndex) => 10f;
    }

    private static readonly Monospace Metrics = new();

    private static string[] Lines(TextLayout layout, string text)
    {
        var lines = new List<string>();
        var current = new System.Text.StringBuilder();
        var line = 0;
        var glyphs = layout.Codepoints;
        for (var i = 0; i < layout.Count; i++)
        {
            if (layout.Line[i] != line)
            {
                lines.Add(current.ToString());
                current.Clear();
                line = layout.Line[i];
            }

            current.Append(char.ConvertFromUtf32(glyphs[i]));
        }

        lines.Add(current.ToString());
        return lines.ConvertAll(static l => l.TrimEnd()).ToArray();
    }

    /// <summary>Text, wrap width (font size 10: 10 px a glyph), and the lines expected.</summary>
    [Theory]
    [InlineData("one two three", 0f, new[] { "one two three" })]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]
    [InlineData("one two three", 40f, new[] { "one", "two", "thre", "e" })]
    [InlineData("abcdefgh", 30f, new[] { "abc", "def", "gh" })]
    [InlineData("a\nb c", 0f, new[] { "a", "b c" })]
    [InlineData("雏菊雏菊雏菊", 40f, new[] { "雏菊雏菊", "雏菊" })]
    [InlineData("데이지 데이지", 50f, new[] { "데이지", "데이지" })]
    public void Lines_break_at_newlines_spaces_between_CJK_characters_and_inside_over_long_words(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, Metrics, 10f, width);

        Assert.Equal(expected, Lines(layout, text));
        Assert.Equal(expected.Length, layout.LineCount);
    }

    [Fact]
    public void Widths_leave_out_trailing_spaces_and_scale_with_the_font_size()
    {
        var layout = new TextLayout();
        layout.Build("ab  ", Metrics, 20f, 0f);

        Assert.Equal(40f, layout.Width);
        Assert.Equal(20f, layout.Height);

        layout.Build("ab cd", Metrics, 20f, 70f);
        Assert.Equal(new[] { 40f, 40f }, layout.LineWidths.ToArray());
        Assert.Equal(0f, layout.X[3]);
        Assert.Equal(20f + TextLayout.LineSpacing * 20f, layout.Height);
    }

    [Fact]
    public void A_character_the_font_lacks_lays_out_as_its_fallback_glyph()
    {
        var layout = new TextLayout();
        layout.Build("a~😀", Metrics, 10f, 0f);

        Assert.Equal(3, layout.Count);
        Assert.Equal('?', layout.Glyphs[1]);
        Assert.Equal(0x1F600, layout.Codepoints[2]);
    }

    [Fact]
    public void Laying_out_again_reuses_the_arrays()
    {
        var layout = new TextLayout();
        layout.Build("warm up the arrays once", Metrics, 10f, 90f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            layout.Build("warm up the arrays once", Metrics, 10f, 90f);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
    /// <summary>Text, font size, smallest size, place (w x h), wrapping; the size laid out at and whether it fits.</summary>
    [Theory]
    [InlineData("abc", 20f, 10f, 100f, 30f, false, 20f, true)]           // fits: no change
    [InlineData("abcdef", 20f, 0f, 100f, 30f, false, 20f, false)]        // no smallest size: no shrinking
    [InlineData("abcdef", 20f, 10f, 100f, 30f, false, 16f, true)]        // the largest whole size that fits
    [InlineData("abcdefghijkl", 20f, 12f, 100f, 30f, false, 12f, false)] // never below the smallest size
    [InlineData("abc", 40f, 10f, 200f, 30f, false, 30f, true)]           // too tall for its place
    [InlineData("one two three", 20f, 10f, 100f, 50f, true, 15f, true)]  // wrapped lines must fit the height
    [InlineData("abcdefghij", 20f, 8f, 100f, 100f, true, 10f, true)]     // a word is not broken between letters
    public void A_label_that_does_not_fit_shrinks_down_to_its_smallest_size(
        string text, float size, float min, float width, float height, bool wrap, float expectedSize, bool fits)
    {
        var layout = new TextLayout();
        var box = new System.Numerics.Vector2(width, height);
        layout.BuildToFit(text, Metrics, size, min, box, wrap);

        Assert.Equal(expectedSize, layout.FontSize);
        Assert.Equal(fits, layout.Fits(box));
    }
}
