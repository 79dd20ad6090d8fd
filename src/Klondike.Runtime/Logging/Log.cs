namespace Klondike.Runtime.Logging;

/// <summary>
/// The diagnostic log: every line goes to "klondike.log" in the data folder and, if asked, to the console, and
/// the latest lines stay readable in <see cref="Entries"/> for tests. A log file that cannot be written is
/// given up after one notice on the console; the game goes on. A log grown past <see cref="MaxFileBytes"/> is
/// moved aside to "klondike.log.1" when the game starts, so the data folder never fills up with it.
/// </summary>
public sealed class Log
{
    public const string FileName = "klondike.log";

    /// <summary>How many recent lines <see cref="Entries"/> keeps.</summary>
    public const int KeptEntries = 2000;

    public const long MaxFileBytes = 1024 * 1024;

    private readonly List<LogEntry> _entries = [];
    private readonly bool _toConsole;
    private readonly Func<DateTime> _now;
    private string? _filePath;

    internal Log(string filePath, bool toConsole, Func<DateTime> now)
    {
        _filePath = filePath;
        _toConsole = toConsole;
        _now = now;
        RollOverIfLarge(filePath);
    }

    private static void RollOverIfLarge(string filePath)
    {
        try
        {
            var file = new FileInfo(filePath);
            if (file.Exists && file.Length > MaxFileBytes)
            {
                file.MoveTo(filePath + ".1", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {filePath} cannot be rolled over ({e.Message}).");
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
        if (_toConsole)
        {
            Console.WriteLine(line);
        }
        if (_filePath is null)
        {
            return;
        }
        try
        {
            File.AppendAllText(_filePath, line + Environment.NewLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {_filePath} cannot be written ({e.Message}); logging to the console only.");
            _filePath = null;
        }
    }
}
