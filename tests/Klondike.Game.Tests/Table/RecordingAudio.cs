using Klondike.Runtime.Audio;

namespace Klondike.Game.Tests.Table;

/// <summary>An audio device that keeps every voice it was asked to start, and whether it still sounds.</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    private readonly List<Voice> voices = [];

    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<Voice> Voices => voices;

    public int StartVoice(AudioClip clip, bool loop, float volume)
    {
        voices.Add(new Voice(clip, loop));
        return voices.Count - 1;
    }

    public void StopVoice(int handle) => voices[handle].Playing = false;

    public bool IsVoicePlaying(int handle) => voices[handle].Playing;

    /// <summary>How many voices of <paramref name="clip"/> were started.</summary>
    public int Started(AudioClip clip) => voices.Count(v => v.Clip == clip);

    internal sealed class Voice(AudioClip clip, bool loop)
    {
        public AudioClip Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public bool Playing { get; set; } = true;
    }
}
