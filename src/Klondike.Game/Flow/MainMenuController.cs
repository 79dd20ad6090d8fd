using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>An alternative entry panel with start and settings buttons; it leaves the input gate alone.</summary>
public sealed class MainMenuController : GameComponent
{
    public CanvasGroup HomeMenu = null!;

    public void ShowHome() => PanelSwitch.Show(HomeMenu);

    public void HideHome() => PanelSwitch.Hide(HomeMenu);

    public void OnStartGameClick()
    {
        HideHome();
        Run.SceneManager.HomeController.ShowHome(false);
    }

    public void OnSettingClick()
    {
        HideHome();
        Run.SceneManager.SettingController.ShowSetting(false);
    }
}
