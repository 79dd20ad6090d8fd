using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>The first screen: its bar fills over one second, then the home screen opens. It leaves the input gate alone.</summary>
public sealed class LoadingController : GameComponent
{
    public const float LoadingSeconds = 1f;

    public CanvasGroup Loading = null!;

    /// <summary>Drawn filled from 0 (empty) to 1 (full).</summary>
    public Image LoadingBar = null!;

    /// <summary>The same bar on the domestic title overlay, which lies over this screen while it loads.</summary>
    public Image? TitleOverlayBar;

    public void ShowLoading()
    {
        PanelSwitch.Show(Loading);
        Runtime.Tweens.Value(0f, 1f, LoadingSeconds, UpdateLoading).OnComplete(HideLoading);
    }

    public void UpdateLoading(float val)
    {
        LoadingBar.FillAmount = val;
        if (TitleOverlayBar is not null)
        {
            TitleOverlayBar.FillAmount = val;
        }
    }

    public void HideLoading()
    {
        PanelSwitch.Hide(Loading);
        Run.SceneManager.HomeController.ShowHome(false);
    }
}
