namespace Klondike.Runtime.Audio;

/// <summary>Where the runtime's audio sources send their sound. The window supplies a real one.</summary>
public interface IAudioDevice
{
    /// <summary>Global volume 0..1, applied to every voice.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts a voice and returns its handle; a one-shot is a voice that does not loop.</summary>
    int StartVoice(AudioClip clip, bool loop, float volume);

    void StopVoice(int handle);

    bool IsVoicePlaying(int handle);
}
