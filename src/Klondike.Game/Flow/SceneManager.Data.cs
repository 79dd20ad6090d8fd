using System.Globalization;
using Klondike.Engine;

namespace Klondike.Game.Flow;

/// <summary>
/// The player data: arcade progress, best times, draw mode and card back, in the preference store. The
/// progress is read once at start-up into <see cref="AllMapData"/>, which is then the working copy, and is
/// written back whole after every arcade win.
/// </summary>
public sealed partial class SceneManager
{
    public const string GAME_MODE = "GAME_MODE";
    public const string CARD_BACK = "CARD_BACK";
    public const string USER_DATA = "USER_DATA";
    public const string TOP_SCORE = "TOP_SCORE";
    public const string LEVEL_MAX = "LevelMax";

    public const string ProgressUnreadable = "The arcade progress could not be read; starting from the first level";

    /// <summary>Length of the best-times list.</summary>
    public const int NumberTopScore = 3;

    /// <summary>A best-time slot holding this has no time yet.</summary>
    public const int EmptyTopScore = 10000;

    /// <summary>Map number (1, 2, ...) to that map's level records in level order.</summary>
    public readonly Dictionary<int, List<MapData>> AllMapData = [];

    /// <summary>The map whose page was last shown, 1-based.</summary>
    public int CurrentMap = 1;

    /// <summary>The level being played, 0-based over all maps.</summary>
    public int CurrentLevel;

    /// <summary>The record of the level being played: the progress table's own object.</summary>
    public MapData? CurrentMapData;

    public int MapNumber = 5;
    public int LevelPerMap = 10;

    /// <summary>Defaults of a first run, then the progress; the order matters for the first run's keys.</summary>
    private void InitPlayerData()
    {
        var store = Runtime.Preferences;
        if (!store.HasKey(GAME_MODE))
        {
            store.SetInt(GAME_MODE, 1);
        }
        if (!store.HasKey(CARD_BACK))
        {
            store.SetInt(CARD_BACK, 0);
        }
        if (!store.HasKey(USER_DATA))
        {
            CreateNewDataUser();
        }
        SaveTopScore(EmptyTopScore);
        LoadUserData();
    }

    public void CreateNewDataUser() => Runtime.Preferences.SetString(USER_DATA, ProgressText.Initial(MapNumber, LevelPerMap));

    /// <summary>Fills <see cref="AllMapData"/>; an unreadable text is replaced by fresh progress.</summary>
    public void LoadUserData()
    {
        AllMapData.Clear();
        if (!ProgressText.TryRead(Runtime.Preferences.GetString(USER_DATA), out var maps))
        {
            Runtime.Preferences.KeepCopyAside(ProgressUnreadable);
            CreateNewDataUser();
            // Fresh progress always reads; only a layout without levels gives nothing, and then there is nothing to load.
            ProgressText.TryRead(Runtime.Preferences.GetString(USER_DATA), out maps);
        }
        foreach (var (map, levels) in maps)
        {
            AllMapData.Add(map, levels);
        }
    }

    public void SaveData() => Runtime.Preferences.SetString(USER_DATA, ProgressText.Write(AllMapData));

    /// <summary>
    /// Stores the result that <see cref="CurrentMapData"/> holds, unlocks the level after it (the first of the
    /// next map after a map's last level) and moves <see cref="CurrentLevel"/> on. The record is found by
    /// identity, so a result can only ever land in the record of the level that was played.
    /// </summary>
    public void SavePoint()
    {
        CurrentLevel++;
        if (CurrentMapData is not { } played || Locate(played) is not (int map, int position))
        {
            return;
        }
        CurrentMap = map;
        var levels = AllMapData[map];
        if (position + 1 < levels.Count)
        {
            levels[position + 1].IsLock = false;
        }
        else if (map < AllMapData.Count && AllMapData[map + 1].Count > 0)
        {
            AllMapData[map + 1][0].IsLock = false;
        }
        SaveData();
        if (CurrentLevel > Runtime.Preferences.GetInt(LEVEL_MAX))
        {
            Runtime.Preferences.SetInt(LEVEL_MAX, CurrentLevel);
        }
    }

    /// <summary>The map and the position in it that hold <paramref name="record"/>, or null.</summary>
    public (int Map, int Position)? Locate(MapData record)
    {
        foreach (var (map, levels) in AllMapData)
        {
            var position = levels.IndexOf(record);
            if (position >= 0)
            {
                return (map, position);
            }
        }
        return null;
    }

    /// <summary>Keeps the three best classic times, best first; the first call of a first run only creates the slots.</summary>
    public void SaveTopScore(int time)
    {
        var store = Runtime.Preferences;
        if (!store.HasKey(TopScoreKey(1)))
        {
            for (var n = 1; n <= NumberTopScore; n++)
            {
                store.SetInt(TopScoreKey(n), EmptyTopScore);
            }
            return;
        }
        var times = GetTopScore();
        var place = times.FindIndex(stored => stored > time);
        if (place < 0)
        {
            return;
        }
        times.Insert(place, time);
        for (var n = NumberTopScore; n > place; n--)
        {
            store.SetInt(TopScoreKey(n), times[n - 1]);
        }
    }

    /// <summary>
    /// The three slots, best first. A slot that holds no time the game could have stored (not a number, or
    /// outside 0 .. <see cref="EmptyTopScore"/>) reads as empty: read as 0 it would be a best time no game can beat.
    /// </summary>
    public List<int> GetTopScore()
    {
        var times = new List<int>(NumberTopScore);
        for (var n = 1; n <= NumberTopScore; n++)
        {
            var time = Runtime.Preferences.GetInt(TopScoreKey(n), EmptyTopScore);
            times.Add(time is >= 0 and <= EmptyTopScore ? time : EmptyTopScore);
        }
        return times;
    }

    public bool IsModeOneDraw() => Runtime.Preferences.GetInt(GAME_MODE) == 1;

    /// <summary>Stores a change of draw mode and applies it to the next draw; the mode already stored changes nothing.</summary>
    public void SettingMode(bool isOneMode)
    {
        if (isOneMode == IsModeOneDraw())
        {
            return;
        }
        Runtime.Preferences.SetInt(GAME_MODE, isOneMode ? 1 : 3);
        GameData.MODEDRAW = isOneMode ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;
    }

    public void SetCardBack(int cardBack)
    {
        if (GetCardBack() != cardBack)
        {
            Runtime.Preferences.SetInt(CARD_BACK, cardBack);
        }
    }

    public int GetCardBack() => Runtime.Preferences.GetInt(CARD_BACK);

    /// <summary>How many levels the map last shown holds.</summary>
    public int GetCurrentLevel() => AllMapData.TryGetValue(CurrentMap, out var levels) ? levels.Count : 0;

    /// <summary>Forgets the arcade progress; the next start creates it afresh.</summary>
    public void ClearData() => Runtime.Preferences.DeleteKey(USER_DATA);

    private static string TopScoreKey(int n) => TOP_SCORE + n.ToString(CultureInfo.InvariantCulture);
}
