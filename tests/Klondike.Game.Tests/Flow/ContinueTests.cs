/*
 * Tests that a game left part-way is kept in the preferences and taken up again by the Continue
 * button. The usual path is to start a game, make moves with Play, leave it, then build a second
 * scene with Restart and compare it with values recorded from the first. Other tests cover when
 * nothing may be kept: a game without moves, a won game, a game given up and a stored text that
 * cannot be read. SavedGame is the stored form, and ModeStatistics shows which kind of game a run
 * was counted under.
 */
using Klondike.Engine;
using Klondike.Game.Flow;
using Klondike.Runtime.Input;

namespace Klondike.Game.Tests.Flow;

public class ContinueTests
{
    public enum Leaving
    {
        HomeButton,
        BackKey,
        WindowClosed,
        BackKeyOnHome,
    }

    public static TheoryData<Leaving, bool> Leavings()
    {
        var cases = new TheoryData<Leaving, bool>();
        // Every way of leaving is paired with classic and arcade. A new enum member joins the
        // theory by itself but needs its own case in Leave, which otherwise just closes the
        // window.
        foreach (var leaving in Enum.GetValues<Leaving>())
        {
            cases.Add(leaving, false);
            cases.Add(leaving, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Leavings))]
    public void AGameLeft_IsTakenUpByContinueExactlyAsItWas(Leaving leaving, bool arcade)
    {
        using var scene = GameScene.Create().StartAtHome();
        StartGame(scene, arcade);
        Play(scene);
        // A fixed value well away from the few seconds played, so a clock that started again could
        // not match it by chance.
        scene.Play.Time = 83;
        // A clone freezes the position at this moment, so nothing that happens while leaving can
        // alter what the second scene is compared with.
        var position = scene.Model.Game.Clone();
        var (number, moves, counted) = (scene.Table.DealNumber, scene.Play.MoveText.Value, Counted(scene));

        Leave(scene, leaving);
        using var next = scene.Restart(seed: 99).StartAtHome();
        Assert.True(next.Object("Home/Continue").ActiveSelf);
        next.Click("Home/Continue");

        Assert.Equal("PlayGame", next.OpenScreen());
        Assert.Equal(position, next.Model.Game);
        Assert.Equal(number, next.Table.DealNumber);
        Assert.Equal((83, moves), (next.Play.Time, next.Play.MoveText.Value));
        Assert.Equal(arcade ? SceneManager.GameMode.Arcade : SceneManager.GameMode.Classis, next.Manager.m_GameMode);
        // Arcade must get back the very map entry of the level that was started, and classic must
        // have none.
        Assert.Same(arcade ? next.Manager.AllMapData[1][0] : null, next.Manager.CurrentMapData);
        // The census compares the cards on screen with the model, so cards still moving are given
        // time to arrive.
        next.Driver.Seconds(1);
        Assert.Empty(Stress.BoardCensus.Views(next.Model, next.Builder.Stock, next.Table));
        // The game goes on as any other, still counted under its own kind: its moves taken back and made again.
        for (var undo = 0; undo < 3; undo++)
        {
            next.Key(Key.Z, control: true);
            next.Driver.Seconds(1);
            AssertLaidOut(next);
        }
        for (var redo = 0; redo < 3; redo++)
        {
            next.Key(Key.Y, control: true);
            next.Driver.Seconds(1);
            AssertLaidOut(next);
        }
        next.Driver.ClickWorld(next.Model.GetPositionOrigin());
        next.Driver.Seconds(1);
        // Three undos, three redos and one draw make 7: taking a move back adds to the counter and
        // does not lower it.
        Assert.Equal(position.Moves + 7, next.Model.Game.Moves);
        // The resumed game must stay under the statistics kind it was first counted in.
        Assert.Equal(counted, Counted(next));
    }

    [Fact]
    public void AGameWithoutMoves_IsNotKept()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();

        // Nothing was drawn or moved, so leaving must store no game and offer no Continue.
        scene.Click("PlayGame/BottomBar/Back");

