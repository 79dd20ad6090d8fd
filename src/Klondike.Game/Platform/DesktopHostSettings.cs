namespace Klondike.Game.Platform;

/// <summary>What the desktop host answers and where its pages are.</summary>
public sealed record DesktopHostSettings
{
    /// <summary>The answer to getGGtype: 0 no advertising, 1 to 3 the interstitial cool-down classes.</summary>
    public int AdType { get; init; }

    /// <summary>The answer to getLanguageType: 1 Chinese, 2 English.</summary>
    public int LanguageType { get; init; } = 2;

    public string MoreGamesAddress { get; init; } = "";

    public string PrivacyPolicyAddress { get; init; } = "";
}
