namespace Klondike.Engine.Solver;

/// <summary>
/// One depth-first search over the positions reachable from a root, each met once (a table of their
/// hashes), with the safe foundation moves made at once, the moves that cannot help left out, and the
/// positions where some card can never go up (<see cref="StuckCards"/>) left at once. It
/// searches a whole position alone, or pieces of one as a member of a <see cref="SearchTeam"/> that shares
/// its table. Its arrays are kept from one search to the next.
/// </summary>
internal sealed partial class Searcher
{
    private const int CheckEvery = 1024;
    private const long StuckTestsFrom = 2_000;

    private readonly SearchState state = new();
    private readonly SearchStack stack = new();
    private readonly VisitedSet visited;
    private readonly TimeProvider clock;

    // The move chosen at each depth of the path, safe moves aside: the line a piece of work is made of.
    private int[] chosen = new int[64];

    private SearchLimits limits;
    private CancellationToken cancel;
    private SearchTeam? team;
    private long nodes;
    private long nodesBefore;
    private long reported;
    private long stored;
    private long reportedStored;
    private long nextCheck;

    // The depth from which this searcher's untried moves may be handed to the team.
    private int shareFrom;
    private int rootTalon;
    private RelaxedCheck? relaxedCheck;
    private bool checksInDrawOne;

    public Searcher(VisitedSet visited, TimeProvider clock)
    {
        this.visited = visited;
        this.clock = clock;
    }

    private enum Step
    {
        New,
        Met,
        Won,
    }

    /// <summary>Searches every legal move, leaving nothing out but what the safe moves make unneeded (for checks).</summary>
    public bool AllMoves { get; init; }

    /// <summary>Positions earlier searches proved lost, met as if searched; a search that proves its position lost adds what it met.</summary>
    public VisitedSet? KnownLost { get; init; }

    /// <summary>The winning line, after a search that won.</summary>
    public IReadOnlyList<SolverMove> Line() => stack.Line(state.DrawThree, rootTalon);

    /// <summary>
    /// Searches the whole position alone, played in draw three or draw one; <paramref name="nodes"/> counts
    /// on from what earlier searches of the same budget spent.
    /// </summary>
    public SolveVerdict SearchAlone(SolverPosition position, bool drawThree, SearchLimits limits, CancellationToken cancel, ref long nodes)
    {
        if (cancel.IsCancellationRequested)
        {
            return SolveVerdict.Unknown;
        }

        Begin(limits, cancel, null, nodes, 0);
        Load(position, drawThree);
        return SearchLoaded(ref nodes);
    }

    /// <summary>Searches the position a draw-three search holds, played in draw one.</summary>
    public SolveVerdict SearchAlone(SearchState position, SearchLimits limits, CancellationToken cancel, ref long nodes)
    {
        Begin(limits, cancel, null, nodes, 0);
        state.CopyFrom(position, drawThree: false);
        EnterRoot();
        return SearchLoaded(ref nodes);
    }

    /// <summary>
    /// Has the searches in draw three that follow (of this searcher, alone or for a team) check each new
    /// position in draw one first, and leave it when it is lost there (<see cref="RelaxedCheck"/>), keeping
    /// the positions found lost in <paramref name="knownLost"/>; null stops the checks.
    /// </summary>
    public void CheckInDrawOne(VisitedSet? knownLost)
    {
        if (knownLost is not null && relaxedCheck?.KnownLost != knownLost)
        {
            relaxedCheck = new RelaxedCheck(clock, knownLost);
        }

        checksInDrawOne = knownLost is not null;
        relaxedCheck?.Begin();
    }

    private SolveVerdict SearchLoaded(ref long nodes)
    {
        var verdict = SolveVerdict.Unknown;
        try
        {
            verdict = Open() ?? Explore(0);
            return verdict;
        }
        finally
        {
            nodes = this.nodes;
            if (verdict == SolveVerdict.Lost && KnownLost is not null)
            {
                visited.CopyInto(KnownLost);
            }

            visited.Clear();
        }
    }

    /// <summary>
    /// Looks at the root for a team: won or lost at once, or null once it is marked met and its moves are
    /// given to the team as the first pieces of work.
    /// </summary>
    public SolveVerdict? OpenFor(SearchTeam team, SolverPosition position, bool drawThree)
    {
        Begin(default, default, team, 0, 0);
        Load(position, drawThree);
        var verdict = Open();
        if (verdict is null)
        {
            while (stack.TryNextMove(0, out var move))
            {
                team.Give([move]);
            }
        }

        team.AddNodes(nodes);
        team.AddStored(stored);
        return verdict;
    }

