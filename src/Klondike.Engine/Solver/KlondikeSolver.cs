namespace Klondike.Engine.Solver;

/// <summary>
/// Decides, knowing every card, whether a position can still be won: a depth-first search over the
/// positions reachable from it, each met once (a table of their hashes), with the safe foundation moves
/// made at once, moves that cannot help left out, and the stock seen as the waste cards taps can reach.
/// It answers won with a line, lost when every reachable position has been searched, or unknown when the
/// budget ran out first. One solver serves one search at a time and keeps its tables for the next.
/// </summary>
/// <remarks>
/// The only unproved step is the hash table: two positions with the same 64-bit hash count as one, so a
/// loss rests on no such collision among the positions of one search.
/// </remarks>
public sealed partial class KlondikeSolver
{
    private const int CheckEvery = 1024;

    private readonly SearchState state = new();
    private readonly VisitedSet visited;
    private readonly TimeProvider clock;
    private readonly SearchStack stack = new();

    /// <param name="maxTableBits">The hash table holds at most 2^bits positions (8 bytes each).</param>
    /// <param name="clock">Measures the time budget.</param>
    public KlondikeSolver(int maxTableBits = 24, TimeProvider? clock = null)
    {
        visited = new VisitedSet(maxTableBits);
        this.clock = clock ?? TimeProvider.System;
    }

    public SolveResult Solve(SolverPosition position, SolveBudget budget, CancellationToken cancel = default)
    {
        var limits = new Limits(budget, clock.GetTimestamp());
        long nodes = 0;
        var drawThree = position.DrawMode == GameData.eModeDraw.ThreeCard;
        if (drawThree)
        {
            // Most draw-three deals are won in a moment; of the rest, many are lost already in draw one, whose
            // far smaller search says so sooner. Draw one can play every line draw three can (any card of the
            // stock and waste is within its reach), so a loss there is a loss here. The draw-three search
            // then starts again with what is left.
            var quick = Run(position, drawThree: true, limits.Share(QuickShare), cancel, ref nodes);
            if (quick.Verdict != SolveVerdict.Unknown)
            {
                return quick;
            }

            var relaxed = Run(position, drawThree: false, limits.Share(RelaxedShare), cancel, ref nodes);
            if (relaxed.Verdict == SolveVerdict.Lost)
            {
                return relaxed;
            }
        }

        return Run(position, drawThree, limits, cancel, ref nodes);
    }

    // The parts of a draw-three budget its first two searches may spend, counted from the start.
    private const double QuickShare = 0.1;
    private const double RelaxedShare = 0.4;

    private SolveResult Run(SolverPosition position, bool drawThree, Limits limits, CancellationToken cancel, ref long nodes)
    {
        state.Load(position, drawThree);
        var rootTalon = state.TalonLength;
        visited.Clear();
        stack.Clear();
        try
        {
            var verdict = Search(limits, cancel, ref nodes);
            var line = verdict == SolveVerdict.Won ? stack.Line(state.DrawThree, rootTalon) : [];
            return new SolveResult(verdict, line, nodes);
        }
        finally
        {
            visited.Clear();
        }
    }

