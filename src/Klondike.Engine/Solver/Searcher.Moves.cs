namespace Klondike.Engine.Solver;

/// <summary>
/// The moves a search tries from a position, best first. Left out, since they cannot change the outcome:
/// the safe foundation moves (already made); a run starting with a king at the bottom of its column to an
/// empty column; any empty column but the first as a destination; emptying a column when another is empty
/// or no king could go there right away; splitting a run unless the card it uncovers can go up; taking a
/// card down from a foundation when it would go straight back up or neither it nor a card it uncovers could
/// take a card; in draw one, a waste card to a column when no card could be put on it right away; a card
/// that fits its foundation moved to a column, from the waste or alone from a column, rather than up (it can
/// come back down onto the same card when it is wanted there); and right after a move whose only use is the
/// next one (<see cref="FollowUp"/>), every move but those.
/// </summary>
internal sealed partial class Searcher
{
    // Preferences: turning a face-down card up first, then moves to the foundations, splitting a run for a
    // card that goes up, waste cards to columns, emptying a column, and last taking a card down from a
    // foundation.
    private const int TurnsUp = 100;
    private const int UpFromColumn = 70;
    private const int UpFromWaste = 65;
    private const int WasteToColumn = 55;
    private const int EmptiesColumn = 40;
    private const int SplitsRunForFoundation = 60;
    private const int DownFromFoundation = 10;

    private const sbyte Unknown = 0;
    private const sbyte Yes = 1;
    private const sbyte No = 2;

    // Whether each card could take a card in the position whose moves are being made.
    private readonly sbyte[] canTake = new sbyte[GameData.NUMBER_CARD];

    // The columns (at most two) whose top card each card fits on, or -1.
    private readonly sbyte[] firstTarget = new sbyte[GameData.NUMBER_CARD];
    private readonly sbyte[] secondTarget = new sbyte[GameData.NUMBER_CARD];
    private int emptyTarget;

    private int GenerateMoves(Span<int> into, int followUp)
    {
        var count = 0;
        var firstEmpty = FirstEmptyColumn();
        FindTargets(firstEmpty);
        if (AllMoves)
        {
            return GenerateAllMoves(into);
        }

        Array.Clear(canTake);
        var kingWantsColumn = firstEmpty < 0 && IsKingReadyForColumn();
        Array.Clear(canTake);
        var upRatherThanAcross = followUp == FollowUp.None;
        for (var c = 0; c < SearchState.Columns; c++)
        {
            if (state.Length[c] > 0)
            {
                count = ColumnMoves(c, kingWantsColumn, upRatherThanAcross, into, count);
            }
        }

        count = WasteMoves(kingWantsColumn, upRatherThanAcross, into, count);
        count = FoundationMoves(kingWantsColumn, into, count);
        if (followUp != FollowUp.None)
        {
            var card = FollowUp.CardOf(followUp);
            var takenDown = FollowUp.IsTakenDown(followUp);
            count = KeepFollowUps(
                into[..count],
                followUp == FollowUp.IntoEmptyColumn ? firstEmpty : state.ColumnOf[card],
                takenDown,
                takenDown && !state.DrawThree);
        }

        SortBestFirst(into[..count]);
        return count;
    }

    /// <summary>
    /// Every legal move but those the safe moves make unneeded, for checking that the moves left out
    /// elsewhere change no verdict: any face-up run to any column it fits (a king to the first empty one),
    /// any reachable waste card and any foundation's top card to any column, and every card that fits its
    /// foundation up.
    /// </summary>
    private int GenerateAllMoves(Span<int> into)
    {
        var count = 0;
        for (var c = 0; c < SearchState.Columns; c++)
        {
            if (state.Length[c] == 0)
            {
                continue;
            }

            if (state.FitsFoundation(state.Top(c)))
            {
                into[count++] = SearchMove.Make(SearchMove.ColumnToFoundation, c, 0, 0);
            }

            for (var place = state.Down[c]; place < state.Length[c]; place++)
            {
                count = ToColumns(state.At(c, place), SearchMove.Make(SearchMove.ColumnToColumn, c, 0, place), into, count);
            }
        }

        foreach (var place in TalonReach.Reachable(state.DrawThree, state.TalonLength, state.Waste))
        {
            var card = state.Talon[place - 1];
            if (state.FitsFoundation(card))
            {
                into[count++] = SearchMove.Make(SearchMove.WasteToFoundation, 0, 0, place);
            }

            count = ToColumns(card, SearchMove.Make(SearchMove.WasteToColumn, 0, 0, place), into, count);
        }

        for (var suit = 0; suit < SearchState.Suits; suit++)
        {
            if (state.Foundation[suit] > 0)
            {
                count = ToColumns(suit + 4 * (state.Foundation[suit] - 1), SearchMove.Make(SearchMove.FoundationToColumn, suit, 0, 0), into, count);
            }
        }

        return count;
    }

