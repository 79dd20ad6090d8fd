using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// The table itself: the felt, the outlines of empty piles, the empty stock, the hint glow, the shadow of a
/// lifted card and the glow of the pile a carried run would land on.
/// </summary>
internal static class TableArt
{
    public const float BackgroundWidth = 720f;
    public const float BackgroundHeight = 1280f;
    public const float HintMargin = 4f;

    /// <summary>How far a lifted card's shadow spreads past the card's edge.</summary>
    public const float ShadowMargin = 12f;

    private static readonly RectF CardRect = new(0f, 0f, CardFaceArt.Width, CardFaceArt.Height);

    public static Sprite PileOutline() => new("pile-outline", EmptyPlace(font: null));

    public static Sprite FoundationOutline(FontAsset font)
    {
        var picture = EmptyPlace(font);
        picture.Text("A", new Vector2(50f, 70f), 50f, Color.White.WithAlpha(0.3f));
        return new Sprite("foundation-outline", picture);
    }

    /// <summary>
    /// The stock once it has run out: a card outline round a clockwise arrow. The stock shows it at a fifth
    /// of full opacity, so the picture itself is drawn strong.
    /// </summary>
    public static Sprite EmptyStock()
    {
        var picture = new Picture(CardFaceArt.Width, CardFaceArt.Height);
        var center = new Vector2(50f, 70f);
        picture.Box(CardRect.Inflate(-1f), Color.White.WithAlpha(0.16f), CardFaceArt.CornerRadius)
            .Outline(CardRect.Inflate(-1f), Color.White.WithAlpha(0.9f), 3f, CardFaceArt.CornerRadius - 1f)
            .Arc(center, 22f, 7f, 300f, 590f, Color.White)
            .ArcArrowHead(center, 22f, 590f, 13f, 10f, Color.White);
        return new Sprite("empty-stock", picture);
    }

    /// <summary>A soft glow round a card-sized hole, shown a few pixels larger than the card it marks.</summary>
    public static Sprite HintFrame() => Glow("hint-frame", Palette.Glow);

    /// <summary>The hint's glow in the colour that marks where a carried run would land.</summary>
    public static Sprite DropTarget() => Glow("drop-target", Palette.DropGlow);

    /// <summary>The hint's glow in the colour of the keyboard's focus.</summary>
    public static Sprite FocusFrame() => Glow("focus-frame", Palette.FocusGlow);

    /// <summary>
    /// The shadow a lifted card throws: a card's shape, darkest at the card's edge and fading out past it, made of
    /// rounded boxes each a little smaller and laid over the last. The card hides the middle, so the boxes stop a
    /// little inside its edge.
    /// </summary>
    public static Sprite CardShadow()
    {
        var picture = new Picture(CardFaceArt.Width + 2f * ShadowMargin, CardFaceArt.Height + 2f * ShadowMargin);
        var card = new RectF(ShadowMargin, ShadowMargin, CardFaceArt.Width, CardFaceArt.Height);
        for (var grow = ShadowMargin; grow > -ShadowMargin / 3f; grow -= 1.5f)
        {
            picture.Box(card.Inflate(grow), Palette.ShadowInk.WithAlpha(0.09f), CardFaceArt.CornerRadius + MathF.Max(grow, 0f));
        }
        return new Sprite("card-shadow", picture);
    }

    private static Sprite Glow(string name, Color colour)
    {
        var picture = new Picture(CardFaceArt.Width + 2f * HintMargin, CardFaceArt.Height + 2f * HintMargin);
        var card = new RectF(HintMargin, HintMargin, CardFaceArt.Width, CardFaceArt.Height);
        // Rings outside the card, each lying inside the outline it follows, fainter the further out.
        ReadOnlySpan<(float Grow, float Alpha)> haze = [(HintMargin, 0.15f), (2.8f, 0.28f), (1.6f, 0.48f)];
        foreach (var (grow, alpha) in haze)
        {
            picture.Outline(card.Inflate(grow), colour.WithAlpha(alpha), 1.2f, CardFaceArt.CornerRadius + grow);
        }
        picture.Outline(card.Inflate(0.4f), colour, 2.8f, CardFaceArt.CornerRadius + 0.4f)
            .Outline(card.Inflate(-2.4f), Color.White.WithAlpha(0.55f), 0.9f, CardFaceArt.CornerRadius - 2.4f);
        return new Sprite(name, picture);
    }

    /// <summary>Felt that is lighter where the cards lie and falls off towards every edge.</summary>
    public static Sprite TableBackground()
    {
        var picture = new Picture(BackgroundWidth, BackgroundHeight);
        var full = new RectF(0f, 0f, BackgroundWidth, BackgroundHeight);
        picture.Add(new VerticalGradient(full, Palette.FeltTop, Palette.FeltBottom));

        var light = new Vector2(BackgroundWidth / 2f, BackgroundHeight * 0.42f);
        for (var radius = 340f; radius >= 40f; radius -= 20f)
        {
            picture.Circle(light, radius, Color.White.WithAlpha(0.012f));
        }

        var shade = Palette.FeltDeep;
        picture.Add(new VerticalGradient(new RectF(0f, 0f, BackgroundWidth, 240f), shade.WithAlpha(0.55f), shade.WithAlpha(0f)))
            .Add(new VerticalGradient(new RectF(0f, BackgroundHeight - 260f, BackgroundWidth, 260f), shade.WithAlpha(0f), shade.WithAlpha(0.65f)));
        for (var width = 6f; width <= 60f; width += 6f)
        {
            var side = shade.WithAlpha(0.05f);
            picture.Box(new RectF(0f, 0f, width, BackgroundHeight), side)
                .Box(new RectF(BackgroundWidth - width, 0f, width, BackgroundHeight), side);
        }
        return new Sprite("table-background", picture);
    }

    private static Picture EmptyPlace(FontAsset? font)
    {
        var picture = new Picture(CardFaceArt.Width, CardFaceArt.Height, font);
        return picture.Box(CardRect.Inflate(-1f), Color.Black.WithAlpha(0.16f), CardFaceArt.CornerRadius)
            .Outline(CardRect.Inflate(-1f), Color.White.WithAlpha(0.38f), 2f, CardFaceArt.CornerRadius - 1f);
    }
}
