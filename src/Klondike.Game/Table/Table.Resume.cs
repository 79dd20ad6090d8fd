using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>A game put into the board model rather than dealt (a game resumed): every view is laid at once.</summary>
public sealed partial class Table
{
    /// <summary>
    /// Lays every card view where the board model has it, with its face, and opens the table for play. The
    /// views must exist (<see cref="InitTable"/>); nothing is animated but the waste's own layout.
    /// </summary>
    public void ShowGame()
    {
        StopTableTweens();
        HideHint();
        ChiaBai = false;
        ResetResult();
        isDrag = false;
        ListCardFlip.Clear();
        var game = Model.Game;
        foreach (var card in Cards)
        {
            card.ResetCard();
            card.TurnInteractable(true);
        }

        for (var c = 0; c < GameData.TOTAL_COLLUM; c++)
        {
            var pile = game.Collums[c];
            for (var i = 0; i < pile.Count; i++)
            {
                var card = Cards[pile[i]];
                card.isFlip = !PileNumber.IsTableau(c) || i >= game.CardFlip[c];
                card.Collum = c;
                card.Index = i;
            }
        }

        LayOffBoard(game.Stock, faceUp: false, new Vector3(PositionOrigin, 0f));
        LayOffBoard(game.Waste, faceUp: true, new Vector3(Model.GetPositionDraw(), 0f));
        Stock.SortListCardDraw(Cards);
        if (game.Stock.Count == 0)
        {
            Stock.EndDraw();
        }
        else
        {
            Stock.ResetCardDraw();
        }

        Stock.EnableDraw(true);
        rectange.Reset();
        Screen.ActiveUI(true);
    }

    /// <summary>Stock and waste cards keep their deal-time place in the stock as their index.</summary>
    private void LayOffBoard(List<int> cards, bool faceUp, Vector3 position)
    {
        var game = Model.Game;
        foreach (var value in cards)
        {
            var card = Cards[value];
            card.isFlip = faceUp;
            card.Transform.WorldPosition = position;
            card.Index = game.StockPlace(value);
        }
    }
}
