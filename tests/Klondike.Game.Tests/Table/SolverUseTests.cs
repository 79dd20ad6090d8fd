using Klondike.Engine;
using Klondike.Engine.Solver;
using Klondike.Game.Flow;
using Klondike.Runtime.Ui;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class SolverUseTests
{
    private const int Suits = 4;

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard)]
    [InlineData(GameData.eModeDraw.ThreeCard)]
    public void StuckTestSaysLostButTheSolverWins_TheGameGoesOnAndTheHintFliesTheWinningMove(GameData.eModeDraw mode)
    {
        // Nothing to hint, an empty stock and no waste card that fits: the stuck test calls it lost. But the five
        // of hearts may come down from its foundation onto the six of spades and take the four, freeing the three.
        using var scene = TableScene.Create(mode: mode);
        scene.Deal();
        var watch = AddWatch(scene);
        StuckButWinnable().ApplyTo(scene);
        Assert.Empty(HintCatcher.Find(scene));
        Assert.True(scene.Model.CheckLose());

        Settle(scene, watch);
        scene.Table.ShowHint();
        scene.Driver.Frames(2);

        Assert.Equal(SolveVerdict.Won, watch.Settled?.Verdict);
        Assert.Equal(0, scene.Screen.Losses);
        Assert.Equal([Of(5, Hearts)], scene.Table.m_Hint);
        // The hint is that card's move, not a draw: the stock is not framed with it.
        Assert.False(scene.Stock.m_Border!.ActiveSelf);
        Assert.Equal("可以获胜", watch.Marker.Value);
        Assert.True(watch.Marker.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "ShowLose")]
    [InlineData(true, "ShowCannotBeWon")]
    public void StuckGame_SaysNoCardMovesOnlyWhenNoneCan_AndThatItCannotBeWonWhenProved(bool queenOfHeartsOnTop, string notice)
    {
        // Spades on every column, the three buried under the four; with the queen of hearts on top of its
        // foundation (its king face down under the five of spades) it may come down onto the king of spades,
        // so a card can move, but no line wins.
        using var scene = TableScene.Create(mode: GameData.eModeDraw.OneCard);
        scene.Deal();
        var watch = AddWatch(scene);
        var position = new Position()
            .Column(0, 0, Of(13, Spades)).Column(1, 1, Of(3, Spades), Of(4, Spades))
            .Column(2, queenOfHeartsOnTop ? 1 : 0, queenOfHeartsOnTop ? [Of(13, Hearts), Of(5, Spades)] : [Of(5, Spades)]).Column(3, 0, Of(6, Spades)).Column(4, 0, Of(7, Spades)).Column(5, 0, Of(8, Spades)).Column(6, 0, Of(9, Spades))
            .Foundation(0, Suit(Spades, 2)).Foundation(1, Suit(Clubs, 13)).Foundation(2, Suit(Diamonds, 13))
            .Foundation(3, Suit(Hearts, queenOfHeartsOnTop ? 12 : 13));
        position.Waste(Of(10, Spades), Of(11, Spades), Of(12, Spades)).ApplyTo(scene);

        Settle(scene, watch);
        Assert.True(scene.Model.CheckLose());
        Assert.Equal(queenOfHeartsOnTop, CardMoves.Any(scene.Model.Game, GameData.eModeDraw.OneCard));
        Assert.Equal(SolveVerdict.Lost, watch.Settled?.Verdict);
        scene.Table.ShowHint();

        Assert.Equal([notice], scene.Screen.Calls.Where(call => call is "ShowLose" or "ShowCannotBeWon"));
        Assert.Equal("这局已无法获胜", watch.Marker.Value);
    }

    [Fact]
    public void EveryChangeOfTheGame_CancelsTheSearchUnderWayAndAsksAgain()
    {
        using var scene = TableScene.Create(mode: GameData.eModeDraw.ThreeCard);
        scene.Deal();
        var watch = AddWatch(scene);
        scene.Driver.Frames(1);
        var asked = watch.Runner!;

        scene.TapStock();
        scene.Driver.Frames(1);
        scene.Model.Undo();
        scene.Driver.Frames(1);

        // The deal, the draw and the undo each asked; an answer belongs to the position it was asked for only.
        Assert.True(asked.WaitUntilIdle(TimeSpan.FromSeconds(60)));
        scene.Driver.Frames(1);
        Assert.NotNull(watch.Settled);
        scene.Driver.Seconds(0.5);
        scene.TapStock();
        scene.Driver.Frames(1);
        Assert.Null(watch.Settled);
        Assert.True(watch.IsSolving);
    }

    private static Position StuckButWinnable() => new Position()
        .Column(0, 0, Of(6, Spades)).Column(1, 1, Of(3, Spades), Of(4, Spades)).Column(2, 0, Of(5, Spades))
        .Column(3, 1, Of(6, Hearts), Of(7, Spades)).Column(4, 1, Of(7, Hearts), Of(8, Spades))
        .Column(5, 2, Of(8, Hearts), Of(9, Hearts), Of(9, Spades))
        .Column(6, 4, Of(10, Hearts), Of(11, Hearts), Of(12, Hearts), Of(13, Hearts), Of(10, Spades))
        .Foundation(0, Suit(Spades, 2)).Foundation(1, Suit(Hearts, 5)).Foundation(2, Suit(Clubs, 13)).Foundation(3, Suit(Diamonds, 13))
        .Waste(Of(11, Spades), Of(12, Spades), Of(13, Spades));

    private static int[] Suit(int suit, int upTo) => Enumerable.Range(1, upTo).Select(rank => Of(rank, suit)).ToArray();

    private static WinnabilityWatch AddWatch(TableScene scene)
    {
        var marker = scene.Runtime.CreateObject("Marker").AddComponent<Text>();
        var node = scene.Runtime.CreateObject("Watch");
        var watch = node.AddComponent<WinnabilityWatch>();
        watch.Marker = marker;
        scene.Driver.Frames(1);
        return watch;
    }

    /// <summary>Lets the watch ask about the position, waits for the solver's thread, and lets the watch take the answer in.</summary>
    private static void Settle(TableScene scene, WinnabilityWatch watch)
    {
        scene.Driver.Frames(1);
        Assert.True(watch.Runner!.WaitUntilIdle(TimeSpan.FromSeconds(60)));
        scene.Driver.Frames(1);
        Assert.False(watch.IsSolving);
    }
}
