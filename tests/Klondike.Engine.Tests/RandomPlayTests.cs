using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

public class RandomPlayTests
{
    private const int Games = 300;
    private const int StepsPerGame = 150;

    [Fact]
    public void RandomPlay_KeepsTheBoardSoundAndUndoingEverythingRestoresTheDeal()
    {
        for (var seed = 1u; seed <= Games; seed++)
        {
            var mode = seed % 2 == 0 ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;
            var player = new RandomPlayer(seed, mode);
            // Every other seed plays a second game on the same table, from the previous game's deal.
            for (var game = 0; game < 1 + (int)(seed % 2); game++)
            {
                player.NewGame();
                PlayAndUndoAll(player, $"seed {seed} ({mode}) game {game}");
            }
        }
    }

    private static void PlayAndUndoAll(RandomPlayer player, string name)
    {
        var compute = player.Compute;
        var table = player.Table;
        var tableau = compute.Collums.Select(p => p.ToArray()).ToArray();
        var stock = table.CardDraw.Stock.ToArray();
        var faceDown = table.FaceDown.ToHashSet();
        var actions = new List<string>();
        for (var step = 0; step < StepsPerGame && !player.IsWon; step++)
        {
            actions.Add(player.Step());
            AssertSound(compute, table, name, actions);
        }

        while (compute.m_Undo.Count > 0)
        {
            compute.Undo();
            actions.Add("undo all");
            AssertSound(compute, table, name, actions);
        }

        Assert.True(tableau.SequenceEqual(compute.Collums.Select(p => p.ToArray()), ArrayComparer.Instance), $"{name}: the piles differ from the deal");
        Assert.True(compute.CardFlip.SequenceEqual([0, 1, 2, 3, 4, 5, 6]), $"{name}: face-down counts {string.Join(", ", compute.CardFlip)}");
        Assert.True(stock.SequenceEqual(table.CardDraw.Stock) && table.CardDraw.Waste.Count == 0, $"{name}: the stock differs from the deal");
        Assert.True(faceDown.SetEquals(table.FaceDown), $"{name}: the faces differ from the deal");
    }

    private static void AssertSound(Compute compute, FakeTable table, string name, List<string> actions)
    {
        var violation = BoardInvariants.Violation(compute, table);
        Assert.True(violation is null, $"{name}, step {actions.Count} ({actions[^1]}): {violation}");
    }

    private sealed class ArrayComparer : IEqualityComparer<int[]>
    {
        public static readonly ArrayComparer Instance = new();

        public bool Equals(int[]? x, int[]? y) => x!.SequenceEqual(y!);

        public int GetHashCode(int[] obj) => obj.Length;
    }
}
