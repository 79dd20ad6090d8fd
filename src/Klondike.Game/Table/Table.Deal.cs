using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Runtime.Tweening;
using Klondike.Runtime.World;

namespace Klondike.Game.Table;

/// <summary>Building the table at the first game, gathering it for every later one, and the animated deal.</summary>
public sealed partial class Table
{
    public const float ReturnTime = 0.1f;
    public const float FlipHalfTime = 0.15f;

    /// <summary>Outlines lie behind every card, also behind the cards waiting off the table at depth 1.</summary>
    public const float OutlineDepth = 2f;

    private static readonly int[] AllValues = Enumerable.Range(0, GameData.NUMBER_CARD).ToArray();

    /// <summary>The first game: makes the 52 views and the outlines, and deals the board model.</summary>
    public void InitTable()
    {
        ResetResult();
        CloneCard();
        InitPositionInTable();
        CloneBG();
        Deal.InitCardValues();
        DealNext(null);
        for (var v = 0; v < GameData.NUMBER_CARD; v++)
        {
            var card = Cards[v];
            card.Value = v;
            card.Transform.WorldPosition = new Vector3(PositionOrigin, 0f);
            card.isFlip = false;
        }

        InitCardDraw();
        ChangeCardBack(cardBackIndex);
    }

    /// <summary>
    /// A new game on the same views: every card flies back to the stock while the board model is dealt anew
    /// at once, deal <paramref name="number"/> or a new one. Nothing takes input until the cards are back, so
    /// no press can reach the new deal's piles through a card still lying where the old game left it.
    /// </summary>
    public void ResetTable(int? number = null)
    {
        StopTableTweens();
        HideHint();
        ChiaBai = false;
        ResetResult();
        isDrag = false;
        dropLanding = null;
        refusalReturn = null;
        ListCardFlip.Clear();
        BlockAllCard();
        CardAction.MoveToDes(Cards, AllValues, PositionOrigin, ReturnTime, Ease.Linear, () =>
        {
            ResetAllCard();
            InitCardDraw();
            Stock.EnableDraw(true);
        });
        // The whole game, stock and waste included, is dealt at once; only the views wait for the cards.
        Model.Reset();
        DealNext(number);
    }

    /// <summary>
    /// Deals the board model: deal <paramref name="number"/> when one is asked for (the same deal again), else a
    /// deal the solver has proved winnable when the player asked for those and one is ready (found in the
    /// background, so the deal never waits), else a new deal. Every deal has its number.
    /// </summary>
    private void DealNext(int? number)
    {
        if ((number ?? Run.Find<WinnabilityWatch>()?.TakeWinnableDeal()) is { } chosen)
        {
            Deal.Restart(chosen);
        }
        else
        {
            Deal.RestartNumbered();
        }

        DealNumber = Deal.Number;
    }

    /// <summary>Starts the deal animation: the columns are laid out left to right, one at a time.</summary>
    public void CHIABAI()
    {
        ChiaBai = true;
        MoveCardsToCollum(0);
    }

    /// <summary>Deals column <paramref name="collum"/> and turns up the top card of the one before.</summary>
    public void MoveCardsToCollum(int collum)
    {
        if (!ChiaBai)
        {
            return;
        }

        var start = Deal.SumNumber(collum);
        if (collum > 0)
        {
            AnimationCard(CardValues[start - 1]);
        }

        if (collum >= GameData.NUMBER_COLLUM)
        {
            return;
        }

        var anchor = PositionCollum[collum];
        for (var i = 0; i <= collum; i++)
        {
            var card = Cards[CardValues[start + i]];
            Run.Events.RaiseCardPlaced();
            var target = new Vector3(anchor.X, anchor.Y - Model.FanStep(collum) * i, -i);
            var tween = Runtime.Tweens.Move(card.GameObject, target, 0.1f + 0.05f * (i + 1)).SetEase(Ease.InCubic);
            if (i == collum)
            {
                tween.OnComplete(() => ColumnDealt(collum));
            }
        }
    }

