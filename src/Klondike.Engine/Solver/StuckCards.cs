namespace Klondike.Engine.Solver;

/// <summary>
/// Proves some positions lost without a search: it finds cards that no line can ever send up.
/// </summary>
/// <remarks>
/// <para>
/// What a line can ever do follows a few rules, each naming what must have happened before:
/// a card on a column becomes free (nothing on it, a face-down one turned up) only once the card that lies
/// on it now has left; a card leaves its place (with the run on it) onto a free card one higher of the other
/// colour, as a king into a column that is empty or whose bottom card could leave, or up; a card goes up once
/// it is free and the card below it in its suit could go up. A stock or waste card counts as free for going
/// up, and like a foundation card may serve as a card to put others on once it could itself be put on a
/// column.
/// </para>
/// <para>
/// Starting from what holds now and adding what the rules allow until nothing more is added gives all that
/// any line could ever do: the first thing a line did outside that set would need something outside it
/// before. A card left unable to go up proves the position lost. Nothing is counted as used up (a ten that
/// takes one nine may be counted free for the other), so this never calls a winnable position lost; it
/// catches the columns that block themselves or each other, as a nine that can go only onto the ten another
/// nine covers, when that nine can go only onto the ten under the first.
/// </para>
/// </remarks>
internal static class StuckCards
{
    // Sets of cards as bits: a card is rank * 4 + suit, so each rank is one group of four bits, the black
    // suits (spades, clubs) first.
    private const ulong AllCards = (1UL << GameData.NUMBER_CARD) - 1;
    private const ulong FirstOfEachRank = 0x1111111111111UL;
    private const ulong Aces = 0xFUL;
    private const ulong Kings = 0xFUL << CardValue.FirstKing;

    public static bool AnyStuck(SearchState state)
    {
        var up = FoundationCards(state);
        var offColumns = state.TalonCards | up;
        var canEmpty = false;
        for (var c = 0; c < SearchState.Columns; c++)
        {
            canEmpty |= state.Length[c] == 0;
        }

        var placeable = Placeable(0, canEmpty);
        var free = placeable & offColumns;
        while (true)
        {
            var freeBefore = free;
            var canEmptyBefore = canEmpty;
            for (var c = 0; c < SearchState.Columns; c++)
            {
                // A card leaves its place onto a column or up.
                canEmpty |= FreeColumnCards(state, c, placeable | up, ref free);
                up = GoingUp(up, free | offColumns);
                if (up == AllCards)
                {
                    return false;
                }

                placeable = Placeable(free, canEmpty);
                free |= placeable & offColumns;
            }

            if (free == freeBefore && canEmpty == canEmptyBefore)
            {
                return true;
            }
        }
    }

    /// <summary>
    /// Adds to <paramref name="free"/> the cards of column <paramref name="c"/> that could become free, from
    /// the top down: each one under a card that could leave. A face-up card may leave with the run on it, a
    /// face-down one only once it is free. Returns whether the column could be emptied.
    /// </summary>
    private static bool FreeColumnCards(SearchState state, int c, ulong leaving, ref ulong free)
    {
        var down = state.Down[c];
        var isFree = true;
        for (var place = state.Length[c] - 1; place >= 0; place--)
        {
            var card = 1UL << state.At(c, place);
            if (isFree)
            {
                free |= card;
            }
            else if (place < down)
            {
                return false;
            }

            isFree = (leaving & card) != 0;
        }

        return isFree;
    }

    /// <summary>The cards that could go up: those up already, and, suit by suit, each card that could be free once the one below it could go up.</summary>
    private static ulong GoingUp(ulong up, ulong free)
    {
        ulong before;
        do
        {
            before = up;
            up |= free & ((up << 4) | Aces);
        }
        while (up != before);

        return up;
    }

    /// <summary>
    /// The cards that could go onto a column: those with a free card one higher of the other colour, and the
    /// kings once a column could be empty.
    /// </summary>
    private static ulong Placeable(ulong free, bool canEmpty)
    {
        var higher = free >> 4;
        var blackFits = ((higher >> 2) | (higher >> 3)) & FirstOfEachRank;
        var redFits = (higher | (higher >> 1)) & FirstOfEachRank;
        return blackFits | (blackFits << 1) | (redFits << 2) | (redFits << 3) | (canEmpty ? Kings : 0);
    }

    private static ulong FoundationCards(SearchState state)
    {
        ulong cards = 0;
        for (var suit = 0; suit < SearchState.Suits; suit++)
        {
            cards |= (FirstOfEachRank & ((1UL << (4 * state.Foundation[suit])) - 1)) << suit;
        }

        return cards;
    }
}
