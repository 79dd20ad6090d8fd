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
internal sealed partial class FilePages(Func<IEnumerable<string>> maps, Func<IEnumerable<string>> smaps)
{
    private const int DontNeed = 4;

    private HashSet<(ulong Start, long Length)>? _readOnly;
    private IReadOnlyList<(ulong Start, long Length)> _clean = [];

    /// <summary>The pages of this process, from its lists of mappings.</summary>
    public static FilePages OfThisProcess() => OperatingSystem.IsLinux()
        ? new(() => File.ReadLines("/proc/self/maps"), () => File.ReadLines("/proc/self/smaps"))
        : new(() => [], () => []);

    /// <summary>
    /// The mappings to hand back. Which of them the process wrote is in the long list of mappings, slow to
    /// make (some 10 ms); it is read again only when the private read-only mappings of files are no longer the
    /// same ones (a library loaded or unloaded), since the process writes such a mapping only while a library
    /// loads. Reading allocates, so this comes before a collection.
    /// </summary>
    public IReadOnlyList<(ulong Start, long Length)> Find()
    {
        var readOnly = ReadOnlyMappings(maps()).ToHashSet();
        if (_readOnly is null || !readOnly.SetEquals(_readOnly))
        {
            _clean = [.. CleanMappings(smaps())];
            _readOnly = readOnly;
        }
        return _clean;
    }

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

    /// <summary>The private read-only mappings of files, from lines in the format of /proc/self/maps.</summary>
    public static IEnumerable<(ulong Start, long Length)> ReadOnlyMappings(IEnumerable<string> maps) =>
        maps.Select(Header).Where(h => h is { ReadOnly: true }).Select(h => (h!.Value.Start, h.Value.Length));

    /// <summary>
    /// The private read-only mappings of files that hold no page of their own, from lines in the format of
    /// /proc/self/smaps.
    /// </summary>
    public static IEnumerable<(ulong Start, long Length)> CleanMappings(IEnumerable<string> smaps)
    {
        (ulong Start, long Length)? mapping = null;
        long written = -1;
        foreach (var line in smaps)
        {
            if (Header(line) is { } next)
            {
                if (mapping is { } done && written == 0)
                {
                    yield return done;
                }
                mapping = next.ReadOnly ? (next.Start, next.Length) : null;
                written = -1;
            }
            else if (Kilobytes(line, "Anonymous:") is { } anonymous)
            {
                written = anonymous;
            }
        }
        if (mapping is { } last && written == 0)
        {
            yield return last;
        }
    }

    /// <summary>A mapping's first line: its range, and whether it is a private read-only mapping of a file.</summary>
    private static (ulong Start, long Length, bool ReadOnly)? Header(string line)
    {
        // The lines about a mapping start with a capitalised name; its first line with its address in hex.
        if (line.Length == 0 || !char.IsAsciiDigit(line[0]) && !char.IsAsciiHexDigitLower(line[0]))
        {
            return null;
        }
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var range = fields.Length >= 5 ? fields[0].Split('-') : [];
        if (range.Length != 2
            || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) || end <= start)
        {
            return null;
        }
        var permissions = fields[1];
        var readOnly = permissions.Length == 4 && permissions[0] == 'r' && permissions[1] == '-' && permissions[3] == 'p'
            && fields.Length == 6 && fields[5].Trim().StartsWith('/');
        return (start, (long)(end - start), readOnly);
    }

    private static long? Kilobytes(string line, string field) =>
        line.StartsWith(field, StringComparison.Ordinal)
        && long.TryParse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
