namespace Klondike.Engine.Solver;

/// <summary>The board model's position as the solver reads it, with the stock and waste the table keeps.</summary>
public static class GamePosition
{
    /// <param name="compute">The board model: its columns (face-down counts in <c>CardFlip</c>) and foundations.</param>
    /// <param name="stock">The stock as the table keeps it: the last element is drawn next.</param>
    /// <param name="waste">The waste, bottom first.</param>
    /// <param name="drawMode">The draw mode of the game.</param>
    public static SolverPosition From(Compute compute, IReadOnlyList<int> stock, IReadOnlyList<int> waste, GameData.eModeDraw drawMode)
    {
        var faceDown = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        var faceUp = new IReadOnlyList<int>[GameData.NUMBER_COLLUM];
        for (var c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var pile = compute.Collums[c];
            var down = Math.Min(compute.CardFlip[c], pile.Count);
            faceDown[c] = pile[..down];
            faceUp[c] = pile[down..];
        }

        var foundations = Enumerable.Range(PileNumber.FirstFoundation, GameData.DESTINATION)
            .Select(f => (IReadOnlyList<int>)compute.Collums[f].ToArray())
            .ToArray();
        return new SolverPosition(faceDown, faceUp, stock.Reverse().ToArray(), waste.ToArray(), foundations, drawMode);
    }
}
