using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Klondike.Desktop.Audio;
using Klondike.Desktop.Diagnostics;
using Klondike.Desktop.Input;
using Klondike.Desktop.Options;
using Klondike.Desktop.Rendering;
using Klondike.Runtime;
using Klondike.Runtime.Rendering;
using Raylib_cs;

namespace Klondike.Desktop.Window;

/// <summary>
/// One iteration a frame: read the input raylib gathered, step the game by the real time that passed,
/// build the draw list, then draw it only if the redraw policy says so, and otherwise just poll events.
/// Raylib's EndDrawing polls events itself, so every iteration polls exactly once.
/// </summary>
internal sealed class FrameLoop
{
    private readonly DesktopOptions _options;
    private readonly IGameApp _game;
    private readonly DrawListRenderer _renderer;
    private readonly MixerAudioDevice? _mixer;
    private readonly RedrawPolicy _policy = new();
    private readonly InputReader _input = new();
    private readonly DrawList _list = new();
    private readonly FrameStats? _stats;
    private bool _focused;
    private bool _minimized;
    private volatile bool _stopRequested;

    public FrameLoop(DesktopOptions options, IGameApp game, DrawListRenderer renderer, MixerAudioDevice? mixer)
    {
        _options = options;
        _game = game;
        _renderer = renderer;
        _mixer = mixer;
        _stats = options.FrameStats ? new FrameStats() : null;
    }

    /// <summary>Returns the exit code: 0, or 1 when the requested screenshot could not be saved.</summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var lastStep = 0.0;
        var iterations = 0;
        var drawnAny = false;
        var saved = true;
        _focused = Raylib.IsWindowFocused();
        _minimized = Raylib.IsWindowMinimized();
        // Ended from outside (a logout, Ctrl+C in a terminal): leave the loop as if the window closed.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        while (!Raylib.WindowShouldClose() && !_game.QuitRequested && !_stopRequested)
        {
            var start = clock.Elapsed.TotalSeconds;
            var cpuStart = _stats is null ? 0 : ProcessClock.CpuMilliseconds;
            var (windowWidth, windowHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var (screenWidth, screenHeight) = VirtualScreen.For(windowWidth, windowHeight,
                _options.Game.ScreenWidth, _options.Game.ScreenHeight);
            _game.Resize(screenWidth, screenHeight);
            var letterbox = Letterbox.Fit(windowWidth, windowHeight, _game.ScreenWidth, _game.ScreenHeight);
            var input = _input.Read(letterbox);
            var windowChanged = !drawnAny || WindowChanged();
            if (_input.FullscreenToggleRequested)
            {
                Raylib.ToggleBorderlessWindowed();
                windowChanged = true;
            }

            _game.Step(start - lastStep, input);
            lastStep = start;
            _list.Clear();
            _game.Draw(_list);

            var last = _options.Frames is { } frames && iterations + 1 >= frames;
            var facts = new FrameFacts(start, _game.IsAnimating, _list.ContentHash(), _input.Arrived, windowChanged,
                ForceDraw: _options.RedrawAlways || last);
            var decision = _policy.Decide(facts);
            if (decision.Draw && !_minimized)
            {
                saved &= _renderer.Render(_list, letterbox, windowWidth, windowHeight, _options.RedrawAlways,
                    last ? _options.ScreenshotPath : null);
                if (!drawnAny)
                {
                    Console.WriteLine($"first game frame: {ProcessClock.MillisecondsSinceStart:F0} ms");
                    drawnAny = true;
                }
                Record(clock.Elapsed.TotalSeconds - start, cpuStart);
            }
            else
            {
                Raylib.PollInputEvents();
            }
            _mixer?.Update();
            iterations++;
            if (last)
            {
                break;
            }
            var wait = start + decision.WaitSeconds - clock.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }
        if (_stats is not null)
        {
            Console.WriteLine(_stats.Summary(iterations));
        }
        if (!saved)
        {
            Console.Error.WriteLine($"Could not save the screenshot to {_options.ScreenshotPath}");
        }
        return saved ? 0 : 1;
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
    }

    /// <summary>Resized, restored or refocused: the window's content may be stale or its size new.</summary>
    private bool WindowChanged()
    {
        var focused = (bool)Raylib.IsWindowFocused();
        var minimized = (bool)Raylib.IsWindowMinimized();
        var changed = Raylib.IsWindowResized() || focused != _focused || minimized != _minimized;
        _focused = focused;
        _minimized = minimized;
        return changed;
    }

    private void Record(double wallSeconds, double cpuStart)
    {
        if (_stats is null)
        {
            return;
        }
        var cpu = ProcessClock.CpuMilliseconds - cpuStart;
        _stats.Add(cpu, wallSeconds * 1000.0);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "frame {0}: cpu {1:F2} ms, wall {2:F2} ms",
            _stats.Count, cpu, wallSeconds * 1000.0));
    }
}
