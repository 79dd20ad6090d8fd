/*
 * Tests the bridge with the desktop host in place of the recording one. Messages to the player
 * appear as a toast drawn by the game, web pages go to the runtime's address opener, and leaving
 * the game requests a quit. Advertising calls only write log lines, so no reward callback may ever
 * run. The tests call the bridge as the game does and then look at the draw list, the toast, the
 * recorded addresses or the log.
 */
using Klondike.Game.Art;
using Klondike.Runtime.Rendering;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Ui;

namespace Klondike.Game.Tests.Platform;

public class DesktopHostTests
{
    [Fact]
    public void AndroidToast_ShowsInTheGameFontOverEverythingForTwoSecondsOfRealTime()
    {
        using var scene = PlatformScene.Create("EN", desktopHost: true).Start().PauseGameTime();
        // An image over the whole screen, so that the toast has something to be drawn above. Later
        // items in the draw list lie on top, so the toast's text must be the very last.
        var cover = scene.CreateUi("Cover");
        cover.RectTransform!.Size = new(scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        cover.AddComponent<Image>();
        scene.Driver.Frames(1);

        scene.Bridge.androidToast("Reward for success");
        scene.Driver.Frames(1);

        var last = scene.Driver.Draw().Items[^1];
        Assert.Equal(DrawItemKind.Text, last.Kind);
        Assert.Equal("Reward for success", last.Text);
        Assert.Equal(GameFonts.FontName, last.Font!.Name);
        // Checked on both sides of the limit, at 1.9 and at 2.0 seconds, while game time stands
        // still.
        scene.Driver.Seconds(1.9);
        Assert.True(scene.Toast.IsShowing);
        scene.Driver.Seconds(0.1);
        Assert.False(scene.Toast.IsShowing);
        Assert.DoesNotContain(scene.Driver.Draw().Items, i => i.Text == "Reward for success");
    }

    [Fact]
    public void AndroidToast_NewMessageReplacesTheShownOneAndStartsItsTimeAgain()
    {
        using var scene = PlatformScene.Create("EN", desktopHost: true).Start();

        scene.Bridge.androidToast("first");
        // The first message would end at 2 seconds. The second starts its own two at 1.5 and lasts
        // until 3.5, so it must still be showing when checked at 3.
        scene.Driver.Seconds(1.5);
        scene.Bridge.androidToast("second");
        scene.Driver.Seconds(1.5);

        Assert.True(scene.Toast.IsShowing);
        Assert.Equal("second", scene.Toast.Message);
    }

    [Fact]
    public void AndroidToast_LetsThePointerPassToTheScreenBelow()
    {
        using var scene = PlatformScene.Create("EN", desktopHost: true);
        var below = scene.CreateUi("Below");
        // The button fills the screen, so the centre of the toast is over it wherever the toast is
        // placed.
        below.RectTransform!.Size = new(scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight);
        below.AddComponent<Image>();
        var button = below.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Start();
        scene.Bridge.androidToast("over the button");
        scene.Driver.Frames(1);

        var toast = scene.Toast.Panel!.RectTransform!.ScreenRect!.Value;
        // The click lands in the middle of the toast; the button hears it only if the toast does
        // not catch the pointer.
        scene.Driver.Click(new(toast.X + toast.Width / 2, toast.Y + toast.Height / 2));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pages_OpenTheirAddressesThroughTheRuntimesOpener()
    {
        // No privacy address is set here, so yizc opens the store page, which is the store address
        // with the package identifier appended.
        using var scene = PlatformScene.Create("CN", desktopHost: true, options: o => o with
        {
            MoreGamesAddress = "https://example.org/more",
            StoreAddress = "https://store.example/app?id=",
            PackageIdentifier = "org.example.klondike",
        }).Start();

        scene.Bridge.more();
        scene.Bridge.yizc();

        var opener = (RecordingAddressOpener)scene.Runtime.Options.AddressOpener!;
        Assert.Equal(["https://example.org/more", "https://store.example/app?id=org.example.klondike"], opener.Opened);
    }

    /// <summary>
    /// A local file, something that reads as a command-line switch, and a script: none is a web
    /// address, so the opener must not receive any of them.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    public void Pages_AddressThatIsNoWebPageIsNeverOpened(string address)
    {
        using var scene = PlatformScene.Create("CN", desktopHost: true, options: o => o with { PrivacyPolicyAddress = address }).Start();

        scene.Bridge.yizc();

        Assert.Empty(((RecordingAddressOpener)scene.Runtime.Options.AddressOpener!).Opened);
    }

    [Fact]
    public void ExitGame_EndsTheGame()
    {
        using var scene = PlatformScene.Create("EN", desktopHost: true).Start();
        Assert.False(scene.Runtime.QuitRequested);

        scene.Bridge.exitGame();

        Assert.True(scene.Runtime.QuitRequested);
    }

    /// <summary>
    /// The launch option takes the place of a real host's answer. The bridge still has the last
    /// word: in the international build 0 becomes 3.
    /// </summary>
    [Theory]
    [InlineData("CN", 2, 2)]
    [InlineData("CN", 0, 0)]
    [InlineData("EN", 0, 3)]
    public void GetGGtype_AnswersTheLaunchOption(string market, int adType, int ggtype)
    {
        using var scene = PlatformScene.Create(market, adType, desktopHost: true).Start();

        Assert.Equal(ggtype, scene.Bridge.ggtype);
    }

    [Fact]
    public void Advertising_OnlyLogsAndTheGameCenterNeverReportsSuccess()
    {
        using var scene = PlatformScene.Create("CN", 1, desktopHost: true).Start();
        // The callbacks add different amounts, so a wrong total tells which one ran: 10 for the
        // video, 1 for the game center.
        var visits = 0;

        scene.Bridge.showInsert();
        scene.Bridge.showVideo(() => visits += 10, null);
        scene.Bridge.enterBrindleGameCenter(() => visits++);
        scene.Bridge.onEvent("level_won");
        scene.Driver.Seconds(1);

        Assert.Equal(0, visits);
        Assert.False(scene.Toast.IsShowing);
        Assert.Empty(((RecordingAddressOpener)scene.Runtime.Options.AddressOpener!).Opened);
        Assert.Contains("Desktop host: showInsert (no advertising on the desktop)", scene.LogLines);
        Assert.Contains("====unit=====onEvent:level_won", scene.LogLines);
    }

    [Fact]
    public void BuildBridgeAndLanguage_ConfigAddressesComeFromTheLaunchOptions()
    {
        // The scene is not started, so the addresses must already be in the config once it has
        // been built.
        using var scene = PlatformScene.Create(
            options: o => o with { StoreAddress = "https://store.example/?id=", MoreGamesAddress = "https://example.org/games" },
            desktopHost: true);

        Assert.Equal("https://store.example/?id=", scene.Config.URL_RATE);
        Assert.Equal("https://example.org/games", scene.Config.URL_MORE_GAME);
    }
}
