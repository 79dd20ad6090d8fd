/*
 * Replays the solver's winning lines on ReplayBoard, from fresh deals and from positions reached
 * by random play, so that a Won verdict is backed by moves the board accepts. Replay returns null
 * or a description of the fault, and afterwards all 52 cards must be on the foundations. The decks
 * come from numbered seeds, and the failure message names the seed to run again.
 */
using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests.Solver;

public class SolverLineTests
{
    private const int DealsPerMode = 40;

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void EveryWonLine_PlayedThroughTheBoardModel_PutsAllCardsUp(GameData.eModeDraw mode)
    {
        // One solver serves all the deals, so state carried over from an earlier search would show
        // up as a bad line.
        var solver = new KlondikeSolver(maxTableBits: 20);
        var won = 0;
        for (var seed = 1u; seed <= DealsPerMode; seed++)
        {
            var position = SolverPosition.FromDealOrder(RandomPositions.ShuffledDeck(seed), mode);
            var result = solver.Solve(position, SolveBudget.OfNodes(40_000));
            if (result.Verdict != SolveVerdict.Won)
            {
                // Lost and Unknown must both come without a line, so a caller cannot mistake a
                // partial search for a solution.
                Assert.Empty(result.Line);
                continue;
            }

            won++;
            var board = new ReplayBoard(position);
            var fault = board.Replay(result.Line);
            Assert.True(fault is null, $"seed {seed}: {fault}");
            Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
        }

        // Most deals are won; a search that won none would have checked nothing.
        Assert.True(won > DealsPerMode / 2, $"only {won} of {DealsPerMode} won");
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void LinesFromPositionsPartWayThroughAGame_AreLegalToo(GameData.eModeDraw mode)
    {
        // Random play brings each deal to a position with a waste, some cards up and columns moved about.
        var solver = new KlondikeSolver(maxTableBits: 20);
        var won = 0;
        for (var seed = 1u; seed <= 30; seed++)
        {
            var position = RandomPositions.AfterRandomPlay(seed, mode, 60);
            var result = solver.Solve(position, SolveBudget.OfNodes(40_000));
            if (result.Verdict == SolveVerdict.Won)
            {
                won++;
                // The board starts from the same position the solver was given, not from the
                // original deal, as the line holds only the moves from there on.
                var board = new ReplayBoard(position);
                var fault = board.Replay(result.Line);
                Assert.True(fault is null, $"seed {seed}: {fault}");
                Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
            }
        }

        // Guards against a run in which no line was replayed and the checks in the loop were
        // skipped.
        Assert.True(won > 0, "no position was won");
    }
}
