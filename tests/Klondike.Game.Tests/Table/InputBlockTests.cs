/*
 * Checks when cards and stock take input, which is read from the Enabled state of their boxes. One
 * test shuts and reopens a settled table; the other starts a stock tap while an undo is still
 * flying and checks that both finish.
 */
using Klondike.Engine;
using static Klondike.Game.Tests.Table.Cards;

namespace Klondike.Game.Tests.Table;

public class InputBlockTests
{
    /// <summary>
    /// Reopening is selective: of three waste cards only the last may be taken, because the other
    /// two lie beneath it.
    /// </summary>
    [Fact]
    public void BlockAllCard_ShutsEveryCardAndTheStockAndEnablekAllCardOpensOnlyTheWastesTop()
    {
        using var scene = TableScene.Create();
        scene.Deal();
        var waste = new[] { Of(2, Clubs), Of(3, Clubs), Of(4, Clubs) };
        new Position().Column(0, 0, Of(13, Spades)).Stock(Of(9, Hearts)).Waste(waste).ApplyTo(scene);

        scene.Table.BlockAllCard();
        Assert.All(scene.Table.Cards, c => Assert.False(c.m_Box!.Enabled));
        Assert.False(scene.Stock.m_Box!.Enabled);

        scene.Table.EnablekAllCard();
        Assert.True(scene.Stock.m_Box!.Enabled);
        Assert.True(scene[Of(13, Spades)].m_Box!.Enabled);
        Assert.Equal([false, false, true], waste.Select(v => scene[v].m_Box!.Enabled));
    }

    /// <summary>
    /// The stock is empty, so the tap turns the waste back into it. There is no Settle between undo
    /// and tap, so the queen is still in flight and must reach column 1 all the same.
    /// </summary>
    [Fact]
    public void Recycle_LetsAnUndoFlightElsewhereOnTheTableLand()
    {
        using var scene = TableScene.Create(mode: GameData.eModeDraw.OneCard);
        scene.Deal();
        var queen = Of(12, Hearts);
        new Position()
            .Column(0, 0, Of(13, Spades))
            .Column(1, 0, queen)
            .Waste(Of(2, Clubs))
            .ApplyTo(scene);
        scene.DragCard(queen, scene.DropPoint(0));
        scene.Settle();

        scene.Table.HandleUndo();
        scene.TapStock();
        scene.Settle();

        Assert.Equal((1, 0), (scene[queen].Collum, scene[queen].Index));
        Assert.Equal([Of(2, Clubs)], scene.Stock.ListCardResult);
        BoardViews.AssertAgree(scene);
    }
}
