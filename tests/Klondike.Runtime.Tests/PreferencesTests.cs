/*
 * Checks that Preferences keeps integers and texts across a restart, gives defaults for missing or
 * differently typed keys, and recovers from a damaged file. A test changes the store or plants a
 * file in the driver's data folder, then calls Restart, which starts a new runtime on the same
 * folder and so reads the file again. What the new store returns, what the log warns of and which
 * files are left in the folder are the results compared.
 */
using Klondike.Runtime.Logging;
using Klondike.Runtime.Storage;
using Klondike.Runtime.Testing;

namespace Klondike.Runtime.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();

    public void Dispose() => _driver.Dispose();

    private string FilePath => Path.Combine(_driver.DataFolder, Preferences.FileName);

    [Fact]
    public void Preferences_SurviveARestartOnTheSameFolder()
    {
        var prefs = _driver.Runtime.Preferences;
        prefs.SetInt("LevelMax", 7);
        prefs.SetString("USER_DATA", "1-3-456-False|");
        // Stored first and then deleted, so that the restart shows a deletion reaching the file as
        // well.
        prefs.SetString("gone", "x");
        prefs.DeleteKey("gone");

        var restarted = _driver.Restart().Runtime.Preferences;

        Assert.Equal(7, restarted.GetInt("LevelMax"));
        Assert.Equal("1-3-456-False|", restarted.GetString("USER_DATA"));
        Assert.False(restarted.HasKey("gone"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_driver.DataFolder, "prefs*").Select(Path.GetFileName));
    }

    /// <summary>
    /// A lone surrogate has no valid UTF-8 form, so writing it as ordinary text would lose it. The
    /// last text has exactly the greatest length allowed.
    /// </summary>
    public static TheoryData<string> AwkwardStrings => new()
    {
        "",
        "\"quoted\" \\ back\nslash\t\0",
        "时间 02:05 é 😀",
        "lone \uD800 surrogate \uDC00",
        new string('x', Preferences.MaxStringLength),
    };

    [Theory]
    [MemberData(nameof(AwkwardStrings))]
    public void SetString_RoundTripsAnyContentThroughTheFile(string value)
    {
        _driver.Runtime.Preferences.SetString("key", value);

        // The fallback "default" tells a stored empty text apart from a key that was lost.
        Assert.Equal(value, _driver.Restart().Runtime.Preferences.GetString("key", "default"));
    }

    [Fact]
    public void Get_OfTheOtherTypeOrAMissingKeyGivesTheDefault()
    {
        var prefs = _driver.Runtime.Preferences;
        prefs.SetInt("count", 3);
        prefs.SetString("name", "7");

        Assert.Equal("none", prefs.GetString("count", "none"));
        Assert.Equal(-1, prefs.GetInt("name", -1));
        Assert.Equal(5, prefs.GetInt("missing", 5));
        // A key has one type at a time: storing a text under it drops the integer 3, so GetInt
        // falls back to 0.
        prefs.SetString("count", "now text");
        Assert.Equal(0, prefs.GetInt("count"));
        Assert.Equal("now text", prefs.GetString("count"));
    }

    /// <summary>
    /// The number is the count of warnings and also of files set aside. A missing file is an
    /// ordinary first start and gives neither. In the "two values" case each part is well formed,
    /// but the key "a" appears among both integers and texts, which makes the whole file
    /// unreadable.
    /// </summary>
    public static TheoryData<string, string?, int> DamagedFiles => new()
    {
        { "missing", null, 0 },
        { "empty", "", 1 },
        { "blank", "  \n", 1 },
        { "truncated", "{\"ints\":{\"LevelMax\":3},\"strin", 1 },
        { "garbled", "\u0001\u0002not json at all", 1 },
        { "wrong shape", "[1, 2, 3]", 1 },
        { "wrong types", "{\"ints\":{\"a\":\"x\"},\"strings\":{},\"utf16\":{}}", 1 },
        { "missing part", "{\"ints\":{\"a\":1}}", 1 },
        { "two values", "{\"ints\":{\"a\":1},\"strings\":{\"a\":\"b\"},\"utf16\":{}}", 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Load_OfAnUnreadableFileStartsWithDefaultsKeepsItAsideAndWarnsOnce(string kind, string? content, int warnings)
    {
        using var fresh = RuntimeDriver.Create();
        var path = Path.Combine(fresh.DataFolder, Preferences.FileName);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        var restarted = fresh.Restart().Runtime;

        Assert.False(restarted.Preferences.HasKey("LevelMax"), kind);
        Assert.Equal(warnings, restarted.Log.Entries.Count(e => e.Level == LogLevel.Warning));
        var aside = Directory.GetFiles(fresh.DataFolder, "prefs.json.bad-*");
        Assert.Equal(warnings, aside.Length);
        if (content is not null)
        {
            // The damaged content is kept byte for byte under the new name, and the store's own
            // name is free again.
            Assert.Equal(content, File.ReadAllText(aside[0]));
            Assert.Equal("prefs.json.bad-20240101-120000", Path.GetFileName(aside[0]));
            Assert.False(File.Exists(path));
        }
        // After the recovery the store must be able to save, and the next start must read that
        // file.
        restarted.Preferences.SetInt("LevelMax", 2);
        Assert.Equal(2, fresh.Restart().Runtime.Preferences.GetInt("LevelMax"));
    }

    [Fact]
    public void Load_KeepsEarlierBadFilesWhenAnotherGoesAside()
    {
        File.WriteAllText(FilePath, "{");
        _driver.Restart();
        // The names of files set aside carry a time down to the second, so two of them can ask for
        // the same name. Neither may overwrite the other.
        File.WriteAllText(FilePath, "}");
        _driver.Restart();

        // Sorting by content leaves open which of the two files got which name.
        var aside = Directory.GetFiles(_driver.DataFolder, "prefs.json.bad-*").Select(File.ReadAllText).Order();

        Assert.Equal(["{", "}"], aside);
    }

    [Fact]
    public void Set_WritesTheWholeFileEveryTimeWithoutLeavingATemporary()
    {
        var prefs = _driver.Runtime.Preferences;
        prefs.SetInt("a", 1);
        var first = File.ReadAllText(FilePath);
        prefs.SetInt("b", 2);

        Assert.NotEqual(first, File.ReadAllText(FilePath));
        Assert.Contains("\"b\": 2", File.ReadAllText(FilePath));
        // The pattern would also match a temporary or a set-aside file, so a single match means
        // the save left nothing beside the store.
        Assert.Equal([Preferences.FileName], Directory.GetFiles(_driver.DataFolder, "prefs*").Select(Path.GetFileName));
    }
}
