/*
 * Drives whole scenes to check dialogs laid over a screen: what opens them, what closes them, and
 * which input they hold back. OpenScreen names the stack from the bottom up, so
 * "PlayGame+Help+About" is a game under two dialogs. Config.IsClickCard is the gate for card taps;
 * it must be false while a dialog is open and return to its earlier value afterwards. The key
 * tests first put the scene into a state the key could change, so that silence under the dialog
 * means something.
 */
using Klondike.Engine;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class OverlayTests
{
    public static TheoryData<string, string, string> Openings => new()
    {
        // screen, how the dialog is opened, the dialog
        { "Home", "Home/Tools/Statistics", "Statistics" },
        { "Home", "Home/Tools/Help", "Help" },
        { "Home", "F1", "Help" },
        { "PlayGame", "F1", "Help" },
        { "Map", "F1", "Help" },
        { "Setting", "F1", "Help" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Dialog_OpensOverTheScreenAndTheBackKeyReturnsToItAsItWas(string screen, string opening, string dialog)
    {
        using var scene = GameScene.Create().StartAtHome();
        Open(scene, screen);
        // The gate is read before opening because its resting value differs by screen: true in a
        // running game, false on Home after loading.
        var gate = scene.Config.IsClickCard;

        if (opening == "F1")
        {
            scene.Key(Key.F1);
        }
        else
        {
            scene.Click(opening);
        }
        Assert.Equal(screen + "+" + dialog, scene.OpenScreen());
        Assert.False(scene.Config.IsClickCard);

        scene.Key(Key.Escape);

        Assert.Equal(screen, scene.OpenScreen());
        Assert.Equal(gate, scene.Config.IsClickCard);
        // On Home a further Escape would ask to quit, so this shows that the dialog used up the
        // key press.
        Assert.False(scene.Runtime.QuitRequested);
    }

    [Fact]
    public void F1_ClosesTheHelpAgainWithTheAboutPageOverIt()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Key(Key.F1);
        scene.Click("Help/Dialog/About");
        Assert.Equal("PlayGame+Help+About", scene.OpenScreen());

        // One F1 closes both dialogs, whereas Escape takes them off one at a time from the top.
        scene.Key(Key.F1);

        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.True(scene.Config.IsClickCard);
    }

    [Fact]
    public void BackKey_ClosesTheAboutPageFirstAndThenTheHelp()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.Click("Home/Tools/Help");
        scene.Click("Help/Dialog/About");

        scene.Key(Key.Escape);
        Assert.Equal("Home+Help", scene.OpenScreen());
        scene.Key(Key.Escape);
        Assert.Equal("Home", scene.OpenScreen());
        scene.Key(Key.Escape);

        Assert.True(scene.Runtime.QuitRequested);
    }

    [Fact]
    public void GameKeys_DoNothingUnderADialog()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        // Drawing one card from the stock leaves a single undo entry, which Z would remove if it
        // got through the dialog.
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        scene.Key(Key.F1);
        // ToArray takes a copy; comparing the live column with itself would pass even after a new
        // deal.
        var deal = scene.Model.Collums[6].ToArray();

        scene.Key(Key.Z, control: true);
        scene.Key(Key.F2);
        scene.Key(Key.H);
        scene.Driver.Seconds(1);

        Assert.Single(scene.Model.m_Undo);
        Assert.Equal(deal, scene.Model.Collums[6]);
        Assert.True(scene.Play.m_Hint.IsInteractable);
    }

    [Fact]
    public void MapPages_DoNotTurnUnderADialog()
    {
        using var scene = GameScene.Create().StartAtHome();
        Open(scene, "Map");
        scene.Key(Key.F1);

        scene.Key(Key.Right);
        scene.Driver.Seconds(0.3);
        Assert.Equal(1, scene.Manager.MapController._currentLevel);
        scene.Key(Key.Escape);
        // The same key now turns the page from 1 to 2, which proves that the dialog, and not a
        // dead key, held it back before.
        scene.Key(Key.Right);
        scene.Driver.Seconds(0.3);

        Assert.Equal(2, scene.Manager.MapController._currentLevel);
    }

    [Fact]
    public void F1_DoesNothingOverTheLoadingScreen()
    {
        // Start stops at the loading screen, unlike StartAtHome. The 1.5 seconds outlast loading,
        // so a key press kept for later would show up as Help over Home.
        using var scene = GameScene.Create().Start();

        scene.Key(Key.F1);
        scene.Driver.Seconds(1.5);

        Assert.Equal("Home", scene.OpenScreen());
        Assert.False(scene.Config.IsClickCard);
    }

    private static void Open(GameScene scene, string screen)
    {
        // Home needs no case because callers start there. The map is given 0.6 seconds after the
        // click before a test goes on.
        switch (screen)
        {
            case "PlayGame":
                scene.StartClassicGame();
                break;
            case "Map":
                scene.Click("Home/Arcade");
                scene.Driver.Seconds(0.6);
                break;
            case "Setting":
                scene.Click("Home/Tools/Setting");
                break;
        }
    }
}
