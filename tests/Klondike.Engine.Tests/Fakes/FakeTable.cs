using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>
/// A table that records what the board model tells it and keeps the faces of the card views as the real
/// table would: a move turns up the card it names, an undo turns it down again.
/// </summary>
public sealed class FakeTable : ITableController
{
    public List<int> Result { get; } = [];

    public FakeStock CardDraw { get; } = new();

    /// <summary>Values whose views lie face down; every other view is face up.</summary>
    public HashSet<int> FaceDown { get; } = [];

    public int HideHints { get; private set; }

    public int BlockAll { get; private set; }

    public List<Vector2> Drags { get; } = [];

    public List<MoveCall> Moves { get; } = [];

    public List<ReturnCall> Returns { get; } = [];

    public List<UndoCall> Undos { get; } = [];

    /// <summary>Each hint list shown, copied at the call.</summary>
    public List<List<Hint>> ShownHints { get; } = [];

    public void HideHint() => HideHints++;

    public void DragCard(Vector2 position) => Drags.Add(position);

    public void Handle_OnCardEndDrag(Vector3 position, int collum, int index, int cardflip, int value)
    {
        Moves.Add(new MoveCall(position, collum, index, cardflip, value, [.. Result]));
        if (value >= 0)
        {
            CardDraw.RemoveCard(value);
        }

        if (cardflip >= 0)
        {
            FaceDown.Remove(cardflip);
        }

        Result.Clear();
    }

    public void Handle_OnCardEndDrag(Vector3 position, int index, int collum)
    {
        Returns.Add(new ReturnCall(position, index, collum, [.. Result]));
        Result.Clear();
    }

    public bool GetStateCard(int cardValue) => !FaceDown.Contains(cardValue);

    public List<int> GetListCarDrawed() => CardDraw.Waste;

    public List<int> GetListCardResult() => CardDraw.Stock;

    public void HandleShowHint(List<Hint> hintdes) => ShownHints.Add([.. hintdes]);

    public void Undo(Undo undo, int cardflip, bool isFlip)
    {
        Undos.Add(new UndoCall(undo, cardflip, isFlip));
        if (isFlip)
        {
            FaceDown.Add(cardflip);
        }

        if (undo.Collum >= PileNumber.Stock)
        {
            CardDraw.Undo(undo);
        }
    }

    public void BlockAllCard() => BlockAll++;

    public sealed record MoveCall(Vector3 Position, int Collum, int Index, int CardFlip, int Value, List<int> Carried);

    public sealed record ReturnCall(Vector3 Position, int Index, int Collum, List<int> Carried);

    public sealed record UndoCall(Undo Undo, int CardFlip, bool IsFlip);
}
