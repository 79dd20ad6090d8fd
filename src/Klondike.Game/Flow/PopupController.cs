using System.Globalization;
using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Platform;
using Klondike.Runtime;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// The popup over a won game. Arcade: the level and one to three stars, with retry and next; the result is
/// stored only by next. Classic: the best times stored so far and this game's time, which is stored at once.
/// Either button closes it and starts the win animation, after which a new deal follows.
/// </summary>
public sealed class PopupController : GameComponent
{
    public static readonly Vector3 ShownPosition = new(0f, 156f, 0f);

    public CanvasGroup Alpha = null!;
    public GameObject Panel = null!;

    /// <summary>The group of star pictures (arcade).</summary>
    public GameObject Stars = null!;

    public GameObject[] Star = [];
    public Text Level = null!;

    /// <summary>The arcade win's time and score, under its level.</summary>
    public Text ArcadeResult = null!;

    /// <summary>The group of best-time rows (classic).</summary>
    public GameObject TopScore = null!;

    public Text[] Top = [];
    public Text YourScore = null!;
    public Button Retry = null!;

    public void ShowPopup(int time)
    {
        PanelSwitch.Show(Alpha, ShownPosition);
        Panel.SetActive(true);
        var manager = Run.SceneManager;
        if (manager.m_GameMode == SceneManager.GameMode.Classis)
        {
            ShowPopUpModeClassis(time, manager.GetTopScore());
        }
        else
        {
            ShowPopUpModeArcade(time);
        }
        Config.IsClickCard = false;
    }

    public void ShowPopUpModeArcade(int time)
    {
        Stars.SetActive(true);
        Retry.GameObject.SetActive(true);
        var stars = ArcadeScore.Stars(time);
        for (var i = 0; i < Star.Length; i++)
        {
            Star[i].SetActive(i < stars);
        }
        var manager = Run.SceneManager;
        var level = Math.Min(manager.CurrentLevel + 1, manager.MapNumber * manager.LevelPerMap);
        Level.Value = string.Format(CultureInfo.InvariantCulture, Run.LanguageManager.Translate("关卡 {0}"), level);
        var language = Run.LanguageManager;
        ArcadeResult.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}   {2} {3}", language.Translate("时间"),
            ClockText.Format(time), language.Translate("得分"), ArcadeScore.Score(time));
        if (level >= 1 && level % manager.NumberLevelShowPopUp == 0
            && StoredKeys.RatePrompt.Read(Runtime.Preferences) == 0)
        {
            manager.PopUpRateController.ShowPopUpRate();
        }
    }

    /// <summary>Lists the times stored before this game; an empty slot keeps the row's text.</summary>
    public void ShowPopUpModeClassis(int time, List<int> topscore)
    {
        Retry.GameObject.SetActive(true);
        TopScore.SetActive(true);
        for (var i = 0; i < topscore.Count && i < Top.Length; i++)
        {
            if (topscore[i] != StoredKeys.NoTime)
            {
                Top[i].Value = string.Format(CultureInfo.InvariantCulture, "{0}   {1}",
                    Run.LanguageManager.Translate("第 ") + (i + 1).ToString(CultureInfo.InvariantCulture), ResultTime(topscore[i]));
            }
        }
        YourScore.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Run.LanguageManager.Translate("你的分数 :"), ResultTime(time));
        Run.SceneManager.PlayGameController.SaveGame();
    }

    public void HidePopup()
    {
        PanelSwitch.Hide(Alpha);
        Panel.SetActive(true);
        Stars.SetActive(false);
        TopScore.SetActive(false);
        foreach (var star in Star)
        {
            star.SetActive(false);
        }
        Config.IsClickCard = true;
    }

    /// <summary>Replays the deal just won from its start; an arcade result is not stored, the level stays the current one.</summary>
    public void OnButtonRetryClick()
    {
        Run.Events.RaiseResultClosed();
        Run.Events.RaiseButtonPressed();
        HidePopup();
        Run.SceneManager.PlayGameController.ReplayDeal();
    }

    public void OnButtonNextClick()
    {
        Run.Events.RaiseResultClosed();
        Run.Events.RaiseButtonPressed();
        if (Run.SceneManager.m_GameMode == SceneManager.GameMode.Arcade)
        {
            Run.SceneManager.PlayGameController.RunWin();
            return;
        }
        HidePopup();
        Run.Table.ShowAnimationWIn();
        Run.Table.EnablekAllCard();
    }

    private static string ResultTime(int seconds) => ClockText.Format(seconds);
}
