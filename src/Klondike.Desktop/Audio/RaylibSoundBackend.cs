/*
 * Plays the mixer's sounds through raylib. LoadClip uploads a clip once and returns an id, from
 * which StartVoice makes an alias that the other voice methods look up by its own id. Clips stay
 * loaded until Dispose, which also closes the audio device, so it must be the last call.
 */
using Klondike.Runtime.Audio;
using Raylib_cs;

namespace Klondike.Desktop.Audio;

/// <summary>Raylib's audio: one sound per clip, one alias of it per voice. Needs an open audio device.</summary>
internal sealed class RaylibSoundBackend : ISoundBackend
{
    private const uint FloatSampleBits = 32;

    /// <summary>
    /// A clip's id is its index here, so entries can't be removed singly without shifting later
    /// ids.
    /// </summary>
    private readonly List<Sound> _clips = [];
    private readonly Dictionary<int, Sound> _voices = [];
    /// <summary>
    /// Raised before use: the first voice gets 1, and releasing a voice doesn't free its number.
    /// </summary>
    private int _lastVoice;
    private float _masterVolume = 1f;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = value;
            Raylib.SetMasterVolume(value);
        }
    }

    public unsafe int LoadClip(AudioClip clip)
    {
        // Pinned so the garbage collector can't move the array while raylib reads it through the
        // raw pointer.
        fixed (float* samples = clip.Samples)
        {
            // Raylib copies the samples into the device's format, so the array can go afterwards.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = FloatSampleBits,
                Channels = 1,
                Data = samples,
            };
            _clips.Add(Raylib.LoadSoundFromWave(wave));
        }
        return _clips.Count - 1;
    }

    public int StartVoice(int clipId, float volume)
    {
        var alias = Raylib.LoadSoundAlias(_clips[clipId]);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _voices[++_lastVoice] = alias;
        return _lastVoice;
    }

    /// <summary>
    /// Throws KeyNotFoundException for a released id, whereas ReleaseVoice ignores one and
    /// IsPlaying returns false.
    /// </summary>
    public void Restart(int voiceId) => Raylib.PlaySound(_voices[voiceId]);

    public void ReleaseVoice(int voiceId)
    {
        if (_voices.Remove(voiceId, out var alias))
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }

    public bool IsPlaying(int voiceId) => _voices.TryGetValue(voiceId, out var alias) && Raylib.IsSoundPlaying(alias);

    public void Dispose()
    {
        // Aliases borrow their clip's samples, so they go first.
        foreach (var alias in _voices.Values)
        {
            Raylib.UnloadSoundAlias(alias);
        }
        _voices.Clear();
        foreach (var sound in _clips)
        {
            Raylib.UnloadSound(sound);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
