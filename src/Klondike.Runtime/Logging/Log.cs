using System.Text;

namespace Klondike.Runtime.Logging;

/// <summary>
/// The diagnostic log: every line goes to "klondike.log" in the data folder; warnings and errors also go to the
/// console's error stream (every line, when verbose); the latest lines stay readable in <see cref="Entries"/>
/// for tests. A log grown past <see cref="MaxFileBytes"/>, at start-up or while the game runs, is moved aside to
/// "klondike.log.1" (one old file is kept), so the data folder never fills up with it. A log file that cannot be
/// written is given up after one notice on the console, and a console that cannot be written is ignored: the
/// log never ends the game.
/// </summary>
public sealed class Log
{
    public const string FileName = "klondike.log";

    /// <summary>The name the full log is moved to, replacing the one before.</summary>
    public const string OldFileSuffix = ".1";

    /// <summary>How many recent lines <see cref="Entries"/> keeps.</summary>
    public const int KeptEntries = 2000;

    public const long MaxFileBytes = 1024 * 1024;

    private readonly List<LogEntry> _entries = [];
    private readonly LogConsole _console;
    private readonly Func<DateTime> _now;
    private readonly Func<TextWriter> _consoleWriter;
    private string? _filePath;
    private long _fileBytes;

    internal Log(string filePath, LogConsole console, Func<DateTime> now, Func<TextWriter>? consoleWriter = null)
    {
        _consoleWriter = consoleWriter ?? (static () => Console.Error);
        _filePath = filePath;
        _console = console;
        _now = now;
        try
        {
            var file = new FileInfo(filePath);
            _fileBytes = file.Exists ? file.Length : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _fileBytes = 0;
        }
    }

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        if (_entries.Count == KeptEntries)
        {
            _entries.RemoveRange(0, KeptEntries / 2);
        }
        _entries.Add(new LogEntry(level, message));
        var line = $"{_now():yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant()} {message}";
        if (_console == LogConsole.Everything || (_console == LogConsole.WarningsAndErrors && level >= LogLevel.Warning))
        {
            ToConsole(line);
        }
        if (_filePath is null)
        {
            return;
        }
        try
        {
            if (_fileBytes > MaxFileBytes)
            {
                File.Move(_filePath, _filePath + OldFileSuffix, overwrite: true);
                _fileBytes = 0;
            }
            File.AppendAllText(_filePath, line + "\n");
            _fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToConsole($"The log file {_filePath} cannot be written ({e.Message}); logging to the console only.");
            _filePath = null;
        }
    }

    /// <summary>A console closed or on a full disk loses the line; nothing else happens.</summary>
    private void ToConsole(string line)
    {
        try
        {
            _consoleWriter().WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // Nowhere left to say it.
        }
    }
}
