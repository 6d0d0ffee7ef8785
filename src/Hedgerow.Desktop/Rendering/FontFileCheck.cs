/*
 * Reads a font's raw bytes as big-endian fields and returns the first fault as a short phrase, or
 * null. FontRaster.Make and FontMetrics.Load call Problem right after reading the file and put the
 * phrase into their own message, so it must read well inside a sentence. Problem walks the table
 * directory, notes where the required tables lie, compares their checksums, and then lets
 * CmapProblem and GlyphIndexProblem look inside two of them. No state is kept between calls; the
 * order matters, since later steps index with offsets and counts that earlier ones have checked.
 */
using System.Buffers.Binary;

namespace Hedgerow.Desktop.Rendering;

/// <summary>
/// Checks a TrueType file before the window library's font loader reads it: that loader trusts
/// its input and crashes on a damaged file. Checked: the table directory (sfnt version, table
/// count, every table inside the file), the tables the loader needs (present, long enough,
/// their checksums right), and the glyph index (every glyph inside the glyph table).
/// </summary>
public static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeVersion = 0x74727565; // "true"
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int MaxTables = 256;

    /// <summary>
    /// The order is a contract: Problem stores each table at its tag's position here and unpacks
    /// them by the same positions. TagIs needs four characters in each tag.
    /// </summary>
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>Null for a font the loader can read; else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return font.Length == 0 ? "the file is empty" : "the file is too short for a font";
        }

        var version = U32(font, 0);
        if (version is not (TrueTypeVersion or AppleTrueTypeVersion))
        {
            return "it is not a TrueType font (wrong file signature)";
        }

        var count = U16(font, 4);
        if (count == 0 || count > MaxTables)
        {
            return $"its table directory is damaged ({count} tables)";
        }

        // A record takes 16 bytes: tag, checksum at 4, offset at 8, length at 12. Seven tables end
        // the directory at byte 12 + 112 = 124.
        if (12 + count * 16 > font.Length)
        {
            return "the file ends inside its table directory";
        }

        Span<Table> found = stackalloc Table[Required.Length];
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            var offset = U32(font, record + 8);
            var length = U32(font, record + 12);
            // Added in 64 bits, because in 32 an offset of 0xFFFFFFF0 with length 0x20 would wrap
            // to 0x10 and pass. The bound also lets both values fit the int casts below.
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return $"the file ends inside its '{Tag(font, record)}' table (truncated)";
            }

            for (var r = 0; r < Required.Length; r++)
            {
                if (TagIs(font, record, Required[r]))
                {
                    found[r] = new Table((int)offset, (int)length, U32(font, record + 4));
                }
            }
        }

        for (var r = 0; r < Required.Length; r++)
        {
            // Length 0 stands for absent, so a table listed with no bytes is reported as missing
            // too.
            if (found[r].Length == 0)
            {
                return $"it has no '{Required[r]}' table";
            }

            if (Checksum(font.Slice(found[r].Offset, found[r].Length), Required[r] == "head") != found[r].Checksum)
            {
                return $"its '{Required[r]}' table is damaged (wrong checksum)";
            }
        }

        var (cmap, head, hhea, hmtx, maxp, loca, glyf) = (found[0], found[1], found[2], found[3], found[4], found[5], found[6]);
        // 54 bytes cover the magic at 12 and the 'loca' format at 50, where 0 means short offsets
        // and 1 long ones.
        if (head.Length < 54 || U32(font, head.Offset + 12) != HeadMagic || U16(font, head.Offset + 50) > 1)
        {
            return "its 'head' table is damaged";
        }

        if (maxp.Length < 6 || U16(font, maxp.Offset + 4) == 0)
        {
            return "its 'maxp' table is damaged (no glyphs)";
        }

        var glyphs = U16(font, maxp.Offset + 4);
        // A short 'hhea' gives 0, which the next test refuses.
        var metrics = hhea.Length >= 36 ? U16(font, hhea.Offset + 34) : 0;
        // The first glyphs take 4 bytes each (advance and bearing), the rest 2 (bearing only): 100
        // glyphs with 40 metrics need 160 + 120 = 280 bytes.
        if (metrics == 0 || metrics > glyphs || hmtx.Length < metrics * 4 + (glyphs - metrics) * 2)
        {
            return "its horizontal metrics are damaged";
        }

        return CmapProblem(font.Slice(cmap.Offset, cmap.Length))
            ?? GlyphIndexProblem(font.Slice(loca.Offset, loca.Length), glyphs, U16(font, head.Offset + 50) == 1, glyf.Length);
    }

    /// <summary>The character map: its subtables inside it, and one of them for Unicode.</summary>
    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4 || 4 + U16(cmap, 2) * 8 > cmap.Length)
        {
            return "its 'cmap' table is damaged";
        }

        var unicode = false;
        for (var i = 0; i < U16(cmap, 2); i++)
        {
            var record = 4 + i * 8;
            var platform = U16(cmap, record);
            var offset = U32(cmap, record + 4);
            if (offset + 8 > (ulong)cmap.Length)
            {
                return "its 'cmap' table is damaged";
            }

            var format = U16(cmap, (int)offset);
            // The length field's place and width depend on the format; a format not listed counts
            // as 0 and is not refused for its length.
            ulong length = format switch
            {
                0 or 2 or 4 or 6 => (ulong)U16(cmap, (int)offset + 2),
                8 or 10 or 12 or 13 => U32(cmap, (int)offset + 4),
                _ => 0,
            };
            if (offset + length > (ulong)cmap.Length)
            {
                return "its 'cmap' table is damaged (a character map runs past its end)";
            }

            // Platform 0 is Unicode; platform 3 is Windows, where only encodings 1 and 10 are. The
            // loop goes on after a match, so later subtables are still checked.
            unicode |= platform == 0 || (platform == 3 && U16(cmap, record + 2) is 1 or 10);
        }

        return unicode ? null : "it has no Unicode character map";
    }

    /// <summary>The glyph index: one more entry than glyphs, never going back, all inside the glyph table.</summary>
    private static string? GlyphIndexProblem(ReadOnlySpan<byte> loca, int glyphs, bool longOffsets, int glyfLength)
    {
        var size = longOffsets ? 4 : 2;
        if (loca.Length < (glyphs + 1) * size)
        {
            return "its 'loca' table is too short for its glyphs";
        }

        long last = 0;
        for (var g = 0; g <= glyphs; g++)
        {
            // Short entries store half the real offset: 500 means byte 1000.
            long at = longOffsets ? U32(loca, g * 4) : U16(loca, g * 2) * 2L;
            // Equal neighbours pass, since a glyph without an outline, such as a space, has no
            // bytes.
            if (at < last || at > glyfLength)
            {
                return "its 'loca' table is damaged (a glyph lies outside the glyph table)";
            }

            last = at;
        }

        return null;
    }

    /// <summary>The table checksum: the sum of its big-endian 32-bit words, zero-padded; for 'head' without its checksum adjustment.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        // The sum must wrap at 32 bits, as the format defines it.
        uint sum = 0;
        var whole = table.Length & ~3;
        for (var i = 0; i < whole; i += 4)
        {
            // The adjustment at byte 8 is worked out after the table checksums, so it counts as
            // zero here.
            if (!(isHead && i == 8))
            {
                sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
            }
        }

        // Leftover bytes fill the word from its high end: AB CD adds 0xABCD0000.
        if (whole < table.Length)
        {
            Span<byte> tail = stackalloc byte[4];
            tail.Clear();
            table[whole..].CopyTo(tail);
            sum += BinaryPrimitives.ReadUInt32BigEndian(tail);
        }

        return sum;
    }

    private static bool TagIs(ReadOnlySpan<byte> font, int record, string tag) =>
        font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3];

    private static string Tag(ReadOnlySpan<byte> font, int record)
    {
        Span<char> chars = stackalloc char[4];
        for (var i = 0; i < 4; i++)
        {
            var b = font[record + i];
            // The tag goes into a message, so bytes outside printable ASCII become '?'.
            chars[i] = b is >= 32 and < 127 ? (char)b : '?';
        }

        return new string(chars);
    }

    /// <summary>
    /// Slicing throws when the position lies outside the span, so callers compare lengths first.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);

    private readonly record struct Table(int Offset, int Length, uint Checksum);
}
