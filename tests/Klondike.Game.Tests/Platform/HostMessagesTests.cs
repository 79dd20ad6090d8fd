/*
 * Pins down the messages a host may send into the game by object name and operation name.
 * HostMessages.Send returns whether it accepted the pair, and an unknown pair has to leave the
 * host untouched and log one warning. Accepted messages end up in the bridge, shown here by the
 * exit callback.
 */
using Klondike.Game.Platform;
using Klondike.Runtime.Logging;

namespace Klondike.Game.Tests.Platform;

public class HostMessagesTests
{
    [Fact]
    public void Operations_AreExactlyTheSixCallbacks()
    {
        Assert.Equal(
            ["enterBrindleGameCenterSucccess", "halyardExitGame", "onVideoClose", "onVideoComplete", "onVideoFailed", "onVideoShow"],
            HostMessages.Operations.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The cases cover a host call that is not a callback, wrong letter case, a bridge method, a
    /// wrong object with a valid operation, and a name containing a line break.
    /// </summary>
    [Theory]
    [InlineData("ADManager", "exitGame")]
    [InlineData("ADManager", "OnVideoComplete")]
    [InlineData("ADManager", "showInsert")]
    [InlineData("Canvas", "onVideoComplete")]
    [InlineData("ADManager\nforged line", "onVideoComplete")]
    public void Send_IgnoresUnknownNamesWithOneWarning(string objectName, string operation)
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        // Drops whatever the first frame recorded, so the empty list below speaks for Send alone.
        scene.Host.Clear();

        Assert.False(HostMessages.Send(scene.Runtime, objectName, operation));

        Assert.Empty(scene.Host.Calls);
        var warning = Assert.Single(scene.Runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        // The line break in the forged object name must not survive into the log, or one entry
        // would read as two.
        Assert.DoesNotContain('\n', warning.Message);
    }

    [Fact]
    public void HalyardExitGame_RunsTheLatestRegisteredExit()
    {
        using var scene = PlatformScene.Create("EN").Start();
        var exits = new List<string>();
        // Nothing is registered yet: the message is still accepted and logged, which is why two
        // log lines are expected at the end.
        Assert.True(scene.Send("halyardExitGame"));
        scene.Bridge.reigstExitCb(() => exits.Add("first"));
        scene.Bridge.reigstExitCb(() => exits.Add("second"));

        scene.Send("halyardExitGame");

        Assert.Equal(["second"], exits);
        Assert.Equal(2, scene.Logged("==halyardExitGame=="));
    }
}
