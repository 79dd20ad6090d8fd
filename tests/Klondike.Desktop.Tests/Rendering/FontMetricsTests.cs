/*
 * Checks that FontMetrics gets units per em, ascender and descender out of a font file, and falls
 * back to a scale of one when it can't. FontFile builds the smallest file that can be parsed, and
 * the broken cases are cut or altered forms of it. Parse works on bytes alone, while Read adds the
 * file access and a line in the log when it falls back.
 */
using System.Buffers.Binary;
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class FontMetricsTests
{
    /// <summary>A font file with only a table directory and the two tables read: 'hhea' listed first.</summary>
    private static byte[] FontFile(int unitsPerEm, short ascender, short descender)
    {
        // The tables follow the directory without gaps: 12 bytes of header and two 16-byte records
        // end at 44, and 'hhea' with its 36 bytes ends at 80.
        const int hheaAt = 44, headAt = 80;
        var file = new byte[headAt + 54];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 2);
        void Record(int index, string tag, int offset, int length)
        {
            // A record is tag, checksum, offset and length, four bytes each. The checksum stays
            // zero.
            var at = 12 + index * 16;
            System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, at);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 12), (uint)length);
        }
        Record(0, "hhea", hheaAt, 36);
        Record(1, "head", headAt, 54);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(hheaAt + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(file.AsSpan(hheaAt + 6), descender);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(headAt + 18), (ushort)unitsPerEm);
        return file;
    }

    [Theory]
    [InlineData(1000, 1160, -288, 1.448f)]
    [InlineData(2048, 1901, -483, 1.1641f)]
    [InlineData(1000, 800, -200, 1.0f)]
    public void Parse_ReadsTheLineHeightPerEm(int unitsPerEm, short ascender, short descender, float linePerEm)
    {
        // The line height is ascender less descender over the em: (1160 + 288) / 1000 = 1.448.
        var metrics = FontMetrics.Parse(FontFile(unitsPerEm, ascender, descender));

        Assert.Equal(new FontMetrics(unitsPerEm, ascender, descender), metrics);
        Assert.Equal(linePerEm, metrics.LinePerEm, 3);
    }

    /// <summary>
    /// In order: an empty file, a directory that promises nine tables and ends, a cut inside
    /// 'hhea', a cut inside 'head' before its units at byte 98, an em of zero, and a line height
    /// below zero.
    /// </summary>
    public static TheoryData<byte[]> Broken => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0, 1, 0, 0, 0, 9 },
        FontFile(1000, 800, -200)[..60],
        FontFile(1000, 800, -200)[..90],
        FontFile(0, 800, -200),
        FontFile(1000, -200, 800),
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Parse_BrokenFilesScaleOneToOne(byte[] file)
    {
        Assert.Equal(1f, FontMetrics.Parse(file).LinePerEm);
    }

    [Fact]
    public void Read_AMissingFileScalesOneToOneAndSaysSo()
    {
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".ttf");
        var log = new StringWriter();

        Assert.Equal(1f, FontMetrics.Read(path, log).LinePerEm);

        // Only the start is compared; the reason in the brackets is left open.
        Assert.StartsWith($"Font metrics of {path} unread (", log.ToString());
    }

    public static TheoryData<byte[], bool> Files => new()
    {
        { FontFile(1000, 1160, -288), false },
        { FontFile(0, 800, -200), true },
        { FontFile(1000, 800, -200)[..60], true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Read_SaysSoOnlyWhenItFallsBack(byte[] file, bool fallsBack)
    {
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".ttf");
        File.WriteAllBytes(path, file);
        var log = new StringWriter();
        try
        {
            var metrics = FontMetrics.Read(path, log);

            Assert.Equal(fallsBack, !metrics.IsKnown);
            Assert.Equal(fallsBack ? $"Font metrics of {path} unread (it has no usable 'head' and 'hhea' tables); "
                + "its texts are sized by their line height." + Environment.NewLine : "", log.ToString());
        }
        finally
        {
            // The file goes even when an assertion above throws.
            File.Delete(path);
        }
    }
}
