/*
 * Tests the small components that sit on screens and buttons and depend on the bridge: some hide
 * their object according to market and launch options, others ask for an interstitial when they
 * are enabled. Each test adds the component to an object of a PlatformScene before Start, so that
 * it goes through the normal start-up. It then checks whether the object is active and which calls
 * and log lines resulted.
 */
using Klondike.Game.Platform;

namespace Klondike.Game.Tests.Platform;

public class CompanionTests
{
    /// <summary>
    /// EN stays although the host answers 0, because the international build uses type 3 whatever
    /// the host says.
    /// </summary>
    [Theory]
    [InlineData("CN", 0, false)]
    [InlineData("CN", 1, true)]
    [InlineData("EN", 0, true)]
    public void ADGGType_LeavesWhenThereIsNoAdvertising(string market, int ggtype, bool stays)
    {
        using var scene = PlatformScene.Create(market, ggtype);
        var element = scene.CreateUi("WatchVideo");
        element.AddComponent<ADGGType>();
        scene.Start();
        // The object is still active right after the start; it leaves during the next frame.
        Assert.True(element.ActiveSelf);

        scene.Driver.Frames(1);

        Assert.Equal(stays, element.ActiveSelf);
    }

    [Fact]
    public void InertEnable_AsksFromTheStartAdtimeActivationOn()
    {
        // With StartAdTime at 3, the first two activations ask for nothing and the third and
        // fourth each ask once.
        using var scene = PlatformScene.Create("CN", 7, o => o with { StartAdTime = 3 });
        var first = scene.CreateUi("Popup");
        first.AddComponent<InertEnable>();
        var second = scene.CreateUi("Settings");
        // Switched off before the component is added, so its first activation is the one made by
        // the test and counts as number 2.
        second.SetActive(false);
        second.AddComponent<InertEnable>();
        scene.Start();
        scene.Host.Clear();

        second.SetActive(true);
        Assert.Equal(0, scene.Host.Count("showInsert"));
        first.SetActive(false);
        first.SetActive(true);
        second.SetActive(false);
        second.SetActive(true);

        Assert.Equal(2, scene.Host.Count("showInsert"));
        // This object was activated only twice but reads 4, because the count is shared by all
        // InertEnable components of the scene.
        Assert.Equal(4, second.GetComponent<InertEnable>()!.intime);
        Assert.Equal(
            ["Popup==onenable1", "Settings==onenable2", "Popup==onenable3", "Settings==onenable4"],
            scene.LogLines.Where(l => l.Contains("==onenable", StringComparison.Ordinal)));
    }

    [Fact]
    public void InertEnable_WithDelayActsAMomentLaterWithTheCountOfThen()
    {
        using var scene = PlatformScene.Create("CN", 7);
        var panel = scene.CreateUi("Map");
        // With the delay, both activations are handled in the coming frame and read the count at
        // that time. So both log 2, rather than 1 and 2, and each asks the host.
        panel.AddComponent<InertEnable>().isdelay = true;
        scene.Start();
        Assert.Equal(0, scene.Host.Count("showInsert"));
        panel.SetActive(false);
        panel.SetActive(true);

        scene.Driver.Frames(1);

        Assert.Equal(2, scene.Host.Count("showInsert"));
        Assert.Equal(2, scene.Logged("Map==onenable2"));
    }

    [Fact]
    public void LoadingEnable_HidesItsOverlayAfterTwoSecondsOfRealTime()
    {
        using var scene = PlatformScene.Create("CN");
        var overlay = scene.CreateUi("Loading");
        overlay.AddComponent<loadingEnable>();
        // Game time is paused, so the overlay's two seconds must be counted in real time.
        scene.Start().PauseGameTime();

        scene.Driver.Seconds(1.95);
        Assert.True(overlay.ActiveSelf);
        scene.Driver.Seconds(0.05);
        Assert.False(overlay.ActiveSelf);
    }

    /// <summary>
    /// The button needs three things at once: a domestic market, HasMore, and a build that is not
    /// an application. Each hidden case breaks exactly one of them.
    /// </summary>
    [Theory]
    [InlineData("CN", true, false, true)]
    [InlineData("APP", true, false, true)]
    [InlineData("EN", true, false, false)]
    [InlineData("CN", false, false, false)]
    [InlineData("CN", true, true, false)]
    public void MoreScript_OnlyADomesticStoreBuildWithMoreGamesKeepsTheButton(string market, bool hasMore, bool isApplication, bool shown)
    {
        using var scene = PlatformScene.Create(market, options: o => o with { HasMore = hasMore, IsApplication = isApplication });
        var button = scene.CreateUi("More").AddComponent<MoreScript>();
        scene.Start();

        Assert.Equal(shown, button.GameObject.ActiveSelf);
        // Called even when the button is hidden: visibility is settled at the start, and the click
        // method itself passes every call to the host.
        button.clickMore();
        Assert.Equal(1, scene.Host.Count("more"));
        Assert.Equal(1, scene.Logged("==more=="));
    }

    [Theory]
    [InlineData("CN", true)]
    [InlineData("APP", true)]
    [InlineData("EN", false)]
    public void YszcScripte_OnlyTheDomesticBuildKeepsThePrivacyButton(string market, bool shown)
    {
        using var scene = PlatformScene.Create(market);
        var button = scene.CreateUi("Privacy").AddComponent<YszcScripte>();
        scene.Start();

        Assert.Equal(shown, button.GameObject.ActiveSelf);
        // As with the other button, the call reaches the host whether or not the button is shown.
        button.clickMore();
        Assert.Equal(1, scene.Host.Count("yszc"));
        Assert.Equal(1, scene.Logged("==yszc=="));
    }

    [Fact]
    public void ShowSlts_PassesAgeAndTextWithoutALogLine()
    {
        using var scene = PlatformScene.Create("CN").Start();
        // The number of log entries before the call; an equal number afterwards proves that
        // nothing was logged.
        var lines = scene.Runtime.Log.Entries.Count;

        scene.Bridge.showslts(8, "适合8岁以上");

        Assert.Equal("slts(8,适合8岁以上)", scene.Host.Calls[^1]);
        Assert.Equal(lines, scene.Runtime.Log.Entries.Count);
    }
}
