using Klondike.Engine;

namespace Klondike.Bench.Autoplay;

/// <summary>The deal's random draw from a seed, so that a measured run can be played again card for card.</summary>
internal sealed class SeededDeal : IRandomSource
{
    private readonly Random _random;

    public SeededDeal(int seed) => _random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
