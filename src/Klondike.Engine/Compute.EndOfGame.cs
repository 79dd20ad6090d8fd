using System.Globalization;

namespace Klondike.Engine;

/// <summary>Win, stuck, and what the automatic finish needs.</summary>
public sealed partial class Compute
{
    /// <summary>Ends the game as won once all 52 cards lie on the foundations.</summary>
    public void CheckWin()
    {
        var total = 0;
        for (var i = PileNumber.FirstFoundation; i < GameData.TOTAL_COLLUM; i++)
        {
            total += Collums[i].Count;
        }

        if (Config.IsTestWinGame)
        {
            total = GameData.NUMBER_CARD;
        }

        if (total == GameData.NUMBER_CARD)
        {
            PlayController.ShowWin();
            Table.BlockAllCard();
        }
    }

    /// <summary>
    /// Asked when a hint search found nothing: stuck when no waste card (any of them, not only the top)
    /// could be played now and the stock is empty. A stock with cards is never stuck.
    /// </summary>
    public bool CheckLose()
    {
        var waste = Game.Waste;
        var stock = Game.Stock;
        for (var i = 0; i < waste.Count; i++)
        {
            if (m_Rule.CheckHintDrawCard(waste, Collums, LastCardCollums, i))
            {
                return false;
            }
        }

        return stock.Count == 0;
    }

    /// <summary>True when no column holds a face-down card.</summary>
    public bool ChecAutokWin()
    {
        foreach (var faceDown in CardFlip)
        {
            if (faceDown != 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Every value on the tableau, column 0 first, each column bottom to top.</summary>
    public List<int> GetListCardAutoWin()
    {
        var cards = new List<int>();
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            cards.AddRange(Collums[c]);
        }

        return cards;
    }

    /// <summary>
    /// The suit each foundation 7..10 builds, so the automatic finish can send every card to its own suit.
    /// A foundation that already holds cards keeps its suit; the suits not yet started go to the empty
    /// foundations, lowest suit to the leftmost.
    /// </summary>
    public List<int> GetListAttributeDesCollum()
    {
        Log.Info("===============GetListAttributeDesCollum==========");
        Log.Info("item: " + PileNumber.FirstFoundation.ToString(CultureInfo.InvariantCulture));
        Log.Info("this.Collums: " + Collums.Length.ToString(CultureInfo.InvariantCulture));
        var suits = FoundationSuits();
        LogFoundationSuits(suits);
        return suits;
    }

    private List<int> FoundationSuits()
    {
        var suits = new List<int>(GameData.DESTINATION);
        var started = new bool[GameData.DESTINATION];
        for (var i = PileNumber.FirstFoundation; i < GameData.TOTAL_COLLUM; i++)
        {
            var pile = Collums[i];
            var suit = pile.Count > 0 ? CardValue.Suit(pile[0]) : -1;
            if (suit >= 0)
            {
                started[suit] = true;
            }

            suits.Add(suit);
        }

        var nextSuit = 0;
        for (var k = 0; k < suits.Count; k++)
        {
            if (suits[k] >= 0)
            {
                continue;
            }

            while (started[nextSuit])
            {
                nextSuit++;
            }

            suits[k] = nextSuit;
            started[nextSuit] = true;
        }

        return suits;
    }

    private void LogFoundationSuits(List<int> suits)
    {
        var first = Collums[PileNumber.FirstFoundation];
        if (first.Count > 0)
        {
            Log.Info(first[0].ToString(CultureInfo.InvariantCulture));
        }

        string[] labels = ["item2: ", "item3: ", "item4: "];
        for (var k = 1; k < suits.Count; k++)
        {
            Log.Info(labels[k - 1] + suits[k].ToString(CultureInfo.InvariantCulture));
        }
    }
}
