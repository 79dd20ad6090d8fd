using System.Diagnostics;
using System.Globalization;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;
using Raylib = Raylib_cs.Raylib;

namespace Klondike.Desktop.Tests.Running;

/// <summary>
/// Counts the presses and releases it is given while xdotool sends plain clicks (a press and a release
/// with nothing between): first at rest, when the window sleeps until input, then while it animates
/// (after the A key), then prints the counts and quits on N.
/// </summary>
public sealed class ClickProbe : IGameApp
{
    /// <summary>Clicks sent in each state: single ones, then a double click.</summary>
    public const int SingleClicks = 4;
    public const int ClicksEachState = SingleClicks + 2;

    private readonly int[] _presses = new int[2];
    private readonly int[] _releases = new int[2];
    private Process? _driver;
    private bool _animating;
    private bool _quit;
    private long _frame;

    public int ScreenWidth => 720;
    public int ScreenHeight => 1280;

    /// <summary>The probe's screen keeps its size: the window letterboxes it.</summary>
    public void Resize(int width, int height)
    {
    }

    public bool IsAnimating => _animating;
    public double SecondsUntilDue => _animating ? 0 : double.PositiveInfinity;
    public bool QuitRequested => _quit;

    /// <summary>A probe has no log: the window's facts go to the console, where a test reads them.</summary>
    public void LogInfo(string message) => Console.WriteLine(message);

    public void Step(double realDeltaSeconds, FrameInput input)
    {
        _frame++;
        _driver ??= StartDriver();
        var state = _animating ? 1 : 0;
        _presses[state] += input.PointerPressed ? 1 : 0;
        _releases[state] += input.PointerReleased ? 1 : 0;
        if (input.KeysPressed.Contains(Key.Enter))
        {
            _animating = true;
        }
        if (input.KeysPressed.Contains(Key.N))
        {
            Console.WriteLine($"at rest: {_presses[0]} presses, {_releases[0]} releases");
            Console.WriteLine($"animating: {_presses[1]} presses, {_releases[1]} releases");
            _quit = true;
        }
    }

    /// <summary>While animating, a bar moves every frame, so every frame is drawn.</summary>
    public void Draw(DrawList list)
    {
        list.Add(new DrawItem(DrawItemKind.Solid, new RectF(0, 0, ScreenWidth, ScreenHeight), new Color(40, 40, 40)));
        if (_animating)
        {
            list.Add(new DrawItem(DrawItemKind.Solid, new RectF(_frame % 600, 600, 120, 80), new Color(200, 60, 60)));
        }
    }

    private static Process StartDriver()
    {
        var window = Raylib.GetWindowPosition();
        var at = string.Create(CultureInfo.InvariantCulture, $"{window.X + 100} {window.Y + 100}");
        var clicks = string.Concat(Enumerable.Repeat("click 1 sleep 0.25 ", SingleClicks)) + "click --repeat 2 --delay 40 1 sleep 0.25 ";
        // The pauses are the driver's, between a person's actions; the probe itself never waits.
        var script = $"mousemove {at} sleep 0.5 {clicks}key Return sleep 0.3 {clicks}key n";
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            start.ArgumentList.Add(word);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
    }
}
