namespace Klondike.Runtime.Audio;

/// <summary>
/// Plays clips on the runtime's audio device: one current clip (which <see cref="Play"/> restarts or replaces)
/// and any number of one-shots beside it. <see cref="Stop"/> silences all of them.
/// </summary>
public sealed class AudioSource : Component
{
    [NotCloned]
    private readonly List<int> _oneShots = [];

    [NotCloned]
    private int? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>The current clip or a one-shot of this source is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            Prune();
            return (_voice is { } voice && Runtime.AudioDevice.IsVoicePlaying(voice)) || _oneShots.Count > 0;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the current clip; one-shots go on.</summary>
    public void Play()
    {
        StopCurrent();
        if (Clip is { } clip)
        {
            _voice = Runtime.AudioDevice.StartVoice(clip, Loop, Volume);
        }
    }

    public void PlayOneShot(AudioClip clip)
    {
        Prune();
        _oneShots.Add(Runtime.AudioDevice.StartVoice(clip, false, Volume));
    }

    public void Stop()
    {
        StopCurrent();
        foreach (var voice in _oneShots)
        {
            Runtime.AudioDevice.StopVoice(voice);
        }
        _oneShots.Clear();
    }

    internal override void OnDetached() => Stop();

    private void StopCurrent()
    {
        if (_voice is { } voice)
        {
            Runtime.AudioDevice.StopVoice(voice);
            _voice = null;
        }
    }

    private void Prune() => _oneShots.RemoveAll(voice => !Runtime.AudioDevice.IsVoicePlaying(voice));
}
