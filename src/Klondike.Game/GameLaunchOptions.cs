namespace Klondike.Game;

/// <summary>Per-build and per-run values a player or packager may set on the command line.</summary>
public sealed record GameLaunchOptions
{
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;

    /// <summary>Folder of the preference file and the log.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder();

    /// <summary>The market of the build: "EN", "CN" or "APP".</summary>
    public string Market { get; init; } = "EN";

    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "klondike");
    }
}
