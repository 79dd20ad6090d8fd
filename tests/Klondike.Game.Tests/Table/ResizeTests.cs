/*
 * Changes the window's shape in the middle of a deal, a drop flight, a carried run and a settled
 * game, and checks that the cards end up where the new layout wants them. Expected places are not
 * fixed numbers: PlaceOf works them out from the board model at the time of asking, and
 * AssertEveryPileCardInPlace compares them with the objects in the scene. The pile checks hold
 * only once movement has ended, so a test lets time run or settles before calling them. The last
 * two tests start on a wide screen and check picking and the spacing of a long column.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.World;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

/// <summary>The table after the screen changes shape: the game, the carried run and the flights go on in the new layout.</summary>
public class ResizeTests
{
    /// <summary>
    /// World units, for positions and scales alike. The wide-screen test counts 100 pixels to a
    /// unit, so this is about a tenth of a pixel there.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>Where a card lying on a pile belongs in the layout the board model has now.</summary>
    private static Vector3 PlaceOf(TableScene scene, int value)
    {
        var card = scene[value];
        var anchor = scene.Model.PosCollums[card.Collum];
        // Only a tableau column fans: with a step of 0.3 the card at index 2 lies 0.6 below the
        // anchor, while cards of the other piles share one point. The depth falls by one per card,
        // so a later card lies nearer the viewer.
        var y = card.Collum < GameData.NUMBER_COLLUM ? anchor.Y - scene.Model.FanStep(card.Collum) * card.Index : anchor.Y;
        return new Vector3(anchor.X, y, -card.Index);
    }

    private static void AssertEveryPileCardInPlace(TableScene scene)
    {
        for (var pile = 0; pile < GameData.TOTAL_COLLUM; pile++)
        {
            foreach (var value in scene.Model.Collums[pile])
            {
                Assert.True(Vector3.Distance(PlaceOf(scene, value), scene.PositionOf(value)) < Tolerance,
                    $"card {value} of pile {pile} lies at {scene.PositionOf(value)}, not {PlaceOf(scene, value)}");
                Assert.Equal(scene.GameData.CARD_SCALE, scene[value].Transform.LocalScale.Y, Tolerance);
                Assert.Equal(scene.GameData.CARD_SCALE, scene[value].Transform.LocalScale.X, Tolerance);
            }
        }
    }

    /// <summary>Every card painted over a pile's outline is painted after it, so no outline veils a card.</summary>
    private static void AssertOutlinesBehindCards(TableScene scene)
    {
        var outlines = scene.Table.BG.Select(o => o.GetComponent<SpriteRenderer>()!.Sprite).ToHashSet();
        var items = scene.Driver.Draw().Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Sprite is not { } outline || !outlines.Contains(outline))
            {
                continue;
            }

            // Items are listed in paint order, so only those before i can be covered by the
            // outline at i.
            for (var j = 0; j < i; j++)
            {
                var name = items[j].Sprite?.Name ?? "";
                Assert.False(name.StartsWith("card-", StringComparison.Ordinal) && Overlap(items[i].Bounds, items[j].Bounds),
                    $"the outline at {items[i].Bounds} is painted over {name}");
            }
        }
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only touch don't overlap: spans 0 to 10 and 10 to 20
    /// fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Old width and height, then the new ones. The height stays at 1280, and the pairs must differ
    /// enough to give another card width, which the test asserts before it goes on.
    /// </summary>
    public static TheoryData<int, int, int, int> Shapes => new()
    {
        { 720, 1280, 2276, 1280 },
        { 2276, 1280, 720, 1280 },
        { 720, 1280, 1280, 1280 },
        { 1707, 1280, 2987, 1280 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Resize_DuringTheDealLetsItFinishInTheNewLayout(int width, int height, int newWidth, int newHeight)
    {
        using var scene = TableScene.Create(width: width, height: height);
        scene.InitTable();
        scene.Table.CHIABAI();
        scene.Driver.Seconds(0.9);
        var before = scene.GameData.CARD_WIDTH;

        scene.Runtime.Resize(newWidth, newHeight);
        Assert.NotEqual(before, scene.GameData.CARD_WIDTH);
        scene.Driver.Seconds(2.5);

        // One card in the first column up to seven in the last: 1 + 2 + ... + 7 = 28.
        Assert.Equal(28, Enumerable.Range(0, GameData.NUMBER_COLLUM).Sum(c => scene.Model.Collums[c].Count));
        // The resize must neither lose the end of the deal nor run it twice.
        Assert.Equal(1, scene.Screen.Calls.Count(c => c == "ActiveUI(True)"));
        AssertEveryPileCardInPlace(scene);
        // The expected depth is read from the stock itself, so this compares only the place in the
        // plane.
        Assert.Equal(new Vector3(scene.Model.PositionOrigin, scene.Stock.Transform.WorldPosition.Z), scene.Stock.Transform.WorldPosition);
        Assert.Equal(scene.GameData.CARD_SCALE, scene.Stock.Transform.LocalScale.X, Tolerance);
        AssertOutlinesBehindCards(scene);
        for (var pile = 0; pile < GameData.TOTAL_COLLUM; pile++)
        {
            Assert.Equal(new Vector3(scene.Model.PosCollums[pile], Klondike.Game.Table.Table.OutlineDepth), scene.Table.BG[pile].Transform.WorldPosition);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Resize_DuringADropFlightLandsTheRunAtItsNewPlace(int framesIntoTheFlight)
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var nine = Of(9, Spades);
        new Position()
            .Column(1, 0, nine, Of(8, Hearts))
            .Column(4, 0, Of(10, Diamonds))
            .ApplyTo(scene);
        scene.DragCard(nine, scene.DropPoint(4));
        // No settling after the drop, so the run is still on its way when the shape changes.
        scene.Driver.Frames(framesIntoTheFlight);

        scene.Runtime.Resize(2276, 1280);
        var midFlight = scene.PlaneOf(nine);
        scene.Settle();

        Assert.Equal((4, 1), (scene[nine].Collum, scene[nine].Index));
        AssertEveryPileCardInPlace(scene);
        // The flight went on from where it had got to, towards the new place.
        Assert.NotEqual(midFlight, scene.PlaneOf(nine));
    }

    [Fact]
    public void Resize_WhileARunIsCarriedKeepsItUnderThePointerAndDropsItInTheNewLayout()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var nine = Of(9, Spades);
        new Position()
            .Column(1, 0, nine, Of(8, Hearts))
            .Column(4, 0, Of(10, Diamonds))
            .ApplyTo(scene);
        var grip = scene.GripOf(nine);
        scene.Driver.PressWorld(grip);
        scene.Driver.DragToWorld(grip + new Vector2(0.5f, -0.5f));
        // Offset from the pointer to the card's centre, taken after a first drag and compared
        // again after the resize.
        var held = scene.PlaneOf(nine) - (grip + new Vector2(0.5f, -0.5f));

        scene.Runtime.Resize(2276, 1280);
        // Asked for after the resize, since the column's anchor has moved.
        var target = scene.DropPoint(4);
        scene.Driver.DragToWorld(target);
        Assert.True(Vector2.Distance(target + held, scene.PlaneOf(nine)) < Tolerance);
        scene.Driver.ReleaseWorld(target);
        scene.Settle();

        Assert.Equal(4, scene[nine].Collum);
        AssertEveryPileCardInPlace(scene);
    }

    [Fact]
    public void Resize_BackAndForthLeavesTheTableAsItWas()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        // Covers the stock as well as the piles, since it runs over all card values.
        var before = Enumerable.Range(0, GameData.NUMBER_CARD).Select(scene.PositionOf).ToArray();

        scene.Runtime.Resize(2276, 1280);
        scene.Driver.Frames(1);
        scene.Runtime.Resize(720, 1280);
        scene.Driver.Frames(1);

        for (var value = 0; value < GameData.NUMBER_CARD; value++)
        {
            Assert.True(Vector3.Distance(before[value], scene.PositionOf(value)) < Tolerance, $"card {value} moved");
        }
    }

    [Fact]
    public void Wide_APressOnEveryDrawnTopCardPicksThatCard()
    {
        using var scene = TableScene.Create(width: 2276, height: 1280);
        scene.Deal();

        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            // Where the window paints the card: the frontmost card-sized picture of the frame over the card's
            // own point; the press goes to the middle of what is painted there.
            var top = scene.Model.Collums[c][^1];
            var point = scene.Runtime.WorldToScreen(scene.PositionOf(top));
            var drawn = scene.Driver.Draw().Items.Last(item => item.Sprite is not null && item.Bounds.Contains(point)
                && MathF.Abs(item.Bounds.Width - scene.GameData.CARD_WIDTH * 100f) < 0.5f).Bounds;
            Assert.True(Vector2.Distance(point, drawn.Center) < 0.5f);
            scene.Driver.Press(drawn.Center);
            Assert.Equal(top, Assert.Single(scene.Table.Result));
            // Carried over the felt far from every pile and let go there: refused, the card goes back.
            scene.Driver.DragTo(new Vector2(40f, 1200f));
            scene.Driver.Release(new Vector2(40f, 1200f));
            scene.Settle();
            Assert.Equal(top, scene.Model.Collums[c][^1]);
        }
    }

    [Fact]
    public void Wide_ALongColumnTightensItsFanToStayOnTheTableAndLoosensAsItShortens()
    {
        using var scene = TableScene.Create(width: 2276, height: 1280);
        scene.Deal();
        // King of spades, queen of hearts and so on down to the ace of spades, so run[3] is the
        // ten of hearts.
        var run = Enumerable.Range(0, 13).Select(i => Of(13 - i, i % 2 == 0 ? Spades : Hearts)).ToArray();
        // Six face-down cards and a full run from king to ace make 19, the longest column the game
        // allows.
        new Position()
            .Column(0, 6, [Of(1, Diamonds), Of(2, Diamonds), Of(3, Diamonds), Of(4, Diamonds), Of(5, Diamonds), Of(6, Diamonds), .. run])
            .Column(1, 0, Of(11, Clubs))
            .ApplyTo(scene);
        // The position is the card's centre, so half a height further down is the column's lower
        // edge.
        var bottom = scene.PlaneOf(run[^1]).Y - scene.GameData.CARD_HEIGHT / 2f;
        Assert.True(bottom >= scene.GameData.COLUMN_BOTTOM - Tolerance, $"the column runs down to {bottom}");
        Assert.True(scene.Model.FanStep(0) < scene.GameData.CARD_RATIO);

        // Ten cards from the ten of hearts on leave for the jack of clubs: the rest loosen to the usual step.
        scene.DragCard(run[3], scene.DropPoint(1));
        // 19 cards less the ten that were dragged; the model has changed before the flight is
        // settled.
        Assert.Equal(9, scene.Model.Collums[0].Count);
        scene.Settle();
        Assert.Equal(scene.GameData.CARD_RATIO, scene.Model.FanStep(0), Tolerance);
        AssertEveryPileCardInPlace(scene);
    }
}
