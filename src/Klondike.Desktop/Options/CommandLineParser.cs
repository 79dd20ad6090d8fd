using System.Globalization;

namespace Klondike.Desktop.Options;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or an error.</summary>
public sealed record ParseResult(DesktopOptions? Options, bool ShowHelp = false, string? Error = null);

/// <summary>Reads the game's command line. Values follow their option ("--width 720") or an equals sign ("--width=720").</summary>
public static class CommandLineParser
{
    public const string HelpText =
        """
        Usage: klondike [options]

          --width N            width of the virtual screen in pixels (default 720)
          --height N           height of the virtual screen in pixels (default 1280)
          --data-dir PATH      folder of the preferences and the log
                               (default $XDG_DATA_HOME/klondike or ~/.local/share/klondike)
          --market EN|CN|APP   market of the build (default EN)
          --window WxH         initial window size, e.g. 540x960 (default: fits the display)
          --fullscreen         start full screen (F11 toggles it)
          --frames N           run N frames, then exit
          --screenshot PATH    with --frames: save the last frame as a PNG
          --frame-stats        log the CPU time of each drawn frame and a summary at exit
          --redraw-always      repaint the whole window every frame (for measuring)
          --export-icon PATH   draw the game's 256x256 icon to PATH (a PNG) and exit
          --help               show this help

        Per-build values (a packager's choice):
          --has-more           offer the more-games button and native advertisements
          --app-store-build    an application-store build (no more-games button)
          --no-periodic-insert no interstitial on a fixed period in the international build
          --start-ad-time N    interstitial triggers to pass before they ask (default 0)
          --ad-type N          advertising type the desktop host answers, 0 to 3 (default 0: none)
          --host-language N    language the desktop host answers, 1 Chinese, 2 English (default 2)
          --store-url URL      store page prefix; the package identifier is appended
          --package-id ID      the game's package identifier (default com.klondike.solitaire)
          --more-url URL       the maker's page of more games
          --privacy-url URL    the privacy policy page (default: the game's store page)
        """;

