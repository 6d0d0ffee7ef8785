/*
 * Finds where named functions lie in a library file by walking its ELF tables, without loading the
 * library. The public TryFind opens the file and turns file errors into false; the private one
 * goes from the file header to the section headers, then to the first symbol table and the string
 * table it links to, and compares each function's name with the wanted ones. ReadSection and
 * ReadAt check each range against the file's length before reading.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hedgerow.Desktop.Hosting;

/// <summary>
/// Reads function symbols from the full symbol table (".symtab") of a 64-bit little-endian
/// ELF shared library: the offsets of functions the library has but does not export. Only
/// the section headers and the two symbol sections are read. Anything unexpected gives none.
/// </summary>
public static class ElfSymbols
{
    /// <summary>
    /// The ELF format's own numbers: the section type of a full symbol table, the bytes of one
    /// 64-bit symbol entry, and the symbol type of a function.
    /// </summary>
    private const int SectionSymbolTable = 2;
    private const int SymbolSize = 24;
    private const int TypeFunction = 2;

    /// <summary>
    /// The value (offset from the library's load address) of each named function, 0 where the
    /// table lacks it; false when the file is no readable 64-bit ELF with a symbol table.
    /// </summary>
    public static bool TryFind(string path, IReadOnlyList<string> names, out ulong[] values)
    {
        // Set before the try, so the caller gets an array as long as names even on failure, then
        // filled with zeros.
        values = new ulong[names.Count];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return TryFind(file, names, values);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    private static bool TryFind(FileStream file, IReadOnlyList<string> names, ulong[] values)
    {
        Span<byte> header = stackalloc byte[64];
        if (!ReadAt(file, 0, header)
            || !header[..4].SequenceEqual("\u007fELF"u8)
            || header[4] != 2 /* 64-bit */ || header[5] != 1 /* little-endian */)
        {
            return false;
        }

        var sectionOffset = BinaryPrimitives.ReadInt64LittleEndian(header[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[0x3C..]);
        // Entries may be larger than the 64 bytes used here, so the code below steps by the file's
        // own entry size.
        if (sectionSize < 64 || sectionCount == 0 || sectionOffset <= 0 || sectionOffset + (long)sectionSize * sectionCount > file.Length)
        {
            return false;
        }

        var sections = new byte[sectionSize * sectionCount];
        if (!ReadAt(file, sectionOffset, sections))
        {
            return false;
        }

        for (var s = 0; s < sectionCount; s++)
        {
            var section = sections.AsSpan(s * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbolTable)
            {
                continue;
            }

            // A symbol table's link field is the index of the section that holds its names; index
            // 0 is ELF's reserved empty section.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link <= 0 || link >= sectionCount)
            {
                return false;
            }

            var strings = sections.AsSpan(link * sectionSize, sectionSize);
            var symbols = ReadSection(file, section);
            var names8 = ReadSection(file, strings);
            if (symbols is null || names8 is null)
            {
                return false;
            }

            // Names are compared as bytes, which spares decoding a string for each symbol in the
            // table.
            var wanted = new byte[names.Count][];
            for (var n = 0; n < wanted.Length; n++)
            {
                wanted[n] = Encoding.ASCII.GetBytes(names[n]);
            }

            // A cut-off entry at the end is left out: 50 bytes hold entries at 0 and 24, and the
            // last 2 bytes are ignored.
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var shndx = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
                // The low four bits hold the symbol's type. Section index 0 marks a symbol the
                // library only imports, so it has no place here.
                if ((symbol[4] & 0xF) != TypeFunction || shndx == 0 || nameAt >= names8.Length)
                {
                    continue;
                }

                var name = names8.AsSpan((int)nameAt);
                var end = name.IndexOf((byte)0);
                if (end < 0)
                {
                    continue;
                }

                name = name[..end];
                for (var n = 0; n < wanted.Length; n++)
                {
                    // The first non-zero value wins when the table repeats a name. The loop does
                    // not stop at a match, so a name asked for twice is filled in both places.
                    if (values[n] == 0 && name.SequenceEqual(wanted[n]))
                    {
                        values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    }
                }
            }

            // True means that the table was read, not that each name was found; callers must look
            // for zeros.
            return true;
        }

        return false;
    }

    private static byte[]? ReadSection(FileStream file, ReadOnlySpan<byte> section)
    {
        var offset = BinaryPrimitives.ReadInt64LittleEndian(section[0x18..]);
        var size = BinaryPrimitives.ReadInt64LittleEndian(section[0x20..]);
        // An empty section counts as unreadable, as does one above 64 << 20 = 67,108,864 bytes,
        // which bounds the memory taken on the word of the file.
        if (offset <= 0 || size <= 0 || size > 64 << 20 || offset + size > file.Length)
        {
            return null;
        }

        var bytes = new byte[size];
        return ReadAt(file, offset, bytes) ? bytes : null;
    }

    /// <summary>
    /// Sets the position on each call, so reads may come in any order. A range past the end gives
    /// false instead of an exception.
    /// </summary>
    private static bool ReadAt(FileStream file, long offset, Span<byte> into)
    {
        if (offset < 0 || offset + into.Length > file.Length)
        {
            return false;
        }

        file.Position = offset;
        file.ReadExactly(into);
        return true;
    }
}
