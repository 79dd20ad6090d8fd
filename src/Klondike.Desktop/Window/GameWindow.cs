using Klondike.Desktop.Audio;
using Klondike.Desktop.Diagnostics;
using Klondike.Desktop.Options;
using Klondike.Desktop.Rendering;
using Klondike.Game;
using Klondike.Runtime;
using Klondike.Runtime.Audio;
using Raylib_cs;

namespace Klondike.Desktop.Window;

/// <summary>
/// The game's window: opened and painted first, so that it shows at once, then the audio and the game
/// are set up and the frame loop runs until the window closes or the game quits.
/// </summary>
public static class GameWindow
{
    public const string Title = "Klondike";

    /// <summary>Runs the game in a window and returns the process's exit code.</summary>
    public static int Run(DesktopOptions options, Func<IAudioDevice, IGameApp> createGame)
    {
        if (WindowSystem.Start() is { } problem)
        {
            Console.Error.WriteLine($"Could not open a window: {problem}.");
            return 1;
        }
        if (!Open(options, out var shownAt))
        {
            Console.Error.WriteLine("Could not open a window: is there a display?");
            return 1;
        }
        DrawBatch.Shrink();
        IAudioDevice? audio = null;
        IGameApp? game = null;
        try
        {
            audio = AudioStartup.Open();
            game = createGame(audio);
            // Both facts are older than the game's log, so they are written once it exists.
            game.LogInfo($"first frame: {shownAt:F0} ms");
            if (audio is not MixerAudioDevice)
            {
                game.LogInfo(AudioStartup.SilentNotice);
            }
            var ending = game;
            DisplayLoss.Install(() =>
            {
                ending.End();
                (ending as IDisposable)?.Dispose();
            });
            using var renderer = new DrawListRenderer(options.PaintCovered);
            var exitCode = new FrameLoop(options, game, renderer, audio as MixerAudioDevice).Run();
            game.End();
            return exitCode;
        }
        finally
        {
            (game as IDisposable)?.Dispose();
            (audio as IDisposable)?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Opens the window and paints it; <paramref name="shownAt"/> is when, in milliseconds since the process began.</summary>
    private static bool Open(DesktopOptions options, out double shownAt)
    {
        shownAt = 0;
        var virtualWidth = options.Game.ScreenWidth;
        var virtualHeight = options.Game.ScreenHeight;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Hidden until sized, so the window does not jump; no vsync or frame target: the loop paces itself.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // Opened small and sized once the display is known, so a size asked for can be kept to what it shows.
        Raylib.InitWindow(Math.Min(virtualWidth / 2, 640), Math.Min(virtualHeight / 2, 640), Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        var monitor = Raylib.GetCurrentMonitor();
        var (displayWidth, displayHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = options.WindowSize is { } asked
            ? WindowSizing.Capped(asked, displayWidth, displayHeight)
            : WindowSizing.Initial(displayWidth, displayHeight, virtualWidth, virtualHeight);
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max((displayWidth - width) / 2, 0), (int)origin.Y + Math.Max((displayHeight - height) / 2, 0));
        Raylib.SetWindowMinSize(160, 160);
        // Escape belongs to the game (it is the back key); only closing the window ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        // Until the game draws, the window shows the table's felt, so it does not open black.
        var (windowWidth, windowHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (screenWidth, screenHeight) = VirtualScreen.For(windowWidth, windowHeight, virtualWidth, virtualHeight);
        var viewport = Letterbox.Fit(windowWidth, windowHeight, screenWidth, screenHeight).Viewport;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(DrawListRenderer.BarColor);
        Raylib.DrawRectangleGradientV((int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y),
            (int)MathF.Round(viewport.Width), (int)MathF.Round(viewport.Height), GameEntry.FeltTop.ToRay(), GameEntry.FeltBottom.ToRay());
        Raylib.EndDrawing();
        shownAt = ProcessClock.MillisecondsSinceStart;
        // The icon is for the desktop's task list, which shows it as soon as it is set: after the window is.
        WindowIcon.Apply();
        return true;
    }
}
