namespace Klondike.Engine;

/// <summary>What must hold in any position of a game, and whether its history can be played both ways.</summary>
public sealed partial class GamePosition
{
    /// <summary>
    /// The first broken rule of a whole game, or null: every card lies in exactly one place, each column
    /// has at least one face-up card over its face-down ones and builds down in alternate colours, each
    /// foundation holds one suit from the ace, and every stock and waste card has its deal-time place.
    /// </summary>
    public string? Violation()
    {
        var seen = new int[GameData.NUMBER_CARD];
        foreach (var value in Collums.SelectMany(p => p).Concat(Stock).Concat(Waste))
        {
            if (!IsCard(value) || ++seen[value] > 1)
            {
                return $"card {value} is no card or lies in two places";
            }
        }

        if (Array.IndexOf(seen, 0) is var missing and >= 0)
        {
            return $"card {missing} lies nowhere";
        }

        return ColumnFault() ?? FoundationFault() ?? StockFault();
    }

    /// <summary>
    /// The first fault of the history, or null: taking back every move one by one, and making every undone
    /// move again one by one, each fits and leaves a sound position. The position itself is not changed.
    /// </summary>
    public string? HistoryFault()
    {
        var back = Clone();
        while (back.History.Count > 0)
        {
            if (back.TakeBackFault(back.History[^1]) is { } fault)
            {
                return $"move {back.History.Count}: {fault}";
            }

            back.TakeBack();
            if (back.Violation() is { } broken)
            {
                return $"taking back move {back.History.Count + 1}: {broken}";
            }
        }

        var forward = Clone();
        while (forward.RedoList.Count > 0)
        {
            if (forward.RedoFault(forward.RedoList[^1]) is { } fault)
            {
                return $"undone move {forward.RedoList.Count}: {fault}";
            }

            forward.Redo();
            if (forward.Violation() is { } broken)
            {
                return $"redoing move {forward.RedoList.Count + 1}: {broken}";
            }
        }

        return null;
    }

    private string? ColumnFault()
    {
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = Collums[c];
            var faceDown = CardFlip[c];
            if (faceDown < 0 || (pile.Count == 0 ? faceDown != 0 : faceDown >= pile.Count))
            {
                return $"column {c} has {pile.Count} cards and {faceDown} face down";
            }

            for (var i = faceDown + 1; i < pile.Count; i++)
            {
                if (!CardValue.FitsOnTableau(pile[i], pile[i - 1]))
                {
                    return $"column {c}: {pile[i]} does not fit on {pile[i - 1]}";
                }
            }
        }

        return null;
    }

    private string? FoundationFault()
    {
        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = Collums[f];
            for (var rank = 0; rank < pile.Count; rank++)
            {
                if (CardValue.Rank(pile[rank]) != rank || CardValue.Suit(pile[rank]) != CardValue.Suit(pile[0]))
                {
                    return $"foundation {f} is not one suit from the ace: {string.Join(", ", pile)}";
                }
            }
        }

        return null;
    }

    private string? StockFault()
    {
        if (DealtStock.Any(v => !IsCard(v)) || DealtStock.Distinct().Count() != DealtStock.Count)
        {
            return "the dealt stock holds a value twice or no card";
        }

        if (Stock.Concat(Waste).FirstOrDefault(v => !DealtStock.Contains(v), -1) is var lost and >= 0)
        {
            return $"card {lost} lies in the stock or the waste but was not dealt there";
        }

        return Moves < 0 ? "the move count is negative" : null;
    }
}
