/*
 * Tests the play screen's header, meaning clock, move counter, level and deal number, and how its
 * buttons and sounds behave around a deal. Scenes run on simulated time: Driver.Seconds moves the
 * game forward, and the labels are then read as text. The clock waits for a card to be touched,
 * while moves count from the first draw. Label formats and row layout are checked in both markets.
 */
using Klondike.Engine;
using Klondike.Game.Platform;
using Klondike.Game.Tests.Art;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class ClockAndCounterTests
{
    [Fact]
    public void Clock_StartsAtTheFirstTouchAndCountsThroughTheSettingsUntilTheWin()
    {
        // The test keys are needed for the Space press below, which wins the game at once.
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        scene.Driver.Seconds(3);
        Assert.Equal("Time 00:00", scene.Play.TimeText.Value);

        scene.TouchTopCard(0);
        // The touch itself uses up some game time, so the first second already shows here; five
        // more then give 00:06.
        Assert.Equal("Time 00:01", scene.Play.TimeText.Value);
        scene.Driver.Seconds(5);
        Assert.Equal("Time 00:06", scene.Play.TimeText.Value);

        scene.Click("PlayGame/BottomBar/Setting");
        scene.Driver.Seconds(3);
        scene.Click("Setting/Dialog/Back");
        Assert.Equal("PlayGame", scene.OpenScreen());
        // Six seconds before and three in the settings make 9. The range leaves room for the time
        // spent on the two clicks, and a clock that paused in the settings would stay below it.
        Assert.InRange(scene.Play.Time, 9, 10);

        scene.Key(Key.Space);
        var atWin = scene.Play.Time;
        scene.Driver.Seconds(4);

        Assert.Equal(atWin, scene.Play.Time);
        // Other screens may be stacked on the popup and joined with a plus sign, so the first name
        // alone is compared.
        Assert.Equal("Popup", scene.OpenScreen().Split('+')[0]);
    }

    [Fact]
    public void Clock_DrawingFromTheStockCountsMovesButLeavesTheClockAtZero()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();

        // Clicks the stock's place, not a column card: both draws count as moves, yet the clock
        // stays at zero.
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(1);
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(2);

        Assert.Equal("Moves : 2", scene.Play.MoveText.Value);
        Assert.Equal("Time 00:00", scene.Play.TimeText.Value);
    }

    [Theory]
    [InlineData("EN", "Level 1")]
    [InlineData("CN", "关卡 1")]
    public void Header_ShowsTheLevelInArcadeAndClosesUpWithoutItInClassic(string market, string label)
    {
        using var scene = GameScene.Create(options: o => o with { Market = market }).StartAtHome();
        // A domestic build shows its logo over everything first.
        scene.Driver.Seconds(ADManager.LogoSeconds);
        var (levelText, moves, time, deal) = (scene.Play.LevelText, scene.Play.MoveText, scene.Play.TimeText, scene.Play.DealText);
        scene.StartArcadeLevel(0);

        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.True(levelText.GameObject.ActiveInHierarchy);
        Assert.Equal(label, levelText.Value);
        AssertInARowWithoutOverlap(levelText, moves, time, deal);

        // The level was left without a move, so no kept game stands in the way and the classic
        // game opens without a question.
        scene.Key(Key.Escape);
        scene.Click("Home/Classic");
        Assert.False(levelText.GameObject.ActiveInHierarchy);
        AssertInARowWithoutOverlap(moves, time, deal);
        // Moves and deal are the outer items of the row, so positions that add up to zero mean the
        // row is centred again without the level text.
        Assert.Equal(0f, moves.GameObject.RectTransform!.AnchoredPosition.X + deal.GameObject.RectTransform!.AnchoredPosition.X, 3);
    }

    private static void AssertInARowWithoutOverlap(params Klondike.Runtime.Ui.Text[] items)
    {
        var rects = items.Select(t => t.GameObject.RectTransform!.ScreenRect!.Value).ToArray();
        for (var i = 1; i < rects.Length; i++)
        {
            // Each item must end at or before the next one's left edge, so the order of the
            // arguments is the expected order from left to right.
            Assert.True(rects[i - 1].X + rects[i - 1].Width <= rects[i].X, $"header item {i - 1} runs into item {i}");
            Assert.Equal(rects[i - 1].Y, rects[i].Y, 3);
        }
    }

    /// <summary>
    /// The hour appears at 3600 and has no leading zero: 3599 gives 59:59 and 3600 gives 1:00:00.
    /// For 36125, ten hours take 36000 and the remaining 125 seconds give 02:05.
    /// </summary>
    [Theory]
    [InlineData("EN", 125, "Time 02:05", "Moves : 125")]
    [InlineData("EN", 3599, "Time 59:59", "Moves : 3599")]
    [InlineData("EN", 3600, "Time 1:00:00", "Moves : 3600")]
    [InlineData("EN", 6001, "Time 1:40:01", "Moves : 6001")]
    [InlineData("EN", 36125, "Time 10:02:05", "Moves : 36125")]
    [InlineData("CN", 125, "时间 02:05", "步数 : 125")]
    public void Counters_ShowTheirFormatsInTheBuildsLanguage(string market, int value, string time, string moves)
    {
        using var scene = GameScene.Create(options: o => o with { Market = market }).StartAtHome();

        // No time is run between setting and reading, so the labels must follow the properties at
        // once.
        scene.Play.Time = value;
        scene.Play.MoveCount = value;

        Assert.Equal(time, scene.Play.TimeText.Value);
        Assert.Equal(moves, scene.Play.MoveText.Value);
    }

    [Fact]
    public void NewGame_WithTheInputGateClosedOnlyWritesItsLogLine()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.TouchTopCard(0);
        scene.Click("PlayGame/BottomBar/Back");
        var deal = scene.Model.Collums[6].ToArray();
        var sounds = scene.ButtonSounds;
        var time = scene.Play.Time;

        // Called directly because home is open and the play screen's button cannot be clicked.
        // Going back closed the gate, so the call must neither deal, play a sound nor reset the
        // clock.
        scene.Play.NewGame();

        Assert.Equal("NewGame Config.IsClickCard = False", scene.LogLines.Last(l => l.StartsWith("NewGame", StringComparison.Ordinal)));
        Assert.Equal(deal, scene.Model.Collums[6]);
        Assert.Equal(sounds, scene.ButtonSounds);
        Assert.True(scene.Play.Time >= time);
    }

    [Fact]
    public void ButtonsDuringTheDeal_AreUnusableUntilItEnds()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Click("PlayGame/BottomBar/NewGame");
        scene.Driver.Seconds(1);

        Assert.False(scene.Play.m_NewGame.IsInteractable);
        Assert.False(scene.Play.m_Hint.IsInteractable);
        Assert.False(scene.Play.m_Undo.IsInteractable);
        // With the second before it, this makes 2.8 seconds from the click, by which time the deal
        // must have ended.
        scene.Driver.Seconds(1.8);

        Assert.True(scene.Play.m_NewGame.IsInteractable);
        Assert.True(scene.Play.m_Hint.IsInteractable);
        Assert.True(scene.Play.m_Undo.IsInteractable);
    }

    [Fact]
    public void TwoDealsInQuickSuccession_AnimateOnlyTheLastOne()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Click("PlayGame/BottomBar/NewGame");
        scene.Click("PlayGame/BottomBar/Back");
        // The baseline is taken after the interrupted deals, so that the difference below covers
        // the last deal alone.
        var dealt = scene.Audio.Started(SharedArt.Sounds.CardPlaced);

        scene.Click("Home/Classic");
        scene.WaitForDeal();

        // One deal plays one sound for each card laid in the columns. An earlier deal still
        // running would push the count above that.
        Assert.Equal(GameData.TOTALCARD_INCOLLUM, scene.Audio.Started(SharedArt.Sounds.CardPlaced) - dealt);
        Assert.True(scene.Play.m_Hint.IsInteractable);
    }
}
