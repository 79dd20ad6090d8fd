/*
 * Checks that Redo repeats what Undo took back, for moves, waste cards, draws and recycles, and
 * that a new move discards what was waiting. The tests share one path: build a board, play through
 * Tap, DragTo or Draw, call Undo, then Redo. They look at three places: the piles in Compute, the
 * redo calls recorded by the fake table, and the move and win counts of the fake play. Cards are
 * rank * 4 + suit, with the ace as rank 0.
 */
using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class RedoTests
{
    [Fact]
    public void Redo_WithNothingUndoneChangesNothing()
    {
        var board = new BoardFixture().Column(0, 0, 5).Column(1, 0, 10);
        board.Tap(0, 0);

        board.Compute.Redo();

        // The count of 1 comes from the tap alone; a redo with nothing to repeat is not counted as
        // a move.
        Assert.Equal(1, board.Play.MoveCount);
        Assert.Empty(board.Table.Redos);
        Assert.Single(board.Compute.m_Undo);
    }

    [Fact]
    public void Redo_OfAMoveThatUncoveredACardTurnsItUpAgainAndCounts()
    {
        // Column 5: four face-down cards, then the two of suit 1, which goes onto the three of suit 2.
        var board = new BoardFixture().Column(5, 4, 40, 41, 42, 43, 5).Column(1, 0, 10);
        // Index 4 is the fifth card, the only face-up one. Moving it turns up 43 and lowers the
        // column's face-down count from 4 to 3.
        board.Tap(5, 4);
        board.Compute.Undo();

        board.Compute.Redo();

        Assert.Equal([40, 41, 42, 43], board.Compute.Collums[5]);
        Assert.Equal([10, 5], board.Compute.Collums[1]);
        Assert.Equal(3, board.Compute.CardFlip[5]);
        Assert.True(board.Compute.Game.IsFaceUp(43));
        var call = Assert.Single(board.Table.Redos);
        // The table is told which card to turn up, 43, along with the move record: from index 4 of
        // column 5 to column 1.
        Assert.Equal((43, 4, 5, 1, true), (call.CardFlip, call.Redo.Index, call.Redo.Collum, call.Redo.CollumDes, call.Redo.IsFlip));
        // The tap, the undo and the redo each count as one move.
        Assert.Equal(3, board.Play.MoveCount);
        Assert.Single(board.Compute.m_Undo);
        Assert.Empty(board.Compute.Game.RedoList);
        // The rules are given LastCardCollums to find legal piles, so it has to follow the redone
        // move.
        Assert.Equal(5, board.Compute.LastCardCollums[1]);
    }

    [Fact]
    public void Redo_OfAWasteCardPlaysTheWasteTopAgain()
    {
        var board = new BoardFixture().Column(2, 0, 10).Waste(30, 5);
        // Pile 12 stands for the stock and waste, which are not among the piles in Collums.
        board.DragTo(12, 0, board.DropPoint(2));
        board.Compute.Undo();
        Assert.Equal([30, 5], board.Compute.Game.Waste);

        board.Compute.Redo();

        Assert.Equal([10, 5], board.Compute.Collums[2]);
        Assert.Equal([30], board.Compute.Game.Waste);
        // A card value of -1 tells the table that no card was turned up.
        Assert.Equal((12, 2, -1), (board.Table.Redos[0].Redo.Collum, board.Table.Redos[0].Redo.CollumDes, board.Table.Redos[0].CardFlip));
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void Redo_ReplaysDrawsAndRecyclesInTheirOrder(GameData.eModeDraw mode)
    {
        var board = new BoardFixture();
        var game = board.Compute.Game;
        board.Compute.InitCardDraw([20, 21, 22, 23, 24]);
        var seen = new List<(int[] Stock, int[] Waste)>();
        // Nine taps outlast five cards in both modes: the stock is empty after five taps in draw
        // one and after two in draw three. Each run therefore includes a recycle.
        for (var tap = 0; tap < 9; tap++)
        {
            board.Compute.Draw(mode);
            // Copied to arrays, as the stock and waste lists go on changing with each tap.
            seen.Add((game.Stock.ToArray(), game.Waste.ToArray()));
        }

        while (game.History.Count > 0)
        {
            board.Compute.Undo();
        }

        // The last step undone is redone first, so the states come back in the order they were
        // first seen.
        foreach (var (stock, waste) in seen)
        {
            board.Compute.Redo();
            Assert.Equal(stock, game.Stock);
            Assert.Equal(waste, game.Waste);
        }

        Assert.Equal(seen.Count, board.Table.Redos.Count);
    }

    [Theory]
    [InlineData("a draw")]
    [InlineData("a move")]
    public void AnyNewMove_EndsWhatWaitedToBeRedone(string newMove)
    {
        var board = new BoardFixture().Column(0, 0, 5).Column(1, 0, 10).Column(2, 0, 9);
        board.Compute.InitCardDraw([20, 21]);
        board.Tap(0, 0);
        board.Compute.Draw(GameData.eModeDraw.OneCard);
        board.Compute.Undo();
        board.Compute.Undo();
        // The move and the draw both wait here, so the new action has two entries to clear.
        Assert.Equal(2, board.Compute.Game.RedoList.Count);

        if (newMove == "a draw")
        {
            board.Compute.Draw(GameData.eModeDraw.OneCard);
        }
        else
        {
            // This repeats the very move that Redo would have made, and it still empties the list
            // because it is a new move.
            board.Tap(0, 0);
        }

        Assert.Empty(board.Compute.Game.RedoList);
        board.Compute.Redo();
        Assert.Empty(board.Table.Redos);
    }

    [Fact]
    public void Redo_OfTheLastFoundationCardWins()
    {
        // Three foundations are complete; the king of suit 3 lies alone in column 0 over the queen's foundation.
        var board = new BoardFixture().Column(0, 0, 51);
        for (var suit = 0; suit < 3; suit++)
        {
            board.Foundation(7 + suit, [.. Enumerable.Range(0, 13).Select(rank => rank * 4 + suit)]);
        }

        board.Foundation(10, [.. Enumerable.Range(0, 12).Select(rank => rank * 4 + 3)]);
        board.Tap(0, 0);
        Assert.Equal(1, board.Play.Wins);
        board.Compute.Undo();

        board.Compute.Redo();

        // Undo does not take the first win back, so finishing again by redo brings the count to 2.
        Assert.Equal(2, board.Play.Wins);
        Assert.Equal(13, board.Compute.Collums[10].Count);
    }

    [Fact]
    public void UndoAndRedo_LetGoOfHeldCards()
    {
        var board = new BoardFixture().Column(0, 0, 5).Column(1, 0, 10);
        board.Tap(0, 0);
        board.Compute.Undo();
        // Pressing without dropping leaves the card held and its possible destinations in
        // m_Result. Redo then moves that same card, so keeping either would leave a drag that no
        // longer matches the board.
        board.Press(0, 0);
        Assert.NotEmpty(board.Compute.m_Result);

        board.Compute.Redo();

        Assert.Empty(board.Compute.m_Result);
        Assert.Empty(board.Compute.CurrentCardDarg);
    }
}
