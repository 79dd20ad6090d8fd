using System.Collections.Concurrent;
using System.Globalization;

namespace Klondike.Game.Tests.Stress;

/// <summary>
/// The suite's monkey over a long range of new seeds, all cores at once. Far too long for the suite: it runs only
/// when bench/monkey/run.sh names the seeds in <see cref="SeedsVariable"/> ("first,count,frames"), and writes one
/// line per seed, and the faults found, to the file named in <see cref="ReportVariable"/>.
/// </summary>
[Trait("Category", "Stress")]
public class MonkeySweepTests
{
    public const string SeedsVariable = "KLONDIKE_MONKEY_SEEDS";
    public const string ReportVariable = "KLONDIKE_MONKEY_REPORT";

    [SweepFact]
    public void Monkey_OverManyNewSeeds_KeepsTheGameSound()
    {
        var parts = Environment.GetEnvironmentVariable(SeedsVariable)!.Split(',').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        var (first, count, frames) = (parts[0], parts[1], parts[2]);
        var report = Environment.GetEnvironmentVariable(ReportVariable) ?? Path.Combine(Path.GetTempPath(), "klondike-monkey.txt");
        var faults = new ConcurrentBag<string>();
        var lines = new ConcurrentBag<string>();

        Parallel.For(first, first + count, seed =>
        {
            try
            {
                using var monkey = new Monkey(seed);
                monkey.Run(frames);
                lines.Add($"seed {seed}: {monkey.Frame} frames, {monkey.Launches} launches, {monkey.RestingFrames} frames at rest checked");
            }
            catch (Exception e)
            {
                faults.Add($"seed {seed}: {e.Message}");
            }
        });

        File.WriteAllLines(report, [.. lines.Order(StringComparer.Ordinal), .. faults.Select(f => "FAULT " + f)]);
        Assert.True(faults.IsEmpty, string.Join("\n\n", faults));
    }
}

/// <summary>The sweep, skipped unless its seeds are named.</summary>
public sealed class SweepFactAttribute : FactAttribute
{
    public SweepFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(MonkeySweepTests.SeedsVariable)))
        {
            Skip = $"Runs only from bench/monkey/run.sh, which sets {MonkeySweepTests.SeedsVariable}.";
        }
    }
}
