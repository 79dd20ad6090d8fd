/*
 * Checks which parts of a picture OpaqueCore.Of reports as fully opaque once the picture is drawn
 * at a given size in texels. The answer is a pair of bands: rows runs the full width of the fill
 * between its upper and lower corners, and columns runs its full height between the left and right
 * ones. Rounded cards are checked texel by texel against an independent geometric test,
 * InsideRounded, while square fills, panels and pictures with no opaque fill are compared with
 * exact results.
 */
using System.Numerics;
using Klondike.Desktop.Rendering;
using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Tests.Rendering;

public class OpaqueCoreTests
{
    private static readonly Color Paper = Color.White;

    /// <summary>
    /// Only the first fill decides opacity: the outline and the circle are translucent, and drawing
    /// them over opaque paper leaves it opaque. Radius 0 gives a card with no corners to leave out.
    /// </summary>
    private static Picture Card(float radius, Color? colour = null) =>
        new Picture(100, 140).Add(new FillRect(new RectF(0, 0, 100, 140), colour ?? Paper, radius))
            .Add(new StrokeRect(new RectF(0, 0, 100, 140), new Color(180, 180, 190, 128), 1.5f, radius))
            .Add(new FillCircle(new Vector2(50, 70), 20, new Color(200, 30, 40, 90)));

    [Theory]
    [InlineData(68, 94)]
    [InlineData(45, 63)]
    [InlineData(101, 143)]
    [InlineData(200, 280)]
    public void Of_ARoundedCardIsOpaqueAcrossBetweenItsCornersAndDownBetweenThem(int width, int height)
    {
        const float radius = 8;
        var (rows, columns) = OpaqueCore.Of(Card(radius), width, height);

        Assert.Equal((0, width), (rows.X, rows.Width));
        Assert.Equal((0, height), (columns.Y, columns.Height));
        // Every texel of both bands lies wholly inside the rounded outline, and only a texel or two of each end is left out.
        var sx = width / 100f;
        var sy = height / 140f;
        foreach (var band in new[] { rows, columns })
        {
            // Dividing by the scale takes a texel's edges back to picture units, so the whole
            // texel is tested and not just its centre.
            for (var y = band.Y; y < band.Bottom; y++)
            {
                for (var x = band.X; x < band.Right; x++)
                {
                    Assert.True(InsideRounded(x / sx, y / sy, (x + 1) / sx, (y + 1) / sy, radius), $"texel ({x}, {y})");
                }
            }
        }
        // At 68 x 94 the scaled radius is 8 * 94 / 140 = 5.37, so the rows may start at texel 6 or
        // 7 but no later.
        Assert.InRange(rows.Y, radius * sy, radius * sy + 2);
        Assert.InRange(columns.X, radius * sx, radius * sx + 2);
        // The margins must match at both ends, which catches rounding that favours one side.
        Assert.Equal(height - rows.Bottom, rows.Y);
        Assert.Equal(width - columns.Right, columns.X);
    }

    [Theory]
    [MemberData(nameof(WhollyOpaque))]
    public void Of_APictureOpaqueEverywhereIsOneWholeBand(Picture picture)
    {
        var whole = new PixelRect(0, 0, 72, 128);

        Assert.Equal((whole, whole), OpaqueCore.Of(picture, 72, 128));
    }

    public static TheoryData<Picture> WhollyOpaque() => new()
    {
        new Picture(720, 1280).Add(new VerticalGradient(new RectF(0, 0, 720, 1280), new Color(24, 110, 64), new Color(10, 60, 34))),
        new Picture(720, 1280).Add(new FillRect(new RectF(-10, -10, 740, 1300), new Color(24, 110, 64))),
        Card(0),
    };

    [Theory]
    [MemberData(nameof(NotOpaque))]
    public void Of_APictureThatDoesNotBeginWithAnOpaqueFillOfItselfHasNone(string because, Picture picture)
    {
        Assert.True(OpaqueCore.Of(picture, 68, 94) == default, because);
    }

