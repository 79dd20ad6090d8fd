/*
 * Checks what ShowHint does in its three outcomes: moves to show, only a stock to draw from, and a
 * lost game. Each test deals, replaces the board with a small position whose hints are known, and
 * then steps frames to catch the flights. While a hint flies, the cards, the stock and the hint
 * buttons are shut, and they must open again when the last one ends. The remaining tests cover how
 * the frames go away, through the next action or a new game.
 */
using System.Numerics;
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class HintTests
{
    /// <summary>
    /// One hint's flight in frames: 0.7 s at 60 frames a second, so two hints take 84 frames, or
    /// 1.4 s.
    /// </summary>
    private const int HintFrames = 42;

    private static readonly int FiveHearts = Of(5, Hearts);
    private static readonly int FourClubs = Of(4, Clubs);

    /// <summary>Two hints: 5H onto 6S turns up a card, then 4C onto 5H turns up another.</summary>
    private static TableScene TwoHints()
    {
        // The 1 given for columns 0 and 2 leaves one face-down card under each moving card.
        // Uncovering it is what makes the move worth hinting.
        var scene = TableScene.Create();
        scene.Deal();
        new Position()
            .Column(0, 1, Of(13, Spades), FiveHearts)
            .Column(1, 0, Of(6, Spades))
            .Column(2, 1, Of(12, Diamonds), FourClubs)
            .Stock(Of(10, Clubs))
            .ApplyTo(scene);
        return scene;
    }

    /// <summary>
    /// Frame 41 finds the first card almost at its target. Frame 42 puts it back home and, in the
    /// same step, frames the second card and plays its sound.
    /// </summary>
    [Fact]
    public void ShowHint_TwoHintsFlyOneAfterTheOtherWithTheTableShutForOnePointFourSeconds()
    {
        using var scene = TwoHints();
        var home = scene.PositionOf(FiveHearts);
        // Taken as a baseline, so that only sounds started by the hints are counted.
        var sound = scene.Audio.Started(scene.Builder.Sounds.Hint);
        scene.Table.ShowHint();

        Assert.False(scene.Screen.HintButtonsActive);
        Assert.True(scene[FiveHearts].m_Border!.ActiveSelf);
        // The flying card is brought to a depth of its own, so that it passes in front of the
        // piles it crosses.
        Assert.Equal(10f - GameData.DEPT, scene.PositionOf(FiveHearts).Z);
        Assert.False(scene[FiveHearts].m_Box!.Enabled);
        Assert.False(scene.Stock.m_Box!.Enabled);
        Assert.Equal(1, scene.Audio.Started(scene.Builder.Sounds.Hint) - sound);

        scene.Driver.Frames(HintFrames - 1);
        var landing = scene.DropPoint(1);
        Assert.True(Vector2.Distance(landing, scene.PlaneOf(FiveHearts)) < 0.05f);
        scene.Driver.Frames(1);
        Assert.Equal(home, scene.PositionOf(FiveHearts));
        Assert.False(scene[FiveHearts].m_Border!.ActiveSelf);
        Assert.True(scene[FourClubs].m_Border!.ActiveSelf);
        Assert.Equal(2, scene.Audio.Started(scene.Builder.Sounds.Hint) - sound);

        // One frame before the end the table must still be shut; an earlier opening would let the
        // player grab a card in flight.
        scene.Driver.Frames(HintFrames - 1);
        Assert.False(scene.Stock.m_Box!.Enabled);
        Assert.False(scene[FourClubs].m_Box!.Enabled);
        Assert.False(scene.Screen.HintButtonsActive);
        scene.Driver.Frames(1);
        Assert.True(scene.Screen.HintButtonsActive);
        Assert.True(scene.Stock.m_Box!.Enabled);
        Assert.True(scene[FourClubs].m_Box!.Enabled);
        Assert.All(scene.Table.Cards, c => Assert.False(c.m_Border!.ActiveSelf));
        BoardViews.AssertAgree(scene);
    }

    /// <summary>
    /// The nine, eight and seven fly as one run and keep their fan: card i arrives i CARD_RATIO
    /// steps below the landing point, and a later card stays in front. On the next frame they are
    /// back at their exact starting places, since a hint moves nothing in the model.
    /// </summary>
    [Fact]
    public void ShowHint_ARunOfThreeFliesFannedAndFramedToItsTargetAndJumpsBack()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var run = new[] { Of(9, Spades), Of(8, Hearts), Of(7, Clubs) };
        new Position()
            .Column(3, 1, [Of(11, Hearts), .. run])
            .Column(4, 0, Of(10, Diamonds))
            .Stock(Of(10, Clubs))
            .ApplyTo(scene);
        var homes = run.Select(scene.PositionOf).ToArray();

        scene.Table.ShowHint();
        scene.Driver.Frames(HintFrames - 1);

        var landing = scene.DropPoint(4);
        for (var i = 0; i < run.Length; i++)
        {
            Assert.True(scene[run[i]].m_Border!.ActiveSelf);
            var expected = landing - new Vector2(0f, scene.GameData.CARD_RATIO * i);
            Assert.True(Vector2.Distance(expected, scene.PlaneOf(run[i])) < 0.05f, $"card {i} at {scene.PlaneOf(run[i])}");
        }

        Assert.True(scene.PositionOf(run[2]).Z < scene.PositionOf(run[1]).Z);
        scene.Driver.Frames(1);
        Assert.Equal(homes, run.Select(scene.PositionOf));
        Assert.All(run, v => Assert.False(scene[v].m_Border!.ActiveSelf));
    }

    /// <summary>
    /// A king alone in its column gains nothing by moving to another empty one, so drawing is the
    /// only thing left to suggest. That involves no flight, so buttons and stock are usable at
    /// once.
    /// </summary>
    [Fact]
    public void ShowHint_NothingToMoveButAStockToDrawFramesTheStockAndGivesTheButtonsBack()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        new Position().Column(0, 0, Of(13, Spades)).Stock(Of(10, Clubs)).ApplyTo(scene);

        scene.Table.ShowHint();

        Assert.True(scene.Stock.m_Border!.ActiveSelf);
        Assert.True(scene.Screen.HintButtonsActive);
        Assert.True(scene.Stock.m_Box!.Enabled);
        Assert.Equal(0, scene.Screen.Losses);
    }

    /// <summary>
    /// Neither waste card fits on the king, starts a foundation or may fill an empty column, and
    /// the stock is empty. The cards are shut, but the stock and the hint buttons stay open.
    /// </summary>
    [Fact]
    public void ShowHint_AStuckGameShowsTheLoseNoticeAndShutsEveryCard()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var king = Of(13, Spades);
        new Position().Column(0, 0, king).Waste(Of(5, Clubs), Of(3, Hearts)).ApplyTo(scene);

        scene.Table.ShowHint();

        Assert.Equal(1, scene.Screen.Losses);
        Assert.True(scene.Stock.m_Border!.ActiveSelf);
        Assert.False(scene[king].m_Box!.Enabled);
        Assert.False(scene[Of(3, Hearts)].m_Box!.Enabled);
        Assert.True(scene.Screen.HintButtonsActive);
        Assert.True(scene.Stock.m_Box!.Enabled);
    }

    public static TheoryData<string> FrameOffActions => ["press a card", "tap the stock", "undo", "new game"];

    [Theory]
    [MemberData(nameof(FrameOffActions))]
    public void HideHint_TheStockFrameGoesOffWithTheNextAction(string action)
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var king = Of(13, Spades);
        new Position().Column(0, 0, king).Stock(Of(9, Clubs), Of(10, Clubs)).Waste(Of(2, Diamonds)).ApplyTo(scene);
        // Draws first, so that the undo case has a move to take back.
        scene.TapStock();
        scene.Settle();
        scene.Table.ShowHint();
        // Without this check the final one would also pass if the frame had never come on.
        Assert.True(scene.Stock.m_Border!.ActiveSelf);

        switch (action)
        {
            case "press a card":
                scene.TapCard(king);
                break;
            case "tap the stock":
                scene.TapStock();
                break;
            case "undo":
                scene.Table.HandleUndo();
                break;
            default:
                scene.Table.ResetTable();
                break;
        }

        Assert.False(scene.Stock.m_Border!.ActiveSelf);
    }

    /// <summary>
    /// At 52 frames the first hint is over and the second is 10 frames into its flight, so the
    /// reset meets a moving, framed card and has to empty m_Hint as well.
    /// </summary>
    [Fact]
    public void ResetTable_DuringAHintStopsTheFlightAndTakesEveryFrameOff()
    {
        using var scene = TwoHints();
        scene.Table.ShowHint();
        scene.Driver.Frames(HintFrames + 10);

        scene.Table.ResetTable();
        // Longer than the 0.1 s in which a reset gathers the cards on the stock.
        scene.Driver.Seconds(0.2);

        Assert.All(scene.Table.Cards, c => Assert.False(c.m_Border!.ActiveSelf));
        Assert.Empty(scene.Table.m_Hint);
        var origin = scene.Model.GetPositionOrigin();
        Assert.All(scene.Table.Cards, c => Assert.Equal(origin, new Vector2(c.Transform.WorldPosition.X, c.Transform.WorldPosition.Y)));
    }
}
