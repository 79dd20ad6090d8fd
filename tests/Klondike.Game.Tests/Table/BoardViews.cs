/*
 * Compares the position, depth, scale, frame and input state of the card views with what the model
 * and the stock imply. Disagreements takes the faults of BoardCensus first, then walks the piles,
 * the stock and the waste, working out where each card should be. Faults are collected rather than
 * thrown, so one run reports them together; AssertAgree turns a non-empty list into a failed test.
 * Smaller Z is nearer the viewer throughout.
 */
using System.Numerics;
using Klondike.Engine;
using Klondike.Game.Table;
using Klondike.Game.Tests.Stress;

namespace Klondike.Game.Tests.Table;

/// <summary>
/// Checks that every card view agrees with the board model and the stock: its pile, its place, its face,
/// and a position and depth that follow the geometry. Returns the disagreements, so a caller can add context.
/// </summary>
internal static class BoardViews
{
    private const float Tolerance = 1e-4f;

    /// <summary>A position set by <see cref="Position"/> may leave cards parked; a dealt game holds all 52.</summary>
    public static void AssertAgree(TableScene scene, string context = "", bool wholeDeck = false)
    {
        var faults = Disagreements(scene, wholeDeck);
        Assert.True(faults.Count == 0, context + string.Join("\n", faults));
    }

    /// <summary>
    /// The whole deck is demanded by default here, while AssertAgree by default accepts cards
    /// missing from the board.
    /// </summary>
    public static List<string> Disagreements(TableScene scene, bool wholeDeck = true)
    {
        var model = scene.Model;
        var faults = BoardCensus.Places(model, scene.Stock, wholeDeck);
        faults.AddRange(BoardCensus.Views(model, scene.Stock, scene.Table));
        // Cards found on the board; parked ones stay out and skip the scale and frame checks at
        // the end.
        var seen = new HashSet<int>();
        for (var c = 0; c < GameData.TOTAL_COLLUM; c++)
        {
            var pile = model.Collums[c];
            var anchor = model.PosCollums[c];
            for (var i = 0; i < pile.Count; i++)
            {
                var value = pile[i];
                seen.Add(value);
                // Columns step down by CARD_RATIO per card, face up or down alike, while
                // foundation cards share one point. Depth is the negated index in both: the card
                // at index 3 of a column lies three steps down at Z -3.
                var y = c < GameData.NUMBER_COLLUM ? anchor.Y - scene.GameData.CARD_RATIO * i : anchor.Y;
                CheckAt(faults, value, scene.PositionOf(value), new Vector3(anchor.X, y, -i));
            }
        }

        var origin = model.GetPositionOrigin();
        foreach (var value in scene.Stock.ListCardResult)
        {
            seen.Add(value);
            var p = scene.PositionOf(value);
            Check(faults, value, Near(p.X, origin.X) && Near(p.Y, origin.Y), $"in the stock at {p}");
            Check(faults, value, p.Z > DrawCard.StockDepth, $"in the stock in front of the stock object, at {p.Z}");
        }

        var waste = scene.Stock.ListCardDrawed;
        for (var j = 0; j < waste.Count; j++)
        {
            var value = waste[j];
            seen.Add(value);
            CheckAt(faults, value, scene.PositionOf(value), WastePlace(scene, j, waste.Count));
            var top = j == waste.Count - 1;
            // Only the last card of the waste may have its box enabled.
            Check(faults, value, scene[value].m_Box!.Enabled == top, top ? "the waste's top is shut" : "a waste card under the top takes input");
        }

        foreach (var card in scene.Table.Cards.Where(c => seen.Contains(c.Value)))
        {
            Check(faults, card.Value, Near(card.Transform.LocalScale.X, scene.GameData.CARD_SCALE), $"scaled to {card.Transform.LocalScale.X}");
            // A card with no border object also fails, since null does not equal false.
            Check(faults, card.Value, card.m_Border?.ActiveSelf == false, "still framed");
        }

        return faults;
    }

    /// <summary>The waste layout: up to three fanned left of the waste place, older cards under the third.</summary>
    public static Vector3 WastePlace(TableScene scene, int j, int w)
    {
        var draw = scene.Model.GetPositionDraw();
        var r = scene.GameData.CARDDRAW_RATIO;
        if (w == 1)
        {
            // A lone waste card is held to the Index its own view carries, not to its place in the
            // waste.
            return new Vector3(draw, -scene[scene.Stock.ListCardDrawed[0]].Index);
        }

        if (w <= GameData.LIMIT_CARDDRAWSHOW)
        {
            // The top card sits on the waste place itself: of three cards, the first lies 2r to
            // the left, the second r, the third at draw.X.
            return new Vector3(draw.X - r * (w - 1 - j), draw.Y, -j);
        }

        // With five cards and a limit of three, the distances from the top are 4, 3, 2, 1, 0, so
        // the first three share the spot at 2r and differ only in depth.
        var fromTop = w - 1 - j;
        return fromTop < GameData.LIMIT_CARDDRAWSHOW
            ? new Vector3(draw.X - r * fromTop, draw.Y, -j)
            : new Vector3(draw.X - 2 * r, draw.Y, -j);
    }

    /// <summary>
    /// The strict comparison also reports a NaN position, as NaN is never below the tolerance.
    /// </summary>
    private static void CheckAt(List<string> faults, int value, Vector3 actual, Vector3 expected) =>
        Check(faults, value, Vector3.Distance(actual, expected) < Tolerance, $"at {actual}, expected {expected}");

    private static bool Near(float a, float b) => MathF.Abs(a - b) < Tolerance;

    private static void Check(List<string> faults, int value, bool ok, string message)
    {
        if (!ok)
        {
            faults.Add($"card {value}: {message}");
        }
    }
}
