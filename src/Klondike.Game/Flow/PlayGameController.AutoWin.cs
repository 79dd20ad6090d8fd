using Klondike.Engine;

namespace Klondike.Game.Flow;

/// <summary>
/// The offer of the automatic finish: made once per deal, as soon as no tableau card is face down and the
/// table is at rest. Declining leaves the undo button as the automatic-finish button until the next deal.
/// </summary>
public sealed partial class PlayGameController
{
    /// <summary>The offer has been made in this deal, or the deal has ended.</summary>
    private bool isAutoOffered;

    /// <summary>The offer paused a running clock; declining it must let the game's time go on.</summary>
    private bool isClockPausedByOffer;

    /// <summary>Plays the offer's sound and holds the buttons while the offer is open.</summary>
    public void ShowAutoWin()
    {
        Run.Events.RaiseAutoWinOffered();
        ActiveUI(false);
    }

    /// <summary>
    /// Sends every remaining card home in sight of the player: the clock and the buttons stop at once, and the
    /// result popup opens when the last card has landed.
    /// </summary>
    public void RunAutoWin()
    {
        Run.Events.RaiseButtonPressed();
        isClockPausedByOffer = false;
        isAutoOffered = true;
        AutoWinPopUp.SetActive(false);
        StopTimeCount();
        ActiveUI(false);
        Table.RunAutoWin(ShowWin);
    }

    public void HideAutoPopUp()
    {
        Run.Events.RaiseButtonPressed();
        AutoWinPopUp.SetActive(false);
        ShowAutoWinButton(true);
        ActiveUI(true);
        if (isClockPausedByOffer)
        {
            isClockPausedByOffer = false;
            isTimeCounting = true;
            InvokeRepeating(AddTime, 1f, 1f);
        }
    }

    private void OfferAutoWinWhenReady()
    {
        if (isAutoOffered || !isPlayGame || !PanelSwitch.IsShown(PlayGame) || !Config.IsClickCard
            || !Run.Compute.ChecAutokWin()
            || Runtime.Tweens.ActiveCount > 0 || Runtime.Input.PointerHeld)
        {
            return;
        }
        isAutoOffered = true;
        isClockPausedByOffer = isTimeCounting;
        ShowAutoWin();
        AutoWinPopUp.SetActive(true);
    }
}
