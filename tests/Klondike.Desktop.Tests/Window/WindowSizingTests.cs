/*
 * Checks the size a window opens with and the limit put on a size that was asked for.
 */
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class WindowSizingTests
{
    /// <summary>
    /// The height is 85% of the display's, 918 of 1080, unless the width would pass 95%: a 600 wide
    /// display gives 570 by 1013. An unknown display of 0 by 0 gives 540 by 960.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 720, 1280, 490, 870)]
    [InlineData(1920, 1080, 720, 1280, 516, 918)]
    [InlineData(600, 1600, 720, 1280, 570, 1013)]
    [InlineData(2560, 1440, 600, 1000, 734, 1224)]
    [InlineData(0, 0, 720, 1280, 540, 960)]
    public void Initial_TakesMostOfTheDisplayHeightInThePortraitAspect(
        int displayWidth, int displayHeight, int virtualWidth, int virtualHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Initial(displayWidth, displayHeight, virtualWidth, virtualHeight));
    }

    /// <summary>
    /// Each side is cut on its own, so the aspect may change; a 0 by 0 display cuts nothing.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(8192, 8192, 1280, 1024, 1280, 1024)]
    [InlineData(2000, 600, 1920, 1080, 1920, 600)]
    [InlineData(600, 2000, 1920, 1080, 600, 1080)]
    [InlineData(3000, 3000, 0, 0, 3000, 3000)]
    public void Capped_KeepsAnAskedSizeWithinTheDisplay(int askedWidth, int askedHeight, int displayWidth, int displayHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSizing.Capped((askedWidth, askedHeight), displayWidth, displayHeight));
    }
}