    /// <summary>
    /// At 68 x 94 the tiny fill spans texels 6.94 to 7.28 across, so it covers no whole one. Alpha
    /// 254, one short of full, already counts as translucent.
    /// </summary>
    public static TheoryData<string, Picture> NotOpaque() => new()
    {
        { "a translucent fill", Card(8, new Color(255, 255, 255, 254)) },
        { "an outline only", new Picture(100, 140).Add(new StrokeRect(new RectF(0, 0, 100, 140), Paper, 3)) },
        { "a gradient to a translucent colour", new Picture(100, 140).Add(new VerticalGradient(new RectF(0, 0, 100, 140), Paper, new Color(0, 0, 0, 200))) },
        { "a fill of less than a texel", new Picture(100, 140).Add(new FillRect(new RectF(10.2f, 10.2f, 0.5f, 0.5f), Paper)) },
        { "nothing", new Picture(100, 140) },
    };

    [Fact]
    public void Of_APanelIsOpaqueWithinItsLargestOpaqueFillWhateverLiesUnderOrOverIt()
    {
        // A panel's sheet: a translucent shadow, the paper above it, a line and a smaller opaque patch on it.
        var picture = new Picture(450, 450)
            .Add(new FillRect(new RectF(4, 14, 442, 434), new Color(0, 0, 0, 80), 36))
            .Add(new FillRect(new RectF(4, 2, 442, 434), Paper, 36))
            .Add(new StrokeRect(new RectF(7, 5, 436, 428), new Color(200, 180, 150, 160), 3, 33))
            .Add(new FillRect(new RectF(100, 100, 50, 50), new Color(20, 120, 60)));

        var (rows, columns) = OpaqueCore.Of(picture, 450, 450);

        Assert.Equal((4, 442), (rows.X, rows.Width));
        Assert.Equal((2, 434), (columns.Y, columns.Height));
        // The size equals the picture's, so a texel is one unit. The paper starts at (4, 2) with
        // radius 36, and one more texel is left out past each corner: rows start at 39 and columns
        // at 41.
        Assert.Equal((2 + 36 + 1, 4 + 36 + 1), (rows.Y, columns.X));
        Assert.Equal((436 - 36 - 1, 446 - 36 - 1), (rows.Bottom, columns.Right));
    }

    [Fact]
    public void Of_KeepsToWholeTexelsOfAFillBetweenThem()
    {
        var picture = new Picture(100, 100).Add(new FillRect(new RectF(10.5f, 20.25f, 30, 40), Paper));

        // Edges round inwards: 10.5 to 40.5 becomes 11 to 40, 29 wide, and 20.25 to 60.25 becomes
        // 21 to 60, 39 high. Without corners both bands are the same.
        Assert.Equal((new PixelRect(11, 21, 29, 39), new PixelRect(11, 21, 29, 39)), OpaqueCore.Of(picture, 100, 100));
    }

    /// <summary>Whether the box from (x0, y0) to (x1, y1) lies inside the 100 x 140 rectangle with rounded corners.</summary>
    private static bool InsideRounded(float x0, float y0, float x1, float y1, float r)
    {
        if (x0 < 0 || y0 < 0 || x1 > 100 || y1 > 140)
        {
            return false;
        }
        // The rounded outline is convex, so a box whose four corners are inside lies inside as a
        // whole. Each corner is measured from the nearest point of the rectangle inset by r: with
        // r = 8, (0, 0) is measured from (8, 8), and 128 > 64 puts it outside.
        foreach (var (px, py) in new[] { (x0, y0), (x1, y0), (x0, y1), (x1, y1) })
        {
            var cx = Math.Clamp(px, r, 100 - r);
            var cy = Math.Clamp(py, r, 140 - r);
            if ((px - cx) * (px - cx) + (py - cy) * (py - cy) > r * r)
            {
                return false;
            }
        }
        return true;
    }
}
