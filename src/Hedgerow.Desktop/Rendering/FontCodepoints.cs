using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Which characters each font must be able to draw: printable ASCII, every character
/// of the language files that use the font, and every character the font file itself
/// maps (the shipped fonts are cut down to what the game shows, so that adds the few
/// texts that live outside the language files, such as the language names).
/// </summary>
public static class FontCodepoints
{
    public const string Latin = "Latin";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string ChineseTraditional = "ChineseTraditional";
    public const string Korean = "Korean";

    /// <summary>The font keys, in load order.</summary>
    public static readonly string[] FontKeys = [Latin, ChineseSimplified, ChineseTraditional, Korean];

    /// <summary>The font that shows a language's texts (the same choice the localisation makes).</summary>
    public static string FontForLanguage(string languageCode) => languageCode switch
    {
        "chinese_simplified" => ChineseSimplified,
        "chinese_traditional" => ChineseTraditional,
        "korean" => Korean,
        _ => Latin,
    };

    /// <summary>
    /// The sorted codepoints of <paramref name="fontKey"/>: ASCII 32-126, the texts of the
    /// language files in <paramref name="assetFolder"/> that use the font and, when given,
    /// the characters mapped by the font file. Unreadable files are skipped.
    /// </summary>
    public static int[] Collect(string fontKey, string assetFolder, byte[]? fontFile = null)
    {
        var set = new HashSet<int>();
        for (var c = 32; c <= 126; c++)
        {
            set.Add(c);
        }

        if (Directory.Exists(assetFolder))
        {
            foreach (var path in Directory.EnumerateFiles(assetFolder, "*.json"))
            {
                var code = Path.GetFileNameWithoutExtension(path);
                if (FontForLanguage(code) == fontKey)
                {
                    AddLanguageFile(path, set);
                }
            }
        }

        if (fontFile is not null)
        {
            foreach (var c in MappedCodepoints(fontFile))
            {
                set.Add(c);
            }
        }

        var result = new int[set.Count];
        set.CopyTo(result);
        Array.Sort(result);
        return result;
    }

    /// <summary>Adds the characters of every text of a flat language file; a file that is not one adds nothing.</summary>
    private static void AddLanguageFile(string path, HashSet<int> set)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            using var doc = JsonDocument.Parse(bytes.AsMemory(start));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return;
            }

            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    AddText(member.Value.GetString()!, set);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
        }
    }

    public static void AddText(string text, HashSet<int> set)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32)
            {
                set.Add(rune.Value);
            }
        }
    }

    /// <summary>
    /// The characters a TrueType file maps to glyphs, from its 'cmap' table (formats 4 and 12).
    /// A file that cannot be read that way gives none.
    /// </summary>
    public static List<int> MappedCodepoints(ReadOnlySpan<byte> font)
    {
        var result = new List<int>();
        try
        {
            var cmap = FindTable(font, "cmap");
            if (cmap < 0)
            {
                return result;
            }

            var count = U16(font, cmap + 2);
            var best = -1;
            var bestFormat = 0;
            for (var i = 0; i < count; i++)
            {
                var record = cmap + 4 + i * 8;
                var platform = U16(font, record);
                var offset = cmap + (int)U32(font, record + 4);
                var format = U16(font, offset);
                var unicode = platform == 0 || (platform == 3 && U16(font, record + 2) is 1 or 10);
                if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
                {
                    best = offset;
                    bestFormat = format;
                }
            }

            if (bestFormat == 12)
            {
                var groups = (int)U32(font, best + 12);
                for (var g = 0; g < groups; g++)
                {
                    var at = best + 16 + g * 12;
                    var start = (int)U32(font, at);
                    var end = (int)U32(font, at + 4);
                    var glyph = (int)U32(font, at + 8);
                    for (var c = start; c <= end && c <= 0x10FFFF; c++)
                    {
                        if (glyph + (c - start) != 0)
                        {
                            result.Add(c);
                        }
                    }
                }
            }
            else if (bestFormat == 4)
            {
                var segments = U16(font, best + 6) / 2;
                var ends = best + 14;
                var starts = ends + segments * 2 + 2;
                var deltas = starts + segments * 2;
                var ranges = deltas + segments * 2;
                for (var s = 0; s < segments; s++)
                {
                    var end = U16(font, ends + s * 2);
                    var start = U16(font, starts + s * 2);
                    var delta = (short)U16(font, deltas + s * 2);
                    var rangeOffset = U16(font, ranges + s * 2);
                    for (var c = start; c <= end && c != 0xFFFF; c++)
                    {
                        int glyph;
                        if (rangeOffset == 0)
                        {
                            glyph = (c + delta) & 0xFFFF;
                        }
                        else
                        {
                            var at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                            glyph = U16(font, at);
                            if (glyph != 0)
                            {
                                glyph = (glyph + delta) & 0xFFFF;
                            }
                        }

                        if (glyph != 0)
                        {
                            result.Add(c);
                        }
                    }
                }
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            result.Clear();
        }

        return result;
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        Span<byte> want = stackalloc byte[4];
        Encoding.ASCII.GetBytes(tag, want);
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (font.Slice(record, 4).SequenceEqual(want))
            {
                return (int)U32(font, record + 8);
            }
        }

        return -1;
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
