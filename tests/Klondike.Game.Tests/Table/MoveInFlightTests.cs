using System.Numerics;
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

/// <summary>A move's cards in the air for a tenth of a second: nothing may give them other places meanwhile.</summary>
public class MoveInFlightTests
{
    private static readonly int Hidden = Of(12, Clubs);
    private static readonly int First = Of(9, Spades);
    private static readonly int Second = Of(5, Hearts);

    /// <summary>The first move exposes a card, whose flip runs after it lands; the second move is ready beside it.</summary>
    private static TableScene TwoMovesReady()
    {
        var scene = TableScene.Create();
        scene.Deal();
        new Position()
            .Column(1, 2, [Of(13, Diamonds), Hidden, First])
            .Column(4, 0, Of(10, Diamonds))
            .Column(2, 0, Second)
            .Column(5, 0, Of(6, Clubs))
            .Waste(WasteFive)
            .ApplyTo(scene);
        return scene;
    }

    private static readonly int WasteFive = Of(5, Diamonds);

    /// <summary>The move still in the air is taken back, or made again, this many frames after the release.</summary>
    [Theory]
    [InlineData("undo a column move", 0)]
    [InlineData("undo a column move", 3)]
    [InlineData("undo a waste card's move", 0)]
    [InlineData("undo a waste card's move", 3)]
    [InlineData("redo twice", 0)]
    [InlineData("redo twice", 3)]
    public void UndoOrRedo_WhileAMovesCardsFly_LeavesEveryViewWhereTheModelSays(string kind, int frames)
    {
        using var scene = TwoMovesReady();
        var before = Snapshot(scene);
        if (kind == "redo twice")
        {
            scene.DragCard(First, scene.DropPoint(4));
            scene.Settle();
            scene.DragCard(Second, scene.DropPoint(5));
            scene.Settle();
            var made = Snapshot(scene);
            scene.Table.HandleUndo();
            scene.Table.HandleUndo();
            scene.Settle();
            scene.Table.HandleRedo();
            Assert.True(scene.Table.isDropInFlight, "the redo did not fly");
            scene.Driver.Frames(frames);
            scene.Table.HandleRedo();
            scene.Settle();
            Assert.Equal(made, Snapshot(scene));
        }
        else
        {
            if (kind == "undo a waste card's move")
            {
                scene.DragCard(WasteFive, scene.DropPoint(5));
            }
            else
            {
                scene.DragCard(First, scene.DropPoint(4));
            }
            Assert.True(scene.Table.isDropInFlight, "the move was refused, so nothing flew");
            scene.Driver.Frames(frames);
            scene.Table.HandleUndo();
            scene.Settle();
            Assert.Equal(before, Snapshot(scene));
        }

        BoardViews.AssertAgree(scene);
        Assert.True(scene[First].m_Box?.Enabled);
    }

    /// <summary>Every pile of the model, and the stock and the waste, as text.</summary>
    private static string Snapshot(TableScene scene) =>
        string.Join(" | ", scene.Model.Collums.Select(pile => string.Join(",", pile)))
            + $" | stock {string.Join(",", scene.Stock.ListCardResult)} | waste {string.Join(",", scene.Stock.ListCardDrawed)}";

    /// <summary>The second move starts this many frames after the first one landed, so that the exposed card's flip ends before, during or after its flight.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(15)]
    [InlineData(18)]
    [InlineData(21)]
    public void FlipEnding_WhileTheNextMovesCardsFly_KeepsTheTableShutUntilTheyLand(int wait)
    {
        using var scene = TwoMovesReady();
        scene.DragCard(First, scene.DropPoint(4));
        Frames(scene, () => scene[First].Collum == 4);
        scene.Driver.Frames(wait);

        scene.DragCard(Second, scene.DropPoint(5));
        var shutWhileFlying = true;
        Frames(scene, () =>
        {
            shutWhileFlying &= scene[Second].Collum == 5
                || (scene[Second].m_Box?.Enabled == false && scene[First].m_Box?.Enabled == false);
            return scene[Second].Collum == 5;
        });
        scene.Settle();

        Assert.True(shutWhileFlying, "a card in the air, or one beside it, took input");
        Assert.True(scene[Second].m_Box?.Enabled);
        Assert.True(scene[Hidden].m_Box?.Enabled);
        Assert.True(scene[Hidden].isFlip);
        BoardViews.AssertAgree(scene);
    }

    /// <summary>
    /// A move made, then its card tapped where nothing takes it: the refused card shakes and flies back for a
    /// third of a second, and the move is taken back this many frames into it. The card must end where the undo
    /// puts it, not where the refusal's flight was heading.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(14)]
    public void Undo_WhileARefusedCardShakes_LeavesItWhereTheUndoPutsIt(int frames)
    {
        using var scene = TwoMovesReady();
        var before = Snapshot(scene);
        scene.DragCard(First, scene.DropPoint(4));
        scene.Settle();

        scene.TapCard(First);
        Assert.True(scene.Runtime.Tweens.ActiveCount > 0, "the tap was not refused with a shake");
        scene.Driver.Frames(frames);
        scene.Table.HandleUndo();
        scene.Settle();

        Assert.Equal(before, Snapshot(scene));
        BoardViews.AssertAgree(scene);
        Assert.True(scene[First].m_Box?.Enabled, "the table stayed shut");
    }