    /// <summary>Works for the team until its search is over: plays each piece's line from the root and searches below it.</summary>
    public void WorkFor(SearchTeam team, SolverPosition position, bool drawThree, SearchLimits limits, CancellationToken cancel, long nodesBefore)
    {
        Begin(limits, cancel, team, 0, nodesBefore);
        try
        {
            while (team.Take() is { } piece)
            {
                Load(position, drawThree);
                var last = piece.Length - 1;
                for (var depth = 0; depth < last; depth++)
                {
                    Replay(depth, piece[depth]);
                }

                shareFrom = last + 1;
                var step = MakeStep(last, piece[last]);
                var verdict = step switch
                {
                    Step.Won => SolveVerdict.Won,
                    Step.New => Explore(last + 1),
                    _ => SolveVerdict.Lost,
                };
                if (verdict == SolveVerdict.Won)
                {
                    team.Win(this);
                }
                else if (verdict == SolveVerdict.Unknown)
                {
                    team.Stop();
                }
            }
        }
        finally
        {
            team.AddNodes(nodes - reported);
            team.AddStored(stored - reportedStored);
        }
    }

    private void Begin(SearchLimits limits, CancellationToken cancel, SearchTeam? team, long nodes, long nodesBefore)
    {
        this.limits = limits;
        this.cancel = cancel;
        this.team = team;
        this.nodes = nodes;
        this.nodesBefore = nodesBefore;
        reported = 0;
        stored = 0;
        reportedStored = 0;
        nextCheck = nodes + CheckEvery;
    }

    private void Load(SolverPosition position, bool drawThree)
    {
        state.Load(position, drawThree);
        EnterRoot();
    }

    private void EnterRoot()
    {
        rootTalon = state.TalonLength;
        stack.Clear();
        stack.EnterNode(0);
        Settle(FollowUp.None);
    }

    /// <summary>The root: won or lost at once, or null once it is marked met and its moves are listed.</summary>
    private SolveVerdict? Open()
    {
        nodes++;
        if (IsWon())
        {
            return SolveVerdict.Won;
        }

        if (!AllMoves && StuckCards.AnyStuck(state))
        {
            return SolveVerdict.Lost;
        }

        if (KnownLost?.Contains(state.Hash()) == true)
        {
            return SolveVerdict.Lost;
        }

        visited.Add(state.Hash());
        stored++;
        stack.SetMoves(0, GenerateMoves(stack.MovesOf(0), FollowUp.None));
        return null;
    }

    /// <summary>Searches below the node at <paramref name="baseDepth"/>, whose moves are listed: lost means none of them wins.</summary>
    private SolveVerdict Explore(int baseDepth)
    {
        shareFrom = baseDepth;
        var depth = baseDepth;
        while (true)
        {
            if (nodes >= nextCheck)
            {
                nextCheck = nodes + CheckEvery;
                if (ShouldStop())
                {
                    return SolveVerdict.Unknown;
                }
            }

            if (team is { IsHungry: true })
            {
                ShareWork(baseDepth, depth);
            }

            if (!stack.TryNextMove(depth, out var move))
            {
                if (depth == baseDepth)
                {
                    return SolveVerdict.Lost;
                }

                stack.TakeBackTo(stack.MarkOf(depth), state);
                if (checksInDrawOne)
                {
                    relaxedCheck!.Left(depth, nodes);
                }

                depth--;
                continue;
            }

            switch (MakeStep(depth, move))
            {
                case Step.Won:
                    return SolveVerdict.Won;
                case Step.Met:
                    continue;
            }

            depth++;
        }
    }

    /// <summary>
    /// Makes a move from the node at <paramref name="depth"/> and the safe moves after it. A position met
    /// before is taken back at once; a new one is entered, with its moves listed.
    /// </summary>
    private Step MakeStep(int depth, int move)
    {
        var followUp = Settle(FollowUpOf(move, SearchState.CardOf(Advance(depth, move))));
        if (IsWon())
        {
            return Step.Won;
        }

        var key = state.Hash() ^ FollowUp.Key(followUp);
        if (KnownLost?.Contains(key) == true || !visited.Add(key))
        {
            stack.TakeBackTo(stack.MarkOf(depth + 1), state);
            return Step.Met;
        }

        nodes++;
        stored++;
        if (BlocksCards(move, followUp) || (checksInDrawOne && state.DrawThree && followUp == FollowUp.None && IsLostInDrawOne(depth)))
        {
            stack.TakeBackTo(stack.MarkOf(depth + 1), state);
            return Step.Met;
        }

        stack.SetMoves(depth + 1, GenerateMoves(stack.MovesOf(depth + 1), followUp));
        return Step.New;
    }

