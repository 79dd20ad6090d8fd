using Klondike.Game.Flow;
using Klondike.Game.Scene;
using Klondike.Game.Tests.Platform;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Flow;

/// <summary>
/// A window at rest sleeps until the game's next timed work instead of stepping every frame: each timer of
/// the game still comes due on time, in a handful of steps rather than sixty a second.
/// </summary>
public class RestingWindowTests
{
    public static TheoryData<string> Bridge => ["banner", "delayed callback", "toast"];

    [Theory]
    [MemberData(nameof(Bridge))]
    public void Rest_TheBridgesTimersComeDueOnTime(string timer)
    {
        using var scene = timer switch
        {
            "banner" => PlatformScene.Create("CN", 1),
            _ => PlatformScene.Create("EN", desktopHost: timer == "toast"),
        };
        scene.Start().PauseGameTime();
        var called = 0;
        (double Due, Func<int> Count) expect = timer switch
        {
            "banner" => (10, () => scene.Host.Count("showBanner") - 1),
            "delayed callback" => (7, () => called),
            _ => (2, () => scene.Toast.IsShowing ? 0 : 1),
        };
        if (timer == "banner")
        {
            // Past the logo, which hides after its own wait.
            scene.Driver.Rest(5);
        }
        else if (timer == "delayed callback")
        {
            scene.Bridge.setTimeOut(() => called++, 7f);
        }
        else if (timer == "toast")
        {
            scene.Bridge.androidToast("Reward for success");
        }

        scene.Driver.Frames(1);

        // The runtime tells the window when to wake; it sleeps that long in one step and the timer has run.
        var due = scene.Runtime.SecondsUntilDue;
        Assert.InRange(due, expect.Due - 3 * RuntimeDriver.FrameSeconds, expect.Due);
        Assert.Equal(1, scene.Driver.Rest(due - 0.01));
        Assert.Equal(0, expect.Count());
        scene.Driver.Rest(0.02);
        Assert.Equal(1, expect.Count());
    }

    [Fact]
    public void Rest_TheTablesClockTicksEverySecondAndTheNativeAdvertisementEveryTwenty()
    {
        using var scene = GameScene.Create(options: o => o with { HasMore = true }, ggtype: 1).StartAtHome();
        scene.StartClassicGame();
        scene.TouchTopCard(0);
        scene.Driver.Seconds(1);
        // The solver looks at the move off the frame thread; while it works the watch polls, so let it finish first.
        var watch = scene.Object(SceneBuilder.PlayGameName).GetComponent<WinnabilityWatch>()!;
        if (watch.Runner is { } runner)
        {
            Assert.True(runner.WaitUntilIdle(TimeSpan.FromSeconds(60)));
        }
        scene.Driver.Frames(1);
        var time = scene.Play.Time;
        var natives = scene.Host.Count("showNative");

        var steps = scene.Driver.Rest(40);

        Assert.Equal(time + 40, scene.Play.Time);
        Assert.Equal(natives + 2, scene.Host.Count("showNative"));
        // One wake a second for the clock, a few for the bridge's timers.
        Assert.InRange(steps, 40, 50);
    }
}
