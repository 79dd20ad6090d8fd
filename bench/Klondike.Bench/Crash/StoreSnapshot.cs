using System.Globalization;
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Game.Settings;
using Klondike.Runtime.Storage;

namespace Klondike.Bench.Crash;

/// <summary>
/// The player's data as the preference store holds it: every key the game keeps, as text (numbers in decimal).
/// A missing key is absent from the snapshot.
/// </summary>
internal sealed class StoreSnapshot
{
    public const string SoundKey = "IS_OFF_MUSIC";

    /// <summary>The keys the game keeps, and whether each holds a number.</summary>
    public static readonly IReadOnlyList<(string Key, bool IsNumber)> Keys =
    [
        (SceneManager.USER_DATA, false),
        (SceneManager.LEVEL_MAX, true),
        (SceneManager.GAME_MODE, true),
        (SceneManager.CARD_BACK, true),
        (SceneManager.TOP_SCORE + "1", true),
        (SceneManager.TOP_SCORE + "2", true),
        (SceneManager.TOP_SCORE + "3", true),
        (SoundKey, false),
        (BrindleScript.DayKey, true),
        (PopUpRateController.KEY_IS_CLICK_RATE, true),
    ];

    public StoreSnapshot(Dictionary<string, string> values) => Values = values;

    public Dictionary<string, string> Values { get; }

    public string? this[string key] => Values.GetValueOrDefault(key);

    public static StoreSnapshot Read(Preferences store)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, isNumber) in Keys)
        {
            if (store.HasKey(key))
            {
                values[key] = isNumber ? store.GetInt(key).ToString(CultureInfo.InvariantCulture) : store.GetString(key);
            }
        }
        return new StoreSnapshot(values);
    }

    /// <summary>Levels won in the stored progress, or null when the text does not read.</summary>
    public int? WonLevels()
    {
        if (this[SceneManager.USER_DATA] is not { } text || !ProgressText.TryRead(text, out var maps))
        {
            return null;
        }
        return maps.Values.Sum(levels => levels.Count(level => level.Score > 0));
    }
}
