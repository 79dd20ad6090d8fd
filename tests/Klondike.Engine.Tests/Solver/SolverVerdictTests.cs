using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class SolverVerdictTests
{
    private const string SpadesFiveUp = "5s 6s 7s 8s 9s Ts Js Qs Ks";

    public static TheoryData<GameData.eModeDraw> Modes => new() { GameData.eModeDraw.OneCard, GameData.eModeDraw.ThreeCard };

    [Theory]
    [InlineData(GameData.eModeDraw.OneCard, "Ts Js Qs", "2s Kh Kc Kd")]
    [InlineData(GameData.eModeDraw.ThreeCard, "Ts Js Qs", "2s Kh Kc Kd")]
    [InlineData(GameData.eModeDraw.OneCard, "Ts Js Qs Kh", "2s Qh Kc Kd")]
    [InlineData(GameData.eModeDraw.ThreeCard, "Ts Js Qs Kh", "2s Qh Kc Kd")]
    public void BuriedCardWithNothingToFreeIt_IsProvedLost(GameData.eModeDraw mode, string stock, string foundationTops)
    {
        // The four of spades covers the three and wants a red five, which lies under other cards of its
        // foundation; no column can be emptied. With the queen of hearts on top of its foundation there are
        // moves (it may come down onto the king of spades, the jack of spades onto it), but none reaches a five.
        var position = PositionText.Parse(["| Ks", "3s | 4s", "| 5s", "| 6s", "| 7s", "| 8s", "| 9s"], foundationTops, stock, "", mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(1_000_000));

        Assert.Equal(SolveVerdict.Lost, result.Verdict);
        Assert.Empty(result.Line);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void BuriedCardFreedOnlyByBringingFoundationCardsDown_IsWonThatWay(GameData.eModeDraw mode)
    {
        // The four of spades covers the three and must go on a red five, and both lie under other cards of
        // their foundations: a win takes cards down from the foundations, onto columns built from kings.
        var position = PositionText.Parse(["|", "3s | 4s"], "2s Kh Kc Kd", SpadesFiveUp, "", mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(5_000_000));

        Assert.Equal(SolveVerdict.Won, result.Verdict);
        int[] redFives = [CardText.Parse("5h"), CardText.Parse("5d")];
        Assert.Contains(result.Line, move => move.From == SolverPile.Foundation && redFives.Contains(move.Card));
        var board = new ReplayBoard(position);
        Assert.Null(board.Replay(result.Line));
        Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void CardWantedFromUnderAnotherFoundationCard_ComesDownWithTheOneAbove(GameData.eModeDraw mode)
    {
        // The six of hearts must come down first to let the five of hearts take the four of spades.
        var position = PositionText.Parse(["| 7c", "3s | 4s", "| 7s"], "2s 6h 6c Kd", "5s 6s 8s 9s Ts Js Qs Ks 7h 8h 9h Th Jh Qh Kh 8c 9c Tc Jc Qc Kc", "", mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(5_000_000));

        Assert.Equal(SolveVerdict.Won, result.Verdict);
        var board = new ReplayBoard(position);
        Assert.Null(board.Replay(result.Line));
        Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
    }

    [Fact]
    public void WasteCardWantedToHoldFoundationCardsThatLetOneComeDown_IsPlayed()
    {
        // The five of clubs must leave the six of diamonds for a red six, and the six of hearts lies under the
        // seven and eight on its foundation. The nine of diamonds from the stock holds the eight of spades,
        // which holds the seven of hearts, so that the six can come down: nothing goes on the nine for any
        // other reason, and a search that asked only whether its cards could take one called this lost.
        var position = PositionText.Parse(
            ["| Ks Qd Jc Th 9c", "| 8c 7d", "| Kc Qh", "|", "Js 9h 4c Qc | Jh Ts", "| Kh Qs Jd Tc", "| Td 9s 8d 7c 6d 5c"],
            "7s 3c 8h 4d",
            "Kd 6c 9d 8s",
            "5d",
            GameData.eModeDraw.OneCard);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(1_000_000));

        Assert.Equal(SolveVerdict.Won, result.Verdict);
        var board = new ReplayBoard(position);
        Assert.Null(board.Replay(result.Line));
        Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void PositionAlreadyWon_IsWonWithAnEmptyLine(GameData.eModeDraw mode)
    {
        var position = PositionText.Parse([], "Ks Kh Kc Kd", "", "", mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(10));

        Assert.Equal(SolveVerdict.Won, result.Verdict);
        Assert.Empty(result.Line);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void LastCardsInTheStock_AreDrawnAndPlayed(GameData.eModeDraw mode)
    {
        // Draw three with four cards: a tap shows the third, then one card a tap; the line must tap its way
        // to each card in turn, recycling when the stock is empty.
        var position = PositionText.Parse([], "Js Qh Qc Qd", "Qs Kh Kd Ks", "Kc", mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(10_000));

        Assert.Equal(SolveVerdict.Won, result.Verdict);
        Assert.Contains(result.Line, move => move.IsStockTap);
        var board = new ReplayBoard(position);
        Assert.Null(board.Replay(result.Line));
        Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
    }

    // Spades and hearts from five up, built down from their kings in two columns.
    private const string KingOfSpadesRun = "| Ks Qh Js Th 9s 8h 7s 6h 5s";
    private const string KingOfHeartsRun = "| Kh Qs Jh Ts 9h 8s 7h 6s";
    private const string ClubsAndDiamondsUp = "5c 6c 7c 8c 9c Tc Jc Qc Kc 6d 7d 8d 9d Td Jd Qd Kd";

    public static TheoryData<GameData.eModeDraw, string, string, string> BlockedColumns => new()
    {
        // The four of spades wants a red five or the three of spades, and all three lie under it.
        { GameData.eModeDraw.OneCard, "3s 5h 5d | 4s", "| 4c", "3c" },
        { GameData.eModeDraw.ThreeCard, "3s 5h 5d | 4s", "| 4c", "3c" },
        // Each black four covers its own three and the red five the other one wants.
        { GameData.eModeDraw.OneCard, "3s 5h | 4s", "3c 5d | 4c", "" },
        { GameData.eModeDraw.ThreeCard, "3s 5h | 4s", "3c 5d | 4c", "" },
    };

    [Theory]
    [MemberData(nameof(BlockedColumns))]
    public void ColumnsThatBlockThemselvesOrEachOther_AreProvedLostWithoutASearch(GameData.eModeDraw mode, string first, string second, string rest)
    {
        var stock = (rest + " " + ClubsAndDiamondsUp).Trim();
        var position = PositionText.Parse(["|", first, second, KingOfSpadesRun, KingOfHeartsRun], "2s 4h 2c 4d", stock, "", mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(1_000_000));

        Assert.Equal(SolveVerdict.Lost, result.Verdict);
        // Kings could go to the empty columns, but no position past the first was searched.
        Assert.Equal(1, result.Nodes);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void ColumnFreedByACardOfTheStock_IsNotCalledBlocked(GameData.eModeDraw mode)
    {
        // As above (the first column, as in every game, holds no face-down card), but the five of diamonds lies third in the stock, on top after one draw of three: it goes on the six of spades, the four of
        // spades on it, and everything follows.
        var position = PositionText.Parse(["|", "3s 5h | 4s", "3c | 4c", KingOfSpadesRun, KingOfHeartsRun], "2s 4h 2c 4d", ClubsAndDiamondsUp.Replace("6c", "6c 5d"), "", mode);

        var result = new KlondikeSolver().Solve(position, SolveBudget.OfNodes(1_000_000));

        Assert.Equal(SolveVerdict.Won, result.Verdict);
        var board = new ReplayBoard(position);
        Assert.Null(board.Replay(result.Line));
        Assert.Equal(GameData.NUMBER_CARD, board.FoundationCards);
    }
}
