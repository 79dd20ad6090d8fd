using System.Globalization;
using System.Runtime.InteropServices;

namespace Klondike.Desktop.Window;

/// <summary>
/// The read-only mappings of the game's program and its libraries (code and constant data, the drawing
/// driver's shader compiler among them: tens of megabytes) hold clean copies of their files, most of them
/// read only while the window starts. At rest they are handed back to the kernel, which keeps the files in
/// its cache and maps a page in again when it is next read. A mapping holding a page the process wrote (the
/// loader's relocations, made before it protected the data) keeps all of its pages, since that copy exists
/// nowhere else.
/// </summary>
internal static partial class FilePages
{
    private const int DontNeed = 4;

    /// <summary>The mappings to hand back, read first: reading them allocates, which a collection then takes.</summary>
    public static IReadOnlyList<(ulong Start, long Length)> Find() =>
        OperatingSystem.IsLinux() ? [.. CleanMappings(File.ReadLines("/proc/self/smaps"))] : [];

    /// <summary>Hands back the pages of <paramref name="mappings"/>; returns how many bytes of mappings were given.</summary>
    public static long HandBack(IReadOnlyList<(ulong Start, long Length)> mappings)
    {
        long given = 0;
        foreach (var (start, length) in mappings)
        {
            if (MAdvise((nint)start, (nuint)length, DontNeed) == 0)
            {
                given += length;
            }
        }
        return given;
    }

    /// <summary>
    /// The private read-only mappings of files that have pages in memory and none of their own, from lines
    /// in the format of /proc/self/smaps.
    /// </summary>
    public static IEnumerable<(ulong Start, long Length)> CleanMappings(IEnumerable<string> smaps)
    {
        (ulong Start, long Length)? mapping = null;
        long resident = 0;
        long written = 0;
        foreach (var line in smaps)
        {
            if (Header(line) is { } next)
            {
                if (mapping is { } done && resident > 0 && written == 0)
                {
                    yield return done;
                }
                mapping = next.Clean ? (next.Start, next.Length) : null;
                resident = written = -1;
            }
            else if (Kilobytes(line, "Rss:") is { } rss)
            {
                resident = rss;
            }
            else if (Kilobytes(line, "Anonymous:") is { } anonymous)
            {
                written = anonymous;
            }
        }
        if (mapping is { } last && resident > 0 && written == 0)
        {
            yield return last;
        }
    }

    /// <summary>A mapping's first line: its range, and whether it is a private read-only mapping of a file.</summary>
    private static (ulong Start, long Length, bool Clean)? Header(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var range = fields.Length >= 5 ? fields[0].Split('-') : [];
        if (range.Length != 2
            || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) || end <= start)
        {
            return null;
        }
        var permissions = fields[1];
        var clean = permissions.Length == 4 && permissions[0] == 'r' && permissions[1] == '-' && permissions[3] == 'p'
            && fields.Length == 6 && fields[5].Trim().StartsWith('/');
        return (start, (long)(end - start), clean);
    }

    private static long? Kilobytes(string line, string field) =>
        line.StartsWith(field, StringComparison.Ordinal)
        && long.TryParse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
