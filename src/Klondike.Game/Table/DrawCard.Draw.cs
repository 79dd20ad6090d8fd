using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Settings;
using Klondike.Runtime.Tweening;

namespace Klondike.Game.Table;

/// <summary>Drawing from the stock, the waste flip and the layout of the waste.</summary>
public sealed partial class DrawCard
{
    /// <summary>The stock takes at most one tap in this time.</summary>
    public const float TapLock = 0.4f;

    public const float DrawOneTime = 0.2f;
    public const float DrawThreeTime = 0.1f;
    public const float FlipHalfTime = 0.05f;
    public const float LayoutTime = 0.2f;

    private Tween? tapLock;

    /// <summary>One tap on the stock; an empty stock recycles the waste.</summary>
    public void Draw(GameData.eModeDraw mode, Card[] Cards)
    {
        EnableDraw(false);
        CancelLock();
        tapLock = Runtime.Tweens.DelayedCall(TapLock, () => EnableDraw(true));
        var model = Model;
        var n = ListCardResult.Count;
        if (n == 0)
        {
            model.AddUndo(-1, GameData.TOTAL_COLLUM, GameData.TOTAL_COLLUM, -1);
            Reset();
            return;
        }

        if (mode == GameData.eModeDraw.OneCard || n < 3)
        {
            DrawOne(mode, Cards, model);
        }
        else
        {
            DrawThree(Cards, model);
        }
    }

    /// <summary>Lays out the waste: its top three fanned left of the waste place, the older ones stacked under the third.</summary>
    public void SortCardDraw(Card[] Cards)
    {
        var w = ListCardDrawed.Count;
        var x0 = DrawPosition.X;
        var y0 = DrawPosition.Y;
        var r = GameData.CARDDRAW_RATIO;
        if (w == 0)
        {
            return;
        }

        if (w == 1)
        {
            var only = Cards[ListCardDrawed[0]];
            MoveTo(only, new Vector3(x0, y0, -only.Index));
            return;
        }

        if (w <= GameData.LIMIT_CARDDRAWSHOW)
        {
            for (var j = 0; j < w; j++)
            {
                MoveTo(Cards[ListCardDrawed[j]], new Vector3(x0 - r * (w - 1 - j), y0, -j));
            }

            return;
        }

        for (var k = 0; k < GameData.LIMIT_CARDDRAWSHOW; k++)
        {
            var place = w - 1 - k;
            MoveTo(Cards[ListCardDrawed[place]], new Vector3(x0 - r * k, y0, -place));
        }

        for (var m = 0; m < w - GameData.LIMIT_CARDDRAWSHOW; m++)
        {
            MoveTo(Cards[ListCardDrawed[m]], new Vector3(x0 - 2 * r, y0, -m));
        }
    }

    /// <summary>
    /// Only the top waste card takes the pointer. Every card under it is shut, not only the one just below,
    /// so that a card opened by a full release of the table cannot be picked from under the fan.
    /// </summary>
    public void SetUpCardDraw(Card[] Cards)
    {
        var w = ListCardDrawed.Count;
        if (w == 0)
        {
            return;
        }

        for (var i = 0; i < w - 1; i++)
        {
            Cards[ListCardDrawed[i]].TurnInteractable(false);
        }

        Cards[ListCardDrawed[w - 1]].TurnInteractable(true);
    }

    /// <summary>Drops the pending end of the tap lock; whoever stops it decides when the stock opens again.</summary>
    public void CancelLock()
    {
        if (tapLock is not null)
        {
            Runtime.Tweens.Cancel(tapLock);
            tapLock = null;
        }
    }

    /// <summary>After a move elsewhere on the table.</summary>
    public void SortListCardDraw(Card[] Cards)
    {
        SortCardDraw(Cards);
        SetUpCardDraw(Cards);
    }

    /// <summary>The waste's top card was played onto a pile.</summary>
    public void RemoveCard(Card[] Cards, int value)
    {
        ListCardDrawed.Remove(value);
        SetUpCardDraw(Cards);
        SortCardDraw(Cards);
    }

    /// <summary>The waste flip: the card narrows to nothing, turns, and widens again.</summary>
    public void AnimationCard(Card[] Cards, int value, bool isDraw)
    {
        Runtime.Tweens.ScaleX(Cards[value].GameObject, 0f, FlipHalfTime).OnComplete(() => FlipCard(Cards, value, isDraw));
    }

    public void FlipCard(Card[] Cards, int value, bool isDraw)
    {
        var card = Cards[value];
        card.isFlip = !card.isFlip;
        Runtime.Tweens.ScaleX(card.GameObject, GameData.CARD_SCALE, FlipHalfTime);
    }

    private void DrawOne(GameData.eModeDraw mode, Card[] Cards, Compute model)
    {
        model.PlayController.MoveCount++;
        var place = ListCardResult.Count - 1;
        var value = ListCardResult[place];
        var card = Cards[value];
        if (card.isFlip)
        {
            card.isFlip = false;
        }

        Runtime.Tweens.Move(card.GameObject, TravelTarget(place), DrawOneTime)
            .SetEase(Ease.InCubic)
            .OnComplete(() => AnimationCard(Cards, value, true));
        if (mode == GameData.eModeDraw.OneCard)
        {
            AudioController.instance?.PlaySoundSortCard();
        }

        ListCardDrawed.Add(value);
        ListCardResult.RemoveAt(place);
        model.AddUndo(card.Index, GameData.TOTAL_COLLUM, GameData.TOTAL_COLLUM, value);
        AfterDraw(Cards);
    }

    private void DrawThree(Card[] Cards, Compute model)
    {
        var drawn = new List<int>(3);
        for (var i = 0; i < 3; i++)
        {
            var place = ListCardResult.Count - 1;
            var value = ListCardResult[place];
            var card = Cards[value];
            card.isFlip = true;
            Runtime.Tweens.Move(card.GameObject, TravelTarget(place), DrawThreeTime).SetEase(Ease.InCubic);
            AudioController.instance?.PlaySoundSortCard();
            ListCardDrawed.Add(value);
            drawn.Add(value);
            ListCardResult.RemoveAt(place);
            AfterDraw(Cards);
        }

        model.AddUndo(ListCardResult.Count + 2, GameData.TOTAL_COLLUM, GameData.TOTAL_COLLUM, drawn);
        model.PlayController.MoveCount++;
    }

    private void AfterDraw(Card[] Cards)
    {
        SortCardDraw(Cards);
        SetUpCardDraw(Cards);
        if (ListCardResult.Count == 0)
        {
            EndDraw();
        }
    }

    /// <summary>A card drawn from stock place t travels in front of every card drawn before it.</summary>
    private Vector3 TravelTarget(int place) => new(DrawPosition, -(GameData.NUMBER_CARDDRAW - place));

    private void MoveTo(Card card, Vector3 target) => Runtime.Tweens.Move(card.GameObject, target, LayoutTime);
}
