/*
 * Checks that SolverRunner, which searches in the background, keeps the answer to the newest
 * position and drops that of a search replaced or cancelled. Start returns an id under which the
 * answer is fetched, and WaitUntilIdle has to succeed before the results are read.
 */
using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class SolverRunnerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void NewPosition_CancelsTheSearchUnderWayAndOnlyItsOwnAnswerIsKept()
    {
        // The hard deal takes seconds; the position asked next is already won.
        using var runner = new SolverRunner(SolveBudget.OfNodes(50_000_000));
        var hard = SolverPosition.FromDealOrder(DealLine.Parse(SolverBudgetTests.HardDeal), GameData.eModeDraw.ThreeCard);
        // Only the king of diamonds is still down, on top of the waste, so a single move wins.
        var won = PositionText.Parse([], "Ks Kh Kc Qd", "", "Kd", GameData.eModeDraw.OneCard);

        var first = runner.Start(hard);
        var second = runner.Start(won);

        Assert.True(runner.WaitUntilIdle(Patience));
        Assert.False(runner.TryGetResult(first, out _));
        Assert.True(runner.TryGetResult(second, out var answer));
        Assert.Equal(SolveVerdict.Won, answer.Verdict);
        // Both counts are right: the second Start may come before the thread has taken up the
        // first position, and then there is no search to cancel.
        Assert.InRange(runner.Cancelled, 0, 1);
    }

    [Fact]
    public void Cancel_StopsTheSearchAndLeavesNoAnswer()
    {
        using var runner = new SolverRunner(SolveBudget.OfNodes(50_000_000));
        var hard = SolverPosition.FromDealOrder(DealLine.Parse(SolverBudgetTests.HardDeal), GameData.eModeDraw.ThreeCard);
        var id = runner.Start(hard);
        // Give the thread the position before cancelling, so that a search is under way.
        Assert.True(SpinWait.SpinUntil(() => runner.IsSearching, Patience));

        runner.Cancel();

        Assert.True(runner.WaitUntilIdle(Patience));
        // Exactly one here, because the test saw the search running before it cancelled.
        Assert.Equal(1, runner.Cancelled);
        Assert.False(runner.TryGetResult(id, out _));
    }
}
