using Klondike.Engine;
using Klondike.Game.Tests.Art;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Tests.Flow;

/// <summary>
/// A preference file as the game's first release wrote it, after two arcade levels won with three stars, the
/// draw mode set to three, the fourth card back chosen, the sound switched off and two classic games won:
/// the game loads it as it stands and shows the same progress and settings.
/// </summary>
public class StoredDataTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Flow", "StoredData", "prefs-1.0.0.json");

    [Fact]
    public void FileOfTheFirstRelease_LoadsWithItsProgressAndSettings()
    {
        using var scene = Launch();
        var manager = scene.Manager;

        var first = manager.AllMapData[1];
        Assert.Equal((15, 20), (manager.AllMapData.Count, first.Count));
        Assert.Equal([(false, 3, 17800), (false, 3, 18000), (false, 0, 0), (true, 0, 0)],
            first.Take(4).Select(level => (level.IsLock, level.Star, level.Score)));
        Assert.Equal(3, manager.AllMapData.Values.SelectMany(levels => levels).Count(level => !level.IsLock));
        Assert.Equal([0, 9, StoredKeys.NoTime], manager.GetTopScore());
        Assert.Equal(GameData.eModeDraw.ThreeCard, scene.GameData.MODEDRAW);
        Assert.False(manager.IsModeOneDraw());
        Assert.Equal(3, manager.GetCardBack());
        Assert.False(scene.Builder.SoundManager.IsOnAudio());
        Assert.Equal(0f, scene.Runtime.AudioListener.Volume);
        Assert.DoesNotContain(scene.LogLines, line => line.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void FileOfTheFirstRelease_ShowsItsLevelsOnTheMapAndItsBackOnTheCards()
    {
        using var scene = Launch();

        scene.Click("Home/Arcade");
        scene.Driver.Seconds(0.6);
        var buttons = scene.Manager.MapController.MapBox1.CurrentLevelList;
        Assert.Equal([(false, 3), (false, 3), (false, 0), (true, 0)], buttons.Take(4).Select(b => (b.IsLock, b.Star)));

        scene.Driver.Click(buttons[2].GameObject.RectTransform!.ScreenRect!.Value.Center);
        scene.WaitForDeal();
        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.Equal(3, scene.Table.cardBackIndex);
        Assert.InRange(scene.Table.cardBackIndex, 0, SharedArt.Art.CardBacks.Count - 1);
    }

    /// <summary>Start-up writes nothing over what the file holds: every key reads back as it was stored.</summary>
    [Fact]
    public void FileOfTheFirstRelease_KeepsEveryValueThroughAStart()
    {
        using var scene = Launch();
        var before = Stored(Fixture);

        Assert.All(before, pair => Assert.Equal(pair.Value, Read(scene.Runtime.Preferences, pair.Key)));
        Assert.Subset(StoredKeys.All.Select(k => k.Name).ToHashSet(), before.Keys.ToHashSet());
    }

    /// <summary>The names are the file's format: a renamed key would lose every player's data.</summary>
    [Fact]
    public void StoredKeys_KeepTheirNamesAndKinds()
    {
        string[] numbers = ["TOP_SCORE1", "TOP_SCORE2", "TOP_SCORE3", "LevelMax", "GAME_MODE", "CARD_BACK", "brindle_gamecenter_day", "KEY_IS_CLICK_RATE", "SHOW_WINNABLE", "WINNABLE_DEALS_ONLY"];
        string[] texts = ["USER_DATA", "IS_OFF_MUSIC", "STATS_DRAW_ONE", "STATS_DRAW_THREE", "STATS_ARCADE", "SAVED_GAME"];

        Assert.Equal(numbers.Order(), StoredKeys.All.OfType<StoredNumber>().Select(k => k.Name).Order());
        Assert.Equal(texts.Order(), StoredKeys.All.OfType<StoredText>().Select(k => k.Name).Order());
        Assert.Equal((1, 3), (StoredKeys.DrawOne, StoredKeys.DrawThree));
        Assert.Equal(("TRUE", "FALSE"), (StoredKeys.SoundOff, StoredKeys.SoundOn));
    }

    private static GameScene Launch()
    {
        // The first scene never starts; the launch that reads the file owns its folder from then on.
        var empty = GameScene.Create();
        File.Copy(Fixture, Path.Combine(empty.Driver.DataFolder, Preferences.FileName));
        return empty.Restart().StartAtHome();
    }

    /// <summary>The file's keys and values as the game would read them, numbers as ints and texts as strings.</summary>
    private static Dictionary<string, object> Stored(string path)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        var values = new Dictionary<string, object>();
        foreach (var entry in json.RootElement.GetProperty("ints").EnumerateObject())
        {
            values[entry.Name] = entry.Value.GetInt32();
        }
        foreach (var entry in json.RootElement.GetProperty("strings").EnumerateObject())
        {
            values[entry.Name] = entry.Value.GetString()!;
        }
        return values;
    }

    private static object? Read(Preferences store, string key) => Stress.PlayerStore.Read(store, key);
}
