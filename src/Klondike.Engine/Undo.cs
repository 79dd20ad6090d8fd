namespace Klondike.Engine;

/// <summary>
/// One move of the history. Pile moves keep the source position of the lowest moved card; a card played
/// from the waste has source 12 and keeps its deal-time stock place; stock operations have source and
/// destination 11 (a recycle has index -1).
/// </summary>
public sealed class Undo
{
    public int Index;
    public int Collum;
    public int CollumDes;

    /// <summary>The moved values, lowest card first; the record's own copy.</summary>
    public List<int> ListCard;

    /// <summary>The move uncovered a face-down tableau card, which was then turned face up.</summary>
    public bool IsFlip;

    public Undo(int index, int collum, int collumdes, List<int> list, bool isflip)
    {
        Index = index;
        Collum = collum;
        CollumDes = collumdes;
        ListCard = new List<int>(list);
        IsFlip = isflip;
    }

    public Undo(int index, int collum, int collumdes, int value, bool isflip)
        : this(index, collum, collumdes, [value], isflip)
    {
    }
}
