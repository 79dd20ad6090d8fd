/*
 * Tests the about page, from the version it shows to the licence texts it pages through. Some
 * tests drive a whole scene by clicking from home through help to the about dialog; others call
 * AboutController.MakePages or the LicencePages steps directly. Reflow turns a text into lines of
 * limited width and Paginate cuts lines into pages. Expected values come from the repository's own
 * files, found through RepositoryFolder, so a changed version or licence needs no change here.
 */
using System.Text.RegularExpressions;
using Klondike.Game.Flow;
using Klondike.Game.Tests.Art;

namespace Klondike.Game.Tests.Flow;

public partial class AboutTests
{
    [Fact]
    public void Version_IsTheOneTheBuildSets()
    {
        var props = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "Directory.Build.props"));

        var version = VersionElement().Match(props);

        Assert.True(version.Success, "Directory.Build.props sets no <Version>.");
        Assert.Equal(version.Groups[1].Value, GameVersion.Text);
    }

    [Theory]
    [InlineData("EN", "Version {0}")]
    [InlineData("CN", "版本 {0}")]
    public void AboutPage_ShowsTheVersionInTheBuildsLanguage(string market, string format)
    {
        using var scene = GameScene.Create(options: o => o with { Market = market }).StartAtHome();
        // A domestic build's start-up logo lies over home for a while.
        scene.Driver.Seconds(Klondike.Game.Platform.ADManager.LogoSeconds);
        scene.Click("Home/Tools/Help");

        scene.Click("Help/Dialog/About");

        Assert.Equal("Home+Help+About", scene.OpenScreen());
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, GameVersion.Text),
            scene.Manager.AboutController.Version.Value);
    }

    [Fact]
    public void Pages_HoldBothLicencesWholeEachFromAPageOfItsOwn()
    {
        var game = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "LICENSE"));
        var font = File.ReadAllText(Path.Combine(RepositoryFolder.Source, "Klondike.Game", "Assets", "Fonts", "OFL.txt"));

        var pages = AboutController.MakePages(AppContext.BaseDirectory);

        // The font licence is found by its first word at the start of a page. An index above 0
        // rules out both "not found", which is -1, and a font licence with no game licence before
        // it.
        var fontStart = Array.FindIndex(pages, p => p.StartsWith(Words(font)[0], StringComparison.Ordinal));
        Assert.True(fontStart > 0);
        // Words are compared instead of raw text because reflowing moves line breaks and collapses
        // spaces; a lost, added or reordered word still shows.
        Assert.Equal(Words(game), Words(string.Join(' ', pages[..fontStart])));
        Assert.Equal(Words(font), Words(string.Join(' ', pages[fontStart..])));
        Assert.All(pages, page =>
        {
            var lines = page.Split('\n');
            Assert.InRange(lines.Length, 1, AboutController.LinesPerPage);
            Assert.NotEqual("", lines[0]);
            // A line may exceed the width only if it is a single word, which has no space to break
            // at.
            Assert.All(lines, line => Assert.True(line.Length <= AboutController.LineWidth || !line.Contains(' '), line));
        });
    }

    [Fact]
    public void PageArrows_WalkThePagesAndStopAtTheEnds()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.Click("Home/Tools/Help");
        scene.Click("Help/Dialog/About");
        var about = scene.Manager.AboutController;
        var count = about.Pages.Count;
        // The steps below need a first page, a last page and a different one before the last.
        Assert.True(count >= 3);
        Assert.Equal((false, true), (about.Previous.IsInteractable, about.Next.IsInteractable));
        Assert.Equal("1 / " + count, about.PageNumber.Value);

        // Starting at page 0, count - 1 clicks reach the last page, so the final three must change
        // nothing.
        for (var i = 0; i < count + 2; i++)
        {
            scene.Click("About/Dialog/Next");
        }

        Assert.Equal(count - 1, about.Page);
        Assert.Equal(about.Pages[^1], about.PageText.Value);
        Assert.Equal((true, false), (about.Previous.IsInteractable, about.Next.IsInteractable));
        scene.Click("About/Dialog/Previous");
        Assert.Equal(about.Pages[^2], about.PageText.Value);
        // Going back to help and opening the dialog again must start at the first page, not at the
        // one last read.
        scene.Click("About/Dialog/Back");
        scene.Click("Help/Dialog/About");
        Assert.Equal(0, about.Page);
    }

    [Fact]
    public void MissingLicenceFile_IsNamedInsteadOfItsText()
    {
        var folder = Directory.CreateTempSubdirectory("klondike-about-");

        var pages = AboutController.MakePages(folder.FullName);
        // Deleted before the assertion so that a failure leaves no folder behind. This Delete
        // works only on an empty folder, so it would also throw if MakePages had written into it.
        folder.Delete();

        Assert.Equal(["See LICENSE beside the game.", "See OFL.txt beside the game."], pages);
    }

    /// <summary>
    /// In the first case "one two" takes 7 of 9 characters and adding "three" would make 13; "three
    /// four" would be 10, so those two part as well. Single line breaks join, runs of blank lines
    /// shrink to one, blank lines at the ends vanish, and rules of dashes keep their own line.
    /// </summary>
    public static TheoryData<string, int, string[]> Flows => new()
    {
        { "one two three four", 9, ["one two", "three", "four"] },
        { "one two\nthree four\n\nfive", 30, ["one two three four", "", "five"] },
        { "\n\nhead\n\n\n\nbody\n\n", 30, ["head", "", "body"] },
        { "-----\nTITLE ONE\n-----\ntext", 30, ["-----", "TITLE ONE", "-----", "text"] },
        { "a unbreakableword b", 5, ["a", "unbreakableword", "b"] },
        { "  indented  line \r\nnext", 40, ["indented line next"] },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void Reflow_FlowsParagraphsAndKeepsRulesAndOneBlankBetween(string text, int width, string[] expected)
    {
        Assert.Equal(expected, LicencePages.Reflow(text, width));
    }

    [Fact]
    public void Paginate_CutsIntoFullPagesThatStartWithText()
    {
        string[] lines = ["a", "b", "", "c", "d", "e", "", "f"];

        // Three lines fill a page. The first takes a, b and the blank, which is dropped from its
        // end; the blank after e would open the third page and is skipped.
        Assert.Equal(["a\nb", "c\nd\ne", "f"], LicencePages.Paginate(lines, 3));
    }

    /// <summary>The words of a text; rules of dashes are decoration, cut to the page's width.</summary>
    private static string[] Words(string text) =>
        [.. text.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Where(w => w.Any(c => c != '-'))];

    /// <summary>
    /// Group 1 needs at least one character, so an empty element counts as no version.
    /// </summary>
    [GeneratedRegex("<Version>([^<]+)</Version>")]
    private static partial Regex VersionElement();
}
