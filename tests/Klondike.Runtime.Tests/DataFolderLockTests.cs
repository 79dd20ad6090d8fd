/*
 * Checks what claiming a data folder gives back: the claim value, the problem text and whether a
 * lock is held. Each test makes real files under a FolderTree or a TinyTmpfs, calls
 * DataFolderLock.Claim and compares the results. The private helpers build a starting state and
 * return its path, so the theory table can nest them. Locks declared with using come after the
 * folder they sit in, so they are released before that folder is cleaned up.
 */
using Klondike.Runtime.Storage;

namespace Klondike.Runtime.Tests;

/// <summary>One writer per data folder, on real folders: a second claim steps aside, what cannot be a folder is refused.</summary>
public sealed class DataFolderLockTests
{
    /// <summary>
    /// Rows carry a function rather than a path, because the tree they build in exists only once
    /// the test runs.
    /// </summary>
    public static TheoryData<string, Func<FolderTree, string>, DataFolderClaim> Folders => new()
    {
        { "a folder not made yet", t => t.Path("new/data"), DataFolderClaim.Locked },
        { "a folder with a lock file from a dead game", t => WithLockFile(t.Path("data")), DataFolderClaim.Locked },
        { "a regular file", t => File(t.Path("file")), DataFolderClaim.Unusable },
        { "a folder inside a regular file", t => System.IO.Path.Combine(File(t.Path("file")), "data"), DataFolderClaim.Unusable },
        { "a folder whose lock file is a link", t => WithLinkedLockFile(t), DataFolderClaim.Unusable },
        { "nothing", _ => "", DataFolderClaim.Unusable },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Claim_LocksAUsableFolderAndRefusesTheRestWithAReason(string kind, Func<FolderTree, string> make, DataFolderClaim expected)
    {
        using var tree = new FolderTree();
        var folder = make(tree);

        using var held = DataFolderLock.Claim(folder, out var claim, out var problem);

        Assert.Equal(expected, claim);
        // A refused claim may give null or an object that is not held; both count as no lock here.
        Assert.Equal(expected == DataFolderClaim.Locked, held?.IsHeld ?? false);
        Assert.Equal(expected == DataFolderClaim.Locked, problem.Length == 0);
        // The folder new/data starts out missing, so this also shows that Claim created it.
        Assert.True(expected != DataFolderClaim.Locked || Directory.Exists(folder), kind);
    }

    [Fact]
    public void Claim_OfAHeldFolderStepsAsideUntilTheHolderLetsGo()
    {
        using var tree = new FolderTree();
        var folder = tree.Path("data");
        var first = DataFolderLock.Claim(folder, out _, out _)!;

        var second = DataFolderLock.Claim(folder, out var claim, out var problem);

        Assert.Null(second);
        Assert.Equal(DataFolderClaim.InUse, claim);
        Assert.Contains("another copy", problem);
        // The first lock is disposed by hand, midway, so that the third claim can show the folder
        // is free again.
        first.Dispose();
        using var third = DataFolderLock.Claim(folder, out claim, out _);
        Assert.Equal(DataFolderClaim.Locked, claim);
    }

    [Fact]
    public void Claim_RemovesTheTemporariesAKilledSaveLeftAndNothingElse()
    {
        using var tree = new FolderTree();
        var folder = tree.Path("data");
        Directory.CreateDirectory(folder);
        // Both files start with Preferences.FileName; the ending tells the .tmp file, which goes,
        // from the .bad- file, which must stay.
        var left = System.IO.Path.Combine(folder, Preferences.FileName + ".0123abcd.tmp");
        System.IO.File.WriteAllText(left, "{");
        var kept = File(System.IO.Path.Combine(folder, Preferences.FileName + ".bad-20240101-120000"));

        using var held = DataFolderLock.Claim(folder, out _, out _);

        Assert.False(System.IO.File.Exists(left));
        Assert.True(System.IO.File.Exists(kept));
    }

    [TmpfsTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Claim_OfAReadOnlyFolderLetsTheGameRunUnlocked(bool folderExists)
    {
        using var tmpfs = new TinyTmpfs();
        var folder = System.IO.Path.Combine(tmpfs.Root, "data");
        if (folderExists)
        {
            Directory.CreateDirectory(folder);
        }
        tmpfs.MakeReadOnly();

        using var held = DataFolderLock.Claim(folder, out var claim, out var problem);

        // An existing folder gives Unwritable; a missing one cannot be created on the read-only
        // mount, which gives Unusable.
        Assert.Equal(folderExists ? DataFolderClaim.Unwritable : DataFolderClaim.Unusable, claim);
        Assert.NotEmpty(problem);
        Assert.False(held?.IsHeld ?? false);
        tmpfs.MakeWritable();
    }

    /// <summary>
    /// Inside this class the helper's name hides the File class, which is why calls to the real one
    /// are spelled System.IO.File.
    /// </summary>
    private static string File(string path)
    {
        System.IO.File.WriteAllText(path, "x");
        return path;
    }

    private static string WithLockFile(string folder)
    {
        Directory.CreateDirectory(folder);
        File(System.IO.Path.Combine(folder, DataFolderLock.FileName));
        return folder;
    }

    private static string WithLinkedLockFile(FolderTree tree)
    {
        var folder = tree.Path("data");
        Directory.CreateDirectory(folder);
        // The link points at a file that exists, so the refusal cannot come from a dangling link.
        System.IO.File.CreateSymbolicLink(System.IO.Path.Combine(folder, DataFolderLock.FileName), File(tree.Path("victim")));
        return folder;
    }
}
