namespace Klondike.Engine;

/// <summary>Switches and addresses shared by every part of the game.</summary>
public static class Config
{
    /// <summary>Store page prefix; the application's package identifier is appended at start-up.</summary>
    public static string URL_RATE = "https://play.google.com/store/apps/details?id=";

    public static string URL_MORE_GAME = "https://play.google.com/store/apps/developer?id=Klondike+Solitaire";

    public static string KEY_BANNER_ADMOB = "klondike-banner";

    public static string KEY_FULL_BANNER_ADMOB = "klondike-interstitial";

    /// <summary>
    /// The input gate of the table: cards, the stock and the game buttons take input only while it is
    /// open. Every panel that covers the table closes it when shown and opens it when hidden.
    /// </summary>
    public static bool IsClickCard;

    /// <summary>While set, every win check counts the game as won.</summary>
    public static bool IsTestWinGame;
}
