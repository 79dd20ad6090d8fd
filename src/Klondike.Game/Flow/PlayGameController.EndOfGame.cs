
namespace Klondike.Game.Flow;

/// <summary>Wins, losses and storing a result.</summary>
public sealed partial class PlayGameController
{
    /// <summary>Stops the clock and opens the result popup with this game's time.</summary>
    public void ShowWin()
    {
        StopTimeCount();
        RecordWin();
        isAutoOffered = true;
        Run.Events.RaiseGameWon();
        PopupController.ShowPopup(m_Time);
        ActiveUI(false);
    }

    /// <summary>The arcade popup's next: store the result, move to the next level and play the win animation.</summary>
    public void RunWin()
    {
        SaveGame();
        Run.SceneManager.MapController.NextLevel();
        PopupController.HidePopup();
        Table.ShowAnimationWIn();
        Table.EnablekAllCard();
    }

    /// <summary>Classic: the time joins the best times. Arcade: stars and score by time go into the level played.</summary>
    public void SaveGame()
    {
        var manager = Run.SceneManager;
        if (manager.m_GameMode == SceneManager.GameMode.Classis)
        {
            manager.SaveTopScore(m_Time);
            return;
        }
        if (manager.CurrentMapData is { } level)
        {
            level.Star = ArcadeScore.Stars(m_Time);
            level.Score = ArcadeScore.Score(m_Time);
        }
        manager.SavePoint();
    }

    public void ShowLose()
    {
        RecordLoss();
        isAutoOffered = true;
        LosePopUp.SetActive(true);
        ActiveHintButton(false);
        ActiveUI(false);
        Run.Events.RaiseGameLost();
    }

    /// <summary>The lose popup's button: a new deal.</summary>
    public void RunLose()
    {
        Run.Events.RaiseLoseNoticeClosed();
        Run.Events.RaiseButtonPressed();
        HideLosePopUp();
        Table.EnablekAllCard();
        NewGame();
    }

    /// <summary>The lose popup's replay: the same deal again.</summary>
    public void RunLoseReplay()
    {
        Run.Events.RaiseLoseNoticeClosed();
        Run.Events.RaiseButtonPressed();
        HideLosePopUp();
        ReplayDeal();
    }

    public void ShowCannotBeWon()
    {
        isAutoOffered = true;
        CannotWinPopUp.SetActive(true);
        ActiveHintButton(false);
        ActiveUI(false);
        Run.Events.RaiseGameLost();
    }

    /// <summary>The cannot-be-won popup's undo: the game goes on from the move before.</summary>
    public void RunUndoFromLose()
    {
        Run.Events.RaiseLoseNoticeClosed();
        HideLosePopUp();
        Table.EnablekAllCard();
        ActiveUI(true);
        Config.IsClickCard = true;
        Undo();
    }

    public void HideLosePopUp()
    {
        LosePopUp.SetActive(false);
        CannotWinPopUp.SetActive(false);
    }
}
