namespace Klondike.Engine;

/// <summary>
/// The history: every move is recorded; undo takes the newest back, redo makes the newest undone move
/// again, and any new move ends what was waiting to be redone. Undo and redo each count as a move.
/// Kinds of record: a pile move (source and destination 0..10), a waste card played onto a pile (source 12),
/// a draw (source and destination 11) and a recycle (a draw record with index -1).
/// </summary>
public sealed partial class GamePosition
{
    /// <summary>Appends the record of a move just made; it ends whatever was waiting to be redone.</summary>
    public void Record(Undo undo)
    {
        History.Add(undo);
        RedoList.Clear();
    }

    /// <summary>
    /// Takes the newest move back, or returns null with an empty history. A record that does not fit the
    /// position (a fault elsewhere) is refused with an exception and nothing changes.
    /// </summary>
    public PlayedBack? TakeBack()
    {
        if (History.Count == 0)
        {
            return null;
        }

        var undo = History[^1];
        if (TakeBackFault(undo) is { } fault)
        {
            throw new InvalidOperationException(fault);
        }

        var uncovered = ApplyTakeBack(undo);
        History.RemoveAt(History.Count - 1);
        RedoList.Add(undo);
        Moves++;
        return new PlayedBack(undo, uncovered);
    }

    /// <summary>Makes the newest undone move again, or returns null when nothing waits to be redone.</summary>
    public PlayedBack? Redo()
    {
        if (RedoList.Count == 0)
        {
            return null;
        }

        var move = RedoList[^1];
        if (RedoFault(move) is { } fault)
        {
            throw new InvalidOperationException(fault);
        }

        var uncovered = ApplyRedo(move);
        RedoList.RemoveAt(RedoList.Count - 1);
        History.Add(move);
        Moves++;
        return new PlayedBack(move, uncovered);
    }

    private int ApplyTakeBack(Undo undo)
    {
        if (PileNumber.IsBoardPile(undo.Collum))
        {
            Collums[undo.Collum].AddRange(undo.ListCard);
        }

        if (undo.CollumDes != PileNumber.Stock)
        {
            var destination = Collums[undo.CollumDes];
            destination.RemoveRange(destination.Count - undo.ListCard.Count, undo.ListCard.Count);
        }

        if (PileNumber.IsWaste(undo.Collum))
        {
            Waste.Add(undo.ListCard[0]);
        }
        else if (undo.Collum == PileNumber.Stock)
        {
            TakeBackStock(undo);
        }

        if (PileNumber.IsTableau(undo.Collum) && undo.IsFlip && undo.Index - CardFlip[undo.Collum] == 1)
        {
            // The card the move had turned up lies just above the face-down ones; it goes face down again.
            var uncovered = Collums[undo.Collum][CardFlip[undo.Collum]];
            CardFlip[undo.Collum]++;
            return uncovered;
        }

        return -1;
    }

    private void TakeBackStock(Undo undo)
    {
        if (undo.Index == -1)
        {
            // Right after a recycle the waste is empty, so the stock reversed is the old waste.
            Waste.AddRange(Stock);
            Waste.Reverse();
            Stock.Clear();
            return;
        }

        for (var k = 0; k < undo.ListCard.Count; k++)
        {
            Stock.Add(Waste[^1]);
            Waste.RemoveAt(Waste.Count - 1);
        }
    }

    private int ApplyRedo(Undo move)
    {
        if (move.Collum == PileNumber.Stock)
        {
            if (move.Index == -1)
            {
                Recycle();
            }
            else
            {
                foreach (var _ in move.ListCard)
                {
                    DrawTop();
                }
            }

            return -1;
        }

        var destination = Collums[move.CollumDes];
        if (PileNumber.IsWaste(move.Collum))
        {
            Waste.RemoveAt(Waste.Count - 1);
            destination.Add(move.ListCard[0]);
            return -1;
        }

        var source = Collums[move.Collum];
        destination.AddRange(move.ListCard);
        source.RemoveRange(move.Index, move.ListCard.Count);
        return TurnUpUncovered(move.Collum);
    }

