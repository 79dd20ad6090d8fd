namespace Klondike.Engine;

/// <summary>
/// The stock: one tap draws one card, or three in three-card mode while three are left; a tap on the
/// empty stock turns the waste back into the stock. Each is recorded for undo; a recycle is not counted.
/// </summary>
public sealed partial class GamePosition
{
    private const int DrawThreeCount = 3;

    /// <summary>One tap on the stock; returns the record of what it did, which the view plays.</summary>
    public Undo Draw(GameData.eModeDraw mode)
    {
        if (Stock.Count == 0)
        {
            var recycle = new Undo(-1, PileNumber.Stock, PileNumber.Stock, -1, false);
            Recycle();
            Record(recycle);
            return recycle;
        }

        Undo draw;
        if (mode == GameData.eModeDraw.OneCard || Stock.Count < DrawThreeCount)
        {
            var value = DrawTop();
            draw = new Undo(StockPlace(value), PileNumber.Stock, PileNumber.Stock, value, false);
        }
        else
        {
            var drawn = new List<int>(DrawThreeCount);
            for (var k = 0; k < DrawThreeCount; k++)
            {
                drawn.Add(DrawTop());
            }

            // The place the first of the three had in the stock.
            draw = new Undo(Stock.Count + DrawThreeCount - 1, PileNumber.Stock, PileNumber.Stock, drawn, false);
        }

        Record(draw);
        Moves++;
        return draw;
    }

    /// <summary>The waste becomes the stock, its top card at the stock's bottom; there is no limit and no penalty.</summary>
    public void Recycle()
    {
        Waste.Reverse();
        Stock.AddRange(Waste);
        Waste.Clear();
    }

    /// <summary>
    /// The automatic finish: every card of the stock, the waste and the columns goes onto the foundation
    /// building its suit (<paramref name="suits"/>, one entry per foundation), lowest value first. A finished
    /// game has nothing to take back.
    /// </summary>
    public void FinishOnFoundations(IReadOnlyList<int> suits)
    {
        var cards = new List<int>(Stock);
        cards.AddRange(Waste);
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            cards.AddRange(Collums[c]);
            Collums[c].Clear();
            CardFlip[c] = 0;
        }

        cards.Sort();
        foreach (var value in cards)
        {
            var foundation = Math.Max(0, IndexOf(suits, CardValue.Suit(value)));
            Collums[PileNumber.FirstFoundation + foundation].Add(value);
        }

        Stock.Clear();
        Waste.Clear();
        History.Clear();
        RedoList.Clear();
    }

    private int DrawTop()
    {
        var value = Stock[^1];
        Stock.RemoveAt(Stock.Count - 1);
        Waste.Add(value);
        return value;
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }

        return -1;
    }
}
