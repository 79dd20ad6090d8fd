namespace Klondike.Game.Platform;

/// <summary>
/// The bridge and the localization keep a little state in static fields for the whole run. A new scene is a
/// new run: this sets that state back to its launch values, so that nothing of an earlier scene in the same
/// process (a test, a restart) carries over.
/// </summary>
public static class PlatformRun
{
    public static void Begin()
    {
        ADManager._instance = null;
        ADManager.islandscape = true;
        InertEnable.intime = 0;
        LanguageManager._instance = null;
        LanguageManager.changeType = LanguageConfig.EnglishColumn;
        guoneishow.hasshow = false;
    }
}
