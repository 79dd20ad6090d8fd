using System.Text.Json;
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Tests.Art;
using Klondike.Game.Tests.Flow;
using Klondike.Runtime.Input;
using Klondike.Runtime.Storage;

namespace Klondike.Game.Tests.Stress;

/// <summary>
/// Whatever a damaged or edited store holds under one key, the game starts (loading, home, a game dealt and
/// won), recovers what it has to, and leaves every other key as it was.
/// </summary>
[Trait("Category", "Stress")]
public class BadStoredDataTests
{
    public enum Garbage
    {
        /// <summary>A number under a text key, text under a number key.</summary>
        OtherKind,
        Empty,
        HugeText,
        HugeDigits,
    }

    /// <summary>The longest text the store keeps under one key.</summary>
    private const int HugeLength = Preferences.MaxStringLength;

    private static readonly string FreshProgress = ProgressText.Initial(15, 20);

    public static TheoryData<string, Garbage> EveryKeyWithGarbage()
    {
        var cases = new TheoryData<string, Garbage>();
        foreach (var key in PlayerStore.Values.Keys)
        {
            foreach (var garbage in Enum.GetValues<Garbage>())
            {
                cases.Add(key, garbage);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryKeyWithGarbage))]
    public void StoredKey_HoldingGarbage_StartsRecoversAndKeepsTheRest(string key, Garbage garbage)
    {
        var bad = Make(key, garbage);
        using var scene = Launch(key, bad);

        if (key == SceneManager.USER_DATA)
        {
            AssertFreshProgress(scene);
        }
        else if (key == PlayerStore.Sound)
        {
            // Only the exact "off" word turns the sound off; the switch is stored again in its own words.
            Assert.Equal("FALSE", PlayerStore.Read(scene.Runtime.Preferences, key));
        }
        else if (key == StoredKeys.ArcadeStatisticsName)
        {
            // The launch won an arcade level at once: a record that could not be read starts again with that game.
            Assert.Equal(new ModeStatistics(1, 1, 1, 1, 0, 0).Write(), PlayerStore.Read(scene.Runtime.Preferences, key));
            Assert.Contains(scene.LogLines, line => line.Contains(key, StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(key == StoredKeys.LevelMaxName ? 1 : bad, PlayerStore.Read(scene.Runtime.Preferences, key));
            Assert.DoesNotContain(scene.LogLines, IsProgressWarning);
        }
        AssertReadsAsDefault(scene, key);
    }

    [Theory]
    [InlineData(SceneManager.GAME_MODE, 0)]
    [InlineData(SceneManager.GAME_MODE, 2)]
    [InlineData(SceneManager.GAME_MODE, int.MinValue)]
    [InlineData(SceneManager.CARD_BACK, -1)]
    [InlineData(SceneManager.CARD_BACK, 99)]
    [InlineData(SceneManager.CARD_BACK, int.MaxValue)]
    [InlineData(StoredKeys.LevelMaxName, -3)]
    [InlineData(StoredKeys.LevelMaxName, int.MaxValue)]
    [InlineData(SceneManager.TOP_SCORE + "1", -5)]
    [InlineData(SceneManager.TOP_SCORE + "2", int.MinValue)]
    [InlineData(SceneManager.TOP_SCORE + "3", 10001)]
    [InlineData(SceneManager.TOP_SCORE + "1", int.MaxValue)]
    [InlineData("brindle_gamecenter_day", 0)]
    [InlineData("brindle_gamecenter_day", 45)]
    [InlineData("brindle_gamecenter_day", -1)]
    [InlineData("KEY_IS_CLICK_RATE", -7)]
    public void StoredNumber_OutOfRange_StartsAndKeepsEveryKey(string key, int value)
    {
        using var scene = Launch(key, value);

        // The level won in the launch is the highest reached unless the stored one is higher.
        var expected = key == StoredKeys.LevelMaxName ? Math.Max(value, 1) : value;
        Assert.Equal(expected, PlayerStore.Read(scene.Runtime.Preferences, key));
        AssertReadsAsDefault(scene, key);
    }

    /// <summary>Progress texts that cannot be read: the arcade starts again from its first level.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("+1-0-0+0-0-0")]
    [InlineData("*")]
    [InlineData("***")]
    [InlineData("*+1-3")]
    [InlineData("*+1")]
    [InlineData("*+1-3-8000+")]
    [InlineData("*+a-b-c")]
    [InlineData("*+1-3-8000x")]
    [InlineData("*+1-3-99999999999")]
    [InlineData("*+1--5-0")]
    [InlineData("*+\u0661-0-0")]
    [InlineData("*+1-0-0*+0-0")]
    public void ProgressText_Unreadable_IsReplacedByFreshProgress(string text)
    {
        using var scene = Launch(SceneManager.USER_DATA, text);

        AssertFreshProgress(scene);
    }

    /// <summary>Odd texts that do read: the arcade holds exactly what they hold until the next save.</summary>
    [Theory]
    [InlineData("*+1-3-8000-9-9", 1, 1)]
    [InlineData("junk*+1-0-0+0-0-0", 1, 2)]
    [InlineData("*+ 1 - 2 - 300 +1-0-0", 1, 2)]
    [InlineData("*+1-9-8000+5-0-0", 1, 2)]
    [InlineData("*+0-0-0+0-0-0*+1-0-0", 2, 2)]
    [InlineData("*+1-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0*+0-0-0", 16, 1)]
    [InlineData("*+1-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0+0-0-0", 1, 22)]
    public void ProgressText_OddButReadable_LoadsAsItIs(string text, int maps, int levelsOfFirstMap)
    {
        using var scene = Launch(SceneManager.USER_DATA, text, win: false);

        Assert.Equal(text, PlayerStore.Read(scene.Runtime.Preferences, SceneManager.USER_DATA));
        Assert.Equal(maps, scene.Manager.AllMapData.Count);
        Assert.Equal(levelsOfFirstMap, scene.Manager.AllMapData[1].Count);
        Assert.DoesNotContain(scene.LogLines, IsProgressWarning);
    }

    [Fact]
    public void ProgressText_HugeButSound_IsPlayedAndSaved()
    {
        // As many levels as the store keeps with room for the won level's longer record.
        const int Levels = (Preferences.MaxStringLength - 16) / 6;
        var text = "*" + string.Concat(Enumerable.Repeat("+1-0-0", Levels));

        using var scene = Launch(SceneManager.USER_DATA, text);

        var saved = (string)PlayerStore.Read(scene.Runtime.Preferences, SceneManager.USER_DATA)!;
        Assert.StartsWith("*+1-", saved);
        Assert.Equal(text.Length, saved.Replace("+1-3-18000", "+1-0-0").Length);
        Assert.Equal(Levels, scene.Manager.AllMapData[1].Count);
    }

    private static object Make(string key, Garbage garbage) => garbage switch
    {
        Garbage.OtherKind => PlayerStore.IsText(key) ? 1 : "3",
        Garbage.Empty => "",
        Garbage.HugeText => new string('x', HugeLength),
        _ => new string('9', HugeLength),
    };

    /// <summary>
    /// A store of a player's values with <paramref name="bad"/> under <paramref name="key"/>; the game is
    /// launched, goes from loading to home, deals a game from the arcade map (or the classic button when the
    /// map offers no level) and, unless told not to, wins it and deals the next. Every other key must then
    /// still hold its value, and a second launch must read the store without a fault.
    /// </summary>
    private static GameScene Launch(string key, object bad, bool win = true)
    {
        var scene = GameScene.CreateWithTestKeys();
        PlayerStore.Write(scene.Runtime.Preferences);
        PlayerStore.Put(scene.Runtime.Preferences, key, bad);

        scene.StartAtHome();
        Assert.Equal("Home", scene.OpenScreen());
        DealAGame(scene);
        AssertBoardSound(scene);
        foreach (var (other, value) in PlayerStore.Values.Where(p => p.Key != key))
        {
            Assert.Equal(value, PlayerStore.Read(scene.Runtime.Preferences, other));
        }
        if (win)
        {
            WinAndDealAgain(scene);
        }

        if (scene.Runtime.Preferences.SetAsideFile is { } aside)
        {
            // A copy set aside holds the value as it was stored, before anything replaced it.
            using var kept = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(scene.Runtime.Options.DataFolder, aside)));
            var part = bad is string ? "strings" : "ints";
            Assert.Equal(bad.ToString(), kept.RootElement.GetProperty(part).GetProperty(key).ToString());
        }
        using var next = scene.Restart().StartAtHome();
        Assert.Equal("Home", next.OpenScreen());
        Assert.DoesNotContain(next.LogLines, IsProgressWarning);
        return scene;
    }

