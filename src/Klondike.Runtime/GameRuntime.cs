using System.Numerics;
using Klondike.Runtime.Audio;
using Klondike.Runtime.Input;
using Klondike.Runtime.Logging;
using Klondike.Runtime.Platform;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Storage;
using Klondike.Runtime.Timing;
using Klondike.Runtime.Tweening;
using Klondike.Runtime.World;

namespace Klondike.Runtime;

/// <summary>
/// The headless engine a window or a test drives: a scene of objects and components, their services, and one
/// <see cref="Step"/> per frame. Every service is reached through the runtime an object belongs to, so several
/// runtimes can live side by side.
/// </summary>
public sealed partial class GameRuntime : IGameApp
{
    private readonly SceneDrawer _drawer = new();

    public GameRuntime(GameRuntimeOptions options)
    {
        if (options.ScreenWidth <= 0 || options.ScreenHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "The virtual screen needs a positive size.");
        }
        Options = options;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Directory.CreateDirectory(options.DataFolder);
        Time = new FrameClock(options.ClockStart ?? DateTime.Now);
        Log = new Log(Path.Combine(options.DataFolder, Log.FileName), options.ConsoleLog, () => Time.Now);
        Preferences = new Preferences(options.DataFolder, Log, () => Time.Now);
        Input = new InputState();
        Tweens = new Tweens(this);
        Resources = new Resources();
        AudioDevice = options.Audio;
        AudioListener = new AudioListener(options.Audio);
        Application = new Application(options.AddressOpener, Log);
        Calls = new CallScheduler(this);
        Routines = new RoutineRunner(this);
        Pointer = new PointerRouter(this);
    }

    public GameRuntimeOptions Options { get; }

    /// <summary>The virtual screen's width in pixels: the options' at first, then the last <see cref="Resize"/>.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>Raised after the virtual screen took a new size, before the next frame's steps.</summary>
    public event Action? ScreenResized;

    public FrameClock Time { get; }

    public InputState Input { get; }

    public Tweens Tweens { get; }

    public Preferences Preferences { get; }

    public Resources Resources { get; }

    public Log Log { get; }

    public IAudioDevice AudioDevice { get; }

    public AudioListener AudioListener { get; }

    public Application Application { get; }

    /// <summary>The camera world points are seen through; the first camera to join the scene unless set.</summary>
    public Camera? MainCamera { get; set; }

    public bool IsAnimating => Tweens.ActiveCount > 0 || Input.PointerHeld;

    public bool QuitRequested => Application.QuitRequested;

    public string? Title => Application.Title;

    public void LogInfo(string message) => Log.Info(message);

    public double SecondsUntilDue => NextDue();

    internal CallScheduler Calls { get; }

    internal RoutineRunner Routines { get; }

    internal PointerRouter Pointer { get; }

    /// <summary>The main camera's view, or the default one: 100 pixels per unit, centred on the origin.</summary>
    internal OrthographicView View => MainCamera?.View ?? new OrthographicView(Vector2.Zero, ScreenHeight / 200f, ScreenWidth, ScreenHeight);

    public Vector2 WorldToScreen(Vector3 world) => View.WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 ScreenToWorld(Vector2 screen) => View.ScreenToWorld(screen);

    /// <summary>
    /// One frame: time advances (by the real time, or after a stall, by a little more than the runtime had
    /// said it could wait); input is read and the pointer delivered; pending start-up steps run; then timed
    /// calls, routines, tweens and every active component's frame step; last the UI settles its layout and
    /// button looks.
    /// </summary>
    public void Step(double realDeltaSeconds, FrameInput input)
    {
        // Only a frame longer than the stall limit needs to know how long the runtime had said it could wait.
        Time.Advance(realDeltaSeconds, realDeltaSeconds > FrameClock.MaxFrameSeconds ? NextDue() : 0);
        var frame = Time.FrameCount;
        Input.Capture(input);
        Pointer.Route(Input);
        RunStartUps();
        Calls.Run(Time.ScaledDelta, frame);
        Routines.Run(Time.ScaledDelta, Time.RealDelta, frame);
        Tweens.Run(Time.ScaledDelta, Time.RealDelta, frame);
        RunUpdates();
        SettleUi();
        RemoveDestroyed();
    }

    public void Draw(DrawList list) => _drawer.Draw(this, list);

    /// <summary>
    /// Gives the virtual screen a new size, as a window does when it changes shape; the root canvases follow at
    /// once and every listener of <see cref="ScreenResized"/> lays itself out again. The same size changes nothing.
    /// </summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "The virtual screen needs a positive size.");
        }
        if (width == ScreenWidth && height == ScreenHeight)
        {
            return;
        }
        ScreenWidth = width;
        ScreenHeight = height;
        foreach (var canvas in Canvases)
        {
            canvas.FitScreen();
        }
        if (ScreenResized is { } resized)
        {
            Guard(resized);
        }
    }

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (Options.ContainErrors)
        {
            Report(e);
        }
    }

    internal void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception e) when (Options.ContainErrors)
        {
            Report(e);
        }
    }

    internal void Guard<T1, T2>(Action<T1, T2> action, T1 first, T2 second)
    {
        try
        {
            action(first, second);
        }
        catch (Exception e) when (Options.ContainErrors)
        {
            Report(e);
        }
    }

    internal void Fail(Exception error)
    {
        if (!Options.ContainErrors)
        {
            throw error;
        }
        Report(error);
    }

    private void Report(Exception error) => Log.Error(error.ToString());
}
