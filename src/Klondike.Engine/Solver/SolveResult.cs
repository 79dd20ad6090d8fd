namespace Klondike.Engine.Solver;

/// <summary>A solver's answer: the verdict, the winning line when won (empty otherwise), and the positions searched.</summary>
public sealed record SolveResult(SolveVerdict Verdict, IReadOnlyList<SolverMove> Line, long Nodes);
