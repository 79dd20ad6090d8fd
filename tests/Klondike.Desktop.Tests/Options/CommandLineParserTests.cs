/*
 * Checks the command-line parser together with the option table that drives it and the help text
 * written from that table. A parse ends in one of three ways, and the tests check the other two
 * are absent: options to run with, a request such as help or version, or an error message. Tables
 * of example command lines cover these outcomes, while further tests walk CommandLineOptions.All,
 * so they also cover options added later. The last test parses with an extended table to show that
 * parser and help follow the table they are given.
 */
using Klondike.Desktop.Options;

namespace Klondike.Desktop.Tests.Options;

public class CommandLineParserTests
{
    /// <summary>
    /// Each row holds the arguments, a function that reads the settings of interest, and the
    /// expected value. Rows without arguments pin the defaults, and a repeated option takes its
    /// last value, so two widths, 500 then 600, give 600. The results are compared as boxed
    /// objects, and tuples are equal only when their element types match, hence the casts such as
    /// (int?)90 inside a tuple. A nullable on its own boxes to its plain value, so 90 suffices
    /// there.
    /// </summary>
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
        { ["--screenshot", "/tmp/shot.png", "--frames", "90"], o => (o.Frames, o.ScreenshotPath), ((int?)90, "/tmp/shot.png") },
        { ["--window", "540x960"], o => o.WindowSize, (540, 960) },
        { ["--window", "800X600"], o => o.WindowSize, (800, 600) },
        { ["--fullscreen"], o => o.Fullscreen, true },
        { ["--frame-stats", "--redraw-always"], o => (o.FrameStats, o.RedrawAlways), (true, true) },
        { ["--paint-covered"], o => (o.PaintCovered, o.RedrawAlways), (true, false) },
        { [], o => o.Game.Verbose, false },
        { ["--verbose"], o => o.Game.Verbose, true },
        { ["--width", "4096", "--height", "4096"], o => (o.Game.ScreenWidth, o.Game.ScreenHeight), (4096, 4096) },
        { ["--window", "8192x8192"], o => o.WindowSize, (8192, 8192) },
        { ["--data-dir", "/var/tmp/klondike-data"], o => o.Game.DataFolder, "/var/tmp/klondike-data" },
        { ["--data-dir", "saves"], o => o.Game.DataFolder, Path.GetFullPath("saves") },
        { ["--data-dir=--odd"], o => o.Game.DataFolder, Path.GetFullPath("--odd") },
        { ["--data-dir", "-"], o => o.Game.DataFolder, Path.GetFullPath("-") },
        { ["--export-icon", "/tmp/icon.png"], o => o.ExportIconPath, "/tmp/icon.png" },
        { ["--width", "500", "--width", "600"], o => o.Game.ScreenWidth, 600 },
        { [], o => (o.Game.HasMore, o.Game.IsApplication, o.Game.HasInsertSeconds, o.Game.StartAdTime, o.Game.AdType, o.Game.HostLanguageType), (false, false, true, 0, 0, 2) },
        { ["--has-more", "--app-store-build", "--no-periodic-insert"], o => (o.Game.HasMore, o.Game.IsApplication, o.Game.HasInsertSeconds), (true, true, false) },
        { ["--start-ad-time", "3", "--ad-type=2", "--host-language", "1"], o => (o.Game.StartAdTime, o.Game.AdType, o.Game.HostLanguageType), (3, 2, 1) },
        { ["--store-url", "https://example.org/app?id="], o => o.Game.StoreAddress, "https://example.org/app?id=" },
        { ["--more-url", "http://example.org/more"], o => o.Game.MoreGamesAddress, "http://example.org/more" },
        { ["--privacy-url", "https://example.org/privacy"], o => o.Game.PrivacyPolicyAddress, "https://example.org/privacy" },
        { ["--package-id", "org.example.solitaire_2"], o => o.Game.PackageIdentifier, "org.example.solitaire_2" },
        { [], o => o.Game.TestKeys, false },
        { ["--test-keys"], o => o.Game.TestKeys, true },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Parse_AcceptsOptions(string[] args, Func<DesktopOptions, object?> read, object? expected)
    {
        var result = CommandLineParser.Parse(args);

        // Checked before the options, so a rejected row fails by showing the parser's message.
        Assert.Null(result.Error);
        Assert.Equal(OptionRequest.None, result.Request);
        Assert.NotNull(result.Options);
        Assert.Equal(expected, read(result.Options));
    }

