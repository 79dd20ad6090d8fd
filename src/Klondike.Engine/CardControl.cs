namespace Klondike.Engine;

/// <summary>Fills or shuffles a deck array in place; made for one call and then dropped.</summary>
public sealed class CardControl
{
    public CardControl(int[] cards, GameData.eCardControl control, IRandomSource random)
    {
        if (control == GameData.eCardControl.Init)
        {
            InitCardValue(cards);
        }
        else
        {
            ShufferCards(cards, random);
        }
    }

    public static void InitCardValue(int[] cards)
    {
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = i;
        }
    }

    /// <summary>
    /// Sattolo's shuffle: each element is swapped with one strictly above it, so the result is a single
    /// cycle over the previous order and no value keeps its position.
    /// </summary>
    public static void ShufferCards(int[] cards, IRandomSource random)
    {
        var n = cards.Length;
        for (var i = 0; i < n - 1; i++)
        {
            var j = random.Range(i + 1, n);
            Swap(ref cards[i], ref cards[j]);
        }
    }

    public static void Swap(ref int a, ref int b)
    {
        (a, b) = (b, a);
    }
}
