namespace Klondike.Game.Flow;

/// <summary>
/// Keeping the game in progress: it is written to the store when the player leaves it (home, the back key, the
/// window closed, the process told to end) and taken up again, exactly as it was, by Continue.
/// </summary>
public sealed partial class PlayGameController
{
    /// <summary>Writes the game in progress to the store; a game without moves, won or lost has nothing to keep.</summary>
    public void KeepGameInProgress()
    {
        if (!HasGameInProgress)
        {
            return;
        }
        var manager = Run.SceneManager;
        manager.SavedGames.Keep(new SavedGame(manager.m_GameMode, manager.CurrentLevel, m_Time, Table.DealNumber, countedMode,
            Run.Compute.Game.Clone()));
    }

    /// <summary>Puts a kept game on the table as it was left: position, clock, moves, mode, level and deal number.</summary>
    public void TakeUp(SavedGame saved)
    {
        var manager = Run.SceneManager;
        manager.m_GameMode = saved.Mode;
        if (saved.Mode == SceneManager.GameMode.Arcade)
        {
            manager.CurrentLevel = saved.Level;
            manager.CurrentMapData = manager.LevelRecord(saved.Level);
        }
        if (!isPlayGame)
        {
            isPlayGame = true;
            manager.isPlayGame = true;
            Table.InitTable();
        }
        if (pendingDeal is { IsActive: true })
        {
            Runtime.Tweens.Cancel(pendingDeal);
        }
        PopupController.HidePopup();
        AutoWinPopUp.SetActive(false);
        HideLosePopUp();
        if (Table.isShowAnimation)
        {
            Table.StopAnimation();
        }
        ShowAutoWinButton(false);
        isAutoOffered = false;
        StopTimeCount();
        Keyboard.Forget();
        Run.Compute.Load(saved.Position);
        Table.DealNumber = saved.DealNumber;
        Table.ShowGame();
        countedMode = saved.Counted;
        isDealRecorded = false;
        m_MoveCount = saved.Position.Moves;
        ShowMove(m_MoveCount);
        Time = saved.Time;
        ShowLevel();
        ShowDealNumber();
    }

    /// <summary>
    /// Another game from home or the map: asked first when a game is in progress or kept from an earlier run.
    /// On yes, a kept game nobody took up is given up before <paramref name="start"/> runs.
    /// </summary>
    public void BeforeAnotherGame(Action start)
    {
        if (!HasGameInProgress && Run.SceneManager.SavedGames.Read() is null)
        {
            start();
            return;
        }
        Confirm.Ask(() =>
        {
            if (!HasGameInProgress)
            {
                GiveUpKeptGame();
            }
            start();
        });
    }

    /// <summary>A kept game nobody took up is given up when another game starts over it: its run of wins ends.</summary>
    private void GiveUpKeptGame()
    {
        var kept = Run.SceneManager.SavedGames;
        if (kept.Read() is { Counted: { } mode })
        {
            Run.SceneManager.Statistics.GameLost(mode);
        }
        kept.Forget();
    }

    protected override void OnApplicationQuit() => KeepGameInProgress();
}
