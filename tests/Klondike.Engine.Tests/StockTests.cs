/*
 * Checks how tapping the stock deals cards to the waste, turns the waste back into a stock when it
 * is empty, and records each tap so that Undo can reverse it. The tests build a board with
 * BoardFixture, call Compute.Draw or Compute.Undo, and compare Game's Stock and Waste lists with
 * snapshots taken earlier. Both lists keep their top card at the end, so cards drawn one after
 * another land on the waste in reverse stock order.
 */
using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class StockTests
{
    private static readonly int[] Seven = [20, 21, 22, 23, 24, 25, 26];

    /// <summary>
    /// With three-card draw the tap takes three only while at least three are left: seven cards go
    /// 3, 3, 1, but a stock of two goes 1, 1 rather than both at once.
    /// </summary>
    [Theory]
    [InlineData(GameData.eModeDraw.OneCard, 7, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(GameData.eModeDraw.ThreeCard, 7, new[] { 3, 3, 1 })]
    [InlineData(GameData.eModeDraw.ThreeCard, 2, new[] { 1, 1 })]
    [InlineData(GameData.eModeDraw.ThreeCard, 6, new[] { 3, 3 })]
    public void Draw_TakesOneOrThreeFromTheTopAndCountsEachTap(GameData.eModeDraw mode, int size, int[] perTap)
    {
        var board = new BoardFixture();
        var game = board.Compute.Game;
        board.Compute.InitCardDraw([.. Seven[..size]]);

        for (var tap = 0; tap < perTap.Length; tap++)
        {
            // Copied before the tap because the checks below need the stock as it stood then, to
            // work out which cards left it and in what order.
            var before = game.Stock.ToArray();
            var record = board.Compute.Draw(mode);

            var drawn = before.Reverse().Take(perTap[tap]).ToArray();
            Assert.Equal(drawn, record.ListCard);
            Assert.Equal(before[..^perTap[tap]], game.Stock);
            Assert.Equal(drawn, game.Waste.TakeLast(perTap[tap]));
            // One card keeps its own deal-time place; three keep the place the first of them had.
            Assert.Equal(before.Length - 1, record.Index);
            Assert.Equal((11, 11, false), (record.Collum, record.CollumDes, record.IsFlip));
            Assert.Same(record, game.History[^1]);
            // A draw counts as a move in both counters, and they must stay in step.
            Assert.Equal(tap + 1, board.Play.MoveCount);
            Assert.Equal(tap + 1, game.Moves);
        }

        Assert.Empty(game.Stock);
        Assert.Equal(Seven[..size].Reverse(), game.Waste);
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void Draw_OnTheEmptyStockRecyclesTheWasteWithoutCounting(GameData.eModeDraw mode)
    {
        var board = new BoardFixture().Waste(Seven);
        var game = board.Compute.Game;

        var record = board.Compute.Draw(mode);

        // Reversing the waste puts its first card at the end of the stock, where the next draw
        // takes it.
        Assert.Equal(Seven.Reverse(), game.Stock);
        Assert.Empty(game.Waste);
        // Index -1 and the single card -1 mark a recycle; a draw instead holds a real place and
        // real cards.
        Assert.Equal((-1, 11, 11), (record.Index, record.Collum, record.CollumDes));
        Assert.Equal([-1], record.ListCard);
        Assert.Equal(0, board.Play.MoveCount);

        // Drawn again, the cards come up in their old order.
        while (game.Stock.Count > 0)
        {
            board.Compute.Draw(mode);
        }

        Assert.Equal(Seven, game.Waste);
    }

    [Fact]
    public void Draw_OnAnEmptyStockAndWasteIsStillARecordedRecycle()
    {
        var board = new BoardFixture();

        var record = board.Compute.Draw(GameData.eModeDraw.OneCard);

        Assert.Equal(-1, record.Index);
        Assert.Single(board.Compute.m_Undo);
        Assert.Empty(board.Compute.Game.Stock);
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void Undo_OfEachDrawAndOfTheRecycleRestoresTheStockAndTheWasteStepByStep(GameData.eModeDraw mode)
    {
        var board = new BoardFixture();
        var game = board.Compute.Game;
        board.Compute.InitCardDraw([.. Seven]);
        var seen = new List<(int[] Stock, int[] Waste)>();
        // Twelve taps pass the recycle in both modes: one-card draw makes seven draws, a recycle
        // and four more draws, while three-card draw repeats 3, 3, 1 and a recycle three times.
        for (var tap = 0; tap < 12; tap++)
        {
            seen.Add((game.Stock.ToArray(), game.Waste.ToArray()));
            board.Compute.Draw(mode);
        }

        for (var back = seen.Count - 1; back >= 0; back--)
        {
            board.Compute.Undo();
            Assert.Equal(seen[back].Stock, game.Stock);
            Assert.Equal(seen[back].Waste, game.Waste);
        }

        Assert.Empty(game.History);
        Assert.All(board.Table.Undos, call => Assert.Equal((11, 11, -1, false), (call.Undo.Collum, call.Undo.CollumDes, call.CardFlip, call.IsFlip)));
    }

    [Theory]
    [InlineData(22, false)]
    [InlineData(25, true)]
    [InlineData(0, true)]
    [InlineData(26, true)]
    [InlineData(24, true)]
    [InlineData(20, false)]
    [InlineData(23, false)]
    public void IsFaceUp_ReadsTheModelOnly(int card, bool faceUp)
    {
        // Column 0 holds 22 face down under 25, foundation 7 the ace 0; two draws put 26 and 24 on the waste.
        var board = new BoardFixture().Column(0, 1, 22, 25).Foundation(7, 0);
        board.Compute.InitCardDraw([20, 21, 23, 24, 26]);
        board.Compute.Draw(GameData.eModeDraw.OneCard);
        // The waste is now 26, 24, so 26 must read as face up although 24 covers it, while 20 and
        // 23 are still in the stock and read as face down.
        board.Compute.Draw(GameData.eModeDraw.OneCard);

        Assert.Equal(faceUp, board.Compute.Game.IsFaceUp(card));
    }
}