    private SolveVerdict Search(Limits limits, CancellationToken cancel, ref long nodes)
    {
        if (cancel.IsCancellationRequested)
        {
            return SolveVerdict.Unknown;
        }

        nodes++;
        var depth = 0;
        stack.EnterNode(0);
        MakeSafeMoves();
        if (IsWon())
        {
            return SolveVerdict.Won;
        }

        if (BuriedCards.AnyBuried(state))
        {
            return SolveVerdict.Lost;
        }

        visited.Add(state.Hash());
        stack.SetMoves(0, GenerateMoves(stack.MovesOf(0), FollowUp.None));
        while (true)
        {
            if (!stack.TryNextMove(depth, out var move))
            {
                if (depth == 0)
                {
                    return SolveVerdict.Lost;
                }

                stack.TakeBackTo(stack.MarkOf(depth), state);
                depth--;
                continue;
            }

            stack.EnterNode(depth + 1);
            var undo = state.Apply(move);
            stack.Push(move, undo);
            var followUp = FollowUpOf(move, SearchState.CardOf(undo));
            MakeSafeMoves();
            if (IsWon())
            {
                return SolveVerdict.Won;
            }

            followUp = StillDue(followUp);
            if (!visited.Add(state.Hash() ^ FollowUp.Key(followUp)))
            {
                stack.TakeBackTo(stack.MarkOf(depth + 1), state);
                continue;
            }

            depth++;
            nodes++;
            if (nodes % CheckEvery == 0 && (visited.IsFull || cancel.IsCancellationRequested || limits.IsSpent(nodes, clock)))
            {
                return SolveVerdict.Unknown;
            }

            stack.SetMoves(depth, GenerateMoves(stack.MovesOf(depth), followUp));
        }
    }

    /// <summary>Where a search must stop: a count of positions and a moment on the solver's clock.</summary>
    private readonly record struct Limits(long Nodes, TimeSpan Time, long Start)
    {
        public Limits(SolveBudget budget, long start)
            : this(budget.Nodes, budget.Time, start)
        {
        }

        /// <summary>The first part of these limits, both counted from the same start.</summary>
        public Limits Share(double part) => new(
            Nodes == long.MaxValue ? Nodes : (long)(Nodes * part),
            Time == TimeSpan.MaxValue ? Time : Time * part,
            Start);

        public bool IsSpent(long nodes, TimeProvider clock) => nodes >= Nodes || clock.GetElapsedTime(Start) >= Time;
    }

    /// <summary>
    /// Won once every card is up; also once no card is face down and the stock and waste are empty, since
    /// then the lowest card wanted by a foundation always lies on top of a column: those moves finish the line.
    /// </summary>
    private bool IsWon()
    {
        if (state.FaceDownTotal != 0 || state.TalonLength != 0)
        {
            return state.FoundationTotal == GameData.NUMBER_CARD;
        }

        var moved = true;
        while (moved && state.FoundationTotal < GameData.NUMBER_CARD)
        {
            moved = false;
            for (var c = 0; c < SearchState.Columns; c++)
            {
                if (state.Length[c] > 0 && state.FitsFoundation(state.Top(c)))
                {
                    var move = SearchMove.Make(SearchMove.ColumnToFoundation, c, 0, 0);
                    stack.Push(move, state.Apply(move));
                    moved = true;
                }
            }
        }

        return state.FoundationTotal == GameData.NUMBER_CARD;
    }

    /// <summary>
    /// Sends every safe card up: column tops always; in draw one also any card of the stock and waste, since
    /// taps reach each of them and taking one out leaves the others' order alone. In draw three taking a card
    /// out of the row changes which cards later taps reach, so the waste's cards are left to the search.
    /// </summary>
    private void MakeSafeMoves()
    {
        bool moved;
        do
        {
            moved = false;
            for (var c = 0; c < SearchState.Columns; c++)
            {
                if (state.Length[c] > 0 && state.IsSafeForFoundation(state.Top(c)))
                {
                    var move = SearchMove.Make(SearchMove.ColumnToFoundation, c, 0, 0);
                    stack.Push(move, state.Apply(move));
                    moved = true;
                }
            }

            if (state.DrawThree)
            {
                continue;
            }

            for (var suit = 0; suit < SearchState.Suits; suit++)
            {
                var card = suit + 4 * state.Foundation[suit];
                if (card < GameData.NUMBER_CARD && state.InTalon(card) && state.IsNoLongerNeeded(card))
                {
                    var move = SearchMove.Make(SearchMove.WasteToFoundation, 0, 0, state.TalonPlace(card));
                    stack.Push(move, state.Apply(move));
                    moved = true;
                }
            }
        }
        while (moved);
    }
}
