using System.Text.Json;

namespace Klondike.Bench.Crash;

/// <summary>
/// What the playing process did to the store, one line per event, each appended with its own write so that a
/// SIGKILL loses nothing already written: "done" with the store's snapshot after a step that saved, and "want"
/// before a step that is about to save (the action, and the key and value it sets).
/// </summary>
internal sealed class Journal
{
    private readonly string _path;

    private Journal(string path) => _path = path;

    /// <summary>The data folder a crash command works on and its journal, beside the store unless --journal says otherwise.</summary>
    public static (string Folder, Journal Journal) Open(Arguments args, string command)
    {
        var folder = args.Text("--data-dir") ?? throw new ArgumentException(command + " needs --data-dir");
        return (folder, new Journal(args.Text("--journal") ?? Path.Combine(folder, "journal.txt")));
    }

    /// <summary>The next level is won: the progress gains one won level and the highest level may move on.</summary>
    public const string NextLevel = "next";

    public void Done(StoreSnapshot snapshot) => Append(new Entry("done", null, null, null, snapshot.Values));

    public void Want(string action, string? key = null, string? value = null) => Append(new Entry("want", action, key, value, null));

    /// <summary>The last snapshot written, and the actions begun after it that were never confirmed.</summary>
    public (StoreSnapshot? Done, List<Entry> Pending) Last()
    {
        StoreSnapshot? done = null;
        var pending = new List<Entry>();
        if (!File.Exists(_path))
        {
            return (done, pending);
        }
        foreach (var line in File.ReadLines(_path))
        {
            // A line cut short by the kill was never confirmed by anything after it.
            if (TryParse(line) is not { } entry)
            {
                continue;
            }
            if (entry.Kind == "done")
            {
                done = new StoreSnapshot(entry.Values ?? []);
                pending.Clear();
            }
            else
            {
                pending.Add(entry);
            }
        }
        return (done, pending);
    }

    private void Append(Entry entry) => File.AppendAllText(_path, JsonSerializer.Serialize(entry) + "\n");

    private static Entry? TryParse(string line)
    {
        try
        {
            return JsonSerializer.Deserialize<Entry>(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public sealed record Entry(string Kind, string? Action, string? Key, string? Value, Dictionary<string, string>? Values);
}
