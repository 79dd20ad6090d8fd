/*
 * Plays games to a win in a test scene and checks what the result popup shows, what gets stored,
 * and where its Next and Retry buttons lead. Each test builds its own scene with the test keys on,
 * so that Space wins the running game at once. Play.Time is set just before that key where the
 * clock matters, because the stars, the score and the listed times follow from it. An arcade
 * result is stored only when Next is clicked, while a classic time is stored at the win itself.
 * The last two tests follow the win animation that Next starts, to its end or to its interruption.
 */
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Game.Platform;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class ResultPopupTests
{
    /// <summary>
    /// The rows sit on both sides of the star limits: 119 seconds still earn three stars and 120
    /// only two, 179 still two and 180 one. The score does not simply fall with time, since 120
    /// seconds give 9000 and 119 give 6100. The last row shows that minutes run past ten: 1300 = 21
    /// * 60 + 40.
    /// </summary>
    [Theory]
    [InlineData(119, 3, 6100, "01:59")]
    [InlineData(120, 2, 9000, "02:00")]
    [InlineData(179, 2, 6050, "02:59")]
    [InlineData(180, 1, 1020, "03:00")]
    [InlineData(1300, 1, 1, "21:40")]
    public void ArcadeWin_ShowsAndStoresTheStarsOfItsTime(int seconds, int stars, int score, string clock)
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartArcadeLevel(0);
        scene.Play.Time = seconds;

        scene.Key(Key.Space);

        var popup = scene.Play.PopupController;
        // Any win lights the first star; the others depend on the row, so one star reads true,
        // false, false.
        Assert.Equal([true, stars >= 2, stars == 3], popup.Star.Select(s => s.ActiveSelf));
        Assert.Equal("Level 1", popup.Level.Value);
        Assert.Equal($"Time {clock}   Score {score}", popup.ArcadeResult.Value);
        Assert.Equal(PopupController.ShownPosition, popup.Transform.LocalPosition);
        // While the popup stands the cards take no clicks, and the level still has score 0 because
        // nothing is stored before Next.
        Assert.False(scene.Config.IsClickCard);
        Assert.Equal(0, scene.Manager.AllMapData[1][0].Score);

        scene.Click("Popup/Panel/Buttons/Next");

        var level = scene.Manager.AllMapData[1][0];
        Assert.Equal((stars, score), (level.Star, level.Score));
        // For the first row the text starts "*+1-3-6100+1-0-0+0-0-0". The won level carries its
        // stars and score, the second level's leading 1 shows that the win opened it, and the
        // third still leads with 0.
        Assert.StartsWith($"*+1-{stars}-{score}+1-0-0+0-0-0", scene.Runtime.Preferences.GetString(SceneManager.USER_DATA));
        Assert.Same(scene.Manager.AllMapData[1][1], scene.Manager.CurrentMapData);
        // The level has already moved on while the win animation runs, and the new-game button
        // works during it, so the player can cut it short.
        Assert.True(scene.Table.isShowAnimation);
        Assert.True(scene.Play.m_NewGame.IsInteractable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Replay_DealsTheSameDealAgainAndStoresNoArcadeResult(bool arcade)
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        if (arcade)
        {
            scene.StartArcadeLevel(0);
        }
        else
        {
            scene.StartClassicGame();
        }
        // A clone is needed because the live game changes with the draw below; a plain reference
        // would be compared with itself.
        var deal = scene.Model.Game.Clone();
        var number = scene.Table.DealNumber;
        var stored = scene.Runtime.Preferences.GetString(SceneManager.USER_DATA);
        // Drawing a card makes the game differ from its deal, so the comparison at the end proves
        // that the cards were really dealt again.
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        scene.Driver.Seconds(0.5);
        scene.Key(Key.Space);

        scene.Click("Popup/Panel/Buttons/Retry");
        scene.WaitForDeal();

        Assert.Equal("PlayGame", scene.OpenScreen());
        Assert.Equal(number, scene.Table.DealNumber);
        Assert.Equal(deal, scene.Model.Game);
        // Retry skips the storing that Next does, so the text is the one read before the win. The
        // replay also stays on the first arcade level, or on no level in a classic game.
        Assert.Equal(stored, scene.Runtime.Preferences.GetString(SceneManager.USER_DATA));
        Assert.Same(arcade ? scene.Manager.AllMapData[1][0] : null, scene.Manager.CurrentMapData);
        Assert.EndsWith(number.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Play.DealText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void ClassicWin_ListsTheTimesStoredBeforeAndStoresThisOne()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        var popup = scene.Play.PopupController;
        scene.Play.Time = 65;

        scene.Key(Key.Space);
        // The list is filled before the new time is stored: all three rows are empty although 65
        // is already in the top times two lines below. A stored 10000 means no time yet and shows
        // as dashes.
        Assert.Equal(["#1   --:--", "#2   --:--", "#3   --:--"], popup.Top.Select(t => t.Value));
        Assert.Equal("Your time : 01:05", popup.YourScore.Value);
        Assert.True(popup.Retry.GameObject.ActiveSelf);
        Assert.Equal([65, 10000, 10000], scene.Manager.GetTopScore());
        scene.Click("Popup/Panel/Buttons/Next");
        // Outlasts the win animation, so the second win belongs to a new game.
        scene.Driver.Seconds(7.5);

        scene.Play.Time = 125;
        scene.Key(Key.Space);

        Assert.Equal(["#1   01:05", "#2   --:--", "#3   --:--"], popup.Top.Select(t => t.Value));
        Assert.Equal("Your time : 02:05", popup.YourScore.Value);
        Assert.Equal([65, 125, 10000], scene.Manager.GetTopScore());
    }

    [Fact]
    public void ChineseBuild_WritesTheResultLinesInChinese()
    {
        // The market and the test keys are both needed here, so they are set together through the
        // options.
        using var scene = GameScene.Create(options: o => o with { Market = "CN", TestKeys = true }).StartAtHome();
        // A domestic build shows its logo over everything first.
        scene.Driver.Seconds(ADManager.LogoSeconds);
        scene.StartClassicGame();
        // Gives the first row a time to show: 125 seconds are 02:05. The faster 65 of this win
        // does not displace it, as the list holds only earlier times.
        scene.Manager.SaveTopScore(125);
        scene.Play.Time = 65;

        scene.Key(Key.Space);

        Assert.Equal("第 1   02:05", scene.Play.PopupController.Top[0].Value);
        Assert.Equal("你的分数 : 01:05", scene.Play.PopupController.YourScore.Value);
    }

    [Fact]
    public void LevelNumber_NeverPassesTheLastLevel()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartArcadeLevel(0);
        // Far past the end on purpose: the popup's label stops at 300.
        scene.Manager.CurrentLevel = 400;

        scene.Key(Key.Space);

        Assert.Equal("Level 300", scene.Play.PopupController.Level.Value);
    }

    [Fact]
    public void NewGameDuringTheWinAnimation_StopsItAndDealsAfresh()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        scene.TouchTopCard(0);
        scene.Driver.Seconds(2);
        scene.Key(Key.Space);
        scene.Click("Popup/Panel/Buttons/Next");
        scene.Driver.Seconds(1);
        var shown = scene.Table.rectange.index;

        scene.Click("PlayGame/BottomBar/NewGame");
        // Longer than the 7 seconds after which an undisturbed animation deals by itself, so one
        // that had not been stopped would show up as a second deal.
        scene.Driver.Seconds(8);

        // Proves that the animation had begun and was not finished when the new game was asked
        // for; otherwise the test would pass without stopping anything.
        Assert.InRange(shown, 1, 51);
        Assert.False(scene.Table.isShowAnimation);
        Assert.Equal(("Time 00:00", "Moves : 0"), (scene.Play.TimeText.Value, scene.Play.MoveText.Value));
        // A full layout has 1 + 2 + ... + 7 = 28 cards in the seven columns.
        Assert.Equal(28, Enumerable.Range(0, 7).Sum(c => scene.Model.Collums[c].Count));
        Assert.Equal(1, scene.LogLines.Count(l => l == "Show ad NewGame"));
    }

    [Fact]
    public void WinAnimation_EndsInANewDeal()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        scene.Key(Key.Space);
        scene.Click("Popup/Panel/Buttons/Next");

        // The first two terms make the 7 seconds up to the new deal, and 0.2 is slack for the
        // frames.
        scene.Driver.Seconds(5.2 + 1.8 + 0.2);

        Assert.Equal(1, scene.LogLines.Count(l => l == "Show ad NewGame"));
        Assert.False(scene.Table.isShowAnimation);
        // The hint button can be pressed again only once the cards are laid out, so the deal is
        // awaited before checking it.
        scene.WaitForDeal();
        Assert.True(scene.Play.m_Hint.IsInteractable);
    }
}
