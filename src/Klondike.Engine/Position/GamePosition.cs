namespace Klondike.Engine;

/// <summary>
/// The whole game in one value: the seven columns with their face-down counts, the four foundations, the
/// stock and the waste in order, the stock as it was dealt, the move count, the undo
/// history and the moves waiting to be redone. It can be copied, compared by value, written out as text
/// and read back. Split by concern: GamePosition.Stock (draw and recycle), GamePosition.History (record,
/// undo, redo), GamePosition.Check (what must always hold), GamePosition.Text (the stored form).
/// </summary>
/// <remarks>
/// The lists are created once and never replaced, so a holder may keep references to them; copying into
/// an existing position (<see cref="CopyFrom"/>) refills them in place.
/// </remarks>
public sealed partial class GamePosition : IEquatable<GamePosition>
{
    public GamePosition()
    {
        for (var i = 0; i < Collums.Length; i++)
        {
            Collums[i] = [];
        }
    }

    /// <summary>Piles 0..10 (seven columns, then four foundations), each from its bottom card to its top card.</summary>
    public List<int>[] Collums { get; } = new List<int>[GameData.TOTAL_COLLUM];

    /// <summary>Face-down cards at the bottom of each column; also the place of its lowest face-up card.</summary>
    public int[] CardFlip { get; } = new int[GameData.NUMBER_COLLUM];

    /// <summary>The stock, face down; the last element is the next card drawn.</summary>
    public List<int> Stock { get; } = [];

    /// <summary>The waste, face up; the last element is its top, the only playable waste card.</summary>
    public List<int> Waste { get; } = [];

    /// <summary>
    /// The stock as it was dealt. A stock or waste card keeps its place here for the whole game: its view
    /// shows it, and the undo record of a one-card draw or of a played waste card carries it.
    /// </summary>
    public List<int> DealtStock { get; } = [];

    /// <summary>Moves of this game; an undo and a redo count as moves, a recycle does not.</summary>
    public int Moves { get; set; }

    /// <summary>Every move made and not taken back, oldest first.</summary>
    public List<Undo> History { get; } = [];

    /// <summary>The moves taken back and not yet made again; the last element is redone next.</summary>
    public List<Undo> RedoList { get; } = [];

    /// <summary>The deal-time stock place of a stock or waste card, or -1 for a card that was never in the stock.</summary>
    public int StockPlace(int value) => DealtStock.IndexOf(value);

    /// <summary>
    /// A column card is face up from its column's lowest face-up place on; foundation and waste cards are
    /// face up, stock cards face down.
    /// </summary>
    public bool IsFaceUp(int value)
    {
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var place = Collums[c].IndexOf(value);
            if (place >= 0)
            {
                return place >= CardFlip[c];
            }
        }

        return !Stock.Contains(value);
    }

    /// <summary>
    /// Whether card <paramref name="value"/> lies at <paramref name="index"/> of pile <paramref name="collum"/>
    /// where a player may take it: face up in a column, on top of a foundation, or on top of the waste (pile
    /// 12, any index). A card view that has not caught up with the position, as one still shown on the waste
    /// while the card drawn over it flies in, names a place that is not this.
    /// </summary>
    public bool CanPickUp(int collum, int index, int value)
    {
        if (PileNumber.IsWaste(collum))
        {
            return Waste.Count > 0 && Waste[^1] == value;
        }

        if (!PileNumber.IsBoardPile(collum) || collum < 0 || (uint)index >= (uint)Collums[collum].Count || Collums[collum][index] != value)
        {
            return false;
        }

        return PileNumber.IsTableau(collum) ? index >= CardFlip[collum] : index == Collums[collum].Count - 1;
    }

    /// <summary>Empties everything: no cards, no moves, no history.</summary>
    public void Clear()
    {
        foreach (var pile in Collums)
        {
            pile.Clear();
        }

        Array.Clear(CardFlip);
        Stock.Clear();
        Waste.Clear();
        DealtStock.Clear();
        Moves = 0;
        History.Clear();
        RedoList.Clear();
    }

    /// <summary>Makes <paramref name="cards"/> the stock, in deal order, with an empty waste.</summary>
    public void SetStock(IEnumerable<int> cards)
    {
        Stock.Clear();
        Waste.Clear();
        DealtStock.Clear();
        Stock.AddRange(cards);
        DealtStock.AddRange(Stock);
    }

    public GamePosition Clone()
    {
        var copy = new GamePosition();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Makes this position equal to <paramref name="other"/>, refilling its own lists.</summary>
    public void CopyFrom(GamePosition other)
    {
        if (ReferenceEquals(this, other))
        {
            return;
        }

        for (var i = 0; i < Collums.Length; i++)
        {
            Refill(Collums[i], other.Collums[i]);
        }

        other.CardFlip.CopyTo(CardFlip, 0);
        Refill(Stock, other.Stock);
        Refill(Waste, other.Waste);
        Refill(DealtStock, other.DealtStock);
        Moves = other.Moves;
        History.Clear();
        History.AddRange(other.History.Select(Copy));
        RedoList.Clear();
        RedoList.AddRange(other.RedoList.Select(Copy));
    }

    public bool Equals(GamePosition? other)
    {
        if (other is null)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        for (var i = 0; i < Collums.Length; i++)
        {
            if (!Collums[i].SequenceEqual(other.Collums[i]))
            {
                return false;
            }
        }

        return CardFlip.AsSpan().SequenceEqual(other.CardFlip)
            && Stock.SequenceEqual(other.Stock)
            && Waste.SequenceEqual(other.Waste)
            && DealtStock.SequenceEqual(other.DealtStock)
            && Moves == other.Moves
            && History.SequenceEqual(other.History, UndoComparer.Instance)
            && RedoList.SequenceEqual(other.RedoList, UndoComparer.Instance);
    }

    public override bool Equals(object? obj) => Equals(obj as GamePosition);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var pile in Collums)
        {
            hash.Add(pile.Count);
            if (pile.Count > 0)
            {
                hash.Add(pile[^1]);
            }
        }

        hash.Add(Stock.Count);
        hash.Add(Waste.Count);
        hash.Add(Moves);
        hash.Add(History.Count);
        return hash.ToHashCode();
    }

    public override string ToString() => Write();

    private static void Refill(List<int> target, List<int> source)
    {
        target.Clear();
        target.AddRange(source);
    }

    private static Undo Copy(Undo undo) => new(undo.Index, undo.Collum, undo.CollumDes, undo.ListCard, undo.IsFlip);

    /// <summary>Two records are the same move when every field and every moved card agree.</summary>
    private sealed class UndoComparer : IEqualityComparer<Undo>
    {
        public static readonly UndoComparer Instance = new();

        public bool Equals(Undo? x, Undo? y) =>
            x is not null && y is not null
            && x.Index == y.Index && x.Collum == y.Collum && x.CollumDes == y.CollumDes && x.IsFlip == y.IsFlip
            && x.ListCard.SequenceEqual(y.ListCard);

        public int GetHashCode(Undo obj) => HashCode.Combine(obj.Index, obj.Collum, obj.CollumDes, obj.ListCard.Count);
    }
}
