/*
 * Runs the probe in a real window and judges it from outside, by its printed summary, its
 * screenshots and its exit code. One test counts drawn frames, one compares partial repainting
 * with whole repainting pixel by pixel, and one stops the program by a signal. Summary is the
 * shared pattern for the closing statistics line.
 */
using System.Text.RegularExpressions;

namespace Klondike.Desktop.Tests.Running;

/// <summary>How often a real window draws, and that drawing only what changed paints the same picture.</summary>
public partial class FrameLoopWindowTests
{
    /// <summary>
    /// The still scene draws 2 of its 20 frames; the table scene draws all 20.
    /// </summary>
    [WindowTheory]
    [InlineData("render", 20, 2)]
    [InlineData("table", 20, 20)]
    public void Window_DrawsOnlyWhatTheSceneNeeds(string scene, int frames, int drawn)
    {
        using var folder = new TempFolder("klondike-loop-");
        // A still scene: its first picture, then the forced last frame.
        var outcome = DisplayRun.Assembly(RepositoryPaths.ProbeAssembly,
            scene, "--frames", frames.ToString(), "--frame-stats", "--window", "270x480", "--data-dir", folder.Path);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var summary = Summary().Match(outcome.Output);
        Assert.True(summary.Success, outcome.ToString());
        Assert.Equal((drawn, frames), (int.Parse(summary.Groups[1].Value), int.Parse(summary.Groups[2].Value)));
    }

    [WindowTheory]
    [InlineData("--redraw-always", "360x640")]
    [InlineData("--paint-covered", "360x640")]
    [InlineData("--paint-covered", "640x360")]
    public void Window_RepaintingOnlyChangedAndUncoveredPartsEndsOnTheSamePictureAsRepaintingAllWhole(string whole, string size)
    {
        using var folder = new TempFolder("klondike-damage-");
        // Runs the table scene for a fixed 45 frames, so that both pictures show the same moment,
        // and returns the last one. Only the extra options differ between runs.
        PngImage Run(string name, params string[] extra)
        {
            var shot = folder[name];
            var outcome = DisplayRun.Assembly(RepositoryPaths.ProbeAssembly,
                ["table", "--frames", "45", "--screenshot", shot, "--window", size, "--data-dir", folder.Path, .. extra]);
            Assert.True(outcome.ExitCode == 0, outcome.ToString());
            return PngImage.Read(shot);
        }

        var partial = Run("partial.png");
        var reference = Run("whole.png", whole);

        // Counts every differing pixel, with no tolerance.
        var differing = 0;
        for (var y = 0; y < reference.Height; y++)
        {
            for (var x = 0; x < reference.Width; x++)
            {
                differing += partial[x, y] == reference[x, y] ? 0 : 1;
            }
        }
        Assert.Equal(0, differing);
        // Two blank pictures would also be equal, so the scene must hold real content.
        Assert.True(reference.DistinctColours() > 100);
    }

    [WindowTheory]
    [InlineData(RunningProgram.TerminateSignal)]
    [InlineData(RunningProgram.HangUpSignal)]
    public void Window_EndsCleanlyWhenTheProcessIsAskedToStop(int signal)
    {
        using var folder = new TempFolder("klondike-stop-");
        using var probe = DisplayRun.Start(RepositoryPaths.ProbeAssembly,
            "render", "--frame-stats", "--window", "270x480", "--data-dir", folder.Path);
        // The signal goes to the process id that the probe prints about itself.
        var pid = probe.WaitForLine(l => l.StartsWith("probe pid ", StringComparison.Ordinal), DisplayRun.Timeout);
        // Waits until the loop is drawing, so the signal interrupts a running game and not its
        // start-up.
        var drawn = probe.WaitForLine(l => l.StartsWith("first game frame", StringComparison.Ordinal), DisplayRun.Timeout);
        Assert.True(pid is not null && drawn is not null, string.Join('\n', probe.Seen));

        RunningProgram.Signal(int.Parse(pid["probe pid ".Length..]), signal);
        var outcome = probe.WaitForExit(DisplayRun.Timeout);

        // The loop ended as when the window closes: the summary is written after it.
        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        Assert.Matches(Summary(), outcome.Output);
    }

    /// <summary>
    /// Group 1 is the number of frames drawn, group 2 the number run.
    /// </summary>
    [GeneratedRegex(@"frame stats: (\d+) frames drawn of (\d+);")]
    private static partial Regex Summary();
}
