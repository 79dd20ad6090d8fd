using System.Globalization;
using System.Text.Json;
using Klondike.Game;
using Klondike.Game.Flow;
using Klondike.Runtime;
using Klondike.Runtime.Logging;
using Klondike.Runtime.Storage;

namespace Klondike.Bench.Crash;

/// <summary>
/// After a kill: reads the preference file back the way the game does and compares it with the journal. The
/// file must read whole, and every key must hold the last value confirmed in the journal or, for the one
/// action that was under way, the value it was writing. The arcade progress may only have gained the level
/// being saved. Prints one line: "ok ..." or "FAIL ...".
/// </summary>
internal static class CrashCheckCommand
{
    public static int Run(Arguments args, TextWriter report)
    {
        var (folder, journal) = Journal.Open(args, "crash-check");
        var (done, pending) = journal.Last();
        var problem = Check(folder, done, pending, out var found, out var landed);
        var action = pending.Count == 0 ? "none" : string.Join(",", pending.Select(p => p.Key ?? p.Action));
        var won = found?.WonLevels()?.ToString(CultureInfo.InvariantCulture) ?? "-";
        report.WriteLine(problem is null
            ? $"ok won={won} pending={action} landed={landed}"
            : $"FAIL {problem} (pending={action})");
        return problem is null ? 0 : 1;
    }

    private static string? Check(string folder, StoreSnapshot? done, List<Journal.Entry> pending, out StoreSnapshot? found, out string landed)
    {
        found = null;
        landed = "-";
        var file = Path.Combine(folder, Preferences.FileName);
        if (!File.Exists(file))
        {
            return done is null || done.Values.Count == 0 ? null : "the preference file is gone";
        }
        if (ReadsAsJson(file) is { } broken)
        {
            return "the preference file is broken: " + broken;
        }
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = folder, ConsoleLog = LogConsole.Nothing });
        if (runtime.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).FirstOrDefault() is { } warning)
        {
            return "the game could not read the store: " + warning;
        }
        found = StoreSnapshot.Read(runtime.Preferences);
        if (found[SceneManager.USER_DATA] is not null && found.WonLevels() is null)
        {
            return "the arcade progress does not read";
        }
        if (done is null)
        {
            return null;
        }
        var landedNew = false;
        foreach (var (key, _) in StoreSnapshot.Keys)
        {
            var before = done[key];
            var now = found[key];
            if (now == before)
            {
                continue;
            }
            if (!WasBeingWritten(key, before, now, done, found, pending))
            {
                return $"{key} holds {Show(now)}, the journal has {Show(before)}";
            }
            landedNew = true;
        }
        landed = pending.Count == 0 ? "-" : landedNew ? "new" : "old";
        return null;
    }

    /// <summary>The value the action under way was writing to <paramref name="key"/>.</summary>
    private static bool WasBeingWritten(string key, string? before, string? now, StoreSnapshot done, StoreSnapshot found,
        List<Journal.Entry> pending)
    {
        foreach (var action in pending)
        {
            if (action.Action == Journal.NextLevel)
            {
                if (key == SceneManager.USER_DATA && found.WonLevels() == done.WonLevels() + 1)
                {
                    return true;
                }
                if (key == StoredKeys.ArcadeStatisticsName && CountsOneWinMore(before, now))
                {
                    return true;
                }
                if (key == StoredKeys.LevelMaxName && int.TryParse(now, CultureInfo.InvariantCulture, out var level)
                    && level == (before is null ? 0 : int.Parse(before, CultureInfo.InvariantCulture)) + 1)
                {
                    return true;
                }
            }
            else if (action.Key == key && action.Value == now)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The arcade record after the win under way: the deal counted as played and won, each at most once more.
    /// </summary>
    private static bool CountsOneWinMore(string? before, string? now)
    {
        if (now is null || !ModeStatistics.TryRead(now, out var after))
        {
            return false;
        }
        var earlier = before is not null && ModeStatistics.TryRead(before, out var read) ? read : default;
        return after.Played - earlier.Played is 0 or 1 && after.Won - earlier.Won is 0 or 1;
    }

    private static string? ReadsAsJson(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            return document.RootElement.TryGetProperty("ints", out _) && document.RootElement.TryGetProperty("strings", out _)
                ? null
                : "entries are missing";
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private static string Show(string? value) => value is null ? "nothing" : value.Length > 40 ? $"\"{value[..40]}...\"" : $"\"{value}\"";
}
