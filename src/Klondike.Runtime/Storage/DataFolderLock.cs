using Microsoft.Win32.SafeHandles;

namespace Klondike.Runtime.Storage;

/// <summary>The outcome of <see cref="DataFolderLock.Claim"/>.</summary>
public enum DataFolderClaim
{
    /// <summary>This process is the folder's one writer.</summary>
    Locked,

    /// <summary>No lock can be made because nothing in the folder can be written; the game runs, and its saves say so.</summary>
    Unwritable,

    /// <summary>Another running copy of the game holds the folder.</summary>
    InUse,

    /// <summary>The folder cannot be made or used at all.</summary>
    Unusable,
}

/// <summary>
/// One writer per data folder: an advisory lock on "klondike.lock" in the folder, held for as long as this object
/// lives. The system drops it when the process ends in any way, a crash included, so it can never go stale.
/// The lock file is never removed: removing it would let two processes lock two different files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "klondike.lock";

    private const int PermissionDenied = 13;
    private const int ReadOnlyFileSystem = 30;

    private readonly SafeFileHandle? _handle;

    private DataFolderLock(SafeFileHandle? handle) => _handle = handle;

    public bool IsHeld => _handle is { IsClosed: false };

    /// <summary>
    /// Creates the folder when missing and takes its lock without waiting. On <see cref="DataFolderClaim.Locked"/>
    /// or <see cref="DataFolderClaim.Unwritable"/> the lock object is returned (holding nothing in the second case),
    /// otherwise null with <paramref name="problem"/> saying why, in words for the player.
    /// </summary>
    public static DataFolderLock? Claim(string folder, out DataFolderClaim claim, out string problem)
    {
        problem = "";
        if (string.IsNullOrWhiteSpace(folder))
        {
            (claim, problem) = (DataFolderClaim.Unusable, "no data folder is given");
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            (claim, problem) = (DataFolderClaim.Unusable, $"the data folder {folder} cannot be made: {e.Message}");
            return null;
        }
        SafeFileHandle? handle;
        try
        {
            handle = UnixFiles.TryLock(Path.Combine(folder, FileName));
        }
        catch (IOException e) when (e.HResult is PermissionDenied or ReadOnlyFileSystem)
        {
            (claim, problem) = (DataFolderClaim.Unwritable, $"the data folder {folder} cannot be written: {e.Message}");
            return new DataFolderLock(null);
        }
        catch (IOException e)
        {
            (claim, problem) = (DataFolderClaim.Unusable, $"the data folder {folder} cannot be used: {e.Message}");
            return null;
        }
        if (handle is null)
        {
            (claim, problem) = (DataFolderClaim.InUse, $"another copy of the game is running on the data folder {folder}");
            return null;
        }
        claim = DataFolderClaim.Locked;
        Preferences.RemoveTemporaries(folder);
        return new DataFolderLock(handle);
    }

    public void Dispose() => _handle?.Dispose();
}