        Assert.False(scene.Object("Home/Continue").ActiveSelf);
        Assert.False(StoredKeys.SavedGame.IsStored(scene.Runtime.Preferences));
    }

    [Fact]
    public void AWonGame_IsNoLongerKept()
    {
        using var scene = GameScene.CreateWithTestKeys().StartAtHome();
        scene.StartClassicGame();
        Play(scene);
        scene.Click("PlayGame/BottomBar/Back");
        // Confirms that a game really was kept, so that its absence at the end can be put down to
        // the win.
        Assert.True(scene.Object("Home/Continue").ActiveSelf);
        scene.Click("Home/Continue");

        scene.Key(Key.Space);
        scene.Click("Popup/Panel/Buttons/Next");
        scene.Driver.Seconds(8);
        scene.WaitForDeal();
        // The deal that follows the win has had no moves, so leaving it stores nothing that could
        // hide a leftover of the won game.
        scene.Click("PlayGame/BottomBar/Back");

        Assert.False(scene.Object("Home/Continue").ActiveSelf);
        Assert.False(StoredKeys.SavedGame.IsStored(scene.Runtime.Preferences));
    }

    [Fact]
    public void ANewGameOverAKeptOne_AsksFirstAndThenEndsItsRun()
    {
        using var scene = GameScene.Create().StartAtHome();
        // Set before the game starts, so that its run is added to known numbers.
        scene.Runtime.Preferences.SetString(StoredKeys.DrawOneStatisticsName, new ModeStatistics(3, 3, 3, 3, 60, 200).Write());
        scene.StartClassicGame();
        Play(scene);
        scene.Runtime.End();
        using var next = scene.Restart().StartAtHome();

        next.Click("Home/Classic");
        Assert.Equal("Home+Confirm", next.OpenScreen());
        // Keeping must leave the stored game untouched, which is why the same question can be
        // asked again two lines further on.
        next.Click("Confirm/Dialog/Keep");
        Assert.True(next.Object("Home/Continue").ActiveSelf);
        next.Click("Home/Classic");
        next.Click("Confirm/Dialog/GiveUp");
        next.WaitForDeal();

        Assert.Equal("PlayGame", next.OpenScreen());
        Assert.False(StoredKeys.SavedGame.IsStored(next.Runtime.Preferences));
        Assert.True(ModeStatistics.TryRead(next.Runtime.Preferences.GetString(StoredKeys.DrawOneStatisticsName), out var statistics));
        // Against the starting record the first number has risen from 3 to 4 for the extra game,
        // and the third has dropped from 3 to 0 because giving up ends the run. The others stay as
        // they were.
        Assert.Equal(new ModeStatistics(4, 3, 0, 3, 60, 200), statistics);
    }

    /// <summary>
    /// The cases are an empty text, one that breaks off after the mode, and two with a full header
    /// but a position that holds no cards.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("klondike-game 1\nmode 0\n")]
    [InlineData("klondike-game 1\nmode 0\nlevel 25\ntime 3\ndeal 5\ncounted 2\nklondike-position 1\nend\n")]
    [InlineData("klondike-game 1\nmode 1\nlevel 0\ntime 3\ndeal 5\ncounted 9\nklondike-position 1\nend\n")]
    public void AKeptGameThatCannotBeTakenUp_IsDroppedWithAWarning(string kept)
    {
        using var scene = GameScene.Create();
        // Stored before the scene starts, so that start-up is what meets the bad text and has to
        // drop it.
        scene.Runtime.Preferences.SetString(StoredKeys.SavedGameName, kept);

        scene.StartAtHome();

        Assert.False(scene.Object("Home/Continue").ActiveSelf);
        Assert.False(StoredKeys.SavedGame.IsStored(scene.Runtime.Preferences));
        Assert.Contains(scene.LogLines, line => line.Contains(StoredKeys.SavedGameName, StringComparison.Ordinal));
    }

    [Fact]
    public void SavedGame_WritesAndReadsBackTheWholeGame()
    {
        using var scene = GameScene.Create().StartAtHome();
        scene.StartClassicGame();
        Play(scene);
        // The mode, level, time and deal number are made up and differ from the classic game being
        // played, so reading them back shows that they come from the text and not from the scene.
        var game = new SavedGame(SceneManager.GameMode.Arcade, 37, 4000, 123456, StatisticsMode.Arcade, scene.Model.Game.Clone());

        Assert.True(SavedGame.TryRead(game.Write(), out var read));

        Assert.Equal((game.Mode, game.Level, game.Time, game.DealNumber, game.Counted), (read!.Mode, read.Level, read.Time, read.DealNumber, read.Counted));
        Assert.Equal(game.Position, read.Position);
        // The reader must refuse values out of range, here a negative time and a deal number of 0,
        // as well as a text that lost its last five characters.
        Assert.False(SavedGame.TryRead(game.Write().Replace("time 4000", "time -4", StringComparison.Ordinal), out _));
        Assert.False(SavedGame.TryRead(game.Write().Replace("deal 123456", "deal 0", StringComparison.Ordinal), out _));
        Assert.False(SavedGame.TryRead(game.Write()[..^5], out _));
    }

    /// <summary>Every view shows what the model holds, and every column card lies in its own column.</summary>
    private static void AssertLaidOut(GameScene scene)
    {
        Assert.Empty(Stress.BoardCensus.Views(scene.Model, scene.Builder.Stock, scene.Table));
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            foreach (var value in scene.Model.Collums[c])
            {
                // Only the horizontal place is compared, to three decimals; how cards are spaced
                // down a column is not checked here.
                Assert.Equal(scene.Model.PosCollums[c].X, scene.Table.Cards[value].Transform.WorldPosition.X, 3);
            }
        }
    }

    /// <summary>
    /// Tells which kind has at least one game played, or null if neither does. Draw-one is looked
    /// at first, so the answer is clear only while a single kind has been played, as in the theory
    /// above.
    /// </summary>
    private static StatisticsMode? Counted(GameScene scene) =>
        ModeStatistics.TryRead(scene.Runtime.Preferences.GetString(GameStatistics.Key(StatisticsMode.DrawOne).Name), out var one) && one.Played > 0
            ? StatisticsMode.DrawOne
            : ModeStatistics.TryRead(scene.Runtime.Preferences.GetString(GameStatistics.Key(StatisticsMode.Arcade).Name), out var arcade) && arcade.Played > 0
                ? StatisticsMode.Arcade
                : null;

    /// <summary>A few moves: draws from the stock, a tap on each column's top card, and an undo.</summary>
    private static void Play(GameScene scene)
    {
        // Draws come first because each is sure to count as a move, whereas a tap on a column
        // moves a card only if it has somewhere to go.
        for (var i = 0; i < 3; i++)
        {
            scene.Driver.ClickWorld(scene.Model.GetPositionOrigin());
            scene.Driver.Seconds(0.5);
        }
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            scene.TouchTopCard(c);
            scene.Driver.Seconds(0.6);
        }
        // Ending on an undo leaves a position with a move still to be made again, which the kept
        // game has to carry too.
        scene.Key(Key.Z, control: true);
        scene.Driver.Seconds(1);
        // The three draws give 3 and the undo counts as one more, so this holds even if no tap
        // moved a card.
        Assert.True(scene.Model.Game.Moves > 3);
    }

    private static void Leave(GameScene scene, Leaving leaving)
    {
        // WindowClosed has no case because closing the window is the step that follows for every
        // way of leaving.
        switch (leaving)
        {
            case Leaving.HomeButton:
                scene.Click("PlayGame/BottomBar/Back");
                break;
            case Leaving.BackKey:
                scene.Key(Key.Escape);
                break;
            case Leaving.BackKeyOnHome:
                // The first Escape goes from the game to home, and the second, pressed on home,
                // asks to quit.
                scene.Key(Key.Escape);
                scene.Key(Key.Escape);
                Assert.True(scene.Runtime.QuitRequested);
                break;
        }
        // However the game was left, the window then closes.
        scene.Runtime.End();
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
