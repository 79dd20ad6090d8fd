/*
 * Checks the board model's own bookkeeping: dealing into columns, recorded top cards, pile
 * positions, resetting between games and clearing the board onto the foundations. Tests either
 * deal a seeded shuffle through InitData or lay out chosen piles with BoardFixture, then read the
 * model's state directly. Piles 0 to 6 are the columns and 7 to 10 the foundations.
 */
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

public class BoardTests
{
    /// <summary>
    /// Starts from value order each time, so one seed gives the same deal on every call.
    /// </summary>
    private static int[] DealtCards(uint seed)
    {
        var cards = new int[GameData.NUMBER_CARD];
        CardControl.InitCardValue(cards);
        CardControl.ShufferCards(cards, new XorShiftRandom(seed));
        return cards;
    }

    [Fact]
    public void InitData_BuildsSevenColumnsWithTheirFaceDownCounts()
    {
        var board = new BoardFixture();
        var cards = DealtCards(3);

        board.Compute.InitData(cards);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0, 0, 0, 0], board.Compute.Collums.Select(p => p.Count));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], board.Compute.CardFlip);
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            // Column c starts at SumNumber(c) and holds c + 1 cards, so its top is c places on:
            // for column 3, 6 + 3 = 9.
            Assert.Equal(cards[Deal.SumNumber(c) + c], board.Compute.LastCardCollums[c]);
        }
    }

    [Fact]
    public void UpdateAllCollum_SkipsAnEmptyPile()
    {
        // Column already records 20 and 30 as top cards. The direct edits that follow bypass that,
        // so only the explicit update can bring them into step.
        var board = new BoardFixture().Column(3, 0, 20).Column(4, 0, 30);
        board.Compute.Collums[3].Clear();
        board.Compute.Collums[4].Add(31);

        board.Compute.UpdateAllCollum();

        Assert.Equal(20, board.Compute.LastCardCollums[3]);
        Assert.Equal(31, board.Compute.LastCardCollums[4]);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void GetPositionCollum_GivesBoardPilesTheirOwnPlaceAndEverythingElseTheStock(int collum)
    {
        var board = new BoardFixture();
        // Numbers 11 and 12 belong to no board pile and both give the stock's position, even
        // though 12 stands for the waste elsewhere.
        var expected = collum < GameData.TOTAL_COLLUM ? board.Compute.PosCollums[collum] : board.Compute.PositionOrigin;

        Assert.Equal(expected, board.Compute.GetPositionCollum(collum));
        Assert.NotEqual(board.Compute.PositionDraw, board.Compute.GetPositionCollum(collum));
    }

    [Fact]
    public void Reset_ThenInitData_KeepsNothingOfThePreviousGame()
    {
        var board = new BoardFixture();
        var first = DealtCards(5);
        board.Compute.InitData(first);
        // The first 28 cards went to the columns; the other 24 make the stock. The steps from here
        // to the Reset dirty each piece of state that is checked afterwards.
        board.Compute.InitCardDraw([.. first[28..]]);
        board.Compute.Draw(GameData.eModeDraw.OneCard);
        board.Compute.Draw(GameData.eModeDraw.OneCard);
        board.Compute.Undo();
        board.Tap(0, 0);
        board.Compute.AddUndo(0, 11, 11, 3);
        board.Compute.m_Hint.Add(new Hint());
        board.Compute.CurrentCollum = 4;
        var next = DealtCards(6);

        board.Compute.Reset();
        board.Compute.InitData(next);

        Assert.Equal(next[..28].Order(), board.Compute.Collums.SelectMany(p => p).Order());
        // InitData fills only the columns, so the stock stays empty until InitCardDraw is called.
        Assert.Empty(board.Compute.Game.Stock);
        Assert.Empty(board.Compute.Game.Waste);
        Assert.Empty(board.Compute.Game.DealtStock);
        Assert.Equal(0, board.Compute.Game.Moves);
        Assert.Empty(board.Compute.Game.RedoList);
        Assert.Empty(board.Compute.m_Undo);
        Assert.Empty(board.Compute.m_Hint);
        Assert.Equal(0, board.Compute.CurrentCollum);
        Assert.True(board.Compute.isFirstTouch);
    }

    [Fact]
    public void Start_LaysOutThePiles()
    {
        var board = new BoardFixture();

        // Seven columns and four foundations; the pattern does not match null, so each list must
        // exist.
        Assert.Equal(11, board.Compute.Collums.Count(p => p is { Count: 0 }));
        Assert.True(board.Compute.PosCollums[6].X > board.Compute.PosCollums[0].X);
    }

    [Fact]
    public void ClearNumberCollums_LaysEveryCardLeftOnTheFoundationOfItsSuit()
    {
        // Suit 0 has its ace and two up, suit 1 its ace; the threes, twos and fours lie in a column, the waste and the stock.
        var board = new BoardFixture()
            .Foundation(7, 0, 4).Foundation(8, 1)
            .Column(2, 0, 8).Column(4, 0, 14, 9)
            .Waste(5, 2).Stock(12, 3);
        board.Compute.AddUndo(0, 11, 11, 2);

        board.Compute.ClearNumberCollums();

        // A card's suit is its value modulo 4, so 8 from the column and 12 from the stock join 0
        // and 4 in suit 0.
        Assert.Equal([0, 4, 8, 12], board.Compute.Collums[7]);
        Assert.Equal([1, 5, 9], board.Compute.Collums[8]);
        // The six missing between 2 and 14 do not occur on this board: the cards are laid in
        // rising order without requiring each rank in turn.
        Assert.Equal([2, 14], board.Compute.Collums[9]);
        Assert.Equal([3], board.Compute.Collums[10]);
        Assert.All(board.Compute.Collums.Take(7), column => Assert.Empty(column));
        Assert.Empty(board.Compute.Game.Stock);
        Assert.Empty(board.Compute.Game.Waste);
        Assert.Empty(board.Compute.m_Undo);
        Assert.Equal(12, board.Compute.LastCardCollums[7]);
    }
}
