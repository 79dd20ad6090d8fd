using Klondike.Runtime.Graphics;
using Klondike.Runtime.Logging;
using Klondike.Runtime.Platform;
using Klondike.Runtime.Testing;
using Klondike.Runtime.World;

namespace Klondike.Runtime.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();

    public void Dispose() => _driver.Dispose();

    private IReadOnlyList<string> Opened => ((RecordingAddressOpener)_driver.Runtime.Options.AddressOpener!).Opened;

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.klondike", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("--help", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("relative/page", false)]
    public void OpenUrl_HandsOnlyWebAddressesToTheOpener(string address, bool opened)
    {
        Assert.Equal(opened, _driver.Runtime.Application.OpenUrl(address));

        Assert.Equal(opened ? [address] : [], Opened);
        Assert.Equal(opened ? 0 : 1, _driver.Runtime.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void XdgOpener_PassesTheAddressAsOneArgumentWithoutAShell()
    {
        var startInfo = XdgAddressOpener.CreateStartInfo("https://example.com/a b;rm -rf ~");

        Assert.Equal("xdg-open", startInfo.FileName);
        Assert.False(startInfo.UseShellExecute);
        Assert.Equal(["https://example.com/a b;rm -rf ~"], startInfo.ArgumentList);
    }

    [Fact]
    public void Quit_IsReportedToTheWindow()
    {
        Assert.False(_driver.Runtime.QuitRequested);
        _driver.Runtime.Application.Quit();
        Assert.True(_driver.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData(Log.MaxFileBytes + 1, true)]
    [InlineData(Log.MaxFileBytes, false)]
    public void Log_MovesALargeLogAsideAtStartUp(long size, bool movedAside)
    {
        var path = Path.Combine(_driver.DataFolder, Log.FileName);
        File.WriteAllBytes(path, new byte[size]);

        using var restarted = _driver.Restart();
        restarted.Runtime.Log.Info("fresh");

        Assert.Equal(movedAside, File.Exists(path + ".1"));
        Assert.Equal(movedAside, new FileInfo(path).Length < 1000);
    }

    [Fact]
    public void Log_WritesEachLineToTheLogFileAndKeepsIt()
    {
        _driver.Runtime.Log.Info("GameData.CARD_WIDTH: 0.9");
        _driver.Runtime.Log.Error("broken");

        var lines = File.ReadAllLines(Path.Combine(_driver.DataFolder, Log.FileName));

        Assert.Equal(2, lines.Length);
        Assert.EndsWith("INFO GameData.CARD_WIDTH: 0.9", lines[0]);
        Assert.EndsWith("ERROR broken", lines[1]);
        Assert.Equal(new LogEntry(LogLevel.Info, "GameData.CARD_WIDTH: 0.9"), _driver.Runtime.Log.Entries[0]);
    }

    [Fact]
    public void Resources_LoadByPathAndByFolder()
    {
        var resources = _driver.Runtime.Resources;
        var play = Fixtures.Sprite("play", 10, 10);
        var back = Fixtures.Sprite("back", 10, 10);
        var template = _driver.Runtime.CreateTemplate("Card");
        var renderer = template.AddComponent<SpriteRenderer>();
        resources.Register("Sprites/EN/Play", play);
        resources.Register("Sprites/EN/Menu/Back", back);
        resources.Register("Sprites/CN/Play", Fixtures.Sprite("play-cn", 10, 10));
        resources.Register("Prefabs/Card", template);

        Assert.Same(play, resources.Load<Sprite>("Sprites/EN/Play"));
        Assert.Same(template, resources.Load<GameObject>("/Prefabs/Card"));
        Assert.Same(renderer, resources.Load<SpriteRenderer>("Prefabs/Card"));
        Assert.Null(resources.Load<Sprite>("Prefabs/Card"));
        Assert.Null(resources.Load<Sprite>("Sprites/EN/Missing"));
        Assert.Equal([play, back], resources.LoadAll<Sprite>("Sprites/EN"));
    }
}
