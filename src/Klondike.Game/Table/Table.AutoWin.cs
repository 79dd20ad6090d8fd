using System.Numerics;
using Klondike.Engine;
using Klondike.Runtime.Tweening;

namespace Klondike.Game.Table;

/// <summary>
/// The automatic finish: every card left flies to the foundation of its suit, lowest value first, and the
/// caller hears when the last one has landed.
/// </summary>
public sealed partial class Table
{
    public const float AutoWinStepTime = 0.02f;

    /// <summary>A card of value v lands at depth -0.25 v, so a higher card always lies in front of a lower one.</summary>
    public const float AutoWinDepthStep = 0.25f;

    /// <param name="landed">Called once the last card lies on its foundation (at once when no card is left).</param>
    public void RunAutoWin(Action? landed = null)
    {
        var model = Model;
        var suits = model.GetListAttributeDesCollum();
        EnableClick();
        var cards = Stock.GetListCardDraw();
        foreach (var value in cards)
        {
            Cards[value].Open();
        }

        cards.AddRange(model.GetListCardAutoWin());
        cards.Sort();
        var time = GameData.TIME_MOVEDRAW;
        Tween? last = null;
        foreach (var value in cards)
        {
            time += AutoWinStepTime;
            var foundation = Math.Max(0, suits.IndexOf(CardValue.Suit(value)));
            Run.Events.RaiseCardPlaced();
            var target = new Vector3(PositionCollum[GameData.NUMBER_COLLUM + foundation], -AutoWinDepthStep * value);
            last = Runtime.Tweens.Move(Cards[value].GameObject, target, time);
        }

        model.ClearNumberCollums();
        // Every stock card is on its way home: the stock shows empty, not a back with no card under it.
        Stock.EndDraw();
        Stock.EnableDraw(false);
        // The longest flight is the last to land; a new game that cancels it also drops the call.
        if (last is null)
        {
            landed?.Invoke();
        }
        else if (landed is not null)
        {
            last.OnComplete(landed);
        }
    }
}
