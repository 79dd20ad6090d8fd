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
/// One iteration a frame: take the window's events, step the game once for each click and key among them
/// (by the real time that passed), build the draw list, draw it only if the redraw policy says so, then
/// wait: a frame's time while something moves, otherwise asleep until an event comes or the game's next
/// timed work is due.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>The longest single sleep; waking from it with nothing to do costs one quiet step.</summary>
    private const double MaxWaitSeconds = 3600;

    private readonly DesktopOptions _options;
    private readonly IGameApp _game;
    private readonly DrawListRenderer _renderer;
    private readonly MixerAudioDevice? _mixer;
    private readonly RedrawPolicy _policy = new();
    private readonly RestingMemory _memory = new();
    private readonly FilePages _files = FilePages.OfThisProcess();
    private readonly InputReader _input = new();
    private readonly List<WindowEvent> _events = [];
    private readonly DrawList _list = new();
    private readonly FrameStats? _stats;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private (int Width, int Height) _drawnSize;
    private string? _title;
    private bool _focused;
    private bool _minimized;
    private volatile bool _stopRequested;
    private readonly SignalWake _wake = new(Glfw.PostEmptyEvent);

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
        var lastStep = 0.0;
        var iterations = 0;
        var drawnAny = false;
        var saved = true;
        var paced = _options.Frames is not null || _options.RedrawAlways;
        _focused = Raylib.IsWindowFocused();
        _minimized = Raylib.IsWindowMinimized();
        WindowEvents.Install();
        if (_stats is not null)
        {
            Console.WriteLine(_renderer.PaintsBackBuffer ? "painting: into the back buffer" : "painting: into a canvas");
        }
        // Ended from outside (a logout, a closed terminal, Ctrl+C): leave the loop as if the window closed.
        // The wake closes before the window does, even while a signal is being handled.
        using var wake = _wake;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        while (!Raylib.WindowShouldClose() && !_game.QuitRequested && !_stopRequested)
        {
            Raylib.PollInputEvents();
            var start = _clock.Elapsed.TotalSeconds;
            var cpuStart = _stats is null ? 0 : ProcessClock.CpuMilliseconds;
            var (windowWidth, windowHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var (screenWidth, screenHeight) = VirtualScreen.For(windowWidth, windowHeight,
                _options.Game.ScreenWidth, _options.Game.ScreenHeight);
            _game.Resize(screenWidth, screenHeight);
            var letterbox = Letterbox.Fit(windowWidth, windowHeight, _game.ScreenWidth, _game.ScreenHeight);
            _events.Clear();
            WindowEvents.Take(_events);
            var inputs = _input.Read(_events, letterbox);
            var windowChanged = !drawnAny || _input.Exposed || WindowChanged(windowWidth, windowHeight);
            if (_input.FullscreenToggleRequested)
            {
                Raylib.ToggleBorderlessWindowed();
                windowChanged = true;
            }

            for (var i = 0; i < inputs.Count; i++)
            {
                _game.Step(i == 0 ? start - lastStep : 0, inputs[i]);
            }
            lastStep = start;
            ShowTitle();
            _list.Clear();
            _game.Draw(_list);

            var last = _options.Frames is { } frames && iterations + 1 >= frames;
            // A looping sound is restarted by the loop, so the loop keeps the display's pace while one plays.
            var facts = new FrameFacts(_game.IsAnimating, _list.ContentHash(), windowChanged, _game.SecondsUntilDue,
                paced || _mixer is { HasLoopingVoice: true }, ForceDraw: _options.RedrawAlways || last || (_renderer.HasDeferredPaint && !_minimized));
            var decision = _policy.Decide(facts);
            if (decision.Draw && !_minimized)
            {
                saved &= _renderer.Render(_list, letterbox, windowWidth, windowHeight, _options.RedrawAlways, windowChanged,
                    last ? _options.ScreenshotPath : null);
                _drawnSize = (windowWidth, windowHeight);
                _memory.Drew();
                if (!drawnAny)
                {
                    _game.LogInfo($"first game frame: {ProcessClock.MillisecondsSinceStart:F0} ms");
                    drawnAny = true;
                }
                Record(_clock.Elapsed.TotalSeconds - start, cpuStart);
            }
            _mixer?.Update();
            iterations++;
            if (last)
            {
                break;
            }
            Wait(start, decision);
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

    /// <summary>
    /// Sleeps until the decision's time is up. Events that come meanwhile wait in the window's queue and are
    /// all handled at the next iteration; with <see cref="FrameDecision.WakeOnInput"/> the first one ends the
    /// sleep, though never sooner than a frame after the last iteration began, so a moving pointer alone
    /// does not run the loop faster than the display.
    /// </summary>
    private void Wait(double start, FrameDecision decision)
    {
        var deadline = start + decision.WaitSeconds;
        var sleepUntil = decision.WakeOnInput ? Math.Min(deadline, start + RedrawPolicy.ActiveInterval) : deadline;
        var now = _clock.Elapsed.TotalSeconds;
        if (now < sleepUntil)
        {
            Thread.Sleep(TimeSpan.FromSeconds(sleepUntil - now));
            now = _clock.Elapsed.TotalSeconds;
        }
        if (decision.WakeOnInput && now < deadline && !_stopRequested)
        {
            if (_memory.HandBackBefore(now, deadline - now))
            {
                var files = _files.Find();
                NativeHeap.GiveBack();
                ManagedHeap.GiveBack();
                // Last, so that the code run before it is handed back too.
                FilePages.HandBack(files);
            }
            // A millisecond more, so that a timer is just past due rather than a hair short when the step comes.
            Glfw.WaitEvents(Math.Min(deadline - now + 0.001, MaxWaitSeconds));
        }
    }

    /// <summary>The window's title follows the one the game asks for, in its display language.</summary>
    private void ShowTitle()
    {
        if (_game.Title is { } title && title != _title)
        {
            _title = title;
            Raylib.SetWindowTitle(title);
        }
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
        _wake.Wake();
    }

    /// <summary>Resized, restored or refocused: the window's content may be stale or its size new.</summary>
    private bool WindowChanged(int width, int height)
    {
        var focused = (bool)Raylib.IsWindowFocused();
        var minimized = (bool)Raylib.IsWindowMinimized();
        var changed = (width, height) != _drawnSize || focused != _focused || minimized != _minimized;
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
