using System.Numerics;
using System.Runtime.InteropServices;

namespace Klondike.Engine;

/// <summary>
/// Press and drag: what the player picks up, where it may go, and which pile is under the pointer.
/// A card view reports its pile, its place, its value and a position; a waste card reports pile 12.
/// </summary>
public sealed partial class Compute
{
    public void HandleOnTouch(int collum, int index, int value, Vector2 position)
    {
        // The clock starts with the first touch even when nothing can be picked up.
        if (isFirstTouch)
        {
            PlayController.StartTimeCount();
            isFirstTouch = false;
        }

        if (isDrag)
        {
            return;
        }

        Table.HideHint();
        CardOriginPosition = position;
        RemoveListHint();
        if (!Game.CanPickUp(collum, index, value) || !m_Rule.CheckInCollum(Collums, index, collum))
        {
            return;
        }

        CurrentCardDarg.Clear();
        if (PileNumber.IsBoardPile(collum))
        {
            CurrentCardDarg.AddRange(CollectionsMarshal.AsSpan(Collums[collum])[index..]);
        }
        else
        {
            CurrentCardDarg.Add(value);
        }

        Table.Result.AddRange(CurrentCardDarg);
        m_Result.Clear();
        m_Rule.CheckAllCollum(Collums, LastCardCollums, value, m_Result, collum, CurrentCardDarg);
    }

    /// <summary>Every frame while the pointer is held; <paramref name="index"/> is part of the view's call only.</summary>
    public void HandleOnDrag(Vector2 position, int collum, int index)
    {
        isDrag = true;
        Table.DragCard(position);
        CurrentCollum = ComputeCurrentIndex(position, collum);
    }

    /// <summary>
    /// The pile whose drop zone holds the pointer. Zones overlap, so foundations win over columns and lower
    /// numbers over higher; with no zone the answer is the source pile itself.
    /// </summary>
    public int ComputeCurrentIndex(Vector2 position, int currentcollum)
    {
        for (var i = PileNumber.FirstFoundation; i < GameData.TOTAL_COLLUM; i++)
        {
            if (i != currentcollum && m_Rule.CheckPosition(position, PosCollums[i], isDes: true))
            {
                return i;
            }
        }

        for (var i = 0; i < GameData.NUMBER_COLLUM; i++)
        {
            if (i != currentcollum && m_Rule.CheckPosition(position, PosCollums[i], isDes: false))
            {
                return i;
            }
        }

        return currentcollum;
    }

    /// <summary>
    /// True when the release counts as a tap: the card ended within half a card width of its start
    /// (vertical travel does not count) and it has somewhere to go.
    /// </summary>
    public bool IsCardMove(Vector2 position) =>
        MathF.Abs(position.X - CardOriginPosition.X) <= GameData.CARD_WIDTH * 0.5f && m_Result.Count > 0;
}
