/*
 * Runs the automatic finish from positions with every column card face up, and checks where the
 * cards end, what is still drawn and when each card lands. Finishable lays out the deck, and each
 * test then calls RunAutoWin on that scene's table. Two tests settle the scene and look only at
 * the end state; the timing test steps single frames, since settling would hide the order of
 * landing. A card counts as home when its view lies within 1e-4 of a foundation's anchor.
 */
using System.Numerics;
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class AutoWinTests
{
    /// <summary>
    /// Every card face up: the given foundations, then the rest dealt round the seven columns, with
    /// <paramref name="loose"/> of them left for the stock and the waste.
    /// </summary>
    private static TableScene Finishable(int[][] foundations, int loose)
    {
        var scene = TableScene.Create();
        scene.Deal();
        var placed = foundations.SelectMany(f => f).ToHashSet();
        // Descending, so the loose cards are the highest values left and each column is listed
        // from high to low.
        var rest = Enumerable.Range(0, GameData.NUMBER_CARD).Where(v => !placed.Contains(v)).Reverse().ToList();
        var position = new Position();
        for (var k = 0; k < foundations.Length; k++)
        {
            position.Foundation(k, foundations[k]);
        }

        // Integer halving gives the waste the odd card: one loose card leaves the stock empty, six
        // split three and three. With only four cards left and six loose, three go to the stock,
        // one to the waste and none to the columns.
        var stock = rest.Take(loose / 2).ToArray();
        var waste = rest.Skip(loose / 2).Take(loose - loose / 2).ToArray();
        var columns = rest.Skip(loose).ToArray();
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            position.Column(c, 0, columns.Where((_, i) => i % GameData.NUMBER_COLLUM == c).ToArray());
        }

        position.Stock(stock).Waste(waste).ApplyTo(scene);
        return scene;
    }

    public static TheoryData<int[][]> Foundations => new()
    {
        new[] { Array.Empty<int>(), [], [], [] },
        new[] { Run(Hearts, 1, 3), [], Run(Spades, 1, 1), [] },
        new[] { [], Run(Diamonds, 1, 5), [], Run(Clubs, 1, 2) },
        new[] { Run(Clubs, 1, 12), Run(Diamonds, 1, 12), Run(Hearts, 1, 12), Run(Spades, 1, 12) },
    };

    [Theory]
    [MemberData(nameof(Foundations))]
    public void RunAutoWin_LandsEveryCardOnAFoundationOfItsOwnSuit(int[][] foundations)
    {
        using var scene = Finishable(foundations, loose: 6);
        scene.Table.RunAutoWin();
        scene.Settle();

        for (var k = 0; k < GameData.DESTINATION; k++)
        {
            var anchor = scene.Model.PosCollums[GameData.NUMBER_COLLUM + k];
            // Counted by position, so thirteen cards of a single suit are required here without
            // fixing which foundation takes which suit.
            var here = scene.Table.Cards.Where(c => Vector2.Distance(anchor, scene.PlaneOf(c.Value)) < 1e-4f).ToList();
            Assert.Equal(13, here.Count);
            Assert.Single(here.Select(c => CardValue.Suit(c.Value)).Distinct());
            Assert.All(here, c => Assert.True(c.isFlip));
        }

        Assert.All(scene.Model.Collums.Take(GameData.NUMBER_COLLUM), column => Assert.Empty(column));
        Assert.False(scene.Stock.m_Box!.Enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void RunAutoWin_LeavesNoCardBackOnTheTableOnceEveryCardIsHome(int loose)
    {
        using var scene = Finishable([[], [], [], []], loose);
        scene.Table.RunAutoWin();
        scene.Settle();

        Assert.DoesNotContain(scene.Driver.Draw().Items, IsCardBack);
    }

    private static bool IsCardBack(Klondike.Runtime.Rendering.DrawItem item) =>
        item.Sprite?.Name.StartsWith("card-back", StringComparison.Ordinal) == true;

    [Fact]
    public void RunAutoWin_CardsArriveInValueOrderTheLastOfThirtyAfterSevenTenths()
    {
        var started = new[] { Run(Spades, 1, 6), Run(Clubs, 1, 6), Run(Hearts, 1, 5), Run(Diamonds, 1, 5) };
        using var scene = Finishable(started, loose: 4);
        // Ascending values, the order in which the cards must land.
        var flown = Enumerable.Range(0, GameData.NUMBER_CARD).Except(started.SelectMany(f => f)).Order().ToArray();
        Assert.Equal(30, flown.Length);

        scene.Table.RunAutoWin();
        var landed = new List<int>();
        // Forty-two frames are seven tenths of a second at 60 frames a second; the last card must
        // still be away after frame 41 and home after frame 42.
        for (var frame = 1; frame <= 42; frame++)
        {
            scene.Driver.Frames(1);
            // Cards that land on the same frame are recorded in ascending order, so only an
            // inversion across frames shows.
            foreach (var v in flown.Where(v => !landed.Contains(v) && IsOnFoundation(scene, v)))
            {
                landed.Add(v);
            }

            if (frame == 41)
            {
                Assert.DoesNotContain(flown[^1], landed);
            }
        }

        Assert.Equal(flown, landed);
        var last = flown[^1];
        // Depth follows the card's value, not its place in the pile: value 40 would rest at -10.
        Assert.Equal(-0.25f * last, scene.PositionOf(last).Z);
    }

    private static bool IsOnFoundation(TableScene scene, int value)
    {
        var plane = scene.PlaneOf(value);
        return Enumerable.Range(GameData.NUMBER_COLLUM, GameData.DESTINATION)
            .Any(k => Vector2.Distance(scene.Model.PosCollums[k], plane) < 1e-4f);
    }
}
