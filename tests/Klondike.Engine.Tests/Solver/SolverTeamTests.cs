/*
 * Checks that a KlondikeSolver with four threads agrees with a single searcher on hard deals, and
 * that the whole team stops on a node budget or a cancelled token. Where the verdict is Won, the
 * team's line is replayed on ReplayBoard. The two stopping tests use a deal too hard to settle
 * within their limits, so Unknown can be expected however the threads are scheduled.
 */
using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class SolverTeamTests
{
    private const int TableBits = 22;

    // A draw-three deal that a team of twelve leaves unsettled after ten seconds.
    private const string UnsettledDeal = "Qs6dKh6c2cJd7h8h9d6hTs4s3hKc2s9sAs5sKd5cKs7c2dQh3cTd9cQd8cJc5d4d3d3s8d2h8sJhJsTc4c9hAd4hThQc7d6sAhAc7s5h";

    // Deals that take one searcher some tens of thousands of positions or more, so that a team takes them on.
    public static TheoryData<string, GameData.eModeDraw, SolveVerdict> HardDeals => new()
    {
        { "2h6sKcTdJh5h9d8s6d8h2c4d9s4s6cTs7s5s7h4h8d3dJdQhJc3sTh7cQc2sJsQdAc3cAs9c8c5c7dKs3h5dKh6hTc9hAdKdAh2dQs4c", GameData.eModeDraw.ThreeCard, SolveVerdict.Won },
        { "Ac7hKd8c7cQd9d5h6h4h3d2c7s8hTcQsThTs8s5s2d3h3cKs9cKcQcJd2s6dTd2h5d8d3s6sJs4sKh7d6cAh9hJc4d5c4cAdJh9sAsQh", GameData.eModeDraw.ThreeCard, SolveVerdict.Lost },
        { "8dTh4sAsKcKs3h6s2dQd8s9h9dKhQhAd3sAc5h9cTd7c7sTs6h2c6c2s4c2h4h3c7hTcQcJhJsQs8cAhJc5d6dKd5s5c9s8h4d7d3dJd", GameData.eModeDraw.OneCard, SolveVerdict.Lost },
    };

    [Theory]
    [MemberData(nameof(HardDeals))]
    public void Team_ReachesTheVerdictOfOneSearcher_WithALegalLine(string deal, GameData.eModeDraw mode, SolveVerdict verdict)
    {
        var position = SolverPosition.FromDealOrder(DealLine.Parse(deal), mode);
        // Large enough for both solvers to reach a verdict, as an Unknown from either would fail
        // the test.
        var budget = SolveBudget.OfNodes(50_000_000);

        var alone = new KlondikeSolver(TableBits).Solve(position, budget);
        var team = new KlondikeSolver(TableBits, threads: 4).Solve(position, budget);

        Assert.Equal(verdict, alone.Verdict);
        Assert.Equal(verdict, team.Verdict);
        if (verdict == SolveVerdict.Won)
        {
            var board = new ReplayBoard(position);
            // The line is replayed, not compared with the lone searcher's, since another order of
            // search may find a different win that is just as valid.
            Assert.Null(board.Replay(team.Line));
            Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
        }
    }

    [Fact]
    public void Team_StopsAtTheNodeBudget_AndCanSearchAgain()
    {
        var position = SolverPosition.FromDealOrder(DealLine.Parse(UnsettledDeal), GameData.eModeDraw.ThreeCard);
        var solver = new KlondikeSolver(TableBits, threads: 4);

        var stopped = solver.Solve(position, SolveBudget.OfNodes(200_000));
        // Uses the same solver again: a stop signal or node count left over from the first search
        // would end this one early, below the lower bound of 200,000.
        var again = solver.Solve(position, SolveBudget.OfNodes(200_000));

        Assert.Equal(SolveVerdict.Unknown, stopped.Verdict);
        Assert.Empty(stopped.Line);
        // Each searcher notices the budget within its next thousand positions.
        Assert.InRange(stopped.Nodes, 200_000, 200_000 + (4 * 1024));
        Assert.Equal(SolveVerdict.Unknown, again.Verdict);
        // Four searchers may each overshoot by 1024, so up to 204,096 nodes are accepted.
        Assert.InRange(again.Nodes, 200_000, 200_000 + (4 * 1024));
    }

    [Fact]
    public void Team_StopsWhenCancelled()
    {
        var position = SolverPosition.FromDealOrder(DealLine.Parse(UnsettledDeal), GameData.eModeDraw.ThreeCard);
        using var cancel = new CancellationTokenSource();
        // Cancelling at the 40th reading puts the stop in the middle of the search without any
        // real waiting.
        var clock = new CancellingClock(cancel, afterReadings: 40);

        var result = new KlondikeSolver(TableBits, clock, threads: 4).Solve(position, SolveBudget.OfTime(TimeSpan.FromHours(1)), cancel.Token);

        Assert.Equal(SolveVerdict.Unknown, result.Verdict);
        // Shows that the search went on to the 40th reading, so the Unknown did not come from an
        // earlier stop.
        Assert.True(cancel.IsCancellationRequested);
    }

    /// <summary>A clock that stands still and cancels the search once it has been read so many times.</summary>
    private sealed class CancellingClock(CancellationTokenSource cancel, int afterReadings) : TimeProvider
    {
        private int readings;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp()
        {
            // Several searchers may read the clock at once. Interlocked gives each reading its own
            // number, so just one caller sees the match and Cancel is called once.
            if (Interlocked.Increment(ref readings) == afterReadings)
            {
                cancel.Cancel();
            }

            // With the time fixed at zero no time ever passes, so the budget of one hour cannot be
            // what ends the search.
            return 0;
        }
    }
}
