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
/// any line could ever do (<see cref="Reach"/>): the first thing a line did outside that set would need
/// something outside it before. A card left unable to go up proves the position lost. It catches the
/// columns that block themselves or each other, as a nine that can go only onto the ten another nine
/// covers, when that nine can go only onto the ten under the first.
/// </para>
/// <para>
/// The rules count nothing as used up: a ten that one nine lies on counts as free for the other. One case of
/// that is worth a closer look (<see cref="IsHeldByTwin"/>), since it blocks many a column for good: a
/// face-down nine covered by a red eight, whose only other place is the nine's twin, the other black nine.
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
        if (Reach(state, held: 0, untilAllUp: true, out _) != AllCards)
        {
            return true;
        }

        // The cards proved never to leave their places: what is found of one holds for the next.
        ulong held = 0;
        for (var c = 0; c < SearchState.Columns; c++)
        {
            for (var place = 0; place < state.Down[c]; place++)
            {
                if (!CardValue.FitsOnTableau(state.At(c, place + 1), state.At(c, place)) || CardValue.IsKing(state.At(c, place)))
                {
                    continue;
                }

                var holding = held | (1UL << state.At(c, place));
                var up = Reach(state, holding, untilAllUp: false, out var free);
                if (IsHeldByTwin(state, c, place, up, free))
                {
                    held = holding;
                    if (up != AllCards)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Can the card face down at <paramref name="place"/> of column <paramref name="c"/>, covered by a card
    /// that fits on it, never leave? All that can happen before it leaves lies within
    /// (<paramref name="up"/>, <paramref name="free"/>), the reach with it held in place.
    /// </summary>
    /// <remarks>
    /// Say a black nine, under a red eight. The eight must leave for the nine to turn up, and can go only up or
    /// onto the other black nine, the twin. When the nine leaves, the eight is back on it or still on the twin;
    /// either way the twin went onto the tableau, and rests on a red ten unless it lay on another card from the
    /// start. If only one red ten can be free by then (the other lies under the nine, or is never free), the
    /// twin can only be on that ten, and unless it can go up, it is there still, holding the ten the nine
    /// needs. Nor can the nine go up, when the cards below it in its suit cannot be up by then.
    /// </remarks>
    private static bool IsHeldByTwin(SearchState state, int c, int place, ulong up, ulong free)
    {
        var card = state.At(c, place);
        var lowerOfSuit = LowestOfSuit(card & 3, card >> 2);
        if (Has(up, state.At(c, place + 1)) || (up & lowerOfSuit) == lowerOfSuit)
        {
            return false;
        }

        var twin = card ^ 1;
        if (!Has(free, twin))
        {
            // The eight has nowhere to go, so the nine never turns up.
            return true;
        }

        if (Has(up, twin))
        {
            return false;
        }

        var ten = -1;
        var tens = 0;
        var firstTen = 4 * ((card >> 2) + 1) + ((card & 2) ^ 2);
        for (var t = firstTen; t < firstTen + 2; t++)
        {
            if (Has(free, t) && !(state.ColumnOf[t] == c && state.PlaceOf[t] < place))
            {
                ten = t;
                tens++;
            }
        }

        if (tens != 1)
        {
            return tens == 0;
        }

        var twinColumn = state.ColumnOf[twin];
        if (twinColumn == SearchState.NotOnColumn)
        {
            return true;
        }

        var twinPlace = state.PlaceOf[twin];
        return twinPlace > 0 && state.At(twinColumn, twinPlace - 1) == ten;
    }

    /// <summary>
    /// What any line could do with the cards in <paramref name="held"/> never leaving their places: the cards
    /// that could go up (returned) and those that could be free. With <paramref name="untilAllUp"/> it stops
    /// as soon as every card could go up, with <paramref name="free"/> not yet complete.
    /// </summary>
    private static ulong Reach(SearchState state, ulong held, bool untilAllUp, out ulong free)
    {
        var up = FoundationCards(state);
        var offColumns = state.TalonCards | up;
        var canEmpty = false;
        for (var c = 0; c < SearchState.Columns; c++)
        {
            canEmpty |= state.Length[c] == 0;
        }

        var placeable = Placeable(0, canEmpty);
        free = placeable & offColumns;
        while (true)
        {
            var freeBefore = free;
            var canEmptyBefore = canEmpty;
            for (var c = 0; c < SearchState.Columns; c++)
            {
                // A card leaves its place onto a column or up.
                canEmpty |= FreeColumnCards(state, c, (placeable | up) & ~held, ref free);
                up = GoingUp(up, (free | offColumns) & ~held);
                if (untilAllUp && up == AllCards)
                {
                    return up;
                }

                placeable = Placeable(free, canEmpty);
                free |= placeable & offColumns;
            }

            if (free == freeBefore && canEmpty == canEmptyBefore)
            {
                return up;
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
            cards |= LowestOfSuit(suit, state.Foundation[suit]);
        }

        return cards;
    }

    /// <summary>The lowest <paramref name="count"/> cards of a suit, from the ace up.</summary>
    private static ulong LowestOfSuit(int suit, int count) => (FirstOfEachRank & ((1UL << (4 * count)) - 1)) << suit;

    private static bool Has(ulong cards, int card) => ((cards >> card) & 1) != 0;
}