    /// <summary>Gives the cards of tableau column <paramref name="collum"/> their pile and place.</summary>
    public void SetAttributrCollum(int collum)
    {
        var start = Deal.SumNumber(collum);
        for (var i = 0; i <= collum; i++)
        {
            var card = Cards[CardValues[start + i]];
            card.Collum = collum;
            card.Index = i;
        }
    }

    /// <summary>The table flip: the card narrows, turns and widens again, with the table shut meanwhile.</summary>
    public void AnimationCard(int value)
    {
        BlockClick();
        Runtime.Tweens.ScaleX(Cards[value].GameObject, 0f, FlipHalfTime).OnComplete(() => FlipCard(value));
    }

    public void FlipCard(int value)
    {
        var card = Cards[value];
        // An undo may have turned the card down again while this flip ran; the flip must not turn it back up.
        card.isFlip = Model.Game.IsFaceUp(value);
        card.TurnInteractable(false);
        Runtime.Tweens.ScaleX(card.GameObject, GameData.CARD_SCALE, FlipHalfTime).OnComplete(() =>
        {
            // A move made meanwhile shut the table for its flight: opening it now would let a press reach cards
            // still in the air, with the places they left. The move opens the table, this card with it, as it lands.
            if (isDropInFlight)
            {
                ListCardFlip.Add(value);
                return;
            }
            EnableClick();
            card.TurnInteractable(true);
        });
    }

    public void ResetAllCard()
    {
        foreach (var card in Cards)
        {
            card.ResetCard();
            card.TurnInteractable(true);
        }
    }

    /// <summary>
    /// The recycled waste lies face down on the stock again and the stock takes the next tap at once. Only
    /// the recycled cards' flights stop: a flight elsewhere on the table (an undo, a flip) still lands.
    /// </summary>
    public void ResetCard(List<int> list)
    {
        Stock.CancelLock();
        foreach (var value in list)
        {
            var card = Cards[value];
            Runtime.Tweens.CancelAll(card.GameObject);
            card.Default();
            card.Transform.WorldPosition = new Vector3(PositionOrigin, 0f);
        }

        Stock.EnableDraw(true);
    }

    /// <summary>Each stock card of the deal keeps its place in the dealt stock while in the stock or the waste.</summary>
    public void InitCardDraw() => NumberStockCards(Model.Game.DealtStock);

    /// <summary>Gives each stock card its place in the stock; the views of a new game get theirs once they are back.</summary>
    private void NumberStockCards(List<int> stock)
    {
        for (var i = 0; i < stock.Count; i++)
        {
            Cards[stock[i]].Index = i;
        }
    }

    private void ColumnDealt(int collum)
    {
        SetAttributrCollum(collum);
        MoveCardsToCollum(collum + 1);
        if (collum + 1 == GameData.NUMBER_COLLUM)
        {
            Chiabaixong?.Invoke();
        }
    }

    /// <summary>The end of a deal: the buttons and the stock take input and the win animation starts clean.</summary>
    private void HandleOndone()
    {
        Screen.ActiveUI(true);
        Stock.EnableDraw(true);
        rectange.Reset();
        ChiaBai = false;
    }

    private void CloneCard()
    {
        var template = CardPrefab ?? throw new InvalidOperationException("The table needs its card template.");
        for (var i = 0; i < Cards.Length; i++)
        {
            var card = Runtime.Instantiate(template, GameObject);
            card.Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
            Cards[i] = card;
        }
    }

    private void InitPositionInTable()
    {
        var model = Model;
        PositionCollum = model.GetPositionAllCollum();
        PositionOrigin = model.GetPositionOrigin();
    }

    private void CloneBG()
    {
        var template = m_BG ?? throw new InvalidOperationException("The table needs its pile outline.");
        for (var i = 0; i < BG.Length; i++)
        {
            var outline = Runtime.Instantiate(template, GameObject);
            outline.Transform.LocalScale = new Vector3(GameData.CARD_SCALE, GameData.CARD_SCALE, 1f);
            outline.Transform.WorldPosition = new Vector3(PositionCollum[i], OutlineDepth);
            if (PileNumber.IsFoundation(i) && m_FoundationBG is not null && outline.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.Sprite = m_FoundationBG;
            }

            BG[i] = outline;
        }
    }
}
