/*
 * Checks the Log class against a file in a temporary folder, with a fixed clock and, where the
 * console matters, a writer in place of the real screen. Each test builds its own FolderTree and
 * Log, sends lines through Info, Warning or Error, then reads back three results: the screen text,
 * the file on disk and the Entries list in memory. The failure cases put something unusable behind
 * one of these outputs and check that the others still get the line.
 */
using Klondike.Runtime.Logging;

namespace Klondike.Runtime.Tests;

/// <summary>The log on a real folder: what the console shows, moving aside while running, and failing quietly.</summary>
public sealed class LogTests
{
    /// <summary>
    /// The fixed clock keeps the time prefix at one width, so line lengths do not vary between
    /// runs.
    /// </summary>
    private static readonly DateTime Noon = new(2024, 1, 1, 12, 0, 0);

    public static TheoryData<LogConsole, LogLevel, bool> ConsoleCases => new()
    {
        { LogConsole.WarningsAndErrors, LogLevel.Info, false },
        { LogConsole.WarningsAndErrors, LogLevel.Warning, true },
        { LogConsole.WarningsAndErrors, LogLevel.Error, true },
        { LogConsole.Everything, LogLevel.Info, true },
        { LogConsole.Everything, LogLevel.Error, true },
        { LogConsole.Nothing, LogLevel.Error, false },
    };

    [Theory]
    [MemberData(nameof(ConsoleCases))]
    public void Write_ShowsOnTheConsoleOnlyWhatItsSettingAsksAndAlwaysWritesTheFile(LogConsole console, LogLevel level, bool shown)
    {
        using var tree = new FolderTree();
        var screen = new StringWriter();
        var log = new Log(tree.Path(Log.FileName), console, () => Noon, () => screen);

        Write(log, level, "a line");

        Assert.Equal(shown, screen.ToString().Contains("a line"));
        // The file must hold the line exactly once whatever the console setting, so the last case,
        // which shows nothing on screen, still finds it here.
        Assert.Single(File.ReadAllLines(tree.Path(Log.FileName)), l => l.EndsWith("a line", StringComparison.Ordinal));
    }

    [Fact]
    public void Write_MovesAFullLogAsideWhileRunningAndKeepsOneOldFile()
    {
        using var tree = new FolderTree();
        var path = tree.Path(Log.FileName);
        var log = new Log(path, LogConsole.Nothing, () => Noon);
        var line = new string('x', 1000);
        // Each line is a little longer than 1000 characters, so this many lines come to about
        // three times the limit. The log has to move aside more than once, and a later move has to
        // replace the earlier old file.
        var lines = (int)(Log.MaxFileBytes / 1000) * 3;

        for (var n = 0; n < lines; n++)
        {
            log.Info($"{n} {line}");
        }

        Assert.Equal([Log.FileName, Log.FileName + Log.OldFileSuffix], Directory.GetFiles(tree.Root).Select(Path.GetFileName).Order());
        // The slack of 1100 bytes leaves room for one more line, 1000 characters plus number and
        // prefix, written on top of a file that had just not passed the limit.
        Assert.True(new FileInfo(path).Length <= Log.MaxFileBytes + 1100);
        Assert.True(new FileInfo(path + Log.OldFileSuffix).Length <= Log.MaxFileBytes + 1100);
        Assert.EndsWith($"{lines - 1} {line}", File.ReadAllLines(path)[^1]);
        // Three fields separated by spaces come before the message, so the field at index 3 is the
        // line's own number n.
        var firstKept = int.Parse(File.ReadAllLines(path + Log.OldFileSuffix)[0].Split(' ')[3]);
        // The last number in the old file and the first in the current one must be neighbours: no
        // line is lost or repeated at the move.
        Assert.Equal(int.Parse(File.ReadAllLines(path)[0].Split(' ')[3]) - 1, int.Parse(File.ReadAllLines(path + Log.OldFileSuffix)[^1].Split(' ')[3]));
        Assert.True(firstKept > 0, "the oldest lines should be gone");
    }

    [Fact]
    public void Write_ToALogThatCannotBeWrittenFallsBackOnceWithOneNotice()
    {
        using var tree = new FolderTree();
        var path = tree.Path(Log.FileName);
        // A folder at the log's own path makes opening it as a file fail.
        Directory.CreateDirectory(path);
        var screen = new StringWriter();
        var log = new Log(path, LogConsole.Nothing, () => Noon, () => screen);

        log.Info("first");
        log.Error("second");
        log.Info("third");

        Assert.Single(screen.ToString().Split('\n'), l => l.Contains("cannot be written"));
        Assert.Equal(["first", "second", "third"], log.Entries.Select(e => e.Message));
    }

    public static TheoryData<string, Exception> ConsoleFailures => new()
    {
        { "closed", new ObjectDisposedException("console") },
        { "full disk", new IOException("No space left on device", 28) },
        { "broken pipe", new IOException("Broken pipe", 32) },
    };

    [Theory]
    [MemberData(nameof(ConsoleFailures))]
    public void Write_ToAConsoleThatFailsLosesTheLineAndGoesOn(string kind, Exception failure)
    {
        using var tree = new FolderTree();
        var log = new Log(tree.Path(Log.FileName), LogConsole.Everything, () => Noon, () => new FailingWriter(failure));

        log.Error(kind);

        Assert.EndsWith(kind, File.ReadAllLines(tree.Path(Log.FileName))[0]);
    }

    /// <summary>
    /// Sends the message through the method that belongs to the level, so the theory also covers
    /// which level each of them records.
    /// </summary>
    private static void Write(Log log, LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info:
                log.Info(message);
                break;
            case LogLevel.Warning:
                log.Warning(message);
                break;
            default:
                log.Error(message);
                break;
        }
    }

    /// <summary>
    /// TextWriter's other overloads end in Write(char) by default, so these two overrides make any
    /// text sent to it throw the given failure.
    /// </summary>
    private sealed class FailingWriter(Exception failure) : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => throw failure;

        public override void WriteLine(string? value) => throw failure;
    }
}
