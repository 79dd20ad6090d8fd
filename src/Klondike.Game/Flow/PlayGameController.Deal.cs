using System.Collections;
using Klondike.Engine;
using Klondike.Runtime.Timing;
using Klondike.Runtime.Tweening;

namespace Klondike.Game.Flow;

/// <summary>Starting games: the first set-up of the table, and every later deal on the same table.</summary>
public sealed partial class PlayGameController
{
    private Tween? pendingDeal;

    /// <summary>Sets the table up the first time; afterwards the same as <see cref="NewGame"/>.</summary>
    public void StartGame()
    {
        if (isPlayGame)
        {
            NewGame();
            return;
        }
        isPlayGame = true;
        Run.SceneManager.isPlayGame = true;
        isAutoOffered = false;
        BeginDealRecord();
        Table.InitTable();
        Run.SceneManager.SavedGames.Forget();
        ScheduleDeal();
        Time = 0;
        ShowLevel();
        ShowDealNumber();
    }

    public void NewGame()
    {
        Runtime.Log.Info("NewGame Config.IsClickCard = " + (Config.IsClickCard ? "True" : "False"));
        if (!Config.IsClickCard)
        {
            return;
        }
        Run.Events.RaiseButtonPressed();
        ContinueNewGame();
    }

    /// <summary>A new deal, or deal <paramref name="number"/> again.</summary>
    public void ContinueNewGame(int? number = null)
    {
        Runtime.Log.Info("Show ad NewGame");
        PopupController.HidePopup();
        HideAutoPopUp();
        HideLosePopUp();
        var table = Table;
        if (table.isShowAnimation)
        {
            table.StopAnimation();
        }
        ShowAutoWinButton(false);
        isAutoOffered = false;
        // A deal played and not finished is given up.
        RecordLoss();
        BeginDealRecord();
        Keyboard.Forget();
        table.ResetTable(number);
        Run.SceneManager.SavedGames.Forget();
        ScheduleDeal();
        ActiveUI(false);
        Time = 0;
        MoveCount = 0;
        ShowLevel();
        ShowDealNumber();
    }

    /// <summary>
    /// The deal animation after <see cref="DealDelay"/>. A tween, not a timed call, so that the clock's cancel
    /// leaves it alone; a deal still waiting from a deal started a moment before is dropped, or both would run.
    /// </summary>
    private void ScheduleDeal()
    {
        if (pendingDeal is { IsActive: true })
        {
            Runtime.Tweens.Cancel(pendingDeal);
        }
        pendingDeal = Runtime.Tweens.DelayedCall(DealDelay, Table.CHIABAI);
    }

    /// <summary>The entry for the news that an interstitial has closed: a short wait, then the next deal.</summary>
    public void OnHideIntertitialBanner()
    {
        loadingForAd.SetActive(true);
        StartCoroutine(WaitForContinueNewGame());
    }

    public IEnumerator WaitForContinueNewGame()
    {
        yield return new WaitForSeconds(SceneManager.TIME_DELAY_SHOW_LOADING);
        loadingForAd.SetActive(false);
        ContinueNewGame();
    }
}
