/*
 * Checks two choices of FontLibrary: the size step a font is loaded at, and whether a text needs
 * the large character set.
 */
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class FontLibraryTests
{
    /// <summary>
    /// Sizes round up, not to the nearest: 12.5 gives 18. Outside the steps they stop at 12 and 72.
    /// </summary>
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

    [Theory]
    [InlineData("Moves : 12", false)]
    [InlineData("Déjà vu, Ærø, Łódź", false)]
    [InlineData("", false)]
    [InlineData("时间 00:12", true)]
    [InlineData("Время", false)]
    [InlineData("♠ ♥ ♣ ♦ ★ 3", false)]
    [InlineData("ランク", true)]
    [InlineData("１２", true)]
    public void NeedsEvery_OnlyForTheEastAsianCharacters(string text, bool every)
    {
        Assert.Equal(every, FontLibrary.NeedsEvery(text));
    }
}