    /// <summary>
    /// What a move just made (before any safe move) was for when the next move alone can serve it (see
    /// <see cref="FollowUp"/>): a waste card put on a column in draw one, to take a card; a card other than a
    /// king taken down from a foundation; or a column emptied by moving its run, for a king.
    /// </summary>
    private int FollowUpOf(int move, int card)
    {
        if (AllMoves)
        {
            return FollowUp.None;
        }

        var kind = SearchMove.Kind(move);
        if (kind == SearchMove.FoundationToColumn && !CardValue.IsKing(card))
        {
            return FollowUp.TakenDown(card);
        }

        if (kind == SearchMove.WasteToColumn && !state.DrawThree)
        {
            return FollowUp.Onto(card);
        }

        return kind == SearchMove.ColumnToColumn && state.Length[SearchMove.From(move)] == 0 && !CardValue.IsKing(card)
            ? FollowUp.IntoEmptyColumn
            : FollowUp.None;
    }

    /// <summary>The follow-up, if the safe moves made since left it to do: a waste card sent on up needs none.</summary>
    private int StillDue(int followUp)
    {
        if (followUp is FollowUp.None or FollowUp.IntoEmptyColumn)
        {
            return followUp;
        }

        var card = FollowUp.CardOf(followUp);
        var c = state.ColumnOf[card];
        return c != SearchState.NotOnColumn && state.Top(c) == card ? followUp : FollowUp.None;
    }

    /// <summary>
    /// Keeps only the moves that put a card on <paramref name="column"/> and, if asked, those that take a card
    /// down from a foundation or put a waste card on a column; returns how many.
    /// </summary>
    private static int KeepFollowUps(Span<int> moves, int column, bool foundationToColumn, bool wasteToColumn)
    {
        var kept = 0;
        foreach (var key in moves)
        {
            var kind = SearchMove.Kind(key);
            if ((kind is SearchMove.ColumnToColumn or SearchMove.WasteToColumn or SearchMove.FoundationToColumn
                && SearchMove.To(key) == column)
                || (kind == SearchMove.FoundationToColumn && foundationToColumn)
                || (kind == SearchMove.WasteToColumn && wasteToColumn))
            {
                moves[kept++] = key;
            }
        }

        return kept;
    }

    private int ColumnMoves(int c, bool kingWantsColumn, bool upRatherThanAcross, Span<int> into, int count)
    {
        var length = state.Length[c];
        var down = state.Down[c];
        var top = state.Top(c);
        if (state.FitsFoundation(top))
        {
            var score = length - 1 == down && down > 0 ? TurnsUp + down : UpFromColumn;
            into[count++] = Scored(score, SearchMove.Make(SearchMove.ColumnToFoundation, c, 0, 0));
        }

        var last = upRatherThanAcross && state.FitsFoundation(top) ? length - 1 : length;
        for (var place = down; place < last; place++)
        {
            var score = RunScore(c, place, kingWantsColumn);
            if (score >= 0)
            {
                count = ToColumns(state.At(c, place), Scored(score, SearchMove.Make(SearchMove.ColumnToColumn, c, 0, place)), into, count);
            }
        }

        return count;
    }

    /// <summary>
    /// The preference for moving the cards of column <paramref name="c"/> from <paramref name="place"/> up,
    /// or -1 when the move cannot help. Splitting a run only swaps which of two cards of one rank and colour
    /// holds the upper part; it helps when the uncovered one goes up. Emptying a column helps only a king.
    /// </summary>
    private int RunScore(int c, int place, bool kingWantsColumn)
    {
        var down = state.Down[c];
        if (place > down)
        {
            return state.FitsFoundation(state.At(c, place - 1)) ? SplitsRunForFoundation : -1;
        }

        if (down > 0)
        {
            return TurnsUp + down;
        }

        return kingWantsColumn && !CardValue.IsKing(state.At(c, 0)) ? EmptiesColumn : -1;
    }

