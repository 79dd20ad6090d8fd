using System.Numerics;
using Klondike.Engine;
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

    /// <summary>One tap on the stock; an empty stock recycles the waste. The board model decides, this shows it.</summary>
    public void Draw(GameData.eModeDraw mode, Card[] Cards)
    {
        EnableDraw(false);
        CancelLock();
        tapLock = Runtime.Tweens.DelayedCall(TapLock, () => EnableDraw(true));
        ShowDraw(Model.Draw(mode), mode, Cards);
    }

    /// <summary>Shows a draw or a recycle the board model has made, from its record.</summary>
    public void ShowDraw(Undo record, GameData.eModeDraw mode, Card[] Cards)
    {
        if (record.Index == -1)
        {
            Reset();
        }
        else if (record.ListCard.Count == 1)
        {
            DrawOne(mode, Cards, record.ListCard[0]);
        }
        else
        {
            DrawThree(Cards, record.ListCard);
        }
    }

    /// <summary>Lays out the waste: its top three fanned left of the waste place, the older ones stacked under the third.</summary>
    public void SortCardDraw(Card[] Cards)
    {
        var waste = ListCardDrawed;
        var w = waste.Count;
        var x0 = DrawPosition.X;
        var y0 = DrawPosition.Y;
        var r = GameData.CARDDRAW_RATIO;
        if (w == 0)
        {
            return;
        }

        if (w == 1)
        {
            var only = Cards[waste[0]];
            MoveTo(only, new Vector3(x0, y0, -only.Index));
            return;
        }

        if (w <= GameData.LIMIT_CARDDRAWSHOW)
        {
            for (var j = 0; j < w; j++)
            {
                MoveTo(Cards[waste[j]], new Vector3(x0 - r * (w - 1 - j), y0, -j));
            }

            return;
        }

        for (var k = 0; k < GameData.LIMIT_CARDDRAWSHOW; k++)
        {
            var place = w - 1 - k;
            MoveTo(Cards[waste[place]], new Vector3(x0 - r * k, y0, -place));
        }

        for (var m = 0; m < w - GameData.LIMIT_CARDDRAWSHOW; m++)
        {
            MoveTo(Cards[waste[m]], new Vector3(x0 - 2 * r, y0, -m));
        }
    }

    /// <summary>
    /// Only the top waste card takes the pointer. Every card under it is shut, not only the one just below,
    /// so that a card opened by a full release of the table cannot be picked from under the fan.
    /// </summary>
    public void SetUpCardDraw(Card[] Cards)
    {
        var waste = ListCardDrawed;
        var w = waste.Count;
        if (w == 0)
        {
            return;
        }

        for (var i = 0; i < w - 1; i++)
        {
            Cards[waste[i]].TurnInteractable(false);
        }

        Cards[waste[w - 1]].TurnInteractable(true);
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

    /// <summary>The waste's top card was played onto a pile (the board model has taken it off): the rest is laid out again.</summary>
    public void RemoveCard(Card[] Cards, int value)
    {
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
        card.isFlip = true;
        Runtime.Tweens.ScaleX(card.GameObject, GameData.CARD_SCALE, FlipHalfTime);
    }

    /// <summary>One card travels face down to the waste and turns there; the card sound is for one-card mode only.</summary>
    private void DrawOne(GameData.eModeDraw mode, Card[] Cards, int value)
    {
        var card = Cards[value];
        if (card.isFlip)
        {
            card.isFlip = false;
        }

        // The card left the top of the stock, whose size is now its old place there.
        Runtime.Tweens.Move(card.GameObject, TravelTarget(ListCardResult.Count), DrawOneTime)
            .SetEase(Ease.InCubic)
            .OnComplete(() => AnimationCard(Cards, value, true));
        if (mode == GameData.eModeDraw.OneCard)
        {
            Run.Events.RaiseCardPlaced();
        }

        AfterDraw(Cards);
    }

    /// <summary>Three cards turn up at once and travel to the waste, each with the card sound.</summary>
    private void DrawThree(Card[] Cards, List<int> drawn)
    {
        var left = ListCardResult.Count;
        for (var k = 0; k < drawn.Count; k++)
        {
            var card = Cards[drawn[k]];
            card.isFlip = true;
            Runtime.Tweens.Move(card.GameObject, TravelTarget(left + drawn.Count - 1 - k), DrawThreeTime).SetEase(Ease.InCubic);
            Run.Events.RaiseCardPlaced();
        }

        AfterDraw(Cards);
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
