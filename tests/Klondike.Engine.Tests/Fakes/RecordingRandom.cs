using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>Answers every draw with its lower bound and keeps the bounds it was asked for.</summary>
public sealed class RecordingRandom : IRandomSource
{
    public List<(int Min, int Max)> Draws { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws.Add((minInclusive, maxExclusive));
        return minInclusive;
    }
}
