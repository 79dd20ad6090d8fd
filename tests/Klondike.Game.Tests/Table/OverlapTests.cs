/*
 * Checks that the board stays whole when an undo, a draw, a tap, a new deal or a win comes in
 * before an earlier animation is over. The overlap is made by stepping the driver a few frames, or
 * none, between two actions instead of settling. Dealt gives a fresh table in the wanted draw
 * mode, and tests that need certain cards lay a Position over it. AssertSound then lets the
 * animations finish and compares model, stock and views; where the model must be right at once,
 * the census is taken before any settling.
 */
using Klondike.Engine;
using Klondike.Game.Tests.Flow;
using Klondike.Game.Tests.Stress;
using Klondike.Runtime.Input;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

/// <summary>
/// Input that arrives while the table still animates the one before: the cases the monkey found, each on the
/// smallest position that shows it. Afterwards every card lies in one place and its view agrees with the model.
/// </summary>
public class OverlapTests
{
    private static TableScene Dealt(GameData.eModeDraw mode)
    {
        var scene = TableScene.Create(mode: mode);
        scene.Deal();
        return scene;
    }

    /// <param name="wholeDeck">False on a set position, which leaves the cards it does not use off the board.</param>
    private static void AssertSound(TableScene scene, bool wholeDeck = true)
    {
        // Settling comes first because views still in flight would not match the model yet.
        scene.Settle();
        Assert.Empty(BoardCensus.Places(scene.Model, scene.Stock, wholeDeck));
        BoardViews.AssertAgree(scene, wholeDeck: wholeDeck);
    }

    /// <summary>A one-card draw travels 12 frames face down, then turns up over 6.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Undo_OfADrawStillInTheAir_LeavesTheCardFaceDownInTheStock(int frames)
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        var top = scene.Stock.ListCardResult[^1];
        scene.TapStock();
        // The argument counts from one: 1 undoes the draw before any frame has run, 6 undoes it
        // after five of the twelve flight frames.
        scene.Driver.Frames(frames - 1);

        scene.Table.HandleUndo();

