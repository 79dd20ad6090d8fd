using System.Numerics;
using Klondike.Engine;

namespace Klondike.Engine.Tests.Fakes;

/// <summary>Where the table shows a card and where a player drops one, from the board model's layout.</summary>
public static class CardPlaces
{
    /// <summary>The centre of the view of the card at <paramref name="index"/> of a pile; a waste card lies at the waste.</summary>
    public static Vector2 CardPosition(Compute compute, int collum, int index)
    {
        if (PileNumber.IsWaste(collum))
        {
            return compute.PositionDraw;
        }

        var anchor = compute.PosCollums[collum];
        return PileNumber.IsTableau(collum) ? anchor - new Vector2(0f, compute.GameData.CARD_RATIO * index) : anchor;
    }

    /// <summary>
    /// A point well inside the drop zone of a pile and of no zone tested before it: a foundation's own
    /// position, or three card heights below a column's.
    /// </summary>
    public static Vector2 DropPoint(Compute compute, int collum) =>
        PileNumber.IsFoundation(collum)
            ? compute.PosCollums[collum]
            : compute.PosCollums[collum] - new Vector2(0f, 3f * compute.GameData.CARD_HEIGHT);
}
