/*
 * Checks the three questions the rules answer: which cards may be picked up, which piles accept
 * them, and whether a drop point lies close enough to a pile. Rule gets the piles as arguments and
 * reads card sizes from the GameData it was built with. The pick-up and destination cases are
 * tables of data, the latter built on a BoardFixture. Cards are rank * 4 + suit; suits 0 and 1 are
 * one colour group, 2 and 3 the other.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class RuleTests
{
    /// <summary>
    /// The rule holds this same object, so sizes set inside a test reach it. xUnit creates a new
    /// instance of the class for each case, so they do not carry over.
    /// </summary>
    private readonly GameData metrics = new();
    private readonly Rule rule;

    public RuleTests() => rule = new Rule(metrics);

    /// <summary>
    /// Each row is a pile, the index picked up, the pile number and the expected answer. The top
    /// card is allowed whatever lies under it, as with 2 on 13; a lower card needs an unbroken run
    /// above it.
    /// </summary>
    public static TheoryData<int[], int, int, bool> PickUps => new()
    {
        { [30], 0, 3, true },                 // the only card of a pile
        { [44, 13, 2], 2, 3, true },          // the top card
        { [34, 28, 27], 0, 3, true },         // nine, eight, seven alternating
        { [34, 28, 23], 0, 3, false },        // the second pair skips a rank
        { [34, 30], 0, 3, false },            // both of one colour group
        { [0, 4, 8], 1, 8, false },           // the second card of a foundation
        { [0, 4, 8], 2, 8, true },            // the top of a foundation
    };

    [Theory]
    [MemberData(nameof(PickUps))]
    public void CheckInCollum_AllowsATopCardOrAnAlternatingDescendingRun(int[] pile, int index, int collum, bool expected)
    {
        var piles = EmptyPiles();
        piles[collum].AddRange(pile);

        Assert.Equal(expected, rule.CheckInCollum(piles, index, collum));
    }

    [Fact]
    public void CheckInCollum_AlwaysAllowsTheWasteCard()
    {
        // All piles are empty, so index 17 exists in none of them: the answer for pile 12 cannot
        // depend on a lookup.
        Assert.True(rule.CheckInCollum(EmptyPiles(), 17, 12));
    }

    /// <summary>
    /// The two numbers are the card and how many cards are held. With two held, card 5 is refused
    /// by the foundation that would take it alone, and only column 4 remains.
    /// </summary>
    public static TheoryData<string, Action<BoardFixture>, int, int, int[]> Destinations => new()
    {
        { "two alone onto its ace", b => b.Foundation(9, 1).Column(0, 0, 44), 5, 1, [9] },
        { "two with a card on it", b => b.Foundation(9, 1).Column(4, 0, 10), 5, 2, [4] },
        { "ace onto every empty foundation", b => b.Foundation(8, 0).Foundation(10, 2), 3, 1, [7, 9] },
        { "king onto the empty columns", b => FillColumnsBut(b, 2, 5), 48, 1, [2, 5] },
        { "queen never onto an empty column", b => b.Column(6, 0, 50), 44, 1, [6] },
        { "foundation before columns, lower first", b => b.Foundation(8, 3).Column(1, 0, 8).Column(5, 0, 9), 7, 1, [8, 1, 5] },
        { "same colour or wrong rank refused", b => b.Column(1, 0, 10).Column(2, 0, 14).Foundation(7, 1), 6, 1, [] },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void CheckAllCollum_ListsLegalPilesInTapOrder(string position, Action<BoardFixture> build, int value, int held, int[] expected)
    {
        var board = new BoardFixture();
        build(board);
        var result = new List<int>();

        // The held list repeats one value, so these cases depend on its length and not on a real
        // run.
        rule.CheckAllCollum(board.Compute.Collums, board.Compute.LastCardCollums, value, result, 0, [.. Enumerable.Repeat(value, held)]);

        Assert.True(expected.SequenceEqual(result), $"{position}: [{string.Join(", ", result)}]");
    }

    [Theory]
    [InlineData(2.875f, 4f, false, true)]    // exactly half a card and a gap to the side
    [InlineData(2.876f, 4f, false, false)]
    [InlineData(1.625f, 4f, false, true)]
    [InlineData(2.25f, 5.5f, false, false)]  // exactly one card height above a column
    [InlineData(2.25f, 5.49f, false, true)]
    [InlineData(2.25f, -100f, false, true)]  // no lower limit below a column
    [InlineData(2.25f, 2.5f, true, false)]   // exactly one card height below a foundation
    [InlineData(2.25f, 2.51f, true, true)]
    [InlineData(2.25f, 100f, true, true)]    // no upper limit above a foundation
    public void CheckPosition_BoundsTheDropZone(float x, float y, bool foundation, bool inside)
    {
        // Sideways the limit is 0.5 + 0.125 = 0.625 from the centre and is included, giving 1.625
        // to 2.875. Vertically the limit of 1.5 is excluded: below 5.5 for a column, above 2.5 for
        // a foundation. These sizes are exact in binary, so the edge cases are not blurred by
        // rounding.
        metrics.CARD_WIDTH = 1f;
        metrics.CARD_HEIGHT = 1.5f;
        metrics.CARD_PADDING_WIDTH = 0.125f;
        Assert.Equal(inside, rule.CheckPosition(new Vector2(x, y), new Vector2(2.25f, 4f), foundation));
    }

    private static BoardFixture FillColumnsBut(BoardFixture board, params int[] empty)
    {
        var card = 20;
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            if (!empty.Contains(c))
            {
                // The number rises only when a column is filled, so the fillers are distinct,
                // starting at 20. They are all far too low to take a king.
                board.Column(c, 0, card++);
            }
        }

        return board;
    }

    /// <summary>
    /// Select creates a separate list for each pile; repeating one list would make a card added to
    /// one pile appear in all.
    /// </summary>
    private static List<int>[] EmptyPiles() => [.. Enumerable.Range(0, GameData.TOTAL_COLLUM).Select(_ => new List<int>())];
}
