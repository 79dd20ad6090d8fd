using System.Numerics;
using Klondike.Desktop.Window;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;
using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Paints single draw items at window resolution: sprites from their picture textures (premultiplied),
/// flat rectangles, and texts laid out in their box. Also tells which pixels an item covers. Text
/// layouts are kept while their item stays on screen, so a still text costs no layout work a frame.
/// </summary>
internal sealed class ItemPainter
{
    private const double LayoutMaxAgeSeconds = 0.5;

    private readonly FontLibrary _fonts;
    private readonly PictureTextures _pictures;
    private readonly UsageCache<(DrawItem Item, Letterbox Letterbox), LaidText> _layouts;
    private bool _premultiplied;

    public ItemPainter(FontLibrary fonts, PictureTextures pictures, FrameClock clock)
    {
        _fonts = fonts;
        _pictures = pictures;
        _layouts = new UsageCache<(DrawItem, Letterbox), LaidText>(_ => { }, clock, LayoutMaxAgeSeconds, long.MaxValue);
    }

    /// <summary>The item's bounds in the window, when it shows at all within the viewport.</summary>
    public static bool IsVisible(in DrawItem item, in Letterbox letterbox, out RectF rect)
    {
        rect = letterbox.ToWindow(item.Bounds);
        var viewport = letterbox.Viewport;
        return item.Tint.A > 0 && rect.Width > 0f && rect.Height > 0f
            && (item.Kind != DrawItemKind.Sprite || item.Sprite is not null)
            && (item.Kind != DrawItemKind.Text || !string.IsNullOrEmpty(item.Text))
            && rect.X < viewport.Right && rect.Right > viewport.X && rect.Y < viewport.Bottom && rect.Bottom > viewport.Y;
    }

    /// <summary>Every window pixel the item may touch, or null when it shows nowhere.</summary>
    public RectF? Extent(in DrawItem item, in Letterbox letterbox) =>
        IsVisible(item, letterbox, out var rect) ? Reach(item, rect, letterbox) : null;

    /// <summary>
    /// Keeps what an item on screen needs (its layout and font) in use without painting it, and makes its
    /// picture's texture when <paramref name="paintsSoon"/>, as far as the frame's making budget allows. Returns the window pixels the item may touch, and
    /// (for one that paints soon) how it lies over what is beneath it.
    /// </summary>
    public (RectF Reach, Layer Layer) Keep(in DrawItem item, RectF rect, in Letterbox letterbox, bool paintsSoon)
    {
        var layer = Layer.Whole;
        if (item is { Kind: DrawItemKind.Sprite, Sprite: { } sprite })
        {
            var showing = Showing(item, rect, letterbox.Viewport);
            if (paintsSoon)
            {
                layer = LayerOf(item, rect, showing);
            }
            else
            {
                _pictures.Touch(sprite.Picture, rect.Width, rect.Height, showing);
            }
        }
        else if (item.Kind == DrawItemKind.Solid)
        {
            layer = SolidLayer(item, rect);
        }
        return (Reach(item, rect, letterbox), layer);
    }

    /// <summary>Starts a run of painting, blending straight colours.</summary>
    public void Begin()
    {
        _premultiplied = false;
        Blending.Straight();
    }

    public void End() => Raylib.EndBlendMode();

