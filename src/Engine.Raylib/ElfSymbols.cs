using System.Buffers.Binary;
using System.Text;

namespace Engine.Raylib;

/// <summary>Reads the full symbol table (.symtab) of a 64-bit little-endian ELF file, which also
/// lists the functions a shared library keeps to itself. Values are offsets from the load address.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The values of the named symbols that the file has; empty when it is not a 64-bit
    /// little-endian ELF file or has no symbol table (a stripped build).</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
            return found;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int i = 0; i < sectionCount; i++)
        {
            if (!TrySlice(file, sectionsAt + (ulong)(i * SectionHeaderSize), SectionHeaderSize, out ReadOnlySpan<byte> section)
                || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
                continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (!TrySlice(file, sectionsAt + (ulong)(link * SectionHeaderSize), SectionHeaderSize, out ReadOnlySpan<byte> strings)
                || !TrySlice(file, Read64(section, 24), Read64(section, 32), out ReadOnlySpan<byte> symbols)
                || !TrySlice(file, Read64(strings, 24), Read64(strings, 32), out ReadOnlySpan<byte> text))
                continue;
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbols[s..]);
                if (nameAt >= text.Length)
                    continue;
                ReadOnlySpan<byte> name = text[(int)nameAt..];
                int end = name.IndexOf((byte)0);
                string symbol = Encoding.ASCII.GetString(end < 0 ? name : name[..end]);
                if (names.Contains(symbol))
                    found[symbol] = Read64(symbols, s + 8);
            }
        }
        return found;
    }

    private static ulong Read64(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadUInt64LittleEndian(span[at..]);

    private static bool TrySlice(ReadOnlySpan<byte> file, ulong start, ulong length, out ReadOnlySpan<byte> slice)
    {
        slice = default;
        if (start > (ulong)file.Length || length > (ulong)file.Length - start)
            return false;
        slice = file.Slice((int)start, (int)length);
        return true;
    }
}
