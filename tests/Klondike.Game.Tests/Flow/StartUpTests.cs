/*
 * Follows the game from launch through the loading screen to Home and on to the screens its
 * buttons open, with the advertisement requests made on the way. Start stops at the loading
 * screen, while StartAtHome goes on until Home is open. The tests then advance time in exact
 * amounts, because the loading bar, the interstitial and the native advertisement each run on a
 * timer. The host records the calls it receives, and the requests are counted there.
 */
using Klondike.Engine;
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class StartUpTests
{
    [Fact]
    public void StartUp_ShowsTheLoadingScreenForOneSecondThenHome()
    {
        using var scene = GameScene.Create().Start();
        var loading = scene.Manager.LoadingController;

        Assert.Equal("Loading", scene.OpenScreen());
        Assert.True(scene.Config.IsClickCard);
        // The bar fills evenly over one second, so it is about half full here. The next two steps
        // reach 0.95 and 1.05 seconds, just before and just after the change to Home.
        scene.Driver.Seconds(0.5);
        Assert.InRange(loading.LoadingBar.FillAmount, 0.4f, 0.6f);
        scene.Driver.Seconds(0.45);
        Assert.Equal("Loading", scene.OpenScreen());

        scene.Driver.Seconds(0.1);

        Assert.Equal("Home", scene.OpenScreen());
        Assert.Equal(1f, loading.LoadingBar.FillAmount);
        Assert.False(scene.Manager.HomeController.isPlayGame);
        Assert.False(scene.Config.IsClickCard);
    }

    [Fact]
    public void StartUp_HidesEveryScreenOutOfSight()
    {
        using var scene = GameScene.Create().StartAtHome();

        // A hidden screen stays in the scene, so it has to be transparent, let clicks through and
        // be moved away. The table itself is not built before the first game.
        foreach (var hidden in new[] { scene.Manager.MapController.Map, scene.Play.PlayGame, scene.Manager.SettingController.Setting,
            scene.Manager.CardPackController.CardBackController, scene.Play.PopupController.Alpha, scene.Manager.LoadingController.Loading })
        {
            Assert.Equal((0f, false), (hidden.Alpha, hidden.BlocksRaycasts));
            Assert.Equal(PanelSwitch.HiddenPosition, hidden.Transform.LocalPosition);
        }
        Assert.False(scene.Table.IsBuilt);
    }

    [Fact]
    public void HomeButtons_PlayTheirSoundAndOpenTheirScreen()
    {
        using var scene = GameScene.Create().StartAtHome();

        scene.Click("Home/Tools/Statistics");
        // The sounds add up over the test: 1 to open, 2 for Back, 3 for Help, 4 for Back and 5 for
        // Setting. Statistics and Help lie over Home, whereas Setting takes its place.
        Assert.Equal((1, "Home+Statistics"), (scene.ButtonSounds, scene.OpenScreen()));
        scene.Click("Statistics/Dialog/Back");
        scene.Click("Home/Tools/Help");
        Assert.Equal((3, "Home+Help"), (scene.ButtonSounds, scene.OpenScreen()));
        scene.Click("Help/Dialog/Back");
        scene.Click("Home/Tools/Setting");
        Assert.Equal((5, "Setting"), (scene.ButtonSounds, scene.OpenScreen()));
        Assert.False(scene.Manager.SettingController.IsPlayGame);
    }

    [Fact]
    public void ScreenChanges_AskForAnInterstitialHalfASecondLater()
    {
        using var scene = GameScene.Create().StartAtHome();

        scene.Click("Home/Arcade");
        // The two waits end at 0.4 and 0.6 seconds, on either side of the half second.
        scene.Driver.Seconds(0.4);
        Assert.Equal(0, scene.Host.Count("showInsert"));
        scene.Driver.Seconds(0.2);

        Assert.Equal(1, scene.Host.Count("showInsert"));
        Assert.Contains("==========InsertAd============", scene.LogLines);
    }

    [Fact]
    public void ClassicButton_SetsTheTableUpOnceAndThenDealsAnew()
    {
        using var scene = GameScene.Create().StartAtHome();

        scene.StartClassicGame();
        Assert.True(scene.Table.IsBuilt);
        Assert.True(scene.Manager.isPlayGame);
        Assert.Equal(SceneManager.GameMode.Classis, scene.Manager.m_GameMode);
        // Copied, because the second visit deals into the same table and the column would
        // otherwise be compared with itself.
        var firstDeal = scene.Model.Collums[6].ToArray();
        scene.Click("PlayGame/BottomBar/Back");
        Assert.True(scene.Manager.HomeController.isPlayGame);

        scene.StartClassicGame();

        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.NotEqual(firstDeal, scene.Model.Collums[6]);
        Assert.Equal("Time 00:00", scene.Play.TimeText.Value);
        Assert.Equal("Moves : 0", scene.Play.MoveText.Value);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void NativeAdvertisement_IsAskedForAtStartUpAndEveryTwentySecondsAlsoDuringPlay(bool hasMore, int expected)
    {
        using var scene = GameScene.Create(options: o => o with { HasMore = hasMore }, ggtype: 1).StartAtHome();
        Assert.Equal(hasMore ? 1 : 0, scene.Host.Count("showNative"));
        scene.StartClassicGame();

        // The subtracted seconds are those already spent on reaching Home and dealing, so this
        // ends just past 60 seconds. Requests at 0, 20, 40 and 60 make the expected four.
        scene.Driver.Seconds(60 - 1.1 - 3.1 + 0.1);

        Assert.Equal(expected, scene.Host.Count("showNative"));
        // Without HasMore there are no such calls, and the check passes on an empty list.
        Assert.All(scene.Host.Calls.Where(c => c.StartsWith("showNative", StringComparison.Ordinal)), c => Assert.Equal("showNative(0,40,30)", c));
    }
}
