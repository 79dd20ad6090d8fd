namespace Klondike.Engine.Solver;

/// <summary>Whether any card of a game can move at all, by the game's rules, with as many stock taps as it takes.</summary>
public static class CardMoves
{
    /// <summary>
    /// True when some card can go somewhere: a face-up column card with the cards on it, a foundation's top
    /// card, or a waste or stock card that taps bring on top of the waste. A king already at the bottom of
    /// its column moving to an empty column does not count, since that changes nothing.
    /// </summary>
    public static bool Any(GamePosition game, GameData.eModeDraw drawMode)
    {
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = game.Collums[c];
            for (var place = game.CardFlip[c]; place < pile.Count; place++)
            {
                var card = pile[place];
                var atBottomKing = place == 0 && CardValue.IsKing(card);
                if ((place == pile.Count - 1 && FitsAFoundation(game, card)) || (!atBottomKing && FitsAColumn(game, card, c)))
                {
                    return true;
                }
            }
        }

        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = game.Collums[f];
            if (pile.Count > 0 && FitsAColumn(game, pile[^1], -1))
            {
                return true;
            }
        }

        // The waste and the stock as one row in drawing order, the waste first.
        var row = game.Waste.Concat(Enumerable.Reverse(game.Stock)).ToArray();
        var drawThree = drawMode == GameData.eModeDraw.ThreeCard;
        foreach (var place in TalonReach.Reachable(drawThree, row.Length, game.Waste.Count))
        {
            var card = row[place - 1];
            if (FitsAFoundation(game, card) || FitsAColumn(game, card, -1))
            {
                return true;
            }
        }

        return false;
    }

    private static bool FitsAFoundation(GamePosition game, int card)
    {
        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = game.Collums[f];
            if (CardValue.IsAce(card) ? pile.Count == 0 : pile.Count > 0 && CardValue.FitsOnFoundation(card, pile[^1]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool FitsAColumn(GamePosition game, int card, int from)
    {
        for (var t = 0; t < GameData.NUMBER_COLLUM; t++)
        {
            var pile = game.Collums[t];
            if (t != from && (pile.Count == 0 ? CardValue.IsKing(card) : CardValue.FitsOnTableau(card, pile[^1])))
            {
                return true;
            }
        }

        return false;
    }
}
