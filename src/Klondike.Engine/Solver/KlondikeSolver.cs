namespace Klondike.Engine.Solver;

/// <summary>
/// Decides, knowing every card, whether a position can still be won: a depth-first search over the
/// positions reachable from it (<see cref="Searcher"/>), with the stock seen as the waste cards taps can
/// reach. It answers won with a line, lost when every reachable position has been searched, or unknown when
/// the budget ran out first. With more than one thread, a search that is not over within a moment goes on
/// with a team of searchers sharing one table. One solver serves one search at a time and keeps its tables
/// for the next.
/// </summary>
/// <remarks>
/// The only unproved step is the hash table: two positions with the same 64-bit hash count as one, so a
/// loss rests on no such collision among the positions of one search.
/// </remarks>
public sealed class KlondikeSolver
{
    // The part of a draw-three budget its search in draw one may spend, counted from the start. A draw-one
    // win, which says nothing of draw three, comes within moments and leaves nearly all of it; a draw-one
    // loss is what settles most of the hard deals, and some take most of the budget to prove.
    private const double RelaxedShare = 0.9;

    // Positions a search makes alone before a team takes it on.
    private const long AloneNodes = 5_000;

    private readonly TimeProvider clock;
    private readonly Searcher alone;
    private readonly int threads;
    private readonly int teamTableBits;
    private readonly bool allMoves;
    private VisitedSet? teamTable;
    private Searcher[]? team;

    // What the checks in draw one of a draw-three search proved lost, for the searcher alone and for the team.
    private readonly VisitedSet lostInDrawOne = new(KnownLostBits, keepsGrownTables: false);
    private VisitedSet? teamLostInDrawOne;

    /// <param name="maxTableBits">The hash table holds at most 2^bits positions (8 bytes each).</param>
    /// <param name="clock">Measures the time budget.</param>
    /// <param name="threads">How many threads a long search uses; its team's table has 2^maxTableBits places from the start.</param>
    public KlondikeSolver(int maxTableBits = 24, TimeProvider? clock = null, int threads = 1)
        : this(maxTableBits, clock, threads, allMoves: false)
    {
    }

    /// <summary>A solver that tries every legal move (see <see cref="Searcher.AllMoves"/>), to check the one that leaves moves out.</summary>
    internal KlondikeSolver(int maxTableBits, TimeProvider? clock, int threads, bool allMoves)
    {
        this.clock = clock ?? TimeProvider.System;
        this.allMoves = allMoves;
        alone = new Searcher(new VisitedSet(maxTableBits), this.clock) { AllMoves = allMoves };
        this.threads = Math.Max(1, threads);
        teamTableBits = maxTableBits;
    }

    public SolveResult Solve(SolverPosition position, SolveBudget budget, CancellationToken cancel = default)
    {
        var limits = new SearchLimits(budget, clock.GetTimestamp());
        long nodes = 0;
        var drawThree = position.DrawMode == GameData.eModeDraw.ThreeCard;
        if (!drawThree)
        {
            return Run(position, drawThree: false, limits, cancel, ref nodes);
        }

        // Most draw-three deals are won in a moment, by one searcher alone; of the rest, many are lost already
        // in draw one, whose far smaller search says so sooner. Draw one can play every line draw three can
        // (any card of the stock and waste is within its reach), so a loss there is a loss here. The
        // draw-three search then goes on from the start with what is left, by the team if there is one. For
        // a while it checks new positions in draw one first (see RelaxedCheck): below a deal won in draw one
        // but lost in draw three, most positions are lost in draw one already, and a small search there
        // says so.
        var quick = Alone(position, drawThree: true, limits.UpTo(AloneNodes), cancel, ref nodes);
        if (quick.Verdict != SolveVerdict.Unknown || IsOver(limits, nodes, cancel))
        {
            return quick;
        }

        var relaxed = Run(position, drawThree: false, limits.Share(RelaxedShare), cancel, ref nodes);
        if (relaxed.Verdict == SolveVerdict.Lost)
        {
            return relaxed;
        }

        return threads > 1 && !IsOver(limits, nodes, cancel)
            ? RunTeam(position, drawThree: true, limits, cancel, ref nodes, checkInDrawOne: true)
            : Alone(position, drawThree: true, limits, cancel, ref nodes, checkInDrawOne: true);
    }

