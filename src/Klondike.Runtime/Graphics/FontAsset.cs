namespace Klondike.Runtime.Graphics;

/// <summary>
/// A font file shipped with the game and the characters it must be able to draw. The window loads the
/// file's glyphs for exactly these characters.
/// </summary>
public sealed class FontAsset
{
    public FontAsset(string name, string filePath, string characters)
    {
        Name = name;
        FilePath = filePath;
        Characters = characters;
    }

    public string Name { get; }

    /// <summary>Absolute path, or a path relative to the application's base folder.</summary>
    public string FilePath { get; }

    public string Characters { get; }
}
