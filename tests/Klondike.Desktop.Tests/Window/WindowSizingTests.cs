using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class WindowSizingTests
{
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
}
