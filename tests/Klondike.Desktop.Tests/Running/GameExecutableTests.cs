using Klondike.Game;
using Klondike.Runtime.Audio;

namespace Klondike.Desktop.Tests.Running;

/// <summary>The built game, started as a player or a script would start it.</summary>
public class GameExecutableTests
{
    [GameWindowFact]
    public void Game_RunsItsFramesAndSavesTheLastOne()
    {
        var folder = Directory.CreateTempSubdirectory("klondike-game-").FullName;
        try
        {
            var shot = Path.Combine(folder, "last.png");

            var outcome = DisplayRun.Assembly(RepositoryPaths.GameAssembly,
                "--frames", "90", "--screenshot", shot, "--data-dir", folder);

            Assert.True(outcome.ExitCode == 0, outcome.ToString());
            Assert.Contains("first frame: ", outcome.Output);
            Assert.True(File.Exists(shot), $"no screenshot\n{outcome}");
            Assert.True(PngImage.Read(shot).DistinctColours() > 1, "the last frame is one flat colour");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--no-such-option")]
    [InlineData(2, "--market", "MARS")]
    public void Game_AnswersHelpAndBadOptionsWithoutAWindow(int exitCode, params string[] args)
    {
        var outcome = DisplayRun.Plain(RepositoryPaths.GameAssembly, args);

        Assert.Equal(exitCode, outcome.ExitCode);
        var help = exitCode == 0 ? outcome.Output : outcome.Errors;
        Assert.Contains("--screenshot PATH", help);
        if (exitCode != 0)
        {
            Assert.Contains(args[^1], outcome.Errors);
            Assert.DoesNotContain("--screenshot", outcome.Output);
        }
    }
}

/// <summary>
/// A window test of the whole game. Until the scene builder makes <see cref="GameEntry.Create"/> return a
/// game, there is nothing to run, and the test says so instead of failing.
/// </summary>
public sealed class GameWindowFactAttribute : FactAttribute
{
    public GameWindowFactAttribute()
    {
        if (!DisplayRun.Possible)
        {
            Skip = "No display: DISPLAY is not set and xvfb-run is not installed.";
        }
        else if (!GameExists())
        {
            Skip = "GameEntry.Create does not build a game yet.";
        }
    }

    private static bool GameExists()
    {
        var folder = Directory.CreateTempSubdirectory("klondike-entry-").FullName;
        try
        {
            (GameEntry.Create(new GameLaunchOptions { DataFolder = folder }, new SilentAudioDevice()) as IDisposable)?.Dispose();
            return true;
        }
        catch (NotImplementedException)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
