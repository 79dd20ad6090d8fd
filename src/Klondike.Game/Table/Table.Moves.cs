using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>
/// The carried run with its shadow and the glow on the pile it would land on, its drop flight, the refusal of a
/// move that is not allowed (a shake, then the run goes back), and the stock's tap.
/// </summary>
public sealed partial class Table
{
    public const float DropBaseTime = 0.08f;
    public const float DropStepTime = 0.002f;

    /// <summary>Seconds a refused run shakes where it was let go.</summary>
    public const float RefusalShakeTime = 0.2f;

    /// <summary>How far a refused run shakes each way, as a share of the card width.</summary>
    public const float RefusalShakeShare = 0.1f;

    /// <summary>Seconds a refused run takes to go back to its pile after the shake.</summary>
    public const float RefusalReturnTime = 0.12f;

    /// <summary>The swings of the shake, each a share of its width: out, across, half back, home.</summary>
    private static readonly float[] ShakeSwings = [1f, -1f, 0.5f, 0f];

    /// <summary>The touched card's centre follows the pointer; the first call lifts the run in front of everything.</summary>
    public void DragCard(Vector2 position)
    {
        for (var i = 0; i < Result.Count; i++)
        {
            var card = Cards[Result[i]];
            var transform = card.Transform;
            var x = position.X;
            var y = position.Y - GameData.CARD_RATIO * i;
            var z = isDrag ? transform.WorldPosition.Z : -GameData.DEPT - i;
            transform.WorldPosition = new Vector3(x, y, z);
            card.Lift();
        }

        isDrag = true;
        ShowDropTarget(position);
    }

    /// <summary>The pile the run would land on if let go at <paramref name="position"/>, or -1 when it would be refused.</summary>
    public int DropTargetAt(Vector2 position)
    {
        if (Result.Count == 0)
        {
            return -1;
        }

        var model = Model;
        var source = Cards[Result[0]].Collum;
        var pile = model.ComputeCurrentIndex(position, source);
        return pile != source && model.m_Result.Contains(pile) ? pile : -1;
    }

    /// <summary>Lights the pile the carried run would land on, just behind its top card; nothing when the drop would be refused.</summary>
    private void ShowDropTarget(Vector2 position)
    {
        if (m_DropTarget is not { } glow)
        {
            return;
        }

        var pile = DropTargetAt(position);
        glow.SetActive(pile >= 0);
        if (pile < 0)
        {
            return;
        }

        // Just behind the pile's top card, so only the glow round it shows; on an empty pile, over its outline.
        var cards = Model.Collums[pile];
        glow.Transform.WorldPosition = cards.Count > 0
            ? Cards[cards[^1]].Transform.WorldPosition + new Vector3(0f, 0f, DropTargetDepth)
            : new Vector3(PositionCollum[pile], -DropTargetDepth);
        glow.Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
    }

    public void Handle_OnCardEndDrag(Vector3 position, int collum, int index, int cardflip, int value) =>
        MoveCardResultToCollum(position, collum, index, cardflip, value);

    /// <summary>The drop flight of an accepted move; the table is shut until it lands.</summary>
    public void MoveCardResultToCollum(Vector3 position, int collum, int index, int cardflip, int value)
    {
        // A waste card leaves the waste with the move, as the board model's piles change with it; the block
        // that follows then shuts the waste's new top too.
        if (value >= 0)
        {
            Stock.RemoveCard(Cards, value);
        }

        HideDropTarget();
        BlockClick();
        dropLanding = () => SetAttributeCardResult(collum, index, cardflip, value);
        var time = DropBaseTime;
        for (var i = 0; i < Result.Count; i++)
        {
            // A card drawn a moment ago may still be on its way to the waste, or turning there: the move's
            // flight takes over, and the card shows its face, as every card that moves does.
            var card = Cards[Result[i]];
            if (Runtime.Tweens.CancelAll(card.GameObject) > 0)
            {
                card.Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
                card.Open();
            }
            card.Lift();
            time += DropStepTime;
            var y = collum < GameData.NUMBER_COLLUM ? position.Y - Model.FanStep(collum) * (i + index) : position.Y;
            var tween = Runtime.Tweens.Move(card.GameObject, new Vector3(position.X, y, position.Z), time);
            Run.Events.RaiseCardPlaced();
            if (i == Result.Count - 1)
            {
                tween.OnComplete(LandDrop);
            }
        }
    }

    /// <summary>
    /// Ends the flight of the move in the air before anything else changes the board. An undo takes that very
    /// move back, so its cards stay where they are for the undo to fly home; anything else lands them at once.
    /// Without this the landing, coming later, would give the cards the places of a move no longer made.
    /// </summary>
    public void EndDropFlight(bool land)
    {
        if (dropLanding is null)
        {
            return;
        }
        var run = Result.ToArray();
        foreach (var value in run)
        {
            Runtime.Tweens.CancelAll(Cards[value].GameObject);
        }
        if (land)
        {
            LandDrop();
            foreach (var value in run)
            {
                Cards[value].ChangePosition();
            }
            return;
        }
        dropLanding = null;
        EnableClick();
        ResetResult();
        isDrag = false;
    }