    private static readonly string[] Markets = ["EN", "CN", "APP"];

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (name is "--help" or "-h")
            {
                return new ParseResult(null, ShowHelp: true);
            }
            if (IsFlag(name))
            {
                if (inlineValue is not null)
                {
                    return Fail($"{name} takes no value");
                }
                options = ApplyFlag(options, name);
                continue;
            }
            if (!IsValued(name))
            {
                return Fail($"unknown option: {args[i]}");
            }
            var value = inlineValue;
            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    return Fail($"{name} needs a value");
                }
                value = args[++i];
            }
            var (next, error) = ApplyValue(options, name, value);
            if (error is not null)
            {
                return Fail(error);
            }
            options = next;
        }
        if (options.ScreenshotPath is not null && options.Frames is null)
        {
            return Fail("--screenshot needs --frames");
        }
        return new ParseResult(options);
    }

    private static ParseResult Fail(string error) => new(null, Error: error);

    private static (string Name, string? Value) Split(string arg)
    {
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (arg[..equals], arg[(equals + 1)..])
            : (arg, null);
    }

    private static bool IsFlag(string name) =>
        name is "--fullscreen" or "--frame-stats" or "--redraw-always" or "--has-more" or "--app-store-build"
            or "--no-periodic-insert";

    private static bool IsValued(string name) =>
        name is "--width" or "--height" or "--data-dir" or "--market" or "--frames" or "--screenshot" or "--window"
            or "--start-ad-time" or "--ad-type" or "--host-language" or "--store-url" or "--package-id"
            or "--more-url" or "--privacy-url" or "--export-icon";

    private static DesktopOptions ApplyFlag(DesktopOptions options, string name) => name switch
    {
        "--fullscreen" => options with { Fullscreen = true },
        "--frame-stats" => options with { FrameStats = true },
        "--has-more" => options with { Game = options.Game with { HasMore = true } },
        "--app-store-build" => options with { Game = options.Game with { IsApplication = true } },
        "--no-periodic-insert" => options with { Game = options.Game with { HasInsertSeconds = false } },
        _ => options with { RedrawAlways = true },
    };

    private static (DesktopOptions Options, string? Error) ApplyValue(DesktopOptions options, string name, string value)
    {
        switch (name)
        {
            case "--width":
                return TryCount(value, 100, 8192, out var width)
                    ? (options with { Game = options.Game with { ScreenWidth = width } }, null)
                    : (options, $"--width must be a whole number from 100 to 8192, not '{value}'");
            case "--height":
                return TryCount(value, 100, 8192, out var height)
                    ? (options with { Game = options.Game with { ScreenHeight = height } }, null)
                    : (options, $"--height must be a whole number from 100 to 8192, not '{value}'");
            case "--frames":
                return TryCount(value, 1, int.MaxValue, out var frames)
                    ? (options with { Frames = frames }, null)
                    : (options, $"--frames must be a positive whole number, not '{value}'");
            case "--market":
                var market = Markets.FirstOrDefault(m => m.Equals(value, StringComparison.OrdinalIgnoreCase));
                return market is not null
                    ? (options with { Game = options.Game with { Market = market } }, null)
                    : (options, $"--market must be EN, CN or APP, not '{value}'");
            case "--window":
                return TryWindowSize(value, out var size)
                    ? (options with { WindowSize = size }, null)
                    : (options, $"--window must look like 540x960 (each side 100 to 16384), not '{value}'");
            case "--start-ad-time":
                return TryCount(value, 0, 1_000_000, out var startAdTime)
                    ? (options with { Game = options.Game with { StartAdTime = startAdTime } }, null)
                    : (options, $"--start-ad-time must be a whole number from 0, not '{value}'");
            case "--ad-type":
                return TryCount(value, 0, 3, out var adType)
                    ? (options with { Game = options.Game with { AdType = adType } }, null)
                    : (options, $"--ad-type must be 0, 1, 2 or 3, not '{value}'");
            case "--host-language":
                return TryCount(value, 1, 2, out var language)
                    ? (options with { Game = options.Game with { HostLanguageType = language } }, null)
                    : (options, $"--host-language must be 1 or 2, not '{value}'");
            case "--store-url":
                return IsWebAddress(value)
                    ? (options with { Game = options.Game with { StoreAddress = value } }, null)
                    : (options, $"--store-url must be an http or https address, not '{value}'");
            case "--more-url":
                return IsWebAddress(value)
                    ? (options with { Game = options.Game with { MoreGamesAddress = value } }, null)
                    : (options, $"--more-url must be an http or https address, not '{value}'");
            case "--privacy-url":
                return IsWebAddress(value)
                    ? (options with { Game = options.Game with { PrivacyPolicyAddress = value } }, null)
                    : (options, $"--privacy-url must be an http or https address, not '{value}'");
            case "--package-id":
                return IsPackageIdentifier(value)
                    ? (options with { Game = options.Game with { PackageIdentifier = value } }, null)
                    : (options, $"--package-id must be letters, digits, dots and underscores, not '{value}'");
            case "--data-dir":
                return TryFullPath(value, out var folder)
                    ? (options with { Game = options.Game with { DataFolder = folder } }, null)
                    : (options, $"--data-dir is not a usable path: '{value}'");
            case "--export-icon":
                return TryFullPath(value, out var icon)
                    ? (options with { ExportIconPath = icon }, null)
                    : (options, $"--export-icon is not a usable path: '{value}'");
            default:
                return TryFullPath(value, out var file)
                    ? (options with { ScreenshotPath = file }, null)
                    : (options, $"--screenshot is not a usable path: '{value}'");
        }
    }

    private static bool TryCount(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    // The identifier is appended to the store address, so it may not carry anything that changes the address.
    private static bool IsPackageIdentifier(string text) =>
        text.Length is > 0 and <= 255 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_');

    private static bool TryWindowSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2 || !TryCount(parts[0], 100, 16384, out var w) || !TryCount(parts[1], 100, 16384, out var h))
        {
            return false;
        }
        size = (w, h);
        return true;
    }

    private static bool TryFullPath(string text, out string path)
    {
        path = "";
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0'))
        {
            return false;
        }
        path = Path.GetFullPath(text);
        return true;
    }
}
