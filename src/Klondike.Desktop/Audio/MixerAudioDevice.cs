using Klondike.Runtime.Audio;

namespace Klondike.Desktop.Audio;

/// <summary>
/// The game's audio device over a sound library. Every voice is its own copy of the clip's sound, so
/// one-shots of the same clip overlap. The library has no looping sounds, so <see cref="Update"/>
/// restarts looping voices that reached their end, and frees one-shots that finished.
/// </summary>
internal sealed class MixerAudioDevice : IAudioDevice, IDisposable
{
    private readonly ISoundBackend _backend;
    private readonly Dictionary<AudioClip, int> _clips = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _lastHandle;

    public MixerAudioDevice(ISoundBackend backend)
    {
        _backend = backend;
    }

    public float MasterVolume
    {
        get => _backend.MasterVolume;
        set => _backend.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    public int StartVoice(AudioClip clip, bool loop, float volume)
    {
        var handle = ++_lastHandle;
        // An empty clip has nothing to play; its handle simply never plays.
        if (clip.Samples.Length == 0)
        {
            return handle;
        }
        if (!_clips.TryGetValue(clip, out var clipId))
        {
            clipId = _backend.LoadClip(clip);
            _clips[clip] = clipId;
        }
        _voices[handle] = new Voice(_backend.StartVoice(clipId, Math.Clamp(volume, 0f, 1f)), loop);
        return handle;
    }

    public void StopVoice(int handle)
    {
        if (_voices.Remove(handle, out var voice))
        {
            _backend.ReleaseVoice(voice.Id);
        }
    }

    public bool IsVoicePlaying(int handle) =>
        _voices.TryGetValue(handle, out var voice) && (voice.Loop || _backend.IsPlaying(voice.Id));

    /// <summary>A looping voice plays: <see cref="Update"/> must come every frame to restart it in time.</summary>
    public bool HasLoopingVoice
    {
        get
        {
            foreach (var voice in _voices.Values)
            {
                if (voice.Loop)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Called once a frame.</summary>
    public void Update()
    {
        _finished.Clear();
        foreach (var (handle, voice) in _voices)
        {
            if (_backend.IsPlaying(voice.Id))
            {
                continue;
            }
            if (voice.Loop)
            {
                _backend.Restart(voice.Id);
            }
            else
            {
                _finished.Add(handle);
            }
        }
        foreach (var handle in _finished)
        {
            StopVoice(handle);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            _backend.ReleaseVoice(voice.Id);
        }
        _voices.Clear();
        _backend.Dispose();
    }

    private readonly record struct Voice(int Id, bool Loop);
}
