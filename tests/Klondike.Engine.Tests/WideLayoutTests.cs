/*
 * Checks the table layout for windows wider than the portrait shape: that piles stay clear of each
 * other and of the bars, that cards are large enough, and that the piles keep their portrait
 * arrangement. LayOutWide builds a started Compute for a virtual screen size in pixels, and
 * PileRects turns its positions into rectangles for the overlap and edge tests. Sizes go in as
 * pixels, while positions are in world units of 100 pixels with the origin at the centre of the
 * table.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

public class WideLayoutTests
{
    /// <summary>
    /// Slack in world units for float rounding, a hundredth of a pixel, so edges that just touch
    /// don't count as overlapping.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Only the proportion matters for the expected height: a card is 1.4 times as high as it is
    /// wide.
    /// </summary>
    private static readonly Vector2 CardPicture = new(1f, 1.4f);

    /// <summary>
    /// The game data must be filled in before Start, and the tests read the pile positions only
    /// after it has run.
    /// </summary>
    private static Compute LayOutWide(float width, float height)
    {
        var log = new RecordingLog();
        var data = new GameData();
        TableGeometry.InitWideGameData(data, width, height, CardPicture, 1f, log);
        var compute = new Compute(new FakeTable(), new FakePlay(), log, data, new Config());
        compute.Start();
        return compute;
    }

    /// <summary>Every pile's card, the waste's fan included, as (left, right, bottom, top) in world units.</summary>
    private static List<(string Name, float Left, float Right, float Bottom, float Top)> PileRects(Compute compute)
    {
        var (w, h) = (compute.GameData.CARD_WIDTH, compute.GameData.CARD_HEIGHT);
        var rects = new List<(string, float, float, float, float)>();
        for (var pile = 0; pile < GameData.TOTAL_COLLUM; pile++)
        {
            var p = compute.PosCollums[pile];
            var bottom = p.Y - h / 2f;
            if (pile < GameData.NUMBER_COLLUM)
            {
                // A column is measured at its longest: the first card's bottom edge, lowered by
                // one fan step for each further card, with the step already tightened for that
                // length.
                bottom -= TableGeometry.FanStep(compute.GameData, WideLayout.LongestColumn, p.Y) * (WideLayout.LongestColumn - 1);
            }
            rects.Add(("pile " + pile, p.X - w / 2f, p.X + w / 2f, bottom, p.Y + h / 2f));
        }
        var waste = compute.PositionDraw;
        // The waste fans to the left, so only its left edge moves, by one step for each shown card
        // after the first.
        var fan = compute.GameData.CARDDRAW_RATIO * (GameData.LIMIT_CARDDRAWSHOW - 1);
        rects.Add(("waste", waste.X - w / 2f - fan, waste.X + w / 2f, waste.Y - h / 2f, waste.Y + h / 2f));
        var stock = compute.PositionOrigin;
        rects.Add(("stock", stock.X - w / 2f, stock.X + w / 2f, stock.Y - h / 2f, stock.Y + h / 2f));
        return rects;
    }

    [Theory]
    [InlineData(2276f, 1280f)]   // 16:9
    [InlineData(1707f, 1280f)]   // 4:3
    [InlineData(1280f, 1280f)]   // square
    [InlineData(800f, 1280f)]    // a little wider than portrait
    [InlineData(2987f, 1280f)]   // 21:9
    [InlineData(1920f, 1280f)]   // 3:2
    public void Wide_EveryPileLiesOnTheTableClearOfTheBarsAndOfEveryOtherPile(float width, float height)
    {
        var compute = LayOutWide(width, height);
        // Dividing by 200 converts to world units and halves at once: a width of 2276 pixels
        // reaches from -11.38 to 11.38.
        var (halfWidth, halfHeight) = (width / 200f, height / 200f);
        var beside = compute.GameData.BARS == BarPlacement.Sides;
        // The bars take room either at both sides or at the top and bottom, never both, so one
        // pair of margins is always zero.
        var side = beside ? TableGeometry.SideBarPixels / 100f : 0f;
        var top = halfHeight - (beside ? 0f : TableGeometry.HeaderPixels / 100f);
        var bottom = -halfHeight + (beside ? 0f : TableGeometry.ButtonBarPixels / 100f);
        var rects = PileRects(compute);

        foreach (var (name, left, right, low, high) in rects)
        {
            Assert.True(left >= -halfWidth + side - Tolerance && right <= halfWidth - side + Tolerance, $"{name} is off the table sideways");
            Assert.True(low >= bottom - Tolerance && high <= top + Tolerance, $"{name} runs off the table: {low}..{high} in {bottom}..{top}");
        }
        var piles = rects;
        for (var i = 0; i < piles.Count; i++)
        {
            // Starting after i compares each pair once and keeps a pile from being tested against
            // itself.
            for (var j = i + 1; j < piles.Count; j++)
            {
                var (a, b) = (piles[i], piles[j]);
                // Two rectangles overlap only when they cross on both axes, so piles side by side
                // or one above the other pass.
                var overlap = a.Left < b.Right - Tolerance && b.Left < a.Right - Tolerance && a.Bottom < b.Top - Tolerance && b.Bottom < a.Top - Tolerance;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
        }
    }

    [Theory]
    [InlineData(2276f, 1280f)]
    [InlineData(1707f, 1280f)]
    [InlineData(1280f, 1280f)]
    public void Wide_TheLongestColumnFitsFannedNoTighterThanItsCornersShow(float width, float height)
    {
        var compute = LayOutWide(width, height);
        var first = compute.PosCollums[0].Y;
        var step = TableGeometry.FanStep(compute.GameData, WideLayout.LongestColumn, first);

        // A smaller step would cover the rank and suit in the corners of the cards beneath.
        Assert.True(step >= WideLayout.TightestFanShare * compute.GameData.CARD_HEIGHT - Tolerance, $"step {step} hides the corners");
        // Positions are card centres, so the last card's lower edge is half a card below its own
        // position.
        var lastBottom = first - step * (WideLayout.LongestColumn - 1) - compute.GameData.CARD_HEIGHT / 2f;
        Assert.True(lastBottom >= compute.GameData.COLUMN_BOTTOM - Tolerance);
        // A short column keeps the usual step; only a column that would run off tightens.
        Assert.Equal(compute.GameData.CARD_RATIO, TableGeometry.FanStep(compute.GameData, 7, first), Tolerance);
        // Makes sure these sizes really put the tightening to work; otherwise the checks above
        // would prove little.
        Assert.True(step < compute.GameData.CARD_RATIO);
    }

    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1920, 1080, 150)]
    [InlineData(1366, 768, 100)]
    [InlineData(2560, 1440, 200)]
    public void Wide_CardsAreLargeOnCommonWindows(int windowWidth, int windowHeight, int leastCardPixels)
    {
        // The virtual screen is 1280 high with the window's shape; the window shows it at windowHeight / 1280.
        var virtualWidth = MathF.Round(1280f * windowWidth / windowHeight);
        var compute = LayOutWide(virtualWidth, 1280f);

        var onWindow = compute.GameData.CARD_WIDTH * TableGeometry.PixelsPerUnit * windowHeight / 1280f;
        Assert.True(onWindow >= leastCardPixels, $"cards are {onWindow} px wide");
    }

    [Theory]
    [InlineData(2276f, 1280f, BarPlacement.Sides)]
    [InlineData(1707f, 1280f, BarPlacement.Sides)]
    [InlineData(1280f, 1280f, BarPlacement.TopAndBottom)]
    [InlineData(800f, 1280f, BarPlacement.TopAndBottom)]
    public void Wide_TheBarsGoWhereTheyLeaveTheLargerCards(float width, float height, BarPlacement expected)
    {
        // WideLayout.For takes world units, unlike LayOutWide, hence the division by 100.
        var layout = WideLayout.For(width / 100f, height / 100f, CardPicture);

        Assert.Equal(expected, layout.Bars);
        Assert.Equal(layout.CardWidth * 1.4f, layout.CardHeight, Tolerance);
    }

    [Fact]
    public void Wide_KeepsThePortraitArrangementOfThePiles()
    {
        var compute = LayOutWide(2276f, 1280f);
        var pos = compute.PosCollums;
        // Neighbouring columns are one card plus its padding apart, measured from centre to
        // centre.
        var step = compute.GameData.CARD_WIDTH + compute.GameData.CARD_PADDING_WIDTH;

        for (var k = 1; k < GameData.NUMBER_COLLUM; k++)
        {
            Assert.Equal(step, pos[k].X - pos[k - 1].X, Tolerance);
        }
        // Column 3 is the middle one of seven, so the row is centred when it sits at zero.
        Assert.Equal(0f, pos[3].X, Tolerance);
        for (var f = 0; f < GameData.DESTINATION; f++)
        {
            Assert.Equal(pos[f].X, pos[PileNumber.FirstFoundation + f].X, Tolerance);
            // More than a card height between the centres leaves a gap between a foundation and
            // the column below it.
            Assert.True(pos[PileNumber.FirstFoundation + f].Y > pos[f].Y + compute.GameData.CARD_HEIGHT);
        }
        // The stock stands over the last column and the waste over the one before it, which leaves
        // the waste room to fan left.
        Assert.Equal((pos[6].X, pos[5].X), (compute.PositionOrigin.X, compute.PositionDraw.X));
        Assert.Equal(GameData.eScreen.Lanscape, compute.GameData.SCREEN);
    }

    /// <summary>
    /// The limit lies just past 720 by 1280, a ratio of 0.5625: that shape and the taller 720 by
    /// 1600 stay portrait, while 730 by 1280, about 0.570, is wide.
    /// </summary>
    [Theory]
    [InlineData(720f, 1280f, false)]
    [InlineData(720f, 1600f, false)]
    [InlineData(730f, 1280f, true)]
    [InlineData(1280f, 720f, true)]
    public void IsWide_OnlyPastThePortraitShape(float width, float height, bool wide) =>
        Assert.Equal(wide, TableGeometry.IsWide(width, height));
}
