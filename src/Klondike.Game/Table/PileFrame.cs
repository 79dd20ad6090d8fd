using System.Numerics;
using Klondike.Engine;

namespace Klondike.Game.Table;

/// <summary>
/// Where the piles lie and how large the cards are, caught before the screen changes shape, so that whatever
/// lies or flies between the piles can be carried into the new layout: a point keeps its offset from the
/// nearest pile, grown or shrunk with the cards.
/// </summary>
public sealed class PileFrame
{
    private readonly Vector2[] anchors;

    private PileFrame(Vector2[] anchors, float cardScale)
    {
        this.anchors = anchors;
        CardScale = cardScale;
    }

    public float CardScale { get; }

    /// <summary>The eleven piles, then the stock and the waste, as the board model has them now.</summary>
    public static PileFrame Of(Compute model)
    {
        var anchors = new Vector2[GameData.TOTAL_COLLUM + 2];
        Array.Copy(model.PosCollums, anchors, GameData.TOTAL_COLLUM);
        anchors[GameData.TOTAL_COLLUM] = model.PositionOrigin;
        anchors[GameData.TOTAL_COLLUM + 1] = model.PositionDraw;
        return new PileFrame(anchors, model.GameData.CARD_SCALE);
    }

    /// <summary>The point of <paramref name="after"/> that <paramref name="point"/> of this frame becomes; depth is kept.</summary>
    public Vector3 Map(Vector3 point, PileFrame after)
    {
        var nearest = 0;
        var flat = new Vector2(point.X, point.Y);
        for (var i = 1; i < anchors.Length; i++)
        {
            if (Vector2.DistanceSquared(flat, anchors[i]) < Vector2.DistanceSquared(flat, anchors[nearest]))
            {
                nearest = i;
            }
        }
        var moved = after.anchors[nearest] + (flat - anchors[nearest]) * (after.CardScale / CardScale);
        return new Vector3(moved, point.Z);
    }
}
