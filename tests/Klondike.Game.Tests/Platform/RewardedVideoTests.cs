/*
 * Follows a rewarded video from the request to the outcome, in both styles the bridge offers: a
 * pair of callbacks, or an ADCallback requester with a tag. The request goes to the host, and the
 * test then plays the host's part by sending callbacks through scene.Send. With advertising off
 * there is no host video and the reward is granted at once. The shared list heard records the
 * order in which listeners are told.
 */
using Klondike.Game.Platform;

namespace Klondike.Game.Tests.Platform;

public class RewardedVideoTests
{
    [Fact]
    public void CallbackStyle_CallbacksStayStoredAcrossHostCallbacks()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        var heard = new List<string>();

        scene.Bridge.showVideo(() => heard.Add("success"), () => heard.Add("failure"));
        Assert.Equal(1, scene.Host.Count("showVideo"));
        // Completion does not clear the stored pair, so the close that follows still finds the
        // failure callback and runs it.
        scene.Send("onVideoComplete");
        scene.Send("onVideoClose");

        Assert.Equal(["success", "failure"], heard);
        Assert.Equal(
            ["androidToast(成功获得奖励)", "androidToast(未观看完整视频无法获得奖励)"],
            scene.Host.Calls.Where(c => c.StartsWith("androidToast", StringComparison.Ordinal)));
    }

    [Fact]
    public void InterfaceStyle_TagReachesTheRequesterAndTheEarlierFailureCallbackStillRuns()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        var heard = new List<string>();
        var requester = new RecordingRequester(heard);
        // Leaves a callback pair stored, so the test can show what a later interface request does
        // to it.
        scene.Bridge.showVideo(() => heard.Add("old success"), () => heard.Add("old failure"));

        scene.Bridge.showVideo(requester, 7);
        foreach (var callback in new[] { "onVideoShow", "onVideoFailed", "onVideoClose", "onVideoComplete" })
        {
            scene.Send(callback);
        }

        // Failure and close each notify the requester first and then run the earlier failure
        // callback. Completion goes to the requester alone, so "old success" never appears.
        Assert.Equal(["show 7", "failed 7", "old failure", "close 7", "old failure", "complete 7"], heard);
        Assert.Equal(2, scene.Host.Count("showVideo"));
        Assert.Equal(2, scene.Logged("==showVideo=="));
    }

    /// <summary>
    /// The toast language depends on the market: APP gets the Chinese text just as CN does.
    /// </summary>
    [Theory]
    [InlineData("onVideoComplete", "CN", "成功获得奖励")]
    [InlineData("onVideoComplete", "EN", "Reward for success")]
    [InlineData("onVideoFailed", "CN", "暂时无广告")]
    [InlineData("onVideoFailed", "EN", "No advertising for the time being")]
    [InlineData("onVideoClose", "APP", "未观看完整视频无法获得奖励")]
    [InlineData("onVideoClose", "EN", "No reward for not watching full video")]
    [InlineData("onVideoShow", "CN", "观看完整视频可获得奖励")]
    [InlineData("onVideoShow", "EN", "Watch the full video for a reward")]
    public void HostCallback_ToastFollowsTheMarketEvenWithNobodyToNotify(string callback, string market, string toast)
    {
        using var scene = PlatformScene.Create(market, 1).Start();

        // No video was requested, so there is no listener; the callback must still be accepted,
        // logged and answered with a toast.
        Assert.True(scene.Send(callback));

        Assert.Equal(1, scene.Logged("==" + callback + "=="));
        Assert.Equal($"androidToast({toast})", scene.Host.Calls[^1]);
    }

    [Fact]
    public void NoAdvertising_GrantsTheRewardAtOnceInBothStyles()
    {
        using var scene = PlatformScene.Create("CN", 0).Start();
        var heard = new List<string>();

        scene.Bridge.showVideo(() => heard.Add("success"), () => heard.Add("failure"));
        scene.Bridge.showVideo(new RecordingRequester(heard), 3);

        Assert.Equal(["success", "complete 3"], heard);
        // The reward takes the path of a completed video, toast included, without the host being
        // asked to show one.
        Assert.Equal(0, scene.Host.Count("showVideo"));
        Assert.Equal(2, scene.Host.Count("androidToast(成功获得奖励)"));
        Assert.Equal(1, scene.Logged("==showVideo=="));
    }

    [Fact]
    public void OnVideoComplete_WithoutAnObjectNamedADManagerOnlyLogs()
    {
        using var scene = PlatformScene.Create("CN", 0).Start();
        var heard = new List<string>();
        // The immediate reward finds its target by object name. Once renamed, the bridge is not
        // found, so neither callback nor toast follows and a log line is all that remains.
        scene.Bridge.GameObject.Name = "Renamed";

        scene.Bridge.showVideo(() => heard.Add("success"), null);

        Assert.Empty(heard);
        Assert.Equal(0, scene.Host.Count("androidToast"));
        Assert.Equal(1, scene.Logged("ADManager"));
    }

    /// <summary>
    /// Writes into the caller's list with the tag it receives, so requester and plain callbacks
    /// share one order.
    /// </summary>
    private sealed class RecordingRequester(List<string> heard) : ADCallback
    {
        public void onVideoComplete(int i) => heard.Add($"complete {i}");

        public void onVideoFailed(int i) => heard.Add($"failed {i}");

        public void onVideoClose(int i) => heard.Add($"close {i}");

        public void onVideoShow(int i) => heard.Add($"show {i}");
    }
}
