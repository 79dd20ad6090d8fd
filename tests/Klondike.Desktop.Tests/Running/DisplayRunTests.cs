/*
 * Runs the probe's "screen" command, which prints its display variables, once through
 * DisplayRun.Assembly and once through DisplayRun.Plain, and compares what each hands to the
 * program.
 */
namespace Klondike.Desktop.Tests.Running;

/// <summary>A window test never reaches the screen the tests were started from.</summary>
public class DisplayRunTests
{
    [WindowFact]
    public void StartedProgram_GetsAVirtualScreenOfItsOwn()
    {
        var outcome = DisplayRun.Assembly(RepositoryPaths.ProbeAssembly, "screen");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var lines = outcome.Output.Split('\n', StringSplitOptions.TrimEntries);
        var display = Assert.Single(lines, l => l.StartsWith("DISPLAY=", StringComparison.Ordinal))["DISPLAY=".Length..];
        Assert.StartsWith(":", display);
        // A display equal to the one in the test's own environment would open windows on the
        // user's screen.
        Assert.NotEqual(Environment.GetEnvironmentVariable("DISPLAY"), display);
        // Matches a whole line, so the variable must be empty.
        Assert.Contains("WAYLAND_DISPLAY=", lines);
    }

    [Fact]
    public void ProgramThatNeedsNoScreen_IsGivenNone()
    {
        var outcome = DisplayRun.Plain(RepositoryPaths.ProbeAssembly, "screen");

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var lines = outcome.Output.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Contains("DISPLAY=", lines);
        Assert.Contains("WAYLAND_DISPLAY=", lines);
    }
}
