using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Tests.Running;

/// <summary>
/// The game's font file, found in the game project's assets, for the text probes; it can draw the
/// probe's own characters and those of the list kept beside it.
/// </summary>
public static class ProbeFont
{
    public const string Characters = "Klondike 0123456789新游戏";

    public static FontAsset? Find(string characters = Characters)
    {
        var folder = Path.Combine(RepositoryPaths.Root, "src", "Klondike.Game", "Assets", "Fonts");
        var file = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).FirstOrDefault(f => f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)
                || f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            : null;
        if (file is null)
        {
            return null;
        }
        var list = Directory.EnumerateFiles(folder, "*characters*.txt").FirstOrDefault();
        return new FontAsset("probe", file, list is null ? characters : characters + File.ReadAllText(list));
    }
}