    /// <summary>
    /// Paints what follows over what is there without blending, or blending again: for items opaque in every
    /// pixel they paint, which blending would leave the same. Either way the queued drawing goes first.
    /// </summary>
    public void Overwrite(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>Forgets the layouts of texts no longer on screen.</summary>
    public void Sweep() => _layouts.Sweep();

    public void Paint(in DrawItem item, RectF rect, in Letterbox letterbox)
    {
        switch (item.Kind)
        {
            case DrawItemKind.Sprite:
                PaintSprite(item, rect, letterbox.Viewport);
                break;
            case DrawItemKind.Solid:
                Use(premultiplied: true);
                Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), item.Tint.Premultiplied());
                break;
            case DrawItemKind.Text:
                PaintText(item, rect, letterbox);
                break;
        }
    }

    /// <summary>
    /// Where a sprite drawn over <paramref name="rect"/> can show, from its top-left pixel: within the viewport,
    /// or everywhere for one partly filled (its texture is drawn cut to the fill).
    /// </summary>
    private static RectF Showing(in DrawItem item, RectF rect, RectF viewport)
    {
        if (item.FillAmount < 1f)
        {
            return new RectF(0f, 0f, rect.Width, rect.Height);
        }
        var x = MathF.Round(rect.X);
        var y = MathF.Round(rect.Y);
        var left = MathF.Max(viewport.X - x, 0f);
        var top = MathF.Max(viewport.Y - y, 0f);
        return new RectF(left, top, MathF.Max(viewport.Right - x - left, 0f), MathF.Max(viewport.Bottom - y - top, 0f));
    }

    /// <summary>
    /// Paints only <paramref name="piece"/> of a sprite whose layer has a quad, from the same texels of its
    /// texture as painting it whole would put there.
    /// </summary>
    public void PaintPiece(in DrawItem item, RectF rect, RectF viewport, PixelRect piece)
    {
        if (item.Kind == DrawItemKind.Solid)
        {
            Use(premultiplied: true);
            Raylib.DrawRectangleRec(new Rectangle(piece.X, piece.Y, piece.Width, piece.Height), item.Tint.Premultiplied());
            return;
        }
        if (Place(item, rect, viewport) is not { } placed)
        {
            return;
        }
        var texture = placed.Texture;
        Use(premultiplied: true);
        var x = piece.X - (int)placed.Target.X;
        var y = piece.Y - (int)placed.Target.Y;
        // Rows are stored bottom first: the piece's rows from the top are counted from the texture's end.
        var source = new Rectangle(x, texture.Height - (y + piece.Height), piece.Width, -piece.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(piece.X, piece.Y, piece.Width, piece.Height), Vector2.Zero, 0f,
            item.Tint.Premultiplied());
    }

    /// <summary>
    /// A sprite drawn at its texture's size and filled whole lands texel for texel on a quad of whole pixels,
    /// and covers what lies beneath it wherever its picture is opaque (under a tint that keeps it so).
    /// </summary>
    private Layer LayerOf(in DrawItem item, RectF rect, RectF showing)
    {
        var picture = item.Sprite!.Picture;
        if (_pictures.Get(picture, rect.Width, rect.Height, showing) is not var (texture, part)
            || Place(item, rect, texture, part) is not { Scaled: false } placed || item.FillAmount < 1f)
        {
            return Layer.Whole;
        }
        var quad = new PixelRect((int)placed.Target.X, (int)placed.Target.Y, texture.Width, texture.Height);
        if (item.Tint.A < 255)
        {
            return new Layer(quad, default, default);
        }
        var plan = RasterSize.For(picture.Width, picture.Height, rect.Width, rect.Height);
        var (rows, columns) = OpaqueCore.Of(picture, plan.Width, plan.Height);
        var (left, top) = ((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y));
        return new Layer(quad, rows.Offset(left, top).Intersect(quad), columns.Offset(left, top).Intersect(quad));
    }

    /// <summary>
    /// A flat rectangle fills the pixels whose centres lie inside it. Where an edge runs through pixel centres,
    /// which side takes them is the rasteriser's rule, so such a rectangle is painted whole; any other is one
    /// colour over its pixels and can be painted in pieces, and is opaque wherever it is under an opaque colour.
    /// </summary>
    private static Layer SolidLayer(in DrawItem item, RectF rect)
    {
        if (OnCentre(rect.X) || OnCentre(rect.Right) || OnCentre(rect.Y) || OnCentre(rect.Bottom))
        {
            return Layer.Whole;
        }
        var quad = PixelRect.FromEdges(FirstCentre(rect.X), FirstCentre(rect.Y), FirstCentre(rect.Right), FirstCentre(rect.Bottom));
        return item.Tint.A == 255 ? new Layer(quad, quad, quad) : new Layer(quad, default, default);
    }

    private static bool OnCentre(float edge) => MathF.Abs(edge - 0.5f - MathF.Round(edge - 0.5f)) < 0.01f;

    /// <summary>The first pixel whose centre lies past an edge that runs through no centre.</summary>
    private static int FirstCentre(float edge) => (int)MathF.Ceiling(edge - 0.5f);

    /// <summary>Null for a sprite whose texture is not made yet (a frame that paints has made every one it draws).</summary>
    private Placement? Place(in DrawItem item, RectF rect, RectF viewport) =>
        _pictures.Get(item.Sprite!.Picture, rect.Width, rect.Height, Showing(item, rect, viewport)) is var (texture, part)
            ? Place(item, rect, texture, part)
            : null;

    /// <summary>Where a sprite's texture goes, and from which of its texels.</summary>
    private static Placement? Place(in DrawItem item, RectF rect, Texture2D texture, TexturePart? part)
    {
        var fill = Math.Clamp(item.FillAmount, 0f, 1f);
        // Whole pixels keep a texture made for this size on the pixel grid.
        var x = MathF.Round(rect.X);
        var y = MathF.Round(rect.Y);
        var width = MathF.Round(rect.Width) * fill;
        var height = MathF.Round(rect.Height);
        if (width <= 0f || height <= 0f)
        {
            return null;
        }
        if (part is { } made)
        {
            // Only what shows was made: it goes where it lies in the whole.
            (x, y, width, height) = (x + made.X, y + made.Y, made.Width, made.Height);
        }
        // Framebuffer textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0f, 0f, texture.Width * fill, -texture.Height);
        var scaled = MathF.Abs(width - source.Width) >= 0.5f || MathF.Abs(height - texture.Height) >= 0.5f;
        return new Placement(texture, source, new Rectangle(x, y, width, height), scaled);
    }

    private void PaintSprite(in DrawItem item, RectF rect, RectF viewport)
    {
        if (Place(item, rect, viewport) is not { } placed)
        {
            return;
        }
        Use(premultiplied: true);
        // Textures are sampled texel for texel, the cheap way, and smoothly only while shown at another size
        // (a card turning over); the queued drawing goes first, so that the change applies to this one only.
        if (placed.Scaled)
        {
            SetFilter(placed.Texture, TextureFilter.Bilinear);
        }
        Raylib.DrawTexturePro(placed.Texture, placed.Source, placed.Target, Vector2.Zero, 0f, item.Tint.Premultiplied());
        if (placed.Scaled)
        {
            SetFilter(placed.Texture, TextureFilter.Point);
        }
    }

    private static void SetFilter(Texture2D texture, TextureFilter filter)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(texture, filter);
    }

    private void PaintText(in DrawItem item, RectF rect, in Letterbox letterbox)
    {
        var (face, (block, _)) = Layout(item, rect, letterbox);
        Use(premultiplied: false);
        var color = item.Tint.ToRay();
        foreach (var line in block.Lines)
        {
            Raylib.DrawTextEx(face.Font, line.Text, line.Position, block.Size, face.Spacing(block.Size), color);
        }
    }

    private (FontFace Face, LaidText Text) Layout(in DrawItem item, RectF rect, in Letterbox letterbox)
    {
        var em = item.FontSize * letterbox.Scale;
        // The font is fetched every time, so that it counts as in use while its texts are on screen.
        var face = item.Font is null ? FontFace.Fallback : _fonts.Get(item.Font, em, item.Text!);
        if (!_layouts.TryGet((item, letterbox), out var text))
        {
            var block = TextLayout.InBox(item.Text!, rect, face.LineSize(em), item.Align, item.ShrinkToFit, face.Measure);
            text = new LaidText(block, Reach(block, rect, face));
            _layouts.Add((item, letterbox), text, 0);
        }
        return (face, text);
    }

    /// <summary>An item's bounds, and for text wherever its lines reach.</summary>
    private RectF Reach(in DrawItem item, RectF rect, in Letterbox letterbox) =>
        item.Kind == DrawItemKind.Text ? Layout(item, rect, letterbox).Text.Reach : rect;

    private static RectF Reach(TextBlock block, RectF rect, FontFace face)
    {
        // Glyphs may reach a little past their line's box.
        var margin = 2f + block.Size * 0.1f;
        var left = rect.X;
        var top = rect.Y;
        var right = rect.Right;
        var bottom = rect.Bottom;
        foreach (var line in block.Lines)
        {
            left = MathF.Min(left, line.Position.X - margin);
            top = MathF.Min(top, line.Position.Y - margin);
            right = MathF.Max(right, line.Position.X + face.Measure(line.Text, block.Size) + margin);
            bottom = MathF.Max(bottom, line.Position.Y + block.Size + margin);
        }
        return new RectF(left, top, right - left, bottom - top);
    }

    private void Use(bool premultiplied)
    {
        if (_premultiplied == premultiplied)
        {
            return;
        }
        _premultiplied = premultiplied;
        if (premultiplied)
        {
            Blending.Premultiplied();
        }
        else
        {
            Blending.Straight();
        }
    }

    /// <summary>A sprite's texture, the texels of it drawn and where they go; scaled when not texel for texel.</summary>
    private readonly record struct Placement(Texture2D Texture, Rectangle Source, Rectangle Target, bool Scaled);

    /// <summary>A text's layout with the window pixels its glyphs reach, both fixed by the item and letterbox.</summary>
    private readonly record struct LaidText(TextBlock Block, RectF Reach);
}
