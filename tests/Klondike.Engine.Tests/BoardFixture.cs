using System.Numerics;
using Klondike.Engine;
using Klondike.Engine.Tests.Fakes;

namespace Klondike.Engine.Tests;

/// <summary>
/// A board model on the standard layout with a recording table; tests lay out exactly the piles they need.
/// Presses come from the positions the table would give the card views.
/// </summary>
public sealed class BoardFixture
{
    public BoardFixture()
    {
        Compute = new Compute(Table, Play, Log, StandardLayout.Create(), new Config());
        Compute.Start();
    }

    public FakeTable Table { get; } = new();

    public FakePlay Play { get; } = new();

    public RecordingLog Log { get; } = new();

    public Compute Compute { get; }

    /// <summary>Lays a column bottom to top, its lowest <paramref name="faceDown"/> cards face down.</summary>
    public BoardFixture Column(int collum, int faceDown, params int[] cards)
    {
        Compute.CardFlip[collum] = faceDown;
        return Pile(collum, cards);
    }

    public BoardFixture Foundation(int collum, params int[] cards) => Pile(collum, cards);

    /// <summary>The waste, bottom first; each card's deal-time place is its position here.</summary>
    public BoardFixture Waste(params int[] cards)
    {
        Compute.InitCardDraw([.. cards]);
        Compute.Game.Stock.Clear();
        Compute.Game.Waste.AddRange(cards);
        return this;
    }

    /// <summary>The stock, last card drawn first; its cards are dealt after those of the waste.</summary>
    public BoardFixture Stock(params int[] cards)
    {
        Compute.Game.Stock.Clear();
        Compute.Game.Stock.AddRange(cards);
        Compute.Game.DealtStock.AddRange(cards);
        return this;
    }

    public Vector2 CardPosition(int collum, int index) => CardPlaces.CardPosition(Compute, collum, index);

    /// <summary>Press and release without any drag update. A waste card is pile 12, its index ignored.</summary>
    public void Tap(int collum, int index)
    {
        var (value, place, position) = Press(collum, index);
        Compute.HandleEndDrag(collum, place, value, position);
    }

    /// <summary>Press, drag to <paramref name="release"/> in two updates, and release there.</summary>
    public void DragTo(int collum, int index, Vector2 release)
    {
        var (value, place, start) = Press(collum, index);
        Compute.HandleOnDrag((start + release) / 2f, collum, place);
        Compute.HandleOnDrag(release, collum, place);
        Compute.HandleEndDrag(collum, place, value, release);
    }

    /// <summary>Presses the card as its view would; a waste card reports its deal-time place as its index.</summary>
    public (int Value, int Index, Vector2 Position) Press(int collum, int index)
    {
        var value = PileNumber.IsWaste(collum) ? Compute.Game.Waste[^1] : Compute.Collums[collum][index];
        var place = PileNumber.IsWaste(collum) ? Compute.Game.StockPlace(value) : index;
        var position = CardPosition(collum, place);
        Compute.HandleOnTouch(collum, place, value, position);
        return (value, place, position);
    }

    public Vector2 DropPoint(int collum) => CardPlaces.DropPoint(Compute, collum);

    private BoardFixture Pile(int collum, int[] cards)
    {
        Compute.Collums[collum].Clear();
        Compute.Collums[collum].AddRange(cards);
        Compute.UpdateAllCollum();
        return this;
    }
}
