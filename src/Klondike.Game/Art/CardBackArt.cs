/*
 * Builds the card back sprites from a table that pairs a name and base colour with a pattern
 * method and an emblem delegate. CreateAll hands each row to Create, which layers blank card,
 * panel, pattern, border, centre disc and emblem in that order. Later layers cover earlier ones,
 * so a pattern may run straight through the middle. Patterns must keep inside Field themselves,
 * because Create sets no clip for them.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// The card backs, 100 x 140 like the faces: a white rim round a coloured panel with its own pattern and a
/// centre emblem. The order is the card back number the player's choice is stored under.
/// </summary>
internal static class CardBackArt
{
    private static readonly RectF Panel = new(5f, 5f, 90f, 130f);
    private static readonly RectF Field = new(9f, 9f, 82f, 122f);
    private static readonly Vector2 Middle = new(50f, 70f);

    private delegate void Pattern(Picture picture, Color ink);

    private delegate void Emblem(Picture picture);

    /// <summary>
    /// A row's index becomes its place in the list and the number in its sprite's name, so
    /// inserting a row shifts all those after it.
    /// </summary>
    private static readonly (string Name, Color Colour, Pattern Pattern, Emblem Emblem)[] Designs =
    [
        ("royal", Color.FromHex("#2D5BC4"), Lattice, SuitEmblem(Suit.Spades)),
        ("crimson", Color.FromHex("#BE2438"), Dots, SuitEmblem(Suit.Hearts)),
        ("emerald", Color.FromHex("#178556"), Chevrons, SuitEmblem(Suit.Clubs)),
        ("violet", Color.FromHex("#6A3DBF"), Mosaic, SuitEmblem(Suit.Diamonds)),
        ("midnight", Color.FromHex("#1C2740"), Frames, p => p.Star(Middle + new Vector2(0f, 1f), 14f, Palette.Gold)),
        ("sunset", Color.FromHex("#E0622A"), Rays, p => p.Circle(Middle, 10f, Palette.Gold)),
    ];

    public static IReadOnlyList<Sprite> CreateAll() =>
        Designs.Select((design, i) => Create(i, design.Name, design.Colour, design.Pattern, design.Emblem)).ToArray();

    private static Emblem SuitEmblem(Suit suit) => p => p.SuitMark(suit, Middle, 24f, Color.White);

    private static Sprite Create(int number, string name, Color colour, Pattern pattern, Emblem emblem)
    {
        var picture = CardFaceArt.Blank(font: null);
        picture.Box(Panel, colour, 6f);
        var ink = Palette.Lighten(colour, 0.55f).WithAlpha(0.32f);
        pattern(picture, ink);
        picture.Outline(Field.Inflate(1f), Palette.Lighten(colour, 0.6f).WithAlpha(0.7f), 1.2f, 3f);

        // The disc repeats the panel colour to hide the pattern behind the emblem, so it must
        // follow the pattern and precede the emblem.
        picture.Circle(Middle, 23f, colour)
            .Add(new StrokeCircle(Middle, 20.5f, 2.2f, Palette.Lighten(colour, 0.75f)));
        emblem(picture);
        return new Sprite($"card-back-{number}-{name}", picture);
    }

    private static void Lattice(Picture picture, Color ink)
    {
        // Starts run 122, the field's height, past both ends of the top edge, because a 45-degree
        // line drifts that far sideways on its way down; without them the lower part would have
        // gaps.
        for (var offset = -Field.Height; offset < Field.Width + Field.Height; offset += 11f)
        {
            var from = new Vector2(Field.X + offset, Field.Y);
            picture.ClippedLine(Field, from, from + new Vector2(-Field.Height, Field.Height), 1.4f, ink)
                .ClippedLine(Field, from, from + new Vector2(Field.Height, Field.Height), 1.4f, ink);
        }
    }

    private static void Dots(Picture picture, Color ink)
    {
        const float step = 10f;
        var row = 0;
        for (var y = Field.Y + 5f; y <= Field.Bottom - 5f; y += step, row++)
        {
            // Odd rows shift by half a step: even rows hold 8 dots from x = 14 to 84, odd rows 7
            // from 19 to 79.
            var start = Field.X + (row % 2 == 0 ? 5f : 10f);
            for (var x = start; x <= Field.Right - 5f; x += step)
            {
                picture.Circle(new Vector2(x, y), 2.6f, ink);
            }
        }
    }

    private static void Chevrons(Picture picture, Color ink)
    {
        const float width = 10f;
        // The feet lie at y and the peak at y - 5, so the first row peaks at 8, above the field's
        // top at 9, and needs the clipping.
        for (var y = Field.Y + 4f; y < Field.Bottom + 6f; y += 9f)
        {
            for (var x = Field.X; x < Field.Right; x += width)
            {
                picture.ClippedLine(Field, new Vector2(x, y), new Vector2(x + width / 2f, y - 5f), 2f, ink)
                    .ClippedLine(Field, new Vector2(x + width / 2f, y - 5f), new Vector2(x + width, y), 2f, ink);
            }
        }
    }

    private static void Mosaic(Picture picture, Color ink)
    {
        var gold = Palette.Gold.WithAlpha(0.5f);
        const float half = 5f;
        var row = 0;
        for (var y = Field.Y + half + 1f; y <= Field.Bottom - half; y += 2f * half + 2f, row++)
        {
            var column = 0;
            for (var x = Field.X + half + 1f; x <= Field.Right - half; x += 2f * half + 2f, column++)
            {
                // Gold falls on every third diagonal: columns 0 and 3 in row 0, columns 2 and 5 in
                // row 1.
                var colour = (row + column) % 3 == 0 ? gold : ink;
                picture.Polygon(colour,
                    new Vector2(x, y - half), new Vector2(x + half, y), new Vector2(x, y + half), new Vector2(x - half, y));
            }
        }
    }

    private static void Frames(Picture picture, Color ink)
    {
        var gold = Palette.Gold.WithAlpha(0.42f);
        for (var inset = 3f; inset < 34f; inset += 6f)
        {
            // Insets of 3, 9, 15, 21, 27 and 33 leave 3 or 9 modulo 12, so gold and ink alternate
            // from a gold outermost frame.
            picture.Outline(Field.Inflate(-inset), inset % 12f < 6f ? gold : ink, 1.4f, 4f);
        }
    }

    private static void Rays(Picture picture, Color ink)
    {
        picture.Add(new VerticalGradient(Field, Color.FromHex("#F28C3A"), Color.FromHex("#C8431E")));
        for (var angle = 0f; angle < 360f; angle += 15f)
        {
            var direction = Shapes.Direction(angle);
            // Rays start at 22, under the later disc of radius 23, and their 120 overshoots the
            // field's corners, about 73.5 away, so clipping ends them at its edge.
            picture.ClippedLine(Field, Middle + direction * 22f, Middle + direction * 120f, 2.4f, ink);
        }
    }
}
