using Klondike.Runtime;
using Klondike.Runtime.Audio;

namespace Klondike.Game.Settings;

/// <summary>
/// Every sound effect of the game goes through this one source, so a new card sound cuts the previous one
/// off and stopping the win or lose sound silences whatever else the source is playing. The global volume
/// is the runtime's listener. It plays what the table and the screens raise on the run's events.
/// </summary>
public sealed class AudioController : GameComponent
{
    public const int SortCardClip = 0;
    public const int WrongClip = 1;
    public const int WinClip = 2;
    public const int LoseClip = 3;
    public const int ButtonClip = 4;
    public const int AutoWinClip = 5;
    public const int ShowHintClip = 6;

    /// <summary>When the scene leaves it unset, the source on this object is taken.</summary>
    public AudioSource? m_Control;

    /// <summary>The clip table: card placed, wrong move, win (also the background loop), lose, button, automatic finish, hint.</summary>
    public AudioClip[] Clip = [];

    /// <summary>The last value given to <see cref="Mute"/>.</summary>
    public bool isMute;

    protected override void Awake()
    {
        m_Control ??= GetComponent<AudioSource>();
        var events = Run.Events;
        events.CardPlaced += PlaySoundSortCard;
        events.PageTurned += PlaySoundSortCard;
        events.MoveRefused += PlaySoundWrong;
        events.HintsShown += ShowHint;
        events.ButtonPressed += Button;
        events.GameWon += Win;
        events.GameLost += Lose;
        events.ResultClosed += StopWin;
        events.LoseNoticeClosed += StopLose;
        events.AutoWinOffered += AutoWin;
        events.SoundSwitched += Switched;
    }

    protected override void OnDestroy()
    {
        var events = Run.Events;
        events.CardPlaced -= PlaySoundSortCard;
        events.PageTurned -= PlaySoundSortCard;
        events.MoveRefused -= PlaySoundWrong;
        events.HintsShown -= ShowHint;
        events.ButtonPressed -= Button;
        events.GameWon -= Win;
        events.GameLost -= Lose;
        events.ResultClosed -= StopWin;
        events.LoseNoticeClosed -= StopLose;
        events.AutoWinOffered -= AutoWin;
        events.SoundSwitched -= Switched;
    }

    public void PlaySoundSortCard() => PlayCurrent(SortCardClip, loop: false);

    public void PlaySoundWrong() => PlayOneShot(WrongClip, true);

    public void PlayBackGroundSound() => PlayCurrent(WinClip, loop: true);

    public void OffBackGroundSound()
    {
        if (m_Control is null)
        {
            return;
        }

        m_Control.Loop = false;
        m_Control.Stop();
    }

    public void PlayWinGame(bool on) => PlayOneShot(WinClip, on);

    public void PlayLoseGame(bool on) => PlayOneShot(LoseClip, on);

    public void PlayButton(bool on) => PlayOneShot(ButtonClip, on);

    public void PlayAutoWin(bool on) => PlayOneShot(AutoWinClip, on);

    public void PlayShowHint(bool on) => PlayOneShot(ShowHintClip, on);

    public void Mute(bool ismute)
    {
        isMute = ismute;
        Runtime.AudioListener.Volume = ismute ? 0f : 1f;
    }

    private void ShowHint() => PlayShowHint(true);

    private void Button() => PlayButton(true);

    private void Win() => PlayWinGame(true);

    private void Lose() => PlayLoseGame(true);

    private void StopWin() => PlayWinGame(false);

    private void StopLose() => PlayLoseGame(false);

    private void AutoWin() => PlayAutoWin(true);

    private void Switched(bool on) => Mute(!on);

    private void PlayCurrent(int index, bool loop)
    {
        if (m_Control is null || index >= Clip.Length)
        {
            return;
        }

        m_Control.Clip = Clip[index];
        m_Control.Loop = loop;
        m_Control.Play();
    }

    /// <summary>With <paramref name="on"/> false the whole source stops, whichever call started its sounds.</summary>
    private void PlayOneShot(int index, bool on)
    {
        if (m_Control is null)
        {
            return;
        }

        if (!on)
        {
            m_Control.Stop();
            return;
        }

        if (index < Clip.Length)
        {
            m_Control.PlayOneShot(Clip[index]);
        }
    }
}
