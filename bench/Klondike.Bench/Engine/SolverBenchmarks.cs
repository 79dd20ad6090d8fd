using BenchmarkDotNet.Attributes;
using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Bench.Engine;

/// <summary>
/// The solver on fixed deals: a typical one of each draw mode (near the median time over random deals) and a
/// harder one of draw three (a few milliseconds, near the 80th percentile). One solver serves every run, as in
/// the game.
/// </summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    private const string TypicalDrawOne = "KhTh3s2dTc5hKdJdJc9c8sQhJh8cAd9d4c9s9hKcKs3hQs7dAh3c6dTdQd4s8d2h2sAcAsQc6c7c7s4d5c5s8h3d4h2c5d6s6hJs7hTs";
    private const string TypicalDrawThree = "Tc4c7s9h4hAs5c7d8sJs6h7h2hJhThQc8d8hAd2cQhKsKc2d6d8c3h3s6s2sQsJc6c9s7c3c9dKh4sQd4dAhTd5sTs3d5dKdAcJd5h9c";
    private const string HarderDrawThree = "JcKcTh7c6sAd6d2hAcQs5sKd4c9dAs3sQcQdJdQh8h4d7h8dKh3h8c8s9s9cJs9h5d4s4h5h2c3d7d5cTs7s2dAhTc3c2s6h6cJhKsTd";

    private readonly KlondikeSolver solver = new();
    private readonly SolveBudget budget = SolveBudget.OfTime(TimeSpan.FromSeconds(10));
    private SolverPosition drawOne = null!;
    private SolverPosition drawThree = null!;
    private SolverPosition harder = null!;

    [GlobalSetup]
    public void Setup()
    {
        drawOne = SolverPosition.FromDealOrder(DealLine.Parse(TypicalDrawOne), GameData.eModeDraw.OneCard);
        drawThree = SolverPosition.FromDealOrder(DealLine.Parse(TypicalDrawThree), GameData.eModeDraw.ThreeCard);
        harder = SolverPosition.FromDealOrder(DealLine.Parse(HarderDrawThree), GameData.eModeDraw.ThreeCard);
    }

    [Benchmark]
    public SolveVerdict TypicalDealDrawOne() => solver.Solve(drawOne, budget).Verdict;

    [Benchmark]
    public SolveVerdict TypicalDealDrawThree() => solver.Solve(drawThree, budget).Verdict;

    [Benchmark]
    public SolveVerdict HarderDealDrawThree() => solver.Solve(harder, budget).Verdict;
}
