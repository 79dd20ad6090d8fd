using System.Numerics;
using Klondike.Game.Flow;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Tests.Stress;

/// <summary>
/// A player with no idea of the rules: from a seed, it presses, drags, releases and taps anywhere on the
/// screen (often on a card or a pile, so that moves happen), presses the game's keys, clicks whatever button
/// the open screen shows, and sometimes waits. Every call steps exactly one frame, and after each frame the
/// board is checked. Escape on home ends the process; the monkey then launches the game again on the same data
/// folder and goes on. A fault stops it with the seed, the frame and its last actions, so it can be replayed.
/// </summary>
internal sealed class Monkey : IDisposable
{
    private static readonly (Key Key, bool Control)[] Keys =
    [
        (Key.Space, false), (Key.C, false), (Key.Escape, false), (Key.Left, false), (Key.Right, false),
        (Key.H, false), (Key.Z, true), (Key.F2, false), (Key.N, true), (Key.Z, false), (Key.N, false), (Key.Enter, false),
    ];

    private const int RecentActions = 40;

    private readonly int _seed;
    private readonly Random _random;
    private readonly List<string> _recent = [];

    /// <summary>The first frame of the run of waits that ends the recent actions, or -1.</summary>
    private int _waitsFrom = -1;

    private GameScene _scene;
    private bool _held;

    public Monkey(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
        _scene = GameScene.CreateWithTestKeys(seed);
    }

    public int Frame { get; private set; }

    public int Launches { get; private set; } = 1;

    /// <summary>Frames on which a dealt game was on the table and its places were checked.</summary>
    public int CheckedFrames { get; private set; }

    /// <summary>Frames on which nothing moved and every card view was checked against the model.</summary>
    public int RestingFrames { get; private set; }

    public void Run(int frames)
    {
        Step("start", () => _scene.Start());
        while (Frame < frames)
        {
            switch (_random.Next(20))
            {
                case < 6:
                    Wait(_random.Next(1, _random.Next(2) == 0 ? 8 : 150));
                    break;
                case < 11:
                    Pointer();
                    break;
                case < 14:
                    PressKey();
                    break;
                default:
                    ClickButton();
                    break;
            }
        }
    }

    public void Dispose() => _scene.Dispose();

