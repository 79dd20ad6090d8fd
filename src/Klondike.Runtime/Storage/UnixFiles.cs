using System.ComponentModel;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Klondike.Runtime.Storage;

/// <summary>
/// The few system calls the store needs beyond what .NET offers: opening without following a link or blocking
/// on a pipe, asking what kind of file a handle is, flushing a folder, and an advisory lock.
/// </summary>
internal static partial class UnixFiles
{
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const int WantTypeAndSize = 0x1 | 0x200;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int WouldBlock = 11;
    private const int TooManyLinks = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    // The flags whose numbers differ between the 64-bit ARM and the x86 families of Linux.
    private static readonly bool IsArm = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;
    private static readonly int Directory = IsArm ? 0x4000 : 0x10000;
    private static readonly int NoFollow = IsArm ? 0x8000 : 0x20000;

    /// <summary>What a path names when it is opened for reading without following a link.</summary>
    public enum Kind
    {
        Missing,
        Regular,
        Link,
        Other,
    }

    /// <summary>
    /// Opens <paramref name="path"/> for reading when it is a regular file; never follows a symbolic link and never
    /// waits for a writer at a pipe. The handle is null unless the kind is <see cref="Kind.Regular"/>.
    /// </summary>
    public static (Kind Kind, long Length, SafeFileHandle? Handle) OpenRegular(string path)
    {
        var fd = Open(path, ReadOnly | NonBlocking | NoFollow | CloseOnExec, 0);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error switch
            {
                2 => (Kind.Missing, 0, null),
                TooManyLinks => (Kind.Link, 0, null),
                _ => throw Failure(path, error),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var status = new byte[256];
        if (Statx(fd, "", EmptyPath, WantTypeAndSize, status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw Failure(path, error);
        }
        // The statx record has the same layout on every architecture: the mode at 28, the size at 40.
        var mode = BitConverter.ToUInt16(status, 28);
        var length = BitConverter.ToInt64(status, 40);
        if ((mode & TypeMask) != RegularType)
        {
            handle.Dispose();
            return (Kind.Other, 0, null);
        }
        return (Kind.Regular, length, handle);
    }

    /// <summary>Writes a folder's entries to disk, so that a rename in it survives a power cut.</summary>
    public static void FlushFolder(string folder)
    {
        var fd = Open(folder, ReadOnly | Directory | CloseOnExec, 0);
        if (fd < 0)
        {
            throw Failure(folder, Marshal.GetLastPInvokeError());
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Fsync(fd) != 0)
        {
            throw Failure(folder, Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>
    /// Opens or creates <paramref name="path"/> (never through a link) and takes an exclusive advisory lock on it
    /// without waiting. Null when another process holds the lock; the system drops the lock when the handle is
    /// closed or the process ends in any way.
    /// </summary>
    public static SafeFileHandle? TryLock(string path)
    {
        var fd = Open(path, ReadWrite | Create | NoFollow | CloseOnExec, 0x180);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error == TooManyLinks ? new IOException($"{path} is a symbolic link", error) : Failure(path, error);
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Flock(fd, LockExclusive | LockNonBlocking) == 0)
        {
            return handle;
        }
        var lockError = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return lockError == WouldBlock ? null : throw Failure(path, lockError);
    }

    /// <summary>The system's error as .NET reports file errors: the path and the words, the number as the result code.</summary>
    private static IOException Failure(string path, int error) => new($"{path}: {new Win32Exception(error).Message}", error);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, int mask, [Out] byte[] status);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
