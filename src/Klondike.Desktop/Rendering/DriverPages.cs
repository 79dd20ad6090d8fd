using System.Globalization;
using System.Runtime.InteropServices;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Mesa's software renderer keeps its shader compiler (LLVM, tens of megabytes of code) mapped and
/// resident once it has compiled the shaders of the first frames, though it seldom runs it again. The
/// compiler's code pages are clean copies of the library file, so they can be handed back to the kernel,
/// which reads them in again if they are ever needed. Only code is touched: read-only data may hold
/// pages the loader wrote (relocations) before it made them read-only, and those must stay.
/// </summary>
internal static partial class DriverPages
{
    private const int DontNeed = 4;

    /// <summary>The file names whose read-only pages are handed back.</summary>
    private static readonly string[] Libraries = ["libLLVM"];

    /// <summary>Hands back the pages; returns how many bytes of mappings were given.</summary>
    public static long HandBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }
        long given = 0;
        foreach (var (start, length) in CodeMappings(File.ReadLines("/proc/self/maps")))
        {
            if (MAdvise((nint)start, (nuint)length, DontNeed) == 0)
            {
                given += length;
            }
        }
        return given;
    }

    /// <summary>The private code mappings of the libraries, from lines in the format of /proc/self/maps.</summary>
    public static IEnumerable<(ulong Start, long Length)> CodeMappings(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp"
                || !Libraries.Any(l => Path.GetFileName(fields[5].Trim()).StartsWith(l, StringComparison.Ordinal)))
            {
                continue;
            }
            var range = fields[0].Split('-');
            if (range.Length == 2
                && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) && end > start)
            {
                yield return (start, (long)(end - start));
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);
}
