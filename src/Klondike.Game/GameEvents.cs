namespace Klondike.Game;

/// <summary>
/// What happens on the table and the screens that can be heard. The table and the screens raise these; the
/// sound side listens, so nothing of the game calls audio itself.
/// </summary>
public sealed class GameEvents
{
    /// <summary>A card landed: dealt into a column, moved onto a pile, drawn from the stock, or a step of the win animation.</summary>
    public event Action? CardPlaced;

    /// <summary>A page of the arcade map turned.</summary>
    public event Action? PageTurned;

    /// <summary>A dragged card was refused and goes back.</summary>
    public event Action? MoveRefused;

    public event Action? HintsShown;

    public event Action? ButtonPressed;

    public event Action? GameWon;

    public event Action? GameLost;

    /// <summary>The result popup was left by one of its buttons.</summary>
    public event Action? ResultClosed;

    /// <summary>The lose notice was left by its button.</summary>
    public event Action? LoseNoticeClosed;

    /// <summary>The automatic finish is offered.</summary>
    public event Action? AutoWinOffered;

    /// <summary>The sound switch was shown or turned; true means on.</summary>
    public event Action<bool>? SoundSwitched;

    public void RaiseCardPlaced() => CardPlaced?.Invoke();

    public void RaisePageTurned() => PageTurned?.Invoke();

    public void RaiseMoveRefused() => MoveRefused?.Invoke();

    public void RaiseHintsShown() => HintsShown?.Invoke();

    public void RaiseButtonPressed() => ButtonPressed?.Invoke();

    public void RaiseGameWon() => GameWon?.Invoke();

    public void RaiseGameLost() => GameLost?.Invoke();

    public void RaiseResultClosed() => ResultClosed?.Invoke();

    public void RaiseLoseNoticeClosed() => LoseNoticeClosed?.Invoke();

    public void RaiseAutoWinOffered() => AutoWinOffered?.Invoke();

    public void RaiseSoundSwitched(bool on) => SoundSwitched?.Invoke(on);
}
