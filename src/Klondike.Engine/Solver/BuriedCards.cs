namespace Klondike.Engine.Solver;

/// <summary>
/// Proves some positions lost without a search: it finds face-down cards that no line can ever reach.
/// </summary>
/// <remarks>
/// <para>
/// A face-down card is reached only after the card lying on it has left its column, and that card (the
/// lowest face-up one, so it leaves alone or as the base of its run) leaves only to its foundation, once
/// every lower card of its suit is up, or onto one of the two cards one higher of the other colour, once
/// that card is reachable itself, or, as a king, to an empty column, which needs a column that is empty or
/// whose bottom card, not a king, may leave.
/// </para>
/// <para>
/// So the cards that can ever be reached are at most these: every card not face down, and, column by
/// column, each face-down card whose covering card may leave by one of those rules counting only cards
/// already found reachable. The set grows until it stops; a face-down card left
/// outside it can never be turned up, and the game can never be won. Everything a line could use is
/// counted as reachable, so this never calls a winnable position lost; it only catches the deals whose
/// columns block themselves or each other.
/// </para>
/// </remarks>
internal static class BuriedCards
{
    private const int King = 12;

    public static bool AnyBuried(SearchState state)
    {
        Span<bool> reachable = stackalloc bool[GameData.NUMBER_CARD];
        Span<int> frontier = stackalloc int[SearchState.Columns];
        reachable.Fill(true);
        var buried = 0;
        for (var c = 0; c < SearchState.Columns; c++)
        {
            // A column whose top card is still face down turns it up before anything else happens.
            frontier[c] = state.Length[c] == state.Down[c] ? Math.Max(0, state.Down[c] - 1) : state.Down[c];
            for (var place = 0; place < frontier[c]; place++)
            {
                reachable[state.At(c, place)] = false;
                buried++;
            }
        }

        var grew = buried > 0;
        while (grew)
        {
            grew = false;
            var emptyColumn = CanEmptyAColumn(state, frontier, reachable);
            for (var c = 0; c < SearchState.Columns; c++)
            {
                while (frontier[c] > 0 && MayLeave(state.At(c, frontier[c]), emptyColumn, reachable))
                {
                    frontier[c]--;
                    reachable[state.At(c, frontier[c])] = true;
                    buried--;
                    grew = true;
                }
            }
        }

        return buried > 0;
    }

    /// <summary>
    /// Whether a column is empty or could be emptied: its bottom card is reachable and, not being a king,
    /// may leave.
    /// </summary>
    private static bool CanEmptyAColumn(SearchState state, ReadOnlySpan<int> frontier, ReadOnlySpan<bool> reachable)
    {
        for (var c = 0; c < SearchState.Columns; c++)
        {
            if (state.Length[c] == 0
                || (frontier[c] == 0 && state.At(c, 0) >> 2 != King && MayLeave(state.At(c, 0), false, reachable)))
            {
                return true;
            }
        }

        return false;
    }

    private static bool MayLeave(int card, bool emptyColumn, ReadOnlySpan<bool> reachable)
    {
        var rank = card >> 2;
        var suit = card & 3;
        if (rank == King)
        {
            return emptyColumn;
        }

        var other = (suit & 2) ^ 2;
        if (reachable[other + 4 * (rank + 1)] || reachable[other + 1 + 4 * (rank + 1)])
        {
            return true;
        }

        for (var lower = 0; lower < rank; lower++)
        {
            if (!reachable[suit + 4 * lower])
            {
                return false;
            }
        }

        return true;
    }
}
