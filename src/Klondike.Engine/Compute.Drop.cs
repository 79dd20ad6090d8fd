using System.Numerics;

namespace Klondike.Engine;

/// <summary>
/// Release: a tap sends the held cards to their first legal pile, a drop on a legal pile puts them there,
/// anything else sends them back. A move updates the piles together with its undo record, turns up the
/// card it uncovers, counts, and checks for a win.
/// </summary>
public sealed partial class Compute
{
    public void HandleEndDrag(int collum, int index, int value, Vector2 position)
    {
        var overLegalPile = m_Result.Contains(CurrentCollum);
        if (IsCardMove(position) && !overLegalPile)
        {
            TapMove(collum, index, value);
        }
        else if (overLegalPile)
        {
            Drop(collum, index, value);
        }
        else
        {
            ReturnHeldCards(collum, index);
        }

        isDrag = false;
        CurrentCollum = 0;
    }

    /// <summary>Moves the held cards in the model to their first legal pile; returns the place of the first moved card there.</summary>
    public int UpdateCardIsTouch(int collum, int index) => MoveHeldCards(collum, index, m_Result[0]);

    /// <summary>Moves the held cards in the model to the pile under the pointer; returns the place of the first moved card there.</summary>
    public int HandleOnDragTrue(int collum, int index) => MoveHeldCards(collum, index, CurrentCollum);

    /// <summary>Marks the record when the card under the moved ones is face down; called before the piles change.</summary>
    public void CheckFlip(Undo undo, int collum, int index)
    {
        if (index >= 1 && PileNumber.IsBoardPile(collum))
        {
            undo.IsFlip = !Game.IsFaceUp(Collums[collum][index - 1]);
        }
    }

    /// <summary>
    /// After a move, turns up the card the move uncovered and returns its value, or -1. Column 0 never
    /// holds a face-down card; an emptied column has nothing to turn.
    /// </summary>
    public int IsFlipCard()
    {
        for (var c = 1; c < GameData.NUMBER_COLLUM; c++)
        {
            var n = Collums[c].Count;
            if (n >= CardFlip[c] + 1)
            {
                continue;
            }

            CardFlip[c] = Math.Max(0, CardFlip[c] - 1);
            if (n > 0)
            {
                return Collums[c][^1];
            }
        }

        return -1;
    }

    /// <summary>
    /// Where the held cards are sent: the pile under the pointer for a drop, else back to the source (a waste
    /// card to the waste, at the depth it was touched at). The last two arguments are part of the call only.
    /// </summary>
    public Vector3 ComputeDesPosition(bool value, int collum, int index, int _value)
    {
        if (value)
        {
            return new Vector3(PosCollums[CurrentCollum], 0f);
        }

        return PileNumber.IsWaste(collum)
            ? new Vector3(PositionDraw, Dept)
            : new Vector3(PosCollums[collum], 0f);
    }

    public void ResetResult()
    {
        m_Result.Clear();
    }

    public void ResetCurrentCardDrag()
    {
        CurrentCardDarg.Clear();
    }

    private void TapMove(int collum, int index, int value)
    {
        var destination = m_Result[0];
        RecordMove(collum, index, destination);
        var place = UpdateCardIsTouch(collum, index);
        FinishMove(new Vector3(PosCollums[destination], 0f), collum, destination, place, value);
    }

    private void Drop(int collum, int index, int value)
    {
        RecordMove(collum, index, CurrentCollum);
        var place = HandleOnDragTrue(collum, index);
        FinishMove(ComputeDesPosition(true, collum, index, value), collum, CurrentCollum, place, value);
    }

    private void RecordMove(int collum, int index, int destination)
    {
        var undo = new Undo(index, collum, destination, CurrentCardDarg, false);
        CheckFlip(undo, collum, index);
        Game.Record(undo);
    }

    private void FinishMove(Vector3 destinationPosition, int collum, int destination, int place, int value)
    {
        UpdateAllCollum();
        ResetResult();
        ResetCurrentCardDrag();
        var flipped = IsFlipCard();
        var wasteCard = PileNumber.IsWaste(collum) ? value : -1;
        Table.Handle_OnCardEndDrag(destinationPosition, destination, place, flipped, wasteCard);
        CountMove();
        CheckWin();
        RemoveListHint();
    }

    private void ReturnHeldCards(int collum, int index)
    {
        var position = ComputeDesPosition(false, collum, index, -1);
        ResetResult();
        UpdateAllCollum();
        ResetCurrentCardDrag();
        Table.Handle_OnCardEndDrag(position, index, collum);
    }

    private int MoveHeldCards(int collum, int index, int destination)
    {
        var target = Collums[destination];
        if (!PileNumber.IsBoardPile(collum))
        {
            var card = CurrentCardDarg[0];
            Game.Waste.Remove(card);
            target.Add(card);
            return target.Count - 1;
        }

        var place = target.Count;
        target.AddRange(CurrentCardDarg);
        var source = Collums[collum];
        source.RemoveRange(index, source.Count - index);
        return place;
    }
}
