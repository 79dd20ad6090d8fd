/*
 * Stands in for the table view and keeps each call from the board model in a list or counter, in
 * call order, for tests to read afterwards. The one state shared with the model is Result, which
 * is filled from outside and emptied here whenever a drag ends.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>A table that only records what the board model tells it to show.</summary>
public sealed class FakeTable : ITableController
{
    /// <summary>
    /// Nothing in this class adds to it; both drag endings copy it into their record and then clear
    /// it, so no entry leaks into the next drag.
    /// </summary>
    public List<int> Result { get; } = [];

    public int HideHints { get; private set; }

    public int BlockAll { get; private set; }

    public List<Vector2> Drags { get; } = [];

    public List<MoveCall> Moves { get; } = [];

    public List<ReturnCall> Returns { get; } = [];

    public List<UndoCall> Undos { get; } = [];

    public List<RedoCall> Redos { get; } = [];

    /// <summary>Each hint list shown, copied at the call.</summary>
    public List<List<Hint>> ShownHints { get; } = [];

    public void HideHint() => HideHints++;

    public void DragCard(Vector2 position) => Drags.Add(position);

    public void Handle_OnCardEndDrag(Vector3 position, int collum, int index, int cardflip, int value)
    {
        // The spread takes a copy first; storing the list itself would leave the record empty
        // after the Clear.
        Moves.Add(new MoveCall(position, collum, index, cardflip, value, [.. Result]));
        Result.Clear();
    }

    /// <summary>
    /// This overload takes index before collum, the reverse of the other one, and both are ints, so
    /// swapped arguments would compile unnoticed.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector3 position, int index, int collum)
    {
        Returns.Add(new ReturnCall(position, index, collum, [.. Result]));
        Result.Clear();
    }

    public void HandleShowHint(List<Hint> hintdes) => ShownHints.Add([.. hintdes]);

    public void Undo(Undo undo, int cardflip, bool isFlip) => Undos.Add(new UndoCall(undo, cardflip, isFlip));

    public void Redo(Undo redo, int cardflip) => Redos.Add(new RedoCall(redo, cardflip));

    public void BlockAllCard() => BlockAll++;

    public sealed record MoveCall(Vector3 Position, int Collum, int Index, int CardFlip, int Value, List<int> Carried);

    public sealed record ReturnCall(Vector3 Position, int Index, int Collum, List<int> Carried);

    public sealed record UndoCall(Undo Undo, int CardFlip, bool IsFlip);

    public sealed record RedoCall(Undo Redo, int CardFlip);
}
