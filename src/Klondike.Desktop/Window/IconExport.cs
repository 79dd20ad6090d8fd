using System.Numerics;
using Klondike.Desktop.Rendering;
using Klondike.Game.Art;
using Klondike.Runtime;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.World;
using Raylib_cs;
using Klondike.Runtime.Logging;

namespace Klondike.Desktop.Window;

/// <summary>
/// Draws the game's icon with the game's own art and renderer and saves it as a PNG: a card back and the ace
/// of spades fanned on the table's green. The packaging ships the result; like the window, it needs a display.
/// </summary>
internal static class IconExport
{
    public const int Size = 256;

    private const float CardScale = 1.25f;

    /// <summary>Returns the process's exit code: 0 when the PNG was written.</summary>
    public static int Run(string path)
    {
        if (WindowSystem.Start() is { } problem)
        {
            Console.Error.WriteLine($"Could not open a window: {problem}.");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Size, Size, GameWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Could not open a window: is there a display?");
            return 1;
        }
        var folder = Directory.CreateTempSubdirectory("klondike-icon-").FullName;
        try
        {
            var list = new DrawList();
            Scene(folder).Draw(list);
            using var renderer = new DrawListRenderer();
            if (!renderer.Render(list, Letterbox.Fit(Size, Size, Size, Size), Size, Size, repaintAll: true, showAll: true, path))
            {
                Console.Error.WriteLine($"Could not save the icon to {path}");
                return 1;
            }
            Console.WriteLine($"icon: {path}");
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A square screen of the icon's size, 100 pixels per world unit as in the game.</summary>
    private static GameRuntime Scene(string folder)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = folder, ScreenWidth = Size, ScreenHeight = Size, ConsoleLog = LogConsole.Nothing });
        var art = GameArt.Create();
        Add(runtime, art.TableBackground, new Vector3(0f, 0f, 10f), 0.5f);
        Add(runtime, art.CardBacks[0], new Vector3(-0.3f, 0.12f, 1f), CardScale);
        Add(runtime, art.CardFaces[0], new Vector3(0.3f, -0.12f, 0f), CardScale);
        runtime.Step(0, new FrameInput());
        return runtime;
    }

    private static void Add(GameRuntime runtime, Sprite sprite, Vector3 position, float scale)
    {
        var item = runtime.CreateObject(sprite.Name);
        item.AddComponent<SpriteRenderer>().Sprite = sprite;
        item.Transform.LocalPosition = position;
        item.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
