using System.Runtime.InteropServices;

namespace Klondike.Engine.Solver;

/// <summary>
/// Asks Linux to back a big pinned table with 2 MiB pages. A table of many megabytes probed at random
/// otherwise spends much of each probe translating its address, one small page after another.
/// </summary>
internal static partial class LargePages
{
    private const int AdviseHugePage = 14;
    private const long PageSize = 2 << 20;

    /// <summary>Call before the table's pages are first touched; elsewhere than Linux it does nothing.</summary>
    public static void Advise(ulong[] pinned)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var start = (long)Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);
        var end = start + ((long)pinned.Length * sizeof(ulong));
        var from = (start + PageSize - 1) & ~(PageSize - 1);
        var to = end & ~(PageSize - 1);
        if (to > from)
        {
            _ = Advise((nint)from, (nuint)(to - from), AdviseHugePage);
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);
}
