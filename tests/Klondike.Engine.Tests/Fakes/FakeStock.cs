using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>
/// The stock and waste lists as the table's stock controller keeps them: draws of one or three with their
/// undo records, the recycle of the waste on a tap of the empty stock, and the undo of all of these and
/// of a waste card played onto a pile. Every card keeps its deal-time place in the stock as its index.
/// </summary>
public sealed class FakeStock
{
    private readonly int[] dealPlace = new int[GameData.NUMBER_CARD];

    /// <summary>The stock; the last element is drawn next.</summary>
    public List<int> Stock { get; } = [];

    /// <summary>The waste; the last element is the top card.</summary>
    public List<int> Waste { get; } = [];

    public void InitCardDraw(List<int> list)
    {
        Stock.Clear();
        Waste.Clear();
        Stock.AddRange(list);
        for (var i = 0; i < list.Count; i++)
        {
            dealPlace[list[i]] = i;
        }
    }

    /// <summary>The index the view of a stock or waste card carries.</summary>
    public int DealPlace(int value) => dealPlace[value];

    public void Draw(GameData.eModeDraw mode, Compute compute, IPlayController play)
    {
        if (Stock.Count == 0)
        {
            compute.AddUndo(-1, PileNumber.Stock, PileNumber.Stock, -1);
            Waste.Reverse();
            Stock.AddRange(Waste);
            Waste.Clear();
            return;
        }

        if (mode == GameData.eModeDraw.OneCard || Stock.Count < 3)
        {
            play.MoveCount++;
            var value = TakeTop();
            compute.AddUndo(dealPlace[value], PileNumber.Stock, PileNumber.Stock, value);
            return;
        }

        var drawn = new List<int>();
        for (var k = 0; k < 3; k++)
        {
            drawn.Add(TakeTop());
        }

        compute.AddUndo(Stock.Count + 2, PileNumber.Stock, PileNumber.Stock, drawn);
        play.MoveCount++;
    }

    public void RemoveCard(int value) => Waste.Remove(value);

    public void Undo(Undo undo)
    {
        if (undo.Index == -1)
        {
            Waste.AddRange(Stock);
            Waste.Reverse();
            Stock.Clear();
        }
        else if (undo.CollumDes != PileNumber.Stock)
        {
            Waste.AddRange(undo.ListCard);
        }
        else
        {
            foreach (var _ in undo.ListCard)
            {
                Stock.Add(Waste[^1]);
                Waste.RemoveAt(Waste.Count - 1);
            }
        }
    }

    private int TakeTop()
    {
        var value = Stock[^1];
        Stock.RemoveAt(Stock.Count - 1);
        Waste.Add(value);
        return value;
    }
}
