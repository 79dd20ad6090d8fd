/*
 * Checks that the bundled font is present, is a real OpenType file and holds the characters the
 * game draws. The last test scans the C# sources, so a new symbol typed anywhere in them, even in
 * a comment, fails until the font includes it.
 */
using System.Text;
using Klondike.Game.Art;

namespace Klondike.Game.Tests.Art;

public class GameFontsTests
{
    /// <summary>
    /// Looks beside the running program, so the test fails if the build stops copying the font.
    /// </summary>
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, GameFonts.FontFile);

    [Fact]
    public void FontFile_IsCopiedWithTheGameAndIsASmallOpenTypeFont()
    {
        var bytes = File.ReadAllBytes(FontPath);

        Assert.InRange(bytes.Length, 10_000, 1_000_000);
        // "OTTO" opens an OpenType font with CFF outlines, 00 01 00 00 one with TrueType outlines.
        Assert.True(bytes.AsSpan(0, 4).SequenceEqual("OTTO"u8) || bytes.AsSpan(0, 4).SequenceEqual(new byte[] { 0, 1, 0, 0 }));
    }

    [Fact]
    public void Load_NamesTheFontFileAndItsCharacters()
    {
        var font = GameFonts.Load();

        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, font.FilePath)));
        Assert.Equal(font.Characters.Length, font.Characters.Distinct().Count());
        Assert.DoesNotContain('\n', font.Characters);
        // The range runs from the space, 0x20, to the tilde, 0x7E; 0x7F is a control character and
        // is left out.
        Assert.All(Enumerable.Range(0x20, 0x7F - 0x20).Select(c => (char)c), c => Assert.Contains(c, font.Characters));
    }

    [Fact]
    public void Characters_HoldEveryNonAsciiCharacterOfTheCode()
    {
        // Runes, not chars, so a symbol stored as a surrogate pair is looked up as one character.
        var held = GameFonts.Load().Characters.EnumerateRunes().ToHashSet();

        var missing = SourceFiles()
            .SelectMany(file => File.ReadAllText(file).EnumerateRunes().Where(r => r.Value > 0x7E && !Rune.IsWhiteSpace(r)
                && r.Value != 0xFEFF && !held.Contains(r)).Select(r => $"{r} (U+{r.Value:X4}) in {Path.GetRelativePath(RepositoryFolder.Root, file)}"))
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0,
            "The font lacks characters used in the code; run /usr/bin/python3 tools/font/subset_font.py:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// Build folders are judged on the path below the source folder, so a checkout that itself lies
    /// under a folder called bin is still scanned.
    /// </summary>
    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(RepositoryFolder.Source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(RepositoryFolder.Source, f).Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj"));
}
