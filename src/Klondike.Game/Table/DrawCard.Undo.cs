using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>
/// The recycle of the waste and the playback of undone draws, recycles and played waste cards. The board
/// model has already changed the stock and the waste; the views follow.
/// </summary>
public sealed partial class DrawCard
{
    /// <summary>Shows the recycle: the old waste lies face down on the stock, its top at the stock's bottom.</summary>
    public void Reset()
    {
        ResetCardDraw();
        EnableDraw(false);
        Run.Table.ResetCard(ListCardResult);
    }

    /// <summary>Plays back a stock record, or a waste card taken back off a pile.</summary>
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

    /// <summary>The waste is back face up and the stock empty again, so the stock looks empty again.</summary>
    private void UndoRecycle(Card[] Cards)
    {
        foreach (var value in ListCardDrawed)
        {
            Cards[value].Open();
        }

        SortListCardDraw(Cards);
        EndDraw();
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
        }

        SortListCardDraw(Cards);
    }

    /// <summary>The drawn cards go back in their old order; each turns face down when it arrives.</summary>
    private void UndoDraw(Card[] Cards, Undo undo)
    {
        foreach (var value in undo.ListCard)
        {
            var card = Cards[value];
            // The draw's own flight and flip may still be under way: they would carry the card back to the
            // waste and turn it face up in the stock.
            Runtime.Tweens.CancelAll(card.GameObject);
            card.Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
            // Still face up on its way back, it must not be picked up from the stock; a draw opens it again.
            card.TurnInteractable(false);
            Runtime.Tweens.Move(card.GameObject, new Vector3(OriginPosition, 0f), GameData.TIME_MOVEDRAW)
                .OnComplete(() => SetListCardDrawUndoAttri(Cards, undo));
        }

        SortListCardDraw(Cards);
    }
}
