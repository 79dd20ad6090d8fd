using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>The recycle of the waste and the playback of undone draws, recycles and played waste cards.</summary>
public sealed partial class DrawCard
{
    /// <summary>Recycles the waste: its top becomes the bottom of the stock.</summary>
    public void Reset()
    {
        ResetCardDraw();
        EnableDraw(false);
        ListCardDrawed.Reverse();
        ListCardResult.AddRange(ListCardDrawed);
        ListCardDrawed.Clear();
        Table.m_Instance?.ResetCard(ListCardResult);
    }

    /// <summary>Plays back a stock record, or a waste card taken back off a pile; the board model is already updated.</summary>
    public void Undo(Card[] Cards, Undo undo)
    {
        if (undo.Index == -1)
        {
            UndoRecycle(Cards);
        }
        else if (undo.CollumDes != GameData.TOTAL_COLLUM)
        {
            UndoPlayedCard(Cards, undo);
        }
        else
        {
            UndoDraw(Cards, undo);
        }
    }

    /// <summary>The undone cards still in the stock lie face down; one drawn again during the flight back is left as it is.</summary>
    public void SetListCardDrawUndoAttri(Card[] Cards, Undo undo)
    {
        foreach (var value in undo.ListCard)
        {
            if (ListCardResult.Contains(value))
            {
                Cards[value].Default();
            }
        }
    }

    /// <summary>The waste is empty right after a recycle, so the stock reversed is the old waste.</summary>
    private void UndoRecycle(Card[] Cards)
    {
        ListCardDrawed.AddRange(ListCardResult);
        ListCardDrawed.Reverse();
        ListCardResult.Clear();
        foreach (var value in ListCardDrawed)
        {
            Cards[value].Open();
        }

        SortCardDraw(Cards);
        SetUpCardDraw(Cards);
    }

    private void UndoPlayedCard(Card[] Cards, Undo undo)
    {
        foreach (var value in undo.ListCard)
        {
            var card = Cards[value];
            card.m_Collum = undo.Collum;
            card.SetPositionCollum();
            card.m_Index = undo.Index;
            card.ChangePosition();
            Runtime.Tweens.Move(card.GameObject, new Vector3(DrawPosition, -undo.Index), GameData.TIME_MOVEDRAW);
            ListCardDrawed.Add(value);
            SortCardDraw(Cards);
            SetUpCardDraw(Cards);
        }
    }

    /// <summary>The drawn cards go back in their old order; each turns face down when it arrives.</summary>
    private void UndoDraw(Card[] Cards, Undo undo)
    {
        // The record tells how the cards were drawn: the draw mode may have changed since.
        var oneCard = undo.ListCard.Count == 1;
        for (var i = 0; i < undo.ListCard.Count; i++)
        {
            var card = Cards[undo.ListCard[i]];
            // The draw's own flight and flip may still be under way: they would carry the card back to the
            // waste and turn it face up in the stock.
            Runtime.Tweens.CancelAll(card.GameObject);
            card.Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
            // Still face up on its way back, it must not be picked up from the stock; a draw opens it again.
            card.TurnInteractable(false);
            Runtime.Tweens.Move(card.GameObject, new Vector3(OriginPosition, 0f), GameData.TIME_MOVEDRAW)
                .OnComplete(() => SetListCardDrawUndoAttri(Cards, undo));

            ListCardResult.Add(ListCardDrawed[^1]);
            ListCardDrawed.RemoveAt(ListCardDrawed.Count - 1);
            if (oneCard)
            {
                SortListCardDraw(Cards);
            }
        }

        if (!oneCard)
        {
            SortListCardDraw(Cards);
        }
    }
}