    /// <summary>After cards left a column: turns up the card they uncovered and returns it, or -1.</summary>
    private int TurnUpUncovered(int collum)
    {
        var pile = Collums[collum];
        if (!PileNumber.IsTableau(collum) || pile.Count > CardFlip[collum])
        {
            return -1;
        }

        CardFlip[collum] = Math.Max(0, CardFlip[collum] - 1);
        return pile.Count > 0 ? pile[^1] : -1;
    }

    /// <summary>Why the record cannot be taken back in this position, or null when it can.</summary>
    private string? TakeBackFault(Undo undo)
    {
        if (ShapeFault(undo) is { } shape)
        {
            return shape;
        }

        var cards = undo.ListCard;
        if (undo.Collum == PileNumber.Stock)
        {
            if (undo.Index == -1)
            {
                return Waste.Count == 0 ? null : "a recycle is taken back while the waste holds cards";
            }

            return EndsWith(Waste, cards) ? null : "the drawn cards are not on top of the waste";
        }

        if (!EndsWith(Collums[undo.CollumDes], cards))
        {
            return $"pile {undo.CollumDes} does not end with the moved cards";
        }

        return PileNumber.IsBoardPile(undo.Collum) && Collums[undo.Collum].Count != undo.Index
            ? $"pile {undo.Collum} does not end where the moved cards left it"
            : null;
    }

    /// <summary>Why the record cannot be made again in this position, or null when it can.</summary>
    private string? RedoFault(Undo move)
    {
        if (ShapeFault(move) is { } shape)
        {
            return shape;
        }

        var cards = move.ListCard;
        if (move.Collum == PileNumber.Stock)
        {
            if (move.Index == -1)
            {
                return Stock.Count == 0 ? null : "a recycle is redone while the stock holds cards";
            }

            for (var k = 0; k < cards.Count; k++)
            {
                if (Stock.Count <= k || Stock[Stock.Count - 1 - k] != cards[k])
                {
                    return "the cards to draw are not on top of the stock";
                }
            }

            return null;
        }

        if (PileNumber.IsWaste(move.Collum))
        {
            return Waste.Count > 0 && Waste[^1] == cards[0] ? null : "the card to play is not the top of the waste";
        }

        var source = Collums[move.Collum];
        if (source.Count != move.Index + cards.Count || !EndsWith(source, cards))
        {
            return $"pile {move.Collum} does not end with the cards to move";
        }

        return PileNumber.IsTableau(move.Collum) && move.Index < CardFlip[move.Collum]
            ? $"the cards to move lie face down in column {move.Collum}"
            : null;
    }

    /// <summary>What any record must look like, whatever the position.</summary>
    private static string? ShapeFault(Undo undo)
    {
        var cards = undo.ListCard;
        if (undo.Collum == PileNumber.Stock || undo.CollumDes == PileNumber.Stock)
        {
            if (undo.Collum != undo.CollumDes)
            {
                return "a stock record must have the stock as source and destination";
            }

            if (undo.Index == -1)
            {
                return cards is [-1] && !undo.IsFlip ? null : "a recycle record must carry the single value -1";
            }

            return cards.Count is >= 1 and <= DrawThreeCount && cards.All(IsCard) && !undo.IsFlip
                ? null
                : "a draw record must carry one to three cards";
        }

        if (!PileNumber.IsBoardPile(undo.CollumDes) || undo.Collum == undo.CollumDes || cards.Count == 0 || !cards.All(IsCard))
        {
            return "a move record must carry cards from one pile to another";
        }

        if (PileNumber.IsWaste(undo.Collum))
        {
            return undo.Collum == PileNumber.StockOrWaste && cards.Count == 1 && !undo.IsFlip
                ? null
                : "a waste record must carry one card from the waste";
        }

        return undo.Collum >= 0 && undo.Index >= 0 ? null : "a move record must name its source pile and place";
    }

    private static bool IsCard(int value) => value is >= 0 and < GameData.NUMBER_CARD;

    private static bool EndsWith(List<int> pile, List<int> cards)
    {
        if (pile.Count < cards.Count)
        {
            return false;
        }

        var start = pile.Count - cards.Count;
        for (var k = 0; k < cards.Count; k++)
        {
            if (pile[start + k] != cards[k])
            {
                return false;
            }
        }

        return true;
    }
}
