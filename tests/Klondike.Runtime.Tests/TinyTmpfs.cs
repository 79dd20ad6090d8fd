using System.Diagnostics;

namespace Klondike.Runtime.Tests;

/// <summary>
/// A tmpfs of a few hundred kilobytes mounted on a fresh folder, for a store that fills up or turns read-only.
/// Mounting needs root (CI runs as root); elsewhere the tests that need one are skipped with the reason.
/// </summary>
internal sealed class TinyTmpfs : IDisposable
{
    public const int SizeKilobytes = 256;

    private static readonly Lazy<string?> Probe = new(ProbeMount);

    public TinyTmpfs()
    {
        Root = Directory.CreateTempSubdirectory("klondike-tmpfs-").FullName;
        var error = Mount(Root, $"size={SizeKilobytes}k");
        if (error is not null)
        {
            Directory.Delete(Root);
            throw new InvalidOperationException(error);
        }
    }

    /// <summary>Why no tmpfs can be mounted here, or null when one can.</summary>
    public static string? Unavailable => Probe.Value;

    public string Root { get; }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Root);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", Root);

    /// <summary>Writes a file until no byte more fits; deleting it frees the space again.</summary>
    public string Fill()
    {
        var filler = Path.Combine(Root, "filler");
        using var stream = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        // Blocks while they fit, then single bytes, so that not even a small file fits afterwards.
        foreach (var size in new[] { 4096, 1 })
        {
            var block = new byte[size];
            while (TryWrite(stream, block))
            {
            }
        }
        return filler;
    }

    private static bool TryWrite(Stream stream, byte[] block)
    {
        try
        {
            stream.Write(block);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Root);
        Directory.Delete(Root, recursive: true);
    }

    private static string? ProbeMount()
    {
        if (Environment.UserName != "root")
        {
            return "Mounting a tmpfs needs root; run the tests as root (CI does) to cover a full or read-only folder.";
        }
        var folder = Directory.CreateTempSubdirectory("klondike-tmpfs-probe-").FullName;
        try
        {
            var error = Mount(folder, "size=16k");
            if (error is null)
            {
                Run("umount", folder);
            }
            return error is null ? null : "No tmpfs can be mounted here: " + error;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    private static string? Mount(string folder, string options)
    {
        var (code, errors) = Try("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);
        return code == 0 ? null : errors.Trim();
    }

    private static void Run(params string[] command)
    {
        var (code, errors) = Try(command);
        if (code != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)}: {errors}");
        }
    }

    private static (int Code, string Errors) Try(params string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in command[1..])
        {
            start.ArgumentList.Add(arg);
        }
        try
        {
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, errors);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}

/// <summary>A table of store tests on a tiny tmpfs; skipped, with the reason, where none can be mounted.</summary>
public sealed class TmpfsTheoryAttribute : TheoryAttribute
{
    public TmpfsTheoryAttribute()
    {
        Skip = TinyTmpfs.Unavailable;
    }
}
