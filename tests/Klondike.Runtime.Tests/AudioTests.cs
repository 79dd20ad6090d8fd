/*
 * Checks which voices an AudioSource starts and stops, and how the listener's volume reaches the
 * device. The recording device drops a voice only on StopVoice, so its Playing table shows exactly
 * what was started and not yet stopped. The constructor gives each test its own device, runtime
 * and source.
 */
using Klondike.Runtime.Audio;
using Klondike.Runtime.Testing;

namespace Klondike.Runtime.Tests;

/// <summary>Keeps every voice playing until it is stopped.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>
    /// The last handle given out. It is raised before use, so handles start at 1 and are not
    /// reused.
    /// </summary>
    private int _next;

    public float MasterVolume { get; set; } = 1f;

    public Dictionary<int, (AudioClip Clip, bool Loop)> Playing { get; } = [];

    public int StartVoice(AudioClip clip, bool loop, float volume)
    {
        Playing[++_next] = (clip, loop);
        return _next;
    }

    /// <summary>
    /// A handle that is not in the table is ignored.
    /// </summary>
    public void StopVoice(int handle) => Playing.Remove(handle);

    public bool IsVoicePlaying(int handle) => Playing.ContainsKey(handle);
}

public sealed class AudioTests : IDisposable
{
    private static readonly AudioClip Card = new("card", new float[10], 10);
    private static readonly AudioClip Win = new("win", new float[10], 10);
    private static readonly AudioClip Button = new("button", new float[10], 10);

    private readonly RecordingAudioDevice _device = new();
    private readonly RuntimeDriver _driver;
    private readonly AudioSource _source;

    public AudioTests()
    {
        _driver = RuntimeDriver.Create(o => o with { Audio = _device });
        _source = _driver.Runtime.CreateObject("Audio").AddComponent<AudioSource>();
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Play_ReplacesTheCurrentClipAndLeavesOneShotsPlaying()
    {
        _source.PlayOneShot(Button);
        _source.Clip = Card;
        _source.Play();
        _source.Play();

        // The second Play has to stop the voice of the first, or "card" would be listed twice.
        // Names are sorted because a dictionary promises no order.
        Assert.Equal(["button", "card"], _device.Playing.Values.Select(v => v.Clip.Name).Order());
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Stop_SilencesTheCurrentClipAndEveryOneShot()
    {
        _source.Clip = Card;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(Win);
        _source.PlayOneShot(Button);
        var other = _driver.Runtime.CreateObject("Other").AddComponent<AudioSource>();
        other.PlayOneShot(Win);

        _source.Stop();

        Assert.False(_source.IsPlaying);
        // The voice left belongs to the other source, so Stop reaches only the voices of its own
        // source.
        Assert.Single(_device.Playing);
        Assert.True(other.IsPlaying);
    }

    /// <summary>
    /// Volumes above 1 are capped: 3 reaches the device as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void ListenerVolume_SetsTheDevicesMasterVolume(float volume, float expected)
    {
        _driver.Runtime.AudioListener.Volume = volume;

        Assert.Equal(expected, _device.MasterVolume);
    }
}
