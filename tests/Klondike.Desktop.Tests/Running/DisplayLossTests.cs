/*
 * Starts a private Xvfb server, runs the render probe on it, and kills the server once the first
 * frame has been drawn. The probe must then end by itself with exit code 1, having printed its
 * usual ending line and the display-loss notice. The test owns the server and stops it in every
 * outcome.
 */
using System.Diagnostics;
using System.Globalization;

namespace Klondike.Desktop.Tests.Running;

/// <summary>The X server goes away under a running game: the game is ended as a closed window ends it, so it keeps what it must.</summary>
public class DisplayLossTests
{
    [WindowFact]
    public void Window_WhoseDisplayGoesAway_EndsTheGameBeforeTheProcessEnds()
    {
        using var folder = new TempFolder("klondike-xloss-");
        // The server picks a free display and, once it takes connections, prints its number.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Keeps the error pipe drained; a full pipe would block the server.
        _ = server.StandardError.ReadToEndAsync();
        try
        {
            // Descriptor 1 is standard output, so the display number arrives here. The wait is
            // bounded in case the server never comes up.
            var number = server.StandardOutput.ReadLineAsync().WaitAsync(DisplayRun.Timeout).GetAwaiter().GetResult();
            Assert.True(int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _), $"Xvfb gave no display: {number}");
            var display = ":" + number;
            // Uses the dotnet host named by the environment, or the one on the path when the
            // variable is unset or empty.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet",
                [RepositoryPaths.ProbeAssembly, "render", "--window", "270x480", "--data-dir", folder.Path])
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = display;
            // Leaves the X display as the only one named, so that killing the server really takes
            // the window's screen away.
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var probe = new RunningProgram(start);
            // The server must not die before this line, or the test would cover a failed start and
            // not a loss in mid-game.
            var drawn = probe.WaitForLine(l => l.StartsWith("first game frame", StringComparison.Ordinal), DisplayRun.Timeout);
            Assert.True(drawn is not null, string.Join('\n', probe.Seen));

            server.Kill();
            var outcome = probe.WaitForExit(DisplayRun.Timeout);

            Assert.True(outcome.ExitCode == 1, outcome.ToString());
            // Shows that the normal ending ran even though the exit code reports a failure.
            Assert.Contains(RenderProbe.EndedLine, outcome.Output.Split('\n'));
            Assert.Contains(Klondike.Desktop.Window.DisplayLoss.Notice, outcome.Errors);
        }
        finally
        {
            // Reached with the server still running when an earlier step failed.
            if (!server.HasExited)
            {
                server.Kill();
            }
            server.WaitForExit();
        }
    }
}
