/*
 * Checks that the Space and C keys leave a player's game alone, and that in a scene created with
 * test keys they end the game at once. Both theories run each key in a classic and in an arcade
 * game, which StartGame opens. The first compares the piles and the preferences file before and
 * after the key press; the second checks which of two popups the key brought up.
 */
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class TestKeyTests
{
    [Theory]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.C, false)]
    [InlineData(Key.C, true)]
    public void TestKeys_InAPlayersGame_ChangeNothingAndStoreNothing(Key key, bool arcade)
    {
        using var scene = GameScene.Create().StartAtHome();
        StartGame(scene, arcade);
        scene.TouchTopCard(6);
        // The move gets a second to finish before the snapshots, so a later difference comes from
        // the key or the click.
        scene.Driver.Seconds(1);
        var board = scene.Model.Collums.Select(c => c.ToArray()).ToArray();
        var stored = File.ReadAllText(scene.Runtime.Preferences.FilePath);

        scene.Key(key);
        scene.Driver.Seconds(1);
        if (arcade)
        {
            // What would store an arcade result, had the popup opened.
            scene.Click("Popup/Panel/Buttons/Next");
        }

        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.False(scene.Play.LosePopUp.ActiveSelf);
        Assert.Equal(board, scene.Model.Collums.Select(c => c.ToArray()));
        Assert.Equal(stored, File.ReadAllText(scene.Runtime.Preferences.FilePath));
    }

    [Theory]
    [InlineData(Key.Space, false)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.C, false)]
    [InlineData(Key.C, true)]
    public void TestKeys_InAGameStartedForTesting_EndTheGameAtOnce(Key key, bool arcade)
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        StartGame(scene, arcade);

        scene.Key(key);

        // Each key must open its own popup and leave the other closed: Space shows the one behind
        // PopupController, C activates LosePopUp.
        Assert.Equal(key == Key.Space, GameScene.Shown(scene.Play.PopupController.Alpha));
        Assert.Equal(key == Key.C, scene.Play.LosePopUp.ActiveSelf);
    }

    private static void StartGame(GameScene scene, bool arcade)
    {
        if (arcade)
        {
            scene.StartArcadeLevel(0);
        }
        else
        {
            scene.StartClassicGame();
        }
    }
}
