namespace Klondike.Game.Platform;

/// <summary>
/// The application the game runs inside, which performs every advertising and channel service on the game's
/// request. The names are the host's own. All but the last two are services of the host's service class; the
/// last two are queries of the running activity. Answers come back later as callbacks to the object named
/// "ADManager" (see <see cref="HostMessages"/>).
/// </summary>
public interface IGameHost
{
    /// <summary>Shows or refreshes the banner; may be called every 15 s.</summary>
    void showBanner();

    void showInsert();

    void FullScreenVideo();

    void showNative(int x, int y, int size);

    void hideNative();

    /// <summary>Shows a rewarded video and reports its course through the video callbacks.</summary>
    void showVideo();

    /// <summary>Opens the privacy policy page.</summary>
    void yszc();

    /// <summary>Opens the more-games page.</summary>
    void more();

    /// <summary>Shows the age-suitability notice.</summary>
    void slts(int age, string content);

    void exitGame();

    /// <summary>Shows a short message over the game.</summary>
    void androidToast(string text);

    /// <summary>Records an analytics event of that name.</summary>
    void onEvent(string name);

    /// <summary>Opens the channel's game center; a visit is reported through enterBrindleGameCenterSucccess.</summary>
    void enterBrindleGameCenter();

    /// <summary>The advertising type: 0 none, 1 to 3 the cool-down classes of the interstitial.</summary>
    int getGGtype();

    int getLanguageType();
}
