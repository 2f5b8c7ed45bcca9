using System.Buffers.Binary;

namespace EmberWings.Engine.Raylib;

/// <summary>
/// Finds functions by name in the full symbol table of a 64-bit little-endian ELF shared object, including the
/// ones it keeps to itself and does not export. Read once at start-up, never per frame.
/// </summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableSection = 2;
    private const int FunctionType = 2;

    /// <summary>
    /// The value (offset from the load address) of each named function, or false when the file is not such an ELF
    /// file, has no full symbol table, or lacks a name or holds it more than once.
    /// </summary>
    public static bool TryFind(ReadOnlySpan<byte> file, ReadOnlySpan<string> names, Span<ulong> values)
    {
        if (values.Length < names.Length || !IsElf64LittleEndian(file))
        {
            return false;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (sectionSize < SectionHeaderSize || sectionsAt > (ulong)file.Length
            || (ulong)sectionSize * sectionCount > (ulong)file.Length - sectionsAt)
        {
            return false;
        }

        var sections = file.Slice((int)sectionsAt, sectionSize * sectionCount);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.Slice(i * sectionSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection)
            {
                continue;
            }

            var link = BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (link >= sectionCount
                || !TrySlice(file, section, out var symbols)
                || !TrySlice(file, sections.Slice((int)link * sectionSize, SectionHeaderSize), out var strings))
            {
                return false;
            }

            return TryFindIn(symbols, strings, names, values);
        }

        return false;
    }

    private static bool TryFindIn(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, ReadOnlySpan<string> names, Span<ulong> values)
    {
        Span<int> found = stackalloc int[names.Length];
        found.Clear();
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            var defined = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) != 0;
            if ((symbol[4] & 0xF) != FunctionType || !defined)
            {
                continue;
            }

            var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (nameAt >= strings.Length)
            {
                continue;
            }

            var rest = strings[(int)nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = end < 0 ? rest : rest[..end];
            for (var n = 0; n < names.Length; n++)
            {
                if (name.Length == names[n].Length && Matches(name, names[n]))
                {
                    values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    found[n]++;
                }
            }
        }

        // Two local functions of one name would leave us guessing which is meant.
        foreach (var count in found)
        {
            if (count != 1)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Matches(ReadOnlySpan<byte> ascii, string name)
    {
        for (var i = 0; i < ascii.Length; i++)
        {
            if (ascii[i] != name[i])
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsElf64LittleEndian(ReadOnlySpan<byte> file) =>
        file.Length >= HeaderSize && file[0] == 0x7F && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F'
        && file[4] == 2 && file[5] == 1;

    private static bool TrySlice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section, out ReadOnlySpan<byte> contents)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        if (offset > (ulong)file.Length || size > (ulong)file.Length - offset)
        {
            contents = default;
            return false;
        }

        contents = file.Slice((int)offset, (int)size);
        return true;
    }
}
