using System.Diagnostics;

namespace Klondike.Desktop.Tests.Running;

/// <summary>The built game started where it cannot or may not run: it says why and exits, never crashes or writes.</summary>
public class StartUpFaultTests
{
    private const string FakeDisplay = ":4242";

    public static TheoryData<string, Func<TempFolder, string[]>, Dictionary<string, string?>, string> Refusals => new()
    {
        { "data folder on a regular file", f => ["--data-dir", File(f["file"])], new() { ["DISPLAY"] = FakeDisplay }, "cannot be made" },
        { "data folder under a regular file", f => ["--data-dir", Path.Combine(File(f["file"]), "data")], new() { ["DISPLAY"] = FakeDisplay }, "cannot be made" },
        { "no display", f => ["--data-dir", f["data"]], new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "no display" },
        { "empty display", f => ["--data-dir", f["data"]], new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = null }, "no display" },
        { "neither HOME nor XDG_DATA_HOME", _ => [], new() { ["DISPLAY"] = FakeDisplay, ["HOME"] = null, ["XDG_DATA_HOME"] = null }, "no data folder" },
        { "relative HOME and XDG_DATA_HOME", _ => [], new() { ["DISPLAY"] = FakeDisplay, ["HOME"] = "home", ["XDG_DATA_HOME"] = "data" }, "no data folder" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Game_WhereItCannotStart_SaysWhyAndExitsWithTwoBeforeAnyWindow(
        string kind, Func<TempFolder, string[]> args, Dictionary<string, string?> environment, string said)
    {
        using var folder = new TempFolder("klondike-refuse-");
        var arguments = args(folder);
        var before = Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories);

        var outcome = Run(arguments, environment, redirection: "");

        Assert.True(outcome.ExitCode == Program.CannotStart, $"{kind}\n{outcome}");
        Assert.Contains(said, outcome.Errors);
        Assert.DoesNotContain("Unhandled", outcome.Errors);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// A display that is named but cannot take the window (no X server there, or one without GLX): the game says
    /// so and ends, where the window library, left to find out, ended it with a call through a null pointer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Game_OnADisplayNoServerAnswers_SaysSoAndExitsWithOne(bool icon)
    {
        using var folder = new TempFolder("klondike-nox-");
        string[] args = icon ? ["--export-icon", folder["icon.png"]] : ["--frames", "30", "--data-dir", folder["data"]];

        var outcome = Run(args, new() { ["DISPLAY"] = FakeDisplay, ["WAYLAND_DISPLAY"] = null }, redirection: "");

        Assert.True(outcome.ExitCode == 1, outcome.ToString());
        Assert.Contains($"Could not open a window: the window library cannot start (X11: Failed to open display {FakeDisplay}).", outcome.Errors);
        Assert.False(System.IO.File.Exists(folder["icon.png"]));
    }

    [WindowFact]
    public void Game_OnADisplayWithoutOpenGl_SaysSoAndExitsWithOne()
    {
        using var folder = new TempFolder("klondike-noglx-");

        var outcome = Run(["--frames", "30", "--data-dir", folder["data"]], [], redirection: "", server: "-extension GLX");

        Assert.True(outcome.ExitCode == 1, outcome.ToString());
        Assert.Contains("Could not open a window: the X display cannot draw with OpenGL (it has no GLX).", outcome.Errors);
    }

    [WindowFact]
    public void Game_SecondCopyOnTheSameFolder_StepsAsideWithoutWriting()
    {
        using var folder = new TempFolder("klondike-two-");
        var data = folder["data"];
        using var first = DisplayRun.Start(RepositoryPaths.GameAssembly, "--frame-stats", "--data-dir", data);
        Assert.NotNull(first.WaitForLine(l => l.StartsWith("frame 1:", StringComparison.Ordinal), DisplayRun.Timeout));
        var files = Snapshot(data);

        var second = DisplayRun.Assembly(RepositoryPaths.GameAssembly, "--frames", "30", "--data-dir", data);

        Assert.True(second.ExitCode == Program.AlreadyRunning, second.ToString());
        Assert.Contains("another copy of the game is running", second.Errors);
        Assert.Equal("", second.Output);
        Assert.Equal(files, Snapshot(data));
    }

    /// <summary>How a launcher may leave the console: closed, or on a disk that takes nothing more.</summary>
    [WindowTheory]
    [InlineData(">&-")]
    [InlineData(">&- 2>&-")]
    [InlineData(">/dev/full 2>/dev/full")]
    public void Game_WithAConsoleItCannotWrite_PlaysAndSavesAsUsual(string redirection)
    {
        using var folder = new TempFolder("klondike-console-");
        var data = folder["data"];

        var outcome = Run(["--frames", "60", "--verbose", "--data-dir", data], [], redirection);

        Assert.True(outcome.ExitCode == 0, outcome.ToString());
        var store = System.IO.File.ReadAllText(Path.Combine(data, "prefs.json"));
        Assert.Contains("\"GAME_MODE\": 1", store);
        Assert.DoesNotContain("frame", store);
        Assert.DoesNotContain("frame", System.IO.File.ReadAllText(Path.Combine(data, DataFolderLockName)));
        Assert.Contains("INFO", System.IO.File.ReadAllText(Path.Combine(data, "klondike.log")));
    }

    private const string DataFolderLockName = "klondike.lock";

    private static string File(string path)
    {
        System.IO.File.WriteAllText(path, "not a folder");
        return path;
    }

    /// <summary>Every file of the folder with its size and last write, to show that nothing was written.</summary>
    private static string[] Snapshot(string folder) =>
        [.. Directory.GetFiles(folder).Order().Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {System.IO.File.GetLastWriteTimeUtc(f):O}")];

    /// <summary>
    /// Runs the game with changes to its environment (null removes a variable) and its console redirected as a
    /// shell's <paramref name="redirection"/> says; the streams it takes away are not read. Runs on a display of its
    /// own (through xvfb-run, its X server started with <paramref name="server"/>'s options) unless the environment
    /// given sets DISPLAY.
    /// </summary>
    private static ProcessOutcome Run(string[] args, Dictionary<string, string?> environment, string redirection, string server = "")
    {
        var readOutput = !redirection.Contains('>');
        var readErrors = !redirection.Contains("2>");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var onDisplay = !environment.ContainsKey("DISPLAY");
        string[] command = ["/bin/sh", "-c", $"exec \"$@\" {redirection}", "sh", dotnet, RepositoryPaths.GameAssembly, .. args];
        if (onDisplay)
        {
            command = [.. DisplayRun.XvfbRun, "-s", $"-screen 0 640x480x24 {server}", .. command];
        }
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = readOutput, RedirectStandardError = readErrors };
        foreach (var arg in command[1..])
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        using var process = Process.Start(start)!;
        var output = readOutput ? process.StandardOutput.ReadToEndAsync() : Task.FromResult("");
        var errors = readErrors ? process.StandardError.ReadToEndAsync() : Task.FromResult("");
        if (!process.WaitForExit(DisplayRun.Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {DisplayRun.Timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        return new ProcessOutcome(process.ExitCode, output.Result, errors.Result);
    }
}
