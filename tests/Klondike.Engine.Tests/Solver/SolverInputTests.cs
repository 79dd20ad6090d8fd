/*
 * Checks the ways a position reaches the solver: card text, deal lines, hand-written columns and a
 * game in progress, along with the stock and waste arithmetic of TalonReach. Text that does not
 * spell a card or a full deck must raise FormatException, while readable cards in an impossible
 * arrangement must raise ArgumentException. Cards are the numbers 0 to 51, and several tests build
 * a stock from whatever numbers their columns leave over, so that the deck stays complete.
 */
using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class SolverInputTests
{
    /// <summary>
    /// The value is four times the rank, counted from zero at the ace, plus the suit in the order
    /// s, c, h, d: Th is 9 * 4 + 2 = 38 and Kd is 12 * 4 + 3 = 51.
    /// </summary>
    [Theory]
    [InlineData("As", 0)]
    [InlineData("Ac", 1)]
    [InlineData("Ah", 2)]
    [InlineData("Ad", 3)]
    [InlineData("2s", 4)]
    [InlineData("Th", 38)]
    [InlineData("Jc", 41)]
    [InlineData("Kd", 51)]
    public void CardText_MapsRankAndSuitLettersToTheGamesValues(string text, int value)
    {
        Assert.Equal(value, CardText.Parse(text));
        Assert.Equal(text, CardText.Format(value));
    }

    /// <summary>
    /// Letter case matters, as "as" is refused, and so does length: "Asd" starts with a good card
    /// but has a letter too many.
    /// </summary>
    [Theory]
    [InlineData("1s")]
    [InlineData("Ax")]
    [InlineData("A")]
    [InlineData("Asd")]
    [InlineData("as")]
    public void CardText_RefusesWhatIsNotACard(string text)
    {
        Assert.Throws<FormatException>(() => CardText.Parse(text));
    }

    [Fact]
    public void DealLine_RoundTripsAndLaysTheCardsOutInDealOrder()
    {
        // 7 and 52 have no common factor, so the products modulo 52 hit each card once: 0, 7, 14
        // and so on to 49, then 4. The order is shuffled yet the same on each run.
        var deck = Enumerable.Range(0, GameData.NUMBER_CARD).Select(i => (i * 7) % GameData.NUMBER_CARD).ToArray();
        var line = DealLine.Format(deck);

        Assert.Equal(104, line.Length);
        Assert.Equal(deck, DealLine.Parse(line));

        var position = SolverPosition.FromDealOrder(deck, GameData.eModeDraw.OneCard);
        // Card 1 face up on column 1, cards 2..7 face down on columns 2..7, card 8 face up on column 2, ...
        Assert.Equal([deck[0]], position.FaceUp[0]);
        Assert.Empty(position.FaceDown[0]);
        Assert.Equal([deck[7]], position.FaceUp[1]);
        Assert.Equal([deck[1]], position.FaceDown[1]);
        // The deal goes row by row, with rows of 7, 6, 5, 4, 3, 2 and 1 cards. Column 7 gets the
        // last card of each row, hence the indexes 6, 12, 17, 21, 24, 26 and, face up, 27.
        Assert.Equal([deck[6], deck[12], deck[17], deck[21], deck[24], deck[26]], position.FaceDown[6]);
        Assert.Equal([deck[27]], position.FaceUp[6]);
        Assert.Equal(deck[28..], position.Stock);
        Assert.Empty(position.Waste);
        Assert.All(position.Foundations, Assert.Empty);
    }

    [Theory]
    [InlineData("")]
    [InlineData("AsAs")]
    public void DealLine_RefusesLinesThatAreNotADeck(string start)
    {
        var deck = DealLine.Format(Enumerable.Range(0, GameData.NUMBER_CARD).ToArray());
        // An empty start cuts the last card, leaving 51. "AsAs" takes the place of the first two
        // cards, As and Ac, so the length is right but one card is doubled and another missing.
        var line = start.Length == 0 ? deck[..^2] : start + deck[4..];

        Assert.Throws<FormatException>(() => DealLine.Parse(line));
    }

    [Theory]
    [InlineData("| 3s 2c")] // one colour
    [InlineData("3s |")] // face down with no face-up card
    [InlineData("| 5s 4h 2s")] // a rank skipped
    [InlineData("| 5s 6h")] // going up
    public void Position_RefusesAColumnNoGameCanHold(string column)
    {
        // The rest of the deck goes to the stock, so no card is missing or doubled and the column
        // itself is the only ground for refusal.
        var all = Enumerable.Range(0, GameData.NUMBER_CARD).Except(PositionText.Cards(column.Replace("|", " ", StringComparison.Ordinal)));
        var stock = string.Join(' ', all.Select(CardText.Format));

        Assert.Throws<ArgumentException>(() => PositionText.Parse([column], "", stock, "", GameData.eModeDraw.OneCard));
    }

    [Fact]
    public void Position_RefusesAMissingOrDoubledCard()
    {
        // Leaves out card 0, the ace of spades. Adding Ks below brings the count back to 52 with
        // the king doubled, so counting cards alone would not catch it.
        var stock = string.Join(' ', Enumerable.Range(1, GameData.NUMBER_CARD - 1).Select(CardText.Format));

        Assert.Throws<ArgumentException>(() => PositionText.Parse([], "", stock, "", GameData.eModeDraw.OneCard));
        Assert.Throws<ArgumentException>(() => PositionText.Parse([], "", stock + " Ks", "", GameData.eModeDraw.OneCard));
    }

    [Fact]
    public void FromGame_ReadsTheGamesColumnsFacesFoundationsStockAndWaste()
    {
        // Ad is listed though no pile names it: a foundation is written as its top card, so 2d
        // stands for Ad as well, and without this entry the ace would also turn up in the stock.
        var listed = PositionText.Cards("Kh Qs 2s 3h 9c 8d 7s Ac Ad 2d 4s 5s 6s Th Jd");
        var restOfDeck = Enumerable.Range(0, GameData.NUMBER_CARD).Except(listed);
        var full = PositionText.Parse(["| Kh Qs", "2s 3h | 9c 8d", "| 7s"], "Ac 2d", "4s 5s 6s " + string.Join(' ', restOfDeck.Select(CardText.Format)), "Th Jd", GameData.eModeDraw.ThreeCard);
        var game = ReplayBoard.ToGame(full);

        var read = SolverPosition.FromGame(game, GameData.eModeDraw.ThreeCard);

        Assert.Equal(full.FaceDown, read.FaceDown);
        Assert.Equal(full.FaceUp, read.FaceUp);
        Assert.Equal(full.Stock, read.Stock);
        Assert.Equal(full.Waste, read.Waste);
        Assert.Equal(full.Foundations, read.Foundations);
        Assert.Equal(GameData.eModeDraw.ThreeCard, read.DrawMode);
    }

    [Theory]
    // Draw one reaches every card; draw three every third, then one card a tap once one or two are left. A tap
    // on the empty stock turns the waste over.
    [InlineData(false, 5, 0, new[] { 1, 2, 3, 4, 5 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(false, 5, 3, new[] { 3, 4, 5, 1, 2 }, new[] { 0, 1, 2, 4, 5 })]
    [InlineData(true, 7, 0, new[] { 3, 6, 7 }, new[] { 1, 2, 3 })]
    [InlineData(true, 8, 0, new[] { 3, 6, 7, 8 }, new[] { 1, 2, 3, 4 })]
    [InlineData(true, 9, 0, new[] { 3, 6, 9 }, new[] { 1, 2, 3 })]
    [InlineData(true, 8, 2, new[] { 2, 5, 8, 3, 6, 7 }, new[] { 0, 1, 2, 4, 5, 6 })]
    [InlineData(true, 2, 0, new[] { 1, 2 }, new[] { 1, 2 })]
    [InlineData(true, 0, 0, new int[0], new int[0])]
    public void TalonReach_ListsTheWasteTopsTapsReachInTheirOrder(bool drawThree, int length, int waste, int[] tops, int[] taps)
    {
        // A top is the number of cards in the waste when that card shows. With eight cards and two
        // in the waste, taps give 5, 8, an empty waste, 3, 6 and 7; the turnover uses up the third
        // tap, so the counts jump from 2 to 4.
        Assert.Equal(tops, TalonReach.Reachable(drawThree, length, waste).Select(b => (int)b));
        Assert.Equal(taps, tops.Select(top => TalonReach.Taps(drawThree, length, waste, top)));
    }

    [Theory]
    // Draw three, eight cards: 0 -> 3 -> 6 -> 7 -> 8 -> 0 is a loop; 2 and 5 are left for good.
    [InlineData(true, 8, 0, 0)]
    [InlineData(true, 8, 6, 0)]
    [InlineData(true, 8, 8, 0)]
    [InlineData(true, 8, 2, 2)]
    [InlineData(true, 8, 5, 5)]
    [InlineData(false, 8, 5, 0)]
    public void TalonReach_GivesBoundariesOnOneLoopOneClass(bool drawThree, int length, int waste, int expected)
    {
        // A size on the loop gets 0. Size 2 leads to 5, and 5 to 8 on the loop, but nothing leads
        // back, so each keeps its own number. In draw one each size lies on the loop, so 5 gives
        // 0.
        Assert.Equal(expected, TalonReach.Class(drawThree, length, waste));
    }
}
