using Klondike.Runtime.Graphics;
using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>A loaded font and how to size and measure text in it.</summary>
internal readonly record struct FontFace(Font Font, FontMetrics Metrics, bool IsFallback)
{
    /// <summary>Raylib's built-in font, for texts without a font or whose file is missing.</summary>
    public static FontFace Fallback => new(Raylib.GetFontDefault(), FontMetrics.Unknown, IsFallback: true);

    /// <summary>Raylib's size (the line height) for an em of <paramref name="em"/> pixels.</summary>
    public float LineSize(float em) => em * Metrics.LinePerEm;

    /// <summary>Raylib's built-in font has no spacing of its own; ours do.</summary>
    public float Spacing(float size) => IsFallback ? size / 10f : 0f;

    public float Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size)).X;
}

/// <summary>
/// The game's fonts, each loaded at the ladder step at or above the size it is drawn at, so glyphs are only
/// ever scaled down a little. A step holds the asset's characters short of the East Asian ideographs,
/// unless a text drawn in it has some: then that text's step is loaded with every character of the asset.
/// The ideographs are large and many, so without them the atlas is a fraction of the size to make and to
/// keep, for every language but Chinese. Steps no longer drawn are unloaded.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>
    /// Line heights in pixels that fonts are loaded at; larger text scales the top step up. Each step's
    /// atlas holds every character: for the game's few hundred, 4 MB at 72 and already 8 MB at 90.
    /// </summary>
    public static readonly int[] Ladder = [12, 18, 27, 40, 54, 72];

    /// <summary>
    /// The space's advance as a share of the line height in the game's font (224 of 1000 em units, a line of 1.448
    /// em). Raylib cuts every advance down to whole pixels, which at the small steps leaves a space one pixel
    /// wide or none, so that words run together; the space gets its width rounded instead.
    /// </summary>
    private const float SpaceShareOfLine = 0.155f;

    private const double MaxAgeSeconds = 3;
    private const long BudgetBytes = 48L << 20;

    /// <summary>The East Asian scripts start here (CJK radicals, kana, ideographs, full-width forms).</summary>
    private const int IdeographsStart = 0x2E80;

    private readonly Dictionary<FontAsset, Source> _sources = [];
    private readonly UsageCache<(FontAsset Asset, int Size, bool Every), Font> _loaded;

    public FontLibrary(FrameClock clock)
    {
        _loaded = new UsageCache<(FontAsset, int, bool), Font>(Raylib.UnloadFont, clock, MaxAgeSeconds, BudgetBytes);
    }

    /// <summary>Whether a text needs the East Asian characters.</summary>
    public static bool NeedsEvery(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= IdeographsStart)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The ladder step a font is loaded at to draw lines of this height.</summary>
    public static int StepFor(float lineSize)
    {
        foreach (var step in Ladder)
        {
            if (step >= lineSize)
            {
                return step;
            }
        }
        return Ladder[^1];
    }

    /// <summary>The font to draw <paramref name="text"/> in at <paramref name="em"/> pixels.</summary>
    public FontFace Get(FontAsset asset, float em, string text)
    {
        var source = SourceOf(asset);
        if (!source.Exists)
        {
            return FontFace.Fallback;
        }
        var step = StepFor(em * source.Metrics.LinePerEm);
        var every = NeedsEvery(text);
        if (!_loaded.TryGet((asset, step, every), out var font))
        {
            font = Load(source, step, every ? source.Codepoints : source.WithoutIdeographs);
            // The atlas holds two bytes a pixel.
            _loaded.Add((asset, step, every), font, font.Texture.Width * (long)font.Texture.Height * 2);
        }
        return new FontFace(font, source.Metrics, IsFallback: false);
    }

    /// <summary>Unloads font steps no longer drawn; returns the bytes freed.</summary>
    public long Sweep() => _loaded.Sweep();

    private static unsafe Font Load(Source source, int step, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(source.Path, step, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // Raylib keeps every glyph's bitmap beside the atlas, for drawing text into images; we never do.
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
            if (font.Glyphs[i].Value == ' ')
            {
                font.Glyphs[i].AdvanceX = Math.Max(font.Glyphs[i].AdvanceX, (int)MathF.Round(step * SpaceShareOfLine));
            }
        }
        return font;
    }

    public void Dispose() => _loaded.Clear();

    private Source SourceOf(FontAsset asset)
    {
        if (_sources.TryGetValue(asset, out var source))
        {
            return source;
        }
        var path = Path.IsPathRooted(asset.FilePath) ? asset.FilePath : Path.Combine(AppContext.BaseDirectory, asset.FilePath);
        var exists = File.Exists(path);
        if (!exists)
        {
            Console.Error.WriteLine($"Font file not found: {path}; texts in {asset.Name} use the built-in font.");
        }
        var codepoints = Codepoints(asset.Characters);
        source = new Source(path, exists, exists ? FontMetrics.Read(path, Console.Error) : FontMetrics.Unknown, codepoints,
            codepoints.Where(static c => c < IdeographsStart).ToArray());
        _sources[asset] = source;
        return source;
    }

    private static int[] Codepoints(string characters) =>
        characters.EnumerateRunes().Select(r => r.Value).Append(' ').Append('?').Distinct().ToArray();

    private sealed record Source(string Path, bool Exists, FontMetrics Metrics, int[] Codepoints, int[] WithoutIdeographs);
}
