using Klondike.Game.Flow;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Tests.Stress;

/// <summary>
/// A store as a player who has played for a while leaves it: every key the game keeps, each holding a sound
/// value other than its default, so that a key the game wrongly reset or rewrote shows.
/// </summary>
internal static class PlayerStore
{
    public const string Sound = StoredKeys.SoundName;

    /// <summary>The first level won with three stars; the second one open.</summary>
    public static readonly string Progress = WonFirstLevel();

    public static readonly IReadOnlyDictionary<string, object> Values = new Dictionary<string, object>
    {
        [SceneManager.USER_DATA] = Progress,
        [StoredKeys.LevelMaxName] = 1,
        [SceneManager.GAME_MODE] = 3,
        [SceneManager.CARD_BACK] = 2,
        [SceneManager.TOP_SCORE + "1"] = 50,
        [SceneManager.TOP_SCORE + "2"] = 60,
        [SceneManager.TOP_SCORE + "3"] = 70,
        [Sound] = StoredKeys.SoundOff,
        [StoredKeys.GameCenterDayName] = 5,
        [PopUpRateController.KEY_IS_CLICK_RATE] = 1,
        [StoredKeys.DrawOneStatisticsName] = "12-5-2-3-95-1400",
        [StoredKeys.DrawThreeStatisticsName] = "4-1-0-1-300-300",
        [StoredKeys.ArcadeStatisticsName] = "3-3-3-3-100-400",
    };

    /// <summary>The keys that hold text; all others hold numbers.</summary>
    public static bool IsText(string key) => Values[key] is string;

    public static void Write(Preferences store)
    {
        foreach (var (key, value) in Values)
        {
            Put(store, key, value);
        }
    }

    public static void Put(Preferences store, string key, object value)
    {
        if (value is int number)
        {
            store.SetInt(key, number);
        }
        else
        {
            store.SetString(key, (string)value);
        }
    }

    /// <summary>What the store holds under <paramref name="key"/>, as the kind it holds it as; null when absent.</summary>
    public static object? Read(Preferences store, string key)
    {
        const string NotText = "\u0000not text";
        if (!store.HasKey(key))
        {
            return null;
        }
        var text = store.GetString(key, NotText);
        return text == NotText ? store.GetInt(key) : text;
    }

    private static string WonFirstLevel()
    {
        var initial = ProgressText.Initial(15, 20);
        return "*+1-3-8000+1-0-0" + initial["*+1-0-0+0-0-0".Length..];
    }
}
