using Klondike.Game.Art;
using Klondike.Game.Scene;
using Klondike.Runtime;
using Klondike.Runtime.Audio;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Logging;
using Klondike.Runtime.Platform;

namespace Klondike.Game;

/// <summary>Creates the whole game for a window to drive.</summary>
public static class GameEntry
{
    /// <summary>The felt's colour at the top of the screen, for a window to show before the game's first frame.</summary>
    public static Color FeltTop => Palette.FeltTop;

    /// <summary>The felt's colour at the bottom of the screen.</summary>
    public static Color FeltBottom => Palette.FeltBottom;

    public static IGameApp Create(GameLaunchOptions options, IAudioDevice audio)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions
        {
            DataFolder = options.DataFolder,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Audio = audio,
            AddressOpener = XdgAddressOpener.FromEnvironment(),
            ContainErrors = true,
            ConsoleLog = options.Verbose ? LogConsole.Everything : LogConsole.WarningsAndErrors,
        });
        new SceneBuilder(runtime, GameArt.Create(), GameSounds.Create(), options).Build();
        return runtime;
    }
}
