/*
 * Checks the game's drawn pictures and the buttons built from them, using the one GameArt held by
 * SharedArt. Pictures are examined as lists of drawing commands, never as rendered pixels:
 * PictureExtent gives the area a command may cover, Paints tells whether it leaves a visible mark,
 * and Body picks the colour that stands for a button. The art's public properties are also read by
 * reflection, to compare them with AllSprites and to look up table pictures by name.
 */
using Klondike.Game.Art;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Tests.Art;

public class PictureBoundsTests
{
    /// <summary>
    /// The theory receives names, not sprites, and Named finds the sprite again. Its Single throws
    /// if two sprites share the name, so a duplicate breaks this theory as well as the test for
    /// distinct names.
    /// </summary>
    public static TheoryData<string> SpriteNames() => new(SharedArt.Art.AllSprites.Select(s => s.Name));

    private static Sprite Named(string name) => SharedArt.Art.AllSprites.Single(s => s.Name == name);

    private static ButtonSprites[] Buttons =>
    [
        SharedArt.Art.GreenButton, SharedArt.Art.BlueButton, SharedArt.Art.OrangeButton, SharedArt.Art.RedButton,
        SharedArt.Art.RoundButton, SharedArt.Art.RoundAccentButton,
    ];

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Picture_PaintsSomethingAndOnlyInsideItsBounds(string name)
    {
        var picture = Named(name).Picture;
        var bounds = new RectF(0f, 0f, picture.Width, picture.Height);

        Assert.NotEmpty(picture.Commands);
        // A command list can be non-empty and still show nothing, for instance with zero alpha or
        // zero width, so at least one shape has to leave a mark. Text does not count.
        Assert.Contains(picture.Commands, c => c is not TextRun && Paints(c));
        Assert.All(picture.Commands, command =>
        {
            // The bounds start at 0,0 because commands use the picture's own coordinates. IsInside
            // allows 0.01 of overshoot for rounding.
            var extent = PictureExtent.Of(command);
            Assert.True(PictureExtent.IsInside(extent, bounds), $"{command} reaches {extent}, outside {bounds}");
        });
    }

    [Fact]
    public void Pictures_WriteOnlyCharactersTheFontHoldsInTheGameFont()
    {
        var held = SharedArt.Art.Font.Characters;
        var written = SharedArt.Art.AllSprites
            .SelectMany(s => s.Picture.Commands.OfType<TextRun>().Select(text => (Sprite: s, text.Text)))
            .ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed if no
        // sprite held any text.
        Assert.NotEmpty(written);
        Assert.All(written, w =>
        {
            Assert.Same(SharedArt.Art.Font, w.Sprite.Picture.Font);
            Assert.All(w.Text, c => Assert.Contains(c, held));
        });
    }

