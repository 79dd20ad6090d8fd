using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests.Solver;

/// <summary>Random deals, and positions part way through random games: a waste, some cards up, columns moved about.</summary>
public static class RandomPositions
{
    /// <summary>The 52 cards in a random order, the same for a seed.</summary>
    public static int[] ShuffledDeck(uint seed)
    {
        var random = new XorShiftRandom(seed);
        var deck = Enumerable.Range(0, GameData.NUMBER_CARD).ToArray();
        for (var i = deck.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }

        return deck;
    }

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
