/*
 * Checks that a game can be played, ended and left with the keyboard alone. The tests send keys
 * through GameScene and read the focus, the carried state and the model's position afterwards.
 * Tests of a move that must come to nothing clone the position before the pick-up, then compare it
 * with the live game and ask BoardCensus whether the drawn cards still agree with the model. Most
 * begin with the winnable seed, so the same deal comes up on each run.
 */
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Tests.Stress;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class KeyboardPlayTests
{
    /// <summary>A deal the tapping player wins in draw-one mode.</summary>
    private const int WinnableSeed = 11;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeGame_PlayedByKeyboardAlone_IsWonAndItsResultTaken(bool arcade)
    {
        using var scene = GameScene.Create(WinnableSeed).StartAtHome();
        if (arcade)
        {
            scene.StartArcadeLevel(0);
        }
        else
        {
            scene.StartClassicGame();
        }
        var player = new PointerPlayer(scene, byKeyboard: true);

        Assert.True(player.Play(), "the keyboard player did not win the deal");

        // A win means all 52 cards lie in the four foundation piles of the model, not merely that
        // a popup is open.
        Assert.Equal(52, Enumerable.Range(PileNumber.FirstFoundation, 4).Sum(f => scene.Model.Collums[f].Count));
        Assert.InRange(player.Moves, 10, 600);
        // Statistics are stored as text under a key for each mode, so the arcade run must be read
        // from the arcade key and the classic run from the draw-one key. One win there shows the
        // result was saved once.
        Assert.True(ModeStatistics.TryRead(scene.Runtime.Preferences.GetString(
            GameStatistics.Key(arcade ? StatisticsMode.Arcade : StatisticsMode.DrawOne).Name), out var statistics));
        Assert.Equal(1, statistics.Won);
        // Enter alone must dismiss the win popup. No time is stepped afterwards, so the table's
        // animation flag is read while it is still set.
        scene.Key(Key.Enter);
        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.True(scene.Table.isShowAnimation);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.C)]
    [InlineData(Key.F2)]
    public void Enter_PressesTheMainButtonOfWhatTheGameAsks(Key ending)
    {
        using var scene = GameScene.CreateWithTestKeys(WinnableSeed).StartAtHome();
        scene.StartClassicGame();
        // A press on the stock first, so the game being ended is no longer a fresh deal when Moves
        // and the deal number are compared.
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        var number = scene.Table.DealNumber;
        scene.Key(ending);
        // OpenScreen does not list the lose popup, so a lost game would read as plain "PlayGame".
        // The suffix makes this one check hold for all three endings.
        Assert.NotEqual("PlayGame", scene.OpenScreen() + (scene.Play.LosePopUp.ActiveSelf ? "+Lose" : ""));

        scene.Key(Key.Enter);
        // Only the win needs 9 s more before the usual wait for the deal; after the other two keys
        // the new deal follows Enter directly.
        scene.Driver.Seconds(ending == Key.Space ? 9 : 0);
        scene.WaitForDeal();

        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.False(scene.Play.LosePopUp.ActiveSelf);
        Assert.Equal(0, scene.Model.Game.Moves);
        Assert.NotEqual(number, scene.Table.DealNumber);
    }

    /// <summary>
    /// Escape works in two steps: with a card in hand it only puts the card back, and the next
    /// press goes home.
    /// </summary>
    [Fact]
    public void Escape_PutsBackWhatIsHeldBeforeItLeavesTheGame()
    {
        using var scene = GameScene.Create(WinnableSeed).StartAtHome();
        var (_, before) = PickUpTheLastColumnsTopCard(scene);
        Assert.True(scene.Play.Keyboard.IsCarrying);

        scene.Key(Key.Escape);
        // Gives the returned card time to reach its place before the drawn board is compared with
        // the model.
        scene.Driver.Seconds(1);

        Assert.False(scene.Play.Keyboard.IsCarrying);
        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.Equal(before, scene.Model.Game);
        Assert.Empty(BoardCensus.Views(scene.Model, scene.Builder.Stock, scene.Table));
        scene.Key(Key.Escape);
        Assert.Equal("Home", scene.OpenScreen());
    }

    [Fact]
    public void Enter_OnAPileThatDoesNotTakeTheCards_SendsThemBack()
    {
        using var scene = GameScene.Create(WinnableSeed).StartAtHome();
        var (hand, before) = PickUpTheLastColumnsTopCard(scene);
        // While a card is held, m_Result lists the piles that would take it. The first pile
        // outside that list, other than the card's own column 6, must refuse it: with m_Result
        // holding 0 and 3, this picks pile 1.
        var refused = Enumerable.Range(0, GameData.TOTAL_COLLUM).First(p => p != 6 && !scene.Model.m_Result.Contains(p));

        hand.FocusOn(refused, -1);
        scene.Key(Key.Enter);
        scene.Driver.Seconds(1);

        Assert.False(scene.Play.Keyboard.IsCarrying);
        Assert.Equal(before, scene.Model.Game);
        Assert.Empty(BoardCensus.Views(scene.Model, scene.Builder.Stock, scene.Table));
    }

    [Fact]
    public void Focus_ShowsWithTheFirstArrowKeyAndHidesWhenThePointerIsPressed()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        var focus = scene.Play.Keyboard;
        Assert.False(focus.IsShown);
        // With the focus hidden, Enter must not act on any pile, so the waste stays empty.
        scene.Key(Key.Enter);
        Assert.Empty(scene.Model.Game.Waste);

        // The first arrow key only brings the focus up on the stock; it does not also move it one
        // pile to the right.
        scene.Key(Key.Right);
        Assert.True(focus.IsShown);
        Assert.Equal(KeyboardPlay.StockPile, focus.Pile);
        var marker = focus.Marker.Transform.WorldPosition;
        Assert.Equal(scene.Model.GetPositionOrigin(), new System.Numerics.Vector2(marker.X, marker.Y));
        scene.Key(Key.Enter);
        scene.Driver.Seconds(0.5);
        Assert.Single(scene.Model.Game.Waste);

        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin() + new System.Numerics.Vector2(0f, -20f));
        Assert.False(focus.IsShown);
    }

    [Fact]
    public void Keys_MoveNothingUnderADialog()
    {
        using var scene = GameScene.Create(WinnableSeed).StartAtHome();
        scene.StartClassicGame();
        scene.Key(Key.Right);
        // The first arrow key has put the focus on the stock, where a stray Enter would draw a
        // card. That is why the empty waste at the end proves the keys did not get past the
        // dialog.
        var pile = scene.Play.Keyboard.Pile;
        scene.Key(Key.F1);

        scene.Key(Key.Down);
        scene.Key(Key.Enter);

        Assert.Equal(pile, scene.Play.Keyboard.Pile);
        Assert.False(scene.Play.Keyboard.IsCarrying);
        Assert.Empty(scene.Model.Game.Waste);
    }

    /// <summary>A classic deal, then Enter on the last column's top card; returns the hand and the position before.</summary>
    private static (KeyboardHand Hand, GamePosition Before) PickUpTheLastColumnsTopCard(GameScene scene)
    {
        scene.StartClassicGame();
        var hand = new KeyboardHand(scene);
        // The clone must be taken before the pick-up, since Model.Game is the live position and
        // would follow whatever happens next.
        var before = scene.Model.Game.Clone();
        // Pile 6 is the last tableau column, and a place of -1 asks for its top card.
        hand.FocusOn(6, -1);
        scene.Key(Key.Enter);
        return (hand, before);
    }
}