        AssertSound(scene);
        Assert.Equal(top, scene.Stock.ListCardResult[^1]);
        Assert.False(scene[top].isFlip);
        // Catches a card that is face down again but was left at another width by a turn that was
        // cut short.
        Assert.Equal(scene.GameData.CARD_SCALE, scene[top].Transform.LocalScale.X);
    }

    [Fact]
    public void Undo_OfAThreeCardDrawAfterSwitchingToDrawOne_TurnsAllThreeDown()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        var three = scene.Stock.ListCardResult.TakeLast(3).ToList();
        scene.TapStock();
        scene.Settle();
        // The mode changes between the draw and its undo, so the undo has to go by what was drawn,
        // three cards, and not by the mode now set.
        scene.GameData.MODEDRAW = GameData.eModeDraw.OneCard;

        scene.Table.HandleUndo();

        AssertSound(scene);
        Assert.All(three, value => Assert.False(scene[value].isFlip));
    }

    [Fact]
    public void Draw_DuringTheFlightBackOfAnUndoneDraw_LeavesTheCardsFaceUpInTheWaste()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        var three = scene.Stock.ListCardResult.TakeLast(3).ToList();
        scene.TapStock();
        scene.Settle();
        scene.Table.HandleUndo();
        // Two frames leave the cards on their way to the stock, so the new draw has to win over
        // both the flight and the turn face down.
        scene.Driver.Frames(2);

        scene.TapStock();

        AssertSound(scene);
        Assert.All(three, value => Assert.Contains(value, scene.Stock.ListCardDrawed));
        Assert.All(three, value => Assert.True(scene[value].isFlip));
    }

    [Fact]
    public void Tap_OnAFaceUpCardFlyingBackToTheStock_PlaysNothing()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        // The ten of diamonds would take this nine, so a tap that got through would be a legal
        // move. It is last in the stock and thus the card drawn.
        var nine = Of(9, Spades);
        new Position()
            .Column(0, 0, Of(10, Diamonds))
            .Stock(Of(3, Clubs), nine)
            .ApplyTo(scene);
        scene.TapStock();
        scene.Settle();
        scene.Table.HandleUndo();
        scene.Driver.Frames(1);

        scene.TapCard(nine);

        AssertSound(scene, wholeDeck: false);
        Assert.Equal(nine, scene.Stock.ListCardResult[^1]);
        // Still only the ten: the nine was not played to the column on its way back.
        Assert.Single(scene.Model.Collums[0]);
    }

    /// <summary>The drop flight lasts 5 frames, the exposed card's turn 18 more.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Undo_WhileTheMoveIsStillAnimated_LeavesTheExposedCardFaceDown(int frames)
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        var hidden = Of(12, Clubs);
        var nine = Of(9, Spades);
        new Position()
            .Column(1, 2, Of(13, Diamonds), hidden, nine)
            .Column(4, 0, Of(10, Diamonds))
            .ApplyTo(scene);
        scene.DragCard(nine, scene.DropPoint(4));
        // With 1 the undo meets the nine before its flight has advanced; with 6 five frames have
        // run, so the flight is over and the exposed queen's turn is what gets interrupted.
        scene.Driver.Frames(frames - 1);

        scene.Table.HandleUndo();

        AssertSound(scene, wholeDeck: false);
        Assert.Equal((1, 2), (scene[nine].Collum, scene[nine].Index));
        Assert.False(scene[hidden].isFlip);
    }

    [Fact]
    public void WasteCardPlayed_LeavesTheWasteWithTheMove()
    {
        using var scene = Dealt(GameData.eModeDraw.ThreeCard);
        var ace = Of(1, Hearts);
        new Position()
            .Column(0, 0, Of(5, Spades))
            .Stock(Of(7, Clubs))
            .Waste(Of(9, Clubs), ace)
            .ApplyTo(scene);

        scene.TapCard(ace);

        // Checked before a frame has run: the ace must leave the waste and enter the first
        // foundation in one step, or for a while it would be counted in both or in neither.
        Assert.Empty(BoardCensus.Places(scene.Model, scene.Stock, wholeDeck: false));
        Assert.DoesNotContain(ace, scene.Stock.ListCardDrawed);
        Assert.Contains(ace, scene.Model.Collums[GameData.NUMBER_COLLUM]);
        AssertSound(scene, wholeDeck: false);
    }

    [Fact]
    public void NewGame_TheStockFollowsTheNewDealAtOnce()
    {
        using var scene = Dealt(GameData.eModeDraw.OneCard);
        // Not settled on purpose, so the table is reset while the drawn card is still in the air.
        scene.TapStock();

        scene.Table.ResetTable();

        Assert.Empty(BoardCensus.Places(scene.Model, scene.Stock));
        Assert.Empty(scene.Stock.ListCardDrawed);
    }

    /// <summary>
    /// The two times put the second win early and late in the sequence that the first one starts.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(2)]
    public void SecondWin_ShownDuringTheWinAnimation_EndsInOneNewDeal(double seconds)
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        scene.Key(Key.Space);
        scene.Click("Popup/Panel/Buttons/Next");
        scene.Driver.Seconds(seconds);

        scene.Key(Key.Space);
        scene.Click("Popup/Panel/Buttons/Next");

        // Ends when neither the table animation nor a tween is running. The cap of 1800 frames, 30
        // seconds, turns an animation that never ends into a failed check instead of a hang.
        for (var i = 0; i < 60 * 30 && (scene.Table.isShowAnimation || scene.Runtime.Tweens.ActiveCount > 0); i++)
        {
            scene.Driver.Frames(1);
        }
        Assert.False(scene.Table.isShowAnimation);
        Assert.Empty(BoardCensus.Places(scene.Model, scene.Builder.Stock));
        Assert.Empty(BoardCensus.Views(scene.Model, scene.Builder.Stock, scene.Table));
        // One deal puts 1 + 2 + ... + 7 = 28 cards in the columns; a second deal added on top
        // would raise the sum.
        Assert.Equal(28, Enumerable.Range(0, GameData.NUMBER_COLLUM).Sum(c => scene.Model.Collums[c].Count));
    }
}
