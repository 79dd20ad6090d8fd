/*
 * Checks the win animation by the frame: the 52 cards are dealt one by one round four points, then
 * the four piles turn one point clockwise and a new game is requested. Tests take a dealt table
 * from Won, call ShowAnimationWIn directly and step to the frames just before and at each landing.
 * The last two request a new game by hand, one in each phase, to see that the animation stops for
 * good.
 */
using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Tests.Table;

public class WinAnimationTests
{
    /// <summary>
    /// One card lands every 6 frames (0.1 s), so dealing 52 takes 312 frames, or 5.2 s.
    /// </summary>
    private const int StepFrames = 6;
    private const int DealFrames = StepFrames * GameData.NUMBER_CARD;

    /// <summary>
    /// Top, right, bottom, left, in dealing order. Card 51 goes first, so card v lands on point 3 -
    /// v % 4: 51 on the top, 50 on the right, 0 on the left.
    /// </summary>
    private static readonly Vector2[] Points = [new(0f, 2.5f), new(2.5f, 0f), new(0f, -2.5f), new(-2.5f, 0f)];

    private static TableScene Won()
    {
        var scene = TableScene.Create();
        scene.Deal();
        // A requested new game stops the animation before resetting the table, so that no later
        // step moves cards already put back.
        scene.Screen.OnNewGame = () =>
        {
            scene.Table.StopAnimation();
            scene.Table.ResetTable();
        };
        return scene;
    }

    [Fact]
    public void ShowAnimationWIn_DealsHighestFirstRoundTheDiamondEachInFrontOfTheLast()
    {
        using var scene = Won();
        scene.Table.ShowAnimationWIn();

        Assert.True(scene.Table.isShowAnimation);
        Assert.True(scene.Screen.NewGameUsable);
        scene.Driver.Frames(StepFrames);
        Assert.Equal(new Vector3(Points[0], 0f), scene.PositionOf(51));
        Assert.NotEqual(new Vector3(Points[1], -1f), scene.PositionOf(50));
        scene.Driver.Frames(StepFrames);
        Assert.Equal(new Vector3(Points[1], -1f), scene.PositionOf(50));

        // 12 frames have run, so 299 more lead to frame 311, one before the last card lands.
        scene.Driver.Frames(DealFrames - 2 * StepFrames - 1);
        Assert.NotEqual(new Vector3(Points[3], -51f), scene.PositionOf(0));
        scene.Driver.Frames(1);
        Assert.Equal(new Vector3(Points[3], -51f), scene.PositionOf(0));
        for (var v = 0; v < GameData.NUMBER_CARD; v++)
        {
            Assert.Equal(Points[3 - v % 4], scene.PlaneOf(v));
        }
    }

    [Fact]
    public void ShowAnimationWIn_ThenTurnsTheFourPilesClockwiseAndStartsANewGame()
    {
        using var scene = Won();
        scene.Table.ShowAnimationWIn();
        scene.Driver.Frames(DealFrames + 1);

        // The turn started with the last card's landing, one frame ago; its flights last 1.00 s to 1.78 s.
        // Piles on left, bottom, right, top move to top, left, bottom, right; lowest card first and at the back.
        var destination = new[] { Points[0], Points[3], Points[2], Points[1] };
        scene.Driver.Frames(59);
        Assert.Equal(new Vector3(destination[0], 0f), scene.PositionOf(0));
        Assert.NotEqual(new Vector3(destination[3], -12f), scene.PositionOf(51));
        Assert.Equal(0, scene.Screen.NewGames);

        // The turn is 60 frames old, and 46 more make 106. Its longest flight, 1.78 s or 106.8
        // frames, ends on frame 107, which also requests the new game.
        scene.Driver.Frames(107 - 60 - 1);
        Assert.Equal(0, scene.Screen.NewGames);
        scene.Driver.Frames(1);
        Assert.Equal(1, scene.Screen.NewGames);
        Assert.All(scene.Table.rectange.ListResult, list => Assert.Empty(list));
    }

    [Fact]
    public void ShowAnimationWIn_FinalPlacesHaveEachSuitOnItsNextPointDepthByRank()
    {
        using var scene = Won();
        // With no handler the request is still counted but the table is not reset, so the final
        // places can be read.
        scene.Screen.OnNewGame = null;
        scene.Table.ShowAnimationWIn();
        scene.Driver.Frames(DealFrames + 108);

        var destination = new[] { Points[0], Points[3], Points[2], Points[1] };
        for (var v = 0; v < GameData.NUMBER_CARD; v++)
        {
            Assert.Equal(new Vector3(destination[v % 4], -(v / 4)), scene.PositionOf(v));
        }

        Assert.Equal(1, scene.Screen.NewGames);
    }

    [Fact]
    public void NewGame_DuringTheDealingPhaseStopsItAndTheNextWinStartsFromTheFirstCard()
    {
        using var scene = Won();
        scene.Table.ShowAnimationWIn();
        // After 63 frames ten cards have landed and the eleventh is in flight.
        scene.Driver.Frames(StepFrames * 10 + 3);

        scene.Screen.NewGame();
        // The animation had 249 dealing and 107 turning frames left, 356 in all. These 360 frames
        // would therefore expose one that had kept running, by a second new game.
        scene.Driver.Seconds(6);

        Assert.False(scene.Table.isShowAnimation);
        var origin = scene.Model.GetPositionOrigin();
        Assert.All(scene.Table.Cards, c => Assert.Equal(origin, scene.PlaneOf(c.Value)));
        Assert.Equal(1, scene.Screen.NewGames);

        scene.Table.CHIABAI();
        scene.Driver.Seconds(2.5);
        Assert.Equal(0, scene.Table.rectange.index);
        Assert.All(scene.Table.rectange.ListResult, list => Assert.Empty(list));
        scene.Table.ShowAnimationWIn();
        scene.Driver.Frames(StepFrames);
        Assert.Equal(new Vector3(Points[0], 0f), scene.PositionOf(51));
    }

    [Fact]
    public void NewGame_DuringTheTurningPhaseNeverLetsTheAnimationStartASecondOne()
    {
        using var scene = Won();
        scene.Table.ShowAnimationWIn();
        scene.Driver.Frames(DealFrames + 30);

        scene.Screen.NewGame();
        // Only 77 frames of the turn were left, so 180 are enough for a surviving animation to
        // make its own request.
        scene.Driver.Seconds(3);

        Assert.Equal(1, scene.Screen.NewGames);
    }
}
