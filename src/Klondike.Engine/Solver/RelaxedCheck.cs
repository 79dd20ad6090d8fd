namespace Klondike.Engine.Solver;

/// <summary>
/// Proves positions of a draw-three search lost by searching them in draw one, which can play every line
/// draw three can: any card of the stock and waste is within its reach, and playing one leaves the others
/// in their order. A deal that is won in draw one but lost in draw three soon reaches positions that are
/// lost in draw one too; one such search, far smaller than the draw-three search below the position,
/// settles it. Each search has a small budget of its own, and what searches prove lost is remembered, so
/// that the next one stops where an earlier one found no win.
/// </summary>
internal sealed class RelaxedCheck
{
    // Positions one search in draw one may make. A search that runs out is work lost, so this is set well
    // above what most of them need.
    private const long Budget = 200_000;

    private const int TableBits = 20;

    // The parts of a search's budget after which checks start and stop, the latest they start and the
    // longest they go on.
    private const double OpensAt = 0.1;
    private const double ClosesAt = 0.7;
    private static readonly TimeSpan LatestOpening = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LongestOpen = TimeSpan.FromSeconds(1);

    // Every this many positions, one goes unchecked, to measure what searching it takes.
    private const int WatchEvery = 8;

    // The weight of the latest figure in the running averages.
    private const double Smoothing = 1.0 / 16;

    private readonly Searcher relaxed;
    private readonly TimeProvider clock;

    // Running averages: the positions a check makes, the share of checks that prove a loss, and for each
    // depth the positions the search below an unchecked position makes.
    private double checkCost;
    private double lostShare;
    private double[] searchCost = new double[64];

    // For each depth, the count of positions when the watched position there was entered, or -1.
    private long[] watchedFrom = new long[64];
    private long entered;

    /// <param name="knownLost">Where the positions these searches prove lost are kept; it may be shared.</param>
    public RelaxedCheck(TimeProvider clock, VisitedSet knownLost)
    {
        this.clock = clock;
        KnownLost = knownLost;
        relaxed = new Searcher(new VisitedSet(TableBits), clock) { KnownLost = knownLost };
    }

    /// <summary>
    /// Are checks made at this point of the search? Not at first: most searches that come this far still end
    /// within moments, and for them a check costs more than their whole search. Then where checks help, they
    /// help at once, and where they do not, the search must go on without them; so they stop again after
    /// the first part of the budget, and a second after they started at the latest.
    /// </summary>
    public bool IsOpen(SearchLimits limits, long nodes)
    {
        if (limits.Time != TimeSpan.MaxValue)
        {
            var elapsed = clock.GetElapsedTime(limits.Start);
            var opens = TimeSpan.FromTicks(Math.Min((long)(limits.Time.Ticks * OpensAt), LatestOpening.Ticks));
            var closes = TimeSpan.FromTicks(Math.Min((long)(limits.Time.Ticks * ClosesAt), (opens + LongestOpen).Ticks));
            return elapsed >= opens && elapsed < closes;
        }

        return limits.Nodes == long.MaxValue || (nodes >= limits.Nodes * OpensAt && nodes < limits.Nodes * ClosesAt);
    }

    public VisitedSet KnownLost { get; }

    /// <summary>
    /// Should the position just entered at <paramref name="depth"/> be checked? When not, it is watched
    /// instead: how many positions its search takes tells what checks at that depth can save. A check is made
    /// while the share of checks proving a loss, times what searching a position at that depth takes, is
    /// more than a check costs; every eighth position goes unchecked, to keep that estimate up to date.
    /// Where checks cost more than they save, as when most positions are won in draw one only by long lines
    /// or lost there only by large searches, they stop and the search goes on as without them.
    /// </summary>
    public bool ShouldCheck(int depth, long nodes)
    {
        Grow(depth);
        var check = ++entered % WatchEvery != 0 && lostShare * searchCost[depth] > checkCost;
        watchedFrom[depth] = check ? -1 : nodes;
        return check;
    }

    /// <summary>The search leaves the position at <paramref name="depth"/>, having counted <paramref name="nodes"/> positions in all.</summary>
    public void Left(int depth, long nodes)
    {
        if (depth < watchedFrom.Length && watchedFrom[depth] >= 0)
        {
            var size = nodes - watchedFrom[depth];
            searchCost[depth] = double.IsPositiveInfinity(searchCost[depth]) ? size : searchCost[depth] + ((size - searchCost[depth]) * Smoothing);
            watchedFrom[depth] = -1;
        }
    }

    /// <summary>Starts a new search: nothing is known yet, so the first positions are all checked.</summary>
    public void Begin()
    {
        Array.Fill(searchCost, double.PositiveInfinity);
        Array.Fill(watchedFrom, -1);
        lostShare = 1;
        checkCost = 0;
        entered = 0;
    }

    /// <summary>
    /// Is <paramref name="position"/> lost even in draw one? The search stops at the caller's limits too;
    /// <paramref name="nodes"/>, the caller's count, takes the positions it made.
    /// </summary>
    public bool IsLost(SearchState position, SearchLimits limits, CancellationToken cancel, ref long nodes)
    {
        var before = nodes;
        var lost = relaxed.SearchAlone(position, limits.UpTo(nodes + Budget), cancel, ref nodes) == SolveVerdict.Lost;
        checkCost += (nodes - before - checkCost) * Smoothing;
        lostShare += ((lost ? 1 : 0) - lostShare) * Smoothing;
        return lost;
    }

    private void Grow(int depth)
    {
        if (depth < searchCost.Length)
        {
            return;
        }

        var size = Math.Max(depth + 1, searchCost.Length * 2);
        var old = searchCost.Length;
        Array.Resize(ref searchCost, size);
        Array.Resize(ref watchedFrom, size);
        Array.Fill(searchCost, double.PositiveInfinity, old, size - old);
        Array.Fill(watchedFrom, -1, old, size - old);
    }
}
