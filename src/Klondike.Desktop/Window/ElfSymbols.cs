using System.Buffers.Binary;
using System.Text;

namespace Klondike.Desktop.Window;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library, which also lists the functions
/// the library keeps to itself. Their values are offsets from the address the library is loaded at. Only the
/// headers and the table with its names are read, not the whole file.
/// </summary>
public static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SectionSymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The offsets of those of <paramref name="names"/> that the file at <paramref name="path"/> defines.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        using var file = File.OpenHandle(path);
        return Find((offset, length) =>
        {
            var bytes = new byte[length];
            return RandomAccess.Read(file, bytes, offset) == length ? bytes : null;
        }, names);
    }

    /// <summary>The offsets of those of <paramref name="names"/> that the file's bytes define.</summary>
    public static Dictionary<string, ulong> Find(byte[] file, IReadOnlyCollection<string> names) =>
        Find((offset, length) => offset >= 0 && length >= 0 && offset + length <= file.Length ? file.AsSpan((int)offset, length).ToArray() : null, names);

    /// <summary>Reads through <paramref name="read"/>, which gives the bytes at an offset, or null past the end.</summary>
    private static Dictionary<string, ulong> Find(Func<long, int, byte[]?> read, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var header = read(0, HeaderSize);
        if (header is null || !header.AsSpan(0, 4).SequenceEqual("\u007FELF"u8) || header[4] != 2 || header[5] != 1)
        {
            return found;
        }
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (sectionSize < 0x40 || read(sectionsAt, sectionSize * sectionCount) is not { } sections)
        {
            return found;
        }
        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            var linked = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbolTable || linked >= sectionCount
                || Contents(read, section) is not { } symbols
                || Contents(read, sections.AsSpan(linked * sectionSize, sectionSize)) is not { } strings)
            {
                continue;
            }
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var sectionIndex = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (value == 0 || sectionIndex == 0 || nameAt >= strings.Length)
                {
                    continue;
                }
                var name = strings.AsSpan((int)nameAt);
                var end = name.IndexOf((byte)0);
                name = end < 0 ? name : name[..end];
                foreach (var (text, bytes) in wanted)
                {
                    if (name.SequenceEqual(bytes))
                    {
                        found.TryAdd(text, value);
                    }
                }
            }
        }
        return found;
    }

    private static byte[]? Contents(Func<long, int, byte[]?> read, ReadOnlySpan<byte> section)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        return offset > long.MaxValue || size > int.MaxValue ? null : read((long)offset, (int)size);
    }
}
