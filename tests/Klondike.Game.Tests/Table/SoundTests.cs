/*
 * Checks how the sound switch is kept in the preferences and which clip the audio controller plays
 * for a call or a game event. SoundManager keeps the switch as text under IS_OFF_MUSIC, while
 * AudioController plays clips from a numbered table and sets the volume of the runtime's listener.
 * Some tests call the controller directly; later ones raise GameEvents and look at the outcome, so
 * they also cover the subscription between the two. Results are read from the list of voices,
 * where a voice stays after it has stopped.
 */
using Klondike.Game.Settings;
using Klondike.Runtime.Audio;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Table;

public class SoundTests
{
    /// <summary>
    /// The key says off, so the sense is reversed: only the exact text TRUE turns sound off. In the
    /// other rows a missing, lower-case or garbled value counts as on and is replaced by FALSE.
    /// </summary>
    [Theory]
    [InlineData(null, true, "FALSE")]
    [InlineData("FALSE", true, "FALSE")]
    [InlineData("true", true, "FALSE")]
    [InlineData("garbled", true, "FALSE")]
    [InlineData("TRUE", false, "TRUE")]
    public void SoundManager_StartUpReadsTheSwitchAndWritesItBackAsTrueOrFalse(string? stored, bool on, string written)
    {
        using var driver = RuntimeDriver.Create();
        // The null row leaves the key unset, as on a first start.
        if (stored is not null)
        {
            driver.Runtime.Preferences.SetString("IS_OFF_MUSIC", stored);
        }

        var manager = driver.Runtime.CreateObject("SoundManager").AddComponent<SoundManager>();
        // The manager has read and rewritten the preference by the end of this first frame.
        driver.Frames(1);

        Assert.Equal(on, manager.IsOnAudio());
        Assert.Equal(written, driver.Runtime.Preferences.GetString("IS_OFF_MUSIC"));
        Assert.Same(manager, GameRun.Of(driver.Runtime).SoundManager);
    }

    [Fact]
    public void SoundManager_SwitchedOffStaysOffAfterARestart()
    {
        using var first = RuntimeDriver.Create();
        var switched = first.Runtime.CreateObject("SoundManager").AddComponent<SoundManager>();
        first.Frames(1);
        switched.OnOffSound();

        // The second driver sees the preferences that the first one wrote.
        using var second = first.Restart();
        var manager = second.Runtime.CreateObject("SoundManager").AddComponent<SoundManager>();
        second.Frames(1);

        Assert.False(manager.IsOnAudio());
        Assert.Equal("TRUE", second.Runtime.Preferences.GetString("IS_OFF_MUSIC"));
    }

    [Fact]
    public void SoundManager_OnOffSoundFlipsTheStoredSwitchBothWays()
    {
        using var scene = TableScene.Create();
        var manager = scene.Builder.SoundManager;

        manager.OnOffSound();
        Assert.False(manager.IsOnAudio());
        Assert.Equal("TRUE", scene.Runtime.Preferences.GetString("IS_OFF_MUSIC"));
        manager.OnOffSound();
        Assert.True(manager.IsOnAudio());
    }

    [Fact]
    public void AudioController_CardSoundReplacesTheLastCardSoundAndOneShotsPlayOn()
    {
        using var scene = TableScene.Create();
        var audio = scene.Builder.AudioController;
        var sounds = scene.Builder.Sounds;

        audio.PlayButton(true);
        audio.PlaySoundSortCard();
        audio.PlaySoundSortCard();

        var voices = scene.Audio.Voices;
        // Voices are listed in the order they started. The second card sound cuts off the first,
        // so the middle entry has stopped while the button's one-shot runs on.
        Assert.Equal([sounds.Button, sounds.CardPlaced, sounds.CardPlaced], voices.Select(v => v.Clip));
        Assert.Equal([true, false, true], voices.Select(v => v.Playing));
    }