    private int WasteMoves(bool kingWantsColumn, bool upRatherThanAcross, Span<int> into, int count)
    {
        var reachable = TalonReach.Reachable(state.DrawThree, state.TalonLength, state.Waste);
        for (var taps = 0; taps < reachable.Length; taps++)
        {
            var place = reachable[taps];
            var card = state.Talon[place - 1];
            var delay = Math.Min(taps, 9);
            if (state.FitsFoundation(card))
            {
                into[count++] = Scored(UpFromWaste - delay, SearchMove.Make(SearchMove.WasteToFoundation, 0, 0, place));
                if (upRatherThanAcross)
                {
                    continue;
                }
            }

            // In draw one every waste card stays within reach, so one goes to a column only to take a card;
            // in draw three taking it out of the row also changes which cards later taps reach.
            if (!state.DrawThree && !CanTakeACard(card, kingWantsColumn))
            {
                continue;
            }

            count = ToColumns(card, Scored(WasteToColumn - delay, SearchMove.Make(SearchMove.WasteToColumn, 0, 0, place)), into, count);
        }

        return count;
    }

    private int FoundationMoves(bool kingWantsColumn, Span<int> into, int count)
    {
        for (var suit = 0; suit < SearchState.Suits; suit++)
        {
            var height = state.Foundation[suit];
            if (height == 0)
            {
                continue;
            }

            var card = suit + 4 * (height - 1);
            if (!IsWorthTakingDown(suit, kingWantsColumn))
            {
                continue;
            }

            count = ToColumns(card, Scored(DownFromFoundation, SearchMove.Make(SearchMove.FoundationToColumn, suit, 0, 0)), into, count);
        }

        return count;
    }

    /// <summary>
    /// Could a card be put on this one, to some end, without another card going to the tableau first? A
    /// face-up column card of the other colour one rank lower could, if the search would move it; so could
    /// such a card from the waste in draw three (taking it out of the row changes later taps); one from the
    /// waste in draw one only if a card could go on it in turn; one from a foundation if a card could go on
    /// it or on a card its leaving uncovers there (it may come down only to let that one down). Putting a card
    /// on the tableau for any other reason gains nothing: it can wait until a card goes on it. Answers are
    /// kept for the position at hand (<see cref="canTake"/>).
    /// </summary>
    private bool CanTakeACard(int card, bool kingWantsColumn)
    {
        var known = canTake[card];
        if (known != Unknown)
        {
            return known == Yes;
        }

        var answer = FindCardToTake(card, kingWantsColumn);
        canTake[card] = answer ? Yes : No;
        return answer;
    }

