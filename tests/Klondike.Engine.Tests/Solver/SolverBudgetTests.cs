/*
 * Checks what ends a search early: a node budget, a time budget and a cancelled token must each
 * give the verdict Unknown. The deals are hard enough to outlast these small budgets, so a Won or
 * Lost here would mean that the limit was missed. The time test swaps the system clock for
 * SteppingClock, which makes the result depend on the number of readings and not on the speed of
 * the machine. The last test runs one solver three times, to show that an earlier search does not
 * change a later answer.
 */
using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class SolverBudgetTests
{
    // Deals that take this solver far more than a few thousand positions to settle, in draw three and draw one.
    public const string HardDeal = "Ac3c5c4s4d2hThKhQh3d6sTdJh8d7hJdAdQdKs4c9s8c9d8h2cTc2s5s7c9c3h7dKcAsQs9hKdQcAh5h5d8s6c3sJc6h6d4h2dTs7sJs";
    private const string HardDealDrawOne = "9cKh2dJhJc4h4dJsJdKc4sAd3c7s5h8hTsAsQdQc6d9sTdQs2hTh6c9d3d7h8d9h2s2cTc3s5s8s7c8c6s5cAcQh4cKd5d7dKs6h3hAh";

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard, 3_000)]
    [InlineData(GameData.eModeDraw.ThreeCard, 5_000)]
    public void NodeBudget_StopsTheSearchWithUnknown(GameData.eModeDraw mode, long nodes)
    {
        var deal = mode == GameData.eModeDraw.OneCard ? HardDealDrawOne : HardDeal;
        var position = SolverPosition.FromDealOrder(DealLine.Parse(deal), mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(nodes));

        Assert.Equal(SolveVerdict.Unknown, result.Verdict);
        Assert.Empty(result.Line);
        // The count may overshoot the budget by up to 1024, the distance between two checks: a
        // budget of 3,000 accepts 3,000 to 4,024.
        Assert.InRange(result.Nodes, nodes, nodes + 1024);
    }

    [Fact]
    public void TimeBudget_IsMeasuredOnTheSolversClock()
    {
        // Every reading of this clock is a second later than the one before.
        var clock = new SteppingClock(TimeSpan.FromSeconds(1));
        var position = SolverPosition.FromDealOrder(DealLine.Parse(HardDeal), GameData.eModeDraw.ThreeCard);

        // The start reads 1 s and the checks 2, 3 and 4 s, so the elapsed times are 1, 2 and 3 s.
        // A limit of 2.5 s falls between two readings and does not hinge on whether the bound is
        // inclusive.
        var result = new KlondikeSolver(clock: clock).Solve(position, SolveBudget.OfTime(TimeSpan.FromSeconds(2.5)));

        Assert.Equal(SolveVerdict.Unknown, result.Verdict);
        // Read at the start and once every 1024 positions: the third check is past 2.5 s.
        Assert.Equal(3 * 1024, result.Nodes);
    }

    [Fact]
    public void CancelledToken_StopsTheSearchWithUnknown()
    {
        var position = SolverPosition.FromDealOrder(DealLine.Parse(HardDeal), GameData.eModeDraw.ThreeCard);
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(long.MaxValue), cancel.Token);

        Assert.Equal(SolveVerdict.Unknown, result.Verdict);
        // Zero nodes means the token is looked at before the first position is counted, not just
        // at the later checks.
        Assert.Equal(0, result.Nodes);
    }

    [Fact]
    public void OneSolver_GivesTheSameAnswerAgainAfterOtherSearches()
    {
        var solver = new KlondikeSolver();
        var first = SolverPosition.FromDealOrder(DealLine.Parse(HardDeal), GameData.eModeDraw.OneCard);
        // A reversed deck in the other draw mode, so that whatever the solver keeps from it
        // differs from the first deal.
        var other = SolverPosition.FromDealOrder(Enumerable.Range(0, GameData.NUMBER_CARD).Reverse().ToArray(), GameData.eModeDraw.ThreeCard);

        var before = solver.Solve(first, SolveBudget.OfNodes(20_000));
        solver.Solve(other, SolveBudget.OfNodes(50_000));
        var after = solver.Solve(first, SolveBudget.OfNodes(20_000));

        Assert.Equal(before.Verdict, after.Verdict);
        // The node count is compared as well, since leftover state could shorten a search and
        // still give the same verdict.
        Assert.Equal(before.Nodes, after.Nodes);
        Assert.Equal(before.Line, after.Line);
    }

    private sealed class SteppingClock(TimeSpan step) : TimeProvider
    {
        private long now;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp()
        {
            // Steps before returning, so the first reading is one step and not zero; elapsed time
            // is a difference of readings, so that offset cancels out.
            now += step.Ticks;
            return now;
        }
    }
}
