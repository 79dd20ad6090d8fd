using System.Globalization;

namespace Klondike.Game;

/// <summary>
/// Every key the game keeps in the preference store, with its type, what it reads as when absent, the values
/// the game writes and their meaning. The names and the encodings are the store's format: a store written by
/// an earlier version of the game must keep loading, so neither may change.
/// </summary>
public static class StoredKeys
{
    public const string ProgressName = "USER_DATA";
    public const string TopScoreName = "TOP_SCORE";
    public const string LevelMaxName = "LevelMax";
    public const string GameModeName = "GAME_MODE";
    public const string CardBackName = "CARD_BACK";
    public const string SoundName = "IS_OFF_MUSIC";
    public const string GameCenterDayName = "brindle_gamecenter_day";
    public const string RatePromptName = "KEY_IS_CLICK_RATE";
    public const string DrawOneStatisticsName = "STATS_DRAW_ONE";
    public const string DrawThreeStatisticsName = "STATS_DRAW_THREE";
    public const string ArcadeStatisticsName = "STATS_ARCADE";
    public const string ShowWinnableName = "SHOW_WINNABLE";
    public const string WinnableDealsName = "WINNABLE_DEALS_ONLY";
    public const string SavedGameName = "SAVED_GAME";

    /// <summary>"GAME_MODE" of a game that draws one card at a time.</summary>
    public const int DrawOne = 1;

    /// <summary>"GAME_MODE" of a game that draws three; any number but <see cref="DrawOne"/> reads as this.</summary>
    public const int DrawThree = 3;

    /// <summary>The sound switch's word for sound off; only this exact word turns it off.</summary>
    public const string SoundOff = "TRUE";

    /// <summary>The sound switch's word for sound on.</summary>
    public const string SoundOn = "FALSE";

    /// <summary>A best-time slot holding this has no time yet.</summary>
    public const int NoTime = 10000;

    /// <summary>How many best classic times are kept.</summary>
    public const int TopScoreSlots = 3;

    /// <summary>The arcade progress text: "*" before each map, "+unlocked-stars-score" for each level in it.</summary>
    public static readonly StoredText Progress = new(ProgressName, "");

    /// <summary>"TOP_SCORE1" to "TOP_SCORE3": the best classic times in seconds, best first; <see cref="NoTime"/> when empty.</summary>
    public static readonly IReadOnlyList<StoredNumber> TopScores =
        [.. Enumerable.Range(1, TopScoreSlots).Select(n => new StoredNumber(TopScoreName + n.ToString(CultureInfo.InvariantCulture), NoTime, 0, NoTime))];

    /// <summary>The highest 1-based number of a level won, as far as the arcade has gone.</summary>
    public static readonly StoredNumber LevelMax = new(LevelMaxName, 0, 0, int.MaxValue);

    /// <summary>Cards drawn from the stock at a time: <see cref="DrawOne"/> or <see cref="DrawThree"/>.</summary>
    public static readonly StoredNumber GameMode = new(GameModeName, 0, DrawOne, DrawThree) { FirstRun = DrawOne };

    /// <summary>The chosen card back, an index into the chooser's backs.</summary>
    public static readonly StoredNumber CardBack = new(CardBackName, 0, 0, int.MaxValue) { FirstRun = 0 };

    /// <summary>The sound switch: <see cref="SoundOff"/>, <see cref="SoundOn"/>; absent or any other text is on.</summary>
    public static readonly StoredText Sound = new(SoundName, "");

    /// <summary>Day of the month, 1 to 31, of the last successful visit to the channel's game center; 0 when never.</summary>
    public static readonly StoredNumber GameCenterDay = new(GameCenterDayName, 0, 1, 31);

    /// <summary>The rate prompt's flag, read by the arcade result popup; the game never writes it.</summary>
    public static readonly StoredNumber RatePrompt = new(RatePromptName, 0, 0, 1);

    /// <summary>
    /// The statistics of classic games that draw one card, of those that draw three, and of the arcade: games
    /// played, games won, the current run of wins, the best run, the best time and the seconds of all wins,
    /// as "played-won-run-best run-best time-seconds" ("12-5-2-3-95-1400"); absent before the first game.
    /// </summary>
    public static readonly StoredText DrawOneStatistics = new(DrawOneStatisticsName, "");

    public static readonly StoredText DrawThreeStatistics = new(DrawThreeStatisticsName, "");

    public static readonly StoredText ArcadeStatistics = new(ArcadeStatisticsName, "");

    /// <summary>1 (the default) shows the header's marker of whether the game can still be won; 0 hides it.</summary>
    public static readonly StoredNumber ShowWinnable = new(ShowWinnableName, 1, 0, 1);

    /// <summary>1 makes every new deal one the solver has proved winnable; 0 (the default) deals as usual.</summary>
    public static readonly StoredNumber WinnableDealsOnly = new(WinnableDealsName, 0, 0, 1);

    /// <summary>
    /// The game in progress, kept when the player leaves it (home, the window closed, the process told to end)
    /// and taken up again by Continue; absent when no game waits. Its form is the saved game's text.
    /// </summary>
    public static readonly StoredText SavedGame = new(SavedGameName, "");

    /// <summary>Every key, for whatever has to treat the store as a whole.</summary>
    public static readonly IReadOnlyList<StoredKey> All =
        [Progress, .. TopScores, LevelMax, GameMode, CardBack, Sound, GameCenterDay, RatePrompt, DrawOneStatistics,
            DrawThreeStatistics, ArcadeStatistics, ShowWinnable, WinnableDealsOnly, SavedGame];
}
