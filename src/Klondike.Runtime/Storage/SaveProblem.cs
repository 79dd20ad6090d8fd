namespace Klondike.Runtime.Storage;

/// <summary>What kept the store from being written, in the few kinds a player can act on.</summary>
public enum SaveProblemKind
{
    /// <summary>The folder or the file may not be written (permissions, a read-only file system).</summary>
    ReadOnly,

    /// <summary>No space or quota is left.</summary>
    Full,

    /// <summary>The data folder is gone.</summary>
    FolderGone,

    /// <summary>The store grew larger than it may be.</summary>
    TooLarge,

    Other,
}

/// <summary>Why a save failed: its kind and the system's own words.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Detail)
{
    private const int NoSuchFile = 2;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;

    public static SaveProblem From(Exception error) => new(KindOf(error), error.Message);

    private static SaveProblemKind KindOf(Exception error) => error switch
    {
        DirectoryNotFoundException or FileNotFoundException or IOException { HResult: NoSuchFile } => SaveProblemKind.FolderGone,
        UnauthorizedAccessException => SaveProblemKind.ReadOnly,
        IOException { HResult: ReadOnlyFileSystem } => SaveProblemKind.ReadOnly,
        IOException { HResult: NoSpace or QuotaExceeded } => SaveProblemKind.Full,
        _ => SaveProblemKind.Other,
    };
}
