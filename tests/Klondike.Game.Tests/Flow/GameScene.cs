using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Art;
using Klondike.Game.Tests.Platform;
using Klondike.Game.Tests.Table;
using Klondike.Runtime;
using Klondike.Runtime.Input;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Tests.Flow;

/// <summary>
/// The whole game as the scene builder makes it, on a recording host and audio device with a seeded deal,
/// stepped frame by frame (1/60 s). Nothing has run until <see cref="Start"/>; preferences written before it
/// are what the game finds on its first frame, as if left by an earlier run.
/// </summary>
internal sealed class GameScene : IDisposable
{
    private readonly RuntimeDriver? _owner;

    private readonly Func<GameLaunchOptions, GameLaunchOptions>? _options;

    private GameScene(RuntimeDriver driver, RuntimeDriver? owner, SceneBuilder builder, RecordingHost host, RecordingAudio audio,
        Func<GameLaunchOptions, GameLaunchOptions>? options)
    {
        Driver = driver;
        _owner = owner;
        Builder = builder;
        Host = host;
        Audio = audio;
        _options = options;
    }

    public RuntimeDriver Driver { get; }

    public SceneBuilder Builder { get; }

    public RecordingHost Host { get; }

    public RecordingAudio Audio { get; }

    public GameRuntime Runtime => Driver.Runtime;

    public SceneManager Manager => Builder.SceneManager;

    public PlayGameController Play => Manager.PlayGameController;

    public Klondike.Game.Table.Table Table => Builder.Table;

    public GameRun Run => Builder.Run;

    public GameData GameData => Run.GameData;

    public Config Config => Run.Config;

    public Compute Model => Run.Compute;

    public IEnumerable<string> LogLines => Runtime.Log.Entries.Select(e => e.Message);

    /// <param name="ggtype">The advertising type the host answers; 0 means no advertising.</param>
    public static GameScene Create(int seed = 7, Func<GameLaunchOptions, GameLaunchOptions>? options = null, int ggtype = 0) =>
        Build(RuntimeDriver.Create(o => o with { Audio = new RecordingAudio() }), owner: null, seed, options, ggtype);

    /// <summary>A game started for testing: Space wins and C loses at once.</summary>
    public static GameScene CreateWithTestKeys(int seed = 7) => Create(seed, o => o with { TestKeys = true });

    /// <summary>The next launch of the same build, with other options when given: a new runtime and scene on the same data folder.</summary>
    public GameScene Restart(int seed = 7, Func<GameLaunchOptions, GameLaunchOptions>? options = null) =>
        Build(Driver.Restart(), _owner ?? Driver, seed, options ?? _options, Host.GGtype);

    public GameScene Start()
    {
        Driver.Frames(1);
        return this;
    }

    /// <summary>Starts and waits out the loading screen: home is open.</summary>
    public GameScene StartAtHome()
    {
        Start();
        Driver.Seconds(LoadingController.LoadingSeconds + 0.1);
        return this;
    }

    public GameObject Object(string path) =>
        Runtime.Find(SceneBuilder.CanvasName + "/" + path) ?? throw new InvalidOperationException($"No {path} in the scene.");

    /// <summary>Presses and releases the pointer on the middle of the element at <paramref name="path"/> under the canvas.</summary>
    public void Click(string path)
    {
        var rect = Object(path).RectTransform?.ScreenRect ?? throw new InvalidOperationException($"{path} is not on a canvas.");
        Driver.Click(rect.Center);
    }

    public void Key(Key key, bool control = false, bool shift = false) => Driver.PressKey(key, control, shift);

    public static bool Shown(CanvasGroup panel) => PanelSwitch.IsShown(panel);

    /// <summary>The screens at full opacity among the manager's panels, then the dialogs open over them.</summary>
    public string OpenScreen()
    {
        var open = new List<string>();
        void Check(string name, CanvasGroup group)
        {
            if (Shown(group))
            {
                open.Add(name);
            }
        }
        Check("Loading", Manager.LoadingController.Loading);
        Check("Home", Manager.HomeController.Alpha);
        Check("Map", Manager.MapController.Map);
        Check("Setting", Manager.SettingController.Setting);
        Check("CardPack", Manager.CardPackController.CardBackController);
        Check("Popup", Play.PopupController.Alpha);
        Check("PlayGame", Play.PlayGame);
        Check("Statistics", Manager.StatisticsController.Panel);
        Check("Help", Manager.HelpController.Panel);
        Check("About", Manager.AboutController.Panel);
        Check("Confirm", Manager.ConfirmController.Panel);
        return string.Join("+", open);
    }

    /// <summary>From home: the classic button, then the deal animation to its end.</summary>
    public void StartClassicGame()
    {
        Click("Home/Classic");
        WaitForDeal();
    }

    /// <summary>From home: the settings, opened from a classic game's bottom bar when <paramref name="fromGame"/>.</summary>
    public void OpenSettings(bool fromGame)
    {
        if (fromGame)
        {
            StartClassicGame();
            Click("PlayGame/BottomBar/Setting");
        }
        else
        {
            Click("Home/Tools/Setting");
        }
    }

    /// <summary>From home: the arcade button, then the level button at <paramref name="position"/> of the page in view.</summary>
    public void StartArcadeLevel(int position)
    {
        Click("Home/Arcade");
        Driver.Seconds(0.6);
        var page = Manager.MapController.MapBox1;
        Driver.Click(page.CurrentLevelList[position].GameObject.RectTransform!.ScreenRect!.Value.Center);
        WaitForDeal();
    }

    /// <summary>0.6 s before the deal, 2.1 s of dealing and the last flip.</summary>
    public void WaitForDeal() => Driver.Seconds(PlayGameController.DealDelay + 2.5);

    /// <summary>Presses and releases on the top card of tableau column <paramref name="collum"/>.</summary>
    public void TouchTopCard(int collum)
    {
        var pile = Model.Collums[collum];
        var card = Table.Cards[pile[^1]].Transform.WorldPosition;
        Driver.ClickWorld(new Vector2(card.X, card.Y));
    }

    public void Dispose() => (_owner ?? Driver).Dispose();

    private static GameScene Build(RuntimeDriver driver, RuntimeDriver? owner, int seed, Func<GameLaunchOptions, GameLaunchOptions>? options,
        int ggtype)
    {
        var host = new RecordingHost { GGtype = ggtype };
        var launch = options?.Invoke(new GameLaunchOptions()) ?? new GameLaunchOptions();
        var builder = new SceneBuilder(driver.Runtime, SharedArt.Art, SharedArt.Sounds, launch) { PlatformHost = host };
        builder.Build();
        builder.Table.Random = new SeededRandom(seed);
        var audio = (RecordingAudio)driver.Runtime.AudioDevice;
        return new GameScene(driver, owner, builder, host, audio, options);
    }

    /// <summary>How many button clicks the sound player has played.</summary>
    public int ButtonSounds => Audio.Started(SharedArt.Sounds.Button);
}