    /// <summary>A row added to the table without a case above would go untried.</summary>
    [Fact]
    public void Accepted_TriesEveryOptionThatSetsSomething()
    {
        // Cutting at '=' makes "--width=600" count as "--width". Plain values such as "90" land in
        // the set too, but do no harm as they match no option name.
        var tried = Accepted.SelectMany(row => (string[])row[0]).Select(arg => arg.Split('=')[0]).ToHashSet();

        // Options that stand for a request are left out because they yield no settings to read;
        // the request test below tries those.
        var untried = CommandLineOptions.All.Where(o => o.Request == OptionRequest.None && !tried.Contains(o.Name)).Select(o => o.Name);

        Assert.Empty(untried);
    }

    /// <summary>Each bad command line, and a word its error must name so the player can tell what to mend.</summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("stray", "stray")]
    [InlineData("-x", "-x")]
    [InlineData("--width", "--width")]
    [InlineData("--width", "--width", "abc")]
    [InlineData("--width", "--width", "-5")]
    [InlineData("50", "--width", "50")]
    [InlineData("1e3", "--height", "1e3")]
    [InlineData("US", "--market", "US")]
    [InlineData("0", "--frames", "0")]
    [InlineData("many", "--frames", "many")]
    [InlineData("540", "--window", "540")]
    [InlineData("540x", "--window", "540x")]
    [InlineData("10x10", "--window", "10x10")]
    [InlineData("16384x16384", "--window", "16384x16384")]
    [InlineData("8193x600", "--window", "8193x600")]
    [InlineData("4097", "--width", "4097")]
    [InlineData("8192", "--height", "8192")]
    [InlineData("--verbose", "--verbose=yes")]
    [InlineData("--data-dir", "--data-dir", " ")]
    [InlineData("--data-dir", "--data-dir=")]
    [InlineData("--fullscreen", "--fullscreen=yes")]
    [InlineData("--test-keys", "--test-keys=1")]
    [InlineData("--frames", "--screenshot", "shot.png")]
    [InlineData("4", "--ad-type", "4")]
    [InlineData("0", "--host-language", "0")]
    [InlineData("-1", "--start-ad-time", "-1")]
    [InlineData("file:///etc/passwd", "--store-url", "file:///etc/passwd")]
    [InlineData("javascript:alert(1)", "--more-url", "javascript:alert(1)")]
    [InlineData("example.org/privacy", "--privacy-url", "example.org/privacy")]
    [InlineData("com.game&x=1", "--package-id", "com.game&x=1")]
    [InlineData("../evil", "--package-id", "../evil")]
    [InlineData("--has-more", "--has-more=yes")]
    [InlineData("--fullscreen", "--data-dir", "--fullscreen")]
    [InlineData("--frames", "--screenshot", "--frames", "10")]
    [InlineData("-h", "--market", "-h")]
    [InlineData("--width", "--export-icon", "--width", "300")]
    public void Parse_RejectsBadCommandLines(string named, params string[] args)
    {
        // The first string of a row is the word to look for and the rest form the command line.
        // Several rows sit just past a limit whose last good value is in the Accepted table: 4097
        // against 4096 for the width, 8193 against 8192 for the window.
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        Assert.Equal(OptionRequest.None, result.Request);
        Assert.NotNull(result.Error);
        // The word need not occur in the arguments: "--screenshot shot.png" on its own must name
        // --frames, the option it depends on. For a bad value it is usually the value itself, such
        // as 50 for the width.
        Assert.Contains(named, result.Error);
    }

    /// <summary>
    /// Without this rule a forgotten value would swallow the next option: "--data-dir --fullscreen"
    /// would name a folder and lose the full screen.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "--fullscreen")]
    [InlineData("--screenshot", "--frame-stats")]
    [InlineData("--package-id", "--help")]
    public void Parse_NeverTakesAnOptionAsAValue(params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        // Holds even when the word in the value's place is --help: the missing value is reported
        // and no help is requested.
        Assert.Equal(OptionRequest.None, result.Request);
        // The whole message is pinned because it tells the player the way out, the '=' form, which
        // the Accepted table tries with "--data-dir=--odd". A lone "-" is not an option and passes
        // as a value there.
        Assert.Equal($"{args[0]} needs a value, not the option '{args[1]}' (write {args[0]}=VALUE for a value that starts with '-')", result.Error);
    }

