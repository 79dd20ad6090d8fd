using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// The game's one font: a bold sans subset made by tools/font/subset_font.py, with the list of every
/// character it holds written beside it. Re-run the script after adding a non-ASCII text to the code.
/// </summary>
public static class GameFonts
{
    public const string FontName = "Klondike Sans";

    /// <summary>Relative to the application's base folder, where the build copies the assets.</summary>
    public const string FontFile = "Assets/Fonts/klondike-font.otf";

    public const string CharacterFile = "Assets/Fonts/klondike-font-characters.txt";

    public static FontAsset Load() => Load(AppContext.BaseDirectory);

    public static FontAsset Load(string baseFolder)
    {
        var characters = File.ReadAllText(Path.Combine(baseFolder, CharacterFile));
        // The list ends with one newline; any other whitespace in it (the blank, the no-break space) is a character.
        if (characters.EndsWith('\n'))
        {
            characters = characters[..^1];
        }
        return new FontAsset(FontName, FontFile, characters);
    }
}
