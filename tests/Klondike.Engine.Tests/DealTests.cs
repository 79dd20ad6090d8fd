/*
 * Checks the deal from shuffle to board. Deal keeps the 52 cards in one array: the columns take
 * places 0 to 27, each from its bottom card up, and the stock takes 28 to 51. Restart shuffles
 * that array, arranges hidden cards in some columns and hands the columns to Compute; InitCardDraw
 * then cuts off the stock. Seeded random sources make whole deals repeatable, while a recording
 * one shows which draws a single step asked for.
 */
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

public class DealTests
{
    /// <summary>
    /// The first deal after start-up with seed 20240619, one column a line, then the stock. Columns 2 and 4
    /// had a low card lifted off the bottom. Any change in the deal shows here.
    /// </summary>
    private static readonly int[] GoldenDeal =
    [
        46,
        23, 24,
        25, 5, 40,
        41, 19, 27, 8,
        50, 34, 4, 38, 22,
        29, 20, 17, 16, 10, 6,
        49, 47, 37, 36, 30, 11, 3,
        48, 14, 9, 35, 26, 51, 39, 18, 43, 42, 32, 2,
        28, 7, 15, 13, 1, 21, 12, 45, 31, 33, 44, 0,
    ];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(6, 21)]
    [InlineData(7, 28)]
    public void SumNumber_IsTheFirstDealPositionOfAColumn(int column, int first)
    {
        // The columns before it hold 1, 2, 3 and so on cards, so column 6 starts at 1 + 2 + 3 + 4
        // + 5 + 6 = 21. Column 7 does not exist; its 28 is where the stock begins.
        Assert.Equal(first, Deal.SumNumber(column));
    }

    [Fact]
    public void ShufferCards_LeavesNoValueInPlaceAndFormsOneCycle()
    {
        for (var seed = 1u; seed <= 300; seed++)
        {
            var random = new XorShiftRandom(seed);
            var cards = new int[GameData.NUMBER_CARD];
            CardControl.InitCardValue(cards);
            // Two shuffles in a row: each starts from the arrangement the previous one left.
            for (var round = 0; round < 2; round++)
            {
                // The shuffle works in place, so the earlier order must be copied to see where
                // each card went.
                var before = (int[])cards.Clone();
                _ = new CardControl(cards, GameData.eCardControl.Shuffer, random);

                Assert.True(cards.Order().SequenceEqual(Enumerable.Range(0, 52)), $"seed {seed}: not a permutation");
                // Follows the card from place 0 to its new place, then the card that was there,
                // until the trail returns to 0. A trail shorter than 52 means the shuffle split
                // into several cycles; a card left at place 0 gives a trail of 1. The permutation
                // check above guarantees that the trail closes.
                var position = Array.IndexOf(cards, before[0]);
                var cycle = 1;
                while (position != 0)
                {
                    Assert.NotEqual(before[position], cards[position]);
                    position = Array.IndexOf(cards, before[position]);
                    cycle++;
                }

                Assert.True(cycle == GameData.NUMBER_CARD, $"seed {seed}: a cycle of {cycle}, not one of 52");
            }
        }
    }

    [Fact]
    public void Restart_FirstDealFromValueOrderMatchesTheGoldenDeal()
    {
        var (deal, _) = NewDeal(new XorShiftRandom(20240619));

        deal.InitCardValues();
        // The golden deal holds only for a shuffle that starts from value order, so that start is
        // checked first.
        Assert.Equal(Enumerable.Range(0, 52), deal.CardValues);
        deal.Restart();

        Assert.Equal(GoldenDeal, deal.CardValues);
    }

    [Fact]
    public void ShufferCollum_OrdersTheHiddenCardsHighestAtTheBottom()
    {
        var (deal, _) = NewDeal(new RecordingRandom());
        deal.InitCardValues();
        int[] hidden = [40, 3, 17, 22, 9];
        // Column 5 starts at 15, so these are places 15 to 19, and its face-up card at 20 must
        // stay put. Overwriting leaves some values twice in the array, which does not matter as
        // only the order is compared.
        hidden.CopyTo(deal.CardValues, 15);
        var expected = (int[])deal.CardValues.Clone();
        int[] ordered = [40, 22, 17, 9, 3];
        ordered.CopyTo(expected, 15);

        deal.ShufferCollum(5);

        Assert.Equal(expected, deal.CardValues);
    }

    [Theory]
    [InlineData(2, 7, 4)]      // no draw fits between 5 and 4: the card under the face-up one
    [InlineData(2, 0, 4)]
    [InlineData(3, 0, 8)]      // equal bounds 8 and 8
    [InlineData(4, 5, 12)]     // the middle face-down card
    [InlineData(3, 8, 6)]      // a three stays at the bottom
    [InlineData(4, 51, 10)]
    public void CheckCollum_LiftsAnAceOrTwoOffTheBottom(int column, int bottom, int expectedPlace)
    {
        var random = new RecordingRandom();
        var (deal, _) = NewDeal(random);
        deal.InitCardValues();
        var start = Deal.SumNumber(column);
        // Swapping puts the wanted card at the column's bottom and keeps all 52 values distinct,
        // so every later change of place shows up.
        CardControl.Swap(ref deal.CardValues[start], ref deal.CardValues[bottom]);
        var before = (int[])deal.CardValues.Clone();

        deal.CheckCollum(column);

        Assert.Equal(bottom, deal.CardValues[expectedPlace]);
        // The lift must be a plain swap: either nothing changes, or just the bottom and the
        // target. With column 3 and card 0, places 6 and 8 change.
        var moved = Enumerable.Range(0, 52).Where(p => deal.CardValues[p] != before[p]).ToArray();
        Assert.Equal(expectedPlace == start ? [] : new[] { start, expectedPlace }, moved);
        // A range with equal bounds has nothing to draw, so a column with one possible place must
        // be handled without asking the random source.
        Assert.All(random.Draws, d => Assert.True(d.Min < d.Max, $"empty draw [{d.Min}, {d.Max})"));
    }

    [Fact]
    public void Restart_HandsTheColumnsToTheBoardModel()
    {
        var (deal, compute) = NewDeal(new XorShiftRandom(7));
        deal.InitCardValues();

        deal.Restart();

        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var start = Deal.SumNumber(c);
            Assert.Equal(deal.CardValues[start..(start + c + 1)], compute.Collums[c]);
            Assert.Equal(c, compute.CardFlip[c]);
            Assert.Equal(deal.CardValues[start + c], compute.LastCardCollums[c]);
        }

        Assert.All(compute.Collums[7..], pile => Assert.Empty(pile));
        // In columns 5 and 6 the hidden cards are sorted; columns 2 to 4 get the low-card check
        // instead.
        AssertHiddenOrder(deal.CardValues, 5);
        AssertHiddenOrder(deal.CardValues, 6);
    }

    [Fact]
    public void InitCardDraw_CutsTheLast24CardsInDealOrder()
    {
        var (deal, _) = NewDeal(new XorShiftRandom(11));
        deal.InitCardValues();
        deal.Restart();

        var stock = deal.InitCardDraw();

        Assert.Equal(GameData.NUMBER_CARDDRAW, stock.Count);
        Assert.Equal(deal.CardValues[28], stock[0]);
        Assert.Equal(deal.CardValues[51], stock[23]);
        Assert.Equal(deal.CardValues[28..], stock);
    }

    [Fact]
    public void Restart_LeavesAnAceOrTwoAtTheBottomOfColumnsTwoToFourOnlyWhenItsPartnerIsLowToo()
    {
        var (deal, compute) = NewDeal(new XorShiftRandom(99));
        deal.InitCardValues();
        // Indexed by column, so the first two entries are never read. Columns 2, 3 and 4 start at
        // 3, 6 and 10, and their partners lie at 4, 8 and 12.
        int[] partner = [0, 0, 4, 8, 12];
        for (var game = 0; game < 300; game++)
        {
            // The board still holds the previous game, so it is emptied before each new deal.
            compute.Reset();
            deal.Restart();
            for (var c = 2; c <= 4; c++)
            {
                var bottomLow = compute.Collums[c][0] <= CardValue.HighestLowCard;
                // The lift swaps the bottom card with its partner. If both are low, a low card is
                // at the bottom afterwards too, which is the one case allowed.
                var partnerLow = deal.CardValues[partner[c]] <= CardValue.HighestLowCard;
                Assert.True(!bottomLow || partnerLow, $"game {game}: column {c} keeps {compute.Collums[c][0]} at the bottom");
            }
        }
    }

    private static void AssertHiddenOrder(int[] cards, int column)
    {
        // The slice stops before the face-up card at start + column, which takes no part in the
        // order.
        var start = Deal.SumNumber(column);
        var hidden = cards[start..(start + column)];
        Assert.Equal(hidden.OrderDescending(), hidden);
    }

    private static (Deal Deal, Compute Compute) NewDeal(IRandomSource random)
    {
        // Start is not called: these tests read piles and counts, never positions.
        var compute = new Compute(new FakeTable(), new FakePlay(), new RecordingLog(), new GameData(), new Config());
        return (new Deal(compute, random), compute);
    }
}
