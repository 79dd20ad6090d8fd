using Klondike.Engine;

namespace Klondike.Game.Flow;

/// <summary>
/// The player data: arcade progress, best times, draw mode and card back, in the preference store. The
/// progress is read once at start-up into <see cref="AllMapData"/>, which is then the working copy, and is
/// written back whole after every arcade win.
/// </summary>
public sealed partial class SceneManager
{
    public const string GAME_MODE = StoredKeys.GameModeName;
    public const string CARD_BACK = StoredKeys.CardBackName;
    public const string USER_DATA = StoredKeys.ProgressName;
    public const string TOP_SCORE = StoredKeys.TopScoreName;

    public const string ProgressUnreadable = "The arcade progress could not be read; starting from the first level";

    /// <summary>Length of the best-times list.</summary>
    public const int NumberTopScore = StoredKeys.TopScoreSlots;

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

    /// <summary>Games played and won, runs of wins and times, for each kind of game.</summary>
    public GameStatistics Statistics { get; private set; } = null!;

    /// <summary>The game in progress, kept between runs.</summary>
    public SavedGameStore SavedGames { get; private set; } = null!;

    /// <summary>Defaults of a first run, then the progress; the order matters for the first run's keys.</summary>
    private void InitPlayerData()
    {
        var store = Runtime.Preferences;
        Statistics = new GameStatistics(store, Runtime.Log);
        SavedGames = new SavedGameStore(store, Runtime.Log);
        StoredKeys.GameMode.WriteFirstRun(store);
        StoredKeys.CardBack.WriteFirstRun(store);
        if (!StoredKeys.Progress.IsStored(store))
        {
            CreateNewDataUser();
        }
        SaveTopScore(StoredKeys.NoTime);
        LoadUserData();
    }

    public void CreateNewDataUser() => StoredKeys.Progress.Write(Runtime.Preferences, ProgressText.Initial(MapNumber, LevelPerMap));

    /// <summary>Fills <see cref="AllMapData"/>; an unreadable text is replaced by fresh progress.</summary>
    public void LoadUserData()
    {
        AllMapData.Clear();
        if (!ProgressText.TryRead(StoredKeys.Progress.Read(Runtime.Preferences), out var maps))
        {
            Runtime.Preferences.KeepCopyAside(ProgressUnreadable);
            CreateNewDataUser();
            // Fresh progress always reads; only a layout without levels gives nothing, and then there is nothing to load.
            ProgressText.TryRead(StoredKeys.Progress.Read(Runtime.Preferences), out maps);
        }
        foreach (var (map, levels) in maps)
        {
            AllMapData.Add(map, levels);
        }
    }

    public void SaveData() => StoredKeys.Progress.Write(Runtime.Preferences, ProgressText.Write(AllMapData));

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
        if (CurrentLevel > StoredKeys.LevelMax.Read(Runtime.Preferences))
        {
            StoredKeys.LevelMax.Write(Runtime.Preferences, CurrentLevel);
        }
    }

    /// <summary>The record of level <paramref name="level"/> (0-based over all maps), or null when there is none.</summary>
    public MapData? LevelRecord(int level) =>
        level >= 0 && AllMapData.TryGetValue(level / LevelPerMap + 1, out var levels) && level % LevelPerMap < levels.Count
            ? levels[level % LevelPerMap]
            : null;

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
        var slots = StoredKeys.TopScores;
        if (!slots[0].IsStored(store))
        {
            foreach (var slot in slots)
            {
                slot.Write(store, StoredKeys.NoTime);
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
        for (var n = NumberTopScore - 1; n >= place; n--)
        {
            slots[n].Write(store, times[n]);
        }
    }

    /// <summary>
    /// The three slots, best first. A slot that holds no time the game could have stored (not a number, or
    /// outside 0 .. <see cref="StoredKeys.NoTime"/>) reads as empty: read as 0 it would be a best time no game can beat.
    /// </summary>
    public List<int> GetTopScore() => [.. StoredKeys.TopScores.Select(slot => slot.ReadInRange(Runtime.Preferences))];

    public bool IsModeOneDraw() => StoredKeys.GameMode.Read(Runtime.Preferences) == StoredKeys.DrawOne;

    /// <summary>Stores a change of draw mode and applies it to the next draw; the mode already stored changes nothing.</summary>
    public void SettingMode(bool isOneMode)
    {
        if (isOneMode == IsModeOneDraw())
        {
            return;
        }
        StoredKeys.GameMode.Write(Runtime.Preferences, isOneMode ? StoredKeys.DrawOne : StoredKeys.DrawThree);
        GameData.MODEDRAW = isOneMode ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard;
    }

    public void SetCardBack(int cardBack)
    {
        if (GetCardBack() != cardBack)
        {
            StoredKeys.CardBack.Write(Runtime.Preferences, cardBack);
        }
    }

    public int GetCardBack() => StoredKeys.CardBack.Read(Runtime.Preferences);

    /// <summary>How many levels the map last shown holds.</summary>
    public int GetCurrentLevel() => AllMapData.TryGetValue(CurrentMap, out var levels) ? levels.Count : 0;

    /// <summary>Forgets the arcade progress; the next start creates it afresh.</summary>
    public void ClearData() => StoredKeys.Progress.Delete(Runtime.Preferences);
}
