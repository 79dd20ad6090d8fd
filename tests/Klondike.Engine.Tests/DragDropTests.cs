/*
 * Checks how a press, its drag updates and its release turn into a move or a return. HandleOnTouch
 * picks up a card with those on it and lists the legal piles in m_Result, HandleOnDrag tracks the
 * pile under the pointer in CurrentCollum, and HandleEndDrag decides where the cards go. The
 * outcome is read from the moves and returns recorded by the fake table, the undo list and the
 * piles. Card values encode rank as value / 4 and suit as value % 4, with suits 0 and 1 in one
 * colour group and 2 and 3 in the other.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class DragDropTests
{
    [Fact]
    public void Tap_SendsATopCardToAFittingFoundationBeforeAColumnAndTurnsUpTheCardBeneath()
    {
        // The two of suit 1 fits the ace on foundation 8 and the three of suit 2 on column 1.
        var board = new BoardFixture().Foundation(8, 1).Column(4, 1, 40, 5).Column(1, 0, 10);

        board.Tap(4, 1);

        var move = Assert.Single(board.Table.Moves);
        // CardFlip names the card turned up, here 40. Value is -1 because the card did not come
        // from the waste.
        Assert.Equal((new Vector3(board.Compute.PosCollums[8], 0f), 8, 1, 40, -1), (move.Position, move.Collum, move.Index, move.CardFlip, move.Value));
        Assert.Equal([5], move.Carried);
        Assert.Equal([1, 5], board.Compute.Collums[8]);
        Assert.Equal([40], board.Compute.Collums[4]);
        Assert.Equal(0, board.Compute.CardFlip[4]);
        var undo = Assert.Single(board.Compute.m_Undo);
        Assert.Equal((1, 4, 8, true), (undo.Index, undo.Collum, undo.CollumDes, undo.IsFlip));
        Assert.Equal([5], undo.ListCard);
        Assert.Equal(1, board.Play.MoveCount);
        AssertIdle(board);
    }

    [Fact]
    public void Tap_WithNowhereToGoReturnsWithoutCountingOrRecording()
    {
        // Card 20 is a six and 33 a nine, so neither fits the other; the empty columns refuse the
        // six because it is not a king, and the empty foundations because it is not an ace.
        var board = new BoardFixture().Column(3, 0, 20).Column(5, 0, 33);

        board.Tap(3, 0);

        Assert.Empty(board.Table.Moves);
        var back = Assert.Single(board.Table.Returns);
        Assert.Equal((new Vector3(board.Compute.PosCollums[3], 0f), 0, 3), (back.Position, back.Index, back.Collum));
        Assert.Equal([20], back.Carried);
        Assert.Empty(board.Compute.m_Undo);
        Assert.Equal(0, board.Play.MoveCount);
        Assert.Equal([20], board.Compute.Collums[3]);
        AssertIdle(board);
    }

    [Theory]
    [InlineData(3, false, new int[] { 40 })]     // a column that refuses it: back, though column 1 would take it
    [InlineData(6, true, new int[] { 11, 5 })]   // a legal column that is not the first legal one
    [InlineData(1, true, new int[] { 10, 5 })]
    public void Drag_FarSidewaysGoesToThePileUnderThePointerOrBack(int target, bool moved, int[] targetPile)
    {
        // The two of suit 1 fits the threes of suits 2 and 3 on columns 1 and 6; column 3 holds a jack.
        var board = new BoardFixture().Column(0, 0, 5).Column(1, 0, 10).Column(3, 0, 40).Column(6, 0, 11);

        // DragTo sends two drag updates before the release, so the model knows which pile lies
        // under the pointer and does not fall back on its first legal pile.
        board.DragTo(0, 0, board.DropPoint(target));

        Assert.Equal(targetPile, board.Compute.Collums[target]);
        Assert.Equal(moved ? [] : [5], board.Compute.Collums[0]);
        // Each release ends in exactly one of the two, a move or a return, never both.
        Assert.Equal((moved ? 1 : 0, moved ? 0 : 1), (board.Table.Moves.Count, board.Table.Returns.Count));
        AssertIdle(board);
    }

    [Fact]
    public void Release_WithinHalfACardOverALegalPileDropsThereNotOnTheFirstLegalPile()
    {
        // The two of suit 1 on foundation 8 fits columns 0 and 1; column 1 lies straight below it.
        var board = new BoardFixture().Foundation(8, 1, 5).Column(0, 0, 11).Column(1, 0, 10);

        // There is hardly any sideways travel here, yet column 1 wins over column 0 because it is
        // legal and lies under the pointer. Treating this as a tap would put the card on column 0.
        board.DragTo(8, 1, board.DropPoint(1));

        var move = Assert.Single(board.Table.Moves);
        Assert.Equal((1, 1, -1), (move.Collum, move.Index, move.Value));
        Assert.Equal([10, 5], board.Compute.Collums[1]);
        Assert.Equal([1], board.Compute.Collums[8]);
    }

    [Fact]
    public void Release_DraggedStraightDownOverARefusingPileStillMovesAsATap()
    {
        // Vertical travel does not count: the card lands on its first legal pile, foundation 7.
        var board = new BoardFixture().Foundation(7, 1).Column(1, 0, 5).Column(3, 0, 10);

        board.DragTo(1, 0, board.Compute.PosCollums[1] - new Vector2(0f, 4f));

        // Column 3 would take the two as well, but foundations are tried before columns.
        var move = Assert.Single(board.Table.Moves);
        Assert.Equal(7, move.Collum);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 8)]
    public void Tap_WithoutADragTakesColumnZeroWheneverItIsLegal(bool columnZeroFits, int landed)
    {
        // No drag update leaves the pile under the pointer at 0, which wins when column 0 is legal.
        var board = new BoardFixture().Foundation(8, 1).Column(4, 0, 5).Column(0, 0, columnZeroFits ? 10 : 40);

        // The jack (40) refuses the two, so in the second case the 0 left under the pointer is not
        // legal and the card goes on to foundation 8.
        board.Tap(4, 0);

        Assert.Equal(landed, Assert.Single(board.Table.Moves).Collum);
        Assert.Equal(landed, board.Compute.m_Undo[0].CollumDes);
    }

    [Fact]
    public void Move_OfTheLastCardOfAColumnTurnsNothingUp()
    {
        var board = new BoardFixture().Column(3, 0, 5).Column(2, 0, 10);

        board.Tap(3, 0);

        // With no card left beneath there is nothing to turn up: CardFlip is -1, and the column's
        // face-down count must stay at 0 rather than drop below it.
        Assert.Equal(-1, Assert.Single(board.Table.Moves).CardFlip);
        Assert.Equal(0, board.Compute.CardFlip[3]);
        Assert.False(board.Compute.m_Undo[0].IsFlip);
        Assert.Empty(board.Compute.Collums[3]);
    }

    [Fact]
    public void Move_OfARunOverAFaceUpCardTurnsNothingUp()
    {
        // Column 2: one face-down card, then queen of suit 2, jack of suit 0, ten of suit 2 face up.
        var board = new BoardFixture().Column(2, 1, 0, 46, 40, 38).Column(5, 1, 16, 47);

        // Index 2 is the jack, so the jack and the ten travel together onto the queen of suit 3 in
        // column 5. The queen of suit 2 that they leave was already face up, so the face-down
        // count stays at 1 and undo has no flip to take back.
        board.DragTo(2, 2, board.DropPoint(5));

        var move = Assert.Single(board.Table.Moves);
        Assert.Equal((5, 2, -1), (move.Collum, move.Index, move.CardFlip));
        Assert.Equal([40, 38], move.Carried);
        Assert.Equal([16, 47, 40, 38], board.Compute.Collums[5]);
        Assert.Equal([0, 46], board.Compute.Collums[2]);
        Assert.Equal(1, board.Compute.CardFlip[2]);
        Assert.False(board.Compute.m_Undo[0].IsFlip);
    }

    [Fact]
    public void Move_FromTheWasteTellsTheTableWhichCardTheWasteLoses()
    {
        var board = new BoardFixture().Column(2, 0, 10).Waste(30, 5);

        // Pile 12 is the waste and the index is ignored: the press takes the last waste card, 5.
        board.DragTo(12, 0, board.DropPoint(2));

        var move = Assert.Single(board.Table.Moves);
        // For a waste card, Value carries the card itself instead of -1. No card is turned up,
        // since the waste has no face-down count.
        Assert.Equal((2, 1, -1, 5), (move.Collum, move.Index, move.CardFlip, move.Value));
        Assert.Equal([30], board.Compute.Game.Waste);
        var undo = Assert.Single(board.Compute.m_Undo);
        Assert.Equal((1, 12, 2, false), (undo.Index, undo.Collum, undo.CollumDes, undo.IsFlip));
    }

    [Fact]
    public void Return_OfAWasteCardGoesBackToTheWasteAtItsTouchedDepth()
    {
        var board = new BoardFixture().Column(2, 0, 12).Waste(30, 5);
        // A four refuses the two, so the card goes back. Its return position must use this depth,
        // where a card from a column returns at depth 0.
        board.Compute.Dept = -7f;

        board.DragTo(12, 0, board.DropPoint(2));

        var back = Assert.Single(board.Table.Returns);
        Assert.Equal((new Vector3(board.Compute.PositionDraw, -7f), 12), (back.Position, back.Collum));
        Assert.Equal([30, 5], board.Compute.Game.Waste);
    }

    [Fact]
    public void Touch_FirstOfAGameStartsTheClockEvenWhenRefused()
    {
        // Nine of suit 2 with an eight of the same colour group on it cannot be picked up.
        var board = new BoardFixture().Column(3, 0, 34, 30);

        // The refused press still counts as the first touch of the game and starts the clock.
        // Dragging still sets isDrag, and the release reports a return that carries no cards.
        board.Compute.HandleOnTouch(3, 0, 34, board.CardPosition(3, 0));
        board.Compute.HandleOnDrag(board.DropPoint(5), 3, 0);
        Assert.True(board.Compute.isDrag);
        board.Compute.HandleEndDrag(3, 0, 34, board.DropPoint(5));
        board.Tap(3, 1);

        Assert.Equal(1, board.Play.ClockStarts);
        Assert.Empty(board.Compute.m_Undo);
        Assert.Empty(board.Table.Returns[0].Carried);
        Assert.Empty(board.Table.Moves);
        // Reset makes the next touch a first touch again, so the refused press after it brings the
        // count of clock starts to 2.
        board.Compute.Reset();
        board.Column(3, 0, 34, 30).Tap(3, 0);
        Assert.Equal(2, board.Play.ClockStarts);
    }

    [Fact]
    public void Touch_DuringADragIsIgnored()
    {
        var board = new BoardFixture().Column(0, 0, 5).Column(4, 0, 20).Column(1, 0, 10);
        board.Compute.HandleOnTouch(0, 0, 5, board.CardPosition(0, 0));
        board.Compute.HandleOnDrag(board.DropPoint(3), 0, 0);
        // The first touch has already hidden the hints, so the count is taken here to show that
        // the second adds nothing.
        var hides = board.Table.HideHints;

        board.Compute.HandleOnTouch(4, 0, 20, board.CardPosition(4, 0));

        Assert.Equal([5], board.Table.Result);
        Assert.Equal([5], board.Compute.CurrentCardDarg);
        // Still the legal piles of the first card: the two fits only the three on column 1.
        Assert.Equal([1], board.Compute.m_Result);
        Assert.Equal(hides, board.Table.HideHints);
    }

    [Fact]
    public void Touch_PicksUpTheRunAndHidesTheHints()
    {
        var board = new BoardFixture().Column(2, 1, 0, 42, 37).Column(5, 0, 44);
        board.Compute.m_Hint.Add(new Hint());

        board.Compute.HandleOnTouch(2, 1, 42, board.CardPosition(2, 1));
        board.Compute.HandleOnDrag(board.DropPoint(4), 2, 1);

        Assert.Equal([42, 37], board.Table.Result);
        Assert.Equal([42, 37], board.Compute.CurrentCardDarg);
        // Only the queen in column 5 takes the jack. The pointer's pile below is 4, an empty
        // column that refuses a jack, so CurrentCollum follows the pointer whether or not the pile
        // is legal.
        Assert.Equal([5], board.Compute.m_Result);
        Assert.Empty(board.Compute.m_Hint);
        Assert.Equal(1, board.Table.HideHints);
        Assert.Equal([board.DropPoint(4)], board.Table.Drags);
        Assert.Equal(4, board.Compute.CurrentCollum);
    }

    /// <summary>
    /// Touches as a card view that has not caught up with the position would report them, each of a card that
    /// could go somewhere if it were free. The two of suit 1 (5) fits the ace on foundation 8.
    /// </summary>
    public static TheoryData<string, Func<BoardFixture, BoardFixture>, int, int, int> StaleTouches => new()
    {
        { "the waste card under the top", b => b.Waste(5, 30), PileNumber.StockOrWaste, 0, 5 },
        { "a face-down column card", b => b.Column(4, 1, 10, 5), 4, 0, 10 },
        { "another card than the one at that place", b => b.Column(4, 0, 10, 5), 4, 0, 5 },
        { "a place past the top of the pile", b => b.Column(4, 0, 5), 4, 3, 5 },
    };

    [Theory]
    [MemberData(nameof(StaleTouches))]
    public void Touch_OfACardNotFreeWhereTheViewSaysPicksUpAndMovesNothing(string what, Func<BoardFixture, BoardFixture> board, int collum, int index, int value)
    {
        // The ace is laid first so that the two would have somewhere to go if the model trusted
        // the reported value or index.
        var fixture = board(new BoardFixture().Foundation(8, 1));
        var piles = Piles(fixture);
        var position = fixture.CardPosition(PileNumber.IsWaste(collum) ? 4 : collum, 0);

        fixture.Compute.HandleOnTouch(collum, index, value, position);
        Assert.True(fixture.Table.Result.Count == 0, what);
        // A release follows even a refused press, and it must move nothing and leave nothing held.
        fixture.Compute.HandleEndDrag(collum, index, value, position);

        Assert.Empty(fixture.Table.Moves);
        Assert.Empty(fixture.Compute.m_Undo);
        Assert.Equal(piles, Piles(fixture));
        AssertIdle(fixture);
    }

    /// <summary>
    /// Writes the columns, foundations and waste in order as one text, so a comparison before and
    /// after catches any card that moved between or within them.
    /// </summary>
    private static string Piles(BoardFixture board) =>
        string.Join(" | ", board.Compute.Collums.Select(p => string.Join(" ", p))) + " | waste " + string.Join(" ", board.Compute.Game.Waste);

    private static GameData Metrics(BoardFixture board) => board.Compute.GameData;

    /// <summary>From a column's anchor to the middle of the gap on its right, two units down.</summary>
    private static Vector2 ColumnGap(BoardFixture board) =>
        new(0.5f * Metrics(board).CARD_WIDTH + 0.5f * Metrics(board).CARD_PADDING_WIDTH, -2f);

    /// <summary>
    /// Each case gives a name, a pointer, the source pile and the expected pile. The pointers are
    /// functions because positions are read from a built board. The gap between columns 2 and 3
    /// lies in both zones: 2 wins by its lower number, but with 2 as the source the answer is 3.
    /// Outside every zone the source itself, 12, comes back.
    /// </summary>
    public static TheoryData<string, Func<BoardFixture, Vector2>, int, int> PointerPiles => new()
    {
        { "foundation 7 over column 0", b => b.Compute.PosCollums[7] - new Vector2(0f, 0.5f * Metrics(b).CARD_HEIGHT), 4, 7 },
        { "the overlap of columns 2 and 3", b => b.Compute.PosCollums[2] + ColumnGap(b), 4, 2 },
        { "the source's own zone", b => b.Compute.PosCollums[2] + ColumnGap(b), 2, 3 },
        { "no zone at all", b => b.Compute.PosCollums[4] + new Vector2(0f, 2f * Metrics(b).CARD_HEIGHT), 12, 12 },
    };

    [Theory]
    [MemberData(nameof(PointerPiles))]
    public void ComputeCurrentIndex_PrefersFoundationsThenLowerNumbersAndSkipsTheSource(string place, Func<BoardFixture, Vector2> pointer, int source, int expected)
    {
        var board = new BoardFixture();

        Assert.True(expected == board.Compute.ComputeCurrentIndex(pointer(board), source), place);
    }

    /// <summary>
    /// Every finished press must end like this, moved, returned or refused. A pile number left in
    /// CurrentCollum would steer the next tap, which sends no drag update and so relies on finding
    /// 0 there.
    /// </summary>
    private static void AssertIdle(BoardFixture board)
    {
        Assert.Empty(board.Compute.m_Result);
        Assert.Empty(board.Compute.CurrentCardDarg);
        Assert.Empty(board.Table.Result);
        Assert.False(board.Compute.isDrag);
        Assert.Equal(0, board.Compute.CurrentCollum);
    }
}
