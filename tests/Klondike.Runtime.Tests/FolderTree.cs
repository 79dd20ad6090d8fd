namespace Klondike.Runtime.Tests;

/// <summary>A fresh temporary folder for a test to fill, deleted with everything in it on disposal.</summary>
public sealed class FolderTree : IDisposable
{
    public FolderTree() => Root = Directory.CreateTempSubdirectory("klondike-tree-").FullName;

    public string Root { get; }

    public string Path(string name) => System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, name));

    /// <summary>A small shell script named <paramref name="name"/> in the folder <paramref name="folder"/>.</summary>
    public string Program(string folder, string name, bool executable)
    {
        Directory.CreateDirectory(Path(folder));
        var path = System.IO.Path.Combine(Path(folder), name);
        File.WriteAllText(path, "#!/bin/sh\nexit 0\n");
        File.SetUnixFileMode(path, executable ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return path;
    }

    public void Dispose()
    {
        foreach (var folder in Directory.EnumerateDirectories(Root, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(Root, recursive: true);
    }
}
