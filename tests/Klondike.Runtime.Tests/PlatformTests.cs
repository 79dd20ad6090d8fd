/*
 * Exercises the runtime's contact with the system around it: opening web addresses, finding the
 * xdg opener on PATH, quitting, the log file in the data folder, and loading registered resources.
 * Tests of the running game go through the shared _driver, which xUnit creates anew for each case
 * and disposes afterwards. The opener tests work on XdgAddressOpener directly, with programs
 * planted in a temporary folder tree, and start no process.
 */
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

    /// <summary>
    /// The cast holds as long as the driver puts a RecordingAddressOpener into its options; it
    /// notes addresses, so the tests can see what would have been opened.
    /// </summary>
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

        // A refused address must not reach the opener and leaves one warning. An accepted one is
        // passed on unchanged and leaves none.
        Assert.Equal(opened ? [address] : [], Opened);
        Assert.Equal(opened ? 0 : 1, _driver.Runtime.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void XdgOpener_PassesTheAddressAsOneArgumentWithoutAShell()
    {
        using var folders = new FolderTree();
        var system = folders.Program("system", XdgAddressOpener.ProgramName, executable: true);
        // The space and the semicolon would split this address into several words and commands if
        // a shell read it, so they show whether it stays whole.
        var startInfo = XdgAddressOpener.Find(folders.Path("system"))!.CreateStartInfo("https://example.com/a b;rm -rf ~");

        Assert.Equal(system, startInfo.FileName);
        Assert.False(startInfo.UseShellExecute);
        Assert.Equal(["https://example.com/a b;rm -rf ~"], startInfo.ArgumentList);
    }

    /// <summary>PATH as folder names under one temporary root; "relative" is written relative to the current folder.</summary>
    public static TheoryData<string, string?> SearchPaths => new()
    {
        { "system", "system" },
        { "empty:system", "system" },
        { "first:system", "first" },
        { "plain:system", "system" },
        { "relative:system", "system" },
        { ":system", "system" },
        { "relative:plain", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(SearchPaths))]
    public void XdgOpener_IsTheFirstExecutableOnAnAbsoluteFolderOfPath(string entries, string? found)
    {
        using var folders = new FolderTree();
        folders.Program("system", XdgAddressOpener.ProgramName, executable: true);
        folders.Program("first", XdgAddressOpener.ProgramName, executable: true);
        folders.Program("plain", XdgAddressOpener.ProgramName, executable: false);
        Directory.CreateDirectory(folders.Path("empty"));
        // A relative entry names a folder only from where the game was started, so it is never searched.
        folders.Program("relative", XdgAddressOpener.ProgramName, executable: true);
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, folders.Path("relative"));
        // Turns the short names into a real PATH value. An empty entry stays empty and "relative"
        // becomes a path from the current folder, while the other names become absolute. For
        // "plain:system" the result is two absolute folders, and the first is passed over because
        // its program is not executable.
        var path = string.Join(':', entries.Split(':').Select(e => e switch { "" => "", "relative" => relative, _ => folders.Path(e) }));

        var opener = XdgAddressOpener.Find(path);

        Assert.Equal(found is null ? null : Path.Combine(folders.Path(found), XdgAddressOpener.ProgramName), opener?.Program);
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
        // The limit itself is still allowed: one byte more moves the file aside at start, while a
        // file of exactly MaxFileBytes stays.
        File.WriteAllBytes(path, new byte[size]);

        using var restarted = _driver.Restart();
        // Writing a line makes sure there is a current file to measure. After a move it holds
        // little more than this line; without one the line is added to the large file, whose
        // length then stays above 1000.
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
        // The entry in memory holds the bare message and the level, without the prefix that the
        // file line has.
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
        // A leading slash makes no difference to the lookup.
        Assert.Same(template, resources.Load<GameObject>("/Prefabs/Card"));
        // Asking for a component type finds it on the registered template and gives that same
        // instance. Asking for a Sprite at this path gives null, because a SpriteRenderer is not
        // itself a Sprite.
        Assert.Same(renderer, resources.Load<SpriteRenderer>("Prefabs/Card"));
        Assert.Null(resources.Load<Sprite>("Prefabs/Card"));
        Assert.Null(resources.Load<Sprite>("Sprites/EN/Missing"));
        // The folder search goes down into Menu and leaves out the CN sprite. The result follows
        // the order of registration: sorted by path, Menu/Back would come before Play.
        Assert.Equal([play, back], resources.LoadAll<Sprite>("Sprites/EN"));
    }
}