    private static void DealAGame(GameScene scene)
    {
        scene.Click("Home/Arcade");
        scene.Driver.Seconds(0.6);
        Assert.Equal("Map", scene.OpenScreen());
        var level = scene.Manager.MapController.MapBox1.CurrentLevelList.FirstOrDefault(b => b.GameObject.ActiveSelf && !b.IsLock);
        if (level is null)
        {
            scene.Key(Key.Escape);
            scene.StartClassicGame();
        }
        else
        {
            scene.Driver.Click(level.GameObject.RectTransform!.ScreenRect!.Value.Center);
            scene.WaitForDeal();
        }
        Assert.Equal("PlayGame", scene.OpenScreen());
    }

    /// <summary>The Space test key wins at once; next stores the result and, after the win animation, deals again.</summary>
    private static void WinAndDealAgain(GameScene scene)
    {
        scene.Key(Key.Space);
        Assert.Equal("Popup+PlayGame", scene.OpenScreen());
        scene.Click("Popup/Panel/Buttons/Next");
        for (var i = 0; i < 60 * 30 && (scene.Table.isShowAnimation || scene.Runtime.Tweens.ActiveCount > 0); i++)
        {
            scene.Driver.Frames(1);
        }
        AssertBoardSound(scene);
    }

    private static void AssertBoardSound(GameScene scene)
    {
        scene.Driver.Seconds(0.5);
        Assert.Equal(0, scene.Runtime.Tweens.ActiveCount);
        var faults = BoardCensus.Places(scene.Model, scene.Builder.Stock);
        faults.AddRange(BoardCensus.Views(scene.Model, scene.Builder.Stock, scene.Table));
        Assert.Empty(faults);
    }

