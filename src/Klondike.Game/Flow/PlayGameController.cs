using System.Globalization;
using Klondike.Game.Platform;
using Klondike.Game.Table;
using Klondike.Runtime;
using Klondike.Runtime.Ui;
using TableController = Klondike.Game.Table.Table;

namespace Klondike.Game.Flow;

/// <summary>
/// The game screen and the owner of the game in progress: the move counter and the clock, the buttons, the
/// deals, the win, the loss and the offer of the automatic finish. Split by concern: the counters and the
/// screen here, deals, buttons, end of game, automatic finish and keys in their own files.
/// </summary>
public sealed partial class PlayGameController : GameComponent, ITableHost
{
    /// <summary>Seconds between a reset of the table and its deal animation.</summary>
    public const float DealDelay = 0.6f;

    /// <summary>Overlay shown while a new game waits after an interstitial.</summary>
    public GameObject loadingForAd = null!;

    public PopupController PopupController = null!;

    /// <summary>The screen's canvas group.</summary>
    public CanvasGroup PlayGame = null!;

    public Button m_NewGame = null!;
    public Button m_Hint = null!;

    /// <summary>Undo, and the automatic finish once that offer has been declined.</summary>
    public Button m_Undo = null!;

    public Button m_Setting = null!;
    public Text MoveText = null!;
    public Text TimeText = null!;

    /// <summary>The arcade level in the header; hidden in a classic game.</summary>
    public Text LevelText = null!;

    /// <summary>Places the header and the buttons for the screen's shape.</summary>
    public PlayScreenLayout? Layout;
    public Text UndoText = null!;
    public GameObject LosePopUp = null!;

    /// <summary>The lose notice of a game the solver proved cannot be won from here.</summary>
    public GameObject CannotWinPopUp = null!;
    public GameObject AutoWinPopUp = null!;

    private bool isPlayGame;
    private bool isAuto;
    private int m_MoveCount;
    private int m_Time;

    /// <summary>The one-second clock is counting.</summary>
    private bool isTimeCounting;

    public int MoveCount
    {
        get => m_MoveCount;
        set
        {
            m_MoveCount = value;
            ShowMove(value);
            if (value > 0)
            {
                CountDealAsPlayed();
            }
        }
    }

    public int Time
    {
        get => m_Time;
        set
        {
            m_Time = value;
            ShowTime(value);
        }
    }

    private TableController Table => Run.Table;

    protected override void Awake() => loadingForAd.SetActive(false);

    public void ShowMove(int move) =>
        MoveText.Value = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Run.LanguageManager.Translate("步数"), move);

    /// <summary>Minutes and seconds, the hours in front past an hour: 3725 s reads 1:02:05.</summary>
    public void ShowTime(int time) =>
        TimeText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Run.LanguageManager.Translate("时间"), ClockText.Format(time));

    /// <summary>The level being played, in the header of an arcade game only; the header closes up without it.</summary>
    public void ShowLevel()
    {
        var manager = Run.SceneManager;
        var arcade = manager.m_GameMode == SceneManager.GameMode.Arcade;
        LevelText.GameObject.SetActive(arcade);
        if (arcade)
        {
            var level = Math.Min(manager.CurrentLevel + 1, manager.MapNumber * manager.LevelPerMap);
            LevelText.Value = string.Format(CultureInfo.InvariantCulture, Run.LanguageManager.Translate("关卡 {0}"), level);
        }
        Layout?.Apply();
    }

    /// <summary>Starts the clock at the first touch of a deal: the first second counts at once.</summary>
    public void StartTimeCount()
    {
        isTimeCounting = true;
        InvokeRepeating(AddTime, 0f, 1f);
    }

    public void AddTime() => Time++;

    public void StopTimeCount()
    {
        isTimeCounting = false;
        CancelInvoke();
    }

    public void ShowPlayGame()
    {
        PanelSwitch.Show(PlayGame);
        PopupController.HidePopup();
    }

    /// <summary>Moves the screen out of sight; the game, its clock and the input gate carry on as they are.</summary>
    public void HidePlayGame() => PanelSwitch.Hide(PlayGame);
}
