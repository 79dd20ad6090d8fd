/*
 * Checks the ways a classic game can end short of a played-out win: the offer to finish
 * automatically, the automatic finish itself, and the lost game. Each test builds its own seeded
 * scene, walks from home into a dealt game, and forces the ending through the board model's
 * CardFlip array or a test key. The game notices a changed model only when a frame runs, so
 * stepping the driver comes between forcing a state and checking it. Assertions then read the
 * popups, the clock, the Undo button and the count of sounds started.
 */
using Klondike.Engine;
using Klondike.Game.Tests.Art;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class EndOfGameTests
{
    [Fact]
    public void AutoWinOffer_ComesOnceWhenNoCardIsFaceDown()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.TouchTopCard(0);
        scene.Driver.Seconds(1);
        // While the deal still has face-down cards the popup must stay away, so the offer checked
        // below can only come from clearing the flips.
        Assert.False(scene.Play.AutoWinPopUp.ActiveSelf);

        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);

        Assert.True(scene.Play.AutoWinPopUp.ActiveSelf);
        Assert.Equal(1, scene.Audio.Started(SharedArt.Sounds.AutoFinish));
        Assert.False(scene.Play.m_Undo.IsInteractable);
        // The offer stops the clock: two seconds run here and Time must not change.
        var paused = scene.Play.Time;
        scene.Driver.Seconds(2);
        Assert.Equal(paused, scene.Play.Time);

        scene.Click("PlayGame/AutoWinPopUp/Dialog/NotNow");
        // Time moves in whole seconds, so 3.05 s of frames must add exactly 3; the extra 0.05 s
        // keeps the third tick from falling just after the wait.
        scene.Driver.Seconds(3.05);

        Assert.False(scene.Play.AutoWinPopUp.ActiveSelf);
        Assert.True(scene.Play.m_Undo.IsInteractable);
        Assert.Equal("Auto", scene.Play.UndoText.Value);
        Assert.Equal(paused + 3, scene.Play.Time);
        // The cards are still all face up during those three seconds, so an unchanged count of 1
        // shows that a declined offer is not repeated.
        Assert.Equal(1, scene.Audio.Started(SharedArt.Sounds.AutoFinish));
    }

    [Fact]
    public void AutoWinOffer_AcceptedFinishesInSightAndShowsTheWinOnlyOnceTheLastCardHasLanded()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.TouchTopCard(0);
        scene.Driver.Seconds(1.5);
        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);
        Assert.True(scene.Play.AutoWinPopUp.ActiveSelf);

        scene.Click("PlayGame/AutoWinPopUp/Dialog/Finish");
        Assert.Empty(scene.Model.Collums[0]);
        Assert.False(scene.Play.AutoWinPopUp.ActiveSelf);
        Assert.False(scene.Play.m_Undo.IsInteractable);
        // Taken after the click on Finish and compared at the end, so the flight of the cards must
        // not add to the played time.
        var time = scene.Play.Time;

        // Frame by frame: the cards land in value order, and the popup waits for the last of them.
        var foundations = scene.Model.PosCollums[PileNumber.FirstFoundation..];
        // A card counts as home when it is drawn within 1e-4 of a foundation's X and Y. Depth is
        // ignored, and it may be any foundation, so this tests arrival and not the suit.
        bool Home(int value)
        {
            var p = scene.Table.Cards[value].Transform.WorldPosition;
            return foundations.Any(f => MathF.Abs(f.X - p.X) < 1e-4f && MathF.Abs(f.Y - p.Y) < 1e-4f);
        }
        var landed = new List<int>();
        // Runs at most 120 frames, two seconds at 1/60 s, and stops at the first frame that shows
        // the popup. If the popup never came, the screen check after the loop would fail instead
        // of the test hanging.
        for (var frame = 0; frame < 120 && !GameScene.Shown(scene.Play.PopupController.Alpha); frame++)
        {
            Assert.Equal("PlayGame", scene.OpenScreen());
            scene.Driver.Frames(1);
            // Notes each card once, in the frame it is first seen home. Cards landing in the same
            // frame are added in value order, so only the order between frames is really tested.
            landed.AddRange(Enumerable.Range(0, GameData.NUMBER_CARD).Where(v => Home(v) && !landed.Contains(v)).Order());
        }

        Assert.Equal("Popup+PlayGame", scene.OpenScreen());
        // The popup's own frame is included in the list, so a popup that opened before the last
        // landing would leave the count short.
        Assert.Equal(GameData.NUMBER_CARD, landed.Count);
        // Cards the model holds in a foundation pile were not flown by the finish and are first
        // seen home whatever their value, so they are left out before the order is compared.
        var flown = landed.Where(v => !scene.Model.Collums.Skip(PileNumber.FirstFoundation).Any(pile => pile.Contains(v))).ToList();
        Assert.Equal(flown.Order(), flown);
        Assert.Equal(time, scene.Play.Time);
    }

    [Fact]
    public void UndoReadingAuto_RunsTheAutomaticFinishWithTwoClicks()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);
        scene.Click("PlayGame/AutoWinPopUp/Dialog/NotNow");
        // Read after NotNow, so that button's own click is not part of the two sounds expected
        // from the single press on Undo.
        var sounds = scene.ButtonSounds;

        scene.Click("PlayGame/BottomBar/Undo");

        Assert.Equal(sounds + 2, scene.ButtonSounds);
        Assert.Equal("PlayGame", scene.OpenScreen());
        // Time for the cards to fly home; until then only the play screen is open, as the check
        // above shows.
        scene.Driver.Seconds(1.5);
        Assert.Equal("Popup+PlayGame", scene.OpenScreen());
        Assert.Empty(scene.Model.m_Undo);
    }

    /// <summary>
    /// Declining leaves the Undo button reading "Auto" and holds back further offers. Both belong
    /// to one deal, so a new deal must clear them.
    /// </summary>
    [Fact]
    public void NextDeal_RestoresTheUndoButtonAndOffersAgain()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);
        scene.Click("PlayGame/AutoWinPopUp/Dialog/NotNow");

        scene.Click("PlayGame/BottomBar/NewGame");
        scene.WaitForDeal();

        Assert.Equal("Undo", scene.Play.UndoText.Value);
        Assert.False(scene.Play.AutoWinPopUp.ActiveSelf);
        // The new deal has face-down cards again, so the flips must be cleared a second time
        // before the offer can return.
        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);
        Assert.True(scene.Play.AutoWinPopUp.ActiveSelf);
    }

    [Fact]
    public void LoseKey_ShowsTheLosePopupAndItsButtonDealsAnew()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        scene.TouchTopCard(0);
        // A copy is needed because the new deal changes the model's column; the live list would
        // only be compared with itself.
        var deal = scene.Model.Collums[6].ToArray();

        scene.Key(Key.C);

        Assert.True(scene.Play.LosePopUp.ActiveSelf);
        Assert.Equal(1, scene.Audio.Started(SharedArt.Sounds.Lose));
        Assert.False(scene.Play.m_Hint.IsInteractable);
        var stopped = scene.Play.Time;
        scene.Driver.Seconds(2);
        Assert.Equal(stopped, scene.Play.Time);

        scene.Click("PlayGame/LosePopUp/Dialog/NewGame");

        Assert.False(scene.Play.LosePopUp.ActiveSelf);
        // No wait comes before this check: the click deals the new cards in the model at once,
        // before the deal animation has run.
        Assert.NotEqual(deal, scene.Model.Collums[6]);
        Assert.Equal("Time 00:00", scene.Play.TimeText.Value);
    }

    /// <summary>
    /// The test keys are switched on here, so it is the lack of a started game that must keep both
    /// the lose popup and the win from showing over home.
    /// </summary>
    [Fact]
    public void TestKeys_DoNothingBeforeTheFirstGame()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();

        scene.Key(Key.C);
        scene.Key(Key.Space);

        Assert.False(scene.Play.LosePopUp.ActiveSelf);
        Assert.Equal("Home", scene.OpenScreen());
    }

    /// <summary>The board model counts every tableau card as face up, as after the last face-down card has turned.</summary>
    private static void TurnEveryCardUp(GameScene scene) => Array.Clear(scene.Model.CardFlip);
}
