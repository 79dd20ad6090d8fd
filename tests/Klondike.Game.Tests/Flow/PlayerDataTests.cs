/*
 * Checks what the scene manager keeps in the preference store: level progress, best times, draw
 * mode and card back. Start loads the stored values, so a test that needs particular ones writes
 * them between Create and Start, and a test of a fresh profile calls Start at once. Progress lives
 * in AllMapData, keyed by map number from 1 with levels by position from 0, and SavePoint writes
 * it back as text. Win sets up the state SavePoint relies on, and MapController.NextLevel then
 * moves play along.
 */
using Klondike.Engine;
using Klondike.Game.Flow;

namespace Klondike.Game.Tests.Flow;

public class PlayerDataTests
{
    private const int Maps = 15;
    private const int Levels = 20;

    [Fact]
    public void FirstRun_WritesTheDefaultsAndTheInitialProgress()
    {
        using var scene = GameScene.Create().Start();
        var store = scene.Runtime.Preferences;

        Assert.Equal(1, store.GetInt(SceneManager.GAME_MODE));
        Assert.Equal(0, store.GetInt(SceneManager.CARD_BACK));
        Assert.Equal(ProgressText.Initial(Maps, Levels), store.GetString(SceneManager.USER_DATA));
        // 10000 marks a slot without a time yet; any quicker time sorts ahead of it.
        Assert.Equal([10000, 10000, 10000], new[] { 1, 2, 3 }.Select(n => store.GetInt("TOP_SCORE" + n)));
        Assert.False(store.HasKey("LevelMax"));
        Assert.Equal(GameData.eModeDraw.OneCard, scene.GameData.MODEDRAW);
        var maps = scene.Manager.AllMapData;
        Assert.Equal(Maps, maps.Count);
        Assert.All(maps.Values, levels => Assert.Equal(Levels, levels.Count));
        // Of 300 levels just one is open, and the next line pins it to the first level of map 1.
        Assert.Equal(1, maps.Values.SelectMany(l => l).Count(level => !level.IsLock));
        Assert.False(maps[1][0].IsLock);
    }

    [Fact]
    public void LoadUserData_ReadsAStoredProgressAndSaveDataDropsExtraFields()
    {
        using var scene = GameScene.Create();
        // A star opens a map, a plus opens a level, and the fields are the unlocked flag, stars
        // and score. The fourth field, 9, is read past and is gone after the next save.
        scene.Runtime.Preferences.SetString(SceneManager.USER_DATA, "*+1-3-8000+1-2-300-9+0-0-0*+0-0-0");
        scene.Start();
        var manager = scene.Manager;

        // The shape follows the stored text, here maps of three levels and one, and is not padded
        // out to 15 maps of 20.
        Assert.Equal([3, 1], manager.AllMapData.Values.Select(m => m.Count));
        var second = manager.AllMapData[1][1];
        Assert.Equal((false, 2, 300), (second.IsLock, second.Star, second.Score));

        manager.SaveData();
        Assert.Equal("*+1-3-8000+1-2-300+0-0-0*+0-0-0", scene.Runtime.Preferences.GetString(SceneManager.USER_DATA));
    }

    /// <summary>
    /// One bad record discards the whole text: in the second case the valid first level does not
    /// survive either, and the fresh progress is stored at once.
    /// </summary>
    [Theory]
    [InlineData("*+1-2")]
    [InlineData("*+1-0-0+1-two-0")]
    [InlineData("")]
    public void LoadUserData_ReplacesAnUnreadableProgressWithFreshProgress(string stored)
    {
        using var scene = GameScene.Create();
        scene.Runtime.Preferences.SetString(SceneManager.USER_DATA, stored);
        scene.Start();

        Assert.Equal(ProgressText.Initial(Maps, Levels), scene.Runtime.Preferences.GetString(SceneManager.USER_DATA));
        Assert.Equal(Maps, scene.Manager.AllMapData.Count);
        Assert.False(scene.Manager.AllMapData[1][0].IsLock);
    }

