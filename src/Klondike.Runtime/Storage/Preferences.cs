using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using Klondike.Runtime.Logging;

namespace Klondike.Runtime.Storage;

/// <summary>
/// The preference store: typed int and string values by key, kept in "prefs.json" in the data folder. Every
/// change is written at once and whole (a temporary file in the same folder, flushed to disk, renamed over the
/// old one), so a crash leaves either the old or the new file. A file that cannot be read means defaults: it is
/// kept beside under "prefs.json.bad-&lt;time&gt;" and one warning is logged. Reading a key as the other type
/// gives the default.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly Func<DateTime> _now;

    internal Preferences(string folder, Log log, Func<DateTime> now)
    {
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _now = now;
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _strings.Remove(key);
        _ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _ints.Remove(key);
        _strings[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _strings.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Writes the store; every change already does, so this only repeats the last write.</summary>
    public void Save()
    {
        var stored = new StoredPreferences { Ints = new Dictionary<string, int>(_ints), Strings = [], Utf16 = [] };
        foreach (var (key, value) in _strings)
        {
            if (IsWellFormed(value))
            {
                stored.Strings[key] = value;
            }
            else
            {
                // JSON text cannot carry a lone surrogate; such strings travel as their raw UTF-16 units.
                stored.Utf16[key] = Convert.ToBase64String(MemoryMarshal.AsBytes(value.AsSpan()));
            }
        }
        var temporary = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, stored);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }
        string? problem;
        try
        {
            problem = Read(File.ReadAllText(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem is null)
        {
            return;
        }
        _ints.Clear();
        _strings.Clear();
        _log.Warning($"Preferences in {FilePath} are unreadable ({problem}); starting with defaults. {SetAside()}");
    }

    /// <summary>Fills the store from the file's text; returns what is wrong with it, or null.</summary>
    private string? Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return "the file is empty";
        }
        StoredPreferences? stored;
        try
        {
            stored = JsonSerializer.Deserialize<StoredPreferences>(text);
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
        if (stored?.Ints is null || stored.Strings is null || stored.Utf16 is null
            || stored.Strings.Values.Any(static v => v is null) || stored.Utf16.Values.Any(static v => v is null))
        {
            return "entries are missing";
        }
        foreach (var (key, value) in stored.Ints)
        {
            _ints[key] = value;
        }
        foreach (var (key, value) in stored.Strings)
        {
            _strings[key] = value!;
        }
        foreach (var (key, value) in stored.Utf16)
        {
            if (DecodeUtf16(value!) is not { } decoded)
            {
                return $"the value of \"{key}\" is damaged";
            }
            _strings[key] = decoded;
        }
        return _ints.Keys.Any(_strings.ContainsKey) ? "a key holds two values" : null;
    }

    private string SetAside()
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss");
        var aside = $"{FilePath}.bad-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{FilePath}.bad-{stamp}-{n}";
        }
        try
        {
            File.Move(FilePath, aside);
            return $"The unreadable file is kept as {Path.GetFileName(aside)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The unreadable file could not be set aside: {e.Message}";
        }
    }

    private static string? DecodeUtf16(string base64)
    {
        try
        {
            var bytes = Convert.FromBase64String(base64);
            return bytes.Length % 2 == 0 ? new string(MemoryMarshal.Cast<byte, char>(bytes)) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static bool IsWellFormed(string value)
    {
        for (var i = 0; i < value.Length; i++)
        {
            if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(value[i]))
            {
                return false;
            }
        }
        return true;
    }

    private sealed class StoredPreferences
    {
        [JsonPropertyName("ints")]
        public Dictionary<string, int>? Ints { get; set; }

        [JsonPropertyName("strings")]
        public Dictionary<string, string?>? Strings { get; set; }

        [JsonPropertyName("utf16")]
        public Dictionary<string, string?>? Utf16 { get; set; }
    }
}
