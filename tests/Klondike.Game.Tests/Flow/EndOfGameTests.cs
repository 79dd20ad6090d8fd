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
        Assert.False(scene.Play.AutoWinPopUp.ActiveSelf);

        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);

        Assert.True(scene.Play.AutoWinPopUp.ActiveSelf);
        Assert.Equal(1, scene.Audio.Started(SharedArt.Sounds.AutoFinish));
        Assert.False(scene.Play.m_Undo.IsInteractable);
        var paused = scene.Play.Time;
        scene.Driver.Seconds(2);
        Assert.Equal(paused, scene.Play.Time);

        scene.Click("PlayGame/AutoWinPopUp/Dialog/NotNow");
        scene.Driver.Seconds(3.05);

        Assert.False(scene.Play.AutoWinPopUp.ActiveSelf);
        Assert.True(scene.Play.m_Undo.IsInteractable);
        Assert.Equal("Auto", scene.Play.UndoText.Value);
        Assert.Equal(paused + 3, scene.Play.Time);
        Assert.Equal(1, scene.Audio.Started(SharedArt.Sounds.AutoFinish));
    }

    [Fact]
    public void AutoWinOffer_AcceptedFinishesTheGameAndShowsTheWin()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);

        scene.Click("PlayGame/AutoWinPopUp/Dialog/Finish");

        Assert.Equal("Popup+PlayGame", scene.OpenScreen());
        Assert.Empty(scene.Model.Collums[0]);
        Assert.False(scene.Play.AutoWinPopUp.ActiveSelf);
    }

    [Fact]
    public void UndoReadingAuto_RunsTheAutomaticFinishWithTwoClicks()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        TurnEveryCardUp(scene);
        scene.Driver.Frames(1);
        scene.Click("PlayGame/AutoWinPopUp/Dialog/NotNow");
        var sounds = scene.ButtonSounds;

        scene.Click("PlayGame/BottomBar/Undo");

        Assert.Equal(sounds + 2, scene.ButtonSounds);
        Assert.Equal("Popup+PlayGame", scene.OpenScreen());
        Assert.Empty(scene.Model.m_Undo);
    }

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
        Assert.NotEqual(deal, scene.Model.Collums[6]);
        Assert.Equal("Time 00:00", scene.Play.TimeText.Value);
    }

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
