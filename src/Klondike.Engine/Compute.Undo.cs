namespace Klondike.Engine;

/// <summary>
/// The move history and the model side of taking a move back. Stock operations (source and destination
/// 11) leave the piles alone: the table's stock and waste undo them.
/// </summary>
public sealed partial class Compute
{
    /// <summary>Appends a stock record; its destination is its source, whatever <paramref name="collumdes"/> says.</summary>
    public void AddUndo(int index, int collum, int collumdes, int value)
    {
        m_Undo.Add(new Undo(index, collum, collum, value, false));
    }

    /// <summary>Appends a stock record with a copy of the drawn cards; its destination is its source.</summary>
    public void AddUndo(int index, int collum, int collumdes, List<int> value)
    {
        m_Undo.Add(new Undo(index, collum, collum, value, false));
    }

    /// <summary>Takes the newest move back; an undo counts as a move. Nothing happens with an empty history.</summary>
    public void Undo()
    {
        if (m_Undo.Count == 0)
        {
            return;
        }

        PlayController.MoveCount++;
        Table.HideHint();
        var undo = m_Undo[^1];
        if (PileNumber.IsBoardPile(undo.Collum))
        {
            Collums[undo.Collum].AddRange(undo.ListCard);
        }

        if (undo.CollumDes != PileNumber.Stock)
        {
            var destination = Collums[undo.CollumDes];
            destination.RemoveRange(destination.Count - undo.ListCard.Count, undo.ListCard.Count);
            ResetResult();
            UpdateAllCollum();
            ResetCurrentCardDrag();
        }

        if (PileNumber.IsTableau(undo.Collum) && undo.IsFlip && undo.Index - CardFlip[undo.Collum] == 1)
        {
            // The card the move had turned up lies just above the face-down ones; it goes face down again.
            var uncovered = Collums[undo.Collum][CardFlip[undo.Collum]];
            Table.Undo(undo, uncovered, true);
            CardFlip[undo.Collum]++;
        }
        else
        {
            Table.Undo(undo, -1, false);
        }

        m_Undo.RemoveAt(m_Undo.Count - 1);
    }

    public void ClearUndo()
    {
        m_Undo.Clear();
    }
}
