/*
 * Finds the repository on disk by walking up from this source file's compile-time path to the
 * folder that holds Klondike.slnx, so tests can read files that are not copied to the output.
 */
using System.Runtime.CompilerServices;

namespace Klondike.Game.Tests.Art;

/// <summary>The repository these tests were compiled from, found from this file's own path.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find();

    public static string Source => Path.Combine(Root, "src");

    /// <summary>
    /// Must be called without an argument, so that the compiler fills in the path.
    /// </summary>
    private static string Find([CallerFilePath] string thisFile = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Klondike.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException($"No repository above {thisFile}.");
    }
}
