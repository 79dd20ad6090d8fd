using System.Diagnostics;
using System.Globalization;
using Klondike.Desktop.Options;

namespace Klondike.Bench.Options;

/// <summary>
/// The command line's cost at start-up: the first parse in a fresh process (the table built, the parser's code
/// compiled on first use), then the mean of many parses once warm. Run it in several fresh processes.
/// </summary>
internal static class OptionsParseCommand
{
    /// <summary>A command line as a script or a packager would write it.</summary>
    private static readonly string[] Sample =
        ["--width", "540", "--height", "960", "--data-dir", "/tmp/klondike-bench", "--window", "540x960",
            "--frames", "10", "--screenshot", "/tmp/klondike-bench/shot.png", "--market", "cn", "--store-url", "https://example.org/app?id="];

    public static int Run(TextWriter report)
    {
        var clock = Stopwatch.StartNew();
        var first = CommandLineParser.Parse(Sample);
        var cold = clock.Elapsed.TotalMilliseconds;
        if (first.Options is null)
        {
            report.WriteLine($"the sample command line was refused: {first.Error}");
            return 1;
        }
        const int warmRuns = 10_000;
        clock.Restart();
        for (var i = 0; i < warmRuns; i++)
        {
            CommandLineParser.Parse(Sample);
        }
        var warm = clock.Elapsed.TotalMilliseconds * 1000 / warmRuns;
        report.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first parse {cold:F2} ms, warm {warm:F2} us"));
        return 0;
    }
}
