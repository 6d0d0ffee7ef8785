/*
 * Checks two sets of code points against each other's purpose: `Collect` gathers what a font needs
 * from the language files in the assets folder, and `MappedCodepoints` reads what a font file
 * really offers. Latin serves the languages outside CJK, and each CJK font serves one language
 * plus ASCII.
 */
using Hedgerow.Desktop.Rendering;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class FontCodepointsTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void Latin_gets_ASCII_and_every_non_CJK_language_but_no_CJK_language()
    {
        var latin = FontCodepoints.Collect(FontCodepoints.Latin, Assets);

        Assert.Contains('A', latin);
        Assert.Contains('~', latin);
        // Cyrillic, Czech and German letters stand for the languages that share this font.
        Assert.Contains('ш', latin);
        Assert.Contains('ї', latin);
        Assert.Contains('ř', latin);
        Assert.Contains('ß', latin);
        Assert.DoesNotContain('菊', latin);
        Assert.DoesNotContain('데', latin);
        // The code points must come in ascending order.
        Assert.True(latin.SequenceEqual(latin.Order()));
    }

    /// <summary>
    /// The two Chinese samples are the simplified and traditional forms of one character, so
    /// swapping the two languages fails both cases.
    /// </summary>
    [Theory]
    [InlineData(FontCodepoints.ChineseSimplified, "chinese_simplified", '雏', '雛')]
    [InlineData(FontCodepoints.ChineseTraditional, "chinese_traditional", '雛', '雏')]
    [InlineData(FontCodepoints.Korean, "korean", '데', '菊')]
    public void A_CJK_font_gets_its_own_language_and_ASCII(string font, string code, char has, char hasNot)
    {
        var set = FontCodepoints.Collect(font, Assets);
        var text = File.ReadAllText(Path.Combine(Assets, code + ".json"));

        Assert.Contains(has, set);
        Assert.DoesNotContain(hasNot, set);
        Assert.Contains('?', set);
        Assert.DoesNotContain('ш', set);
        // Goes by runes, so a surrogate pair counts as one code point. The whole JSON text is
        // checked, and control characters such as line breaks are left out because they need no
        // glyph.
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32)
            {
                Assert.Contains(rune.Value, set);
            }
        }
    }

    [Theory]
    [InlineData(FontCodepoints.Latin, 'ш')]
    [InlineData(FontCodepoints.ChineseSimplified, '雏')]
    [InlineData(FontCodepoints.Korean, '데')]
    public void The_font_file_maps_what_its_languages_need(string font, char sample)
    {
        var mapped = FontCodepoints.MappedCodepoints(File.ReadAllBytes(Path.Combine(Assets, "fonts", font + ".ttf")));

        Assert.Contains(sample, mapped);
        Assert.Contains('?', mapped);
    }

    [Fact]
    public void A_file_that_is_not_a_font_maps_nothing()
    {
        // Bytes too few to hold a font, and no bytes at all, must give an empty set and not an
        // exception.
        Assert.Empty(FontCodepoints.MappedCodepoints(new byte[] { 0, 1, 0, 0, 0, 9, 1, 2 }));
        Assert.Empty(FontCodepoints.MappedCodepoints(ReadOnlySpan<byte>.Empty));
    }
}