    /// <summary>A search alone, then, with more than one thread and budget left, the team's.</summary>
    private SolveResult Run(SolverPosition position, bool drawThree, SearchLimits limits, CancellationToken cancel, ref long nodes)
    {
        var first = Alone(position, drawThree, threads > 1 ? limits.UpTo(nodes + AloneNodes) : limits, cancel, ref nodes);
        if (first.Verdict == SolveVerdict.Unknown && threads > 1 && !IsOver(limits, nodes, cancel))
        {
            return RunTeam(position, drawThree, limits, cancel, ref nodes);
        }

        return first;
    }

    private bool IsOver(SearchLimits limits, long nodes, CancellationToken cancel) =>
        cancel.IsCancellationRequested || limits.IsSpent(nodes, clock);

    private SolveResult Alone(SolverPosition position, bool drawThree, SearchLimits limits, CancellationToken cancel, ref long nodes, bool checkInDrawOne = false)
    {
        alone.CheckInDrawOne(checkInDrawOne && !allMoves ? lostInDrawOne : null);
        try
        {
            var verdict = alone.SearchAlone(position, drawThree, limits, cancel, ref nodes);
            return new SolveResult(verdict, verdict == SolveVerdict.Won ? alone.Line() : [], nodes);
        }
        finally
        {
            alone.CheckInDrawOne(null);
            lostInDrawOne.Clear();
        }
    }

    private SolveResult RunTeam(SolverPosition position, bool drawThree, SearchLimits limits, CancellationToken cancel, ref long nodes, bool checkInDrawOne = false)
    {
        var shared = teamTable ??= VisitedSet.ForTeam(teamTableBits);
        team ??= Enumerable.Range(0, threads).Select(_ => new Searcher(shared, clock) { AllMoves = allMoves }).ToArray();
        var members = new SearchTeam(threads);
        var knownLost = checkInDrawOne && !allMoves ? teamLostInDrawOne ??= VisitedSet.ForTeam(KnownLostBits + 1) : null;

        // Half the team checks in draw one, the other half searches on without: where the checks pay, those
        // who make them settle most of the search; where they do not, the others lose no time to them.
        for (var i = 0; i < team.Length; i++)
        {
            team[i].CheckInDrawOne(i % 2 == 0 ? knownLost : null);
        }

        try
        {
            var opened = team[0].OpenFor(members, position, drawThree);
            if (opened is { } verdict)
            {
                nodes += members.Nodes;
                return new SolveResult(verdict, verdict == SolveVerdict.Won ? team[0].Line() : [], nodes);
            }

            var before = nodes;
            var workers = team.Skip(1)
                .Select(searcher => new Thread(() => searcher.WorkFor(members, position, drawThree, limits, cancel, before), SearchThreadStack))
                .ToArray();
            foreach (var worker in workers)
            {
                worker.Start();
            }

            team[0].WorkFor(members, position, drawThree, limits, cancel, before);
            foreach (var worker in workers)
            {
                worker.Join();
            }

            nodes += members.Nodes;
            var outcome = members.Winner is not null ? SolveVerdict.Won : members.OutOfBudget ? SolveVerdict.Unknown : SolveVerdict.Lost;
            return new SolveResult(outcome, members.Winner?.Line() ?? [], nodes);
        }
        finally
        {
            shared.Clear();
            knownLost?.Clear();
            foreach (var searcher in team)
            {
                searcher.CheckInDrawOne(null);
            }
        }
    }

    private const int SearchThreadStack = 1 << 20;

    // The positions the checks in draw one keep: at most 2^bits (8 bytes each), for one search.
    private const int KnownLostBits = 22;
}