    private void LandDrop()
    {
        var landing = dropLanding;
        dropLanding = null;
        landing?.Invoke();
    }

    /// <summary>The final placement after a drop: exact places, the waste laid out again, the exposed card turned.</summary>
    public void SetAttributeCardResult(int collum, int index, int cardflip, int value)
    {
        var source = Result.Count > 0 ? Cards[Result[0]].Collum : collum;
        for (var i = 0; i < Result.Count; i++)
        {
            var card = Cards[Result[i]];
            card.Collum = collum;
            card.Index = index + i;
            card.Land();
        }

        Stock.SortListCardDraw(Cards);

        if (cardflip >= 0)
        {
            AnimationCard(cardflip);
        }

        EnableClick();
        ResetResult();
        isDrag = false;
        RestackColumn(source);
        RestackColumn(collum);
    }

    /// <summary>
    /// A refused move: the wrong-move sound starts once per card, the run shakes where it was let go, then goes
    /// back to where it came from (a waste card to the waste, at the depth it was pressed at). The hand is free at
    /// once; the table is shut until the run is back.
    /// </summary>
    public void Handle_OnCardEndDrag(Vector3 position, int index, int collum)
    {
        EndRefusal();
        var run = new List<int>(Result);
        foreach (var _ in run)
        {
            Run.Events.RaiseMoveRefused();
        }

        ResetResult();
        isDrag = false;
        if (run.Count == 0)
        {
            return;
        }

        BlockClick();
        var width = GameData.CARD_WIDTH * RefusalShakeShare;
        var homes = new Vector3[run.Count];
        for (var i = 0; i < run.Count; i++)
        {
            var card = Cards[run[i]];
            card.Lift();
            var home = homes[i] = PileNumber.IsBoardPile(collum) ? PlaceOnPile(collum, index + i) : position;
            var last = i == run.Count - 1;
            Shake(card, card.Transform.WorldPosition, width, 0, () =>
            {
                var back = Runtime.Tweens.Move(card.GameObject, home, RefusalReturnTime);
                if (last)
                {
                    back.OnComplete(EndRefusal);
                }
            });
        }

        refusalReturn = () =>
        {
            for (var i = 0; i < run.Count; i++)
            {
                var card = Cards[run[i]];
                Runtime.Tweens.CancelAll(card.GameObject);
                card.Transform.WorldPosition = homes[i];
            }

            ReturnRefusedRun(run, index, collum);
        };
    }

    /// <summary>
    /// Whatever is under way lands at once, a move in the air and a refused card shaking, before a new touch,
    /// draw or hint starts from the cards' places: the stock may take a tap during a move's flight, and the
    /// card it draws is open, so a touch could otherwise join the flying run.
    /// </summary>
    public void LandCardsUnderWay()
    {
        EndRefusal();
        EndDropFlight(land: true);
    }

    /// <summary>
    /// A refused run still shaking or flying back is home at once, its place as before and the table open: an
    /// undo, a redo or a hint may move the same cards, and the run's own flight must not carry them back
    /// afterwards to a place they no longer have.
    /// </summary>
    public void EndRefusal()
    {
        var end = refusalReturn;
        refusalReturn = null;
        end?.Invoke();
    }

    /// <summary>One swing of the shake after another, each on the card's own tweens so that a new game stops them.</summary>
    private void Shake(Card card, Vector3 start, float width, int swing, Action then)
    {
        if (swing == ShakeSwings.Length)
        {
            then();
            return;
        }

        var to = start + new Vector3(width * ShakeSwings[swing], 0f, 0f);
        Runtime.Tweens.Move(card.GameObject, to, RefusalShakeTime / ShakeSwings.Length)
            .OnComplete(() => Shake(card, start, width, swing + 1, then));
    }

    private void ReturnRefusedRun(List<int> run, int index, int collum)
    {
        for (var i = 0; i < run.Count; i++)
        {
            var card = Cards[run[i]];
            if (PileNumber.IsBoardPile(collum))
            {
                card.Index = index + i;
            }

            card.Land();
        }

        EnableClick();
    }

    /// <summary>Where the card at <paramref name="place"/> of pile <paramref name="collum"/> lies: fanned down a column, stacked on a foundation.</summary>
    private Vector3 PlaceOnPile(int collum, int place)
    {
        var anchor = PositionCollum[collum];
        var y = PileNumber.IsTableau(collum) ? anchor.Y - Model.FanStep(collum) * place : anchor.Y;
        return new Vector3(anchor.X, y, -place);
    }

    /// <summary>The stock was tapped.</summary>
    public void DrawCard()
    {
        LandCardsUnderWay();
        HideHint();
        Stock.Draw(GameData.MODEDRAW, Cards);
    }
}