    private bool FindCardToTake(int card, bool kingWantsColumn)
    {
        var rank = card >> 2;
        if (rank == 0)
        {
            return false;
        }

        var other = (card & 2) ^ 2;
        for (var suit = other; suit < other + 2; suit++)
        {
            var lower = suit + 4 * (rank - 1);
            if (IsUsefullyMovable(lower, kingWantsColumn))
            {
                return true;
            }

            if (state.InTalon(lower) && state.DrawThree)
            {
                var reachable = TalonReach.Reachable(true, state.TalonLength, state.Waste);
                if (Array.IndexOf(reachable, (byte)state.TalonPlace(lower)) >= 0)
                {
                    return true;
                }
            }
            else if (state.InTalon(lower) && CanTakeACard(lower, kingWantsColumn))
            {
                return true;
            }
            else if (state.Foundation[suit] > rank - 1 && IsWorthBringingDown(lower, kingWantsColumn))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Is taking the top card of this suit's foundation down of any use? Not when it would go straight back
    /// up; else when it, or a card under it that it uncovers, could take a card.
    /// </summary>
    private bool IsWorthTakingDown(int suit, bool kingWantsColumn)
    {
        var top = suit + 4 * (state.Foundation[suit] - 1);
        return !state.IsNoLongerNeeded(top) && IsWorthBringingDown(top, kingWantsColumn);
    }

    /// <summary>
    /// Could bringing this foundation card down (with the cards above it) serve? When it, or a card under it
    /// that it uncovers, could take a card.
    /// </summary>
    private bool IsWorthBringingDown(int card, bool kingWantsColumn)
    {
        for (var under = card; under >= 4; under -= 4)
        {
            if (CanTakeACard(under, kingWantsColumn))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Is this card face up on a column, and would the search move it from there?</summary>
    private bool IsUsefullyMovable(int card, bool kingWantsColumn)
    {
        var c = state.ColumnOf[card];
        return c != SearchState.NotOnColumn
            && state.PlaceOf[card] >= state.Down[c]
            && RunScore(c, state.PlaceOf[card], kingWantsColumn) >= 0;
    }

    /// <summary>
    /// Could a king move into an emptied column right now, to some end? One turning up a card could, and one
    /// from the waste or the foundations as a waste or foundation card may go to a column. Emptying a column
    /// for any other reason gains nothing: it can wait until a king goes there.
    /// </summary>
    private bool IsKingReadyForColumn()
    {
        for (var suit = 0; suit < SearchState.Suits; suit++)
        {
            var king = CardValue.FirstKing + suit;
            var c = state.ColumnOf[king];
            if (c != SearchState.NotOnColumn)
            {
                if (state.PlaceOf[king] == state.Down[c] && state.Down[c] > 0)
                {
                    return true;
                }
            }
            else if (state.InTalon(king))
            {
                if (state.DrawThree
                    ? Array.IndexOf(TalonReach.Reachable(true, state.TalonLength, state.Waste), (byte)state.TalonPlace(king)) >= 0
                    : CanTakeACard(king, kingWantsColumn: false))
                {
                    return true;
                }
            }
            else if (state.Foundation[suit] == 13 && !state.IsNoLongerNeeded(king) && CanTakeACard(king, kingWantsColumn: false))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Notes, for every card, the columns whose top it fits on; a king fits the first empty column.</summary>
    private void FindTargets(int firstEmpty)
    {
        Array.Fill(firstTarget, (sbyte)-1);
        Array.Fill(secondTarget, (sbyte)-1);
        emptyTarget = firstEmpty;
        for (var t = 0; t < SearchState.Columns; t++)
        {
            if (state.Length[t] == 0)
            {
                continue;
            }

            var top = state.Top(t);
            var rank = top >> 2;
            if (rank == 0)
            {
                continue;
            }

            var other = (top & 2) ^ 2;
            for (var suit = other; suit < other + 2; suit++)
            {
                var card = suit + 4 * (rank - 1);
                if (firstTarget[card] < 0)
                {
                    firstTarget[card] = (sbyte)t;
                }
                else
                {
                    secondTarget[card] = (sbyte)t;
                }
            }
        }
    }

    /// <summary>Adds <paramref name="key"/> once for each column <paramref name="card"/> may go to, with that column as destination.</summary>
    private int ToColumns(int card, int key, Span<int> into, int count)
    {
        if (CardValue.IsKing(card))
        {
            if (emptyTarget >= 0)
            {
                into[count++] = SearchMove.WithTo(key, emptyTarget);
            }

            return count;
        }

        if (firstTarget[card] >= 0)
        {
            into[count++] = SearchMove.WithTo(key, firstTarget[card]);
            if (secondTarget[card] >= 0)
            {
                into[count++] = SearchMove.WithTo(key, secondTarget[card]);
            }
        }

        return count;
    }

    /// <summary>
    /// A column whose top card fits its foundation and lies on a face-up card it may lie on; -1 when none.
    /// Sending that card up serves every line as well as leaving it: a line that leaves it there can bring it
    /// back down onto the same card just before it first uses it (puts a card on it, or takes the card under
    /// it down), since until then nothing touches that column.
    /// </summary>
    private int ForcedUp()
    {
        for (var c = 0; c < SearchState.Columns; c++)
        {
            var length = state.Length[c];
            if (length - 1 > state.Down[c]
                && state.FitsFoundation(state.Top(c))
                && CardValue.FitsOnTableau(state.Top(c), state.At(c, length - 2)))
            {
                return c;
            }
        }

        return -1;
    }

    private int FirstEmptyColumn()
    {
        for (var c = 0; c < SearchState.Columns; c++)
        {
            if (state.Length[c] == 0)
            {
                return c;
            }
        }

        return -1;
    }

    private static int Scored(int score, int move) => (score << SearchMove.ScoreShift) | move;

    /// <summary>Insertion sort, highest preference first; the lists are short.</summary>
    private static void SortBestFirst(Span<int> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j] < key)
            {
                keys[j + 1] = keys[j];
                j--;
            }

            keys[j + 1] = key;
        }
    }
}
