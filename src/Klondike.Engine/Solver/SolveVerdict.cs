namespace Klondike.Engine.Solver;

public enum SolveVerdict
{
    /// <summary>A line to all 52 cards on the foundations was found.</summary>
    Won,

    /// <summary>Every position reachable was searched and none is won.</summary>
    Lost,

    /// <summary>The budget ran out, the search was cancelled, or its table was full, before either was shown.</summary>
    Unknown,
}
