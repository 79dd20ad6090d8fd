/*
 * Tests the game center entry, whose reward button is hidden on the day of the last visit.
 * BrindleScript compares the stored day of the month with the clock when it starts, and stores
 * today's day when the host reports a successful visit. Each test fixes the clock and, where
 * needed, writes the stored day before the component starts. The Entry helpers build the component
 * with its two buttons and its dialog.
 */
using Klondike.Game.Platform;
using Klondike.Runtime;
using Klondike.Runtime.Testing;

namespace Klondike.Game.Tests.Platform;

public class GameCenterTests
{
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(15, 1, true)]
    [InlineData(31, 31, false)]
    public void Start_RewardButtonShowsUnlessTodayIsTheDayOfTheLastVisit(int? storedDay, int today, bool shown)
    {
        using var scene = PlatformScene.Create("CN", clock: new DateTime(2024, 3, today, 9, 0, 0));
        if (storedDay is { } day)
        {
            // Has to be written before the start, because that is when the stored day is compared.
            scene.Runtime.Preferences.SetInt(StoredKeys.GameCenterDayName, day);
        }
        var entry = Entry(scene);

        scene.Start();

        Assert.Equal(shown, entry.btn1!.ActiveSelf);
        Assert.True(entry.btn2!.ActiveSelf);
        // Without a stored day the logged value is 0, which matches no day of a month, so the
        // button shows.
        Assert.Equal(1, scene.Logged("=======recourdday:" + (storedDay ?? 0)));
    }

    [Fact]
    public void Open_SuccessHidesBothButtonsToastsAndStoresTheDay()
    {
        using var scene = PlatformScene.Create("CN", clock: new DateTime(2024, 3, 12, 9, 0, 0));
        var entry = Entry(scene);
        scene.Start();

        entry.clickbtn();
        Assert.True(entry.gamecenterLayer!.ActiveSelf);
        entry.open();
        Assert.Equal(1, scene.Host.Count("enterBrindleGameCenter"));
        // Opening the game center does not hide the button yet; that waits for the host's success
        // message sent below.
        Assert.True(entry.btn1!.ActiveSelf);
        scene.Send("enterBrindleGameCenterSucccess");

        Assert.False(entry.btn1.ActiveSelf);
        Assert.False(entry.btn2!.ActiveSelf);
        Assert.Equal("androidToast(恭喜获得奖励)", scene.Host.Calls[^1]);
        Assert.Equal(1, scene.Logged(" == enter=="));
        Assert.Equal(12, scene.Runtime.Preferences.GetInt(StoredKeys.GameCenterDayName));
    }

    /// <summary>
    /// The stored day is 12. On the 12th of the next month the button is hidden although a month
    /// has passed, and on the 13th of the same month it shows.
    /// </summary>
    [Theory]
    [InlineData(4, 12, false)]
    [InlineData(3, 13, true)]
    public void NextLaunch_OnlyTheDayOfTheMonthIsCompared(int month, int day, bool shown)
    {
        using var scene = PlatformScene.Create("CN", clock: new DateTime(2024, 3, 12, 9, 0, 0));
        scene.Runtime.Preferences.SetInt(StoredKeys.GameCenterDayName, 12);
        // Built from the first runtime's options with only the clock changed, so the second launch
        // reads the preferences the first one stored.
        using var later = new RuntimeDriver(new GameRuntime(scene.Runtime.Options with { ClockStart = new DateTime(2024, month, day, 9, 0, 0) }));
        var entry = Entry(later.Runtime);

        later.Frames(1);

        Assert.Equal(shown, entry.btn1!.ActiveSelf);
    }

    private static BrindleScript Entry(PlatformScene scene) => Entry(scene.Runtime);

    /// <summary>
    /// Sets the fields by hand before the first frame, because Start already uses the buttons. The
    /// dialog begins inactive, so that a test can see clickbtn open it.
    /// </summary>
    private static BrindleScript Entry(GameRuntime runtime)
    {
        var root = runtime.CreateCanvas("GameCenter");
        var entry = root.AddComponent<BrindleScript>();
        entry.btn1 = runtime.CreateObject("Reward", root);
        entry.btn2 = runtime.CreateObject("Second", root);
        entry.gamecenterLayer = runtime.CreateObject("Dialog", root);
        entry.gamecenterLayer.SetActive(false);
        return entry;
    }
}
