using Xunit.Abstractions;

namespace Klondike.Game.Tests.Stress;

/// <summary>
/// Random input on the whole game for thousands of frames per seed: no exception, and the board sound after
/// every frame. A failure names its seed and frame; run that seed's row alone to replay it. Among the seeds
/// are those that once found a fault (a draw undone mid-flight, a mode switch between a draw and its undo, a
/// second win shown during the win animation).
/// </summary>
[Trait("Category", "Stress")]
public class MonkeyTests(ITestOutputHelper output)
{
    private const int FramesPerSeed = 20_000;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(138)]
    [InlineData(143)]
    [InlineData(150)]
    [InlineData(151)]
    [InlineData(410)]
    [InlineData(419)]
    [InlineData(10015)]
    [InlineData(700011, 54_000)]
    public void Monkey_RandomInputKeepsTheGameSound(int seed, int frames = FramesPerSeed)
    {
        using var monkey = new Monkey(seed);

        monkey.Run(frames);

        output.WriteLine($"seed {seed}: {monkey.Frame} frames, {monkey.Launches} launches, "
            + $"{monkey.CheckedFrames} frames with a game checked, {monkey.RestingFrames} of them at rest");
        // Otherwise the seed never got a game onto the table and checked nothing.
        Assert.True(monkey.RestingFrames > 0, $"seed {seed} never had a dealt game at rest");
    }
}