    /// <summary>A move is taken back while the player holds a card, the one it moved or another; then the pointer lets go.</summary>
    [Theory]
    [InlineData("the moved card", false)]
    [InlineData("the moved card", true)]
    [InlineData("another card", false)]
    [InlineData("another card", true)]
    public void Undo_WhileACardIsHeld_LetsGoOfItAndTheReleaseMovesNothing(string held, bool dragged)
    {
        using var scene = TwoMovesReady();
        var before = Snapshot(scene);
        scene.DragCard(First, scene.DropPoint(4));
        scene.Settle();
        var card = held == "the moved card" ? First : Second;

        scene.Driver.PressWorld(scene.GripOf(card));
        if (dragged)
        {
            scene.Driver.DragToWorld(scene.DropPoint(6));
        }
        scene.Table.HandleUndo();
        scene.Driver.ReleaseWorld(scene.DropPoint(dragged ? 6 : 4));
        scene.Settle();

        Assert.Equal(before, Snapshot(scene));
        Assert.Single(scene.Model.Game.RedoList);
        BoardViews.AssertAgree(scene);
    }

    /// <summary>The waste card is held when its draw is taken back: it goes back into the stock face down.</summary>
    [Fact]
    public void Undo_OfTheDrawOfTheHeldWasteCard_PutsItBackInTheStockFaceDown()
    {
        using var scene = TableScene.Create(mode: GameData.eModeDraw.OneCard);
        scene.Deal();
        new Position().Column(1, 0, Of(13, Spades)).Stock(Of(9, Hearts)).ApplyTo(scene);
        scene.TapStock();
        scene.Settle();

        scene.Driver.PressWorld(scene.GripOf(Of(9, Hearts)));
        scene.Table.HandleUndo();
        scene.Driver.Release();
        scene.Settle();

        Assert.Equal([Of(9, Hearts)], scene.Stock.ListCardResult);
        Assert.Empty(scene.Stock.ListCardDrawed);
        BoardViews.AssertAgree(scene);
    }

    /// <summary>
    /// The stock takes a tap while a move's card flies (its tap lock opens it again): the move lands first, so
    /// that taking the draw back leaves the move made and its card where it landed.
    /// </summary>
    [Fact]
    public void Draw_WhileAMoveFlies_LandsItFirstAndItsUndoKeepsTheMove()
    {
        using var scene = TwoMovesReady();
        scene.DragCard(First, scene.DropPoint(4));
        Assert.True(scene.Table.isDropInFlight, "the move was refused, so nothing flew");
        var moved = Snapshot(scene);

        scene.Table.DrawCard();
        Assert.False(scene.Table.isDropInFlight, "the move was still in the air when the stock drew");
        scene.Table.HandleUndo();
        scene.Settle();

        Assert.Equal(moved, Snapshot(scene));
        Assert.Equal(4, scene[First].Collum);
        BoardViews.AssertAgree(scene);
    }

    /// <summary>
    /// The hint is asked for while a move's card flies, with nothing to hint, so the table opens again at once;
    /// then a card that cannot go anywhere is tapped, and shakes. Every card must end where the model has it.
    /// </summary>
    [Fact]
    public void Hint_WhileAMovesCardFlies_LandsItBeforeTheTableOpens()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var stuck = Of(5, Hearts);
        new Position().Column(1, 0, First).Column(4, 0, Of(10, Diamonds)).Column(6, 0, stuck).ApplyTo(scene);
        scene.DragCard(First, scene.DropPoint(4));
        Assert.True(scene.Table.isDropInFlight, "the move was refused, so nothing flew");
        var made = Snapshot(scene);

        scene.Table.ShowHint();
        scene.TapCard(stuck);
        scene.Settle();

        Assert.Equal(made, Snapshot(scene));
        BoardViews.AssertAgree(scene);
    }

    /// <summary>
    /// A waste card moved to a column and on to another, then both moves taken back at once: the first undo's
    /// flight is still under way when the second takes the card back to the waste, and must not give it its
    /// column place when it ends.
    /// </summary>
    [Fact]
    public void UndoTwice_WhileTheFirstUndoFlies_LeavesTheCardWhereTheSecondPutsIt()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        new Position().Column(1, 2, [Of(13, Diamonds), Hidden, First]).Column(5, 0, Of(6, Clubs)).Column(6, 0, Of(6, Spades))
            .Waste(WasteFive).ApplyTo(scene);
        var before = Snapshot(scene);
        scene.DragCard(WasteFive, scene.DropPoint(5));
        scene.Settle();
        scene.DragCard(WasteFive, scene.DropPoint(6));
        scene.Settle();

        scene.Table.HandleUndo();
        scene.Table.HandleUndo();
        scene.Settle();

        Assert.Equal(before, Snapshot(scene));
        BoardViews.AssertAgree(scene);
    }

    /// <summary>
    /// A draw and the move of the drawn card made again at once: the card is still on its way to the waste,
    /// face down, when the move's flight takes it. It must end on the column, face up, not back on the waste.
    /// </summary>
    [Fact]
    public void RedoOfAMove_WhileTheDrawnCardStillFlies_LandsItOnTheColumnFaceUp()
    {
        using var scene = TableScene.Create(mode: GameData.eModeDraw.OneCard);
        scene.Deal();
        var drawn = Of(9, Hearts);
        new Position().Column(1, 0, Of(10, Spades)).Stock(drawn).ApplyTo(scene);
        scene.TapStock();
        scene.Settle();
        scene.DragCard(drawn, scene.DropPoint(1));
        scene.Settle();
        scene.Table.HandleUndo();
        scene.Table.HandleUndo();
        scene.Settle();

        scene.Table.HandleRedo();
        scene.Table.HandleRedo();
        scene.Settle();

        Assert.Equal([Of(10, Spades), drawn], scene.Model.Collums[1]);
        BoardViews.AssertAgree(scene);
        Assert.Equal(scene.Model.PosCollums[1] - new Vector2(0f, scene.Model.FanStep(1)), scene.PlaneOf(drawn));
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, a second at most.</summary>
    private static void Frames(TableScene scene, Func<bool> done)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < 60, "the cards never landed");
            scene.Driver.Frames(1);
        }
    }
}
