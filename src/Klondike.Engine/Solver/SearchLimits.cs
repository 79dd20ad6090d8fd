namespace Klondike.Engine.Solver;

/// <summary>Where a search must stop: a count of positions and a time on the solver's clock from <see cref="Start"/>.</summary>
internal readonly record struct SearchLimits(long Nodes, TimeSpan Time, long Start)
{
    public SearchLimits(SolveBudget budget, long start)
        : this(budget.Nodes, budget.Time, start)
    {
    }

    /// <summary>The first part of these limits, both counted from the same start.</summary>
    public SearchLimits Share(double part) => this with
    {
        Nodes = Nodes == long.MaxValue ? Nodes : (long)(Nodes * part),
        Time = Time == TimeSpan.MaxValue ? Time : Time * part,
    };

    /// <summary>These limits, stopping at <paramref name="nodes"/> positions at the latest.</summary>
    public SearchLimits UpTo(long nodes) => this with { Nodes = Math.Min(Nodes, nodes) };

    public bool IsSpent(long nodes, TimeProvider clock) => nodes >= Nodes || clock.GetElapsedTime(Start) >= Time;
}
