/*
 * Checks how VirtualScreen picks a virtual size of the window's shape from a 720 by 1280 base, and
 * that Letterbox then fills the window with it.
 */
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class VirtualScreenTests
{
    /// <summary>
    /// One side keeps its base length and the other grows: 1280 by 720 gives 1280 * 1280 / 720 =
    /// 2275.6, rounded to 2276.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 720, 1280)]     // the portrait shape keeps the base size
    [InlineData(1080, 1920, 720, 1280)]
    [InlineData(1280, 720, 2276, 1280)]   // wider: as tall as the base
    [InlineData(1920, 1080, 2276, 1280)]
    [InlineData(1024, 768, 1707, 1280)]
    [InlineData(400, 1000, 720, 1800)]    // narrower: as wide as the base
    [InlineData(200, 300, 853, 1280)]
    [InlineData(0, 0, 720, 1280)]         // a minimised window keeps the base size
    public void For_HasTheWindowsShape(int windowWidth, int windowHeight, int width, int height) =>
        Assert.Equal((width, height), VirtualScreen.For(windowWidth, windowHeight, 720, 1280));

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    [InlineData(333, 1000)]
    [InlineData(2560, 1080)]
    public void For_FillsTheWindowLeavingNoBarWiderThanAPixel(int windowWidth, int windowHeight)
    {
        var (width, height) = VirtualScreen.For(windowWidth, windowHeight, 720, 1280);
        var viewport = Letterbox.Fit(windowWidth, windowHeight, width, height).Viewport;

        // Rounding the virtual size to whole units can leave a sliver, so up to one pixel a side,
        // two in all, is accepted.
        Assert.InRange(viewport.X, 0f, 1f);
        Assert.InRange(viewport.Y, 0f, 1f);
        Assert.InRange(windowWidth - viewport.Width, 0f, 2f);
        Assert.InRange(windowHeight - viewport.Height, 0f, 2f);
    }
}
