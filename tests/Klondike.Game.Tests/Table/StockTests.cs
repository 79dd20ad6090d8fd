/*
 * Checks drawing from the stock, the fan of the waste, turning the waste over when the stock is
 * empty, and the undo of that. Tests start from a dealt scene, often replace the board through
 * Position, then tap the stock and compare lists, undo records, sprites and card places. Both the
 * stock and the waste list have their top card last. A draw locks the stock's box for 0.4 s, so
 * tests that tap again either settle first or count frames; a recycle leaves it open.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime.Graphics;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class StockTests
{
    /// <summary>
    /// Frames at 60 a second: 0.2 s gives 12 and 0.05 s gives 3. Rounding comes before the cast,
    /// which would otherwise drop a frame from a product just under a whole number.
    /// </summary>
    private static int FramesOf(double seconds) => (int)Math.Round(seconds * 60);

    private static TableScene Dealt(GameData.eModeDraw mode)
    {
        var scene = TableScene.Create(mode: mode);
        scene.Deal();
        return scene;
    }

    [Fact]
    public void Draw_OneCardModeTravelsFaceDownThenFlipsCountsAndRecords()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        var top = scene.Stock.ListCardResult[^1];
        var undos = scene.Model.m_Undo.Count;
        // Counted as a difference, since the deal may have started this clip too.
        var sounds = scene.Audio.Started(scene.Builder.Sounds.CardPlaced);
        scene.TapStock();

        Assert.Equal(1, scene.Screen.MoveCount);
        Assert.Equal([top], scene.Stock.ListCardDrawed);
        Assert.Equal(1, scene.Audio.Started(scene.Builder.Sounds.CardPlaced) - sounds);
        var record = Assert.Single(scene.Model.m_Undo.Skip(undos));
        // Index is the top card's place in the stock before the draw: 24 cards are left after the
        // deal, so 23. Source and target are equal, as stock and waste share one pile number.
        Assert.Equal((23, GameData.TOTAL_COLLUM, GameData.TOTAL_COLLUM), (record.Index, record.Collum, record.CollumDes));
        Assert.Equal([top], record.ListCard);

        // The flight lasts 12 frames and the tap has used up two; ten more frames and then one
        // bring the card to the waste, still face down.
        scene.Driver.Frames(FramesOf(0.2) - 2);
        Assert.False(scene[top].isFlip);
        scene.Driver.Frames(1);
        Assert.Equal(scene.Model.GetPositionDraw(), scene.PlaneOf(top));
        Assert.False(scene[top].isFlip);
        // The flip starts after landing. The face shows half way, after three frames, and three
        // more bring the width back to full scale.
        scene.Driver.Frames(FramesOf(0.05));
        Assert.True(scene[top].isFlip);
        scene.Driver.Frames(FramesOf(0.05));
        Assert.Equal(scene.GameData.CARD_SCALE, scene[top].Transform.LocalScale.X);
        BoardViews.AssertAgree(scene, wholeDeck: true);
    }

    [Fact]
    public void Draw_TakesOneTapPerFourTenthsOfASecond()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        scene.TapStock();
        Assert.False(scene.Stock.m_Box!.Enabled);
        scene.TapStock();
        Assert.Single(scene.Stock.ListCardDrawed);

        // Two taps took four frames since the first press; the lock ends 0.4 s after that press.
        scene.Driver.Frames(FramesOf(0.4) - 4);
        Assert.False(scene.Stock.m_Box!.Enabled);
        scene.Driver.Frames(1);
        Assert.True(scene.Stock.m_Box!.Enabled);
        scene.TapStock();
        Assert.Equal(2, scene.Stock.ListCardDrawed.Count);
    }

    [Fact]
    public void Draw_ThreeCardModeDrawsThreeThreeAndOneFromSevenEachTapOneMove()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        // The top seven of the 24 cards left after the deal.
        var seven = scene.Stock.ListCardResult.Skip(17).ToArray();
        new Position().Column(0, 0, Of(13, Spades)).Stock(seven).ApplyTo(scene);
        var sounds = scene.Audio.Started(scene.Builder.Sounds.CardPlaced);

        var expected = new[] { 3, 6, 7 };
        for (var tap = 0; tap < 3; tap++)
        {
            scene.TapStock();
            scene.Settle();
            Assert.Equal(expected[tap], scene.Stock.ListCardDrawed.Count);
            Assert.Equal(tap + 1, scene.Screen.MoveCount);
            BoardViews.AssertAgree(scene);
        }

        // The last card came alone, with the flip and without the card sound.
        Assert.Equal(6, scene.Audio.Started(scene.Builder.Sounds.CardPlaced) - sounds);
        Assert.Equal(seven.Reverse(), scene.Stock.ListCardDrawed);
        var records = scene.Model.m_Undo;
        // The stock held 7, 4 and 1 cards before the taps, so the top card's index was 6, 3 and 0.
        Assert.Equal([6, 3, 0], records.Select(u => u.Index));
        Assert.Equal(seven[4..].Reverse(), records[0].ListCard);
    }

    [Fact]
    public void Draw_ThreeCardModeTurnsEachCardUpAtOnceAndTheNewestLiesInFront()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        var drawn = scene.Stock.ListCardResult.TakeLast(3).Reverse().ToArray();
        scene.TapStock();

        Assert.All(drawn, v => Assert.True(scene[v].isFlip));
        scene.Settle();
        var depths = drawn.Select(v => scene.PositionOf(v).Z).ToArray();
        // A smaller depth is nearer the viewer. The newest card takes presses while the one
        // beneath it doesn't.
        Assert.True(depths[0] > depths[1] && depths[1] > depths[2]);
        Assert.True(scene[drawn[2]].m_Box!.Enabled);
        Assert.False(scene[drawn[1]].m_Box!.Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void SortCardDraw_FansTheTopThreeAndStacksTheOlderUnderTheThird(int count)
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        var waste = Enumerable.Range(0, count).Select(i => Of(1 + i, Hearts)).ToArray();
        new Position().Waste(waste).ApplyTo(scene);

        var draw = scene.Model.GetPositionDraw();
        var r = scene.GameData.CARDDRAW_RATIO;
        // The newest card lies at the draw point and the two before it step left by r. With five
        // cards, the first three share the place at 2r and differ only in depth: 0, -1 and -2.
        var expected = count switch
        {
            1 => new[] { new Vector3(draw, -scene[waste[0]].Index) },
            3 => [new(draw.X - 2 * r, draw.Y, 0f), new(draw.X - r, draw.Y, -1f), new(draw, -2f)],
            _ => [new(draw.X - 2 * r, draw.Y, 0f), new(draw.X - 2 * r, draw.Y, -1f), new(draw.X - 2 * r, draw.Y, -2f), new(draw.X - r, draw.Y, -3f), new(draw, -4f)],
        };
        for (var j = 0; j < count; j++)
        {
            Assert.True(Vector3.Distance(expected[j], scene.PositionOf(waste[j])) < 1e-4f, $"waste card {j} at {scene.PositionOf(waste[j])}");
        }
    }

    [Fact]
    public void Recycle_EmptyStockTurnsTheWasteOverFaceDownAndTakesTheNextTapAtOnce()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        var waste = Enumerable.Range(1, 10).Select(rank => Of(rank, Clubs)).ToArray();
        new Position().Column(0, 0, Of(13, Spades)).Waste(waste).ApplyTo(scene);

        scene.TapStock();

        // Turning over reverses the order, so the ace of clubs, at the bottom of the waste, is now
        // on top and comes first on the next tap.
        Assert.Equal(waste.Reverse(), scene.Stock.ListCardResult);
        Assert.Empty(scene.Stock.ListCardDrawed);
        Assert.True(scene.Stock.m_Box!.Enabled);
        Assert.Equal(0, scene.Screen.MoveCount);
        var record = Assert.Single(scene.Model.m_Undo);
        // The stock held nothing, so its top index is 0 - 1 = -1, which sets a recycle apart from
        // a draw.
        Assert.Equal(-1, record.Index);
        var origin = scene.Model.GetPositionOrigin();
        Assert.All(waste, v => Assert.Equal(new Vector3(origin, 0f), scene.PositionOf(v)));
        Assert.All(waste, v => Assert.False(scene[v].isFlip));

        scene.TapStock();
        Assert.Equal([Of(1, Clubs)], scene.Stock.ListCardDrawed);
    }

    [Fact]
    public void EndDraw_ShowsTheEmptyStockFaintlyAndTheTintOutlivesARecycle()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        new Position().Column(0, 0, Of(13, Spades)).Stock(Of(2, Clubs)).ApplyTo(scene);
        var look = scene.Stock.m_SpriteRender!;

        scene.TapStock();
        Assert.Same(scene.Builder.Art.EmptyStock, look.Sprite);
        Assert.Equal(Color.White.WithAlpha(0.2f), look.Color);

        // The draw has locked the stock for 0.4 s, so a tap without settling would be ignored.
        scene.Settle();
        scene.TapStock();
        Assert.Same(scene.Builder.Art.CardBacks[0], look.Sprite);
        // Only the sprite changes on a recycle; the colour keeps its alpha of 0.2.
        Assert.Equal(Color.White.WithAlpha(0.2f), look.Color);
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void UndoOfARecycle_LeavesTheStockLookingEmptyAsItIsAgain(GameData.eModeDraw mode)
    {
        using var scene = Dealt(mode);
        var waste = Enumerable.Range(1, 5).Select(rank => Of(rank, Hearts)).ToArray();
        // A single stock card makes the first tap the same in both modes: the nine is drawn and
        // the stock is empty.
        new Position().Column(0, 0, Of(13, Spades)).Stock(Of(9, Clubs)).Waste(waste).ApplyTo(scene);
        var look = scene.Stock.m_SpriteRender!;
        scene.TapStock();
        scene.Settle();
        Assert.Same(scene.Builder.Art.EmptyStock, look.Sprite);
        scene.TapStock();
        scene.Settle();
        Assert.Same(scene.Builder.Art.CardBacks[0], look.Sprite);

        scene.Table.HandleUndo();
        scene.Settle();

        Assert.Empty(scene.Stock.ListCardResult);
        Assert.Equal([.. waste, Of(9, Clubs)], scene.Stock.ListCardDrawed);
        Assert.Same(scene.Builder.Art.EmptyStock, look.Sprite);
        Assert.Equal(Color.White.WithAlpha(0.2f), look.Color);
    }

    [Fact]
    public void Recycle_OfAnEmptyWasteMovesNothingButIsRecordedAndShowsTheBack()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        new Position().Column(0, 0, Of(13, Spades)).ApplyTo(scene);
        // Gives the stock its empty look by hand, so that the back seen after the tap must come
        // from the recycle.
        scene.Stock.EndDraw();

        scene.TapStock();

        Assert.Empty(scene.Stock.ListCardResult);
        Assert.Single(scene.Model.m_Undo);
        Assert.Same(scene.Builder.Art.CardBacks[0], scene.Stock.m_SpriteRender!.Sprite);
    }

    [Fact]
    public void GetListCardDraw_GivesTheWasteThenTheStockAndLeavesTheModelAlone()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        new Position().Stock(Of(1, Clubs), Of(2, Clubs)).Waste(Of(3, Clubs)).ApplyTo(scene);

        var all = scene.Stock.GetListCardDraw();
        // Changing the returned list must not reach the waste or the stock of the model.
        all.Add(Of(4, Clubs));

        Assert.Equal([Of(3, Clubs), Of(1, Clubs), Of(2, Clubs), Of(4, Clubs)], all);
        Assert.Equal([Of(3, Clubs)], scene.Model.Game.Waste);
        Assert.Equal([Of(1, Clubs), Of(2, Clubs)], scene.Model.Game.Stock);
    }
}
