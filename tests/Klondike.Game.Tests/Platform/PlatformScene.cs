using Klondike.Game.Platform;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Art;
using Klondike.Runtime;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Platform;

/// <summary>
/// The bridge, the localization manager and the toast as the scene builder makes them, on a recording host
/// (or the desktop host), stepped frame by frame. Objects a test adds before <see cref="Start"/> wake with them.
/// </summary>
internal sealed class PlatformScene : IDisposable
{
    private PlatformScene(RuntimeDriver driver, RecordingHost host, ADManager bridge, ToastView toast)
    {
        Driver = driver;
        Host = host;
        Bridge = bridge;
        Toast = toast;
    }

    public RuntimeDriver Driver { get; }

    public GameRuntime Runtime => Driver.Runtime;

    public RecordingHost Host { get; }

    public ADManager Bridge { get; }

    public ToastView Toast { get; }

    public GameRun Run => GameRun.Of(Runtime);

    public Klondike.Engine.Config Config => Run.Config;

    public LanguageManager Language => Run.LanguageManager;

    public IEnumerable<string> LogLines => Runtime.Log.Entries.Select(e => e.Message);

    public static PlatformScene Create(
        string market = "EN",
        int ggtype = 0,
        Func<GameLaunchOptions, GameLaunchOptions>? options = null,
        bool desktopHost = false,
        DateTime? clock = null,
        bool authoredInChinese = false,
        bool containErrors = false)
    {
        var driver = RuntimeDriver.Create(o => (clock is { } start ? o with { ClockStart = start } : o) with { ContainErrors = containErrors });
        var host = new RecordingHost { GGtype = ggtype };
        var launch = new GameLaunchOptions { Market = market, AdType = ggtype };
        launch = options?.Invoke(launch) ?? launch;
        var builder = new SceneBuilder(driver.Runtime, SharedArt.Art, SharedArt.Sounds, launch) { PlatformHost = desktopHost ? null : host };
        builder.BuildBridgeAndLanguage();
        driver.Runtime.Find(SceneBuilder.LanguageManagerName)!.GetComponent<LanguageManager>()!.isChinese = authoredInChinese;
        return new PlatformScene(driver, host, builder.Bridge, builder.Toast);
    }

    /// <summary>The first frame: every object built so far wakes, then starts.</summary>
    public PlatformScene Start()
    {
        Driver.Frames(1);
        return this;
    }

    /// <summary>Game time stands still; the bridge's timers must go on.</summary>
    public PlatformScene PauseGameTime()
    {
        Runtime.Time.TimeScale = 0f;
        return this;
    }

    public GameObject CreateObject(string name, GameObject? parent = null) => Runtime.CreateObject(name, parent);

    public GameObject CreateUi(string name) => Runtime.CreateObject(name, Runtime.Find("Canvas") ?? Runtime.CreateCanvas("Canvas"));

    public bool Send(string operation) => HostMessages.Send(Runtime, ADManager.ObjectName, operation);

    public int Logged(string line) => LogLines.Count(l => l == line);

    public void Dispose() => Driver.Dispose();
}
