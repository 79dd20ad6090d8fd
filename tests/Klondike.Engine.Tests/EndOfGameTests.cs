/*
 * Checks how the board model ends a game: when a tap wins, when no play is left, when every column
 * card is face up, and which cards and foundation suits it then lists. Each test lays out a small
 * board in a new fixture, acts through a tap or a direct call on Compute, and reads the return
 * value or the counters on Play and Table. Card values are rank * 4 + suit, from 0 to 51; piles
 * 0..6 are columns and 7..10 foundations.
 */
using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class EndOfGameTests
{
    /// <summary>Foundations 7..10 hold suits 0..3 up to the given rank each (-1 for none).</summary>
    private static BoardFixture Foundations(int[] topRanks)
    {
        var board = new BoardFixture();
        for (var suit = 0; suit < 4; suit++)
        {
            // A top rank of -1 gives an empty range and so an empty pile; 11 for suit 2 gives the
            // twelve cards 2, 6, up to 46.
            board.Foundation(7 + suit, [.. Enumerable.Range(0, topRanks[suit] + 1).Select(rank => rank * 4 + suit)]);
        }

        return board;
    }

    [Fact]
    public void CheckWin_TheFiftySecondCardWins()
    {
        // 13 + 13 + 13 + 12 = 51 cards are already up, and 51 (rank 12, suit 3) is the one that
        // foundation 10 still waits for.
        var board = Foundations([12, 12, 12, 11]).Column(0, 0, 51);

        board.Tap(0, 0);

        Assert.Equal(1, board.Play.Wins);
        Assert.Equal(1, board.Table.BlockAll);
        Assert.Equal(52, board.Compute.Collums[7..].Sum(p => p.Count));
    }

    [Fact]
    public void CheckWin_TheFiftyFirstCardDoesNot()
    {
        // Here 50 cards are up. Tapping card 50 brings the count to 51 while card 51 stays in
        // column 1, so neither counter may move.
        var board = Foundations([12, 12, 11, 11]).Column(0, 0, 50).Column(1, 0, 51);

        board.Tap(0, 0);

        Assert.Equal([0, 0], new[] { board.Play.Wins, board.Table.BlockAll });
        Assert.Equal(51, board.Compute.Collums[7..].Sum(p => p.Count));
    }

    [Fact]
    public void CheckWin_WithTheTestSwitchTheFirstMoveWins()
    {
        // Card 5 has rank 1 and no foundation has its ace, so the tap can only put it on the 10 of
        // rank 2. The win therefore comes with all foundations empty.
        var board = new BoardFixture().Column(0, 0, 5).Column(1, 0, 10);
        board.Compute.Config.IsTestWinGame = true;

        board.Tap(0, 0);

        Assert.Equal(1, board.Play.Wins);
        Assert.Equal(1, board.Table.BlockAll);
    }

    /// <summary>
    /// The waste is listed bottom first, so in the second row the playable 5 lies under four cards
    /// and still keeps the game alive.
    /// </summary>
    public static TheoryData<string, int[], int[], bool> LoseCases => new()
    {
        { "nothing left to draw or play", [], [], true },
        { "only the bottom waste card fits a column", [], [5, 44, 45, 46, 47], false },
        { "a card left in the stock", [40], [44, 45], false },
        { "no waste card fits", [], [44, 45, 30], true },
        { "a waste ace with an empty foundation", [], [44, 2], false },
    };

    [Theory]
    [MemberData(nameof(LoseCases))]
    public void CheckLose_IsStuckOnlyWithAnEmptyStockAndNoPlayableWasteCard(string position, int[] stock, int[] waste, bool stuck)
    {
        // Only a two of suit 0 or 1 fits a column (the three of suit 2); foundations hold aces of suits 0, 1, 3.
        var board = new BoardFixture().Column(0, 0, 10).Column(1, 0, 13).Column(2, 0, 20)
            .Column(3, 0, 25).Column(4, 0, 38).Column(5, 0, 39).Column(6, 0, 36)
            .Foundation(7, 0).Foundation(8, 1).Foundation(9, 3);
        // Card 2 may lie in one place only: unless the waste holds it, it fills foundation 10, so
        // that just the ace row has an empty foundation.
        if (!waste.Contains(2))
        {
            board.Foundation(10, 2);
        }

        board.Waste(waste).Stock(stock);

        Assert.True(stuck == board.Compute.CheckLose(), position);
    }

    [Fact]
    public void ChecAutokWin_IsTrueOnceEveryTableauCardIsFaceUpWhateverTheStockHolds()
    {
        var board = new BoardFixture();
        var cards = Enumerable.Range(0, 52).ToArray();
        board.Compute.InitData(cards);
        Assert.False(board.Compute.ChecAutokWin());

        // CardFlip counts the face-down cards of each column, so zeroing it turns all of them up;
        // a single count of 1 is enough to reverse the answer.
        Array.Clear(board.Compute.CardFlip);
        board.Stock(30, 31);

        Assert.True(board.Compute.ChecAutokWin());
        board.Compute.CardFlip[6] = 1;
        Assert.False(board.Compute.ChecAutokWin());
    }

    [Fact]
    public void GetListCardAutoWin_ListsTheTableauColumnByColumnBottomFirst()
    {
        var board = new BoardFixture().Column(0, 0, 40, 33).Column(3, 0, 20).Column(6, 0, 51, 46, 41).Foundation(7, 0);

        Assert.Equal([40, 33, 20, 51, 46, 41], board.Compute.GetListCardAutoWin());
    }

    [Fact]
    public void GetListAttributeDesCollum_GivesTheSuitOfEachFoundationAndLogsIt()
    {
        var board = new BoardFixture().Foundation(7, 2, 6).Foundation(8, 0).Foundation(9, 3).Foundation(10, 1, 5);

        Assert.Equal([2, 0, 3, 1], board.Compute.GetListAttributeDesCollum());
        Assert.Equal(
            ["===============GetListAttributeDesCollum==========", "item: 7", "this.Collums: 11", "2", "item2: 0", "item3: 3", "item4: 1"],
            board.Log.Lines);
    }

    /// <summary>
    /// Suits without an ace go in ascending order to the empty piles from left to right: with aces
    /// 2, -1, 0, -1 the missing suits 1 and 3 go to piles 8 and 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, -1, 0, -1 }, new[] { 2, 1, 0, 3 })]
    [InlineData(new[] { -1, -1, -1, -1 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { -1, 3, -1, 1 }, new[] { 0, 3, 2, 1 })]
    public void GetListAttributeDesCollum_GivesTheSuitsNotYetStartedToTheEmptyFoundations(int[] aces, int[] suits)
    {
        var board = new BoardFixture();
        for (var k = 0; k < 4; k++)
        {
            board.Foundation(7 + k, aces[k] < 0 ? [] : [aces[k]]);
        }

        Assert.Equal(suits, board.Compute.GetListAttributeDesCollum());
    }
}
