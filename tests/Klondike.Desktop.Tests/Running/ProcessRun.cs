using System.Diagnostics;
using System.Globalization;

namespace Klondike.Desktop.Tests.Running;

/// <summary>What a finished child process left behind.</summary>
public sealed record ProcessOutcome(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}

/// <summary>
/// Starts programs that need a display, always on a private Xvfb server of their own through xvfb-run: never
/// on the contributor's screen, where a test window would take the real mouse and keyboard.
/// </summary>
public static class DisplayRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>What a started program must not inherit, so that it can reach no screen but the one it is given.</summary>
    private static readonly string[] ScreenVariables = ["DISPLAY", "WAYLAND_DISPLAY", "XAUTHORITY"];

    public static bool Possible => OnPath("xvfb-run");

    /// <summary>Why no window test can run here, or null when one can.</summary>
    public static string? Missing => Possible ? null : "xvfb-run is not installed, so no window can have a screen of its own.";

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    /// <summary>Runs a .NET assembly on its own virtual screen with the given arguments and waits for it to end.</summary>
    public static ProcessOutcome Assembly(string assemblyPath, params string[] args) => Run(OnOwnScreen(assemblyPath, args));

    /// <summary>Starts a .NET assembly on its own virtual screen and hands it over while it runs.</summary>
    public static RunningProgram Start(string assemblyPath, params string[] args) => new(Prepare(OnOwnScreen(assemblyPath, args)));

    private static string[] OnOwnScreen(string assemblyPath, string[] args) => [.. XvfbRun, Dotnet, assemblyPath, .. args];

    /// <summary>
    /// xvfb-run on the first free display from a random number on: two started at once from the same number take
    /// the same one, and the program of the one whose server lost that race would meet the other's server.
    /// </summary>
    public static string[] XvfbRun => ["xvfb-run", "-a", "-n", Random.Shared.Next(100, 30000).ToString(CultureInfo.InvariantCulture)];

    /// <summary>Runs a .NET assembly that needs no display.</summary>
    public static ProcessOutcome Plain(string assemblyPath, params string[] args) => Run([Dotnet, assemblyPath, .. args]);

    /// <summary>Runs a .NET assembly that needs no display, in the given working folder.</summary>
    public static ProcessOutcome PlainIn(string folder, string assemblyPath, params string[] args) =>
        Run([Dotnet, assemblyPath, .. args], folder);

    private static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static ProcessStartInfo Prepare(string[] command, string? folder = null)
    {
        var start = new ProcessStartInfo(command[0])
        {
            WorkingDirectory = folder ?? "",
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in command[1..])
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var variable in ScreenVariables)
        {
            start.Environment.Remove(variable);
        }
        return start;
    }

    private static ProcessOutcome Run(string[] command, string? folder = null)
    {
        using var process = Process.Start(Prepare(command, folder)) ?? throw new InvalidOperationException($"{command[0]} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{string.Join(' ', command)} did not finish within {Timeout.TotalSeconds} s.\n{output.Result}\n{errors.Result}");
        }
        return new ProcessOutcome(process.ExitCode, output.Result, errors.Result);
    }
}

/// <summary>A test that opens a real window on a virtual screen; skipped where none can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = DisplayRun.Missing;
    }
}

/// <summary>A table of window tests on a virtual screen; skipped where none can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = DisplayRun.Missing;
    }
}
