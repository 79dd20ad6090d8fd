namespace Klondike.Runtime.Audio;

/// <summary>Plays nothing; used headless and when the machine has no audio device.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int _nextHandle;

    public float MasterVolume { get; set; } = 1f;

    public int StartVoice(AudioClip clip, bool loop, float volume) => ++_nextHandle;

    public void StopVoice(int handle)
    {
    }

    public bool IsVoicePlaying(int handle) => false;
}
