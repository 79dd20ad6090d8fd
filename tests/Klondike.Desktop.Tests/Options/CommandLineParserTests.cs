using Klondike.Desktop.Options;

namespace Klondike.Desktop.Tests.Options;

public class CommandLineParserTests
{
    public static TheoryData<string[], Func<DesktopOptions, object?>, object?> Accepted => new()
    {
        { [], o => (o.Game.ScreenWidth, o.Game.ScreenHeight, o.Game.Market, o.Frames, o.WindowSize, o.Fullscreen), (720, 1280, "EN", (int?)null, ((int, int)?)null, false) },
        { ["--width", "540", "--height", "960"], o => (o.Game.ScreenWidth, o.Game.ScreenHeight), (540, 960) },
        { ["--width=600", "--height=1000"], o => (o.Game.ScreenWidth, o.Game.ScreenHeight), (600, 1000) },
        { ["--market", "cn"], o => o.Game.Market, "CN" },
        { ["--market=App"], o => o.Game.Market, "APP" },
        { ["--market", "EN"], o => o.Game.Market, "EN" },
        { ["--frames", "90"], o => o.Frames, 90 },
        { ["--frames", "90", "--screenshot", "/tmp/shot.png"], o => o.ScreenshotPath, "/tmp/shot.png" },
        { ["--window", "540x960"], o => o.WindowSize, (540, 960) },
        { ["--window", "800X600"], o => o.WindowSize, (800, 600) },
        { ["--fullscreen"], o => o.Fullscreen, true },
        { ["--frame-stats", "--redraw-always"], o => (o.FrameStats, o.RedrawAlways), (true, true) },
        { ["--data-dir", "/var/tmp/klondike-data"], o => o.Game.DataFolder, "/var/tmp/klondike-data" },
        { ["--data-dir", "saves"], o => o.Game.DataFolder, Path.GetFullPath("saves") },
        { ["--width", "500", "--width", "600"], o => o.Game.ScreenWidth, 600 },
        { [], o => (o.Game.HasMore, o.Game.IsApplication, o.Game.HasInsertSeconds, o.Game.StartAdTime, o.Game.AdType, o.Game.HostLanguageType), (false, false, true, 0, 0, 2) },
        { ["--has-more", "--app-store-build", "--no-periodic-insert"], o => (o.Game.HasMore, o.Game.IsApplication, o.Game.HasInsertSeconds), (true, true, false) },
        { ["--start-ad-time", "3", "--ad-type=2", "--host-language", "1"], o => (o.Game.StartAdTime, o.Game.AdType, o.Game.HostLanguageType), (3, 2, 1) },
        { ["--store-url", "https://example.org/app?id="], o => o.Game.StoreAddress, "https://example.org/app?id=" },
        { ["--more-url", "http://example.org/more"], o => o.Game.MoreGamesAddress, "http://example.org/more" },
        { ["--privacy-url", "https://example.org/privacy"], o => o.Game.PrivacyPolicyAddress, "https://example.org/privacy" },
        { ["--package-id", "org.example.solitaire_2"], o => o.Game.PackageIdentifier, "org.example.solitaire_2" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Parse_AcceptsOptions(string[] args, Func<DesktopOptions, object?> read, object? expected)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Error);
        Assert.False(result.ShowHelp);
        Assert.NotNull(result.Options);
        Assert.Equal(expected, read(result.Options));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--width")]
    [InlineData("--width", "abc")]
    [InlineData("--width", "-5")]
    [InlineData("--width", "50")]
    [InlineData("--height", "1e3")]
    [InlineData("--market", "US")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--window", "540")]
    [InlineData("--window", "540x")]
    [InlineData("--window", "10x10")]
    [InlineData("--data-dir", " ")]
    [InlineData("--fullscreen=yes")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--ad-type", "4")]
    [InlineData("--host-language", "0")]
    [InlineData("--start-ad-time", "-1")]
    [InlineData("--store-url", "file:///etc/passwd")]
    [InlineData("--more-url", "javascript:alert(1)")]
    [InlineData("--privacy-url", "example.org/privacy")]
    [InlineData("--package-id", "com.game&x=1")]
    [InlineData("--package-id", "../evil")]
    [InlineData("--has-more=yes")]
    public void Parse_RejectsBadCommandLines(params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        Assert.False(result.ShowHelp);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "10", "--help")]
    public void Parse_HelpWinsOverEverythingElse(params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.True(result.ShowHelp);
        Assert.Null(result.Error);
    }

    [Fact]
    public void HelpText_NamesEveryOption()
    {
        string[] options = ["--width", "--height", "--data-dir", "--market", "--frames", "--screenshot", "--window",
            "--fullscreen", "--frame-stats", "--redraw-always", "--help", "--has-more", "--app-store-build",
            "--no-periodic-insert", "--start-ad-time", "--ad-type", "--host-language", "--store-url", "--package-id",
            "--more-url", "--privacy-url"];

        Assert.All(options, option => Assert.Contains(option, CommandLineParser.HelpText));
    }
}
