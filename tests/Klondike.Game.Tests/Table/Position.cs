using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Tests.Table;

/// <summary>
/// A position to play from, set straight into the board model and the card views: columns with their
/// face-down counts, foundations, stock (last card drawn first) and waste (last card on top). Cards in none
/// of them are parked off the screen, face down and shut.
/// </summary>
internal sealed class Position
{
    private readonly (int FaceDown, int[] Cards)[] columns = Enumerable.Repeat((0, Array.Empty<int>()), GameData.NUMBER_COLLUM).ToArray();
    private readonly int[][] foundations = Enumerable.Repeat(Array.Empty<int>(), GameData.DESTINATION).ToArray();
    private int[] stock = [];
    private int[] waste = [];

    public static readonly Vector3 Parking = new(50f, 50f, 1f);

    public Position Column(int collum, int faceDown, params int[] cards)
    {
        columns[collum] = (faceDown, cards);
        return this;
    }

    public Position Foundation(int k, params int[] cards)
    {
        foundations[k] = cards;
        return this;
    }

    public Position Stock(params int[] cards)
    {
        stock = cards;
        return this;
    }

    public Position Waste(params int[] cards)
    {
        waste = cards;
        return this;
    }

    /// <summary>Sets the position on a dealt table and lets the waste settle.</summary>
    public void ApplyTo(TableScene scene)
    {
        var table = scene.Table;
        var model = scene.Model;
        scene.Runtime.Tweens.CancelAll();
        table.HideHint();
        table.ListCardFlip.Clear();
        table.isDrag = false;
        scene.Table.Result.Clear();
        model.Reset();
        foreach (var card in table.Cards)
        {
            card.ResetCard();
            card.TurnInteractable(false);
            card.Transform.WorldPosition = Parking;
        }

        for (var c = 0; c < columns.Length; c++)
        {
            var (faceDown, cards) = columns[c];
            model.CardFlip[c] = faceDown;
            Place(scene, c, cards, i => i >= faceDown);
        }

        for (var k = 0; k < foundations.Length; k++)
        {
            Place(scene, GameData.NUMBER_COLLUM + k, foundations[k], _ => true);
        }

        model.UpdateAllCollum();
        var origin = model.GetPositionOrigin();
        // The waste cards were dealt into the stock after the cards still there.
        model.InitCardDraw([.. stock, .. waste]);
        model.Game.Stock.RemoveRange(stock.Length, waste.Length);
        for (var i = 0; i < stock.Length; i++)
        {
            var card = scene[stock[i]];
            card.Collum = GameData.TOTAL_COLLUM + 1;
            card.Transform.WorldPosition = new Vector3(origin, 0f);
            card.Index = i;
            card.isFlip = false;
            card.TurnInteractable(true);
        }

        for (var j = 0; j < waste.Length; j++)
        {
            var card = scene[waste[j]];
            card.Collum = GameData.TOTAL_COLLUM + 1;
            card.Transform.WorldPosition = new Vector3(model.GetPositionDraw(), 0f);
            card.Index = stock.Length + j;
            card.isFlip = true;
            scene.Stock.ListCardDrawed.Add(waste[j]);
        }

        scene.Stock.ResetCardDraw();
        scene.Stock.EnableDraw(true);
        scene.Stock.SortListCardDraw(table.Cards);
        scene.Settle();
    }

    private static void Place(TableScene scene, int collum, int[] cards, Func<int, bool> faceUp)
    {
        scene.Model.Collums[collum].AddRange(cards);
        for (var i = 0; i < cards.Length; i++)
        {
            var card = scene[cards[i]];
            card.isFlip = faceUp(i);
            card.Collum = collum;
            card.Index = i;
            card.TurnInteractable(true);
        }
    }
}
