/*
 * Tests the preferences store against bad files, planted links, oversized texts, and folders that
 * are full, read-only or gone. Load tests plant something at the store's path and restart the
 * driver. Save tests change the store's surroundings while it runs, call a setter, and look at
 * SaveProblem, the log and the disk. In both, a last restart shows what really reached the file.
 * The helpers at the end plant the files, bound the waiting time and undo a broken folder.
 */
using System.Runtime.InteropServices;
using System.Text;
using Klondike.Runtime.Logging;
using Klondike.Runtime.Storage;
using Klondike.Runtime.Testing;

namespace Klondike.Runtime.Tests;

/// <summary>The real store on a real folder against what a hostile user or an unlucky machine leaves in it.</summary>
public sealed partial class StoreFaultTests
{
    /// <summary>
    /// Far longer than a start should take, so that a slow machine does not fail the test; only a
    /// start that really blocks reaches it.
    /// </summary>
    private static readonly TimeSpan NoHang = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The two keys are the markers of the load tests: after a refused file neither may be present,
    /// and after an accepted one both must have these values.
    /// </summary>
    private const string GoodFile = "{\"ints\":{\"LevelMax\":4},\"strings\":{\"USER_DATA\":\"*+1-3-500\"},\"utf16\":{}}";

    /// <summary>
    /// Each function plants one thing at the given path and returns the bytes that must be found
    /// again in the set-aside file, or null where there are no bytes of its own to compare, as for
    /// a pipe, a folder or a link. Opening a FIFO to read blocks until someone writes, which is why
    /// the start is timed. Several cases hold a perfectly good LevelMax next to the damage: the
    /// file has to be refused as a whole and not read in part.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]?>> UnreadableFiles => new()
    {
        { "a FIFO", path => { MakeFifo(path); return null; } },
        { "a folder", path => { Directory.CreateDirectory(Path.Combine(path, "inside")); return null; } },
        { "a link to a good file", path => { File.CreateSymbolicLink(path, Write(path + "-target", GoodFile)); return null; } },
        { "a dangling link", path => { File.CreateSymbolicLink(path, path + "-nowhere"); return null; } },
        { "2 MiB of valid JSON", path => WriteBytes(path, Padded(GoodFile, 2 * 1024 * 1024)) },
        { "one byte past the limit", path => WriteBytes(path, Padded(GoodFile, Preferences.MaxFileBytes + 1)) },
        { "two \"ints\" objects", path => WriteBytes(path, "{\"ints\":{\"LevelMax\":4},\"ints\":{\"GAME_MODE\":3},\"strings\":{},\"utf16\":{}}"u8.ToArray()) },
        { "a key twice in one object", path => WriteBytes(path, "{\"ints\":{\"LevelMax\":4,\"LevelMax\":5},\"strings\":{},\"utf16\":{}}"u8.ToArray()) },
        { "a key in the texts and the raw texts", path => WriteBytes(path, "{\"ints\":{},\"strings\":{\"k\":\"a\"},\"utf16\":{\"k\":\"YQA=\"}}"u8.ToArray()) },
        { "an invalid UTF-8 byte in the progress", path => WriteBytes(path, Utf8WithByte(0xFF)) },
        { "a cut UTF-8 sequence in the progress", path => WriteBytes(path, Utf8WithByte(0xE6)) },
        { "an overlong UTF-8 form in the progress", path => WriteBytes(path, Utf8WithByte(0xC0, 0xAB)) },
        { "a number too large", path => WriteBytes(path, "{\"ints\":{\"LevelMax\":4294967296},\"strings\":{},\"utf16\":{}}"u8.ToArray()) },
        { "a second object after the first", path => WriteBytes(path, Encoding.UTF8.GetBytes(GoodFile + GoodFile)) },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Load_SetsAsideWholeAndStartsFromDefaultsWithoutBlocking(string kind, Func<string, byte[]?> plant)
    {
        using var driver = RuntimeDriver.Create();
        var path = Path.Combine(driver.DataFolder, Preferences.FileName);
        // Making a pipe or a link fails when the name is taken, so this relies on a new driver
        // having no preferences file yet.
        var original = plant(path);

        var restarted = WithoutHanging(driver.Restart);

        var store = restarted.Runtime.Preferences;
        Assert.False(store.HasKey("LevelMax"), kind);
        Assert.False(store.HasKey("USER_DATA"), kind);
        Assert.Single(restarted.Runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        // SetAsideFile is a bare file name within the data folder. The type check also fails on
        // null, which would mean that nothing was set aside.
        var aside = Path.Combine(driver.DataFolder, Assert.IsType<string>(store.SetAsideFile));
        // Path.Exists also counts folders and pipes, unlike File.Exists, and LinkTarget is read
        // from the link itself, so a dangling link is recognised too.
        Assert.True(Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null, kind);
        if (original is not null)
        {
            Assert.Equal(original, File.ReadAllBytes(aside));
        }
        Assert.False(Path.Exists(path) || new FileInfo(path).LinkTarget is not null, $"{kind} is still at the store's name");
        store.SetInt("LevelMax", 2);
        Assert.Equal(2, driver.Restart().Runtime.Preferences.GetInt("LevelMax"));
        // For the link case the file it pointed to must be unchanged, since only the link may be
        // moved. The other cases have no such file and compare the text with itself.
        Assert.Equal(GoodFile, File.Exists(path + "-target") ? File.ReadAllText(path + "-target") : GoodFile);
    }

    public static TheoryData<string, byte[]> ReadableFiles => new()
    {
        { "exactly at the limit", Padded(GoodFile, Preferences.MaxFileBytes) },
        { "as the last build wrote it", Encoding.UTF8.GetBytes(
            "{\"ints\":{\"LevelMax\":4},\"strings\":{\"USER_DATA\":\"*\\u002B1-3-500\"},\"utf16\":{}}") },
        { "with a part of a later build", Encoding.UTF8.GetBytes(
            "{\"ints\":{\"LevelMax\":4},\"later\":{\"x\":[1,{\"y\":2}]},\"strings\":{\"USER_DATA\":\"*+1-3-500\"},\"utf16\":{}}") },
        { "indented, with a byte order mark left out", Encoding.UTF8.GetBytes(
            "{\n  \"ints\": { \"LevelMax\": 4 },\n  \"strings\": { \"USER_DATA\": \"*+1-3-500\" },\n  \"utf16\": {}\n}\n") },
    };

    [Theory]
    [MemberData(nameof(ReadableFiles))]
    public void Load_ReadsEveryFileTheGameCouldHaveWritten(string kind, byte[] content)
    {
        using var driver = RuntimeDriver.Create();
        File.WriteAllBytes(Path.Combine(driver.DataFolder, Preferences.FileName), content);

        var store = driver.Restart().Runtime.Preferences;

        Assert.Equal(4, store.GetInt("LevelMax"));
        Assert.Equal("*+1-3-500", store.GetString("USER_DATA"));
        Assert.True(store.SetAsideFile is null, kind);
        Assert.Empty(Directory.GetFiles(driver.DataFolder, "*.bad-*"));
    }

    [Fact]
    public void Save_WritesTextAsItIsSoThatAPlayerCanReadIt()
    {
        using var driver = RuntimeDriver.Create();
        var store = driver.Runtime.Preferences;
        store.SetString("USER_DATA", "*+1-3-500+0-0-0");
        store.SetString("name", "时间 <&> 'quoted'");

        var text = File.ReadAllText(store.FilePath);

        Assert.Contains("\"USER_DATA\": \"*+1-3-500+0-0-0\"", text);
        Assert.Contains("\"name\": \"时间 <&> 'quoted'\"", text);
        Assert.DoesNotContain("\\u", text);
        Assert.Equal("时间 <&> 'quoted'", driver.Restart().Runtime.Preferences.GetString("name"));
    }

    public static TheoryData<string, Action<string, string>> PlantedLinks => new()
    {
        // The fixed temporary name of earlier builds, and the store's own name planted while the game runs.
        { "prefs.json.tmp", (folder, victim) => File.CreateSymbolicLink(Path.Combine(folder, "prefs.json.tmp"), victim) },
        { "prefs.json", (folder, victim) => File.CreateSymbolicLink(Path.Combine(folder, Preferences.FileName), victim) },
    };

    [Theory]
    [MemberData(nameof(PlantedLinks))]
    public void Save_NeverWritesThroughALink(string name, Action<string, string> plant)
    {
        using var driver = RuntimeDriver.Create();
        using var elsewhere = new FolderTree();
        var victim = Write(elsewhere.Path("victim"), "the player's own file");
        var store = driver.Runtime.Preferences;
        store.SetInt("LevelMax", 1);
        // A link cannot be made where a file exists, so the store's own file goes first. The
        // running store keeps its values in memory and does not need it for the next save.
        if (name == Preferences.FileName)
        {
            File.Delete(store.FilePath);
        }
        plant(driver.DataFolder, victim);

        store.SetInt("LevelMax", 9);

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        // The save must leave an ordinary file at the store's name. Where the link was planted
        // there, it is replaced and not followed.
        Assert.Null(new FileInfo(store.FilePath).LinkTarget);
        Assert.Equal(9, driver.Restart().Runtime.Preferences.GetInt("LevelMax"));
        Assert.Empty(Temporaries(driver.DataFolder));
    }

    /// <summary>
    /// The numbers are the key length and the text length, then whether the text is stored. Limits
    /// are inclusive: a length equal to the maximum is accepted and one more is refused.
    /// </summary>
    public static TheoryData<string, int, int, bool> TextLengths => new()
    {
        { "a text at the limit", 8, Preferences.MaxStringLength, true },
        { "a text one past the limit", 8, Preferences.MaxStringLength + 1, false },
        { "a text of 200 MB's worth", 8, 100_000_000, false },
        { "a key at the limit", Preferences.MaxKeyLength, 3, true },
        { "a key one past the limit", Preferences.MaxKeyLength + 1, 3, false },
    };

    [Theory]
    [MemberData(nameof(TextLengths))]
    public void SetString_RefusesTextsAndKeysAboveTheirLengthWithAnErrorLine(string kind, int keyLength, int textLength, bool stored)
    {
        using var driver = RuntimeDriver.Create();
        var store = driver.Runtime.Preferences;
        var key = new string('k', keyLength);
        // Gives the key an earlier value, so a refusal can be seen to leave it alone. A key that
        // is too long is refused here already.
        store.SetString(key, "old");
        var before = File.Exists(store.FilePath) ? File.ReadAllBytes(store.FilePath) : [];

        store.SetString(key, new string('x', textLength));

        // What remains after a refusal: the 3 characters of "old", or nothing when the key itself
        // was never accepted.
        var kept = keyLength > Preferences.MaxKeyLength ? 0 : 3;
        Assert.Equal(stored ? textLength : kept, store.GetString(key, "").Length);
        // Each refused call logs one error. A long text fails in the second call alone, giving 1;
        // a long key fails in both, giving 2.
        Assert.Equal(stored ? 0 : keyLength > Preferences.MaxKeyLength ? 2 : 1,
            driver.Runtime.Log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Equal(stored ? textLength : kept, driver.Restart().Runtime.Preferences.GetString(key, "").Length);
        // With a key that is too long neither call stored anything, so there may be no file to
        // compare.
        if (!stored && keyLength <= Preferences.MaxKeyLength)
        {
            Assert.True(before.SequenceEqual(File.ReadAllBytes(store.FilePath)), kind);
        }
    }

    [Fact]
    public void Save_OfAStoreGrownPastTheLimitIsRefusedAndTheFileStaysReadable()
    {
        using var driver = RuntimeDriver.Create();
        var store = driver.Runtime.Preferences;
        var text = new string('x', Preferences.MaxStringLength);
        // Each text is within its own limit, but together they outgrow the file limit. The loop
        // ends at the first save that is refused, so it depends on the store reporting a problem.
        for (var n = 0; store.SaveProblem is null; n++)
        {
            store.SetString($"key{n}", text);
        }

        Assert.Equal(SaveProblemKind.TooLarge, store.SaveProblem.Kind);
        // The file on disk is still the last one that fitted, which is why the restart below reads
        // it without setting it aside.
        Assert.True(new FileInfo(store.FilePath).Length <= Preferences.MaxFileBytes);
        Assert.Null(driver.Restart().Runtime.Preferences.SetAsideFile);
        Assert.Empty(Temporaries(driver.DataFolder));
    }

    public static TheoryData<string, SaveProblemKind> BrokenFolders => new()
    {
        { "read-only", SaveProblemKind.ReadOnly },
        { "full", SaveProblemKind.Full },
    };

    [TmpfsTheory]
    [MemberData(nameof(BrokenFolders))]
    public void Save_ToAFolderThatCannotBeWrittenGoesOnAndTheNextGoodSaveWritesEverything(string kind, SaveProblemKind expected)
    {
        using var tmpfs = new TinyTmpfs();
        var folder = Path.Combine(tmpfs.Root, "data");
        // The runtime is built by hand because its data folder has to lie inside the small file
        // system that the test can fill or make read-only.
        var driver = new RuntimeDriver(new GameRuntime(new GameRuntimeOptions { DataFolder = folder, ConsoleLog = LogConsole.Nothing }));
        var store = driver.Runtime.Preferences;
        store.SetInt("before", 1);
        // The folder is broken at once, in this statement. What comes back is the action that
        // repairs it later; in the "full" case that deletes the file whose path Fill returned.
        var undo = kind == "read-only" ? Break(tmpfs.MakeReadOnly, tmpfs.MakeWritable) : Break(tmpfs.Fill, File.Delete);

        store.SetInt("during", 2);
        store.SetString("USER_DATA", "*+1-3-500");

        Assert.Equal(expected, store.SaveProblem?.Kind);
        // One error for each of the two failed saves, so a lasting problem is reported at every
        // attempt.
        Assert.Equal(2, driver.Runtime.Log.Entries.Count(e => e.Level == LogLevel.Error));
        // The value lives on in memory although it could not be written, which is what lets a
        // later save bring it to disk.
        Assert.Equal(2, store.GetInt("during"));
        Assert.Empty(Temporaries(folder));
        undo();
        // A save writes the whole store, so this one also carries the two values set while the
        // folder was broken, and it clears the problem.
        store.SetInt("after", 3);
        Assert.Null(store.SaveProblem);
        var restarted = driver.Restart().Runtime.Preferences;
        Assert.Equal((1, 2, 3, "*+1-3-500"), (restarted.GetInt("before"), restarted.GetInt("during"), restarted.GetInt("after"), restarted.GetString("USER_DATA")));
        Assert.Empty(Temporaries(folder));
    }

    [Fact]
    public void Save_ToADeletedFolderGoesOnAndWritesEverythingOnceTheFolderIsBack()
    {
        using var driver = RuntimeDriver.Create();
        var store = driver.Runtime.Preferences;
        store.SetInt("before", 1);
        Directory.Delete(driver.DataFolder, recursive: true);

        store.SetInt("during", 2);

        Assert.Equal(SaveProblemKind.FolderGone, store.SaveProblem?.Kind);
        // The folder is put back by the test: the failed save above reported it as gone and did
        // not create it anew.
        Directory.CreateDirectory(driver.DataFolder);
        store.SetInt("after", 3);
        Assert.Null(store.SaveProblem);
        var restarted = driver.Restart().Runtime.Preferences;
        Assert.Equal((1, 2, 3), (restarted.GetInt("before"), restarted.GetInt("during"), restarted.GetInt("after")));
    }

    [Fact]
    public void Save_IntoAFolderReplacedByAFileIsCaughtAndLogged()
    {
        using var driver = RuntimeDriver.Create();
        var store = driver.Runtime.Preferences;
        Directory.Delete(driver.DataFolder, recursive: true);
        // Now the folder's path names a plain file, so any path below it is invalid and no file
        // can be made there.
        File.WriteAllText(driver.DataFolder, "not a folder");

        store.SetInt("LevelMax", 2);

        // Only the presence of a problem is checked here, not its kind.
        Assert.NotNull(store.SaveProblem);
        // The log's own file lies under the same broken path, so the message is looked for in the
        // entries kept in memory.
        Assert.Contains(driver.Runtime.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(store.FilePath));
        // The file stands where the driver's data folder was, so it is taken away by hand before
        // the driver is disposed.
        File.Delete(driver.DataFolder);
    }

    [Fact]
    public void KeepCopyAside_KeepsTheFileAsItIsBeforeAPartOfItIsReplaced()
    {
        using var driver = RuntimeDriver.Create();
        var store = driver.Runtime.Preferences;
        store.SetString("USER_DATA", "damaged progress");
        var before = File.ReadAllBytes(store.FilePath);

        // The call comes before the overwrite, because the next save replaces the file and the old
        // content would be gone. It gives back the name of the copy, which SetAsideFile and the
        // warning also carry.
        var name = store.KeepCopyAside("The progress cannot be read");
        store.SetString("USER_DATA", "*+1-0-0");

        Assert.Equal(name, store.SetAsideFile);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(driver.DataFolder, name!)));
        Assert.Single(driver.Runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(name!));
        Assert.Equal("*+1-0-0", driver.Restart().Runtime.Preferences.GetString("USER_DATA"));
    }

    /// <summary>
    /// Breaks something at once and returns the repair, holding on to the value the break produced,
    /// such as a file path, until the repair needs it.
    /// </summary>
    private static Action Break<T>(Func<T> breakIt, Action<T> mend)
    {
        var state = breakIt();
        return () => mend(state);
    }

    private static Action Break(Action breakIt, Action mend)
    {
        breakIt();
        return mend;
    }

    private static RuntimeDriver WithoutHanging(Func<RuntimeDriver> start)
    {
        // The start runs on a pool thread, so a blocking read stops that thread and the test
        // itself can go on to fail. Wait returns false when the time is up, and throws if the
        // start itself failed.
        var task = Task.Run(start);
        Assert.True(task.Wait(NoHang), "starting the store hung");
        return task.Result;
    }

    /// <summary>Temporary files a save left; the fixed name of earlier builds is only ever planted here.</summary>
    private static IEnumerable<string> Temporaries(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp").Where(p => Path.GetFileName(p) != "prefs.json.tmp") : [];

    /// <summary>
    /// Returns the path so that a file can be written in the middle of another call, for example as
    /// the target of a new link.
    /// </summary>
    private static string Write(string path, string text)
    {
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Returns the same bytes it wrote, which the load test then expects in the set-aside file.
    /// </summary>
    private static byte[] WriteBytes(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    /// <summary>The JSON text followed by blanks up to <paramref name="length"/> bytes: still valid JSON.</summary>
    private static byte[] Padded(string json, int length)
    {
        var bytes = new byte[length];
        // The blanks are laid down first and the JSON copied over their start. The length must be
        // at least that of the JSON, or the copy throws.
        bytes.AsSpan().Fill((byte)' ');
        Encoding.UTF8.GetBytes(json).CopyTo(bytes, 0);
        return bytes;
    }

    /// <summary>
    /// Puts the given bytes in the middle of the progress text, leaving the JSON around them
    /// intact. 0xFF never occurs in UTF-8; 0xE6 opens a three-byte sequence, but the digit 5
    /// follows; 0xC0 0xAB spells "+" in two bytes where one is required. A lenient decoder would
    /// swap in replacement characters and load altered progress, so the file must be refused
    /// instead.
    /// </summary>
    private static byte[] Utf8WithByte(params byte[] bad)
    {
        var head = "{\"ints\":{\"LevelMax\":4},\"strings\":{\"USER_DATA\":\"*+1-3-"u8.ToArray();
        var tail = "500\"},\"utf16\":{}}"u8.ToArray();
        return [.. head, .. bad, .. tail];
    }

    private static void MakeFifo(string path)
    {
        // 0x180 is octal 600, read and write for the owner; C# has no octal literals. The call
        // returns 0 on success.
        if (Mkfifo(path, 0x180) != 0)
        {
            throw new IOException($"mkfifo {path} failed: {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>
    /// SetLastError is needed for the error number in the exception above; without it
    /// GetLastPInvokeError would not hold this call's error. The path goes over as UTF-8.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Mkfifo(string path, int mode);
}
