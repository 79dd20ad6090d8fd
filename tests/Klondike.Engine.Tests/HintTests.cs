/*
 * Checks which moves the hint search offers, in what order, and where each hinted card would land.
 * Each test builds a board with BoardFixture, runs HandleCheckHint through Search, and inspects
 * the list the fake table was told to show. Cards are numbers, rank * 4 + suit with the ace as
 * rank 0, and suits 0 and 1 form one colour group, 2 and 3 the other. Piles 0 to 6 are columns and
 * 7 to 10 foundations. OnColumn and OnPile compute expected landing places from the board's own
 * layout.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class HintTests
{
    /// <summary>
    /// Assert.Single requires exactly one call to the table, so a search that finds nothing must
    /// still show its empty list.
    /// </summary>
    private static List<Hint> Search(BoardFixture board)
    {
        board.Compute.HandleCheckHint();
        return Assert.Single(board.Table.ShownHints);
    }

    /// <summary>
    /// The landing place is one CARD_RATIO step below the column's start for each card already
    /// there, so it must be computed before anything moves. In the column hints tested here, depth
    /// is minus the number of cards in the source column.
    /// </summary>
    private static Vector3 OnColumn(BoardFixture board, int column, float depth) =>
        new(board.Compute.PosCollums[column].X, board.Compute.PosCollums[column].Y - board.Compute.GameData.CARD_RATIO * board.Compute.Collums[column].Count, depth);

    /// <summary>
    /// Cards on a foundation or an empty column lie at the pile's own position, with no downward
    /// step.
    /// </summary>
    private static Vector3 OnPile(BoardFixture board, int collum, float depth) => new(board.Compute.PosCollums[collum], depth);

    [Fact]
    public void HandleCheckHint_HintsACardThatUncoversAFaceDownOne()
    {
        // The seven of suit 1 over a face-down card fits the eight of suit 2 on column 5.
        var board = new BoardFixture().Column(2, 1, 40, 25).Column(5, 1, 44, 30);

        var hint = Assert.Single(Search(board));

        Assert.Equal((1, 2), (hint.Index, hint.Collum));
        Assert.Equal([5], hint.ListDes);
        Assert.Equal([OnColumn(board, 5, -2f)], hint.ListPos);
        Assert.Equal([25], hint.ListCard);
        Assert.Equal(1, board.Table.HideHints);
        // The model keeps the very hint object it showed, not a copy.
        Assert.Same(board.Compute.m_Hint[0], hint);
    }

    [Fact]
    public void HandleCheckHint_SkipsAMoveOffAFaceUpCardAndShowsAnEmptyList()
    {
        // The same seven now lies on a face-up eight of suit 2; the eight of suit 3 on column 5 takes it.
        var board = new BoardFixture().Column(2, 1, 40, 30, 25).Column(5, 1, 44, 31);

        // Card 25 would fit on 31, but moving it would only uncover 30, which is already face up.
        // Such a move between columns brings nothing new, so no hint is made.
        Assert.Empty(Search(board));
    }

    [Fact]
    public void HandleCheckHint_HintsAMoveThatEmptiesAColumn()
    {
        // A five of suit 1 alone in column 0 fits the six of suit 2 on column 3.
        var board = new BoardFixture().Column(0, 0, 17).Column(3, 2, 40, 41, 22);

        var hint = Assert.Single(Search(board));

        // No face-down card lies under the five; the move counts because it leaves column 0 empty.
        Assert.Equal((0, 0), (hint.Index, hint.Collum));
        Assert.Equal([3], hint.ListDes);
        Assert.Equal([OnColumn(board, 3, -1f)], hint.ListPos);
    }

    [Theory]
    [InlineData(0, 0)]   // a king already at the bottom of its column
    [InlineData(3, 1)]   // a king over face-down cards
    public void HandleCheckHint_HintsAKingForAnEmptyColumnOnlyOffFaceDownCards(int faceDown, int hints)
    {
        // The king is 49 and the cards from 20 upwards fill the face-down places. With none below
        // it, moving the king would only swap one empty column for another.
        var board = new BoardFixture().Column(1, faceDown, [.. Enumerable.Range(20, faceDown), 49]);

        var found = Search(board);

        Assert.Equal(hints, found.Count);
        if (hints == 1)
        {
            Assert.Equal([0, 2, 3, 4, 5, 6], found[0].ListDes);
            Assert.Equal(OnPile(board, 0, -4f), found[0].ListPos[0]);
        }
    }

    [Fact]
    public void HandleCheckHint_SendsAnAceToEveryEmptyFoundationLeftmostFirst()
    {
        var board = new BoardFixture().Foundation(7, 1).Foundation(9, 3).Column(4, 1, 40, 2);

        var hint = Assert.Single(Search(board));

        // Foundations 7 and 9 already hold an ace, which leaves 8 and 10 for card 2.
        Assert.Equal([8, 10], hint.ListDes[..2]);
        Assert.Equal([OnPile(board, 8, -2f), OnPile(board, 10, -2f)], hint.ListPos[..2]);
    }

    [Fact]
    public void HandleCheckHint_ListsTheFoundationBeforeTheColumn()
    {
        // The two of suit 3 fits its ace on foundation 7 and the three of suit 0 on column 6.
        var board = new BoardFixture().Foundation(7, 3).Column(1, 1, 40, 7).Column(6, 0, 8);

        var hint = Assert.Single(Search(board));

        Assert.Equal([7, 6], hint.ListDes);
        Assert.Equal([OnPile(board, 7, -2f), OnColumn(board, 6, -2f)], hint.ListPos);
    }

    [Fact]
    public void HandleCheckHint_OrdersColumnsLeftToRightLowestCardFirstAndTheWasteLast()
    {
        // Column 3: six of suit 2 over a face-down card (fits the seven on column 0), then the five of
        // suit 1, which fits its four on foundation 8. The waste's king fits the empty column 6.
        var board = new BoardFixture().Column(0, 0, 24).Column(3, 1, 44, 22, 17).Foundation(8, 1, 5, 9, 13)
            .Column(1, 0, 36).Column(2, 0, 37).Column(4, 0, 38).Column(5, 0, 39).Waste(30, 49);

        // The tens 36 to 39 only occupy columns, so that column 6 is the one empty place for the
        // king.
        var hints = Search(board);

        // The waste hint carries column 0 and index 0, the same pair as the first card of column
        // 0, so ListCard is what tells them apart. The five is hinted although it lies on the
        // face-up six: a move to a foundation need not uncover a card.
        Assert.Equal([(3, 1), (3, 2), (0, 0)], hints.Select(h => (h.Collum, h.Index)));
        Assert.Equal([22, 17], hints[0].ListCard);
        Assert.Equal([0], hints[0].ListDes);
        Assert.Equal([OnColumn(board, 0, -3f)], hints[0].ListPos);
        Assert.Equal([8], hints[1].ListDes);
        Assert.Equal([OnPile(board, 8, -3f)], hints[1].ListPos);
        Assert.Equal([49], hints[2].ListCard);
        Assert.Equal([6], hints[2].ListDes);
        Assert.Equal([OnPile(board, 6, 0f)], hints[2].ListPos);
    }

    /// <summary>
    /// Each row gives a board, the expected destinations and their depths. For a waste card the
    /// depth is minus the number of cards on the destination, so -1 on a single card and 0 on an
    /// empty pile. In the first row the buried 5 would fit on 10, but only the top card 30 is
    /// considered.
    /// </summary>
    public static TheoryData<string, Action<BoardFixture>, int[], int[]> WasteHints => new()
    {
        { "fits nowhere", b => b.Column(0, 0, 10).Waste(5, 30), [], [] },
        { "empty waste", b => b.Column(0, 0, 10), [], [] },
        { "onto a foundation and a column", b => b.Foundation(9, 1).Column(0, 0, 10).Column(4, 0, 11).Waste(5), [9, 0, 4], [-1, -1, -1] },
        { "an ace onto the empty foundations", b => b.Foundation(7, 0).Foundation(9, 1).Waste(2), [8, 10], [0, 0] },
    };

    [Theory]
    [MemberData(nameof(WasteHints))]
    public void HandleCheckHint_HintsTheTopWasteCardWhereverItFits(string position, Action<BoardFixture> build, int[] destinations, int[] depths)
    {
        var board = new BoardFixture();
        build(board);

        var hints = Search(board);

        // All destinations of the waste card share one hint, so the count is 0 or 1 however many
        // piles it fits.
        Assert.True(destinations.Length == 0 ? hints.Count == 0 : hints.Count == 1, position);
        if (destinations.Length > 0)
        {
            Assert.Equal(destinations, hints[0].ListDes);
            Assert.Equal(depths.Select(d => (float)d), hints[0].ListPos.Select(p => p.Z));
            Assert.Equal([board.Compute.Game.Waste[^1]], hints[0].ListCard);
        }
    }

    [Fact]
    public void HandleCheckHint_ChangesNoPile()
    {
        var board = new BoardFixture().Column(2, 1, 40, 25).Column(5, 1, 44, 30).Waste(5);
        // The piles are copied to arrays because the lists themselves would change along with the
        // board and hide a difference.
        var before = board.Compute.Collums.Select(p => p.ToArray()).ToArray();

        board.Compute.HandleCheckHint();

        Assert.Equal(before, board.Compute.Collums.Select(p => p.ToArray()));
        Assert.Equal([0, 0, 1, 0, 0, 1, 0], board.Compute.CardFlip);
    }
}
