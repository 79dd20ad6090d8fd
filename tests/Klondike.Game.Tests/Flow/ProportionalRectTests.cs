/*
 * Checks the components that scale a rectangle with the screen, one driven by height and one by
 * width. Build gives a panel its authored rectangle and the screen it was authored for, and the
 * runtime applies the scaling when a frame runs, so nothing can be asserted before driver.Frames.
 */
using System.Numerics;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Flow;

public class ProportionalRectTests
{
    private static readonly RectF Authored = new(100f, -50f, 400f, 200f);

    /// <summary>
    /// The authored screen is 800 by 1280. 2560 / 1280 and 1600 / 800 both give 2, while the other
    /// side gives 1.35 or 1, so scaling by the wrong side would fail.
    /// </summary>
    public static TheoryData<bool, int, int> Screens => new()
    {
        // Height-driven on a taller screen, width-driven on a wider one: both double the rectangle.
        { true, 1080, 2560 },
        { false, 1600, 1280 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ApplyTransformation_KeepsTheShareOfTheDrivingSide(bool byHeight, int width, int height)
    {
        using var driver = RuntimeDriver.Create(o => o with { ScreenWidth = width, ScreenHeight = height });
        var sized = Build(driver.Runtime, byHeight, onlyOnStart: false);

        driver.Frames();

        Assert.Equal(new Vector2(200f, -100f), sized.rect.AnchoredPosition);
        Assert.Equal(new Vector2(800f, 400f), sized.rect.Size);
    }

    [Theory]
    [InlineData(true, new[] { 10f, 10f })]
    [InlineData(false, new[] { 800f, 400f })]
    public void CaclulcateOnlyOntStart_LeavesLaterChangesAlone(bool onlyOnStart, float[] expected)
    {
        using var driver = RuntimeDriver.Create(o => o with { ScreenWidth = 1080, ScreenHeight = 2560 });
        var sized = Build(driver.Runtime, byHeight: true, onlyOnStart);
        driver.Frames();

        // The size is overwritten after the first frame. With the start-only flag the 10 by 10
        // stays; without it the next frame restores 800 by 400.
        sized.rect.Size = new Vector2(10f, 10f);
        driver.Frames();

        Assert.Equal(new Vector2(expected[0], expected[1]), sized.rect.Size);
    }

    private static ProportionalRect Build(GameRuntime runtime, bool byHeight, bool onlyOnStart)
    {
        var panel = runtime.CreateObject("Panel", runtime.CreateCanvas("Canvas"));
        ProportionalRect sized = byHeight ? panel.AddComponent<UIHightDependence>() : panel.AddComponent<UIWidthDependence>();
        // These values must be set before the first frame, because that is when the start-only
        // variant does its one calculation.
        sized.InitialRect = Authored;
        sized.InitialScreen = new RectF(0f, 0f, 800f, 1280f);
        sized.CaclulcateOnlyOntStart = onlyOnStart;
        return sized;
    }
}
