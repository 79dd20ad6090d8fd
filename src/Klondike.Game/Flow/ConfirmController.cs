namespace Klondike.Game.Flow;

/// <summary>
/// Asks before the game in progress is given up: the player's yes (its button or Enter) runs what was asked for,
/// a no (its button or the back key) leaves the game as it was.
/// </summary>
public sealed class ConfirmController : OverlayController
{
    private Action? pending;

    /// <summary>Enter says yes, as Escape says no.</summary>
    protected override void Update()
    {
        if (IsShown && Runtime.Input.GetKeyDown(Klondike.Runtime.Input.Key.Enter))
        {
            OnGiveUpClick();
        }
    }

    /// <summary>Opens the question; <paramref name="giveUp"/> runs only on yes, after the question has closed.</summary>
    public void Ask(Action giveUp)
    {
        pending = giveUp;
        Show();
    }

    public void OnGiveUpClick()
    {
        Run.Events.RaiseButtonPressed();
        var giveUp = pending;
        pending = null;
        Hide();
        giveUp?.Invoke();
    }
}
