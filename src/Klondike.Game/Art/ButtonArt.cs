/*
 * Builds button sprites as vector pictures from a name and one base colour. Wide and round buttons
 * hand a drawing function to States, which runs it once for each look; the level tile is drawn
 * once, in its normal look only. Colours and Sink turn a look into shades and a vertical offset,
 * so shape code has no branches for states. Drawing order matters throughout: lip first, then
 * body, sheen and outline over it.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// Buttons as raised tiles: a darker lip under a body with a soft sheen. Pressing sinks the body onto the
/// lip; a disabled button keeps its shape in grey. Labels and icons are drawn over them by the screens.
/// </summary>
internal static class ButtonArt
{
    public const float WideWidth = 300f;
    public const float WideHeight = 100f;
    public const float RoundSize = 112f;
    public const float LevelSize = 132f;

    private const float Lip = 8f;

    private enum Look
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    public static ButtonSprites Wide(string name, Color colour) => States(name, look =>
    {
        var picture = new Picture(WideWidth, WideHeight);
        // The body stops 8 short of the picture's height, so the lip, the same box moved down 8,
        // ends exactly at 100.
        Tile(picture, new RectF(0f, 0f, WideWidth, WideHeight - Lip), 30f, colour, look);
        return picture;
    });

    public static ButtonSprites Round(string name, Color colour) => States(name, look =>
    {
        var picture = new Picture(RoundSize, RoundSize);
        // Body and lip together must fit the height: 56 - 4 - 0.5 gives radius 51.5, the body's
        // centre rests at y 52 and the lip's at 60, spanning 0.5 to 111.5.
        var radius = RoundSize / 2f - Lip / 2f - 0.5f;
        var rest = new Vector2(RoundSize / 2f, radius + 0.5f);
        var (body, lip) = Colours(colour, look);
        picture.Circle(rest + new Vector2(0f, Lip), radius, lip);
        var center = rest + new Vector2(0f, Sink(look));
        // The sheen stays inside the body, since its offset and radius add up to 0.96 of the
        // body's radius.
        picture.Circle(center, radius, body)
            .Circle(center + new Vector2(0f, -radius * 0.18f), radius * 0.78f, Color.White.WithAlpha(0.08f))
            .Add(new StrokeCircle(center, radius - 2.5f, 2f, Palette.Lighten(body, 0.45f).WithAlpha(0.5f)));
        return picture;
    });

    public static Sprite Level(string name, Color colour)
    {
        var picture = new Picture(LevelSize, LevelSize);
        Tile(picture, new RectF(0f, 0f, LevelSize, LevelSize - Lip), 26f, colour, Look.Normal);
        return new Sprite(name, picture);
    }

    /// <summary>Draws the lip, the body and its sheen; <paramref name="body"/> is the body at rest.</summary>
    private static void Tile(Picture picture, RectF body, float radius, Color colour, Look look)
    {
        // Corner radius must stay above 8, because the sheen's corners use the radius less 8.
        var (face, lip) = Colours(colour, look);
        picture.Box(body with { Y = body.Y + Lip }, lip, radius);
        var top = body with { Y = body.Y + Sink(look) };
        picture.Box(top, face, radius)
            .Box(new RectF(top.X + 10f, top.Y + 5f, top.Width - 20f, top.Height * 0.42f), Color.White.WithAlpha(0.16f), radius - 8f)
            .Outline(top.Inflate(-1.5f), Palette.Lighten(face, 0.4f).WithAlpha(0.45f), 1.5f, radius - 1.5f);
    }

    private static (Color Face, Color Lip) Colours(Color colour, Look look) => look switch
    {
        Look.Highlighted => (Palette.Lighten(colour, 0.14f), Palette.Darken(colour, 0.3f)),
        Look.Pressed => (Palette.Darken(colour, 0.14f), Palette.Darken(colour, 0.4f)),
        Look.Disabled => (Palette.Greyed(colour), Palette.Darken(Palette.Greyed(colour), 0.25f)),
        _ => (colour, Palette.Darken(colour, 0.3f)),
    };

    /// <summary>
    /// A pressed body moves down 6 of the lip's 8, leaving a 2-unit edge visible.
    /// </summary>
    private static float Sink(Look look) => look == Look.Pressed ? Lip - 2f : 0f;

    private static ButtonSprites States(string name, Func<Look, Picture> draw) => new(
        new Sprite($"{name}-normal", draw(Look.Normal)),
        new Sprite($"{name}-highlighted", draw(Look.Highlighted)),
        new Sprite($"{name}-pressed", draw(Look.Pressed)),
        new Sprite($"{name}-disabled", draw(Look.Disabled)));
}
