/*
 * Plays seeded random games and checks the board after each action, then undoes everything and
 * redoes it. RandomPlayer makes the moves on a Compute, and PlayUndoAllAndRedoAll compares that
 * model with copies taken at the deal and at the end of play. AssertSound runs after every step,
 * undo and redo, so a failure names the seed, the game and the action that broke the board. The
 * seeds make a failure repeatable.
 */
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

public class RandomPlayTests
{
    private const int Games = 300;
    private const int StepsPerGame = 150;

    [Fact]
    public void RandomPlay_KeepsTheGameSoundAndUndoingEverythingRestoresTheDealAndRedoReplaysIt()
    {
        for (var seed = 1u; seed <= Games; seed++)
        {
            // Even seeds draw one card and odd seeds three. The odd ones also play the second
            // game, so 300 seeds give 450 games.
            var mode = seed % 2 == 0 ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;
            var player = new RandomPlayer(seed, mode);
            // Every other seed plays a second game on the same model, from the previous game's deck order.
            for (var game = 0; game < 1 + (int)(seed % 2); game++)
            {
                player.NewGame();
                PlayUndoAllAndRedoAll(player, $"seed {seed} ({mode}) game {game}");
            }
        }
    }

    private static void PlayUndoAllAndRedoAll(RandomPlayer player, string name)
    {
        var compute = player.Compute;
        // A copy is needed because play changes compute.Game in place.
        var deal = compute.Game.Clone();
        var actions = new List<string>();
        // A won game ends early, so fewer than StepsPerGame actions may be recorded.
        for (var step = 0; step < StepsPerGame && !player.IsWon; step++)
        {
            actions.Add(player.Step());
            AssertSound(player, name, actions);
        }

        var played = compute.Game.Clone();
        // Writing the position out and reading it back must give an equal position, checked here
        // on a board well into play.
        Assert.True(played.Equals(GamePosition.Read(played.Write())), $"{name}: the position read back differs");
        // Taken before the undo loop empties m_Undo; it says how many redos lead back to the
        // played position.
        var moves = compute.m_Undo.Count;
        while (compute.m_Undo.Count > 0)
        {
            compute.Undo();
            actions.Add("undo all");
            AssertSound(player, name, actions);
        }

        AssertSameCards(deal, compute.Game, $"{name}: undoing every step");
        // The redo list may be longer than moves, because random play can itself leave undone
        // moves waiting there.
        Assert.True(compute.Game.History.Count == 0 && compute.Game.RedoList.Count >= moves, $"{name}: the undone moves wait to be redone");

        // Redoing exactly this many times stops at the played position and leaves older undone
        // moves alone.
        for (var k = 0; k < moves; k++)
        {
            compute.Redo();
            actions.Add("redo all");
            AssertSound(player, name, actions);
        }

        AssertSameCards(played, compute.Game, $"{name}: redoing every step");
        Assert.True(played.History.SequenceEqual(compute.Game.History, RecordComparer.Instance), $"{name}: the history after redoing differs");
    }

    /// <summary>Every card in the same place and the same face; moves and history may differ.</summary>
    private static void AssertSameCards(GamePosition expected, GamePosition actual, string name)
    {
        for (var i = 0; i < GameData.TOTAL_COLLUM; i++)
        {
            Assert.True(expected.Collums[i].SequenceEqual(actual.Collums[i]), $"{name}: pile {i} is {string.Join(" ", actual.Collums[i])}, expected {string.Join(" ", expected.Collums[i])}");
        }

        Assert.True(expected.CardFlip.SequenceEqual(actual.CardFlip), $"{name}: face-down counts {string.Join(", ", actual.CardFlip)}");
        Assert.True(expected.Stock.SequenceEqual(actual.Stock), $"{name}: the stock differs");
        Assert.True(expected.Waste.SequenceEqual(actual.Waste), $"{name}: the waste differs");
    }

    private static void AssertSound(RandomPlayer player, string name, List<string> actions)
    {
        // The second check runs only if the first finds nothing, so the message shows one
        // violation. The caller must have added an action first, since the message reads the last
        // one.
        var violation = BoardInvariants.Violation(player.Compute, player.Table) ?? player.Compute.Game.Violation();
        Assert.True(violation is null, $"{name}, step {actions.Count} ({actions[^1]}): {violation}");
    }

    /// <summary>
    /// Compares the moved cards one by one, because two lists with the same cards are not equal by
    /// themselves. Equal records have equal Index values, so that alone is a valid hash code.
    /// </summary>
    private sealed class RecordComparer : IEqualityComparer<Undo>
    {
        public static readonly RecordComparer Instance = new();

        public bool Equals(Undo? x, Undo? y) =>
            (x!.Index, x.Collum, x.CollumDes, x.IsFlip) == (y!.Index, y.Collum, y.CollumDes, y.IsFlip) && x.ListCard.SequenceEqual(y.ListCard);

        public int GetHashCode(Undo obj) => obj.Index;
    }
}