    /// <summary>
    /// Has the move just made, putting a card on a column, blocked some card for good (<see cref="StuckCards"/>)?
    /// Other moves seldom do, and a position with a follow-up due is left to the move that follows. Most
    /// searches end within a few hundred positions, where the test would cost more than it saves, so it
    /// starts only after the first <see cref="StuckTestsFrom"/>.
    /// </summary>
    private bool BlocksCards(int move, int followUp) =>
        !AllMoves
        && nodes >= StuckTestsFrom
        && followUp == FollowUp.None
        && SearchMove.Kind(move) is SearchMove.ColumnToColumn or SearchMove.WasteToColumn
        && StuckCards.AnyStuck(state);

    /// <summary>
    /// Is the position just made from the node at <paramref name="depth"/> lost in draw one? A searcher of a
    /// team first hands over work if someone waits for it, since the check takes a while.
    /// </summary>
    private bool IsLostInDrawOne(int depth)
    {
        var check = relaxedCheck!;
        if (!check.IsOpen(limits, nodes) || !check.ShouldCheck(depth + 1, nodes))
        {
            return false;
        }

        if (team is { IsHungry: true })
        {
            ShareWork(shareFrom, depth);
        }

        var room = RoomForCheck();
        if (room <= 0)
        {
            return false;
        }

        if (team is null || limits.Nodes == long.MaxValue)
        {
            return check.IsLost(state, limits with { Nodes = nodes + room }, cancel, ref nodes);
        }

        // The room is held in the team's count while the check runs, so that other searchers see it spent.
        var before = nodes;
        team.AddNodes(room);
        var lost = check.IsLost(state, limits with { Nodes = nodes + room }, cancel, ref nodes);
        team.AddNodes(nodes - before - room);
        reported += nodes - before;
        return lost;
    }

    /// <summary>
    /// The positions a check may make within the node budget: what is left of it, for a team the searcher's
    /// part of what is left, so that checks made at once do not overrun it together.
    /// </summary>
    private long RoomForCheck()
    {
        if (limits.Nodes == long.MaxValue)
        {
            return long.MaxValue - nodes;
        }

        return team is null
            ? limits.Nodes - nodes
            : (limits.Nodes - (team.Nodes + nodesBefore + nodes - reported)) / team.Members;
    }

    /// <summary>Makes a move of a piece's line again, as the searcher that gave it made it.</summary>
    private void Replay(int depth, int move)
    {
        Settle(FollowUpOf(move, SearchState.CardOf(Advance(depth, move))));
        IsWon();
    }

    /// <summary>Chooses the move at <paramref name="depth"/> and makes it alone, entering the next node; returns its undo.</summary>
    private int Advance(int depth, int move)
    {
        if (depth == chosen.Length)
        {
            Array.Resize(ref chosen, depth * 2);
        }

        chosen[depth] = move;
        stack.EnterNode(depth + 1);
        var undo = state.Apply(move);
        stack.Push(move, undo);
        return undo;
    }

    /// <summary>Gives the team the untried moves of the node nearest this piece's root that has any.</summary>
    private void ShareWork(int baseDepth, int depth)
    {
        for (var d = baseDepth; d <= depth; d++)
        {
            while (stack.TryNextMove(d, out var move))
            {
                var piece = new int[d + 1];
                Array.Copy(chosen, piece, d);
                piece[d] = move;
                team!.Give(piece);
            }

            if (!team!.IsHungry)
            {
                return;
            }
        }
    }

    private bool ShouldStop()
    {
        if (team is null)
        {
            return visited.IsFull || cancel.IsCancellationRequested || limits.IsSpent(nodes, clock);
        }

        var spent = team.AddNodes(nodes - reported) + nodesBefore;
        var held = team.AddStored(stored - reportedStored);
        reported = nodes;
        reportedStored = stored;
        if (team.IsStopped)
        {
            return true;
        }

        if (visited.IsFullWith(held) || cancel.IsCancellationRequested || limits.IsSpent(spent, clock))
        {
            team.Stop();
            return true;
        }

        return false;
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
    /// Makes the moves that follow a move of their own accord: the safe ones, and, unless the move asks for a
    /// follow-up, the cards sent up because they lie where going up serves as well as anything else
    /// (<see cref="ForcedUp"/>). Returns the follow-up still due.
    /// </summary>
    private int Settle(int followUp)
    {
        MakeSafeMoves();
        followUp = StillDue(followUp);
        if (followUp != FollowUp.None || AllMoves)
        {
            return followUp;
        }

        while (ForcedUp() is var c and >= 0)
        {
            var move = SearchMove.Make(SearchMove.ColumnToFoundation, c, 0, 0);
            stack.Push(move, state.Apply(move));
            MakeSafeMoves();
        }

        return followUp;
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
