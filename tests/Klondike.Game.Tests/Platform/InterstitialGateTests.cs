/*
 * Covers the gate in the bridge that decides whether an advertisement request reaches the host.
 * The advertisement type given to PlatformScene.Create sets the cool-down between interstitials,
 * and type 0 turns advertising off. Tests step time with the driver, then compare the host's
 * recorded calls with the log lines, since a refused request shows up in the log alone.
 */
using System.Globalization;

namespace Klondike.Game.Tests.Platform;

public class InterstitialGateTests
{
    /// <summary>
    /// Start of the refusal line; the seconds still to wait follow it directly, so the rest of the
    /// line can be parsed as a number.
    /// </summary>
    private const string IntervalLine = "==插屏间隔未到==";

    /// <summary>
    /// For type 1 the limit is 60: a request at 30 seconds is refused with about 30 left, and one
    /// at 61 passes.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 61)]
    [InlineData(2, 10, 21)]
    [InlineData(3, 0.5, 1.1)]
    public void ShowInsert_SecondRequestWaitsForTheCoolDownOfItsType(int ggtype, double refusedAfter, double shownAfter)
    {
        using var scene = PlatformScene.Create("CN", ggtype).Start();

        scene.Bridge.showInsert();
        scene.Driver.Seconds(refusedAfter);
        scene.Bridge.showInsert();
        Assert.Equal(1, scene.Host.Count("showInsert"));
        var refusal = Assert.Single(scene.LogLines, l => l.StartsWith(IntervalLine, StringComparison.Ordinal));
        var remaining = float.Parse(refusal[IntervalLine.Length..], CultureInfo.InvariantCulture);
        // The tolerance absorbs the frame steps in which time advances.
        Assert.Equal(scene.Bridge.insertTimeLimit - refusedAfter, remaining, 0.05);

        // Advances just the difference, 31 seconds for type 1. A refusal that restarted the 60
        // second wait would make the next request fail.
        scene.Driver.Seconds(shownAfter - refusedAfter);
        scene.Bridge.showInsert();
        Assert.Equal(2, scene.Host.Count("showInsert"));
        Assert.Equal(2, scene.Logged("==showInsert=="));
    }

    [Fact]
    public void ShowInsert_TypeOutsideTheTableHasNoCoolDown()
    {
        // Type 7 has no cool-down entry, so two requests within the same frame both pass.
        using var scene = PlatformScene.Create("CN", 7).Start();

        scene.Bridge.showInsert();
        scene.Bridge.showInsert();

        Assert.Equal(2, scene.Host.Count("showInsert"));
    }

    [Fact]
    public void ShowInsert_CoolDownRunsOnRealTime()
    {
        // With the time scale at 0, a cool-down counted in game time would never end and the
        // second request would be refused.
        using var scene = PlatformScene.Create("CN", 2).Start().PauseGameTime();

        scene.Bridge.showInsert();
        scene.Driver.Seconds(21);
        scene.Bridge.showInsert();

        Assert.Equal(2, scene.Host.Count("showInsert"));
    }

    [Fact]
    public void NoAdvertising_RefusesEveryAdvertisementButStillHidesTheNative()
    {
        using var scene = PlatformScene.Create("CN", 0).Start();
        scene.Host.Clear();

        scene.Bridge.showInsert();
        scene.Bridge.showFullScreenVideo();
        scene.Bridge.showNative(0, 40, 30);
        scene.Bridge.showBanner();
        scene.Bridge.hideNative();

        Assert.Equal(["hideNative"], scene.Host.Calls);
        // Logged compares whole lines, so the two spellings of the zero-type message are counted
        // separately.
        Assert.Equal(3, scene.Logged("==ggtype == 0=="));
        Assert.Equal(2, scene.Logged("==ggtype=0="));
        Assert.Equal(1, scene.Logged("====unit=====hideNative"));
    }

    [Fact]
    public void Advertising_PassesNativeAndFullScreenVideoWithTheirArguments()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        scene.Host.Clear();

        scene.Bridge.showInsert();
        scene.Bridge.showFullScreenVideo();
        // A repeat straight away, just after an interstitial, shows that full-screen video is not
        // held by the interstitial's cool-down.
        scene.Bridge.showFullScreenVideo();
        scene.Bridge.showNative(0, 40, 30);

        Assert.Equal(["showInsert", "FullScreenVideo", "FullScreenVideo", "showNative(0,40,30)"], scene.Host.Calls);
        Assert.Equal(2, scene.Logged("====unit=====showFullScreenVideo"));
        Assert.Equal(1, scene.Logged("====unit=====showNative"));
    }

    [Fact]
    public void ExitGame_OffersAnInterstitialThroughTheGateThenEnds()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        scene.Host.Clear();

        scene.Bridge.exitGame();
        scene.Driver.Seconds(10);
        scene.Bridge.exitGame();

        // The first exit shows an interstitial before ending. The second comes 10 seconds into the
        // 60 second wait, so its interstitial is refused, but exitGame still goes out.
        Assert.Equal(["showInsert", "exitGame", "exitGame"], scene.Host.Calls);
        Assert.Single(scene.LogLines, l => l.StartsWith(IntervalLine, StringComparison.Ordinal));
    }
}
