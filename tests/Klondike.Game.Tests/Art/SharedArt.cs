using Klondike.Game.Art;

namespace Klondike.Game.Tests.Art;

/// <summary>One set of the game's pictures and sounds for all the art tests; nothing in them is changed.</summary>
internal static class SharedArt
{
    public static GameArt Art { get; } = GameArt.Create();

    public static GameSounds Sounds { get; } = GameSounds.Create();
}
