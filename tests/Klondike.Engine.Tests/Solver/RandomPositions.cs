using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests.Solver;

/// <summary>Positions part way through random games: a waste, some cards up, columns moved about.</summary>
public static class RandomPositions
{
    public static SolverPosition AfterRandomPlay(uint seed, GameData.eModeDraw mode, int steps)
    {
        var player = new RandomPlayer(seed, mode);
        player.NewGame();
        for (var step = 0; step < steps && !player.IsWon; step++)
        {
            player.Step();
        }

        return SolverPosition.FromGame(player.Compute.Game, mode);
    }
}
