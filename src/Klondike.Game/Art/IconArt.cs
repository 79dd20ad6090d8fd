/*
 * Draws the white button symbols from simple shapes on a square picture. The public methods pass a
 * drawing delegate to Icon, which makes a fresh picture, runs the delegate on it and wraps the
 * result in a named sprite. The delegates add their shapes to that picture in place, so what their
 * call chains return is ignored. Nothing is cached: calling a method again builds a new sprite.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// The buttons' symbols, 72 x 72, in plain white so that a tint gives them any colour. Main strokes are 8 to 10
/// pixels wide: an icon is shown about 40 pixels across on a round button and must stay bold there.
/// </summary>
internal static class IconArt
{
    public const float Size = 72f;

    private static readonly Color Ink = Color.White;

    /// <summary>
    /// The shaft starts at x = 28, 4 pixels inside the head's base at 32, so no seam shows between
    /// them.
    /// </summary>
    public static Sprite Back() => Icon("icon-back", p => p
        .Polygon(Ink, new Vector2(10f, 36f), new Vector2(32f, 15f), new Vector2(32f, 57f))
        .Box(new RectF(28f, 31f, 34f, 10f), Ink, 5f));

    public static Sprite ArrowLeft() => Icon("icon-arrow-left", p => p
        .RoundPath(10f, Ink, new Vector2(44f, 16f), new Vector2(26f, 36f), new Vector2(44f, 56f)));

    /// <summary>
    /// Mirrors ArrowLeft about x = 36 (44 becomes 28, 26 becomes 46); change the two together.
    /// </summary>
    public static Sprite ArrowRight() => Icon("icon-arrow-right", p => p
        .RoundPath(10f, Ink, new Vector2(28f, 16f), new Vector2(46f, 36f), new Vector2(28f, 56f)));

    /// <summary>
    /// The path repeats its first point to close the outline, which softens the triangle's sharp
    /// corners and adds 3 pixels all round.
    /// </summary>
    public static Sprite Play() => Icon("icon-play", p => p
        .Polygon(Ink, new Vector2(24f, 14f), new Vector2(60f, 36f), new Vector2(24f, 58f))
        .RoundPath(6f, Ink, new Vector2(24f, 14f), new Vector2(60f, 36f), new Vector2(24f, 58f), new Vector2(24f, 14f)));

    public static Sprite NewGame() => Icon("icon-new-game", p => p
        .Box(new RectF(31f, 12f, 10f, 48f), Ink, 5f)
        .Box(new RectF(12f, 31f, 48f, 10f), Ink, 5f));

    /// <summary>
    /// Two walls and a bar across their tops leave a doorway from x = 29 to 43 below y = 44; the
    /// chimney's foot is buried in the roof.
    /// </summary>
    public static Sprite Home() => Icon("icon-home", p => p
        .Box(new RectF(47f, 14f, 8f, 16f), Ink, 1f)
        .Polygon(Ink, new Vector2(36f, 9f), new Vector2(64f, 36f), new Vector2(8f, 36f))
        .Box(new RectF(15f, 33f, 14f, 29f), Ink, 2f)
        .Box(new RectF(43f, 33f, 14f, 29f), Ink, 2f)
        .Box(new RectF(15f, 33f, 42f, 11f), Ink));

    /// <summary>A light bulb with a few rays: the hint.</summary>
    public static Sprite Hint() => Icon("icon-hint", p =>
    {
        var bulb = new Vector2(36f, 31f);
        p.Circle(bulb, 17f, Ink)
            .Polygon(Ink, new Vector2(25f, 40f), new Vector2(47f, 40f), new Vector2(43f, 52f), new Vector2(29f, 52f))
            .Box(new RectF(28f, 53f, 16f, 5f), Ink, 2.5f)
            .Box(new RectF(30f, 60f, 12f, 5f), Ink, 2.5f);
        // Five rays fan out on the side away from the base, starting at 22 to leave a gap round
        // the bulb's radius of 17.
        for (var angle = 210f; angle <= 330f; angle += 30f)
        {
            p.RoundLine(Shapes.PointAt(bulb, 22f, angle), Shapes.PointAt(bulb, 27f, angle), 4f, Ink);
        }
    });

    /// <summary>A hooked arrow pointing back to the left: take the last move back.</summary>
    public static Sprite Undo() => Icon("icon-undo", p => p
        .Polygon(Ink, new Vector2(8f, 22f), new Vector2(25f, 9f), new Vector2(25f, 35f))
        .Box(new RectF(22f, 18f, 20f, 8f), Ink)
        .Arc(new Vector2(40f, 39f), 17f, 8f, 270f, 450f, Ink)
        .RoundLine(new Vector2(26f, 56f), new Vector2(40f, 56f), 8f, Ink));

    /// <summary>A gear with eight teeth round an open ring, so the button colour shows through its middle.</summary>
    public static Sprite Settings() => Icon("icon-settings", p =>
    {
        var center = new Vector2(36f, 36f);
        p.Arc(center, 14f, 10f, 0f, 360f, Ink);
        for (var angle = 0f; angle < 360f; angle += 45f)
        {
            var along = Shapes.Direction(angle);
            // This is the tooth's direction turned a quarter, scaled to half its width: 5 at the
            // tip, 5.75 at the root. Roots start at 17, inside the ring's outer edge at 19, so the
            // teeth join it.
            var across = new Vector2(-along.Y, along.X) * 5f;
            p.Polygon(Ink,
                center + along * 17f - across * 1.15f, center + along * 27f - across,
                center + along * 27f + across, center + along * 17f + across * 1.15f);
        }
    });

    /// <summary>
    /// Both waves centre on the cone's mouth at x = 34 and open to the right; angles run past 360
    /// so that the end stays above the start, 405 being 45 degrees.
    /// </summary>
    public static Sprite SoundOn() => Icon("icon-sound-on", p => Speaker(p)
        .Arc(new Vector2(34f, 36f), 13f, 5f, 315f, 405f, Ink)
        .Arc(new Vector2(34f, 36f), 23f, 5f, 310f, 410f, Ink));

    /// <summary>
    /// The cross takes the place of the waves beside the same speaker, so the speaker does not move
    /// when the two icons are swapped.
    /// </summary>
    public static Sprite SoundOff() => Icon("icon-sound-off", p => Speaker(p)
        .RoundLine(new Vector2(45f, 27f), new Vector2(62f, 45f), 6f, Ink)
        .RoundLine(new Vector2(62f, 27f), new Vector2(45f, 45f), 6f, Ink));

    public static Sprite Check() => Icon("icon-check", p => p
        .RoundPath(10f, Ink, new Vector2(15f, 38f), new Vector2(29f, 52f), new Vector2(57f, 22f)));

    /// <summary>
    /// Returns the picture so that callers can chain their waves or cross; the cone begins 3 pixels
    /// inside the box to join it.
    /// </summary>
    private static Picture Speaker(Picture picture) => picture
        .Box(new RectF(9f, 27f, 13f, 18f), Ink, 2f)
        .Polygon(Ink, new Vector2(19f, 27f), new Vector2(34f, 13f), new Vector2(34f, 59f), new Vector2(19f, 45f));

    private static Sprite Icon(string name, Action<Picture> draw)
    {
        var picture = new Picture(Size, Size);
        draw(picture);
        return new Sprite(name, picture);
    }
}
