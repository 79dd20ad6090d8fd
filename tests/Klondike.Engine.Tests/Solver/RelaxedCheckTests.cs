using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class RelaxedCheckTests
{
    // Lost in draw one (and so in draw three), after a search of some sixty thousand positions.
    private const string LostDeal = "6d9h4d8cKd2dQhThTs4c3c3sKh3d5d2hQdKsTc5h5s2c8dJdJsJh8hAs6sJcQs2sKc6h9sTd7h4s6cAh4hAc9dAd8sQc7d7c3h5c9c7s";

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
