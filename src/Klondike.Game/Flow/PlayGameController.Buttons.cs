using Klondike.Engine;
using Klondike.Game.Platform;
using Klondike.Game.Settings;

namespace Klondike.Game.Flow;

/// <summary>The screen's buttons and their usable states. Every handler but back waits for the open input gate.</summary>
public sealed partial class PlayGameController
{
    public void Hint()
    {
        if (!Config.IsClickCard)
        {
            return;
        }
        Run.Events.RaiseButtonPressed();
        Table.ShowHint();
    }

    public void Undo()
    {
        if (!Config.IsClickCard)
        {
            return;
        }
        Run.Events.RaiseButtonPressed();
        if (isAuto)
        {
            RunAutoWin();
        }
        else
        {
            Table.HandleUndo();
        }
    }

    /// <summary>Opens the settings over the game; the clock keeps counting behind them.</summary>
    public void OnSettingClick()
    {
        if (!Config.IsClickCard)
        {
            return;
        }
        Run.Events.RaiseButtonPressed();
        HidePlayGame();
        Run.SceneManager.SettingController.ShowSetting(true);
        HomeController.StartInsertAd(this);
    }

    /// <summary>Home, with the game in progress kept for Continue.</summary>
    public void OnButtonBackClick()
    {
        Run.Events.RaiseButtonPressed();
        KeepGameInProgress();
        HidePlayGame();
        Run.SceneManager.HomeController.ShowHome(true);
    }

    /// <summary>False also stops the clock; true leaves it stopped.</summary>
    public void ActiveUI(bool isPlay)
    {
        if (!isPlay)
        {
            StopTimeCount();
        }
        m_NewGame.Interactable = isPlay;
        m_Undo.Interactable = isPlay;
        m_Hint.Interactable = isPlay;
    }

    public void ActiveHintButton(bool isShow)
    {
        m_Hint.Interactable = isShow;
        m_Undo.Interactable = isShow;
    }

    public void SetNewGameUsable(bool usable) => m_NewGame.Interactable = usable;

    /// <summary>While shown, the undo button runs the automatic finish instead.</summary>
    public void ShowAutoWinButton(bool isShow)
    {
        isAuto = isShow;
        UndoText.Value = Run.LanguageManager.Translate(isShow ? "Auto" : "撤回");
    }
}
