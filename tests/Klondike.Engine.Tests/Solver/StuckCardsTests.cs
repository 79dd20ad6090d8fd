using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

public class StuckCardsTests
{
    // The nine of spades covers the ten of diamonds and the eight of spades; it can go only onto the ten of
    // hearts, which the nine of clubs covers, and that nine can go only onto the ten of diamonds, or up once
    // the eight of clubs under the ten of hearts is up. The ten of hearts could move away with its nine onto
    // a black jack, but both lie under the king of diamonds, and no column can be emptied for it: the jack of
    // hearts on the last one wants a black queen, and both lie under it.
    private static readonly string[] Blocked = ["8s Td | 9s", "8c | Th 9c", "Js Jc | Kd", "| Ks", "| Kc", "| Kh", "Qs Qc | Jh"];
    private const string BlockedStock = "Ts Tc Qh Jd Qd";
    private const string Foundations = "7s 7c 9h 9d";

    public static TheoryData<string, string[], string, string, bool> Positions => new()
    {
        { "the nines block each other", Blocked, Foundations, BlockedStock, true },
        { "a black jack is free for the ten of hearts", ["8s Td | 9s", "8c | Th 9c", "Js | Jc", "| Ks", "| Kc", "| Kh", "Qs Qc | Jh"], Foundations, BlockedStock + " Kd", false },
        { "the nine of spades can go up", ["Td | 9s", "8c | Th 9c", "Js Jc | Kd", "| Ks", "| Kc", "| Kh", "Qs Qc | Jh"], "8s 7c 9h 9d", BlockedStock, false },
        { "a column can be emptied for the king", ["8s Td | 9s", "8c | Th 9c", "Js Jc | Kd", "| Ks", "| Kc", "| Kh", "| 8h"], "7s 7c 7h 9d", "Ts Tc Qc Jh Qh Jd Qd Qs 9h", false },

        // The nine of spades, face down over the ten of diamonds, waits for the eight of hearts on it to leave,
        // and the eight can go only onto the nine of clubs, which can rest only on the ten of hearts: the one
        // ten the nine of spades could go to.
        { "the nine's twin can only hold the ten it needs", TwinColumns, "7s 7c 6h 9d", TwinStock, true },
        { "the nine's twin can go up once the eight is back on the nine", ["8s 7h Td 9s | 8h", .. TwinColumns[1..]], "7s 8c 6h 9d", TwinStock, false },
        { "the nine's twin lies on another card from the start", [.. TwinColumns[..6], "| 9c"], "7s 7c 6h 9d", TwinStock.Replace("9c ", ""), false },
    };

    private static readonly string[] TwinColumns = ["8s 8c 7h Td 9s | 8h", "| Th", "| Ks", "| Kc", "| Kh", "| Kd", "|"];
    private const string TwinStock = "Ts Js Qs 9c Tc Jc Qc 9h Jh Qh Jd Qd";

    [Theory]
    [MemberData(nameof(Positions))]
    public void CardsThatNoLineCanSendUp_AreFound_AndAgreeWithTheSearch(string because, string[] columns, string foundations, string stock, bool stuck)
    {
        foreach (var mode in new[] { GameData.eModeDraw.OneCard, GameData.eModeDraw.ThreeCard })
        {
            var position = PositionText.Parse(columns, foundations, stock, "", mode);
            var state = new SearchState();
            state.Load(position, drawThree: mode == GameData.eModeDraw.ThreeCard);

            var verdict = UnprunedWins.Solver().Solve(position, SolveBudget.OfNodes(2_000_000)).Verdict;

            Assert.True(stuck == StuckCards.AnyStuck(state), $"{because} ({mode}): stuck should be {stuck}");
            Assert.Equal(stuck ? SolveVerdict.Lost : SolveVerdict.Won, verdict);
        }
    }

    [Fact]
    public void PositionsAlongWins_AreNeverStuck()
    {
        var unpruned = UnprunedWins.Solver();
        var state = new SearchState();
        var positions = 0;
        foreach (var mode in new[] { GameData.eModeDraw.OneCard, GameData.eModeDraw.ThreeCard })
        {
            for (var seed = 1u; seed <= 50; seed++)
            {
                var deal = SolverPosition.FromDealOrder(RandomPositions.ShuffledDeck(seed), mode);
                foreach (var (step, move, along) in UnprunedWins.PositionsAlong(unpruned, deal, 50_000))
                {
                    state.Load(along, mode == GameData.eModeDraw.ThreeCard);
                    Assert.False(StuckCards.AnyStuck(state), $"{mode}, seed {seed}, after step {step} ({move}): called stuck");
                    positions++;
                }
            }
        }

        Assert.True(positions > 2000, $"only {positions} positions checked");
    }
}
