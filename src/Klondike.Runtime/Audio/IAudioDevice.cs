namespace Klondike.Runtime.Audio;

/// <summary>Where the runtime's audio sources send their sound. The window supplies a real one.</summary>
public interface IAudioDevice
{
    /// <summary>Global volume 0..1, applied to every voice.</summary>
    float MasterVolume { get; set; }

    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a voice and returns its handle.</summary>
    int StartVoice(AudioClip clip, bool loop, float volume);

    void StopVoice(int handle);

    bool IsVoicePlaying(int handle);
}
