using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class RelaxedCheckTests
{
    // Lost in draw one (and so in draw three), after a search of some forty thousand positions.
    private const string LostDeal = "3dQd5d2s3c4h2hJsKd7dTcThTd9cJhAh3hQhTs3sQs2c6h7h7s5h4sAc8d6d4c4d5cQc9hKs9d2d9sKc8s5sJd7c8hKh6sJc6c8cAsAd";

    private static readonly SearchLimits NoLimits = new(SolveBudget.OfNodes(long.MaxValue), 0);

    [Fact]
    public void PositionLostInDrawOne_IsLost_AndCheckedAgainIsAnsweredByWhatTheFirstCheckProved()
    {
        var position = Load(SolverPosition.FromDealOrder(DealLine.Parse(LostDeal), GameData.eModeDraw.ThreeCard));
        var check = new RelaxedCheck(TimeProvider.System, new VisitedSet(22));
        long first = 0;
        long again = 0;

        Assert.True(check.IsLost(position, NoLimits, default, ref first));
        Assert.True(check.IsLost(position, NoLimits, default, ref again));

        Assert.True(first > 10_000, $"the first check made only {first} positions");
        Assert.Equal(1, again);
    }

    [Fact]
    public void PositionsAlongDrawThreeWins_AreNeverLostInDrawOne()
    {
        // One check, and one set of what it proved lost, for every position of every line: a loss it
        // remembers wrongly, or a position copied wrongly into draw one, calls a winnable one lost.
        var check = new RelaxedCheck(TimeProvider.System, new VisitedSet(22));
        var unpruned = UnprunedWins.Solver();
        var positions = 0;
        for (var seed = 1u; seed <= 25; seed++)
        {
            var deal = SolverPosition.FromDealOrder(RandomPositions.ShuffledDeck(seed), GameData.eModeDraw.ThreeCard);
            foreach (var (step, move, along) in UnprunedWins.PositionsAlong(unpruned, deal, 50_000))
            {
                long nodes = 0;
                Assert.False(check.IsLost(Load(along), NoLimits, default, ref nodes), $"seed {seed}, after step {step} ({move}): lost in draw one");
                positions++;
            }
        }

        Assert.True(positions > 500, $"only {positions} positions checked");
    }

    private static SearchState Load(SolverPosition position)
    {
        var state = new SearchState();
        state.Load(position, drawThree: true);
        return state;
    }
}
