/*
 * Checks that a redo plays a move again in full, with its flight, sounds, turned card and waste,
 * after an undo has taken it back. Each test makes its moves by pointer, undoes them through
 * HandleUndo, then calls HandleRedo and compares the result with the state before the undo. Settle
 * follows every step, so overlapping animations play no part here.
 */
using Klondike.Engine;
using Klondike.Game.Tests.Art;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class RedoPlaybackTests
{
    private static TableScene Dealt(GameData.eModeDraw mode)
    {
        var scene = TableScene.Create(mode: mode);
        scene.Deal();
        return scene;
    }

    [Fact]
    public void Redo_OfAMoveThatExposedACardFliesTheRunAgainAndTurnsTheCardUp()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        var hidden = Of(12, Clubs);
        var run = new[] { Of(9, Spades), Of(8, Hearts), Of(7, Clubs) };
        new Position()
            .Column(1, 2, [Of(13, Diamonds), hidden, .. run])
            .Column(4, 0, Of(10, Diamonds))
            .ApplyTo(scene);
        scene.DragCard(run[0], scene.DropPoint(4));
        scene.Settle();
        scene.Table.HandleUndo();
        scene.Settle();
        Assert.False(scene[hidden].isFlip);
        // Taken after the undo, so the later difference holds only the sounds of the redo, one for
        // each card of the run.
        var sounds = scene.Audio.Started(SharedArt.Sounds.CardPlaced);

        scene.Table.HandleRedo();
        scene.Settle();

        for (var i = 0; i < run.Length; i++)
        {
            // The ten of diamonds is at place 0 of column 4, so the run lies at places 1, 2 and 3.
            Assert.Equal((4, 1 + i), (scene[run[i]].Collum, scene[run[i]].Index));
        }

        Assert.True(scene[hidden].isFlip);
        Assert.Equal(sounds + run.Length, scene.Audio.Started(SharedArt.Sounds.CardPlaced));
        // The drag, the undo and the redo each count as one move.
        Assert.Equal(3, scene.Screen.MoveCount);
        BoardViews.AssertAgree(scene);
    }

    [Fact]
    public void Redo_OfAPlayedWasteCardTakesItOffTheWasteAgain()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        var ace = Of(1, Hearts);
        new Position().Waste(Of(5, Clubs), ace).ApplyTo(scene);
        scene.TapCard(ace);
        scene.Settle();
        scene.Table.HandleUndo();
        scene.Settle();
        Assert.Equal(ace, scene.Stock.GetLastCardDrawed());

        scene.Table.HandleRedo();
        scene.Settle();

        Assert.Equal(Of(5, Clubs), scene.Stock.GetLastCardDrawed());
        // Pile 7 is the first foundation, as the columns are numbered 0 to 6.
        Assert.Equal((7, 0), (scene[ace].Collum, scene[ace].Index));
        BoardViews.AssertAgree(scene);
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void Redo_AfterUndoingEveryDrawAndRecycleShowsEachAgain(GameData.eModeDraw mode)
    {
        using var scene = Dealt(mode);
        // A deal leaves 52 - 28 = 24 cards in the stock, which is 24 draws of one or 8 draws of
        // three. Both counts go three taps beyond that, so the history holds a recycle as well as
        // draws.
        var taps = mode == GameData.eModeDraw.OneCard ? 27 : 11;
        for (var i = 0; i < taps; i++)
        {
            scene.TapStock();
            scene.Settle();
        }

        // Copied to arrays because the stock changes its own lists during the undos and redos that
        // follow.
        var stock = scene.Stock.ListCardResult.ToArray();
        var waste = scene.Stock.ListCardDrawed.ToArray();
        while (scene.Model.m_Undo.Count > 0)
        {
            scene.Table.HandleUndo();
            scene.Settle();
        }

        while (scene.Model.Game.RedoList.Count > 0)
        {
            scene.Table.HandleRedo();
            scene.Settle();
            // Checked after each redo, with the number left in the message, so a failure shows at
            // which step the views went wrong.
            BoardViews.AssertAgree(scene, $"{scene.Model.Game.RedoList.Count} left to redo: ", wholeDeck: true);
        }

        Assert.Equal(stock, scene.Stock.ListCardResult);
        Assert.Equal(waste, scene.Stock.ListCardDrawed);
    }
}
