/*
 * Checks the bridge's clocks: the repeating banner refresh, the periodic interstitial and the
 * one-off callbacks of setTimeOut. The scene's driver advances time in frames, and the tests check
 * just before and just after a moment is due. Where game time is paused, the timers must be
 * running on real time. Pending callbacks are kept in times with the callback itself as the key,
 * which is why adding one again replaces its wait.
 */
namespace Klondike.Game.Tests.Platform;

public class BridgeTimerTests
{
    [Fact]
    public void Update_RefreshesTheBannerEveryFifteenSecondsOfRealTime()
    {
        using var scene = PlatformScene.Create("CN", 1).Start().PauseGameTime();

        // The first banner request comes from the start, the next at 15 seconds, and the ones at
        // 30 and 45 bring the count to 4.
        scene.Driver.Seconds(14.9);
        Assert.Equal(1, scene.Host.Count("showBanner"));
        scene.Driver.Seconds(0.1);
        Assert.Equal(2, scene.Host.Count("showBanner"));
        scene.Driver.Seconds(30);
        Assert.Equal(4, scene.Host.Count("showBanner"));
    }

    [Theory]
    [InlineData("EN", true, 2)]
    [InlineData("EN", false, 0)]
    [InlineData("CN", true, 0)]
    public void Update_PeriodicInterstitialEveryMinuteOnlyInTheInternationalBuild(string market, bool periodic, int expected)
    {
        using var scene = PlatformScene.Create(market, 1, o => o with { HasInsertSeconds = periodic }).Start().PauseGameTime();

        scene.Driver.Seconds(59.9);
        Assert.Equal(0, scene.Host.Count("showInsert"));
        scene.Driver.Seconds(0.1);
        // Half of the final count is due after the first minute: 2 / 2 = 1 where the interstitial
        // is on, and 0 / 2 = 0 where it is off.
        Assert.Equal(expected / 2, scene.Host.Count("showInsert"));
        scene.Driver.Seconds(60);

        Assert.Equal(expected, scene.Host.Count("showInsert"));
    }

    [Fact]
    public void Update_PeriodicInterstitialStillPassesTheGate()
    {
        using var scene = PlatformScene.Create("EN").Start();
        // The manual request at 59.5 seconds goes through. The periodic one at 60 comes only half
        // a second later, inside the international cool-down of 1, so it is refused and logged.
        scene.Driver.Seconds(59.5);
        scene.Bridge.showInsert();

        scene.Driver.Seconds(0.6);

        Assert.Equal(1, scene.Host.Count("showInsert"));
        Assert.Single(scene.LogLines, l => l.StartsWith("==插屏间隔未到==", StringComparison.Ordinal));
    }

    [Fact]
    public void SetTimeOut_CallbacksDueInTheSameFrameBothRunAndLeave()
    {
        using var scene = PlatformScene.Create("CN", 1).Start().PauseGameTime();
        var ran = new List<string>();
        Action first = () => ran.Add("first");
        Action second = () => ran.Add("second");
        Action later = () => ran.Add("later");
        scene.Bridge.setTimeOut(first, 0.5f);
        scene.Bridge.setTimeOut(second, 0.5f);
        scene.Bridge.setTimeOut(later, 1f);

        // Half a second is 30 frames at 60 frames a second, so nothing may run in the first 29.
        scene.Driver.Frames(29);
        Assert.Empty(ran);
        scene.Driver.Frames(1);
        Assert.Equal(["first", "second"], ran);
        // Callbacks that ran are removed in the same frame, even when two are due together; only
        // the one due at 1 second remains.
        Assert.Equal([later], scene.Bridge.times.Keys);

        scene.Driver.Seconds(1);
        Assert.Equal(["first", "second", "later"], ran);
        Assert.Empty(scene.Bridge.times);
    }

    [Fact]
    public void SetTimeOut_CallbackAddedWhileCallbacksRunWaitsForTheNextFrame()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        var ran = 0;
        Action inner = () => ran++;
        // The outer callback adds another with no delay while callbacks are being run. The inner
        // one must wait for the second frame, or a callback that re-adds itself could keep a
        // single frame busy.
        scene.Bridge.setTimeOut(() => scene.Bridge.setTimeOut(inner, 0f), 0f);

        scene.Driver.Frames(1);
        Assert.Equal(0, ran);
        scene.Driver.Frames(1);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void SetTimeOut_AddingAPendingCallbackAgainRestartsItsWait()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        var ran = 0;
        Action callback = () => ran++;
        scene.Bridge.setTimeOut(callback, 1f);
        scene.Driver.Seconds(0.8);
        // The wait restarts at 0.8 seconds, moving the due time from 1.0 to 1.8. Nothing has run
        // at 1.6, and at 1.9 the callback has run once, not twice.
        scene.Bridge.setTimeOut(callback, 1f);

        scene.Driver.Seconds(0.8);
        Assert.Equal(0, ran);
        scene.Driver.Seconds(0.3);
        Assert.Equal(1, ran);
    }
}
