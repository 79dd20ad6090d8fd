/*
 * Starts the built game as a separate process and checks what a user sees of it: the saved
 * screenshot, the log and console, the version, and the answers to help and bad options. Tests
 * that need a window go through DisplayRun.Assembly; the others use the Plain variants, which give
 * the program no screen. Each run that could write files gets a temporary folder.
 */
namespace Klondike.Desktop.Tests.Running;

/// <summary>The built game, started as a player or a script would start it.</summary>
public class GameExecutableTests
{
    [WindowFact]
    public void Game_RunsItsFramesAndSavesTheLastOne()
    {
        using var folder = new TempFolder("klondike-game-");
        var shot = folder["last.png"];

        var outcome = DisplayRun.Assembly(RepositoryPaths.GameAssembly,
            "--frames", "90", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.True(File.Exists(shot), $"no screenshot\n{outcome}");
        // A count of colours tells a drawn table from an empty window without tying the test to an
        // exact picture.
        Assert.True(PngImage.Read(shot).DistinctColours() > 16, "the last frame is one flat colour, or nearly");
    }

    /// <summary>
    /// The log file keeps every line; the console shows its warnings and errors only, or every line with
    /// --verbose. Nothing else is printed, not even the window's start-up times.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Game_ConsoleShowsWarningsAndErrorsOnly_UnlessVerbose(bool verbose)
    {
        using var folder = new TempFolder("klondike-console-");
        var data = folder["data"];

        var outcome = DisplayRun.Assembly(RepositoryPaths.GameAssembly,
            ["--frames", "30", "--data-dir", data, .. verbose ? new[] { "--verbose" } : []]);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var logged = File.ReadAllLines(Path.Combine(data, "klondike.log"));
        // Both facts must be in the file whether or not --verbose is given, which proves that the
        // quiet console has something to leave out.
        foreach (var fact in new[] { " INFO first frame: ", " INFO first game frame: " })
        {
            Assert.Contains(logged, line => line.Contains(fact, StringComparison.Ordinal));
        }
        // The expected console text is derived from the log itself: all of it when verbose,
        // otherwise the warnings and errors.
        var shown = logged.Where(line => verbose || line.Contains(" WARNING ", StringComparison.Ordinal)
            || line.Contains(" ERROR ", StringComparison.Ordinal));
        // Compares the lines in order, so an extra, missing or rearranged line fails. The console
        // log goes to standard error, leaving standard output empty.
        Assert.Equal(shown, outcome.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", outcome.Output);
    }

    [Fact]
    public void Game_PrintsTheVersionTheBuildStampedOnIt()
    {
        var outcome = DisplayRun.Plain(RepositoryPaths.GameAssembly, "--version");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Equal($"klondike {Klondike.Game.GameVersion.Text}", outcome.Output.Trim());
        // The version must be three numbers joined by dots, with no suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+$", Klondike.Game.GameVersion.Text);
    }

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--no-such-option")]
    [InlineData(2, "--market", "MARS")]
    [InlineData(2, "--data-dir", "--fullscreen")]
    public void Game_AnswersHelpAndBadOptionsWithoutAWindow(int exitCode, params string[] args)
    {
        using var folder = new TempFolder("klondike-options-");

        // Runs from the empty folder, so a file made under a relative path would show up there.
        var outcome = DisplayRun.PlainIn(folder.Path, RepositoryPaths.GameAssembly, args);

        Assert.Equal(exitCode, outcome.ExitCode);
        if (exitCode == 0)
        {
            Assert.Contains("--screenshot PATH", outcome.Output);
        }
        else
        {
            // In each failing case the last argument is the one to be named. "--data-dir
            // --fullscreen" is refused because an option is not accepted as a folder name.
            Assert.Contains(args[^1], outcome.Errors);
            Assert.Contains("klondike --help", outcome.Errors);
            Assert.Equal("", outcome.Output);
        }
        // Nothing was made on the way: no data folder named after an option, no log.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }
}
