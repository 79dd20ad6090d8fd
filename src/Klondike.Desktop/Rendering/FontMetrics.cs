using System.Buffers.Binary;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// The vertical metrics of a font file, read from its 'head' and 'hhea' tables. Raylib sizes a font by
/// the distance from the ascender to the descender; our texts give the size of the em, as type is sized
/// everywhere else. <see cref="LinePerEm"/> converts one into the other.
/// </summary>
public readonly record struct FontMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    /// <summary>Raylib's size for a font whose em is one pixel; 1 when the file could not be read.</summary>
    public float LinePerEm => UnitsPerEm > 0 && Ascender > Descender ? (float)(Ascender - Descender) / UnitsPerEm : 1f;

    public static FontMetrics Unknown => new(0, 0, 0);

    public static FontMetrics Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return Unknown;
        }
        catch (UnauthorizedAccessException)
        {
            return Unknown;
        }
    }

    public static FontMetrics Parse(ReadOnlySpan<byte> file)
    {
        const int directoryStart = 12;
        const int recordSize = 16;
        if (file.Length < directoryStart)
        {
            return Unknown;
        }
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int? head = null;
        int? hhea = null;
        for (var i = 0; i < tableCount; i++)
        {
            var record = directoryStart + i * recordSize;
            if (record + recordSize > file.Length)
            {
                return Unknown;
            }
            var tag = file.Slice(record, 4);
            var offset = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file[(record + 8)..]), int.MaxValue);
            if (tag.SequenceEqual("head"u8))
            {
                head = offset;
            }
            else if (tag.SequenceEqual("hhea"u8))
            {
                hhea = offset;
            }
        }
        if (head is not { } h || hhea is not { } v || h > file.Length - 20 || v > file.Length - 8)
        {
            return Unknown;
        }
        return new FontMetrics(
            BinaryPrimitives.ReadUInt16BigEndian(file[(h + 18)..]),
            BinaryPrimitives.ReadInt16BigEndian(file[(v + 4)..]),
            BinaryPrimitives.ReadInt16BigEndian(file[(v + 6)..]));
    }
}
