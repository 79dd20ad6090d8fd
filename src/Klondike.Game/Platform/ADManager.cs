using Klondike.Runtime;

namespace Klondike.Game.Platform;

/// <summary>
/// The game's one gateway to the host application: it decides when advertising and channel services are asked
/// for, enforces the game's own timing rules, and turns the host's callbacks into calls on game objects. The
/// host reaches it through <see cref="HostMessages"/> by the object name "ADManager". Split by concern:
/// start-up here, timers, advertisements, rewarded videos and the other services in their own files.
/// </summary>
public sealed partial class ADManager : GameComponent
{
    /// <summary>The object name the host's callbacks are addressed to.</summary>
    public const string ObjectName = "ADManager";

    /// <summary>How long a domestic build shows its start-up logo.</summary>
    public const float LogoSeconds = 2.5f;

    /// <summary>Records whether the build runs in landscape; nothing in the game reads it.</summary>
    public bool islandscape = true;

    /// <summary>Records the build's screen orientation; nothing in the game reads it.</summary>
    public screenO screenOrientation = screenO.landscape;

    /// <summary>Pending delayed callbacks and their remaining seconds of real time.</summary>
    public Dictionary<Action, float> times = [];

    /// <summary>The host's service class; a host that serves several games tells them apart by it.</summary>
    public string calssl = "com.game.common.HalyardMainActivity";

    /// <summary>The build offers the more-games button and native advertisements on the home screen.</summary>
    public bool hasMore;

    /// <summary>An application-store build: the start-up logo stays as authored and the more-games button is hidden.</summary>
    public bool isApplication;

    /// <summary>An international build shows an interstitial on a fixed period.</summary>
    public bool hasInsert_Seconds = true;

    /// <summary>The advertising type from the host; 0 means no advertising at all.</summary>
    public int ggtype;

    /// <summary>How many interstitial-trigger activations must have happened before they ask for interstitials.</summary>
    public int startAdtime;

    public gnhw Locale_area = gnhw.EN;

    /// <summary>A domestic build: <see cref="Locale_area"/> is not <see cref="gnhw.EN"/>.</summary>
    public bool isGuoNei;

    /// <summary>Success callback of the latest callback-style rewarded video.</summary>
    public Action? action;

    /// <summary>Failure callback of the latest callback-style rewarded video.</summary>
    public Action? falsecb;

    /// <summary>Seconds left before the next interstitial may be requested.</summary>
    public float insertTimeCount;

    /// <summary>Interstitial cool-down in seconds, chosen by <see cref="ggtype"/>.</summary>
    public int insertTimeLimit;

    public GameObject? logoimg;

    public float bannertimejg = 15f;

    /// <summary>Seconds since the last banner request.</summary>
    public float bjgcount;

    public float inserttime = 60f;

    /// <summary>Seconds since the last periodic interstitial.</summary>
    public float insertcount;

    // Placeholders of the advertisements the host draws over the game.
    public GameObject? insertobj;
    public GameObject? banerobj;
    public GameObject? videoobj;
    public GameObject? entergameCenter;
    public GameObject? native;
    public GameObject? fullScreenVideo;

    /// <summary>Success callback of the latest game-center request.</summary>
    public Action? evgcsuccb;

    /// <summary>Requester of the latest interface-style rewarded video.</summary>
    public ADCallback? adcallback;

    /// <summary>The requester's tag, passed back in every <see cref="ADCallback"/> call.</summary>
    public int ADIndex;

    /// <summary>What to run when the host reports that the game should end.</summary>
    public Action? exitcb;

    /// <summary>The application around the game; every service goes through it.</summary>
    public IGameHost? Host { get; set; }

    protected override void Awake()
    {
        Runtime.Log.Info("===awake==");
        if (Run.ADManager is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy();
            return;
        }
        // One bridge serves the whole run; there are no scene loads for it to survive.
        Run.Publish(this);
        isGuoNei = Locale_area != gnhw.EN;
        // The screens ask for advertisements at their own start-up, and nothing orders start-ups of different
        // objects: the advertising type is settled here, before any of them.
        getGGType();
        insertTimeLimit = ggtype switch
        {
            1 => 60,
            2 => 20,
            3 => 1,
            _ => insertTimeLimit,
        };
    }

    protected override void Start()
    {
        Runtime.Log.Info("===Start==");
        FindPlaceholders();
        PlaceBanner();
        ShowLogo();
        showBanner();
    }

    protected override void OnDestroy() => Run.Withdraw(this);
}
