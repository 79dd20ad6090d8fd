using System.Globalization;
using Klondike.Game;
using Klondike.Game.Flow;
using Klondike.Runtime.Storage;

namespace Klondike.Bench.Crash;

/// <summary>
/// The player's data as the preference store holds it: every key the game keeps, as text (numbers in decimal).
/// A missing key is absent from the snapshot.
/// </summary>
internal sealed class StoreSnapshot
{
    public const string SoundKey = StoredKeys.SoundName;

    /// <summary>The keys the game keeps, and whether each holds a number.</summary>
    public static readonly IReadOnlyList<(string Key, bool IsNumber)> Keys =
        [.. StoredKeys.All.Select(key => (key.Name, key is StoredNumber))];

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
