using System.Numerics;

namespace Klondike.Engine.Solver;

/// <summary>A card move of a solver's line as a hint the table flies, like the hints of the board model's own search.</summary>
public static class SolverHint
{
    /// <summary>The hint for <paramref name="move"/> in the board model's game; null for a tap on the stock.</summary>
    public static Hint? From(SolverMove move, Compute compute)
    {
        if (move.IsStockTap)
        {
            return null;
        }

        var hint = new Hint();
        if (move.From == SolverPile.Waste)
        {
            hint.ListCard.Add(move.Card);
        }
        else
        {
            var pile = move.From == SolverPile.Foundation ? PileHolding(compute, move.Card) : move.From;
            var cards = compute.Collums[pile];
            var place = cards.IndexOf(move.Card);
            hint.Index = place;
            hint.Collum = pile;
            hint.ListCard.AddRange(cards.Skip(place));
        }

        var destination = move.To == SolverPile.Foundation ? FoundationFor(compute, move.Card) : move.To;
        var at = compute.PosCollums[destination];
        var size = compute.Collums[destination].Count;
        var point = PileNumber.IsTableau(destination)
            ? new Vector3(at.X, at.Y - compute.GameData.CARD_RATIO * size, -size)
            : new Vector3(at.X, at.Y, -size);
        hint.ListDes.Add(destination);
        hint.ListPos.Add(point);
        return hint;
    }

    private static int PileHolding(Compute compute, int card)
    {
        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            if (compute.Collums[f].Contains(card))
            {
                return f;
            }
        }

        throw new ArgumentException($"card {card} is on no foundation");
    }

    /// <summary>The foundation a card goes up on: the one topped by its suit one rank lower, or for an ace the first empty one.</summary>
    private static int FoundationFor(Compute compute, int card)
    {
        for (var f = PileNumber.FirstFoundation; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = compute.Collums[f];
            if (CardValue.IsAce(card) ? pile.Count == 0 : pile.Count > 0 && pile[^1] == card - 4)
            {
                return f;
            }
        }

        throw new ArgumentException($"no foundation takes card {card}");
    }
}
