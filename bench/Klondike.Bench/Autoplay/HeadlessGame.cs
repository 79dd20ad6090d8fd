using System.Numerics;
using Klondike.Engine;
using Klondike.Game;
using Klondike.Game.Flow;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Table;
using Klondike.Runtime;
using Klondike.Runtime.Audio;
using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Ui;
using TableController = Klondike.Game.Table.Table;

namespace Klondike.Bench.Autoplay;

/// <summary>
/// The game exactly as the window creates it (<see cref="GameEntry"/>), on a data folder of its own, without a
/// window: every frame is one step of 1/60 s followed by the draw list a window would paint, as fast as the
/// CPU allows. Input goes through the pointer and the keys only.
/// </summary>
internal sealed class HeadlessGame
{
    private const int SettleLimitFrames = 60 * 60;

    private readonly RuntimeDriver _driver;
    private readonly DrawList _list = new();

    /// <param name="testKeys">Space wins and C loses at once, as in a game started with --test-keys.</param>
    public HeadlessGame(string dataFolder, bool testKeys = false)
    {
        Runtime = (GameRuntime)GameEntry.Create(new GameLaunchOptions { DataFolder = dataFolder, TestKeys = testKeys }, new SilentAudioDevice());
        _driver = new RuntimeDriver(Runtime);
    }

    public GameRuntime Runtime { get; }

    public long Frames { get; private set; }

    public GameRun Run => GameRun.Of(Runtime);

    public SceneManager Manager => Run.SceneManager;

    public PlayGameController Play => Manager.PlayGameController;

    public Compute Model => Run.Compute;

    public TableController Table => Run.Table;

    public static bool Shown(CanvasGroup panel) => PanelSwitch.IsShown(panel);

    public bool PopupShown => Shown(Play.PopupController.Alpha);

    /// <summary>The first frame wakes the scene; the loading screen then fills for a second and home opens.</summary>
    public void OpenHome()
    {
        Step();
        Seconds(LoadingController.LoadingSeconds + 0.1);
    }

    /// <summary>The first deal of a game seeds its shuffle, so that a run can be repeated.</summary>
    public void SeedDeals(int seed) => Table.Random = new SeededRandom(seed);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _driver.Frames(1);
            Draw();
        }
    }

    public void Seconds(double seconds) => Step((int)Math.Ceiling(seconds / RuntimeDriver.FrameSeconds - 1e-6));

    /// <summary>Steps until no tween runs; false when something still moves after a minute of game time.</summary>
    public bool Settle()
    {
        for (var i = 0; i < SettleLimitFrames; i++)
        {
            if (Runtime.Tweens.ActiveCount == 0)
            {
                Step(2);
                return Runtime.Tweens.ActiveCount == 0;
            }
            Step();
        }
        return false;
    }

    /// <summary>The win animation, if one runs, to its end, then the next deal to its end.</summary>
    public bool WaitForDeal()
    {
        for (var i = 0; i < 10; i++)
        {
            if (Settle() && !Table.isShowAnimation && !Table.ChiaBai)
            {
                return true;
            }
        }
        return false;
    }

    public void Click(Vector2 screen)
    {
        _driver.Press(screen);
        Draw();
        _driver.Release();
        Draw();
    }

    public void ClickWorld(Vector2 world) => Click(_driver.ToScreen(world));

    /// <summary>Presses at one world point, carries the pointer to another over a few frames and releases there.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int steps = 4)
    {
        _driver.PressWorld(from);
        Draw();
        for (var i = 1; i <= steps; i++)
        {
            _driver.DragToWorld(Vector2.Lerp(from, to, (float)i / steps));
            Draw();
        }
        _driver.ReleaseWorld(to);
        Draw();
    }

    public void Key(Key key, bool control = false)
    {
        _driver.PressKey(key, control);
        Draw();
    }

    /// <summary>Clicks the middle of the canvas element at <paramref name="path"/> ("Home/Classic").</summary>
    public void Click(string path) => Click(Element(path));

    public void Click(GameObject element) =>
        Click(element.RectTransform?.ScreenRect?.Center ?? throw new InvalidOperationException($"{element.Path} is not on a canvas."));

    public GameObject Element(string path) =>
        Runtime.Find(SceneBuilder.CanvasName + "/" + path) ?? throw new InvalidOperationException($"No {path} in the scene.");

    /// <summary>Every object of the scene, templates aside: a count that must not grow while the game is played.</summary>
    public int ObjectCount() => Runtime.Roots.Sum(Count);

    private static int Count(GameObject node) => 1 + node.Children.Sum(Count);

    private void Draw()
    {
        _list.Clear();
        Runtime.Draw(_list);
        Frames++;
    }
}
