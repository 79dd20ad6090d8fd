/*
 * Checks the Occlusion plan, which leaves out the parts of each layer that later layers cover
 * opaquely. A layer has its quad and two opaque rectangles, one of full-width rows and one of
 * full-height columns, which together leave a rounded card's corners open. Plan takes the layers
 * in paint order and the area to paint; after it, PaintsPieces gives the pieces of one layer and
 * ClearNeeded tells whether some pixel has no opaque cover. Cases worked out by hand come first,
 * and a random test then compares the plan with a count pixel by pixel.
 */
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class OcclusionTests
{
    private const int Width = 68;
    private const int Height = 94;
    private const int Corner = 4;
    private static readonly PixelRect Window = new(0, 0, 400, 400);

    /// <summary>A rounded card: opaque between its corners, in rows across and in columns down.</summary>
    private static Layer Card(int x, int y) => new(new PixelRect(x, y, Width, Height),
        new PixelRect(x, y + Corner, Width, Height - 2 * Corner), new PixelRect(x + Corner, y, Width - 2 * Corner, Height));

    /// <summary>
    /// Without rounded corners both opaque rectangles are the whole quad.
    /// </summary>
    private static Layer Square(int x, int y, int w, int h) => new(new PixelRect(x, y, w, h), new PixelRect(x, y, w, h), new PixelRect(x, y, w, h));

    /// <summary>
    /// Empty opaque rectangles: the layer is painted but hides nothing below it.
    /// </summary>
    private static Layer Translucent(int x, int y) => new(new PixelRect(x, y, Width, Height), default, default);

    private static Occlusion Plan(PixelRect clip, params Layer[] layers)
    {
        var occlusion = new Occlusion();
        occlusion.Plan(layers, clip);
        return occlusion;
    }

    /// <summary>
    /// The pieces are sorted by row and then column, so that tests don't depend on the order the
    /// plan finds them in. They are copied to an array first because LINQ can't run over a span.
    /// </summary>
    private static PixelRect[] Pieces(Occlusion occlusion, int layer)
    {
        Assert.True(occlusion.PaintsPieces(layer, out var pieces));
        return pieces.ToArray().OrderBy(p => p.Y).ThenBy(p => p.X).ToArray();
    }

    /// <summary>Each case: the layers in paint order, and the pieces the first of them is painted in.</summary>
    public static TheoryData<string, Layer[], PixelRect[]> Covered() => new()
    {
        { "a card under the next one in a column: down to that card's top edge, and its corners' rows at the sides",
            [Card(0, 0), Card(0, 27)], [new(0, 0, Width, 27), new(0, 27, Corner, Corner), new(Width - Corner, 27, Corner, Corner)] },
        { "a card under an equal card: only where the rounded corners above let it show",
            [Card(0, 0), Card(0, 0)],
            [new(0, 0, Corner, Corner), new(Width - Corner, 0, Corner, Corner),
                new(0, Height - Corner, Corner, Corner), new(Width - Corner, Height - Corner, Corner, Corner)] },
        { "a card under a stack of equal cards and an opaque square over all: nothing", [Card(0, 0), Card(0, 0), Card(0, 0), Square(0, 0, 80, 100)], [] },
        { "a card under a translucent one: whole", [Card(0, 0), Translucent(0, 27)], [new(0, 0, Width, Height)] },
        { "a card beside another: whole", [Card(0, 0), Card(Width, 0)], [new(0, 0, Width, Height)] },
        { "a card fanned under one to its right: its left part and the corners' rows beside the card above",
            [Card(0, 0), Card(20, 0)],
            [new(0, 0, 20 + Corner, Corner), new(0, Corner, 20, Height - 2 * Corner), new(0, Height - Corner, 20 + Corner, Corner)] },
        { "a card under a square in its middle: the frame round the square",
            [Card(0, 0), Square(10, 20, 30, 40)],
            [new(0, 0, Width, 20), new(0, 20, 10, 40), new(40, 20, Width - 40, 40), new(0, 60, Width, Height - 60)] },
    };

    /// <summary>
    /// For a card at y 27 over one at y 0, the upper card's opaque columns start at x 4 and y 27,
    /// its full rows at y 31. The lower one keeps its top 27 rows and two 4 x 4 corners.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covered))]
    public void Plan_PaintsAnItemOnlyWhereNoLaterItemCoversItOpaquely(string because, Layer[] layers, PixelRect[] expected)
    {
        var pieces = Pieces(Plan(Window, layers), 0);

        Assert.True(expected.OrderBy(p => p.Y).ThenBy(p => p.X).SequenceEqual(pieces), $"{because}: got {string.Join(", ", pieces)}");
    }

    [Fact]
    public void Plan_AnItemBelowHidesNothingOfOneAbove()
    {
        // The square lies lowest, so it takes nothing from the cards. The middle card has three
        // pieces: its strip above the top card and the two corners.
        var occlusion = Plan(Window, Square(0, 0, 200, 200), Card(0, 0), Card(0, 27));

        Assert.Equal([new PixelRect(0, 27, Width, Height)], Pieces(occlusion, 2));
        Assert.Equal(3, Pieces(occlusion, 1).Length);
    }

    [Fact]
    public void Plan_AnItemWithoutAQuadIsPaintedWholeAndHidesNothing()
    {
        // Layer.Whole has no quad, so there is nothing to cut into pieces, and the card below must
        // stay whole.
        var occlusion = Plan(Window, Card(0, 0), Layer.Whole, Layer.Whole);

        Assert.False(occlusion.PaintsPieces(1, out _));
        Assert.Equal([new PixelRect(0, 0, Width, Height)], Pieces(occlusion, 0));
    }

    [Fact]
    public void Plan_PiecesStayInsideTheArea()
    {
        var clip = new PixelRect(10, 10, 30, 30);

        var occlusion = Plan(clip, Card(0, 0), Card(0, 27));

        // The card below shows down to the one above it; that card's corners lie outside the area.
        Assert.Equal([new PixelRect(10, 10, 30, 17)], Pieces(occlusion, 0));
        // The area ends at y 40, which leaves 40 - 27 = 13 rows of the upper card.
        Assert.Equal([new PixelRect(10, 27, 30, 13)], Pieces(occlusion, 1));
    }

    /// <summary>
    /// The square fills 400 x 400, so areas inside it need no clearing. One column more, or an area
    /// reaching to 403, leaves bare pixels.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 400, 400, false)]
    [InlineData(100, 100, 50, 50, false)]
    [InlineData(0, 0, 401, 400, true)]
    [InlineData(398, 398, 5, 5, true)]
    public void Plan_ClearsOnlyAnAreaThatSomePixelOfNoItemCoversOpaquely(int x, int y, int w, int h, bool clears)
    {
        var area = new PixelRect(x, y, w, h);

        Assert.Equal(clears, Plan(area, Square(0, 0, 400, 400), Card(0, 0)).ClearNeeded);
        // The translucent layer covers nothing opaquely, and the 68 x 94 card can't fill any of
        // the four areas.
        Assert.True(Plan(area, Translucent(0, 0), Card(0, 0)).ClearNeeded);
    }

    [Fact]
    public void Plan_OnRandomTablesPaintsEveryPixelThatShowsOnceAndNoOtherOfAnyItem()
    {
        // A fixed seed repeats the same 300 tables, kept small because each pixel is tested
        // against each layer.
        var random = new Random(14);
        const int side = 40;
        for (var round = 0; round < 300; round++)
        {
            var layers = Enumerable.Range(0, random.Next(1, 8)).Select(_ => RandomLayer(random, side)).ToArray();
            // The width or height may be zero: then no piece may be painted and no clearing is
            // needed.
            var clip = new PixelRect(random.Next(0, 10), random.Next(0, 10), random.Next(0, side), random.Next(0, side));
            var occlusion = Plan(clip, layers);
            for (var i = 0; i < layers.Length; i++)
            {
                Assert.True(occlusion.PaintsPieces(i, out var span));
                var pieces = span.ToArray();
                var quad = layers[i].Quad!.Value.Intersect(clip);
                for (var y = 0; y < side; y++)
                {
                    for (var x = 0; x < side; x++)
                    {
                        // A pixel shows when it lies in the clipped quad and in neither opaque
                        // rectangle of any later layer.
                        var shows = Inside(quad, x, y) && !layers.Skip(i + 1).Any(l => Inside(l.OpaqueRows, x, y) || Inside(l.OpaqueColumns, x, y));
                        // Counting, not just looking for a hit, catches overlapping pieces as
                        // well: a translucent layer painted twice on a pixel would come out too
                        // strong.
                        var painted = pieces.Count(p => Inside(p, x, y));
                        Assert.True(painted == (shows ? 1 : 0), $"round {round}, layer {i}, pixel ({x}, {y}): painted {painted} times");
                    }
                }
            }
            // The same rule worked out directly: clearing is needed when some pixel of the area
            // lies in no opaque rectangle. Math.Max is there because Enumerable.Range throws on a
            // negative count.
            var bare = Enumerable.Range(clip.Y, Math.Max(clip.Height, 0)).Any(y => Enumerable.Range(clip.X, Math.Max(clip.Width, 0))
                .Any(x => !layers.Any(l => Inside(l.OpaqueRows, x, y) || Inside(l.OpaqueColumns, x, y))));
            Assert.Equal(bare, occlusion.ClearNeeded);
        }
    }

    /// <summary>
    /// About one layer in four is translucent, and quads may start up to five pixels left of or
    /// above the table.
    /// </summary>
    private static Layer RandomLayer(Random random, int side)
    {
        var quad = new PixelRect(random.Next(-5, side), random.Next(-5, side), random.Next(1, side), random.Next(1, side));
        if (random.Next(4) == 0)
        {
            return new Layer(quad, default, default);
        }
        // The corner is at most half the shorter side, so the opaque rectangles can shrink to
        // nothing but not below: a 10 x 6 quad has corners from 0 to 3, and at 3 its rows have no
        // height.
        var corner = random.Next(0, Math.Min(quad.Width, quad.Height) / 2 + 1);
        return new Layer(quad, new PixelRect(quad.X, quad.Y + corner, quad.Width, quad.Height - 2 * corner),
            new PixelRect(quad.X + corner, quad.Y, quad.Width - 2 * corner, quad.Height));
    }

    /// <summary>
    /// Right and Bottom lie just outside, so rectangles that touch share no pixel.
    /// </summary>
    private static bool Inside(PixelRect r, int x, int y) => !r.IsEmpty && x >= r.X && x < r.Right && y >= r.Y && y < r.Bottom;
}
