using Klondike.Desktop.Rendering;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class DamageTests
{
    private static readonly RectF Window = new(0, 0, 400, 400);

    private static DrawItem Solid(float x, float y, float w = 10, float h = 10, byte alpha = 255) =>
        new(DrawItemKind.Solid, new RectF(x, y, w, h), new Color(200, 0, 0, alpha));

    /// <summary>Items cover their bounds; transparent ones cover nothing.</summary>
    private static RectF? Extent(DrawItem item) => item.Tint.A == 0 ? null : item.Bounds;

    private static List<RectF> Between(DrawItem[] before, DrawItem[] after)
    {
        var rects = new List<RectF> { new(1, 2, 3, 4) };
        Damage.Between(before, after, Extent, Window, rects);
        return rects;
    }

    private static List<RectF> Merge(params RectF[] rects)
    {
        var list = rects.ToList();
        Damage.Merge(list, Window);
        return list;
    }

    [Fact]
    public void Between_TheSameFrameChangesNothing()
    {
        DrawItem[] frame = [Solid(0, 0, 400, 400), Solid(50, 50)];

        Assert.Empty(Between(frame, [.. frame]));
    }

    [Fact]
    public void Between_AMovedItemDamagesWhereItWasAndWhereItIs()
    {
        var rects = Between([Solid(0, 0, 400, 400), Solid(50, 50)], [Solid(0, 0, 400, 400), Solid(200, 300)]);

        Assert.Equal([new RectF(49, 49, 12, 12), new RectF(199, 299, 12, 12)], rects);
    }

    [Fact]
    public void Between_OverlappingAreasJoin()
    {
        var rects = Between([Solid(50, 50)], [Solid(55, 52)]);

        Assert.Equal([new RectF(49, 49, 17, 14)], rects);
    }

    /// <summary>An item coming or going amid the paint order leaves the ones after it undamaged.</summary>
    [Fact]
    public void Between_AnItemAddedOrTakenOutInTheMiddleDamagesOnlyItsOwnArea()
    {
        DrawItem[] before = [Solid(0, 0, 400, 400), Solid(10, 10), Solid(100, 100), Solid(300, 300)];
        DrawItem[] after = [Solid(0, 0, 400, 400), Solid(10, 10), Solid(200, 50), Solid(100, 100), Solid(300, 300)];
        DrawItem[] changedToo = [Solid(0, 0, 400, 400), Solid(100, 100), Solid(300, 310)];

        Assert.Equal([new RectF(199, 49, 12, 12)], Between(before, after));
        Assert.Equal([new RectF(199, 49, 12, 12)], Between(after, before));
        Assert.Equal([new RectF(9, 9, 12, 12), new RectF(299, 299, 12, 22)], Between(before, changedToo));
    }

    [Fact]
    public void Between_AddedAndRemovedItemsDamageTheirOwnArea()
    {
        Assert.Equal([new RectF(99, 99, 12, 12)], Between([Solid(0, 0)], [Solid(0, 0), Solid(100, 100)]));
        Assert.Equal([new RectF(99, 99, 12, 12)], Between([Solid(0, 0), Solid(100, 100)], [Solid(0, 0)]));
    }

    [Fact]
    public void Between_AChangeOfColourAloneDamagesTheItem()
    {
        var before = Solid(100, 100);

        Assert.Equal([new RectF(99, 99, 12, 12)], Between([before], [before with { Tint = Color.White }]));
    }

    [Fact]
    public void Between_ItemsThatPaintNothingDamageNothing()
    {
        Assert.Empty(Between([Solid(100, 100, alpha: 0)], [Solid(300, 300, alpha: 0)]));
    }

    [Fact]
    public void Merge_SnapsOutwardToWholePixelsWithinTheWindow()
    {
        var rects = Merge(new RectF(10.4f, 20.6f, 5.2f, 5.2f), new RectF(395.5f, -3, 20, 10), new RectF(500, 500, 10, 10));

        Assert.Equal([new RectF(9, 19, 8, 8), new RectF(394, 0, 6, 8)], rects);
    }

    [Fact]
    public void Merge_ManySeparateAreasBecomeOneAroundThemAll()
    {
        var scattered = Enumerable.Range(0, Damage.MaxRects + 1).Select(i => new RectF(i * 50, i * 50, 5, 5)).ToArray();

        var rects = Merge(scattered);

        Assert.Equal([new RectF(0, 0, 306, 306)], rects);
    }
}
