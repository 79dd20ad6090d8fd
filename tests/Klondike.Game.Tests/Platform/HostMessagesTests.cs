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

    [Theory]
    [InlineData("ADManager", "exitGame")]
    [InlineData("ADManager", "OnVideoComplete")]
    [InlineData("ADManager", "showInsert")]
    [InlineData("Canvas", "onVideoComplete")]
    [InlineData("ADManager\nforged line", "onVideoComplete")]
    public void Send_IgnoresUnknownNamesWithOneWarning(string objectName, string operation)
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        scene.Host.Clear();

        Assert.False(HostMessages.Send(scene.Runtime, objectName, operation));

        Assert.Empty(scene.Host.Calls);
        var warning = Assert.Single(scene.Runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.DoesNotContain('\n', warning.Message);
    }

    [Fact]
    public void HalyardExitGame_RunsTheLatestRegisteredExit()
    {
        using var scene = PlatformScene.Create("EN").Start();
        var exits = new List<string>();
        Assert.True(scene.Send("halyardExitGame"));
        scene.Bridge.reigstExitCb(() => exits.Add("first"));
        scene.Bridge.reigstExitCb(() => exits.Add("second"));

        scene.Send("halyardExitGame");

        Assert.Equal(["second"], exits);
        Assert.Equal(2, scene.Logged("==halyardExitGame=="));
    }

    [Fact]
    public void FailingHost_IsLoggedAndTheGameGoesOn()
    {
        using var scene = PlatformScene.Create("CN", 1).Start();
        scene.Bridge.Host = new FailingHost();

        scene.Bridge.showInsert();

        Assert.Contains(scene.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("showInsert"));
        Assert.Equal(60f, scene.Bridge.insertTimeCount);
    }

    private sealed class FailingHost : IGameHost
    {
        public void showBanner() => Fail();
        public void showInsert() => Fail();
        public void FullScreenVideo() => Fail();
        public void showNative(int x, int y, int size) => Fail();
        public void hideNative() => Fail();
        public void showVideo() => Fail();
        public void yszc() => Fail();
        public void more() => Fail();
        public void slts(int age, string content) => Fail();
        public void exitGame() => Fail();
        public void androidToast(string text) => Fail();
        public void onEvent(string name) => Fail();
        public void enterBrindleGameCenter() => Fail();
        public int getGGtype() => 3;
        public int getLanguageType() => 2;

        private static void Fail() => throw new InvalidOperationException("The host has no such method.");
    }
}
