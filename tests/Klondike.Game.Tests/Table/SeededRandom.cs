using Klondike.Engine;

namespace Klondike.Game.Tests.Table;

/// <summary>A deal that can be dealt again: the same seed gives the same game.</summary>
internal sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
