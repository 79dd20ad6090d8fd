using System.Numerics;
using Klondike.Runtime.Tweening;

namespace Klondike.Game.Table;

/// <summary>Flights of card views in the plane: each card keeps the depth it has when its flight begins.</summary>
public static class CardAction
{
    public static Tween MoveToDes(Card card, Vector2 position, float time, Ease type, Action? ondone)
    {
        var target = card.GameObject;
        var depth = target.Transform.WorldPosition.Z;
        var tween = card.Runtime.Tweens.Move(target, new Vector3(position, depth), time).SetEase(type);
        if (ondone is not null)
        {
            tween.OnComplete(ondone);
        }

        return tween;
    }

    /// <summary>Flies every <c>cards[values[i]]</c>; only the last one's flight carries <paramref name="ondone"/>.</summary>
    public static void MoveToDes(Card[] cards, IReadOnlyList<int> values, Vector2 position, float time, Ease type, Action? ondone)
    {
        for (var i = 0; i < values.Count; i++)
        {
            MoveToDes(cards[values[i]], position, time, type, i == values.Count - 1 ? ondone : null);
        }
    }
}
