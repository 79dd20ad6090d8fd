using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class RasterSizeTests
{
    [Theory]
    [InlineData(100, 140, 100, 140, 200, 280)]
    [InlineData(100, 140, 75, 105, 150, 210)]
    [InlineData(100, 140, 74.6f, 104.6f, 150, 210)]
    public void For_RastersSmallPicturesAtTheShownSizeTimesTheSupersample(float pw, float ph, float shownW, float shownH, int width, int height)
    {
        Assert.Equal((width, height), RasterSize.For(pw, ph, shownW, shownH));
    }

    [Theory]
    [InlineData(720, 1280, 540, 960, 540, 960)]
    [InlineData(400, 400, 512, 512, 1024, 1024)]
    [InlineData(400, 400, 513, 513, 513, 513)]
    public void For_RastersLargePicturesAtTheShownSize(float pw, float ph, float shownW, float shownH, int width, int height)
    {
        Assert.Equal((width, height), RasterSize.For(pw, ph, shownW, shownH));
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(40f)]
    [InlineData(3f)]
    [InlineData(0f)]
    public void For_ACardSqueezedWhileTurningKeepsItsTexture(float shownWidth)
    {
        Assert.Equal(RasterSize.For(100, 140, 100, 140), RasterSize.For(100, 140, shownWidth, 140));
    }

    [Fact]
    public void For_StretchedPicturesRasterAtTheLargerScale()
    {
        Assert.Equal((400, 400), RasterSize.For(100, 100, 200, 100));
    }

    [Fact]
    public void For_HugePicturesStayWithinTheSideLimitAndKeepTheirAspect()
    {
        var (width, height) = RasterSize.For(720, 1280, 7200, 12800);

        Assert.Equal(RasterSize.MaxSide, height);
        Assert.Equal(2304, width);
    }

    [Fact]
    public void For_TinyPicturesGetAtLeastOnePixel()
    {
        Assert.Equal((1, 1), RasterSize.For(100, 100, 0.1f, 0.1f));
    }
}
