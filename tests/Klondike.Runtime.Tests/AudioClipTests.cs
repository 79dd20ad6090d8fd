/*
 * Checks that a clip made from a function calls it once, at the first need of the samples, and
 * then keeps the same array.
 */
using Klondike.Runtime.Audio;

namespace Klondike.Runtime.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void AudioClip_SynthesizesOnceWhenItsSamplesAreFirstRead()
    {
        var made = 0;
        var clip = new AudioClip("chime", () =>
        {
            made++;
            return new float[20];
        }, 10);

        Assert.Equal("chime", clip.Name);
        Assert.Equal(10, clip.SampleRate);
        Assert.Equal(0, made);

        // 20 samples at 10 a second last 2 s.
        Assert.Equal(2f, clip.Length);
        var first = clip.Samples;

        Assert.Same(first, clip.Samples);
        Assert.Equal(1, made);
    }
}
