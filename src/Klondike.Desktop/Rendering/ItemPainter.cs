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
    /// picture's texture when <paramref name="paintsSoon"/>. Returns the window pixels the item may touch.
    /// </summary>
    public RectF Keep(in DrawItem item, RectF rect, in Letterbox letterbox, bool paintsSoon)
    {
        if (item is { Kind: DrawItemKind.Sprite, Sprite: { } sprite })
        {
            if (paintsSoon)
            {
                _pictures.Get(sprite.Picture, rect.Width, rect.Height, Showing(item, rect, letterbox.Viewport));
            }
            else
            {
                _pictures.Touch(sprite.Picture, rect.Width, rect.Height, Showing(item, rect, letterbox.Viewport));
            }
        }
        return Reach(item, rect, letterbox);
    }

    /// <summary>Starts a run of painting, blending straight colours.</summary>
    public void Begin()
    {
        _premultiplied = false;
        Blending.Straight();
    }

    public void End() => Raylib.EndBlendMode();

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

    private void PaintSprite(in DrawItem item, RectF rect, RectF viewport)
    {
        var fill = Math.Clamp(item.FillAmount, 0f, 1f);
        // Whole pixels keep a texture made for this size on the pixel grid.
        var x = MathF.Round(rect.X);
        var y = MathF.Round(rect.Y);
        var width = MathF.Round(rect.Width) * fill;
        var height = MathF.Round(rect.Height);
        if (width <= 0f || height <= 0f)
        {
            return;
        }
        var (texture, part) = _pictures.Get(item.Sprite!.Picture, rect.Width, rect.Height, Showing(item, rect, viewport));
        Use(premultiplied: true);
        if (part is { } made)
        {
            // Only what shows was made: it goes where it lies in the whole.
            (x, y, width, height) = (x + made.X, y + made.Y, made.Width, made.Height);
        }
        // Framebuffer textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0f, 0f, texture.Width * fill, -texture.Height);
        // Textures are sampled texel for texel, the cheap way, and smoothly only while shown at another size
        // (a card turning over); the queued drawing goes first, so that the change applies to this one only.
        var scaled = MathF.Abs(width - source.Width) >= 0.5f || MathF.Abs(height - texture.Height) >= 0.5f;
        if (scaled)
        {
            SetFilter(texture, TextureFilter.Bilinear);
        }
        Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, width, height), Vector2.Zero, 0f, item.Tint.Premultiplied());
        if (scaled)
        {
            SetFilter(texture, TextureFilter.Point);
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

    /// <summary>A text's layout with the window pixels its glyphs reach, both fixed by the item and letterbox.</summary>
    private readonly record struct LaidText(TextBlock Block, RectF Reach);
}
