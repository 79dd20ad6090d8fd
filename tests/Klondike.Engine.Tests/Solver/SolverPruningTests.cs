using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

/// <summary>
/// The moves the solver leaves out (and the positions it calls lost without a search) must never change a
/// verdict: positions are settled once by the solver and once trying every legal move.
/// </summary>
public class SolverPruningTests
{
    // Deals the solver proves lost, three of them at once (cards that no line can send up), that a search of
    // every move needs 10,000 to 50,000 positions for.
    public static TheoryData<string, GameData.eModeDraw> LostDeals => new()
    {
        { "KhTh7hAsQhAh5h4hJc3s8sTd9c2s6d8cTsJhJsQs9hTc4dKs5d6c2d3h7c4s6hAc7s9d6sJdQd2h3cKdQc5c9s2c5s8d4cKc3d8hAd7d", GameData.eModeDraw.OneCard },
        { "5cQh2hJcTd9d6d9s3hKh2d8h3cQs5hKs2sJh4c5s4h7d9h7h8d7c7sAdAsKd2cQd9c5dJdJs8cAhAcTcTh8s6c3d6s4s4d3sKc6hQcTs", GameData.eModeDraw.OneCard },
        { "6d6h4d8sTh3d5s3c6sAd2sQcQh8c2dQdTs4sKc9d4hQs3s4c8d9cJd5h3hAc9s2hKdTdJhJsTc7s5c2c9h7dKs7hKh5dAh6cAs8hJc7c", GameData.eModeDraw.OneCard },
        { "2h3sKc5cJs8hQsTs2dTc6s4sJc2s7c3h9c6hKsTd5h6d6c5d7d9s9h4cQc7s5sAh3cKh8c4h8dQhJdQd4dThKd3d2c8s9dAc7hAsAdJh", GameData.eModeDraw.ThreeCard },
        { "3d4d5c3sTsKs9sThTc5s2h4sQs2cQd2s7c7h8dKd9hAh5h9dQh7dAc9c5d4cKh8h3hJhQc2dJdKcAsJs6hTd6c4h6s6d8cJc7sAd3c8s", GameData.eModeDraw.ThreeCard },
        { "8dQh7s6s5cAc8c3d9h2c7hTcTs8hAhQd4s7d3h9c6cJc2s3sJsJdAd9s6d8sAs7c9d2dThKdQc6h4c5h5s4h4dQsKc2hKsJh5dTd3cKh", GameData.eModeDraw.ThreeCard },
    };

    [Theory]
    [MemberData(nameof(LostDeals))]
    public void DealsTheSolverProvesLost_AreLostWhenEveryMoveIsTried(string deal, GameData.eModeDraw mode)
    {
        var position = SolverPosition.FromDealOrder(DealLine.Parse(deal), mode);

        var quick = new KlondikeSolver(20).Solve(position, SolveBudget.OfNodes(1_000_000));
        var full = UnprunedWins.Solver().Solve(position, SolveBudget.OfNodes(1_000_000));

        Assert.Equal(SolveVerdict.Lost, quick.Verdict);
        Assert.Equal(SolveVerdict.Lost, full.Verdict);
    }

    // Deals whose wins turn a card up that goes straight to its foundation and leaves its column empty:
    // that column is not one emptied for a king, and a search that took it for one called these lost.
    public static TheoryData<string, GameData.eModeDraw> WonDeals => new()
    {
        { "8s8cAd5d7sAcJs7dTsQsQhJh5h4h3s2s2cKd5s4c6s4d8dKsKh9hQdTdJd7hJc2h3cTcKc9d7c9c6c5c6h3h8h3dThAh2d6dAsQc9s4s", GameData.eModeDraw.OneCard },
        { "5d8h7s3s4cKs5c8c5sAs3h8d9c9dAhKc4dKd6dQhJcKh3c2sQd2d4h5h7dAc6sQs2c6c9hTh2hJs9sAd6hJh8s7cTs7hTcJdQcTd3d4s", GameData.eModeDraw.OneCard },
        { "QdKcQc9d2sKsAhJh7hJc8hJs7sQs7cAd4c8dTs5h9s9h6s9c3hAc4h2dTh3sAs3d3c6h5d8s6cKd4s6dJdKh2c4d7d5cTcTd8c5sQh2h", GameData.eModeDraw.OneCard },
    };

    [Theory]
    [MemberData(nameof(WonDeals))]
    public void DealsWonThroughAColumnEmptiedByTheFoundation_AreWon(string deal, GameData.eModeDraw mode)
    {
        var position = SolverPosition.FromDealOrder(DealLine.Parse(deal), mode);

        var result = new KlondikeSolver(20).Solve(position, SolveBudget.OfNodes(1_000_000));

        Assert.Equal(SolveVerdict.Won, result.Verdict);
        var board = new ReplayBoard(position);
        Assert.Null(board.Replay(result.Line));
        Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void PositionsOfRandomGames_GetTheVerdictOfEveryMoveTried(GameData.eModeDraw mode)
    {
        var pruned = new KlondikeSolver(20);
        var unpruned = UnprunedWins.Solver();
        var settled = new Dictionary<SolveVerdict, int> { [SolveVerdict.Won] = 0, [SolveVerdict.Lost] = 0 };
        for (var seed = 1u; seed <= 40; seed++)
        {
            var position = RandomPositions.AfterRandomPlay(seed, mode, 80);
            var full = unpruned.Solve(position, SolveBudget.OfNodes(100_000));
            if (full.Verdict == SolveVerdict.Unknown)
            {
                continue;
            }

            var quick = pruned.Solve(position, SolveBudget.OfNodes(4_000_000));
            Assert.True(full.Verdict == quick.Verdict, $"seed {seed}: every move gives {full.Verdict}, the solver {quick.Verdict}");
            settled[full.Verdict]++;
        }

        // Random play rarely loses, but some positions must be lost for the check to mean much.
        Assert.True(settled[SolveVerdict.Won] > 10 && settled[SolveVerdict.Lost] > 0, $"settled: {settled[SolveVerdict.Won]} won, {settled[SolveVerdict.Lost]} lost");
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void PositionsAlongAWinFoundTryingEveryMove_AreNeverCalledLost(GameData.eModeDraw mode)
    {
        var pruned = new KlondikeSolver(20);
        var unpruned = UnprunedWins.Solver();
        var positions = 0;
        for (var seed = 1u; seed <= 40; seed++)
        {
            var deal = SolverPosition.FromDealOrder(RandomPositions.ShuffledDeck(seed), mode);
            foreach (var (step, move, along) in UnprunedWins.PositionsAlong(unpruned, deal, 50_000))
            {
                var verdict = pruned.Solve(along, SolveBudget.OfNodes(20_000)).Verdict;
                Assert.True(verdict != SolveVerdict.Lost, $"seed {seed}, after step {step} ({move}): called lost");
                positions++;
            }
        }

        Assert.True(positions > 1000, $"only {positions} positions checked");
    }

}
