namespace Klondike.Engine;

/// <summary>
/// The move history: the model side of taking a move back and of making an undone move again; the table
/// plays each back afterwards. Both count as a move and let go of anything held.
/// </summary>
public sealed partial class Compute
{
    /// <summary>Appends a stock record; its destination is its source, whatever <paramref name="collumdes"/> says.</summary>
    public void AddUndo(int index, int collum, int collumdes, int value)
    {
        Game.Record(new Undo(index, collum, collum, value, false));
    }

    /// <summary>Appends a stock record with a copy of the drawn cards; its destination is its source.</summary>
    public void AddUndo(int index, int collum, int collumdes, List<int> value)
    {
        Game.Record(new Undo(index, collum, collum, value, false));
    }

    /// <summary>Takes the newest move back; an undo counts as a move. Nothing happens with an empty history.</summary>
    public void Undo()
    {
        if (m_Undo.Count == 0)
        {
            return;
        }

        Table.HideHint();
        var back = Game.TakeBack()!.Value;
        AfterPlayback();
        Table.Undo(back.Undo, back.CardFlip, back.CardFlip >= 0);
    }

    /// <summary>Makes the newest undone move again; nothing happens when nothing waits to be redone.</summary>
    public void Redo()
    {
        if (Game.RedoList.Count == 0)
        {
            return;
        }

        Table.HideHint();
        var again = Game.Redo()!.Value;
        AfterPlayback();
        Table.Redo(again.Undo, again.CardFlip);
        CheckWin();
    }

    /// <summary>Empties the history and what waits to be redone.</summary>
    public void ClearUndo()
    {
        m_Undo.Clear();
        Game.RedoList.Clear();
    }

    private void AfterPlayback()
    {
        PlayController.MoveCount = Game.Moves;
        ResetResult();
        UpdateAllCollum();
        ResetCurrentCardDrag();
        RemoveListHint();
    }
}