    /// <summary>
    /// Position 19 is the last of a map's 20 levels, so winning it must open position 0 of the
    /// following map.
    /// </summary>
    public static TheoryData<int, int, int, int> Boundaries => new()
    {
        // map, position of the level won -> map, position of the level unlocked and played next
        { 1, 4, 1, 5 },
        { 1, 19, 2, 0 },
        { 7, 19, 8, 0 },
    };

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void SavePoint_UnlocksTheFollowingLevelAndNextLevelPlaysIt(int map, int position, int nextMap, int nextPosition)
    {
        using var scene = GameScene.Create().Start();
        var manager = scene.Manager;
        var played = Win(manager, map, position, stars: 3, score: 8000);

        var following = manager.AllMapData[nextMap][nextPosition];
        Assert.False(following.IsLock);
        Assert.Equal((3, 8000), (played.Star, played.Score));
        // The stored maximum counts levels from 1 across all maps, while CurrentLevel counts from
        // 0. Winning map 7, position 19 stores 19 + 20 * 6 + 1 = 140, and the level played next
        // has CurrentLevel 140.
        Assert.Equal(position + Levels * (map - 1) + 1, scene.Runtime.Preferences.GetInt(StoredKeys.LevelMaxName));
        Assert.Equal(ProgressText.Write(manager.AllMapData), scene.Runtime.Preferences.GetString(SceneManager.USER_DATA));

        manager.MapController.NextLevel();
        // Same compares references: play must go on with the object held in AllMapData, or later
        // results would be written to a copy and lost on saving.
        Assert.Same(following, manager.CurrentMapData);
        Assert.Equal(nextPosition + Levels * (nextMap - 1), manager.CurrentLevel);
    }

    [Fact]
    public void SavePoint_AfterAMapBoundaryStoresTheNextResultOnlyInTheLevelPlayed()
    {
        using var scene = GameScene.Create().Start();
        var manager = scene.Manager;
        Win(manager, 1, 19, stars: 3, score: 8000);
        manager.MapController.NextLevel();

        // The result is written through CurrentMapData alone, so it reaches map 2 only if
        // NextLevel moved both the record and the map number.
        manager.CurrentMapData!.Star = 1;
        manager.CurrentMapData.Score = 500;
        manager.SavePoint();

        Assert.Equal((1, 500), (manager.AllMapData[2][0].Star, manager.AllMapData[2][0].Score));
        // Position 0 of map 1 is where the result would land if the map number were left behind at
        // the boundary.
        Assert.Equal((0, 0), (manager.AllMapData[1][0].Star, manager.AllMapData[1][0].Score));
        Assert.NotSame(manager.AllMapData[1][0], manager.AllMapData[2][0]);
        Assert.False(manager.AllMapData[2][1].IsLock);
        Assert.Equal(2, manager.CurrentMap);
    }

    [Fact]
    public void SavePoint_AtTheLastLevelUnlocksNothingAndPlayStaysOnIt()
    {
        using var scene = GameScene.Create().Start();
        var manager = scene.Manager;
        // A fresh progress has 299 locked levels. Win sets stars and score without touching the
        // lock, so any change in this count comes from SavePoint.
        var locked = manager.AllMapData.Values.SelectMany(l => l).Count(level => level.IsLock);
        var last = Win(manager, Maps, Levels - 1, stars: 2, score: 7000);

        Assert.Equal(locked, manager.AllMapData.Values.SelectMany(l => l).Count(level => level.IsLock));
        manager.MapController.NextLevel();
        Assert.Same(last, manager.CurrentMapData);
        Assert.Equal(Maps * Levels - 1, manager.CurrentLevel);
        Assert.Equal((2, 7000), (last.Star, last.Score));
    }

    [Fact]
    public void SavePoint_WithoutALevelBeingPlayedStoresNothing()
    {
        using var scene = GameScene.Create().Start();
        var manager = scene.Manager;
        var before = scene.Runtime.Preferences.GetString(SceneManager.USER_DATA);
        // This record is in none of the map lists, and no current level was set, so neither the
        // progress text nor the level maximum may change.
        manager.CurrentMapData = new MapData(1, 1, 3, 9000);

        manager.SavePoint();

        Assert.Equal(before, scene.Runtime.Preferences.GetString(SceneManager.USER_DATA));
        Assert.False(scene.Runtime.Preferences.HasKey(StoredKeys.LevelMaxName));
    }

