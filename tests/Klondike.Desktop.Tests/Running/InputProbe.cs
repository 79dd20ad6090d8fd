using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Klondike.Desktop.Window;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;
using Raylib = Raylib_cs.Raylib;

namespace Klondike.Desktop.Tests.Running;

/// <summary>
/// Drives its own window with xdotool as a player would (press, drag, release, keys, F11) and prints what
/// the game side received, one line each, then quits. Positions printed are virtual pixels.
/// </summary>
public sealed class InputProbe : IGameApp
{
    public static readonly Vector2 PressAt = new(180, 320);
    public static readonly Vector2 ReleaseAt = new(540, 960);

    private Process? _driver;
    private bool _quit;

    public int ScreenWidth => 720;
    public int ScreenHeight => 1280;

    /// <summary>The probe's screen keeps its size: the window letterboxes it.</summary>
    public void Resize(int width, int height)
    {
    }
    public bool IsAnimating => false;
    public double SecondsUntilDue => double.PositiveInfinity;
    public bool QuitRequested => _quit;

    /// <summary>A probe has no log: the window's facts go to the console, where a test reads them.</summary>
    public void LogInfo(string message) => Console.WriteLine(message);

    public void Step(double realDeltaSeconds, FrameInput input)
    {
        _driver ??= StartDriver();
        if (input.PointerPressed)
        {
            Report("pressed", input.PointerPosition);
        }
        if (input.PointerReleased)
        {
            Report("released", input.PointerPosition);
        }
        foreach (var key in input.KeysPressed.Order())
        {
            Console.WriteLine(input.Control ? $"key {key} control" : $"key {key}");
            if (key == Key.N)
            {
                var monitor = Raylib.GetCurrentMonitor();
                Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
                Console.WriteLine($"monitor {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}");
                _quit = true;
            }
        }
    }

    public void Draw(DrawList list) =>
        list.Add(new DrawItem(DrawItemKind.Solid, new RectF(0, 0, ScreenWidth, ScreenHeight), new Color(40, 40, 40)));

    private static void Report(string what, Vector2 at) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {MathF.Round(at.X)},{MathF.Round(at.Y)}"));

    private Process StartDriver()
    {
        var letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), ScreenWidth, ScreenHeight);
        var window = Raylib.GetWindowPosition();
        string Screen(Vector2 p)
        {
            var x = window.X + letterbox.OffsetX + p.X * letterbox.Scale;
            var y = window.Y + letterbox.OffsetY + p.Y * letterbox.Scale;
            return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(x)} {MathF.Round(y)}");
        }
        // The pauses are the driver's, between a person's actions; the probe itself never waits.
        var script = $"mousemove {Screen(PressAt)} sleep 0.2 mousedown 1 sleep 0.2 mousemove {Screen(ReleaseAt)} sleep 0.2 "
            + "mouseup 1 sleep 0.2 key Escape sleep 0.2 key h sleep 0.2 key ctrl+z sleep 0.2 key F11 sleep 0.5 key n";
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var word in script.Split(' '))
        {
            start.ArgumentList.Add(word);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
    }
}
