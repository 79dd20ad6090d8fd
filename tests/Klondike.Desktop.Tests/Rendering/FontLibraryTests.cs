using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class FontLibraryTests
{
    [Theory]
    [InlineData(4f, 12)]
    [InlineData(12f, 12)]
    [InlineData(12.5f, 18)]
    [InlineData(40f, 40)]
    [InlineData(41f, 54)]
    [InlineData(71.9f, 72)]
    [InlineData(500f, 72)]
    public void StepFor_LoadsAtTheStepAtOrAboveTheLineHeight(float lineSize, int step)
    {
        Assert.Equal(step, FontLibrary.StepFor(lineSize));
    }
}
