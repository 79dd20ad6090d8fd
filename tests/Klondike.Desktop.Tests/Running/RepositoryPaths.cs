namespace Klondike.Desktop.Tests.Running;

/// <summary>Where the repository and the built game are, found from this assembly's output folder.</summary>
public static class RepositoryPaths
{
    private static readonly DirectoryInfo Output = new(AppContext.BaseDirectory);

    public static string Root { get; } = FindRoot();

    /// <summary>The game's main assembly as the Desktop project built it, in the same configuration as these tests.</summary>
    public static string GameAssembly
    {
        get
        {
            // The output folder is bin/<configuration>/<framework>/ under the project.
            var framework = Output.Name;
            var configuration = Output.Parent!.Name;
            var built = Path.Combine(Root, "src", "Klondike.Desktop", "bin", configuration, framework, "klondike.dll");
            return File.Exists(built) ? built : Path.Combine(Output.FullName, "klondike.dll");
        }
    }

    public static string ProbeAssembly => typeof(ProbeProgram).Assembly.Location;

    private static string FindRoot()
    {
        for (var dir = Output; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Klondike.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException($"No Klondike.slnx above {Output.FullName}.");
    }
}
