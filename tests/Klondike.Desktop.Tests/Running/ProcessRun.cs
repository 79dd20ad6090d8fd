using System.Diagnostics;

namespace Klondike.Desktop.Tests.Running;

/// <summary>What a finished child process left behind.</summary>
public sealed record ProcessOutcome(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}

/// <summary>
/// Starts programs that need a display: on the current one if DISPLAY is set, otherwise under a private
/// Xvfb server through xvfb-run.
/// </summary>
public static class DisplayRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfbRun => OnPath("xvfb-run");

    public static bool Possible => HasDisplay || HasXvfbRun;

    /// <summary>Why no window test can run here, or null when one can.</summary>
    public static string? Missing => Possible ? null : "No display: DISPLAY is not set and xvfb-run is not installed.";

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    /// <summary>Runs a .NET assembly on a display with the given arguments and waits for it to end.</summary>
    public static ProcessOutcome Assembly(string assemblyPath, params string[] args) => Run(OnDisplay(assemblyPath, args));

    /// <summary>Starts a .NET assembly on a display and hands it over while it runs.</summary>
    public static RunningProgram Start(string assemblyPath, params string[] args) => new(Prepare(OnDisplay(assemblyPath, args)));

    private static string[] OnDisplay(string assemblyPath, string[] args) =>
        HasDisplay ? [Dotnet, assemblyPath, .. args] : ["xvfb-run", "-a", Dotnet, assemblyPath, .. args];

    /// <summary>Runs a .NET assembly that needs no display.</summary>
    public static ProcessOutcome Plain(string assemblyPath, params string[] args) => Run([Dotnet, assemblyPath, .. args]);

    private static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static ProcessStartInfo Prepare(string[] command)
    {
        var start = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in command[1..])
        {
            start.ArgumentList.Add(arg);
        }
        return start;
    }

    private static ProcessOutcome Run(string[] command)
    {
        using var process = Process.Start(Prepare(command)) ?? throw new InvalidOperationException($"{command[0]} did not start.");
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

/// <summary>A test that opens a real window; skipped only where no display can be had at all.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = DisplayRun.Missing;
    }
}

/// <summary>A table of window tests; skipped only where no display can be had at all.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = DisplayRun.Missing;
    }
}
