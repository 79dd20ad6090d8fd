using System.Buffers.Binary;
using System.Text;

namespace Klondike.Desktop.Window;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, which also lists the functions
/// the library keeps to itself. Their values are offsets from the address the library is loaded at.
/// </summary>
public static class ElfSymbols
{
    private const int SectionSymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The offsets of those of <paramref name="names"/> that the file defines.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007FELF"u8)
            || file[4] != 2 || file[5] != 1)
        {
            return found;
        }
        var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        var wanted = names.ToHashSet(StringComparer.Ordinal);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = file.Slice(sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbolTable)
            {
                continue;
            }
            var symbols = Slice(file, section);
            var linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var strings = Slice(file, file.Slice(sectionsAt + linked * sectionSize, sectionSize));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var sectionIndex = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
                if (value == 0 || sectionIndex == 0)
                {
                    continue;
                }
                var name = Name(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (wanted.Contains(name))
                {
                    found.TryAdd(name, value);
                }
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section) =>
        file.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));

    private static string Name(ReadOnlySpan<byte> strings, int at)
    {
        var rest = strings[at..];
        var end = rest.IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }
}
