using Klondike.Game.Settings;
using Klondike.Runtime;
using Klondike.Runtime.Input;

namespace Klondike.Game.Flow;

/// <summary>
/// The screen manager: knows every screen, runs the start-up sequence, answers the device back key (Escape),
/// holds the current game mode and owns the player data (SceneManager.Data.cs). Every screen is a panel of
/// the main canvas for the whole run; switching screens shows one panel and hides another.
/// </summary>
public sealed partial class SceneManager : GameComponent
{
    public enum GameMode
    {
        Arcade = 0,
        Classis = 1,
    }

    /// <summary>Names of the screen layouts the loader can create.</summary>
    public enum ObjectManager
    {
        MainMenu = 0,
        Message = 1,
        PlayGame = 2,
        Option = 3,
    }

    public enum ObjectDialog
    {
        WinLose = 0,
    }

    public enum TypeInit
    {
        /// <summary>Place the created screen at local position (0, 0).</summary>
        Immediately = 0,

        /// <summary>Leave the created screen where it was made.</summary>
        Delays = 1,
    }

    /// <summary>Seconds the game screen waits after an interstitial before it deals.</summary>
    public const int TIME_DELAY_SHOW_LOADING = 1;

    public HomeController HomeController = null!;
    public SettingController SettingController = null!;
    public CardPackController CardPackController = null!;
    public LoadingController LoadingController = null!;
    public PlayGameController PlayGameController = null!;
    public MapController MapController = null!;
    public MapBoxController? MapBoxController;
    public PopUpRateController PopUpRateController = null!;
    public StatisticsController StatisticsController = null!;
    public HelpController HelpController = null!;
    public AboutController AboutController = null!;
    public ConfirmController ConfirmController = null!;

    /// <summary>The dialogs that open over any screen, the lowest first.</summary>
    private IEnumerable<OverlayController> Overlays => [StatisticsController, HelpController, AboutController, ConfirmController];

    /// <summary>A dialog lies over the screen in view, so the screen's own keys and swipes wait.</summary>
    public bool IsOverlayOpen => Overlays.Any(overlay => overlay.IsShown);

    public GameMode m_GameMode = GameMode.Arcade;

    /// <summary>The first game has set up the table.</summary>
    public bool isPlayGame;

    /// <summary>Every this many arcade levels the result popup calls on the rate prompt.</summary>
    public int NumberLevelShowPopUp = 20;

    protected override void Awake()
    {
        Run.Publish(this);
        InitPlayerData();
        SettingController.InitMode();
    }

    protected override void Start()
    {
        LoadingController.ShowLoading();
        HomeController.HideHome();
        SettingController.HideSetting();
        CardPackController.HideCardPack();
        PlayGameController.HidePlayGame();
        MapController.HideMap();
    }

    protected override void Update()
    {
        // Escape puts back what the keyboard holds before it steps back a screen.
        if (Runtime.Input.GetKeyDown(Key.Escape) && !PlayGameController.Keyboard.DropCarry())
        {
            OnButtonBackNativeClick();
        }
    }

    /// <summary>
    /// The device back key: the dialog on top closes first; else the open screen, found by its opacity, steps
    /// back one screen.
    /// </summary>
    public void OnButtonBackNativeClick()
    {
        if (Overlays.LastOrDefault(overlay => overlay.IsShown) is { } top)
        {
            top.Hide();
            return;
        }
        if (PanelSwitch.IsShown(HomeController.Alpha))
        {
            Runtime.Application.Quit();
            return;
        }
        if (PanelSwitch.IsShown(MapController.Map))
        {
            MapController.HideMap();
            HomeController.ShowHome(HomeController.isPlayGame);
            return;
        }
        if (PanelSwitch.IsShown(CardPackController.CardBackController))
        {
            CardPackController.HideCardPack();
            SettingController.ShowSetting(SettingController.IsPlayGame);
            return;
        }
        if (!PanelSwitch.IsShown(SettingController.Setting))
        {
            PlayGameController.KeepGameInProgress();
            PlayGameController.HidePlayGame();
            // Home must not believe in a game that was never set up (a back key during loading), or its
            // mode buttons would deal on a table that has no cards.
            HomeController.ShowHome(isPlayGame);
            return;
        }
        Runtime.Log.Info(HomeController.isPlayGame ? "True" : "False");
        SettingController.HideSetting();
        if (SettingController.IsPlayGame)
        {
            PlayGameController.ShowPlayGame();
        }
        else
        {
            HomeController.ShowHome(HomeController.isPlayGame);
        }
    }
}
