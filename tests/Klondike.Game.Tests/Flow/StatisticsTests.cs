/*
 * Plays games through the scene and reads back the statistics record each kind of game keeps: draw
 * one, draw three and arcade. A record's first four numbers are games, wins, the current run of
 * wins and the longest run; times follow. A game enters its record with its first move, a win adds
 * to the runs and times, and a loss or a game given up sets the current run to 0. Draw,
 * WinAndDealAgain and StartGame play the steps, and Read parses the stored text so that whole
 * records can be compared.
 */
using Klondike.Game.Flow;
using Klondike.Game.Tests.Stress;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class StatisticsTests
{
    private static readonly string[] Keys = [StoredKeys.DrawOneStatisticsName, StoredKeys.DrawThreeStatisticsName, StoredKeys.ArcadeStatisticsName];

    /// <summary>
    /// Arcade games share one record whatever the draw mode, so both arcade rows name the same key.
    /// </summary>
    [Theory]
    [InlineData(false, 1, StoredKeys.DrawOneStatisticsName)]
    [InlineData(false, 3, StoredKeys.DrawThreeStatisticsName)]
    [InlineData(true, 1, StoredKeys.ArcadeStatisticsName)]
    [InlineData(true, 3, StoredKeys.ArcadeStatisticsName)]
    public void AGame_CountsFromItsFirstMoveUnderItsOwnKindOnly(bool arcade, int drawMode, string key)
    {
        using var scene = GameScene.CreateWithTestKeys();
        // Stored before the scene starts, so that the game comes up in this draw mode.
        scene.Runtime.Preferences.SetInt(SceneManager.GAME_MODE, drawMode);
        scene.StartAtHome();
        StartGame(scene, arcade);
        // Dealing alone writes no record under any key.
        Assert.All(Keys, k => Assert.False(scene.Runtime.Preferences.HasKey(k)));

        Draw(scene);
        Assert.Equal(new ModeStatistics(1, 0, 0, 0, 0, 0), Read(scene, key));
        // A second move must not count the game again: the record below still says one game.
        Draw(scene);
        scene.Play.Time = 65;
        scene.Key(Key.Space);

        // A first win sets both runs to 1 and puts its 65 seconds in both time fields.
        Assert.Equal(new ModeStatistics(1, 1, 1, 1, 65, 65), Read(scene, key));
        Assert.All(Keys.Where(k => k != key), k => Assert.False(scene.Runtime.Preferences.HasKey(k)));
    }

    [Fact]
    public void ANewDeal_GivesUpAGamePlayedAndCountsNoneThatWasNot()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        WinAndDealAgain(scene, 90);
        Assert.Equal(new ModeStatistics(1, 1, 1, 1, 90, 90), Read(scene, StoredKeys.DrawOneStatisticsName));

        // No card was moved in this deal, so no question comes up and the record stays as it is.
        scene.Key(Key.F2);
        scene.WaitForDeal();
        Assert.Equal(new ModeStatistics(1, 1, 1, 1, 90, 90), Read(scene, StoredKeys.DrawOneStatisticsName));
        Draw(scene);
        scene.Key(Key.F2);
        scene.Click("Confirm/Dialog/GiveUp");
        scene.WaitForDeal();

        // The drawn card made it a second game, and giving it up ends the current run at 0 while
        // the longest stays 1.
        Assert.Equal(new ModeStatistics(2, 1, 0, 1, 90, 90), Read(scene, StoredKeys.DrawOneStatisticsName));
    }

    [Fact]
    public void ALoss_EndsTheRunOnceAndItsNewDealCountsNothingMore()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        // Starts from a run of three so that its end can be seen: the loss turns 4, 3, 3, 3 into
        // 5, 3, 0, 3.
        scene.Runtime.Preferences.SetString(StoredKeys.DrawOneStatisticsName, new ModeStatistics(4, 3, 3, 3, 50, 200).Write());
        scene.StartClassicGame();
        Draw(scene);

        // With the test keys on, C loses the game. The loss is counted right here, so the new deal
        // from its popup must not count the same game as given up too.
        scene.Key(Key.C);
        Assert.Equal(new ModeStatistics(5, 3, 0, 3, 50, 200), Read(scene, StoredKeys.DrawOneStatisticsName));
        scene.Click("PlayGame/LosePopUp/Dialog/NewGame");
        scene.WaitForDeal();

        Assert.Equal(new ModeStatistics(5, 3, 0, 3, 50, 200), Read(scene, StoredKeys.DrawOneStatisticsName));
    }

    [Fact]
    public void AWin_CountsOnceHoweverOftenItIsAnnounced()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        scene.Play.Time = 40;

        // No move was made, yet the win counts its game as played. The second call finds that game
        // already counted.
        scene.Play.ShowWin();
        scene.Play.ShowWin();

        Assert.Equal(new ModeStatistics(1, 1, 1, 1, 40, 40), Read(scene, StoredKeys.DrawOneStatisticsName));
    }

    [Fact]
    public void Statistics_LeaveEveryKeyStoredBeforeAsItWas()
    {
        using var scene = GameScene.CreateWithTestKeys();
        var store = scene.Runtime.Preferences;
        // Filled before the start, so the game runs on a player's existing data.
        PlayerStore.Write(store);
        scene.StartAtHome();
        scene.StartClassicGame();
        Draw(scene);
        scene.Play.Time = 100;

        scene.Key(Key.Space);

        // The stored data puts the game in draw three, so this is the one record that may change.
        var changed = StoredKeys.DrawThreeStatisticsName;
        Assert.All(PlayerStore.Values.Where(pair => pair.Key != changed),
            pair => Assert.Equal(pair.Value, PlayerStore.Read(store, pair.Key)));
        Assert.Equal(new ModeStatistics(5, 2, 1, 1, 100, 400), Read(scene, changed));
    }

    [Fact]
    public void Panel_ShowsEveryKindAfterTwoGamesAndAfterARestart()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        WinAndDealAgain(scene, 125);
        Draw(scene);
        scene.Key(Key.Escape);

        // A restart reads the figures from the store, which shows that they were saved and not
        // merely kept in memory.
        using var next = scene.Restart().StartAtHome();
        next.Click("Home/Tools/Statistics");

        var columns = next.Manager.StatisticsController.Columns;
        // Two games with one win make 50%. The current run is still 1, because leaving the second
        // game unfinished does not end it. In a kind never played, the share and the times show a
        // dash instead of a number.
        Assert.Equal(["2", "1", "50%", "1", "1", "02:05", "02:05"], columns[(int)StatisticsMode.DrawOne].Select(t => t.Value));
        Assert.Equal(["0", "0", "-", "0", "0", "-", "-"], columns[(int)StatisticsMode.Arcade].Select(t => t.Value));
        Assert.Equal("Home+Statistics", next.OpenScreen());
    }

    [Fact]
    public void UnreadableRecord_StartsAgainWithAWarning()
    {
        using var scene = GameScene.Create();
        scene.Runtime.Preferences.SetString(StoredKeys.DrawOneStatisticsName, "12-5-oops");
        scene.StartAtHome();
        scene.Click("Home/Tools/Statistics");
        // A record that cannot be parsed shows as zeros, and the next move writes a fresh one over
        // it. The log line names the key concerned.
        Assert.Equal("0", scene.Manager.StatisticsController.Columns[0][0].Value);
        scene.Key(Key.Escape);
        scene.StartClassicGame();

        Draw(scene);

        Assert.Equal(new ModeStatistics(1, 0, 0, 0, 0, 0), Read(scene, StoredKeys.DrawOneStatisticsName));
        Assert.Contains(scene.LogLines, line => line.Contains(StoredKeys.DrawOneStatisticsName, StringComparison.Ordinal));
    }

    /// <summary>A move, a win in <paramref name="seconds"/>, the popup's next, and the next deal laid out.</summary>
    private static void WinAndDealAgain(GameScene scene, int seconds)
    {
        Draw(scene);
        scene.Play.Time = seconds;
        scene.Key(Key.Space);
        scene.Click("Popup/Panel/Buttons/Next");
        // Outlasts the win animation, after which the next deal begins by itself.
        scene.Driver.Seconds(8);
        scene.WaitForDeal();
    }

    private static ModeStatistics Read(GameScene scene, string key)
    {
        // The key is the failure message, so a failed test names the record it could not read.
        Assert.True(ModeStatistics.TryRead(scene.Runtime.Preferences.GetString(key), out var statistics), key);
        return statistics;
    }

    /// <summary>A move: a card drawn from the stock.</summary>
    private static void Draw(GameScene scene)
    {
        scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
        // Gives the drawn card time to arrive before the next input.
        scene.Driver.Seconds(0.5);
    }

    private static void StartGame(GameScene scene, bool arcade)
    {
        if (arcade)
        {
            scene.StartArcadeLevel(0);
        }
        else
        {
            scene.StartClassicGame();
        }
    }
}
