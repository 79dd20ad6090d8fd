/*
 * Runs two games at once in one process and changes draw mode, screen size and play state in one
 * or the other, to prove that run state belongs to its scene and is not held in statics.
 */
using Klondike.Engine;
using Klondike.Game.Tests.Flow;

namespace Klondike.Game.Tests.Scene;

public class RunStateTests
{
    [Fact]
    public void TwoScenes_SideBySideShareNothing()
    {
        using var playing = GameScene.Create(seed: 3).StartAtHome();
        using var atHome = GameScene.Create(seed: 4);
        atHome.Runtime.Resize(1080, 1920);
        atHome.StartAtHome();
        playing.Click("Home/Tools/Setting");
        playing.Click("Setting/Dialog/ThreeDrawRow");
        playing.Click("Setting/Dialog/Back");
        // Taken before the other scene deals, so a button sound leaking across would change the
        // count.
        var buttonsAtHome = atHome.ButtonSounds;

        playing.StartClassicGame();

        Assert.NotSame(playing.Run, atHome.Run);
        Assert.NotSame(playing.Model, atHome.Model);
        Assert.Equal((GameData.eModeDraw.ThreeCard, GameData.eModeDraw.OneCard), (playing.GameData.MODEDRAW, atHome.GameData.MODEDRAW));
        Assert.Equal((true, false), (playing.Config.IsClickCard, atHome.Config.IsClickCard));
        Assert.Equal((720f, 1080f), (playing.GameData.SCREEN_WIDTH, atHome.GameData.SCREEN_WIDTH));
        Assert.Equal(buttonsAtHome, atHome.ButtonSounds);
        Assert.Equal("Home", atHome.OpenScreen());
    }
}
