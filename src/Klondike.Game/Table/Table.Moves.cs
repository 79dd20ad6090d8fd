using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>The carried run, its drop flight, the snap-back of a refused move, and the stock's tap.</summary>
public sealed partial class Table
{
    public const float DropBaseTime = 0.08f;
    public const float DropStepTime = 0.002f;

    /// <summary>The touched card's centre follows the pointer; the first call lifts the run in front of everything.</summary>
    public void DragCard(Vector2 position)
    {
        for (var i = 0; i < Result.Count; i++)
        {
            var transform = Cards[Result[i]].Transform;
            var x = position.X;
            var y = position.Y - GameData.CARD_RATIO * i;
            var z = isDrag ? transform.WorldPosition.Z : -GameData.DEPT - i;
            transform.WorldPosition = new Vector3(x, y, z);
        }

        isDrag = true;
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

        BlockClick();
        var time = DropBaseTime;
        for (var i = 0; i < Result.Count; i++)
        {
            time += DropStepTime;
            var y = collum < GameData.NUMBER_COLLUM ? position.Y - Model.FanStep(collum) * (i + index) : position.Y;
            var tween = Runtime.Tweens.Move(Cards[Result[i]].GameObject, new Vector3(position.X, y, position.Z), time);
            Run.Events.RaiseCardPlaced();
            if (i == Result.Count - 1)
            {
                tween.OnComplete(() => SetAttributeCardResult(collum, index, cardflip, value));
            }
        }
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

    /// <summary>A refused move: the run jumps back to where it came from and the wrong-move sound starts once per card.</summary>
    public void Handle_OnCardEndDrag(Vector3 position, int index, int collum)
    {
        for (var i = 0; i < Result.Count; i++)
        {
            var card = Cards[Result[i]];
            card.Transform.WorldPosition = position;
            if (collum < GameData.TOTAL_COLLUM)
            {
                card.Index = index + i;
            }
        }

        for (var i = 0; i < Result.Count; i++)
        {
            Run.Events.RaiseMoveRefused();
        }

        ResetResult();
        isDrag = false;
    }

    /// <summary>The stock was tapped.</summary>
    public void DrawCard()
    {
        HideHint();
        Stock.Draw(GameData.MODEDRAW, Cards);
    }
}
