using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Klondike.Desktop.Tests.Running;

/// <summary>A started program whose output lines can be waited for while it runs, and which can be asked to end.</summary>
public sealed partial class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly List<string> _seen = [];
    private readonly Task<string> _errors;

    public RunningProgram(ProcessStartInfo start)
    {
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                _lines.CompleteAdding();
            }
            else
            {
                _lines.Add(e.Data);
            }
        };
        _process.BeginOutputReadLine();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The lines printed so far, in order, as far as they have been waited for.</summary>
    public IReadOnlyList<string> Seen => _seen;

    /// <summary>Reads output until a line matches; null if the output ends or the time runs out first.</summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (_lines.TryTake(out var line, Remaining(deadline)))
        {
            _seen.Add(line);
            if (match(line))
            {
                return line;
            }
        }
        return null;
    }

    /// <summary>The signal of a logout or a service manager.</summary>
    public const int TerminateSignal = 15;

    /// <summary>The signal of a closed terminal.</summary>
    public const int HangUpSignal = 1;

    /// <summary>Sends a signal to a process, as a logout, a closed terminal or a service manager would.</summary>
    public static void Signal(int pid, int signal)
    {
        if (Kill(pid, signal) != 0)
        {
            throw new InvalidOperationException($"Could not signal process {pid}.");
        }
    }

    /// <summary>Waits for the end and returns the exit code with everything printed.</summary>
    public ProcessOutcome WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not end within {timeout.TotalSeconds} s.");
        }
        _process.WaitForExit();
        WaitForLine(_ => false, TimeSpan.FromSeconds(5));
        return new ProcessOutcome(_process.ExitCode, string.Join('\n', _seen), _errors.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
        _lines.Dispose();
    }

    private static TimeSpan Remaining(DateTime deadline)
    {
        var left = deadline - DateTime.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
