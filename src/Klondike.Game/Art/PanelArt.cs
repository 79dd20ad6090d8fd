/*
 * Paints each surface as layers in a new Picture and wraps it in a named Sprite; later layers lie
 * over earlier ones, so the order of the calls is part of the look. Panel and Popup differ only in
 * name and size and share Sheet, while the others paint directly. Where one rounded shape sits
 * inside another, its corner radius shrinks by the same inset, which keeps the curves parallel.
 */
using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>Surfaces that hold other things: panels and popups, the title ribbon, toasts and the loading bar.</summary>
internal static class PanelArt
{
    public const float PanelWidth = 640f;
    public const float PanelHeight = 900f;
    public const float PopupWidth = 600f;
    public const float PopupHeight = 600f;
    public const float RibbonWidth = 460f;
    public const float RibbonHeight = 100f;
    public const float ToastWidth = 560f;
    public const float ToastHeight = 96f;
    public const float BarWidth = 520f;
    public const float BarHeight = 40f;

    /// <summary>
    /// Sheet also takes this off the body's height, so a larger drop shortens the paper instead of
    /// pushing the shadow out of the picture.
    /// </summary>
    private const float ShadowDrop = 12f;

    public static Sprite Panel() => new("panel", Sheet(PanelWidth, PanelHeight));

    public static Sprite Popup() => new("popup", Sheet(PopupWidth, PopupHeight));

    /// <summary>A banner for a panel's title, its ends folded behind it.</summary>
    public static Sprite TitleRibbon()
    {
        var picture = new Picture(RibbonWidth, RibbonHeight);
        var colour = Palette.Orange;
        var fold = Palette.Darken(colour, 0.35f);
        var end = Palette.Darken(colour, 0.12f);
        // The band ends at y = 80, where the two small wedges under it begin. Those wedges and the
        // ribbon's ends use literal heights, so they must be moved by hand if the band changes.
        const float bandTop = 10f;
        const float bandHeight = 70f;
        // The ends come first because the band, from x = 40 to 420, has to cover their inner parts
        // up to x = 70. The right half mirrors the left by measuring from RibbonWidth.
        picture.Polygon(end, new Vector2(4f, 28f), new Vector2(70f, 28f), new Vector2(70f, 96f), new Vector2(4f, 96f))
            .Polygon(end, new Vector2(RibbonWidth - 70f, 28f), new Vector2(RibbonWidth - 4f, 28f),
                new Vector2(RibbonWidth - 4f, 96f), new Vector2(RibbonWidth - 70f, 96f))
            // Dark wedges in the ends read as the shaded inside of each fold.
            .Polygon(fold, new Vector2(4f, 28f), new Vector2(26f, 62f), new Vector2(4f, 96f))
            .Polygon(fold, new Vector2(RibbonWidth - 4f, 28f), new Vector2(RibbonWidth - 26f, 62f), new Vector2(RibbonWidth - 4f, 96f))
            .Polygon(fold, new Vector2(40f, 80f), new Vector2(70f, 80f), new Vector2(70f, 96f))
            .Polygon(fold, new Vector2(RibbonWidth - 40f, 80f), new Vector2(RibbonWidth - 70f, 80f), new Vector2(RibbonWidth - 70f, 96f))
            .Box(new RectF(40f, bandTop, RibbonWidth - 80f, bandHeight), colour, 10f)
            .Box(new RectF(52f, bandTop + 6f, RibbonWidth - 104f, 20f), Color.White.WithAlpha(0.18f), 8f);
        return new Sprite("title-ribbon", picture);
    }

    public static Sprite Toast()
    {
        var picture = new Picture(ToastWidth, ToastHeight);
        // A radius of half the height turns the short sides into half circles.
        picture.Box(new RectF(0f, 0f, ToastWidth, ToastHeight), Color.FromHex("#111827D0"), ToastHeight / 2f)
            .Outline(new RectF(2f, 2f, ToastWidth - 4f, ToastHeight - 4f), Color.White.WithAlpha(0.12f), 2f, ToastHeight / 2f - 2f);
        return new Sprite("toast", picture);
    }

    public static Sprite ProgressTrack()
    {
        var picture = new Picture(BarWidth, BarHeight);
        picture.Box(new RectF(0f, 0f, BarWidth, BarHeight), Color.Black.WithAlpha(0.35f), BarHeight / 2f)
            .Outline(new RectF(2f, 2f, BarWidth - 4f, BarHeight - 4f), Color.White.WithAlpha(0.28f), 2f, BarHeight / 2f - 2f);
        return new Sprite("progress-track", picture);
    }

    /// <summary>The bar's filling, the size of the track; the screen shows the part its fill amount gives.</summary>
    public static Sprite ProgressFill()
    {
        var picture = new Picture(BarWidth, BarHeight);
        // The 4-unit inset leaves the track's rim visible round the filling: 40 high becomes 32,
        // with radius 16.
        picture.Box(new RectF(4f, 4f, BarWidth - 8f, BarHeight - 8f), Palette.Gold, BarHeight / 2f - 4f)
            .Box(new RectF(14f, 8f, BarWidth - 28f, 10f), Color.White.WithAlpha(0.4f), 5f);
        return new Sprite("progress-fill", picture);
    }

    private static Picture Sheet(float width, float height)
    {
        var picture = new Picture(width, height);
        // For the panel's 900 the body is 884 high and spans 2 to 886; its shadow, 12 lower, ends
        // at 898, still inside the picture.
        var body = new RectF(4f, 2f, width - 8f, height - ShadowDrop - 4f);
        picture.Box(body with { Y = body.Y + ShadowDrop }, Palette.Shadow, 36f)
            .Box(body, Palette.PanelPaper, 36f)
            .Outline(body.Inflate(-3f), Palette.PanelEdge, 3f, 33f);
        return picture;
    }
}
