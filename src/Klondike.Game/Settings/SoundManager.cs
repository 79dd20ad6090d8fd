using Klondike.Runtime;

namespace Klondike.Game.Settings;

/// <summary>
/// The player's sound switch, one string in the preference store: "TRUE" means off, anything else on. It
/// plays nothing itself; the settings panel reads it and mutes the game through the audio controller.
/// </summary>
public sealed class SoundManager : GameComponent
{
    public const string SoundOff = "TRUE";
    public const string SoundOn = "FALSE";

    public string IS_OFF_MUSIC = "IS_OFF_MUSIC";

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

    public bool IsOnAudio() => Runtime.Preferences.GetString(IS_OFF_MUSIC) != SoundOff;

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
    public void PlayBgMusic() => Store(SoundOn);

    /// <summary>Stores the switch as off; no sound stops.</summary>
    public void PauseBgMusic() => Store(SoundOff);

    private void Store(string value) => Runtime.Preferences.SetString(IS_OFF_MUSIC, value);
}
