/*
 * Checks how Damage turns two paint orders into the rectangles to repaint. Between compares the
 * items before and after, while Merge takes loose rectangles, snaps them outward, clips them to
 * the window and joins them into a limited number. The two helpers of the same names run each on a
 * new Damage, and one test keeps a single Damage over several frames to show that nothing carries
 * over. Expected rectangles are one pixel larger on each side than the items, except at the
 * window's edge.
 */
using Klondike.Desktop.Rendering;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class DamageTests
{
    private static readonly RectF Window = new(0, 0, 400, 400);

    private static DrawItem Solid(float x, float y, float w = 10, float h = 10, byte alpha = 255, byte red = 200) =>
        new(DrawItemKind.Solid, new RectF(x, y, w, h), new Color(red, 0, 0, alpha));

    /// <summary>Items cover their bounds; transparent ones cover nothing.</summary>
    private static RectF? Extent(DrawItem item) => item.Tint.A == 0 ? null : item.Bounds;

    private static List<RectF> Between(DrawItem[] before, DrawItem[] after)
    {
        // A leftover rectangle goes in first. No expected list holds it, so Between has to empty
        // the list before filling it.
        var rects = new List<RectF> { new(1, 2, 3, 4) };
        new Damage().Between(before, after, Extent, Window, rects);
        return rects;
    }

    /// <summary>
    /// Damage.Merge changes the list it is given, so the rectangles are copied into one that can be
    /// returned.
    /// </summary>
    private static List<RectF> Merge(params RectF[] rects)
    {
        var list = rects.ToList();
        new Damage().Merge(list, Window);
        return list;
    }

    /// <summary>
    /// Card and Neighbour overlap in 20 x 30 pixels at (70, 80), which snaps out to the (69, 79,
    /// 22, 32) expected below. FarAway touches neither of them, and Felt lies under them all.
    /// </summary>
    private static readonly DrawItem Felt = Solid(0, 0, 400, 400);
    private static readonly DrawItem Card = Solid(50, 50, 40, 60);
    private static readonly DrawItem Neighbour = Solid(70, 80, 40, 60, red: 100);
    private static readonly DrawItem FarAway = Solid(300, 300, 40, 60, red: 50);

    /// <summary>Each case: the paint order before, after, and the damage expected (snapped one pixel out).</summary>
    public static TheoryData<string, DrawItem[], DrawItem[], RectF[]> Changes() => new()
    {
        { "the same frame", [Felt, Card, Neighbour], [Felt, Card, Neighbour], [] },
        { "a moved item: where it was and where it is", [Felt, Solid(50, 50)], [Felt, Solid(200, 300)],
            [new RectF(49, 49, 12, 12), new RectF(199, 299, 12, 12)] },
        { "a moved item overlapping its old place: one area", [Solid(50, 50)], [Solid(55, 52)], [new RectF(49, 49, 17, 14)] },
        { "raised to the top: only where it overlaps what it passed", [Felt, Card, Neighbour, FarAway], [Felt, Neighbour, FarAway, Card],
            [new RectF(69, 79, 22, 32)] },
        { "lowered to the bottom: the same overlap", [Felt, Card, Neighbour, FarAway], [Card, Felt, Neighbour, FarAway],
            [new RectF(49, 49, 42, 62)] },
        { "two apart swap places in the order: nothing", [Felt, Card, FarAway], [Felt, FarAway, Card], [] },
        { "added amid the order: its own area only", [Felt, Card, FarAway], [Felt, Card, Solid(200, 50), FarAway],
            [new RectF(199, 49, 12, 12)] },
        { "taken out amid the order: its own area only", [Felt, Card, Solid(200, 50), FarAway], [Felt, Card, FarAway],
            [new RectF(199, 49, 12, 12)] },
        { "one of a pile of equal items taken away", [Felt, Card, Card, Card], [Felt, Card, Card], [new RectF(49, 49, 42, 62)] },
        { "a pile of equal items under a raised card keeps its order", [Felt, Card, Card, Neighbour], [Felt, Neighbour, Card, Card],
            [new RectF(69, 79, 22, 32)] },
        { "a change of colour alone", [Felt, Card], [Felt, Card with { Tint = Color.White }], [new RectF(49, 49, 42, 62)] },
        { "items that paint nothing", [Solid(100, 100, alpha: 0)], [Solid(300, 300, alpha: 0)], [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Between_DamagesWherePixelsChange(string change, DrawItem[] before, DrawItem[] after, RectF[] expected)
    {
        // SequenceEqual compares the order of the rectangles too, so each case lists them as
        // Between returns them.
        Assert.True(expected.SequenceEqual(Between(before, after)), change);
    }

    [Fact]
    public void Between_OneFinderServesFramesOfAnyLength()
    {
        var damage = new Damage();
        var rects = new List<RectF>();
        // Squares one pixel apart down the diagonal: taking away the first damages (0, 0) to (10,
        // 10), which grows to 11 x 11 because the window stops it at the left and top.
        var many = Enumerable.Range(0, 200).Select(i => Solid(i, i)).ToArray();

        damage.Between(many, [.. many.Skip(1)], Extent, Window, rects);
        Assert.Equal([new RectF(0, 0, 11, 11)], rects);
        // The same finder and list now get one and two items after 200 and 199: anything kept from
        // the longer frame would show as extra damage.
        damage.Between([Card], [Card, FarAway], Extent, Window, rects);
        Assert.Equal([new RectF(299, 299, 42, 62)], rects);
    }

    [Fact]
    public void Merge_SnapsOutwardToWholePixelsWithinTheWindow()
    {
        // The first spans 10.4 to 15.6 across: whole pixels 10 to 16, then one more each way, 9 to
        // 17. The second is cut at the window's right and top edges, and the third lies outside
        // and drops out.
        var rects = Merge(new RectF(10.4f, 20.6f, 5.2f, 5.2f), new RectF(395.5f, -3, 20, 10), new RectF(500, 500, 10, 10));

        Assert.Equal([new RectF(9, 19, 8, 8), new RectF(394, 0, 6, 8)], rects.OrderBy(r => r.X));
    }

    [Fact]
    public void Merge_JoinsAreasCloseEnoughThatOneRectangleCostsLess()
    {
        // Snapped: 12 x 12 each, 2 pixels apart: the joined 26 x 12 adds 24 pixels, far less than an area.
        Assert.Equal([new RectF(9, 9, 26, 12)], Merge(new RectF(10, 10, 10, 10), new RectF(24, 10, 10, 10)));
        // An area inside another disappears into it.
        Assert.Equal([new RectF(9, 9, 102, 102)], Merge(new RectF(10, 10, 100, 100), new RectF(40, 40, 10, 10)));
    }

    [Fact]
    public void Merge_KeepsAreasApartWhenJoiningWouldRepaintMuchMore()
    {
        // Joined, these would cover 302 x 302 pixels, against 2 x 144 apart.
        var rects = Merge(new RectF(10, 10, 10, 10), new RectF(300, 300, 10, 10));

        Assert.Equal([new RectF(9, 9, 12, 12), new RectF(299, 299, 12, 12)], rects.OrderBy(r => r.X));
    }

    [Fact]
    public void Merge_PastTheLimitJoinsTheClosestAreas()
    {
        // Six squares far apart (joining any two costs more than an area), and a seventh below the first:
        // only that closest pair is joined.
        RectF[] apart = [new(0, 0, 50, 50), new(175, 0, 50, 50), new(350, 0, 50, 50), new(0, 350, 50, 50), new(175, 350, 50, 50),
            new(350, 350, 50, 50)];
        // Snapped, the seventh square lies 108 rows below the first, while the nearest other
        // neighbour of the first is 123 columns away. Joining the closest pair gives (0, 0) to
        // (51, 211).
        var rects = Merge([.. apart, new RectF(0, 160, 50, 50)]);

        Assert.Equal(Damage.MaxRects, rects.Count);
        Assert.Contains(new RectF(0, 0, 51, 211), rects);
    }

    [Fact]
    public void Merge_PiecesThatFillTheirSurroundingRectangleBecomeIt()
    {
        // A screen giving way to another: a hundred pieces, one of them the whole window.
        var pieces = Enumerable.Range(0, 100).Select(i => new RectF(i % 10 * 40, i / 10 * 40, 30, 30)).Append(Window).ToArray();

        Assert.Equal([Window], Merge(pieces));
    }

    [Fact]
    public void Merge_EveryAreaStaysCoveredByAtMostTheLimit()
    {
        // The fixed seed makes a failing round repeat.
        var random = new Random(7);
        for (var round = 0; round < 50; round++)
        {
            var pieces = Enumerable.Range(0, random.Next(1, 80))
                .Select(_ => new RectF(random.Next(0, 390), random.Next(0, 390), random.Next(1, 60), random.Next(1, 60))).ToArray();

            var rects = Merge(pieces);

            Assert.InRange(rects.Count, 1, Damage.MaxRects);
            foreach (var piece in pieces)
            {
                // Merged alone, a piece gives its own snapped and clipped form. That must fit
                // inside one single rectangle, not just inside several together. Pieces start
                // below 390, so each has a part in the window and Single finds one.
                var snapped = Merge(piece).Single();
                Assert.Contains(rects, r => r.X <= snapped.X && r.Y <= snapped.Y && r.Right >= snapped.Right && r.Bottom >= snapped.Bottom);
            }
        }
    }
}
