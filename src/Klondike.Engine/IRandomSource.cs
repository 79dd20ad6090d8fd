namespace Klondike.Engine;

/// <summary>A uniform integer draw, the only randomness of the deal.</summary>
public interface IRandomSource
{
    /// <summary>A value from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}
