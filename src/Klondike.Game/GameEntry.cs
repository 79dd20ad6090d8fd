using Klondike.Runtime;
using Klondike.Runtime.Audio;

namespace Klondike.Game;

/// <summary>Creates the whole game for a window to drive.</summary>
public static class GameEntry
{
    public static IGameApp Create(GameLaunchOptions options, IAudioDevice audio) =>
        throw new NotImplementedException("The game scene is built by the scene builder.");
}