    [Fact]
    public void AllSprites_HaveDistinctNames()
    {
        var names = SharedArt.Art.AllSprites.Select(s => s.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void AllSprites_ListsEverySpriteTheArtExposes()
    {
        var listed = SharedArt.Art.AllSprites.ToHashSet();
        // Flattens each property to its sprites: a single sprite, a button's looks or a list.
        // Other property types yield nothing. AllSprites is left out because it would otherwise be
        // compared with itself.
        var exposed = typeof(GameArt).GetProperties()
            .Where(p => p.Name != nameof(GameArt.AllSprites))
            .SelectMany(p => p.GetValue(SharedArt.Art) switch
            {
                Sprite sprite => [sprite],
                ButtonSprites button => button.All,
                IEnumerable<Sprite> sprites => sprites,
                _ => [],
            })
            .ToList();

        // Guards the reflection above: if properties stopped matching its arms, the list would
        // shrink and the containment check would pass on little or nothing.
        Assert.True(exposed.Count > 100, $"only {exposed.Count} sprites found on the art");
        Assert.All(exposed, sprite => Assert.Contains(sprite, listed));
        // Containment shows that no exposed sprite is missing from the list; equal distinct counts
        // then show that the list holds no sprite the properties do not expose.
        Assert.Equal(listed.Count, exposed.Distinct().Count());
    }

    /// <summary>
    /// The keys must be names of public GameArt properties that return a single Sprite, since the
    /// test casts what reflection gives it. The hint frame is 8 larger each way than the 100 by 140
    /// outlines, which is 4 a side when centred.
    /// </summary>
    public static TheoryData<string, float, float> TableSizes() => new()
    {
        { nameof(GameArt.EmptyStock), 100f, 140f },
        { nameof(GameArt.PileOutline), 100f, 140f },
        { nameof(GameArt.FoundationOutline), 100f, 140f },
        { nameof(GameArt.HintFrame), 108f, 148f },
        { nameof(GameArt.TableBackground), 720f, 1280f },
    };

    [Theory]
    [MemberData(nameof(TableSizes))]
    public void TablePicture_HasTheSizeTheLayoutExpects(string property, float width, float height)
    {
        var sprite = (Sprite)typeof(GameArt).GetProperty(property)!.GetValue(SharedArt.Art)!;

        Assert.Equal((width, height), (sprite.PixelWidth, sprite.PixelHeight));
    }

    [Fact]
    public void HintFrame_SurroundsACardByTheSameMarginOnEverySide()
    {
        var frame = SharedArt.Art.HintFrame;
        var card = SharedArt.Art.CardFaces[0];

        // Equal surplus in width and height means equal margins once the frame is centred on the
        // card. The next check rules out a surplus of zero or less.
        Assert.Equal(frame.PixelWidth - card.PixelWidth, frame.PixelHeight - card.PixelHeight);
        Assert.True(frame.PixelWidth > card.PixelWidth);
    }

    [Fact]
    public void ButtonLooks_AreFourDifferentPicturesOfOneSize()
    {
        Assert.All(Buttons, button =>
        {
            var looks = button.All.ToList();
            Assert.Single(looks.Select(s => (s.PixelWidth, s.PixelHeight)).Distinct());
            // Looks are compared by the joined text of their commands, so two looks with the same
            // text count as one and bring the number below four.
            Assert.Equal(4, looks.Select(s => string.Join(";", s.Picture.Commands)).Distinct().Count());
        });
    }

    [Fact]
    public void ButtonLooks_PressedIsDarkerAndDisabledIsGrey()
    {
        Assert.All(Buttons, button =>
        {
            var normal = Body(button.Normal);
            Assert.True(Brightness(Body(button.Highlighted)) > Brightness(normal), $"{button.Highlighted} is not lighter");
            Assert.True(Brightness(Body(button.Pressed)) < Brightness(normal), $"{button.Pressed} is not darker");
            // Grey is relative here: the disabled body must keep less than half the normal body's
            // spread between colour channels.
            Assert.True(Saturation(Body(button.Disabled)) < Saturation(normal) / 2f, $"{button.Disabled} is not grey");
        });
    }

    /// <summary>The button's body: of its largest fills (lip and body are the same shape) the one painted last.</summary>
    private static Color Body(Sprite sprite)
    {
        // Commands other than filled rectangles and circles get area 0, so they cannot outrank a
        // real fill. The index is kept because a later command paints over an earlier one.
        var fills = sprite.Picture.Commands
            .Select((c, i) => c switch
            {
                FillRect f => (Color: f.Color, Area: f.Rect.Width * f.Rect.Height, Order: i),
                FillCircle f => (Color: f.Color, Area: MathF.PI * f.Radius * f.Radius, Order: i),
                _ => (Color: Color.Clear, Area: 0f, Order: i),
            })
            .ToList();
        // With a lip at index 0 and a body at index 1 of equal area, the second sort key picks
        // index 1. A picture without commands would make First throw.
        return fills.OrderByDescending(f => f.Area).ThenByDescending(f => f.Order).First().Color;
    }

    private static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>
    /// Largest channel minus smallest: 0 for any grey, and 0.6 for a colour of 0.8, 0.2, 0.3. Alpha
    /// plays no part.
    /// </summary>
    private static float Saturation(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));

    /// <summary>
    /// A gradient counts if either end is visible, and a polygon needs three points to enclose an
    /// area. Text and unlisted command types fall to the last arm and count as not painting.
    /// </summary>
    private static bool Paints(PictureCommand command) => command switch
    {
        FillRect f => f.Color.A > 0 && f.Rect.Width > 0 && f.Rect.Height > 0,
        StrokeRect s => s.Color.A > 0 && s.Thickness > 0,
        VerticalGradient g => g.Top.A > 0 || g.Bottom.A > 0,
        FillCircle c => c.Color.A > 0 && c.Radius > 0,
        StrokeCircle c => c.Color.A > 0 && c.Radius > 0,
        FillPolygon p => p.Color.A > 0 && p.Points.Count >= 3,
        Line l => l.Color.A > 0 && l.Thickness > 0,
        _ => false,
    };
}
