using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>
/// A seeded random source of our own, so fixed expectations do not depend on the platform's generator.
/// It refuses an empty range: the deal must never ask for one.
/// </summary>
public sealed class XorShiftRandom(uint seed) : IRandomSource
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"empty range [{minInclusive}, {maxExclusive})");
        }

        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return minInclusive + (int)(state % (uint)(maxExclusive - minInclusive));
    }
}
