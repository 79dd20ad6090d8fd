/*
 * Collects the CPU and wall time of each drawn frame in two lists that grow together, and
 * condenses them into one report line on request.
 */
using System.Globalization;

namespace Klondike.Desktop.Diagnostics;

/// <summary>The cost of drawn frames: process CPU time and wall time of each, in milliseconds.</summary>
public sealed class FrameStats
{
    private readonly List<double> _cpu = [];
    private readonly List<double> _wall = [];

    public int Count => _cpu.Count;

    public void Add(double cpuMilliseconds, double wallMilliseconds)
    {
        _cpu.Add(cpuMilliseconds);
        _wall.Add(wallMilliseconds);
    }

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        var sorted = values.Order().ToArray();
        var middle = sorted.Length / 2;
        // An even count averages the middle pair: 1, 2, 4, 10 gives (2 + 4) / 2 = 3.
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>
    /// With no frames added, DefaultIfEmpty keeps Max from throwing, so the worst times print as
    /// 0.00.
    /// </summary>
    public string Summary(int iterations) => string.Format(
        CultureInfo.InvariantCulture,
        "frame stats: {0} frames drawn of {1}; cpu median {2:F2} ms, worst {3:F2} ms; wall median {4:F2} ms, worst {5:F2} ms",
        Count, iterations, Median(_cpu), _cpu.DefaultIfEmpty(0).Max(), Median(_wall), _wall.DefaultIfEmpty(0).Max());
}
