namespace Klondike.Game;

/// <summary>Per-build and per-run values a player or packager may set on the command line.</summary>
public sealed record GameLaunchOptions
{
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;

    /// <summary>Folder of the preference file and the log; empty when the environment names no usable one.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder(Environment.GetEnvironmentVariable) ?? "";

    /// <summary>The console shows every log line, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Space wins and C loses at once: keys for testing, off in a player's game.</summary>
    public bool TestKeys { get; init; }

    /// <summary>The market of the build: "EN", "CN" or "APP".</summary>
    public string Market { get; init; } = "EN";

    /// <summary>The build offers the more-games button and native advertisements on the home screen.</summary>
    public bool HasMore { get; init; }

    /// <summary>An application-store build: the start-up logo stays as authored, the more-games button is hidden.</summary>
    public bool IsApplication { get; init; }

    /// <summary>How many interstitial-trigger activations must pass before they ask for interstitials.</summary>
    public int StartAdTime { get; init; }

    /// <summary>An international build shows an interstitial every 60 s.</summary>
    public bool HasInsertSeconds { get; init; } = true;

    /// <summary>The advertising type the desktop host answers: 0 none, 1 to 3 the interstitial cool-down classes.</summary>
    public int AdType { get; init; }

    /// <summary>The language number the desktop host answers at start-up (1 Chinese, 2 English).</summary>
    public int HostLanguageType { get; init; } = 2;

    /// <summary>Store page prefix of an application; the package identifier is appended to it.</summary>
    public string StoreAddress { get; init; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>The game's package identifier in the store.</summary>
    public string PackageIdentifier { get; init; } = "com.klondike.solitaire";

    /// <summary>The maker's page of more games.</summary>
    public string MoreGamesAddress { get; init; } = "https://play.google.com/store/apps/developer?id=Klondike+Solitaire";

    /// <summary>The privacy policy page; empty means the game's own store page, which links to it.</summary>
    public string PrivacyPolicyAddress { get; init; } = "";

    /// <summary>
    /// "klondike" in $XDG_DATA_HOME, else in ~/.local/share; only absolute folders count (a relative one would put
    /// the data wherever the game was started). Null when neither variable names one.
    /// </summary>
    public static string? DefaultDataFolder(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
        {
            return Path.Combine(xdg, "klondike");
        }
        var home = environment("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home)
            ? Path.Combine(home, ".local", "share", "klondike")
            : null;
    }
}
