using Klondike.Engine;
using Klondike.Engine.Solver;

namespace Klondike.Engine.Tests.Solver;

/// <summary>
/// Small positions written by hand: each column as "face-down | face-up" cards (for example "3s | 4s"),
/// the foundations as the top card of each started suit (each holds its suit from the ace up), the stock
/// with the next card drawn first, the waste bottom first.
/// </summary>
public static class PositionText
{
    public static SolverPosition Parse(string[] columns, string foundations, string stock, string waste, GameData.eModeDraw mode)
    {
        var faceDown = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        var faceUp = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var parts = (c < columns.Length ? columns[c] : "|").Split('|');
            faceDown[c] = Cards(parts[0]);
            faceUp[c] = Cards(parts[1]);
        }

        var piles = Cards(foundations)
            .Select(top => (IReadOnlyList<int>)Enumerable.Range(0, CardValue.Rank(top) + 1).Select(r => r * 4 + CardValue.Suit(top)).ToArray())
            .ToList();
        while (piles.Count < GameData.DESTINATION)
        {
            piles.Add([]);
        }

        return new SolverPosition(faceDown, faceUp, Cards(stock), Cards(waste), piles, mode);
    }

    public static int[] Cards(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card => CardText.Parse(card)).ToArray();
}
