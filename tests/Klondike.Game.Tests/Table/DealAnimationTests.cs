/*
 * Pins the timing of the opening deal frame by frame, at 60 frames a second. InitTable stacks the
 * views on the stock while the model already knows its columns; CHIABAI then flies the first 28
 * values out, column by column, and turns each column's top card. The tests step to one frame
 * before an event, check that it has not happened, step one more and check that it has. ResetTable
 * must be able to break into this sequence without leaving anything of it running.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Tests.Table;

public class DealAnimationTests
{
    private const int Frame = 1;

    /// <summary>
    /// Rounds instead of truncating, because a product such as 0.15 * 60 may fall just under 9 in
    /// floating point and would lose a frame.
    /// </summary>
    private static int FramesOf(double seconds) => (int)Math.Round(seconds * 60);

    /// <summary>
    /// Views are looked up by value, so scene[v] must carry the value v. They share one spot on the
    /// plane and differ only in depth and index.
    /// </summary>
    [Fact]
    public void InitTable_PutsEveryViewFaceDownOnTheStockWithItsValue()
    {
        using var scene = TableScene.Create();
        scene.InitTable();

        var origin = scene.Model.GetPositionOrigin();
        for (var v = 0; v < GameData.NUMBER_CARD; v++)
        {
            var card = scene[v];
            Assert.Equal(v, card.Value);
            Assert.False(card.isFlip);
            Assert.Equal(new Vector2(origin.X, origin.Y), scene.PlaneOf(v));
            Assert.Equal(GameData.TOTAL_COLLUM + 1, card.Collum);
        }

        var stock = scene.Stock.ListCardResult;
        // The seven columns take 1 + 2 + ... + 7 = 28 values from the front of the shuffled list;
        // the stock gets the rest in the same order.
        Assert.Equal(scene.Table.CardValues[28..], stock);
        for (var i = 0; i < stock.Count; i++)
        {
            Assert.Equal(i, scene[stock[i]].Index);
            Assert.Equal(-i, scene.PositionOf(stock[i]).Z);
        }

        Assert.Equal(28, scene.Model.Collums.Take(7).Sum(c => c.Count));
    }

    /// <summary>
    /// Column 3 starts at value 6, since columns 0 to 2 use up 1 + 2 + 3 values. It begins at frame
    /// 36, so its four cards land at frames 45, 48, 51 and 54.
    /// </summary>
    [Fact]
    public void Chiabai_DealsColumnByColumnEachCardInItsOwnTime()
    {
        using var scene = TableScene.Create();
        scene.InitTable();
        var values = scene.Table.CardValues;
        var anchor = scene.Model.PosCollums[3];
        scene.Table.CHIABAI();

        // Columns 0..2 take 0.15, 0.2 and 0.25 s; column 3's cards then land after 0.15, 0.2, 0.25, 0.3 s.
        var columnStart = FramesOf(0.15 + 0.2 + 0.25);
        var landings = new[] { 0.15, 0.2, 0.25, 0.3 };
        var elapsed = 0;
        for (var i = 0; i < 4; i++)
        {
            var land = columnStart + FramesOf(landings[i]);
            // Stops one frame short of the landing. For the first card that is 44 frames; for the
            // second, 48 - 1 - 45 = 2.
            scene.Driver.Frames(land - Frame - elapsed);
            var target = new Vector3(anchor.X, anchor.Y - scene.GameData.CARD_RATIO * i, -i);
            Assert.NotEqual(target, scene.PositionOf(values[6 + i]));
            scene.Driver.Frames(Frame);
            Assert.True(Vector3.Distance(target, scene.PositionOf(values[6 + i])) < 1e-4f, $"card {i} of column 3 not landed");
            elapsed = land;
        }

        // Column 4 starts as column 3 lands, and the top card of column 3 begins to turn then.
        Assert.Equal(3, scene[values[9]].Collum);
        Assert.Equal(3, scene[values[9]].Index);
        scene.Driver.Frames(1);
        // A turning card is squeezed in X, so a scale below CARD_SCALE shows that the flip has
        // begun. One of its 18 frames is now used, which leaves 17 to step.
        Assert.True(scene[values[9]].Transform.LocalScale.X < scene.GameData.CARD_SCALE);
        Assert.NotEqual(scene.Model.GetPositionOrigin(), scene.PlaneOf(values[10]));
        scene.Driver.Frames(FramesOf(0.3) - 1);
        Assert.True(scene[values[9]].isFlip);
    }

    /// <summary>
    /// Column c takes 0.15 + 0.05 * c seconds, and the seven add up to 2.1 seconds, or 126 frames.
    /// Value 27 is the last card dealt, on top of column 6, and its flip begins only after the deal
    /// has reported its end.
    /// </summary>
    [Fact]
    public void Chiabai_FinishesAfterTwoPointOneSecondsAndTheLastFlipAfterThreeTenthsMore()
    {
        using var scene = TableScene.Create();
        scene.InitTable();
        var values = scene.Table.CardValues;
        scene.Table.CHIABAI();

        scene.Driver.Frames(FramesOf(2.1) - 1);
        Assert.True(scene.Table.ChiaBai);
        Assert.Null(scene.Screen.UiActive);

        scene.Driver.Frames(1);
        Assert.False(scene.Table.ChiaBai);
        Assert.True(scene.Screen.UiActive);
        Assert.True(scene.Stock.m_Box!.Enabled);
        Assert.False(scene[values[27]].isFlip);

        // The last flip shuts the face-up cards of the table until it is over; the stock stays open.
        scene.Driver.Frames(1);
        Assert.False(scene[values[0]].m_Box!.Enabled);
        Assert.True(scene.Stock.m_Box!.Enabled);
        scene.Driver.Frames(FramesOf(0.3) - 1);
        Assert.True(scene[values[27]].isFlip);
        Assert.True(scene[values[0]].m_Box!.Enabled);
        BoardViews.AssertAgree(scene, wholeDeck: true);
        for (var c = 0; c < 7; c++)
        {
            var column = scene.Model.Collums[c];
            Assert.All(column.Take(c), v => Assert.False(scene[v].isFlip));
            Assert.True(scene[column[^1]].isFlip);
        }

        Assert.Equal(28, scene.Audio.Started(scene.Builder.Sounds.CardPlaced));
    }

    [Fact]
    public void ResetTable_DuringTheDealGathersTheCardsAndTheNextDealStartsFromColumnZero()
    {
        using var scene = TableScene.Create();
        scene.InitTable();
        scene.Table.CHIABAI();
        // One second in, column 3's top card is still turning (0.9 to 1.2 s) and column 4's cards
        // are in the air, so the reset has both kinds of animation to stop.
        scene.Driver.Seconds(1.0);
        // A copy, so that the old order can still be compared if the reset shuffles the list in
        // place.
        var before = scene.Table.CardValues.ToArray();

        scene.Table.ResetTable();

        Assert.False(scene.Table.ChiaBai);
        Assert.NotEqual(before, scene.Table.CardValues);
        Assert.Equal(28, scene.Model.Collums.Take(7).Sum(c => c.Count));
        Assert.All(scene.Table.Cards, c => Assert.False(c.m_Box!.Enabled));
        scene.Driver.Frames(FramesOf(0.1));
        var origin = scene.Model.GetPositionOrigin();
        Assert.All(scene.Table.Cards, c => Assert.Equal(origin, new Vector2(c.Transform.WorldPosition.X, c.Transform.WorldPosition.Y)));
        Assert.All(scene.Table.Cards, c => Assert.False(c.isFlip));
        Assert.Equal(scene.Table.CardValues[28..], scene.Stock.ListCardResult);
        Assert.Null(scene.Screen.UiActive);

        // Waits out the time in which the broken-off deal would have landed more cards. A leftover
        // callback would show up as a card with a real column.
        scene.Driver.Seconds(1.0);
        Assert.All(scene.Table.Cards, c => Assert.Equal(GameData.TOTAL_COLLUM + 1, c.Collum));

        scene.Table.CHIABAI();
        scene.Driver.Frames(FramesOf(0.15));
        Assert.Equal(0, scene[scene.Table.CardValues[0]].Collum);
        Assert.Equal(GameData.TOTAL_COLLUM + 1, scene[scene.Table.CardValues[1]].Collum);
        // With the 0.15 s already run this makes 2.65 s, past the 2.4 s that the deal and its last
        // flip need.
        scene.Driver.Seconds(2.5);
        Assert.True(scene.Screen.UiActive);
        BoardViews.AssertAgree(scene, wholeDeck: true);
    }
}
