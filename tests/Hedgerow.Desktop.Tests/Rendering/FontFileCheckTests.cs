/*
 * Runs `FontFileCheck.Problem` on the shipped fonts, where it must return null, and on damaged
 * copies of the Latin font, where it must name the damage. `Damage` makes each copy by cutting the
 * file or by changing bytes at places that `Record` and `Offset` look up in the font's own table
 * directory.
 */
using System.Buffers.Binary;
using System.Text;
using Hedgerow.Desktop.Rendering;

namespace Hedgerow.Desktop.Tests.Rendering;

public sealed class FontFileCheckTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData("Latin")]
    [InlineData("ChineseSimplified")]
    [InlineData("ChineseTraditional")]
    [InlineData("Korean")]
    public void Every_shipped_font_passes(string key)
    {
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(Path.Combine(Fonts, key + ".ttf"))));
    }

    /// <summary>A kind of damage done to the Latin font, and what the check says of it.</summary>
    [Theory]
    [InlineData("empty", "empty")]
    [InlineData("five bytes", "too short")]
    [InlineData("garbage", "not a TrueType font")]
    [InlineData("collection", "not a TrueType font")]
    [InlineData("cut in the directory", "inside its table directory")]
    [InlineData("cut in half", "truncated")]
    [InlineData("last byte cut", "truncated")]
    [InlineData("no tables", "table directory is damaged")]
    [InlineData("table outside", "truncated")]
    [InlineData("no cmap", "no 'cmap' table")]
    [InlineData("flipped glyph byte", "'glyf' table is damaged")]
    [InlineData("flipped cmap byte", "'cmap' table is damaged")]
    public void A_damaged_font_is_refused_with_the_reason(string damage, string fragment)
    {
        // Read anew for each case, because `Damage` may write into the array it is given.
        var font = File.ReadAllBytes(Path.Combine(Fonts, "Latin.ttf"));
        var damaged = Damage(font, damage);

        Assert.Contains(fragment, FontFileCheck.Problem(damaged));
    }

    /// <summary>
    /// Cuts return a new, shorter array; the other changes, apart from the noise, are made in the
    /// given array, which is then returned.
    /// </summary>
    private static byte[] Damage(byte[] font, string damage)
    {
        switch (damage)
        {
            case "empty":
                return [];
            case "five bytes":
                return font[..5];
            case "garbage":
                // As long as the real font, so it is refused for its content and not for its
                // length.
                var noise = new byte[font.Length];
                new Random(7).NextBytes(noise);
                return noise;
            case "collection":
                Encoding.ASCII.GetBytes("ttcf").CopyTo(font, 0);
                return font;
            case "cut in the directory":
                // The header takes 12 bytes and each table record 16, so 40 falls inside the
                // second record (28 to 44).
                return font[..40];
            case "cut in half":
                return font[..(font.Length / 2)];
            case "last byte cut":
                return font[..^1];
            case "no tables":
                // The table count is the big-endian 16-bit number at byte 4.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 0);
                return font;
            case "table outside":
                // Bytes 8 to 11 of a record hold the table's offset. Starting two bytes before the
                // end of the file makes the table run past it.
                BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(Record(font, "post") + 8), (uint)font.Length - 2);
                return font;
            case "no cmap":
                // Changes the last letter of the tag, so the record and its data remain but the
                // name cmap is gone.
                font[Record(font, "cmap") + 3] = (byte)'q';
                return font;
            case "flipped glyph byte":
                // The length and the directory stay right, so the damage shows only in the table's
                // own bytes.
                font[Offset(font, "glyf") + 100] ^= 0x5A;
                return font;
            default:
                font[Offset(font, "cmap") + 2] ^= 0x01;
                return font;
        }
    }

    /// <summary>
    /// Walks the directory and returns where the table's record starts, not its data. A missing
    /// table throws, so that no case damages the wrong bytes.
    /// </summary>
    private static int Record(byte[] font, string tag)
    {
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); i++)
        {
            if (Encoding.ASCII.GetString(font, 12 + i * 16, 4) == tag)
            {
                return 12 + i * 16;
            }
        }

        throw new InvalidOperationException($"no {tag} table");
    }

    /// <summary>
    /// Follows the record to the position of the table's data in the file.
    /// </summary>
    private static int Offset(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 8));
}
