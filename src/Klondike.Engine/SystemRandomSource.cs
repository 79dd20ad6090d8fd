namespace Klondike.Engine;

/// <summary>The game's random source: never seeded, so every run deals differently.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random random = new();

    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
