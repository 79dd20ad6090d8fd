using Klondike.Engine;

namespace Klondike.Engine.Tests;

public class CardValueTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(51, 12, 3, 1)]
    [InlineData(7, 1, 3, 1)]
    [InlineData(2, 0, 2, 1)]
    [InlineData(5, 1, 1, 0)]
    [InlineData(4, 1, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    public void CardValue_DecodesRankSuitAndColour(int value, int rank, int suit, int colour)
    {
        Assert.Equal((rank, suit, colour), (CardValue.Rank(value), CardValue.Suit(value), CardValue.ColourGroup(value)));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    [InlineData(47, false, false)]
    [InlineData(48, false, true)]
    [InlineData(51, false, true)]
    public void CardValue_TellsAcesAndKings(int value, bool ace, bool king)
    {
        Assert.Equal((ace, king), (CardValue.IsAce(value), CardValue.IsKing(value)));
    }

    [Theory]
    [InlineData(5, 10, true)]   // two of suit 1 on a three of suit 2
    [InlineData(5, 8, false)]   // same colour group
    [InlineData(5, 14, false)]  // a four: one rank too high
    [InlineData(10, 5, false)]  // the higher card never goes on the lower
    public void CardValue_FitsOnTableau(int card, int top, bool fits)
    {
        Assert.Equal(fits, CardValue.FitsOnTableau(card, top));
    }

    [Theory]
    [InlineData(5, 1, true)]    // two of suit 1 on its ace
    [InlineData(5, 0, false)]   // another suit
    [InlineData(9, 1, false)]   // a three on an ace
    public void CardValue_FitsOnFoundation(int card, int top, bool fits)
    {
        Assert.Equal(fits, CardValue.FitsOnFoundation(card, top));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, false, false)]
    [InlineData(12, false, true)]
    public void PileNumber_SplitsBoardPilesFromTheWaste(int collum, bool board, bool waste)
    {
        Assert.Equal((board, waste), (PileNumber.IsBoardPile(collum), PileNumber.IsWaste(collum)));
    }
}
