/*
 * Checks that the settings panel shows what is stored and that its controls change both the
 * preference and the running game. Stored values are written before the scene starts, then the
 * panel is opened by clicks and its sprites are read back. Sound is also checked across a restart,
 * and the back button from both places the panel can be opened.
 */
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Tests.Art;
using Klondike.Game.Tests.Flow;

namespace Klondike.Game.Tests.Settings;

public class SettingPanelTests
{
    /// <summary>
    /// A stored 1 ticks the one-card box. The 2 is not a mode the panel offers, and it shows as
    /// three-card just as 3 does.
    /// </summary>
    [Theory]
    [InlineData(1, "check-box-on", "check-box-off")]
    [InlineData(3, "check-box-off", "check-box-on")]
    [InlineData(2, "check-box-off", "check-box-on")]
    public void ShowSetting_ShowsTheStoredDrawMode(int stored, string one, string three)
    {
        using var scene = GameScene.Create();
        scene.Runtime.Preferences.SetInt(SceneManager.GAME_MODE, stored);
        scene.StartAtHome();

        scene.Click("Home/Tools/Setting");

        var setting = scene.Manager.SettingController;
        Assert.Equal((one, three), (setting.OneDraw.Sprite!.Name, setting.ThreeDraw.Sprite!.Name));
        // Card clicks must be off while the panel is open.
        Assert.False(scene.Config.IsClickCard);
    }

    [Fact]
    public void DrawChoices_StoreTheModeAndApplyItToTheNextDraw()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.Click("Home/Tools/Setting");
        var sounds = scene.ButtonSounds;

        scene.Click("Setting/Dialog/ThreeDrawRow");

        Assert.Equal(3, scene.Runtime.Preferences.GetInt(SceneManager.GAME_MODE));
        Assert.Equal(GameData.eModeDraw.ThreeCard, scene.GameData.MODEDRAW);
        Assert.Equal("check-box-on", scene.Manager.SettingController.ThreeDraw.Sprite!.Name);
        // Choosing the row that is already ticked must not toggle it off: the mode stays 3, though
        // the click still sounds, which makes two sounds since the count was taken.
        scene.Click("Setting/Dialog/ThreeDrawRow");
        Assert.Equal(3, scene.Runtime.Preferences.GetInt(SceneManager.GAME_MODE));
        Assert.Equal(sounds + 2, scene.ButtonSounds);
    }

    [Fact]
    public void SoundButton_ClicksThenMutesAndTheNextRunStartsMuted()
    {
        using var scene = GameScene.Create().StartAtHome();
        Assert.Equal(1f, scene.Runtime.AudioListener.Volume);
        scene.Click("Home/Tools/Setting");

        scene.Click("Setting/Dialog/Sound");

        Assert.Equal(0f, scene.Runtime.AudioListener.Volume);
        Assert.Equal("icon-sound-off", scene.Manager.SettingController.SoundBtn.Sprite!.Name);
        // One sound for opening the settings and one for the sound button itself, which must still
        // click although it mutes the game.
        Assert.Equal(2, scene.ButtonSounds);
        using var next = scene.Restart().Start();
        Assert.Equal(0f, next.Runtime.AudioListener.Volume);
    }

    /// <summary>
    /// Indexes outside the list of backs, below it (-1) or past its end (99), fall back to the
    /// first back.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 0)]
    [InlineData(99, 0)]
    public void CardBackPreview_ShowsTheStoredBackWhenThereIsOne(int stored, int shown)
    {
        using var scene = GameScene.Create();
        scene.Runtime.Preferences.SetInt(SceneManager.CARD_BACK, stored);
        scene.StartAtHome();

        scene.Click("Home/Tools/Setting");

        Assert.Same(SharedArt.Art.CardBacks[shown], scene.Manager.SettingController.CardBackImg.Sprite);
    }

    [Theory]
    [InlineData(false, "Home")]
    [InlineData(true, "PlayGame")]
    public void BackButton_ReturnsWhereThePanelWasOpened(bool fromGame, string expected)
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.OpenSettings(fromGame);

        scene.Click("Setting/Dialog/Back");

        Assert.Equal(expected, scene.OpenScreen());
        // The flag must be clear after going back, even when the panel was opened from a game.
        Assert.False(scene.Manager.HomeController.isPlayGame);
    }
}
