using System.Globalization;
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Options;

/// <summary>Reads an option's text as a value of its type.</summary>
public delegate bool TryReadValue<T>(string text, out T value);

/// <summary>
/// A kind of option value: how its text is read, and what it must look like, for the error message. The
/// description is only made when a value is refused, so that building the table formats nothing at start-up.
/// </summary>
public sealed record OptionValue<T>(Func<string> Describe, TryReadValue<T> TryRead);

/// <summary>The kinds of value the game's options take.</summary>
public static class OptionValue
{
    /// <summary>A whole number in decimal digits, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static OptionValue<int> Count(int min, int max) =>
        new(() => max == int.MaxValue ? $"a whole number from {min} up" : $"a whole number from {min} to {max}",
            (string text, out int value) => TryCount(text, min, max, out value));

    /// <summary>One of a few words, in any case; read as the word's own spelling.</summary>
    public static OptionValue<string> OneOf(params string[] words) =>
        new(() => $"{string.Join(", ", words[..^1])} or {words[^1]}", (string text, out string value) =>
        {
            value = words.FirstOrDefault(w => w.Equals(text, StringComparison.OrdinalIgnoreCase)) ?? "";
            return value.Length > 0;
        });

    /// <summary>"WxH", each side from 100 to <see cref="WindowSizing.MaxWindowSide"/> pixels.</summary>
    public static readonly OptionValue<(int Width, int Height)> WindowSize =
        new(() => $"a size like 540x960 (each side 100 to {WindowSizing.MaxWindowSide})", TryWindowSize);

    public static readonly OptionValue<string> WebAddress = new(() => "an http or https address", (string text, out string value) =>
    {
        value = text;
        return Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    });

    /// <summary>The identifier is appended to the store address, so it may not carry anything that changes the address.</summary>
    public static readonly OptionValue<string> PackageIdentifier =
        new(() => "letters, digits, dots and underscores", (string text, out string value) =>
        {
            value = text;
            return text.Length is > 0 and <= 255 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_');
        });

    /// <summary>A file or folder, made absolute against the current folder.</summary>
    public static readonly OptionValue<string> FullPath = new(() => "a usable path", (string text, out string value) =>
    {
        value = "";
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0'))
        {
            return false;
        }
        value = Path.GetFullPath(text);
        return true;
    });

    private static bool TryCount(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool TryWindowSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !TryCount(parts[0], 100, WindowSizing.MaxWindowSide, out var w)
            || !TryCount(parts[1], 100, WindowSizing.MaxWindowSide, out var h))
        {
            return false;
        }
        size = (w, h);
        return true;
    }
}
