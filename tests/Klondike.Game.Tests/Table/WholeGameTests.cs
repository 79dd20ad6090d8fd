using System.Numerics;
using Klondike.Engine;
using Klondike.Engine.Solver;
using Xunit.Abstractions;

namespace Klondike.Game.Tests.Table;

/// <summary>
/// Whole games played through the pointer alone (presses, drags and releases on the card views and the
/// stock at their screen points), moves chosen from the hint list, the stock and the automatic finish,
/// with the views checked against the board model after every move, and each game's ending checked for
/// what it is: a win shown, a finish that lays every card home, or a stuck game the hint request judges.
/// </summary>
public class WholeGameTests(ITestOutputHelper output)
{
    private const int MoveLimit = 600;

    private enum Ending
    {
        Won,
        Finished,
        Stuck,
    }

    [Theory]
    [InlineData(1, GameData.eModeDraw.OneCard)]
    [InlineData(2, GameData.eModeDraw.OneCard)]
    [InlineData(3, GameData.eModeDraw.OneCard)]
    [InlineData(4, GameData.eModeDraw.OneCard)]
    [InlineData(5, GameData.eModeDraw.ThreeCard)]
    [InlineData(6, GameData.eModeDraw.ThreeCard)]
    [InlineData(7, GameData.eModeDraw.ThreeCard)]
    [InlineData(8, GameData.eModeDraw.ThreeCard)]
    public void Play_ViewsAgreeWithTheBoardAfterEveryMoveToTheEnd(int seed, GameData.eModeDraw mode)
    {
        using var scene = TableScene.Create(seed, mode);
        scene.Deal();
        var ending = Play(scene, seed);

        var context = $"seed {seed}, {ending}: ";
        switch (ending)
        {
            case Ending.Won:
                Assert.True(scene.Screen.Wins == 1, context + "the win was not shown once");
                AssertAllOnFoundations(scene, context);
                break;
            case Ending.Finished:
                Assert.True(scene.Screen.Wins == 0 && scene.Screen.Losses == 0, context + "the game ended before its finish");
                AssertAllOnFoundations(scene, context);
                break;
            default:
                Assert.True(scene.Screen.Wins == 0, context + "a stuck game was won");
                Assert.Empty(HintCatcher.Find(scene));
                break;
        }
    }

    [Fact]
    public void Play_SomeOfTheSeedsReachTheAutomaticFinishOrAWin()
    {
        var endings = new List<Ending>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var scene = TableScene.Create(seed, seed <= 4 ? GameData.eModeDraw.OneCard : GameData.eModeDraw.ThreeCard);
            scene.Deal();
            endings.Add(Play(scene, seed));
            output.WriteLine($"seed {seed}: {endings[^1]} after {scene.Model.m_Undo.Count} recorded moves");
        }

        Assert.Contains(endings, e => e != Ending.Stuck);
    }

    private static Ending Play(TableScene scene, int seed)
    {
        var drawsWithoutMove = 0;
        var action = "deal";
        for (var move = 0; move < MoveLimit; move++)
        {
            scene.Settle();
            var context = $"seed {seed}, move {move} ({action}): ";
            if (scene.Screen.Wins > 0)
            {
                BoardViews.AssertAgree(scene, context, wholeDeck: true);
                return Ending.Won;
            }

            BoardViews.AssertAgree(scene, context, wholeDeck: true);
            if (scene.Model.ChecAutokWin())
            {
                FinishAutomatically(scene, context);
                return Ending.Finished;
            }

            var hint = Choose(HintCatcher.Find(scene));
            if (hint is not null)
            {
                action = Perform(scene, hint, move);
                drawsWithoutMove = 0;
                continue;
            }

            var loose = scene.Stock.ListCardResult.Count + scene.Stock.ListCardDrawed.Count;
            if (loose == 0 || drawsWithoutMove > 2 * (loose + 1))
            {
                AssertStuck(scene, context);
                return Ending.Stuck;
            }

            scene.TapStock();
            drawsWithoutMove++;
            action = "stock";
        }

        Assert.Fail($"seed {seed}: no end after {MoveLimit} moves");
        return Ending.Stuck;
    }

    /// <summary>Foundation moves first, then moves that turn a card up or empty a column, then waste plays.</summary>
    private static Hint? Choose(List<Hint> hints) =>
        hints.FirstOrDefault(h => h.ListDes.Any(PileNumber.IsFoundation)) ?? hints.FirstOrDefault();

    private static string Perform(TableScene scene, Hint hint, int move)
    {
        var card = hint.ListCard[0];
        var target = hint.ListDes.FindIndex(PileNumber.IsFoundation);
        if (target >= 0 && move % 2 == 0)
        {
            scene.TapCard(card);
            return $"tap {card}";
        }

        var place = hint.ListPos[Math.Max(target, 0)];
        scene.DragCard(card, new Vector2(place.X, place.Y));
        return $"drag {card} to pile {hint.ListDes[Math.Max(target, 0)]}";
    }

    private static void FinishAutomatically(TableScene scene, string context)
    {
        var suits = scene.Model.GetListAttributeDesCollum();
        scene.Table.RunAutoWin();
        scene.Settle();
        foreach (var card in scene.Table.Cards)
        {
            var plane = scene.PlaneOf(card.Value);
            var k = Enumerable.Range(0, GameData.DESTINATION)
                .FirstOrDefault(f => Vector2.Distance(scene.Model.PosCollums[GameData.NUMBER_COLLUM + f], plane) < 1e-4f, -1);
            Assert.True(k >= 0, context + $"card {card.Value} did not reach a foundation");
            Assert.True(suits[k] == CardValue.Suit(card.Value), context + $"card {card.Value} on the foundation of suit {suits[k]}");
            Assert.True(card.isFlip, context + $"card {card.Value} face down on a foundation");
        }
    }

    /// <summary>
    /// With no hint left, a hint request ends the game as lost exactly when the lose check says so and no card
    /// can move at all; otherwise (a waste card still fits, the stock holds cards, or some card can still move)
    /// it points at the stock and the game goes on.
    /// </summary>
    private static void AssertStuck(TableScene scene, string context)
    {
        var lost = scene.Model.CheckLose() && !CardMoves.Any(scene.Model.Game, scene.GameData.MODEDRAW);

        scene.Table.ShowHint();
        scene.Settle();

        Assert.True(scene.Screen.Losses == (lost ? 1 : 0), context + $"lose check {lost}, lose notices {scene.Screen.Losses}");
        Assert.True(scene.Stock.m_Border!.ActiveSelf, context + "the stock is not pointed at");
        Assert.True(!lost || scene.Table.Cards.All(card => !card.m_Box!.Enabled), context + "a lost game still takes input");
    }

    /// <summary>Every foundation holds its suit from ace to king, in the model and on screen; nothing is left elsewhere.</summary>
    private static void AssertAllOnFoundations(TableScene scene, string context)
    {
        for (var f = GameData.NUMBER_COLLUM; f < GameData.TOTAL_COLLUM; f++)
        {
            var pile = scene.Model.Collums[f];
            Assert.True(pile.Select(CardValue.Rank).SequenceEqual(Enumerable.Range(0, 13)), context + $"foundation {f} holds {string.Join(" ", pile)}");
            Assert.True(pile.All(v => CardValue.Suit(v) == CardValue.Suit(pile[0])), context + $"foundation {f} mixes suits");
        }

        Assert.True(scene.Model.Game.Stock.Count + scene.Model.Game.Waste.Count == 0, context + "cards left in the stock or the waste");
        Assert.Null(scene.Model.Game.Violation());
    }
}