    /// <summary>
    /// The slots hold 50, 60, 70 before the tested time. A tie takes a slot of its own, so 60 gives
    /// 50, 60, 60 and pushes out 70; a time slower than all three changes nothing.
    /// </summary>
    [Theory]
    [InlineData(60, new[] { 50, 60, 60 })]
    [InlineData(70, new[] { 50, 60, 70 })]
    [InlineData(40, new[] { 40, 50, 60 })]
    [InlineData(55, new[] { 50, 55, 60 })]
    [InlineData(10000, new[] { 50, 60, 70 })]
    public void SaveTopScore_KeepsTheThreeBestTimesInOrder(int time, int[] expected)
    {
        using var scene = GameScene.Create().Start();
        var manager = scene.Manager;
        foreach (var best in new[] { 70, 50, 60 })
        {
            manager.SaveTopScore(best);
        }

        manager.SaveTopScore(time);

        Assert.Equal(expected, manager.GetTopScore());
    }

    [Fact]
    public void SaveTopScore_OnlyCreatesTheSlotsWhenTheyAreMissing()
    {
        using var scene = GameScene.Create().Start();
        foreach (var n in new[] { 1, 2, 3 })
        {
            scene.Runtime.Preferences.DeleteKey("TOP_SCORE" + n);
        }

        // With the slots missing, this call only fills them with 10000, and the 42 itself is not
        // recorded. A time is kept only once the slots exist, as they do after Start.
        scene.Manager.SaveTopScore(42);

        Assert.Equal([10000, 10000, 10000], scene.Manager.GetTopScore());
    }

    [Fact]
    public void DrawMode_StoredAsTwoCountsAsThreeAndOnlyDrawOneIsStored()
    {
        using var scene = GameScene.Create();
        var store = scene.Runtime.Preferences;
        // Any stored 2 is read as draw three and is left alone while that mode is merely
        // confirmed. It turns into 3 only after a switch to draw one and back.
        store.SetInt(SceneManager.GAME_MODE, 2);
        scene.Start();
        var manager = scene.Manager;

        Assert.False(manager.IsModeOneDraw());
        Assert.Equal(GameData.eModeDraw.ThreeCard, scene.GameData.MODEDRAW);
        manager.SettingMode(false);
        Assert.Equal(2, store.GetInt(SceneManager.GAME_MODE));
        manager.SettingMode(true);
        Assert.Equal(1, store.GetInt(SceneManager.GAME_MODE));
        Assert.Equal(GameData.eModeDraw.OneCard, scene.GameData.MODEDRAW);
        manager.SettingMode(false);
        Assert.Equal(3, store.GetInt(SceneManager.GAME_MODE));
        Assert.Equal(GameData.eModeDraw.ThreeCard, scene.GameData.MODEDRAW);
    }

    [Fact]
    public void SetCardBack_WritesOnlyAChange()
    {
        using var scene = GameScene.Create().Start();
        var store = scene.Runtime.Preferences;
        // Deleting the key makes a write visible: choosing back 0, already in force, must not
        // bring the key back, while choosing 2 must store it.
        store.DeleteKey(SceneManager.CARD_BACK);

        scene.Manager.SetCardBack(0);
        Assert.False(store.HasKey(SceneManager.CARD_BACK));
        scene.Manager.SetCardBack(2);
        Assert.Equal(2, scene.Manager.GetCardBack());
    }

    /// <summary>The level at <paramref name="position"/> of <paramref name="map"/> is played and won, then saved.</summary>
    private static MapData Win(SceneManager manager, int map, int position, int stars, int score)
    {
        // CurrentLevel runs across maps from 0, so map 2, position 0 is 20. Map, level and record
        // must agree before SavePoint, which is why it comes last; the returned object is the one
        // in AllMapData, so callers see later changes in it.
        var played = manager.AllMapData[map][position];
        manager.CurrentMap = map;
        manager.CurrentLevel = position + Levels * (map - 1);
        manager.CurrentMapData = played;
        played.Star = stars;
        played.Score = score;
        manager.SavePoint();
        return played;
    }
}
