using System.Diagnostics;
using System.Globalization;
using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Bench.Solve;

/// <summary>
/// <c>solve --draw 1|3 --budget-ms N [--jobs J] [--threads T] [--table-bits B] [--all-moves 1] FILE</c>: solves each deal
/// line of FILE and prints one line a deal, "VERDICT TIME ms NODES nodes MOVES moves", in the file's order,
/// then a summary: the share of each verdict and the median, 90th and 99th percentile times. With J jobs, J
/// deals are solved at once, each timed on its own thread; with T threads, a deal not settled at once is
/// searched by T threads sharing a table of 2^B positions (by default big enough for the budget). With
/// --all-moves 1 every legal move is searched, to check that the moves the solver leaves out change no verdict.
/// </summary>
internal static class SolveCommand
{
    public static int Run(string[] args, TextWriter report)
    {
        var options = new Arguments(args);
        var mode = options.Int("--draw", 1) == 3 ? GameData.eModeDraw.ThreeCard : GameData.eModeDraw.OneCard;
        var budget = SolveBudget.OfTime(TimeSpan.FromMilliseconds(options.Int("--budget-ms", 1000)));
        var jobs = Math.Max(1, options.Int("--jobs", 1));
        var threads = Math.Max(1, options.Int("--threads", 1));
        var tableBits = options.Int("--table-bits", TableBitsFor(threads, budget.Time));
        var allMoves = options.Int("--all-moves", 0) == 1;
        var file = args[^1];
        var deals = File.ReadLines(file).Where(line => line.Trim().Length > 0).Select(DealLine.Parse).ToArray();

        var outcomes = new Outcome[deals.Length];
        var next = -1;
        var printed = 0;
        var gate = new object();
        var workers = Enumerable.Range(0, jobs).Select(_ => new Thread(() =>
        {
            var solver = new KlondikeSolver(tableBits, clock: null, threads, allMoves);
            int i;
            while ((i = Interlocked.Increment(ref next)) < deals.Length)
            {
                var position = SolverPosition.FromDealOrder(deals[i], mode);
                var watch = Stopwatch.StartNew();
                var result = solver.Solve(position, budget);
                outcomes[i] = new Outcome(result.Verdict, watch.Elapsed.TotalMilliseconds, result.Nodes, result.Line.Count);
                lock (gate)
                {
                    while (printed < deals.Length && outcomes[printed] is { } done)
                    {
                        report.WriteLine(done.Format());
                        printed++;
                    }
                }
            }
        }, maxStackSize: 4 << 20)).ToArray();
        foreach (var worker in workers)
        {
            worker.Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        report.WriteLine(Summary(outcomes));
        return 0;
    }

    /// <summary>
    /// A table for what the threads can search within the budget, at about a million positions a second
    /// each, kept under three-quarters full; one thread keeps the solver's own growing table.
    /// </summary>
    private static int TableBitsFor(int threads, TimeSpan budget)
    {
        if (threads == 1)
        {
            return 24;
        }

        var positions = threads * 1_000_000 * Math.Max(0.05, budget.TotalSeconds) * 4 / 3;
        return Math.Clamp((int)Math.Ceiling(Math.Log2(positions)), 20, 28);
    }

    private static string Summary(Outcome[] outcomes)
    {
        var n = outcomes.Length;
        string Share(SolveVerdict verdict)
        {
            var count = outcomes.Count(o => o.Verdict == verdict);
            return string.Create(CultureInfo.InvariantCulture, $"{count} {verdict.ToString().ToLowerInvariant()} ({100.0 * count / Math.Max(1, n):0.00} %)");
        }

        var times = outcomes.Select(o => o.Milliseconds).Order().ToArray();
        double At(double share) => n == 0 ? 0 : times[Math.Min(n - 1, (int)Math.Ceiling(share * n) - 1)];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{n} deals: {Share(SolveVerdict.Won)}, {Share(SolveVerdict.Lost)}, {Share(SolveVerdict.Unknown)}; time median {At(0.5):0.0} ms, 90th {At(0.9):0.0} ms, 99th {At(0.99):0.0} ms, max {(n == 0 ? 0 : times[^1]):0.0} ms");
    }

    private sealed record Outcome(SolveVerdict Verdict, double Milliseconds, long Nodes, int Moves)
    {
        public string Format() => string.Create(
            CultureInfo.InvariantCulture,
            $"{Verdict.ToString().ToLowerInvariant()} {Milliseconds:0.0} ms {Nodes} nodes {Moves} moves");
    }
}
