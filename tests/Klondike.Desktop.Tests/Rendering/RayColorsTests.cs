/*
 * Checks that Premultiplied scales red, green and blue by alpha / 255 and leaves alpha itself
 * alone: at alpha 51, a fifth, (30, 90, 60) becomes (6, 18, 12).
 */
using Klondike.Desktop.Rendering;
using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Tests.Rendering;

public class RayColorsTests
{
    [Theory]
    [InlineData(255, 255, 255, 255, 255, 255, 255)]
    [InlineData(255, 255, 255, 128, 128, 128, 128)]
    [InlineData(200, 100, 50, 0, 0, 0, 0)]
    [InlineData(30, 90, 60, 51, 6, 18, 12)]
    public void Premultiplied_ScalesColourByAlpha(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        var premultiplied = new Color(r, g, b, a).Premultiplied();

        Assert.Equal((pr, pg, pb, a), (premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A));
    }
}
