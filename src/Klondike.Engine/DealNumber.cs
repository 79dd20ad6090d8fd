namespace Klondike.Engine;

/// <summary>
/// The number that names a deal, from <see cref="First"/> to <see cref="Last"/>: the same number always deals
/// the same game, on any machine and in any later version, so a player can name a deal and play it again.
/// </summary>
public static class DealNumber
{
    public const int First = 1;
    public const int Last = 999_999;

    public static bool IsValid(int number) => number is >= First and <= Last;

    /// <summary>The shuffle of deal <paramref name="number"/>: a fixed generator (SplitMix64) seeded by the number.</summary>
    public static IRandomSource Shuffle(int number) => new SplitMix(number);

    private sealed class SplitMix : IRandomSource
    {
        private ulong state;

        public SplitMix(int seed) => state = (ulong)seed;

        public int Range(int minInclusive, int maxExclusive)
        {
            if (maxExclusive <= minInclusive)
            {
                return minInclusive;
            }

            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return minInclusive + (int)(z % (ulong)(maxExclusive - minInclusive));
        }
    }
}
