using Klondike.Runtime.Audio;

namespace Klondike.Desktop.Audio;

/// <summary>The few things the mixer asks of a sound library; ids are the backend's own.</summary>
internal interface ISoundBackend : IDisposable
{
    float MasterVolume { get; set; }

    /// <summary>Loads a clip's samples once; voices of it share them.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>Starts a new voice of a loaded clip from its beginning.</summary>
    int StartVoice(int clipId, float volume);

    /// <summary>Plays a voice again from its beginning.</summary>
    void Restart(int voiceId);

    /// <summary>Stops a voice and frees it; its id is not used again.</summary>
    void ReleaseVoice(int voiceId);

    bool IsPlaying(int voiceId);
}
