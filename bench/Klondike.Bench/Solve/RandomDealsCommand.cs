using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Bench.Solve;

/// <summary><c>random N SEED</c>: prints N uniformly shuffled deal lines, the same ones for the same seed.</summary>
internal static class RandomDealsCommand
{
    public static int Run(string[] args, TextWriter report)
    {
        var count = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        var random = new Random(int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        var deck = Enumerable.Range(0, GameData.NUMBER_CARD).ToArray();
        for (var deal = 0; deal < count; deal++)
        {
            random.Shuffle(deck);
            report.WriteLine(DealLine.Format(deck));
        }

        return 0;
    }
}
