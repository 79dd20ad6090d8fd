using System.Text;

namespace Klondike.Engine.Solver;

/// <summary>
/// A deal written on one line: 52 cards of two characters (<see cref="CardText"/>) in the order the deal
/// lays them out (see <see cref="SolverPosition.FromDealOrder"/>), the 24 stock cards last, the first drawn first.
/// </summary>
public static class DealLine
{
    public static int[] Parse(string line)
    {
        var text = line.AsSpan().Trim();
        if (text.Length != GameData.NUMBER_CARD * 2)
        {
            throw new FormatException($"a deal line has {GameData.NUMBER_CARD} cards of two characters, not {text.Length} characters");
        }

        var cards = new int[GameData.NUMBER_CARD];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = CardText.Parse(text.Slice(i * 2, 2));
        }

        if (cards.Distinct().Count() != cards.Length)
        {
            throw new FormatException("a deal line holds each card once");
        }

        return cards;
    }

    public static string Format(IReadOnlyList<int> cards)
    {
        var line = new StringBuilder(cards.Count * 2);
        foreach (var card in cards)
        {
            line.Append(CardText.Format(card));
        }

        return line.ToString();
    }
}
