using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>The first screen: its bar fills over one second, then the home screen opens. It leaves the input gate alone.</summary>
public sealed class LoadingController : GameComponent
{
    public const float LoadingSeconds = 1f;

    public CanvasGroup Loading = null!;

    /// <summary>Drawn filled from 0 (empty) to 1 (full).</summary>
    public Image LoadingBar = null!;

    public void ShowLoading()
    {
        PanelSwitch.Show(Loading);
        Runtime.Tweens.Value(0f, 1f, LoadingSeconds, UpdateLoading).OnComplete(HideLoading);
    }

    public void UpdateLoading(float val) => LoadingBar.FillAmount = val;

    public void HideLoading()
    {
        PanelSwitch.Hide(Loading);
        Run.SceneManager.HomeController.ShowHome(false);
    }
}
