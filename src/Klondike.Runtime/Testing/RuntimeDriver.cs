using System.Numerics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Logging;

namespace Klondike.Runtime.Testing;

/// <summary>
/// Drives a runtime the way a window would, one frame of 1/60 s per step, for tests: frames and seconds of
/// clock, the pointer at screen or world points, keys. A driver made by <see cref="Create"/> owns a fresh
/// temporary data folder and deletes it when disposed; <see cref="Restart"/> starts another runtime on the
/// same folder, as the next launch of the game would.
/// </summary>
public sealed class RuntimeDriver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly FrameInput _input = new();
    private readonly bool _ownsFolder;

    public RuntimeDriver(GameRuntime runtime)
        : this(runtime, ownsFolder: false)
    {
    }

    private RuntimeDriver(GameRuntime runtime, bool ownsFolder)
    {
        Runtime = runtime;
        _ownsFolder = ownsFolder;
    }

    public GameRuntime Runtime { get; }

    public string DataFolder => Runtime.Options.DataFolder;

    /// <summary>A runtime on a new temporary data folder, with a recording address opener and no console log.</summary>
    public static RuntimeDriver Create(Func<GameRuntimeOptions, GameRuntimeOptions>? configure = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "klondike-tests", Guid.NewGuid().ToString("N"));
        var options = new GameRuntimeOptions
        {
            DataFolder = folder,
            AddressOpener = new RecordingAddressOpener(),
            ConsoleLog = LogConsole.Nothing,
            ClockStart = new DateTime(2024, 1, 1, 12, 0, 0),
        };
        return new RuntimeDriver(new GameRuntime(configure?.Invoke(options) ?? options), ownsFolder: true);
    }

    /// <summary>A new runtime with the same options, on the same data folder; the folder stays with this driver.</summary>
    public RuntimeDriver Restart() => new(new GameRuntime(Runtime.Options), ownsFolder: false);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>Steps the frames that make up <paramref name="seconds"/> of real time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>
    /// Lets <paramref name="seconds"/> of real time pass as a window at rest does: a frame at a time while
    /// the runtime has work at once, otherwise one step straight to its next due work (or to the end, a
    /// little past it, as a sleeping window wakes a moment late). Returns the number of steps taken.
    /// </summary>
    public int Rest(double seconds)
    {
        const double WakeLate = 0.001;
        var steps = 0;
        for (var left = seconds; left > 1e-9; steps++)
        {
            var due = Runtime.SecondsUntilDue;
            var step = due <= 0 ? FrameSeconds : Math.Min(due + WakeLate, left);
            Runtime.Step(step, _input);
            _input.Clear();
            left -= step;
        }
        return steps;
    }

    public void Press(Vector2 screen)
    {
        _input.PointerPosition = screen;
        _input.PointerPressed = true;
        _input.PointerHeld = true;
        Step();
    }

    /// <summary>Moves the held pointer to <paramref name="screen"/> over one frame.</summary>
    public void DragTo(Vector2 screen)
    {
        _input.PointerPosition = screen;
        Step();
    }

    /// <summary>Releases the pointer where it is, or at <paramref name="screen"/>.</summary>
    public void Release(Vector2? screen = null)
    {
        _input.PointerPosition = screen ?? _input.PointerPosition;
        _input.PointerReleased = true;
        _input.PointerHeld = false;
        Step();
    }

    /// <summary>A press and, one frame later, a release at the same point.</summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void PressWorld(Vector2 world) => Press(ToScreen(world));

    public void DragToWorld(Vector2 world) => DragTo(ToScreen(world));

    public void ReleaseWorld(Vector2 world) => Release(ToScreen(world));

    public void ClickWorld(Vector2 world) => Click(ToScreen(world));

    /// <summary>One frame in which <paramref name="key"/> goes down.</summary>
    public void PressKey(Key key, bool control = false, bool shift = false)
    {
        _input.KeysPressed.Add(key);
        _input.Control = control;
        _input.Shift = shift;
        Step();
        _input.Control = false;
        _input.Shift = false;
    }

    public Vector2 ToScreen(Vector2 world) => Runtime.WorldToScreen(new Vector3(world, 0));

    public DrawList Draw()
    {
        var list = new DrawList();
        Runtime.Draw(list);
        return list;
    }

    public void Dispose()
    {
        if (_ownsFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }

    private void Step()
    {
        Runtime.Step(FrameSeconds, _input);
        _input.Clear();
    }
}
