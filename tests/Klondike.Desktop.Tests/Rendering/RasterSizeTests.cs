/*
 * Checks how RasterSize.For turns a picture's own size and its shown size into a RasterPlan of
 * width, height and supersampling factor. The cases cover rounding, squeezed and stretched
 * pictures, and the limits at both ends.
 */
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class RasterSizeTests
{
    [Theory]
    [InlineData(100, 140, 100, 140, 100, 140, 2)]
    [InlineData(100, 140, 75, 105, 75, 105, 2)]
    [InlineData(100, 140, 74.6f, 104.6f, 75, 105, 2)]
    [InlineData(100, 140, 67.5f, 94.5f, 68, 94, 2)]
    [InlineData(400, 400, 512, 512, 512, 512, 2)]
    [InlineData(400, 400, 513, 513, 513, 513, 1)]
    [InlineData(720, 1280, 540, 960, 540, 960, 1)]
    public void For_MakesTheShownSizeAndPaintsOnlySmallPicturesFiner(
        float pw, float ph, float shownW, float shownH, int width, int height, int supersample)
    {
        // Halves round to the even number, so 67.5 x 94.5 gives 68 x 94. The factor drops from 2
        // to 1 between 512 and 513 texels square.
        Assert.Equal(new RasterPlan(width, height, supersample), RasterSize.For(pw, ph, shownW, shownH));
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(40f)]
    [InlineData(3f)]
    [InlineData(0f)]
    public void For_ACardSqueezedWhileTurningKeepsItsTexture(float shownWidth)
    {
        // The height still gives scale 1 when the width shrinks, even to 0, so a turning card
        // needs no new texture.
        Assert.Equal(RasterSize.For(100, 140, 100, 140), RasterSize.For(100, 140, shownWidth, 140));
        Assert.Equal(RasterSize.For(100, 140, 67.5f, 94.5f), RasterSize.For(100, 140, shownWidth * 0.675f, 94.5f));
    }

    [Fact]
    public void For_StretchedPicturesRasterAtTheLargerScale()
    {
        Assert.Equal(new RasterPlan(200, 200, 2), RasterSize.For(100, 100, 200, 100));
    }

    [Theory]
    [InlineData(720, 1280, 1280, 720)]
    [InlineData(720, 1280, 810, 1439.6f)]
    [InlineData(600, 600, 1000, 700)]
    public void For_LargePicturesAreMadeAtTheSizeTheyAreShownEvenStretched(float pw, float ph, float shownW, float shownH)
    {
        // Unlike the small stretched picture, 600 x 600 shown at 1000 x 700 is not made 1000 x
        // 1000.
        Assert.Equal(new RasterPlan((int)MathF.Round(shownW), (int)MathF.Round(shownH), 1), RasterSize.For(pw, ph, shownW, shownH));
    }

    [Fact]
    public void For_HugePicturesStayWithinTheSideLimitAndKeepTheirAspect()
    {
        // 720:1280 is 9:16, so both sides shrink together when the height is held to the limit.
        Assert.Equal(new RasterPlan(2304, RasterSize.MaxSide, 1), RasterSize.For(720, 1280, 7200, 12800));
    }

    [Fact]
    public void For_TinyPicturesGetAtLeastOnePixel()
    {
        // 0.1 would round to 0, so each side is raised to 1.
        Assert.Equal(new RasterPlan(1, 1, 2), RasterSize.For(100, 100, 0.1f, 0.1f));
    }
}
