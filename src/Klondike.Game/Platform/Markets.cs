namespace Klondike.Game.Platform;

/// <summary>The market names of the launch options.</summary>
public static class Markets
{
    /// <summary>"EN", "CN" or "APP" in any letter case; anything else is the international build.</summary>
    public static gnhw Parse(string? name) => name?.ToUpperInvariant() switch
    {
        "CN" => gnhw.CN,
        "APP" => gnhw.APP,
        _ => gnhw.EN,
    };
}
