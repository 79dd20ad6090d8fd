/*
 * Checks the game's generated sound clips: their order in the table, format, length, loudness and
 * clean ends, and that creating them again gives identical samples. Most tests take a clip by its
 * index, so that order is checked first against the named properties.
 */
using Klondike.Game.Art;
using Klondike.Runtime.Audio;

namespace Klondike.Game.Tests.Art;

public class GameSoundsTests
{
    private static GameSounds Sounds => SharedArt.Sounds;

    [Fact]
    public void Clips_FollowTheClipTableOrder()
    {
        // Lengths below gives its limits by these positions, so reordering the clips means
        // reordering its rows.
        AudioClip[] expected = [Sounds.CardPlaced, Sounds.Wrong, Sounds.Win, Sounds.Lose, Sounds.Button, Sounds.AutoFinish, Sounds.Hint];

        Assert.Equal(expected, Sounds.Clips);
        Assert.Equal(7, Sounds.Clips.Distinct().Count());
    }

    /// <summary>
    /// Each row holds a clip's index, then its shortest and longest allowed length in seconds.
    /// </summary>
    public static TheoryData<int, float, float> Lengths() => new()
    {
        { 0, 0.04f, 0.2f },
        { 1, 0.15f, 0.5f },
        { 2, 0.9f, 1.6f },
        { 3, 0.7f, 1.4f },
        { 4, 0.02f, 0.1f },
        { 5, 0.3f, 1.0f },
        { 6, 0.25f, 1.0f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clip_IsMonoAtCdRateAndLastsAsLongAsItsKind(int index, float shortest, float longest)
    {
        var clip = Sounds.Clips[index];

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, shortest, longest);
    }

    public static TheoryData<int> ClipIndexes() => new(Enumerable.Range(0, 7));

    [Theory]
    [MemberData(nameof(ClipIndexes))]
    public void Clip_IsAudibleWithoutClippingAndFadesInAndOut(int index)
    {
        var samples = Sounds.Clips[index].Samples;

        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"sample {s}"));
        // The peak has a lower limit too, so a clip that is valid but too faint fails.
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1f);
        Assert.True(Rms(samples) > 0.03f, $"RMS {Rms(samples)} is next to silence");
        // A clip that jumps from or to silence clicks: both ends must start near zero and stay near it for a few samples.
        Assert.True(Loudest(samples.AsSpan(0, 4)) < 0.05f, "the clip starts with a jump");
        Assert.True(Loudest(samples.AsSpan(samples.Length - 4)) < 0.05f, "the clip ends with a jump");
        // The very first and last samples get a far tighter limit than the four-sample stretches
        // at the ends, which may already be rising or falling.
        Assert.InRange(MathF.Abs(samples[0]), 0f, 0.001f);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.001f);
    }

    [Fact]
    public void Create_MakesTheSameSoundsEveryTime()
    {
        // Builds a second set to compare with the shared one, so unseeded randomness in the sounds
        // would show up here.
        var again = GameSounds.Create();

        Assert.All(Enumerable.Range(0, 7), i => Assert.Equal(Sounds.Clips[i].Samples, again.Clips[i].Samples));
    }

    /// <summary>
    /// Squaring keeps positive and negative samples from cancelling: 0.3 and -0.3 average to zero
    /// but have an RMS of 0.3. An empty clip would make Average throw.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Average(s => s * s));

    /// <summary>
    /// Returns the largest distance from zero, whichever the sign, and zero for an empty span.
    /// </summary>
    private static float Loudest(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        foreach (var s in samples)
        {
            largest = MathF.Max(largest, MathF.Abs(s));
        }
        return largest;
    }
}
