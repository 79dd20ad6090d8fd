using Klondike.Runtime.Input;

namespace Klondike.Game.Flow;

/// <summary>
/// The help dialog: the controls of the game, one row each, and the way to the About page. F1 opens it over any
/// screen and closes it again, with the About page if that lies over it.
/// </summary>
public sealed class HelpController : OverlayController
{
    public AboutController About = null!;

    public void OnHelpClick()
    {
        Run.Events.RaiseButtonPressed();
        Show();
    }

    public void OnAboutClick()
    {
        Run.Events.RaiseButtonPressed();
        About.Show();
    }

    protected override void Update()
    {
        // Not over the loading screen: home replaces it by itself, and the dialog would close onto a stale gate.
        if (!Runtime.Input.GetKeyDown(Key.F1) || PanelSwitch.IsShown(Run.SceneManager.LoadingController.Loading))
        {
            return;
        }
        if (IsShown)
        {
            About.Hide();
            Hide();
        }
        else
        {
            Show();
        }
    }
}
