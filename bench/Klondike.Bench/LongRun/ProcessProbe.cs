using System.Globalization;

namespace Klondike.Bench.LongRun;

/// <summary>What the process costs right now: resident memory as the kernel counts it, and CPU time used.</summary>
internal static class ProcessProbe
{
    /// <summary>Resident and peak resident memory in KiB, from /proc/self/status.</summary>
    public static (long Resident, long Peak) MemoryKiB()
    {
        long resident = 0, peak = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                resident = Kib(line);
            }
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                peak = Kib(line);
            }
        }
        return (resident, peak);
    }

    /// <summary>CPU time of all the process's threads, in milliseconds.</summary>
    public static double CpuMilliseconds() => Environment.CpuUsage.TotalTime.TotalMilliseconds;

    /// <summary>The managed heap after a full collection, in KiB: what the game still holds on to.</summary>
    public static long LiveHeapKiB()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / 1024;
    }

    private static long Kib(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
}
