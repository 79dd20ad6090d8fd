using Klondike.Engine;
using Klondike.Game.Table;
using TableController = Klondike.Game.Table.Table;

namespace Klondike.Game.Tests.Stress;

/// <summary>
/// The board's invariants, checked from the outside: every card value lies in exactly one place among the
/// eleven piles, the stock and the waste; and, while nothing moves, every card view shows the pile, the
/// place and the face the model gives it. Returns the faults found, empty when the board is sound.
/// </summary>
internal static class BoardCensus
{
    /// <summary>Stock and waste card views carry this pile number.</summary>
    private const int OffBoard = GameData.TOTAL_COLLUM + 1;

    /// <param name="wholeDeck">False for a position that leaves cards off the board: then only a card in two places counts.</param>
    public static List<string> Places(Compute model, DrawCard stock, bool wholeDeck = true)
    {
        var faults = new List<string>();
        var seen = new int[GameData.NUMBER_CARD];
        void Count(string where, IEnumerable<int> values)
        {
            foreach (var value in values)
            {
                if (value is < 0 or >= GameData.NUMBER_CARD)
                {
                    faults.Add($"{where} holds {value}, which is no card");
                    continue;
                }
                seen[value]++;
            }
        }

        for (var c = 0; c < GameData.TOTAL_COLLUM; c++)
        {
            Count($"pile {c}", model.Collums[c]);
        }
        Count("the stock", stock.ListCardResult);
        Count("the waste", stock.ListCardDrawed);
        for (var value = 0; value < GameData.NUMBER_CARD; value++)
        {
            if (seen[value] > 1 || (wholeDeck && seen[value] == 0))
            {
                faults.Add($"card {value} lies in {seen[value]} places");
            }
        }
        return faults;
    }

    public static List<string> Views(Compute model, DrawCard stock, TableController table)
    {
        var faults = new List<string>();
        void Expect(int value, int collum, int index, bool faceUp)
        {
            var card = table.Cards[value];
            if (card.Collum != collum || (collum != OffBoard && card.Index != index))
            {
                faults.Add($"card {value} shows pile {card.Collum} place {card.Index}, the model has pile {collum} place {index}");
            }
            if (card.isFlip != faceUp)
            {
                faults.Add($"card {value} shows face {(card.isFlip ? "up" : "down")}, the model has it {(faceUp ? "up" : "down")}");
            }
        }

        for (var c = 0; c < GameData.TOTAL_COLLUM; c++)
        {
            var pile = model.Collums[c];
            for (var i = 0; i < pile.Count; i++)
            {
                Expect(pile[i], c, i, c >= GameData.NUMBER_COLLUM || i >= model.CardFlip[c]);
            }
        }
        foreach (var value in stock.ListCardResult)
        {
            Expect(value, OffBoard, -1, faceUp: false);
        }
        foreach (var value in stock.ListCardDrawed)
        {
            Expect(value, OffBoard, -1, faceUp: true);
        }
        return faults;
    }
}
