namespace Klondike.Engine;

/// <summary>One scene's switches and addresses, shared by every part of the game.</summary>
public sealed class Config
{
    public const string KEY_BANNER_ADMOB = "klondike-banner";

    public const string KEY_FULL_BANNER_ADMOB = "klondike-interstitial";

    /// <summary>Store page prefix; the application's package identifier is appended at start-up.</summary>
    public string URL_RATE = "https://play.google.com/store/apps/details?id=";

    public string URL_MORE_GAME = "https://play.google.com/store/apps/developer?id=Klondike+Solitaire";

    /// <summary>
    /// The input gate of the table: cards, the stock and the game buttons take input only while it is
    /// open. Every panel that covers the table closes it when shown and opens it when hidden.
    /// </summary>
    public bool IsClickCard;

    /// <summary>While set, every win check counts the game as won.</summary>
    public bool IsTestWinGame;
}