    [Fact]
    public void AudioController_StoppingTheWinSoundSilencesEverythingOnTheSource()
    {
        using var scene = TableScene.Create();
        var audio = scene.Builder.AudioController;

        audio.PlayWinGame(true);
        audio.PlaySoundSortCard();
        audio.PlayButton(true);
        // Passing false stops the source, so the card sound and the button fall silent along with
        // the win clip.
        audio.PlayWinGame(false);

        Assert.All(scene.Audio.Voices, v => Assert.False(v.Playing));
        Assert.False(scene.Runtime.Find("AudioController")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>
    /// The numbers are indexes into the table of clips; the test compares clips by reference, so a
    /// reordered table fails here.
    /// </summary>
    public static TheoryData<string, int> OneShots => new()
    {
        { nameof(AudioController.PlaySoundWrong), 1 },
        { nameof(AudioController.PlayWinGame), 2 },
        { nameof(AudioController.PlayLoseGame), 3 },
        { nameof(AudioController.PlayButton), 4 },
        { nameof(AudioController.PlayAutoWin), 5 },
        { nameof(AudioController.PlayShowHint), 6 },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void AudioController_EachCallPlaysItsClipOfTheTable(string call, int clip)
    {
        using var scene = TableScene.Create();
        var audio = scene.Builder.AudioController;
        // Methods with an on/off argument are wrapped to pass true. The last arm takes any other
        // name, so a row added above without its own arm would play the hint clip and fail on the
        // clip comparison.
        Action play = call switch
        {
            nameof(AudioController.PlaySoundWrong) => audio.PlaySoundWrong,
            nameof(AudioController.PlayWinGame) => () => audio.PlayWinGame(true),
            nameof(AudioController.PlayLoseGame) => () => audio.PlayLoseGame(true),
            nameof(AudioController.PlayButton) => () => audio.PlayButton(true),
            nameof(AudioController.PlayAutoWin) => () => audio.PlayAutoWin(true),
            _ => () => audio.PlayShowHint(true),
        };

        play();

        var voice = Assert.Single(scene.Audio.Voices);
        Assert.Same(scene.Builder.Sounds.Clips[clip], voice.Clip);
        Assert.False(voice.Loop);
    }

    [Fact]
    public void AudioController_BackgroundLoopsTheWinClipUntilTurnedOff()
    {
        using var scene = TableScene.Create();
        var audio = scene.Builder.AudioController;

        audio.PlayBackGroundSound();
        // The voice is kept in hand, because turning the background off must stop this very one.
        var voice = Assert.Single(scene.Audio.Voices);
        Assert.Same(scene.Builder.Sounds.Win, voice.Clip);
        Assert.True(voice.Loop);

        audio.OffBackGroundSound();
        Assert.False(voice.Playing);
    }

    [Fact]
    public void AudioController_AClipPastTheTablePlaysNothing()
    {
        using var scene = TableScene.Create();
        var audio = scene.Builder.AudioController;
        // Leaves indexes 0 to 2, while the hint needs 6 and the button 4. Both calls must pass
        // quietly instead of failing on the index.
        audio.Clip = audio.Clip[..3];

        audio.PlayShowHint(true);
        audio.PlayButton(true);

        Assert.Empty(scene.Audio.Voices);
    }

    [Fact]
    public void AudioController_MuteSetsTheWholeGamesVolume()
    {
        using var scene = TableScene.Create();
        var audio = scene.Builder.AudioController;

        audio.Mute(true);
        // Muting works on the listener, so it covers the whole game's sound and not just the
        // controller's own source.
        Assert.Equal(0f, scene.Runtime.AudioListener.Volume);
        Assert.True(audio.isMute);
        audio.Mute(false);
        Assert.Equal(1f, scene.Runtime.AudioListener.Volume);
    }

    [Fact]
    public void AudioController_TakesTheSourceOnItsOwnObjectWhenNoneIsGiven()
    {
        using var scene = TableScene.Create();

        Assert.Same(scene.Runtime.Find("AudioController")!.GetComponent<AudioSource>(), scene.Builder.AudioController.m_Control);
    }

    /// <summary>
    /// A placed card and a turned page share one clip. The constants index the same table as the
    /// numbers in OneShots.
    /// </summary>
    public static TheoryData<string, int> HeardEvents => new()
    {
        { nameof(GameEvents.CardPlaced), AudioController.SortCardClip },
        { nameof(GameEvents.PageTurned), AudioController.SortCardClip },
        { nameof(GameEvents.MoveRefused), AudioController.WrongClip },
        { nameof(GameEvents.HintsShown), AudioController.ShowHintClip },
        { nameof(GameEvents.ButtonPressed), AudioController.ButtonClip },
        { nameof(GameEvents.GameWon), AudioController.WinClip },
        { nameof(GameEvents.GameLost), AudioController.LoseClip },
        { nameof(GameEvents.AutoWinOffered), AudioController.AutoWinClip },
    };

    [Theory]
    [MemberData(nameof(HeardEvents))]
    public void AudioController_PlaysTheClipOfEachEventRaised(string happening, int clip)
    {
        using var scene = TableScene.Create();

        // The controller is not called here; it must already be listening to this game's events.
        Raise(scene.Run.Events, happening);

        var voice = Assert.Single(scene.Audio.Voices);
        Assert.Same(scene.Builder.Sounds.Clips[clip], voice.Clip);
        Assert.True(voice.Playing);
    }

    [Theory]
    [InlineData(nameof(GameEvents.ResultClosed))]
    [InlineData(nameof(GameEvents.LoseNoticeClosed))]
    public void AudioController_ClosingAResultSilencesTheSource(string happening)
    {
        using var scene = TableScene.Create();
        var events = scene.Run.Events;
        // Two sounds are running, and the button's has nothing to do with the result, so the check
        // shows that closing silences the whole source.
        events.RaiseGameWon();
        events.RaiseButtonPressed();

        Raise(events, happening);

        Assert.Equal(2, scene.Audio.Voices.Count);
        Assert.All(scene.Audio.Voices, v => Assert.False(v.Playing));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void AudioController_TheSoundSwitchSetsTheVolume(bool on, float volume)
    {
        using var scene = TableScene.Create();
        // Half volume is neither expected value, so the test passes only if the event sets the
        // volume.
        scene.Runtime.AudioListener.Volume = 0.5f;

        scene.Run.Events.RaiseSoundSwitched(on);

        Assert.Equal(volume, scene.Runtime.AudioListener.Volume);
        Assert.Equal(!on, scene.Builder.AudioController.isMute);
    }

    [Fact]
    public void AudioController_GoneWithItsObjectHearsNothingMore()
    {
        using var scene = TableScene.Create();
        scene.Builder.AudioController.GameObject.Destroy();
        // A frame lets the destruction take effect before the events are raised.
        scene.Driver.Frames(1);

        scene.Run.Events.RaiseButtonPressed();
        scene.Run.Events.RaiseCardPlaced();

        Assert.Empty(scene.Audio.Voices);
    }

    private static void Raise(GameEvents events, string happening)
    {
        // The method groups bind to the given events object, and the chosen one runs only at the
        // end. A name without an arm throws, so a mistyped row can't pass unnoticed.
        Action raise = happening switch
        {
            nameof(GameEvents.CardPlaced) => events.RaiseCardPlaced,
            nameof(GameEvents.PageTurned) => events.RaisePageTurned,
            nameof(GameEvents.MoveRefused) => events.RaiseMoveRefused,
            nameof(GameEvents.HintsShown) => events.RaiseHintsShown,
            nameof(GameEvents.ButtonPressed) => events.RaiseButtonPressed,
            nameof(GameEvents.GameWon) => events.RaiseGameWon,
            nameof(GameEvents.GameLost) => events.RaiseGameLost,
            nameof(GameEvents.AutoWinOffered) => events.RaiseAutoWinOffered,
            nameof(GameEvents.ResultClosed) => events.RaiseResultClosed,
            nameof(GameEvents.LoseNoticeClosed) => events.RaiseLoseNoticeClosed,
            _ => throw new ArgumentOutOfRangeException(nameof(happening), happening, "Not an event of the game."),
        };
        raise();
    }
}
