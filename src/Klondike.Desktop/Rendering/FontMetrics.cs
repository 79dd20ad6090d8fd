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
    public float LinePerEm => IsKnown ? (float)(Ascender - Descender) / UnitsPerEm : 1f;

    /// <summary>The file gave usable metrics.</summary>
    public bool IsKnown => UnitsPerEm > 0 && Ascender > Descender;

    public static FontMetrics Unknown => new(0, 0, 0);

    /// <summary>The metrics of the font file at <paramref name="path"/>; when it gives none, says so on <paramref name="log"/>.</summary>
    public static FontMetrics Read(string path, TextWriter log)
    {
        FontMetrics metrics;
        try
        {
            metrics = Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FallBack(path, e.Message, log);
        }
        return metrics.IsKnown ? metrics : FallBack(path, "it has no usable 'head' and 'hhea' tables", log);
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

    private static FontMetrics FallBack(string path, string reason, TextWriter log)
    {
        log.WriteLine($"Font metrics of {path} unread ({reason}); its texts are sized by their line height.");
        return Unknown;
    }
}
