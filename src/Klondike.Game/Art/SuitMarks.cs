using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>The real suit each suit index shows: 0 and 1 are the black suits, 2 and 3 the red ones.</summary>
internal enum Suit
{
    Spades = 0,
    Clubs = 1,
    Hearts = 2,
    Diamonds = 3,
}

/// <summary>
/// Suit marks drawn as vector shapes rather than font glyphs, so that every size keeps the same clean
/// silhouette. Each mark fills a box of <c>size</c> by <c>size</c> centred on <c>center</c>.
/// </summary>
internal static class SuitMarks
{
    public static Color InkOf(Suit suit) => (int)suit / 2 == 0 ? Palette.BlackInk : Palette.RedInk;

    public static Picture SuitMark(this Picture picture, Suit suit, Vector2 center, float size, Color color) => suit switch
    {
        Suit.Spades => Spade(picture, center, size, color),
        Suit.Clubs => Club(picture, center, size, color),
        Suit.Hearts => Heart(picture, center, size, color),
        _ => Diamond(picture, center, size, color),
    };

    private static Picture Heart(Picture picture, Vector2 c, float s, Color color) =>
        Lobes(picture, c, s, color, tipY: 0.48f, lobeY: -0.2f);

    private static Picture Spade(Picture picture, Vector2 c, float s, Color color)
    {
        Lobes(picture, c, s, color, tipY: -0.5f, lobeY: 0.08f);
        return Stem(picture, c, s, color);
    }

    private static Picture Club(Picture picture, Vector2 c, float s, Color color)
    {
        var r = 0.215f * s;
        picture.Circle(c + new Vector2(0f, -0.25f * s), r, color)
            .Circle(c + new Vector2(-0.265f * s, 0.07f * s), r, color)
            .Circle(c + new Vector2(0.265f * s, 0.07f * s), r, color)
            .Circle(c + new Vector2(0f, 0.0f), 0.14f * s, color);
        return Stem(picture, c, s, color);
    }

    private static Picture Diamond(Picture picture, Vector2 c, float s, Color color) =>
        picture.Polygon(color,
            c + new Vector2(0f, -0.5f * s), c + new Vector2(0.22f * s, -0.2f * s), c + new Vector2(0.38f * s, 0f),
            c + new Vector2(0.22f * s, 0.2f * s), c + new Vector2(0f, 0.5f * s), c + new Vector2(-0.22f * s, 0.2f * s),
            c + new Vector2(-0.38f * s, 0f), c + new Vector2(-0.22f * s, -0.2f * s));

    /// <summary>
    /// Two round lobes and a point: the heart (point down) and the body of the spade (point up). The convex
    /// middle runs from the tangent points of both lobes to the point, so the outline has no corner.
    /// </summary>
    private static Picture Lobes(Picture picture, Vector2 c, float s, Color color, float tipY, float lobeY)
    {
        var radius = 0.26f * s;
        var left = c + new Vector2(-0.24f * s, lobeY * s);
        var right = c + new Vector2(0.24f * s, lobeY * s);
        var tip = c + new Vector2(0f, tipY * s);
        var leftTouch = OuterTangent(left, radius, tip, towardsNegativeX: true);
        var rightTouch = OuterTangent(right, radius, tip, towardsNegativeX: false);
        return picture.Circle(left, radius, color)
            .Circle(right, radius, color)
            .Polygon(color, leftTouch, left, right, rightTouch, tip);
    }

    private static Picture Stem(Picture picture, Vector2 c, float s, Color color) =>
        picture.Polygon(color,
            c + new Vector2(-0.035f * s, 0.12f * s), c + new Vector2(0.035f * s, 0.12f * s),
            c + new Vector2(0.17f * s, 0.5f * s), c + new Vector2(-0.17f * s, 0.5f * s));

    private static Vector2 OuterTangent(Vector2 center, float radius, Vector2 from, bool towardsNegativeX)
    {
        var toPoint = from - center;
        var angle = MathF.Atan2(toPoint.Y, toPoint.X);
        var spread = MathF.Acos(radius / toPoint.Length());
        var a = center + radius * new Vector2(MathF.Cos(angle + spread), MathF.Sin(angle + spread));
        var b = center + radius * new Vector2(MathF.Cos(angle - spread), MathF.Sin(angle - spread));
        return (a.X < b.X) == towardsNegativeX ? a : b;
    }
}
