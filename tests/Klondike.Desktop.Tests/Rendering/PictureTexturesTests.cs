/*
 * Checks when PictureTextures.PartMade asks for just the visible part of a texture and when it
 * answers null for the whole. Each row of Parts supplies a plan, a shown size and a visible area
 * to the one theory.
 */
using Klondike.Desktop.Rendering;
using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Tests.Rendering;

public class PictureTexturesTests
{
    /// <summary>Each case: the plan, the size shown, where it shows, and the part made (null: the whole texture).</summary>
    public static TheoryData<string, RasterPlan, float, float, RectF, TexturePart?> Parts() => new()
    {
        { "a background larger than the window: only the window's part, a texel more all round",
            new RasterPlan(810, 1440, 1), 810, 1440, new RectF(135, 240, 540, 960), new TexturePart(134, 239, 542, 962) },
        { "showing at the top-left corner", new RasterPlan(810, 1440, 1), 810, 1440, new RectF(0, 0, 400, 700),
            new TexturePart(0, 0, 401, 701) },
        { "showing whole", new RasterPlan(810, 1440, 1), 810, 1440, new RectF(0, 0, 810, 1440), null },
        { "showing most of itself", new RasterPlan(800, 800, 1), 800, 800, new RectF(0, 0, 800, 700), null },
        { "painted finer and filtered down", new RasterPlan(300, 400, 2), 300, 400, new RectF(0, 0, 100, 100), null },
        { "shown at another size than its texture (squeezed)", new RasterPlan(810, 1440, 1), 600, 1440,
            new RectF(0, 0, 300, 300), null },
    };

    /// <summary>
    /// The first case grows 135..675 by a texel each side to 134..676, hence 542 wide; at the
    /// top-left corner the growth stops at 0, giving 401. Showing 700 of 800 rows is not cut, nor
    /// is a supersampled or squeezed picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parts))]
    public void PartMade_CutsOnlyAPictureDrawnTexelForTexelThatShowsInPart(
        string picture, RasterPlan plan, float shownWidth, float shownHeight, RectF visible, TexturePart? expected)
    {
        Assert.True(expected == PictureTextures.PartMade(plan, shownWidth, shownHeight, visible), picture);
    }
}
