using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

/// <summary>
/// Wins found by the solver that tries every legal move, and the positions along them: such a win takes cards
/// down from the foundations, parks waste cards and moves runs about as the solver's own lines rarely do, and
/// every position on it can still be won.
/// </summary>
public static class UnprunedWins
{
    public static KlondikeSolver Solver() => new(22, clock: null, threads: 1, allMoves: true);

    /// <summary>
    /// The position after each step of a win of <paramref name="deal"/> other than a stock tap, with that step and
    /// its number; none when no win is found within <paramref name="budget"/> positions. Each step is played on
    /// the game's own board, and the win must end with every card up.
    /// </summary>
    public static IEnumerable<(int Step, SolverMove Move, SolverPosition Position)> PositionsAlong(KlondikeSolver unpruned, SolverPosition deal, long budget)
    {
        var win = unpruned.Solve(deal, SolveBudget.OfNodes(budget));
        if (win.Verdict != SolveVerdict.Won)
        {
            yield break;
        }

        var board = new ReplayBoard(deal);
        for (var step = 0; step < win.Line.Count; step++)
        {
            Assert.Null(board.PlayStep(win.Line[step]));
            if (!win.Line[step].IsStockTap)
            {
                yield return (step, win.Line[step], SolverPosition.FromGame(board.Compute.Game, deal.DrawMode));
            }
        }

        Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
    }
}
