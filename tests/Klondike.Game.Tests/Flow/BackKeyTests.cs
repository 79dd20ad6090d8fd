/*
 * Checks where Escape leads from each screen: one level back, or out of the game when home is
 * already open. Each test builds its own scene, clicks to a screen, presses the key and reads the
 * open screen's name. Several also check Config.IsClickCard, the input gate for the cards, which
 * has to be open in a game and closed elsewhere.
 */
using Klondike.Engine;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class BackKeyTests
{
    [Fact]
    public void BackKey_OnHomeEndsTheGame()
    {
        using var scene = GameScene.Create().StartAtHome();

        scene.Key(Key.Escape);

        Assert.True(scene.Runtime.QuitRequested);
    }

    [Fact]
    public void BackKey_DuringLoadingOpensHomeWithoutAGameAndASecondOneEndsTheGame()
    {
        // Start, unlike StartAtHome, leaves the scene in its loading phase, which the first Escape
        // has to cut short.
        using var scene = GameScene.Create().Start();

        scene.Key(Key.Escape);
        Assert.Contains("Home", scene.OpenScreen());
        Assert.False(scene.Manager.HomeController.isPlayGame);
        Assert.False(scene.Runtime.QuitRequested);

        scene.Key(Key.Escape);
        Assert.True(scene.Runtime.QuitRequested);
    }

    [Fact]
    public void BackKey_OnTheMapReturnsHome()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.Click("Home/Arcade");
        // Counted after the click that opened the map, so the equality below shows that the back
        // key itself plays no button sound.
        var sounds = scene.ButtonSounds;

        scene.Key(Key.Escape);

        Assert.Equal("Home", scene.OpenScreen());
        Assert.Equal(sounds, scene.ButtonSounds);
        Assert.False(scene.Config.IsClickCard);
    }

    [Theory]
    [InlineData(false, "Home")]
    [InlineData(true, "PlayGame")]
    public void BackKey_OnTheSettingsReturnsWhereTheyWereOpened(bool fromGame, string expected)
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.OpenSettings(fromGame);

        scene.Key(Key.Escape);

        Assert.Equal(expected, scene.OpenScreen());
        Assert.Equal(fromGame, scene.Config.IsClickCard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackKey_OnTheCardBacksReturnsToTheSettingsThatOpenedThem(bool fromGame)
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.OpenSettings(fromGame);
        scene.Click("Setting/Dialog/CardBacks");
        Assert.Equal("CardPack", scene.OpenScreen());

        scene.Key(Key.Escape);
        Assert.Equal("Setting", scene.OpenScreen());
        // The settings must still know whether they were opened from a game after the visit to the
        // card backs, because the second Escape goes to the game or to home by it.
        Assert.Equal(fromGame, scene.Manager.SettingController.IsPlayGame);
        scene.Key(Key.Escape);

        Assert.Equal(fromGame ? "PlayGame" : "Home", scene.OpenScreen());
    }

    [Fact]
    public void BackKey_InTheGameReturnsHomeWithTheGameKept()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.TouchTopCard(0);
        // A copy, so that the later comparison is with the cards as they lay before the key and
        // not with the live column itself.
        var deal = scene.Model.Collums[6].ToArray();

        scene.Key(Key.Escape);

        Assert.Equal("Home", scene.OpenScreen());
        Assert.True(scene.Manager.HomeController.isPlayGame);
        Assert.Equal(deal, scene.Model.Collums[6]);
    }
}
