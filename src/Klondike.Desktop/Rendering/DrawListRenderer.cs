using Klondike.Desktop.Window;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;
using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Paints a frame's draw list at the window's own resolution, clipped to the letterboxed virtual screen.
/// Only the parts that differ from the frame before are repainted, into the canvas; the canvas then
/// goes to the screen whole.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    public static readonly Raylib_cs.Color BarColor = new(14, 16, 20, 255);

    private readonly FontLibrary _fonts = new();
    private readonly PictureTextures _pictures;
    private readonly ItemPainter _painter;
    private readonly FrameCanvas _canvas = new();
    private readonly List<DrawItem> _shown = [];
    private readonly List<RectF> _damage = [];
    private readonly Func<DrawItem, RectF?> _extent;
    private Letterbox _shownLetterbox;
    private Letterbox _letterbox;
    private long _frame;

    public DrawListRenderer()
    {
        _pictures = new PictureTextures(new PictureRasterizer(_fonts));
        _painter = new ItemPainter(_fonts, _pictures);
        _extent = item => _painter.Extent(item, _letterbox, _frame);
    }

    /// <summary>
    /// Draws one frame, repainting what changed or with <paramref name="repaintAll"/> everything; with a
    /// path, also saves it as a PNG. False when the PNG could not be written.
    /// </summary>
    public bool Render(DrawList list, in Letterbox letterbox, int windowWidth, int windowHeight, bool repaintAll, string? screenshotPath)
    {
        _frame++;
        _letterbox = letterbox;
        var window = new RectF(0, 0, windowWidth, windowHeight);
        if (_canvas.Fit(windowWidth, windowHeight) || letterbox != _shownLetterbox || repaintAll)
        {
            _damage.Clear();
            _damage.Add(window);
        }
        else
        {
            Damage.Between(_shown, list.Items, _extent, window, _damage);
        }
        if (_damage.Count > 0)
        {
            Repaint(list.Items, letterbox, _damage);
        }

        Raylib.BeginDrawing();
        _canvas.Present();
        var saved = screenshotPath is null || Capture(screenshotPath);
        Raylib.EndDrawing();

        _shown.Clear();
        _shown.AddRange(list.Items);
        _shownLetterbox = letterbox;
        _pictures.Sweep(_frame);
        _fonts.Sweep(_frame);
        _painter.Sweep(_frame);
        return saved;
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _pictures.Dispose();
        _fonts.Dispose();
    }

    private void Repaint(IReadOnlyList<DrawItem> items, in Letterbox letterbox, List<RectF> damage)
    {
        // Rasterising switches framebuffers, so every texture the repaint needs is made first.
        foreach (var item in items)
        {
            if (item is { Kind: DrawItemKind.Sprite, Sprite: { } sprite } && ItemPainter.IsVisible(item, letterbox, out var rect))
            {
                if (OverlapsAny(damage, rect))
                {
                    _pictures.Get(sprite.Picture, rect.Width, rect.Height, _frame);
                }
                else
                {
                    _pictures.Touch(sprite.Picture, rect.Width, rect.Height, _frame);
                }
            }
        }

        var viewport = letterbox.Viewport;
        _canvas.BeginPaint();
        foreach (var area in damage)
        {
            Scissor(area);
            Raylib.ClearBackground(BarColor);
            Raylib.EndScissorMode();
            if (!Overlap(area, viewport))
            {
                continue;
            }
            Scissor(Intersect(area, viewport));
            _painter.Begin();
            foreach (var item in items)
            {
                if (ItemPainter.IsVisible(item, letterbox, out var rect) && (item.Kind == DrawItemKind.Text || Overlap(area, rect)))
                {
                    _painter.Paint(item, rect, letterbox, _frame);
                }
            }
            _painter.End();
            Raylib.EndScissorMode();
        }
        _canvas.EndPaint();
    }

    private static void Scissor(RectF r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static bool OverlapsAny(List<RectF> areas, RectF rect)
    {
        foreach (var area in areas)
        {
            if (Overlap(area, rect))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static RectF Intersect(RectF a, RectF b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        return new RectF(left, top, MathF.Min(a.Right, b.Right) - left, MathF.Min(a.Bottom, b.Bottom) - top);
    }

    private static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
