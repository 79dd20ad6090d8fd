/*
 * Checks what the bridge does when its host throws. RecordingHost throws for the call named in
 * Failing, and PlatformScene's containErrors switch decides what follows: without it the exception
 * reaches the caller, with it the bridge logs a warning and carries on. The scenes run their first
 * frame before Failing is set, so start-up is undisturbed.
 */
using Klondike.Game.Platform;
using Klondike.Runtime.Logging;

namespace Klondike.Game.Tests.Platform;

public class HostFailureTests
{
    /// <summary>
    /// The string is the host's name for the call, because RecordingHost compares Failing with its
    /// own method names. The bridge's name can differ: yizc on the bridge arrives as yszc on the
    /// host.
    /// </summary>
    public static TheoryData<string, Action<ADManager>> Services => new()
    {
        { nameof(IGameHost.more), b => b.more() },
        { nameof(IGameHost.yszc), b => b.yizc() },
        { nameof(IGameHost.onEvent), b => b.onEvent("level_won") },
        { nameof(IGameHost.androidToast), b => b.androidToast("hello") },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void CallHost_InATestTheHostsFailureReachesTheCaller(string call, Action<ADManager> service)
    {
        using var scene = PlatformScene.Create().Start();
        scene.Host.Failing = call;

        var error = Assert.Throws<InvalidOperationException>(() => service(scene.Bridge));

        Assert.Equal($"The host broke in {call}.", error.Message);
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void CallHost_InTheShippedGameTheWholeFailureIsLoggedAndPlayGoesOn(string call, Action<ADManager> service)
    {
        using var scene = PlatformScene.Create(containErrors: true).Start();
        scene.Host.Failing = call;

        service(scene.Bridge);
        // A second, healthy call shows that play goes on. RecordingHost records a call before it
        // throws, so the last entry would still be the failed one if this call did not get
        // through.
        scene.Bridge.showslts(12, "notice");

        var warning = Assert.Single(scene.Runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith($"The host's {call} failed: System.InvalidOperationException: The host broke in {call}.", warning.Message);
        // A stack frame from the host must be in the message, so logging the exception's type and
        // text alone would not pass.
        Assert.Contains($"at {typeof(RecordingHost).FullName}", warning.Message);
        Assert.Equal("slts(12,notice)", scene.Host.Calls[^1]);
    }

    [Fact]
    public void CallHost_AFailedInterstitialStillStartsTheCoolDown()
    {
        using var scene = PlatformScene.Create("CN", 1, containErrors: true).Start();
        scene.Host.Failing = nameof(IGameHost.showInsert);

        scene.Bridge.showInsert();

        Assert.Contains(scene.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("showInsert"));
        // No frame has run since the request, so the counter still holds the full 60 seconds of
        // type 1.
        Assert.Equal(60f, scene.Bridge.insertTimeCount);
    }
}
