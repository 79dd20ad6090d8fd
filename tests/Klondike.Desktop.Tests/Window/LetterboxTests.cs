/*
 * Checks the letterbox that fits a 720 by 1280 virtual screen into a window. Fit takes the smaller
 * of the two side ratios as scale and centres the result, and the tests then carry points through
 * ToWindow and ToVirtual on the same box.
 */
using System.Numerics;
using Klondike.Desktop.Window;
using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// Offsets are whole pixels: 541 by 960 scales by 0.75 to a width of 540, and half of the one
    /// spare pixel becomes 0, not 0.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1.0f, 0f, 0f)]
    [InlineData(360, 800, 0.5f, 0f, 80f)]
    [InlineData(1000, 1280, 1.0f, 140f, 0f)]
    [InlineData(1920, 1080, 0.84375f, 656f, 0f)]
    [InlineData(541, 960, 0.75f, 0f, 0f)]
    [InlineData(1441, 1280, 1.0f, 360f, 0f)]
    public void Fit_ScalesToTheTighterSideAndCentresOnWholePixels(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(width, height, 720, 1280);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.True(box.Viewport.Right <= width + 0.01f && box.Viewport.Bottom <= height + 0.01f);
    }

    [Theory]
    [InlineData(360, 800, 0f, 0f)]
    [InlineData(360, 800, 720f, 1280f)]
    [InlineData(1920, 1080, 360f, 640f)]
    [InlineData(1000, 1280, 12.5f, 1000f)]
    public void ToVirtual_UndoesToWindow(int width, int height, float x, float y)
    {
        var box = Letterbox.Fit(width, height, 720, 1280);
        var onWindow = box.ToWindow(new RectF(x, y, 0, 0));

        var back = box.ToVirtual(new Vector2(onWindow.X, onWindow.Y));

        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    [Fact]
    public void ToVirtual_PointsOverTheBarsLieOutsideTheScreen()
    {
        var box = Letterbox.Fit(1000, 1280, 720, 1280);

        // The bars are 140 wide at scale 1, so x = 10 maps to -130 and x = 990 to 850.
        Assert.True(box.ToVirtual(new Vector2(10, 640)).X < 0);
        Assert.True(box.ToVirtual(new Vector2(990, 640)).X > 720);
    }
}
