using System.Collections;
using Klondike.Engine;
using Klondike.Game.Platform;
using Klondike.Game.Settings;
using Klondike.Runtime;
using Klondike.Runtime.Timing;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Flow;

/// <summary>
/// The home screen: picks the mode (arcade map or classic game) and leads to the settings. It also keeps
/// asking for a native advertisement every <see cref="loop"/> seconds of real time for the whole run, and
/// hosts the delayed interstitial request the other screens start.
/// </summary>
public sealed class HomeController : GameComponent
{
    /// <summary>The screen's canvas group; the one on this object when the scene leaves it unset.</summary>
    public CanvasGroup Alpha = null!;

    /// <summary>Takes up the kept game; shown only while there is one.</summary>
    public GameObject Continue = null!;

    /// <summary>The screen was reached from a game that has been set up, so the mode buttons deal anew.</summary>
    public bool isPlayGame;

    /// <summary>A copy of the store page's address.</summary>
    public string RateURL = "";

    private float FennickCount;
    private float loop = 20f;

    protected override void Awake()
    {
        if (Alpha is null)
        {
            Alpha = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException("The home screen needs a canvas group.");
        }
    }

    protected override void Start()
    {
        RateURL = Config.URL_RATE;
        if (Run.ADManager is { hasMore: true } bridge)
        {
            bridge.showNative(0, 40, 30);
        }
    }

    protected override double SecondsUntilDue =>
        Run.ADManager is { hasMore: true } ? Math.Max(loop - FennickCount, 0) : double.PositiveInfinity;

    protected override void Update()
    {
        if (Run.ADManager is not { hasMore: true } bridge)
        {
            return;
        }
        FennickCount += Runtime.Time.UnscaledDeltaTime;
        if (FennickCount >= loop)
        {
            FennickCount = 0f;
            bridge.showNative(0, 40, 30);
        }
    }

    public void ShowHome(bool isplay)
    {
        isPlayGame = isplay;
        PanelSwitch.Show(Alpha);
        ShowContinue();
        Config.IsClickCard = false;
    }

    public void HideHome()
    {
        PanelSwitch.Hide(Alpha);
        Config.IsClickCard = true;
    }

    public void OnButtonArcadeClick()
    {
        Run.Events.RaiseButtonPressed();
        Run.SceneManager.m_GameMode = SceneManager.GameMode.Arcade;
        HideHome();
        Run.SceneManager.MapController.ShowMap();
        StartInsertAd(this);
    }

    /// <summary>A new classic deal, asked first over a game in progress or kept.</summary>
    public void OnButtonClassisClick()
    {
        Run.Events.RaiseButtonPressed();
        var play = Run.SceneManager.PlayGameController;
        play.BeforeAnotherGame(() =>
        {
            Run.SceneManager.m_GameMode = SceneManager.GameMode.Classis;
            HideHome();
            play.ShowPlayGame();
            if (isPlayGame)
            {
                play.NewGame();
            }
            else
            {
                play.StartGame();
            }
        });
    }

    /// <summary>The kept game, exactly as it was left.</summary>
    public void OnButtonContinueClick()
    {
        Run.Events.RaiseButtonPressed();
        var manager = Run.SceneManager;
        if (KeptGame() is not { } kept)
        {
            ShowContinue();
            return;
        }
        HideHome();
        manager.PlayGameController.ShowPlayGame();
        manager.PlayGameController.TakeUp(kept);
    }

    /// <summary>Continue is offered while a game is kept that can be taken up.</summary>
    public void ShowContinue() => Continue.SetActive(KeptGame() is not null);

    /// <summary>The kept game; one whose arcade level is not open to play is dropped.</summary>
    private SavedGame? KeptGame()
    {
        var manager = Run.SceneManager;
        if (manager.SavedGames.Read() is not { } kept)
        {
            return null;
        }
        if (kept.Mode == SceneManager.GameMode.Arcade && manager.LevelRecord(kept.Level) is not { IsLock: false })
        {
            Runtime.Log.Warning("The kept game plays an arcade level that is not open; it is dropped.");
            manager.SavedGames.Forget();
            return null;
        }
        return kept;
    }

    public void ButtonSettingClick()
    {
        Run.Events.RaiseButtonPressed();
        HideHome();
        Run.SceneManager.SettingController.ShowSetting(false);
        StartInsertAd(this);
    }

    /// <summary>The gold star: the statistics of every kind of game.</summary>
    public void OnButtonStatisticsClick() => Run.SceneManager.StatisticsController.OnStatisticsClick();

    public void OnButtonHelpClick() => Run.SceneManager.HelpController.OnHelpClick();

    /// <summary>Waits <paramref name="time"/> seconds of real time, then asks for one interstitial, whatever screen is shown by then.</summary>
    public static IEnumerator InsertAd(GameRun run, float time)
    {
        yield return new WaitForSecondsRealtime(time);
        run.ADManager?.showInsert();
    }

    /// <summary>The interstitial request every screen change towards the map, the settings or the card backs makes.</summary>
    public static void StartInsertAd(Component host)
    {
        host.StartCoroutine(InsertAd(GameRun.Of(host.Runtime), 0.5f));
        host.Runtime.Log.Info("==========InsertAd============");
    }
}
