using Klondike.Runtime;

namespace Klondike.Game.Settings;

/// <summary>
/// The player's sound switch, one string in the preference store: "TRUE" means off, anything else on. It
/// plays nothing itself; the settings panel reads it and mutes the game through the audio controller.
/// </summary>
public sealed class SoundManager : GameComponent
{
    /// <summary>The switch's key in the preference store.</summary>
    public const string IS_OFF_MUSIC = StoredKeys.SoundName;

    /// <summary>Rewrites the stored switch as exactly "TRUE" or "FALSE" from the first launch on.</summary>
    protected override void Awake()
    {
        Run.Publish(this);
        if (IsOnAudio())
        {
            PlayBgMusic();
        }
        else
        {
            PauseBgMusic();
        }
    }

    public bool IsOnAudio() => StoredKeys.Sound.Read(Runtime.Preferences) != StoredKeys.SoundOff;

    public void OnOffSound()
    {
        if (IsOnAudio())
        {
            PauseBgMusic();
        }
        else
        {
            PlayBgMusic();
        }
    }

    /// <summary>Stores the switch as on; no sound starts.</summary>
    public void PlayBgMusic() => StoredKeys.Sound.Write(Runtime.Preferences, StoredKeys.SoundOn);

    /// <summary>Stores the switch as off; no sound stops.</summary>
    public void PauseBgMusic() => StoredKeys.Sound.Write(Runtime.Preferences, StoredKeys.SoundOff);
}
