using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Klondike.Desktop.Diagnostics;

/// <summary>The process's age and the CPU time all its threads have used, the drawing driver's included.</summary>
internal static partial class ProcessClock
{
    private const int ClockProcessCpuTime = 2;

    private static readonly DateTime StartedAt = Process.GetCurrentProcess().StartTime;

    public static double MillisecondsSinceStart => (DateTime.Now - StartedAt).TotalMilliseconds;

    /// <summary>Process CPU time in milliseconds, to the microsecond where the system tells it.</summary>
    public static double CpuMilliseconds
    {
        get
        {
            if (OperatingSystem.IsLinux() && ClockGetTime(ClockProcessCpuTime, out var time) == 0)
            {
                return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
            }
            return Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out ClockReading time);
}