    private static bool IsProgressWarning(string line) => line.StartsWith(SceneManager.ProgressUnreadable, StringComparison.Ordinal);

    /// <summary>Fresh progress replaced what could not be read, and a copy of the store was set aside first.</summary>
    private static void AssertFreshProgress(GameScene scene)
    {
        Assert.Contains(scene.LogLines, IsProgressWarning);
        Assert.NotNull(scene.Runtime.Preferences.SetAsideFile);
        var maps = scene.Manager.AllMapData;
        Assert.Equal(15, maps.Count);
        Assert.All(maps.Values, levels => Assert.Equal(20, levels.Count));
        // The fresh first level has been won since, which opened the second.
        Assert.Equal(2, maps.Values.Sum(levels => levels.Count(level => !level.IsLock)));
        Assert.Equal(1, maps.Values.Sum(levels => levels.Count(level => level.Score > 0)));
        Assert.True(maps[1][0].Score > 0);
    }

    /// <summary>A number that is not one the game could have stored reads as the key's default.</summary>
    private static void AssertReadsAsDefault(GameScene scene, string key)
    {
        var manager = scene.Manager;
        if (key == SceneManager.GAME_MODE)
        {
            Assert.Equal(GameData.eModeDraw.ThreeCard, scene.GameData.MODEDRAW);
        }
        else if (key == SceneManager.CARD_BACK)
        {
            Assert.InRange(scene.Table.cardBackIndex, 0, SharedArt.Art.CardBacks.Count - 1);
        }
        else if (key.StartsWith(SceneManager.TOP_SCORE, StringComparison.Ordinal))
        {
            var slot = int.Parse(key[SceneManager.TOP_SCORE.Length..], System.Globalization.CultureInfo.InvariantCulture) - 1;
            Assert.Equal(StoredKeys.NoTime, manager.GetTopScore()[slot]);
        }
    }
}
