using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>An alternative entry panel with start and settings buttons; it leaves the input gate alone.</summary>
public sealed class MainMenuController : Component
{
    public CanvasGroup HomeMenu = null!;

    public void ShowHome() => PanelSwitch.Show(HomeMenu);

    public void HideHome() => PanelSwitch.Hide(HomeMenu);

    public void OnStartGameClick()
    {
        HideHome();
        SceneManager.instance.HomeController.ShowHome(false);
    }

    public void OnSettingClick()
    {
        HideHome();
        SceneManager.instance.SettingController.ShowSetting(false);
    }
}
