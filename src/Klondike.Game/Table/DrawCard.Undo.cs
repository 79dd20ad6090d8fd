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

    public void SetListCardDrawUndoAttri(Card[] Cards, Undo undo)
    {
        foreach (var value in undo.ListCard)
        {
            Cards[value].Default();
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

    /// <summary>The drawn cards go back in their old order; they turn face down when they arrive.</summary>
    private void UndoDraw(Card[] Cards, Undo undo)
    {
        var oneCard = GameData.MODEDRAW == GameData.eModeDraw.OneCard;
        for (var i = 0; i < undo.ListCard.Count; i++)
        {
            var card = Cards[undo.ListCard[i]];
            var tween = Runtime.Tweens.Move(card.GameObject, new Vector3(OriginPosition, 0f), GameData.TIME_MOVEDRAW);
            if (i == undo.ListCard.Count - 1)
            {
                tween.OnComplete(oneCard ? card.Default : () => SetListCardDrawUndoAttri(Cards, undo));
            }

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
