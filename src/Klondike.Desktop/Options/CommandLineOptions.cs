/*
 * Builds, once at type initialisation, the read-only table that turns command-line words into a
 * DesktopOptions record. A row that sets something pairs its name with a function that copies the
 * record through "with", so rows hold no parsing state and CommandLineParser passes one record
 * through them, argument by argument. Rows for the game's own settings copy the nested Game record
 * as well; the window and measuring rows copy only the outer one. A repeated option is applied
 * again, so its last value wins. OptionHelp lists the same rows, split by their OptionGroup.
 */
using Klondike.Desktop.Window;
using static Klondike.Desktop.Options.CommandLineOption;

namespace Klondike.Desktop.Options;

/// <summary>
/// Every option of the game's command line, one row each, in the order the help lists them. Parsing, checking
/// and the help all read this table: an option is added by adding its row.
/// </summary>
public static class CommandLineOptions
{
    /// <summary>
    /// The parser takes the first row whose name or alias matches, so a duplicate name would leave
    /// the later row unreachable. A requires text must equal the other row's full name, since the
    /// check compares names and not aliases. Count's limits are inclusive: "--width 100" sets
    /// Game.ScreenWidth to 100, while "--width 99" makes the reader fail, the row give null and the
    /// parser report the allowed range. Defaults quoted in the help are plain text, so a changed
    /// default must be changed here too. A line break in a help text starts an indented second
    /// line.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> All =
    [
        Valued("--width", "N", OptionValue.Count(100, WindowSizing.MaxVirtualSide), "width of the virtual screen in pixels (default 720)",
            (o, v) => o with { Game = o.Game with { ScreenWidth = v } }),
        Valued("--height", "N", OptionValue.Count(100, WindowSizing.MaxVirtualSide), "height of the virtual screen in pixels (default 1280)",
            (o, v) => o with { Game = o.Game with { ScreenHeight = v } }),
        Valued("--data-dir", "PATH", OptionValue.FullPath,
            "folder of the preferences and the log\n(default $XDG_DATA_HOME/klondike or ~/.local/share/klondike)",
            (o, v) => o with { Game = o.Game with { DataFolder = v } }),
        Valued("--market", "EN|CN|APP", OptionValue.OneOf("EN", "CN", "APP"), "market of the build (default EN)",
            (o, v) => o with { Game = o.Game with { Market = v } }),
        Valued("--window", "WxH", OptionValue.WindowSize, "initial window size, e.g. 540x960 (default: fits the display)",
            (o, v) => o with { WindowSize = v }),
        Switch("--fullscreen", "start full screen (F11 toggles it)", o => o with { Fullscreen = true }),
        Valued("--frames", "N", OptionValue.Count(1, int.MaxValue), "run N frames, then exit", (o, v) => o with { Frames = v }),
        Valued("--screenshot", "PATH", OptionValue.FullPath, "with --frames: save the last frame as a PNG",
            (o, v) => o with { ScreenshotPath = v }, requires: "--frames"),
        Switch("--frame-stats", "log the CPU time of each drawn frame and a summary at exit", o => o with { FrameStats = true }),
        Switch("--redraw-always", "repaint the whole window every frame (for measuring)", o => o with { RedrawAlways = true }),
        Switch("--paint-covered", "paint covered parts too (for comparing pictures)", o => o with { PaintCovered = true }),
        Valued("--export-icon", "PATH", OptionValue.FullPath, "draw the game's 256x256 icon to PATH (a PNG) and exit",
            (o, v) => o with { ExportIconPath = v }),
        Switch("--verbose", "show every log line on the console, not only warnings and errors",
            o => o with { Game = o.Game with { Verbose = true } }),
        Switch("--test-keys", "Space wins at once and C loses at once (for testing)",
            o => o with { Game = o.Game with { TestKeys = true } }),
        Asking("--help", "show this help", OptionRequest.Help, alias: "-h"),
        Asking("--version", "print the game's version", OptionRequest.Version),

        Switch("--has-more", "offer the more-games button and native advertisements",
            o => o with { Game = o.Game with { HasMore = true } }, OptionGroup.Build),
        Switch("--app-store-build", "an application-store build (no more-games button)",
            o => o with { Game = o.Game with { IsApplication = true } }, OptionGroup.Build),
        Switch("--no-periodic-insert", "no interstitial on a fixed period in the international build",
            o => o with { Game = o.Game with { HasInsertSeconds = false } }, OptionGroup.Build),
        Valued("--start-ad-time", "N", OptionValue.Count(0, 1_000_000), "interstitial triggers to pass before they ask (default 0)",
            (o, v) => o with { Game = o.Game with { StartAdTime = v } }, OptionGroup.Build),
        Valued("--ad-type", "N", OptionValue.Count(0, 3), "advertising type the desktop host answers, 0 to 3 (default 0: none)",
            (o, v) => o with { Game = o.Game with { AdType = v } }, OptionGroup.Build),
        Valued("--host-language", "N", OptionValue.Count(1, 2), "language the desktop host answers, 1 Chinese, 2 English (default 2)",
            (o, v) => o with { Game = o.Game with { HostLanguageType = v } }, OptionGroup.Build),
        Valued("--store-url", "URL", OptionValue.WebAddress, "store page prefix; the package identifier is appended",
            (o, v) => o with { Game = o.Game with { StoreAddress = v } }, OptionGroup.Build),
        Valued("--package-id", "ID", OptionValue.PackageIdentifier, "the game's package identifier (default com.klondike.solitaire)",
            (o, v) => o with { Game = o.Game with { PackageIdentifier = v } }, OptionGroup.Build),
        Valued("--more-url", "URL", OptionValue.WebAddress, "the maker's page of more games",
            (o, v) => o with { Game = o.Game with { MoreGamesAddress = v } }, OptionGroup.Build),
        Valued("--privacy-url", "URL", OptionValue.WebAddress, "the privacy policy page (default: the game's store page)",
            (o, v) => o with { Game = o.Game with { PrivacyPolicyAddress = v } }, OptionGroup.Build),
    ];
}
