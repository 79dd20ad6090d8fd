using System.Reflection;

namespace Klondike.Game;

/// <summary>The game's version, as the build stamps it on the assembly ("1.2.0"), without any build metadata.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read(typeof(GameVersion).Assembly);

    public static string Read(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var metadata = informational.IndexOf('+', StringComparison.Ordinal);
            return metadata < 0 ? informational : informational[..metadata];
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
