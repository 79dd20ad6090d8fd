using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// A dialog that opens over whatever screen is in view and closes back to it, as it was: the screen beneath
/// stays shown, and the table's input gate is closed while the dialog is open and given back afterwards.
/// Dialogs opened from an open one lie over it and close first.
/// </summary>
public abstract class OverlayController : GameComponent
{
    /// <summary>The dialog's canvas group.</summary>
    public CanvasGroup Panel = null!;

    private bool gateBefore;

    public bool IsShown => PanelSwitch.IsShown(Panel);

    public void Show()
    {
        if (IsShown)
        {
            return;
        }
        gateBefore = Config.IsClickCard;
        PanelSwitch.Show(Panel);
        Config.IsClickCard = false;
        Refresh();
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }
        PanelSwitch.Hide(Panel);
        Config.IsClickCard = gateBefore;
    }

    /// <summary>The dialog's back button.</summary>
    public void OnBackClick()
    {
        Run.Events.RaiseButtonPressed();
        Hide();
    }

    /// <summary>Fills the dialog from what it shows, every time it opens.</summary>
    protected virtual void Refresh()
    {
    }
}