    private void Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step("wait", () => _scene.Driver.Frames(1));
        }
    }

    private void Pointer()
    {
        var point = AnyPoint();
        if (!_held)
        {
            Step($"press {point}", () => _scene.Driver.Press(point));
            _held = true;
            if (_random.Next(3) == 0)
            {
                Step("release", () => _scene.Driver.Release());
                _held = false;
            }
            return;
        }
        if (_random.Next(3) == 0)
        {
            Step($"release at {point}", () => _scene.Driver.Release(point));
            _held = false;
            return;
        }
        for (var i = _random.Next(1, 6); i > 0; i--)
        {
            var to = _random.Next(2) == 0 ? point : AnyPoint();
            Step($"drag to {to}", () => _scene.Driver.DragTo(to));
        }
    }

    private void PressKey()
    {
        var (key, control) = Keys[_random.Next(Keys.Length)];
        Step($"key {(control ? "Ctrl+" : "")}{key}", () => _scene.Driver.PressKey(key, control));
    }

    /// <summary>A press and a release on the middle of a button that lies on the screen: the open screen's buttons.</summary>
    private void ClickButton()
    {
        var buttons = OnScreenButtons();
        if (buttons.Count == 0)
        {
            Wait(1);
            return;
        }
        // A pointer cannot go down twice: a held one lets go first.
        if (_held)
        {
            Step("release", () => _scene.Driver.Release());
            _held = false;
        }
        var (path, centre) = buttons[_random.Next(buttons.Count)];
        Step($"press button {path}", () => _scene.Driver.Press(centre));
        Step("release", () => _scene.Driver.Release());
        _held = false;
    }

    private List<(string Path, Vector2 Centre)> OnScreenButtons()
    {
        var screen = new RectF(0f, 0f, _scene.Runtime.ScreenWidth, _scene.Runtime.ScreenHeight);
        var found = new List<(string, Vector2)>();
        void Visit(GameObject node)
        {
            if (!node.ActiveSelf)
            {
                return;
            }
            if (node.GetComponent<Button>() is not null && node.RectTransform?.ScreenRect is { } rect && screen.Contains(rect.Center))
            {
                found.Add((node.Path, rect.Center));
            }
            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }
        Visit(_scene.Runtime.Find(SceneBuilder.CanvasName)!);
        return found;
    }

    /// <summary>Anywhere on the screen half the time, otherwise on a card or a pile, where a press does something.</summary>
    private Vector2 AnyPoint()
    {
        var table = _scene.Table;
        if (_random.Next(2) == 0 || !table.IsBuilt)
        {
            return new Vector2(_random.NextSingle() * _scene.Runtime.ScreenWidth, _random.NextSingle() * _scene.Runtime.ScreenHeight);
        }
        var world = _random.Next(4) == 0
            ? _scene.Model.PosCollums[_random.Next(_scene.Model.PosCollums.Length)]
            : Plane(table.Cards[_random.Next(table.Cards.Length)].Transform.WorldPosition);
        var jitter = new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * 0.6f;
        return _scene.Driver.ToScreen(world + jitter);
    }

    private static Vector2 Plane(Vector3 p) => new(p.X, p.Y);

    private void Step(string action, Action frame)
    {
        Frame++;
        Remember(action);
        try
        {
            frame();
        }
        catch (Exception e)
        {
            throw Fault("threw " + e.GetType().Name, e);
        }
        AwaitWinnableDeals();
        Check();
        if (_scene.Runtime.QuitRequested)
        {
            // The process would end here; the next launch finds what this one stored.
            _scene = _scene.Restart(_seed);
            Launches++;
            _held = false;
            Frame++;
            Remember("the game ended; launched again");
            try
            {
                _scene.Start();
            }
            catch (Exception e)
            {
                throw Fault("threw " + e.GetType().Name + " at launch", e);
            }
        }
    }

    /// <summary>
    /// With "Winnable deals only" on, the next deal is found on another thread; waiting for it after every frame
    /// makes each new game take a found deal, as it does for a player, and a seed's run the same every time.
    /// </summary>
    private void AwaitWinnableDeals()
    {
        if (_scene.Run.Find<WinnabilityWatch>() is { WinnableDealsOnly: true } watch && !watch.Deals.WaitUntilIdle(TimeSpan.FromMinutes(1)))
        {
            throw Fault("waited a minute for a winnable deal", null);
        }
    }

    /// <summary>Keeps the last actions for the report, a run of waits as one line.</summary>
    private void Remember(string action)
    {
        if (action == "wait" && _waitsFrom >= 0)
        {
            _recent[^1] = $"{_waitsFrom}-{Frame}: wait";
            return;
        }
        _waitsFrom = action == "wait" ? Frame : -1;
        _recent.Add($"{Frame}: {action}");
        if (_recent.Count > RecentActions)
        {
            _recent.RemoveAt(0);
        }
    }

    private void Check()
    {
        var manager = _scene.Manager;
        var table = _scene.Table;
        // A won game ends with the cards in the air and the automatic finish's piles left as they flew; the
        // next deal rebuilds them.
        if (!manager.isPlayGame || PanelSwitch.IsShown(_scene.Play.PopupController.Alpha) || table.isShowAnimation)
        {
            return;
        }
        var stock = _scene.Builder.Stock;
        var faults = BoardCensus.Places(_scene.Model, stock);
        CheckedFrames++;
        if (_scene.Runtime.Tweens.ActiveCount == 0)
        {
            RestingFrames++;
            faults.AddRange(BoardCensus.Views(_scene.Model, stock, table));
        }
        if (faults.Count > 0)
        {
            throw Fault("broke the board:\n  " + string.Join("\n  ", faults.Take(12)), null);
        }
    }

    private MonkeyFault Fault(string what, Exception? cause) =>
        new($"Monkey seed {_seed} {what} at frame {Frame} (launch {Launches}). Last actions:\n  "
            + string.Join("\n  ", _recent), cause);
}

/// <summary>A fault the monkey found; its message carries the seed and the frame to replay.</summary>
internal sealed class MonkeyFault(string message, Exception? cause) : Exception(message, cause);