    /// <summary>
    /// The first request ends the matter. In "--width 540 --version --bogus" the unknown option
    /// after it raises no error, "--screenshot=x.png --help" is not blamed for lacking --frames,
    /// and "--help --version" gives help.
    /// </summary>
    [Theory]
    [InlineData(OptionRequest.Help, "--help")]
    [InlineData(OptionRequest.Help, "-h")]
    [InlineData(OptionRequest.Help, "--frames", "10", "--help")]
    [InlineData(OptionRequest.Help, "--screenshot=x.png", "--help")]
    [InlineData(OptionRequest.Version, "--version")]
    [InlineData(OptionRequest.Version, "--width", "540", "--version", "--bogus")]
    [InlineData(OptionRequest.Help, "--help", "--version")]
    public void Parse_RequestWinsOverWhatFollowsAndWhatIsMissing(OptionRequest request, params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Equal(request, result.Request);
        Assert.Null(result.Options);
        Assert.Null(result.Error);
    }

    [Fact]
    public void Table_NamesEachOptionOnceAndRequiresOnlyOptionsItHas()
    {
        // Names and aliases go into one list, so an alias that equals another option's name is
        // caught as well.
        var spellings = CommandLineOptions.All.SelectMany(o => o.Alias is { } alias ? [o.Name, alias] : new[] { o.Name }).ToList();

        Assert.Equal(spellings.Count, spellings.Distinct().Count());
        Assert.All(CommandLineOptions.All, o => Assert.StartsWith("--", o.Name));
        // A spelling that failed this test could be taken as the value of the option before it.
        Assert.All(spellings, s => Assert.True(CommandLineParser.LooksLikeOption(s), s));
        // A required option must be in the table and take a value; a misspelt name in Requires
        // would otherwise ask the player for an option that does not exist.
        Assert.All(CommandLineOptions.All.Where(o => o.Requires is not null),
            o => Assert.Contains(CommandLineOptions.All, other => other.Name == o.Requires && other.TakesValue));
    }

    [Fact]
    public void Help_ListsEveryOptionOnceWithItsValueAndHelp()
    {
        var lines = OptionHelp.Text.Split('\n');

        foreach (var option in CommandLineOptions.All)
        {
            var usage = option.Name + (option.ValueName is { } value ? " " + value : "");
            // Single fails on no match as well as on two. The space or comma after the usage keeps
            // an option from also matching a line whose longer name merely begins the same way.
            var line = Assert.Single(lines, l => l.StartsWith("  " + usage + " ", StringComparison.Ordinal)
                || l.StartsWith("  " + usage + ",", StringComparison.Ordinal));
            // Help text may run over several lines, and just its first stands on the line with the
            // option's name.
            Assert.EndsWith(option.Help.Split('\n')[0], line);
        }
        Assert.StartsWith("Usage: klondike [options]", OptionHelp.Text);
    }

    /// <summary>An option added as one row is parsed, checked and listed in the help with nothing else to change.</summary>
    [Fact]
    public void NewRow_IsParsedCheckedAndListed()
    {
        // The row goes into a local copy, so the shared table stays as it is for other tests.
        // Multiplying by 100 shows that the row's own setter ran: 3 must arrive as 300, not as 3.
        CommandLineOption[] table =
        [
            .. CommandLineOptions.All,
            CommandLineOption.Valued("--deal-count", "N", OptionValue.Count(1, 9), "deal N games",
                (o, v) => o with { Frames = v * 100 }),
        ];

        Assert.Equal(300, CommandLineParser.Parse(["--deal-count", "3"], table).Options?.Frames);
        // The message is built from the row's name and its range of 1 to 9, without any wording
        // supplied by the row.
        Assert.Equal("--deal-count must be a whole number from 1 to 9, not '12'", CommandLineParser.Parse(["--deal-count", "12"], table).Error);
        // The added line break lets the row match even when it is the last line of the help and
        // has none after it.
        Assert.Contains("  --deal-count N       deal N games\n", OptionHelp.Write(table) + "\n");
        // Without the table argument the parser uses the standard options, where the new row must
        // be unknown.
        Assert.Equal("unknown option: --deal-count", CommandLineParser.Parse(["--deal-count", "3"]).Error);
    }
}
