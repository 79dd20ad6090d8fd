/*
 * Makes moves through the pointer on a dealt table, calls HandleUndo and checks that the board
 * model, the card views and the stock are back where they were. Each test starts from Dealt; some
 * then replace the deal with a small position that allows just the move they need. Settle lets
 * flights and flips end before the state is read, while the tests of timing step an exact number
 * of frames instead.
 */
using System.Numerics;
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class UndoPlaybackTests
{
    /// <summary>
    /// Frames run at 60 a second, so 0.1 s is 6 frames. Rounding comes before the cast, which alone
    /// would cut a product just under a whole number down by one.
    /// </summary>
    private static int FramesOf(double seconds) => (int)Math.Round(seconds * 60);

    /// <summary>
    /// The deal animation has ended when this returns, so no deal flight disturbs the frame counts.
    /// The caller owns the scene and disposes it.
    /// </summary>
    private static TableScene Dealt(GameData.eModeDraw mode = GameData.eModeDraw.ThreeCard)
    {
        var scene = TableScene.Create(mode: mode);
        scene.Deal();
        return scene;
    }

    [Fact]
    public void Undo_OfAMoveThatExposedACardFliesTheRunBackAndTurnsTheCardDown()
    {
        using var scene = Dealt();
        var hidden = Of(12, Clubs);
        var run = new[] { Of(9, Spades), Of(8, Hearts), Of(7, Clubs), Of(6, Diamonds) };
        // Column 1 has two face-down cards, king and queen, under a face-up run from nine to six,
        // so the run takes indexes 2 to 5. The red ten on column 4 can receive the black nine.
        new Position()
            .Column(1, 2, [Of(13, Diamonds), hidden, .. run])
            .Column(4, 0, Of(10, Diamonds))
            .ApplyTo(scene);
        scene.DragCard(run[0], scene.DropPoint(4));
        scene.Settle();
        Assert.True(scene[hidden].isFlip);

        scene.Table.HandleUndo();

        var anchor = scene.Model.PosCollums[1];
        // One frame short of 0.1 s the run still belongs to column 4 and the queen is still face
        // up; the sixth frame changes both.
        scene.Driver.Frames(FramesOf(0.1) - 1);
        Assert.Equal(4, scene[run[0]].Collum);
        Assert.True(scene[hidden].isFlip);
        scene.Driver.Frames(1);
        for (var i = 0; i < run.Length; i++)
        {
            Assert.Equal((1, 2 + i), (scene[run[i]].Collum, scene[run[i]].Index));
            // Each index lowers the card by one CARD_RATIO and brings it one unit nearer the
            // viewer: the nine, at index 2, lies two steps below the anchor at depth -2.
            Assert.Equal(new Vector3(anchor.X, anchor.Y - scene.GameData.CARD_RATIO * (2 + i), -(2 + i)), scene.PositionOf(run[i]));
        }

        // Halfway through the flip the card is edge-on, with almost no width, so the change of
        // face does not show. The next 6 frames widen it to full scale.
        Assert.True(scene[hidden].Transform.LocalScale.X < 1e-4f);
        Assert.False(scene[hidden].isFlip);
        scene.Driver.Frames(FramesOf(0.1));
        Assert.Equal(scene.GameData.CARD_SCALE, scene[hidden].Transform.LocalScale.X);
        BoardViews.AssertAgree(scene);
    }

    [Fact]
    public void Undo_OfAFoundationCardPlayedOntoAColumnFliesItStraightBack()
    {
        using var scene = Dealt();
        var two = Of(2, Hearts);
        new Position()
            .Foundation(0, Of(1, Hearts), two)
            .Column(3, 0, Of(3, Spades))
            .ApplyTo(scene);
        scene.DragCard(two, scene.DropPoint(3));
        scene.Settle();
        Assert.Equal(3, scene[two].Collum);

        scene.Table.HandleUndo();
        scene.Settle();

        // Foundations are numbered after the seven columns, so foundation 0 is pile 7. Its cards
        // are not fanned: the two lies on the anchor itself and differs from the ace only in
        // depth.
        Assert.Equal((7, 1), (scene[two].Collum, scene[two].Index));
        Assert.Equal(new Vector3(scene.Model.PosCollums[7], -1f), scene.PositionOf(two));
        BoardViews.AssertAgree(scene);
    }

    [Fact]
    public void Undo_OfADrawOfThreeReturnsTheCardsToTheStockInTheirOldOrderFaceDown()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        // A copy, because the draw changes the live list.
        var stock = scene.Stock.ListCardResult.ToArray();
        scene.TapStock();
        scene.Settle();

        scene.Table.HandleUndo();
        scene.Driver.Frames(FramesOf(0.1));

        Assert.Equal(stock, scene.Stock.ListCardResult);
        Assert.Empty(scene.Stock.ListCardDrawed);
        // The end of the list is the top of the stock, so its last three entries are the cards
        // that went out and came back.
        Assert.All(stock.TakeLast(3), v => Assert.False(scene[v].isFlip));
        Assert.All(stock.TakeLast(3), v => Assert.Equal(new Vector3(scene.Model.GetPositionOrigin(), 0f), scene.PositionOf(v)));
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void Undo_RightAfterARecycleRestoresTheWasteFaceUpInItsOldOrder(GameData.eModeDraw mode)
    {
        using var scene = Dealt(mode);
        var waste = Enumerable.Range(1, 10).Select(rank => Of(rank, Diamonds)).ToArray();
        // The position gives the stock no cards, so the tap turns the waste over instead of
        // drawing.
        new Position().Column(0, 0, Of(13, Spades)).Waste(waste).ApplyTo(scene);
        scene.TapStock();
        scene.Settle();

        scene.Table.HandleUndo();
        scene.Settle();

        Assert.Equal(waste, scene.Stock.ListCardDrawed);
        Assert.Empty(scene.Stock.ListCardResult);
        BoardViews.AssertAgree(scene);
    }

    [Fact]
    public void Undo_OfAPlayedWasteCardPutsItBackOnTopOfTheWasteFaceUpAndTappable()
    {
        using var scene = Dealt();
        var nine = Of(9, Clubs);
        new Position()
            .Column(5, 0, Of(10, Hearts))
            .Stock(Of(1, Spades))
            .Waste(Of(4, Spades), Of(5, Spades), nine)
            .ApplyTo(scene);
        // Read before the tap, while the nine is still in the waste, as the place the undo has to
        // restore.
        var place = scene[nine].Index;
        scene.TapCard(nine);
        scene.Settle();
        Assert.Equal(5, scene[nine].Collum);

        scene.Table.HandleUndo();
        scene.Settle();

        Assert.Equal(nine, scene.Stock.GetLastCardDrawed());
        Assert.Equal((GameData.TOTAL_COLLUM + 1, place), (scene[nine].Collum, scene[nine].Index));
        BoardViews.AssertAgree(scene);
        // A second tap shows that the returned card takes input again and can make the same move.
        scene.TapCard(nine);
        scene.Settle();
        Assert.Equal(5, scene[nine].Collum);
    }

    [Fact]
    public void Undo_OfEveryMoveOfAGameBringsBackTheDeal()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        var columns = scene.Model.Collums.Select(c => c.ToArray()).ToArray();
        var stock = scene.Stock.ListCardResult.ToArray();
        // A Klondike deal leaves 24 cards in the stock, so 30 single-card taps run past its end,
        // and the undos have to cross a recycle as well as plain draws.
        for (var i = 0; i < 30; i++)
        {
            scene.TapStock();
            scene.Settle();
        }

        // Ends only if each undo takes an entry off m_Undo. Settling in between keeps one undo
        // from starting during the flights of another.
        while (scene.Model.m_Undo.Count > 0)
        {
            scene.Table.HandleUndo();
            scene.Settle();
        }

        Assert.Equal(stock, scene.Stock.ListCardResult);
        Assert.Equal(columns, scene.Model.Collums.Select(c => c.ToArray()).ToArray());
        BoardViews.AssertAgree(scene, wholeDeck: true);
    }
}
