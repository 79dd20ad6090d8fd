/*
 * Checks what the advertising bridge does while it starts: which advertising type it takes from
 * the host, the cool-down it derives from that, and what it does with the logo and the banner.
 * PlatformScene builds a bridge for a market with a recording host, and Start runs it, so the
 * tests compare the bridge's fields, the host's calls and the log. EN stands for the international
 * build, while CN and APP both count as domestic. The last test builds its scene by hand, because
 * it needs another component to exist before the bridge.
 */
using Klondike.Game.Platform;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Art;
using Klondike.Runtime;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Platform;

public class BridgeStartUpTests
{
    /// <summary>
    /// The host is still asked once, but its answer is dropped: 0, 1 and 7 all end as type 3 with a
    /// cool-down of 1.
    /// </summary>
    [Theory]
    [InlineData("EN", 0)]
    [InlineData("EN", 1)]
    [InlineData("EN", 7)]
    public void GetGGType_InternationalBuildAlwaysUsesTypeThree(string market, int hostAnswer)
    {
        using var scene = PlatformScene.Create(market, hostAnswer).Start();

        Assert.Equal(3, scene.Bridge.ggtype);
        Assert.Equal(1, scene.Bridge.insertTimeLimit);
        Assert.Equal(1, scene.Logged("==ggtype==3"));
        Assert.Equal(1, scene.Host.Count("getGGtype"));
    }

    /// <summary>
    /// The domestic build keeps the host's answer unchanged, even one it has no cool-down for: 1
    /// gives 60, 2 gives 20, 3 gives 1, while 0 and 7 give 0.
    /// </summary>
    [Theory]
    [InlineData("CN", 1, 60)]
    [InlineData("CN", 2, 20)]
    [InlineData("APP", 3, 1)]
    [InlineData("CN", 0, 0)]
    [InlineData("CN", 7, 0)]
    public void Start_CoolDownFollowsTheHostsAdvertisingType(string market, int hostAnswer, int coolDown)
    {
        using var scene = PlatformScene.Create(market, hostAnswer).Start();

        Assert.True(scene.Bridge.isGuoNei);
        Assert.Equal(hostAnswer, scene.Bridge.ggtype);
        Assert.Equal(coolDown, scene.Bridge.insertTimeLimit);
    }

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 1)]
    public void Start_AsksForTheBannerOnlyWithAdvertising(int hostAnswer, int banners, int refusals)
    {
        using var scene = PlatformScene.Create("CN", hostAnswer).Start();

        Assert.Equal(banners, scene.Host.Count("showBanner"));
        Assert.Equal(refusals, scene.Logged("==ggtype=0="));
        var lines = scene.LogLines.ToList();
        // IndexOf gives -1 for a missing line, so the lower bound proves that the awake line was
        // logged and the upper bound that it came before the start line.
        Assert.InRange(lines.IndexOf("===awake=="), 0, lines.IndexOf("===Start==") - 1);
    }

    [Fact]
    public void Start_LogoHidesAtOnceInTheInternationalBuild()
    {
        using var scene = PlatformScene.Create("EN").Start();

        Assert.False(scene.Bridge.logoimg!.ActiveSelf);
    }

    [Fact]
    public void Start_DomesticLogoShowsForTwoAndAHalfSecondsOfRealTime()
    {
        // With game time paused, only a timer that runs on real time can hide the logo: still
        // there at 2.4 seconds, gone at 2.5.
        using var scene = PlatformScene.Create("CN").Start().PauseGameTime();

        scene.Driver.Seconds(2.4);
        Assert.True(scene.Bridge.logoimg!.ActiveInHierarchy);
        scene.Driver.Seconds(0.1);
        Assert.False(scene.Bridge.logoimg.ActiveSelf);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void Start_ApplicationBuildLeavesTheLogoAsAuthored(string market)
    {
        using var scene = PlatformScene.Create(market, options: o => o with { IsApplication = true }).Start();

        // Three seconds is longer than the 2.5 after which the domestic logo would otherwise hide.
        scene.Driver.Seconds(3);

        Assert.True(scene.Bridge.logoimg!.ActiveSelf);
    }

    [Fact]
    public void Start_FindsEveryPlaceholderAndPutsTheBannerOnTheBottomEdge()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        var bridge = scene.Bridge;

        Assert.All(
            new[] { bridge.native, bridge.insertobj, bridge.banerobj, bridge.videoobj, bridge.fullScreenVideo, bridge.entergameCenter },
            Assert.NotNull);
        // Screen Y grows downwards, so the banner touches the bottom edge when its Y plus its
        // height equals the screen height.
        var banner = bridge.banerobj!.RectTransform!.ScreenRect!.Value;
        Assert.Equal(scene.Runtime.ScreenHeight, banner.Y + banner.Height, 3);
        Assert.Equal(0f, banner.X, 3);
        Assert.DoesNotContain(scene.Runtime.Log.Entries, e => e.Level != Klondike.Runtime.Logging.LogLevel.Info);
    }

    [Fact]
    public void Awake_SecondBridgeDestroysItself()
    {
        using var scene = PlatformScene.Create("CN", 1);
        // Added before the start, so both bridges wake in the same scene. The first one stays
        // registered, and the single host query shows that the second did not run its start-up.
        var second = scene.CreateObject("ADManager").AddComponent<ADManager>();
        scene.Start();

        Assert.Same(scene.Bridge, scene.Run.ADManager);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, scene.Host.Count("getGGtype"));
    }

    [Fact]
    public void AdvertisingType_IsKnownToAScreenThatStartsBeforeTheBridge()
    {
        using var driver = RuntimeDriver.Create();
        // Created before the bridge, so that this component's Start comes first. The native
        // advertisement reaches the host only if the advertising type is already known by then.
        driver.Runtime.CreateObject("Home").AddComponent<NativeAtStartUp>();
        var host = new RecordingHost { GGtype = 1 };
        new SceneBuilder(driver.Runtime, SharedArt.Art, SharedArt.Sounds, new GameLaunchOptions { Market = "CN" }) { PlatformHost = host }
            .BuildBridgeAndLanguage();

        driver.Frames(1);

        Assert.Equal(["showNative(0,40,30)"], host.Calls.Where(c => c.StartsWith("showNative", StringComparison.Ordinal)));
    }

    private sealed class NativeAtStartUp : Component
    {
        /// <summary>
        /// If no bridge were registered yet, the call would be skipped silently, and the test would
        /// fail on the empty list of calls.
        /// </summary>
        protected override void Start() => GameRun.Of(Runtime).ADManager?.showNative(0, 40, 30);
    }
}
