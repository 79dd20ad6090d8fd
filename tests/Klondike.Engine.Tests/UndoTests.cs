/*
 * Checks that Compute.Undo takes back the latest recorded move and leaves the board as it was
 * before it. Each test sets up piles with BoardFixture, makes moves through Tap, DragTo or Draw,
 * then undoes them and compares the piles, the face-down counts and the calls that the fake table
 * received. Moves must be undone in reverse order, since each record describes only its own step.
 * An undo adds to the move count instead of lowering it.
 */
using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class UndoTests
{
    [Fact]
    public void Undo_WithAnEmptyHistoryChangesNothing()
    {
        var board = new BoardFixture().Column(0, 0, 5);

        // With no record to take back, neither the counter nor the table may notice the call.
        board.Compute.Undo();

        Assert.Equal(0, board.Play.MoveCount);
        Assert.Empty(board.Table.Undos);
        Assert.Equal(0, board.Table.HideHints);
    }

    [Fact]
    public void Undo_OfAMoveThatUncoveredACardTurnsItDownAgain()
    {
        // Column 5: four face-down cards, then the two of suit 1, which goes onto the three of suit 2.
        var board = new BoardFixture().Column(5, 4, 40, 41, 42, 43, 5).Column(1, 0, 10);
        board.Tap(5, 4);
        // Card 43 became the last card of column 5 and was turned up, so the face-down count fell
        // from four to three.
        Assert.Equal(3, board.Compute.CardFlip[5]);

        board.Compute.Undo();

        Assert.Equal([40, 41, 42, 43, 5], board.Compute.Collums[5]);
        Assert.Equal([10], board.Compute.Collums[1]);
        Assert.Equal(4, board.Compute.CardFlip[5]);
        var call = Assert.Single(board.Table.Undos);
        // The table is told which card to turn down again, 43, along with the move itself: place 4
        // of column 5 onto column 1.
        Assert.Equal((43, true, 4, 5, 1), (call.CardFlip, call.IsFlip, call.Undo.Index, call.Undo.Collum, call.Undo.CollumDes));
        Assert.False(board.Compute.Game.IsFaceUp(43));
        Assert.Empty(board.Compute.m_Undo);
        // The last card of each column is kept apart from the pile lists, so undo has to restore
        // it as well.
        Assert.Equal(5, board.Compute.LastCardCollums[5]);
    }

    [Fact]
    public void Undo_OfARunOfThreeTakesExactlyThoseCardsBack()
    {
        // Ten of suit 1, nine of suit 2, eight of suit 1 from column 2 place 4 onto the jack of suit 2.
        var board = new BoardFixture().Column(2, 4, 44, 45, 46, 47, 37, 34, 29).Column(6, 1, 12, 42);
        // A card's number is four times its rank, counted from zero, plus its suit: 37, 34 and 29
        // are the ten, nine and eight, and 42 is the jack they land on.
        board.DragTo(2, 4, board.DropPoint(6));
        Assert.Equal([12, 42, 37, 34, 29], board.Compute.Collums[6]);

        board.Compute.Undo();

        Assert.Equal([12, 42], board.Compute.Collums[6]);
        Assert.Equal([44, 45, 46, 47, 37, 34, 29], board.Compute.Collums[2]);
        // The whole face-up run had left, so this also shows that 47 is counted as face down
        // again.
        Assert.Equal(4, board.Compute.CardFlip[2]);
        Assert.Equal(29, board.Compute.LastCardCollums[2]);
        Assert.Equal(42, board.Compute.LastCardCollums[6]);
    }

    [Fact]
    public void Undo_OfAWasteCardPlayedOntoAColumnTakesItOffThePilesForTheWaste()
    {
        var board = new BoardFixture().Column(2, 0, 10).Waste(30, 5);
        // Pile 12 stands for the waste as the source of a drag, and 5 is its top card because it
        // was listed last.
        board.DragTo(12, 0, board.DropPoint(2));

        board.Compute.Undo();

        Assert.Equal([10], board.Compute.Collums[2]);
        Assert.DoesNotContain(board.Compute.Collums, pile => pile.Contains(5));
        var call = Assert.Single(board.Table.Undos);
        // A CardFlip of -1 says that no card has to be turned down, as the waste has no face-down
        // card beneath.
        Assert.Equal((12, 2, -1, false), (call.Undo.Collum, call.Undo.CollumDes, call.CardFlip, call.IsFlip));
        Assert.Equal([30, 5], board.Compute.Game.Waste);
    }

    [Fact]
    public void Undo_OfAFoundationCardMovedToAColumnPutsItBackOnTheFoundation()
    {
        var board = new BoardFixture().Foundation(8, 1, 5).Column(3, 0, 10);
        board.Tap(8, 1);

        board.Compute.Undo();

        Assert.Equal([1, 5], board.Compute.Collums[8]);
        Assert.Equal([10], board.Compute.Collums[3]);
        Assert.False(Assert.Single(board.Table.Undos).IsFlip);
    }

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void Undo_OfADrawOrARecycleLeavesThePilesAlone(GameData.eModeDraw mode)
    {
        var board = new BoardFixture().Column(0, 0, 5).Foundation(7, 2);
        var game = board.Compute.Game;
        board.Compute.InitCardDraw([20, 21, 22, 23, 24]);
        var piles = Snapshot(board);
        while (game.Stock.Count > 0)
        {
            board.Compute.Draw(mode);
        }

        var waste = game.Waste.ToArray();
        // The stock is empty here, so this tap recycles the waste instead of drawing.
        board.Compute.Draw(mode);
        Assert.Equal(waste.Reverse(), game.Stock);

        board.Compute.Undo();

        Assert.Equal(waste, game.Waste);
        Assert.Empty(game.Stock);
        while (board.Compute.m_Undo.Count > 0)
        {
            board.Compute.Undo();
            // Compared after each step, so a draw's undo that disturbed a pile and a later one
            // that mended it would still be caught.
            Assert.Equal(piles, Snapshot(board));
        }

        Assert.Equal([20, 21, 22, 23, 24], game.Stock);
        Assert.Empty(game.Waste);
        Assert.All(board.Table.Undos, call => Assert.Equal((11, 11, -1), (call.Undo.Collum, call.Undo.CollumDes, call.CardFlip)));
    }

    [Fact]
    public void Undo_TwiceAfterTwoMovesRestoresTheStartAndCountsEachUndo()
    {
        var board = new BoardFixture().Column(0, 0, 5).Column(1, 0, 10).Column(3, 1, 40, 48).Column(2, 0);
        // The two goes onto the three and leaves column 0 empty, which gives the king in the next
        // tap a place to go.
        board.Tap(0, 0);
        board.Tap(3, 1);
        // Columns 0 and 2 are both empty, and the king takes the lower-numbered one.
        Assert.Equal([48], board.Compute.Collums[0]);

        board.Compute.Undo();
        board.Compute.Undo();

        Assert.Equal([5], board.Compute.Collums[0]);
        Assert.Equal([10], board.Compute.Collums[1]);
        Assert.Equal([40, 48], board.Compute.Collums[3]);
        Assert.Equal(1, board.Compute.CardFlip[3]);
        // Two moves and two undos make four, and the hints are hidden once for each of them.
        Assert.Equal(4, board.Play.MoveCount);
        Assert.Equal(4, board.Table.HideHints);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    public void AddUndo_RecordsItsSourceAsItsDestination(int collumdes)
    {
        var board = new BoardFixture();

        // The destination passed in is dropped: even for 5 the record holds 11 on both sides, as a
        // draw's does, whether one card or a list is given.
        board.Compute.AddUndo(7, 11, collumdes, 30);
        board.Compute.AddUndo(9, 11, collumdes, [31, 32, 33]);

        Assert.All(board.Compute.m_Undo, u => Assert.Equal((11, 11, false), (u.Collum, u.CollumDes, u.IsFlip)));
        Assert.Equal([30], board.Compute.m_Undo[0].ListCard);
        Assert.Equal([31, 32, 33], board.Compute.m_Undo[1].ListCard);
        Assert.Equal((7, 9), (board.Compute.m_Undo[0].Index, board.Compute.m_Undo[1].Index));
    }

    [Fact]
    public void Undo_KeepsItsOwnCopyOfTheMovedCards()
    {
        List<int> cards = [1, 2];
        var undo = new Undo(0, 3, 4, cards, false);

        // The caller's list goes on changing after the move, and a record sharing it would put
        // back the wrong cards.
        cards.Add(3);

        Assert.Equal([1, 2], undo.ListCard);
    }

    /// <summary>
    /// Copies each pile into a new array, so later moves on the live lists can't change the
    /// snapshot it is compared with.
    /// </summary>
    private static int[][] Snapshot(BoardFixture board) => [.. board.Compute.Collums.Select(p => p.ToArray())];
}
