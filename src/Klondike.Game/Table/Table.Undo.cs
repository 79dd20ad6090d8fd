using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>
/// Plays back an undo or a redo the board model has already applied. An undo shuts nothing meanwhile; a
/// redo is shown as the move itself was.
/// </summary>
public sealed partial class Table
{
    public const float UndoFlipHalfTime = 0.1f;

    /// <summary>Takes the last move back, the one still in the air too; with no move made, nothing happens.</summary>
    public void HandleUndo()
    {
        if (Model.m_Undo.Count == 0)
        {
            return;
        }

        EndRefusal();
        EndDropFlight(land: false);
        LetGoOfHeldCards();
        Model.Undo();
    }

    public void HandleRedo()
    {
        if (Model.Game.RedoList.Count == 0)
        {
            return;
        }

        LandCardsUnderWay();
        LetGoOfHeldCards();
        Model.Redo();
    }

    /// <summary>
    /// The board model lets go of the cards in the hand when a move is taken back or made again, and so does
    /// the table: each lies at its place again, before the playback moves any of them. The pointer's release
    /// later finds nothing held.
    /// </summary>
    private void LetGoOfHeldCards()
    {
        foreach (var value in Result)
        {
            var card = Cards[value];
            card.Transform.WorldPosition = PileNumber.IsBoardPile(card.Collum)
                ? PlaceOnPile(card.Collum, card.Index)
                : new Vector3(Model.GetPositionDraw(), Model.Dept);
            card.Land();
        }

        ResetResult();
        isDrag = false;
    }

    public void Redo(Undo redo, int cardflip)
    {
        if (redo.Collum == GameData.TOTAL_COLLUM)
        {
            Stock.ShowDraw(redo, GameData.MODEDRAW, Cards);
            return;
        }

        var destination = redo.CollumDes;
        Result.Clear();
        Result.AddRange(redo.ListCard);
        isDrag = false;
        var place = Model.Collums[destination].Count - redo.ListCard.Count;
        var wasteCard = PileNumber.IsWaste(redo.Collum) ? redo.ListCard[0] : -1;
        MoveCardResultToCollum(new Vector3(PositionCollum[destination], 0f), destination, place, cardflip, wasteCard);
    }

    public void Undo(Undo undo, int cardflip, bool isFlip)
    {
        if (isFlip)
        {
            AnimationUpCard(cardflip);
        }

        if (undo.Collum >= GameData.TOTAL_COLLUM)
        {
            Stock.Undo(Cards, undo);
            return;
        }

        var anchor = PositionCollum[undo.Collum];
        for (var i = 0; i < undo.ListCard.Count; i++)
        {
            var place = undo.Index + i;
            var y = undo.Collum < GameData.NUMBER_COLLUM ? anchor.Y - Model.FanStep(undo.Collum) * place : anchor.Y;
            Runtime.Tweens.Move(Cards[undo.ListCard[i]].GameObject, new Vector3(anchor.X, y, -place), GameData.TIME_MOVEDRAW)
                .OnComplete(() => SetListCardUndoAttri(undo));
        }
    }

    /// <summary>
    /// The undone cards take their old pile and places; running it again changes nothing. A card that a later
    /// undo or redo took on before this flight ended is left to that one, which gives it its place.
    /// </summary>
    public void SetListCardUndoAttri(Undo undo)
    {
        var pile = Model.Collums[undo.Collum];
        for (var i = 0; i < undo.ListCard.Count; i++)
        {
            var place = undo.Index + i;
            var value = undo.ListCard[i];
            if (place >= pile.Count || pile[place] != value)
            {
                continue;
            }

            var card = Cards[value];
            card.Collum = undo.Collum;
            card.Index = place;
        }

        RestackColumn(undo.Collum);
        RestackColumn(undo.CollumDes);
    }

    /// <summary>The card the undone move had turned up narrows, turns face down and widens again.</summary>
    public void AnimationUpCard(int value)
    {
        var card = Cards[value];
        Runtime.Tweens.ScaleX(card.GameObject, 0f, UndoFlipHalfTime).OnComplete(() =>
        {
            if (card.isFlip)
            {
                card.isFlip = false;
            }

            Runtime.Tweens.ScaleX(card.GameObject, GameData.CARD_SCALE, UndoFlipHalfTime);
        });
    }
}
