using Klondike.Runtime.Logging;

namespace Klondike.Runtime.Storage;

/// <summary>
/// The preference store: typed int and string values by key, kept in "prefs.json" in the data folder. Every
/// change is written at once and whole: a temporary file of a name no one else uses, created afresh (never
/// through an existing name or link), flushed to disk, renamed over the store, and the folder flushed; so a crash
/// leaves either the old or the new file. Only a regular file of at most <see cref="MaxFileBytes"/> is read; any
/// other file at the name, or one that cannot be read whole, means defaults: it is kept beside under
/// "prefs.json.bad-&lt;time&gt;" (see <see cref="SetAsideFile"/>) and one warning is logged. A save that fails is
/// logged and told by <see cref="SaveProblem"/>; the game goes on, and the next save that succeeds writes
/// everything. Reading a key as the other type gives the default.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    /// <summary>The largest store file read; a larger one is set aside as damaged.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>The longest text stored under one key; a longer one is refused.</summary>
    public const int MaxStringLength = 64 * 1024;

    public const int MaxKeyLength = 256;

    private const string TemporarySuffix = ".tmp";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string _folder;
    private readonly Log _log;
    private readonly Func<DateTime> _now;

    internal Preferences(string folder, Log log, Func<DateTime> now)
    {
        _folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _log = log;
        _now = now;
        Load();
    }

    public string FilePath { get; }

    /// <summary>The name of the damaged file kept beside during this run, or null while none was.</summary>
    public string? SetAsideFile { get; private set; }

    /// <summary>Why the last save failed; null when it succeeded or none was made.</summary>
    public SaveProblem? SaveProblem { get; private set; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!IsStorable(key, ""))
        {
            return;
        }
        _strings.Remove(key);
        _ints[key] = value;
        Save();
    }

    /// <summary>Stores a text; one longer than <see cref="MaxStringLength"/> is refused with an error line and the old value stays.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!IsStorable(key, value))
        {
            return;
        }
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
        try
        {
            var bytes = PreferencesFormat.Write(_ints, _strings);
            if (bytes.Length > MaxFileBytes)
            {
                Fail(new SaveProblem(SaveProblemKind.TooLarge, $"{bytes.Length} bytes is more than {MaxFileBytes}"));
                return;
            }
            WriteWhole(bytes);
            SaveProblem = null;
        }
        catch (Exception e)
        {
            Fail(SaveProblem.From(e));
        }
    }

    /// <summary>
    /// Keeps a copy of the store file as it is on disk under a "bad" name, before a part of it that could not be
    /// understood is replaced; returns the copy's name, or null when there was nothing to copy or it failed.
    /// </summary>
    public string? KeepCopyAside(string reason)
    {
        var aside = FreeAsideName();
        try
        {
            File.Copy(FilePath, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"{reason}; the store file could not be copied aside: {e.Message}");
            return null;
        }
        SetAsideFile = Path.GetFileName(aside);
        _log.Warning($"{reason}; the store file as it was is kept as {SetAsideFile}.");
        return SetAsideFile;
    }

    /// <summary>Deletes temporary files a save left when its process was killed; only the folder's one writer may.</summary>
    internal static void RemoveTemporaries(string folder)
    {
        foreach (var path in Directory.EnumerateFiles(folder, FileName + ".*" + TemporarySuffix))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next start; it is never read.
            }
        }
    }

    private bool IsStorable(string key, string value)
    {
        if (key.Length <= MaxKeyLength && value.Length <= MaxStringLength)
        {
            return true;
        }
        var shown = key.Length <= MaxKeyLength ? key : key[..MaxKeyLength] + "...";
        _log.Error($"Preferences: \"{shown}\" is not stored: a key of {key.Length} characters or a text of {value.Length} "
            + $"is longer than allowed ({MaxKeyLength} and {MaxStringLength}).");
        return false;
    }

    private void WriteWhole(byte[] bytes)
    {
        var temporary = Path.Combine(_folder, $"{FileName}.{Guid.NewGuid():N}{TemporarySuffix}");
        try
        {
            // CreateNew fails on any existing name, a symbolic link included, so nothing else is ever written through.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        UnixFiles.FlushFolder(_folder);
    }

    private void Fail(SaveProblem problem)
    {
        SaveProblem = problem;
        _log.Error($"Preferences could not be saved to {FilePath}: {problem.Detail}");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next start's writer removes it.
        }
    }

    private void Load()
    {
        string? problem;
        try
        {
            problem = ReadFile();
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

    /// <summary>Fills the store from the file; returns what is wrong with it, or null (a missing file is fine).</summary>
    private string? ReadFile()
    {
        var (kind, length, handle) = UnixFiles.OpenRegular(FilePath);
        switch (kind)
        {
            case UnixFiles.Kind.Missing:
                return null;
            case UnixFiles.Kind.Link:
                return "it is a symbolic link";
            case UnixFiles.Kind.Other:
                return "it is not a regular file";
        }
        using var stream = new FileStream(handle!, FileAccess.Read, bufferSize: 1);
        if (length > MaxFileBytes)
        {
            return $"{length} bytes is more than {MaxFileBytes}";
        }
        // One byte more than allowed tells a file that grew since it was measured.
        var bytes = new byte[MaxFileBytes + 1];
        var count = 0;
        for (int read; count < bytes.Length && (read = stream.Read(bytes, count, bytes.Length - count)) > 0;)
        {
            count += read;
        }
        return count > MaxFileBytes
            ? $"it is more than {MaxFileBytes} bytes"
            : PreferencesFormat.Read(bytes.AsSpan(0, count), _ints, _strings);
    }

    private string SetAside()
    {
        var aside = FreeAsideName();
        try
        {
            if (Directory.Exists(FilePath) && new DirectoryInfo(FilePath).LinkTarget is null)
            {
                Directory.Move(FilePath, aside);
            }
            else
            {
                File.Move(FilePath, aside);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The unreadable file could not be set aside: {e.Message}";
        }
        SetAsideFile = Path.GetFileName(aside);
        return $"The unreadable file is kept as {SetAsideFile}.";
    }

    private string FreeAsideName()
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss");
        var aside = $"{FilePath}.bad-{stamp}";
        for (var n = 1; Path.Exists(aside); n++)
        {
            aside = $"{FilePath}.bad-{stamp}-{n}";
        }
        return aside;
    }
}
