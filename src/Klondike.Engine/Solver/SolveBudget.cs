namespace Klondike.Engine.Solver;

/// <summary>How much a search may spend: at most <see cref="Nodes"/> positions and at most <see cref="Time"/>.</summary>
public readonly record struct SolveBudget(long Nodes, TimeSpan Time)
{
    public static SolveBudget OfTime(TimeSpan time) => new(long.MaxValue, time);

    public static SolveBudget OfNodes(long nodes) => new(nodes, TimeSpan.MaxValue);
}
