using System.Diagnostics;
using Klondike.Desktop.Window;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;
using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Paints a frame's draw list at the window's own resolution, clipped to the letterboxed virtual screen.
/// Only the parts that differ from the frame before are repainted: where the GL driver can show parts of
/// the back buffer, straight into it, and only those parts are shown; elsewhere into a canvas that then
/// goes to the screen whole. Within them each item is painted only where no opaque item above hides it.
/// A frame keeps to a budget for making textures, and paints a large repaint over two frames, so that no
/// frame does much of either; the window shows the frame before until the new one is whole.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    public static readonly Raylib_cs.Color BarColor = new(14, 16, 20, 255);

    /// <summary>Making textures and fonts for this long leaves a large repaint to the next frame, so that no frame does both.</summary>
    public const double DeferAfterPreparingSeconds = 0.003;

    /// <summary>A repaint of at least this share of the window counts as large.</summary>
    public const float LargeRepaintShare = 0.25f;

    private readonly FrameClock _clock = new();
    private readonly Stopwatch _time = Stopwatch.StartNew();
    private readonly MakingBudget _budget;
    private readonly FontLibrary _fonts;
    private readonly PictureTextures _pictures;
    private readonly ItemPainter _painter;
    private readonly FrameCanvas _canvas = new();
    private readonly SubBufferCopy? _direct = SubBufferCopy.ForCurrentWindow();
    private readonly List<DrawItem> _shown = [];
    private readonly Damage _changes = new();
    private readonly List<RectF> _damage = [];
    private List<(DrawItem Item, RectF Rect, RectF Reach, Layer Layer)> _visible = [];
    private readonly RepaintHalves _rest = new();
    private readonly List<int> _inArea = [];
    private readonly List<Layer> _layers = [];
    private readonly Occlusion _occlusion = new();
    private readonly bool _paintCovered;
    private readonly Func<DrawItem, RectF?> _extent;
    private Letterbox _shownLetterbox;
    private (int Width, int Height) _backSize;
    private Letterbox _letterbox;

    /// <param name="paintCovered">Paints every item whole, also where the items above it cover it (for comparing).</param>
    public DrawListRenderer(bool paintCovered = false)
    {
        _paintCovered = paintCovered;
        _budget = new MakingBudget(() => _time.Elapsed.TotalSeconds);
        _fonts = new FontLibrary(_clock);
        _pictures = new PictureTextures(new PictureRasterizer(_fonts), _clock, _budget);
        _painter = new ItemPainter(_fonts, _pictures, _clock);
        _extent = item => _painter.Extent(item, _letterbox);
    }

    /// <summary>
    /// The last frame left its repaint, or half of it, to the next one, which should follow at once: it made
    /// new textures at length and had a large repaint to do, or its making budget left textures unfinished,
    /// or its repaint was large and it painted only the first half. The window still shows the frame before.
    /// </summary>
    public bool HasDeferredPaint { get; private set; }

    /// <summary>Changes are painted straight into the window's back buffer (else through the canvas).</summary>
    public bool PaintsBackBuffer => _direct is not null;

    /// <summary>
    /// Draws one frame, repainting what changed or with <paramref name="repaintAll"/> everything, and shows
    /// what changed or with <paramref name="showAll"/> (the window lost its picture) all of it; with a path,
    /// also saves it as a PNG. False when the PNG could not be written.
    /// </summary>
    public bool Render(DrawList list, in Letterbox letterbox, int windowWidth, int windowHeight, bool repaintAll, bool showAll,
        string? screenshotPath)
    {
        _clock.Advance(_time.Elapsed.TotalSeconds);
        _letterbox = letterbox;
        var window = new RectF(0, 0, windowWidth, windowHeight);
        // The rest of a repaint cut in two goes first, into the picture it belongs to (a new window size
        // shows that picture as it takes up the size).
        var finishing = _rest.Pending;
        if (finishing)
        {
            FinishRest();
        }
        var fresh = _direct is null ? _canvas.Fit(windowWidth, windowHeight) : FitBackBuffer(windowWidth, windowHeight);
        // A frame that must show everything now makes all it needs; any other keeps to the making budget.
        var mayDefer = !(fresh || repaintAll || showAll || screenshotPath is not null);
        _budget.StartFrame(unlimited: !mayDefer);
        if (fresh || letterbox != _shownLetterbox || repaintAll)
        {
            _damage.Clear();
            _damage.Add(window);
        }
        else
        {
            _changes.Between(_shown, list.Items, _extent, window, _damage);
        }
        // Everything on screen stays in use; what the repaint will need is made before it starts,
        // since rasterising switches framebuffers.
        _visible.Clear();
        foreach (var item in list.Items)
        {
            if (ItemPainter.IsVisible(item, letterbox, out var rect))
            {
                var (reach, layer) = _painter.Keep(item, rect, letterbox, paintsSoon: OverlapsAny(_damage, rect));
                _visible.Add((item, rect, reach, _paintCovered ? Layer.Whole : layer));
            }
        }
        var large = Share(_damage, window) >= LargeRepaintShare;
        HasDeferredPaint = mayDefer
            && (_budget.LeftWork || (_budget.Spent >= DeferAfterPreparingSeconds && large));
        if (HasDeferredPaint)
        {
            return true;
        }
        if (mayDefer && !finishing && large)
        {
            // A large repaint is cut in two, the top half of each area now and the rest with the next frame,
            // and shown once whole: the window keeps the frame before until then.
            PaintFirstHalf(list, letterbox);
            HasDeferredPaint = true;
            return true;
        }
        var saved = _direct is { } direct
            ? PaintBackBuffer(direct, letterbox, windowHeight, showAll || fresh, screenshotPath)
            : PaintCanvas(letterbox, screenshotPath);

        _shown.Clear();
        _shown.AddRange(list.Items);
        _shownLetterbox = letterbox;
        if (_pictures.Sweep() + _fonts.Sweep() >= NativeHeap.WorthGivingBack)
        {
            NativeHeap.GiveBack();
        }
        _painter.Sweep();
        return saved;
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _pictures.Dispose();
        _fonts.Dispose();
    }

    /// <summary>Repaints the changes into the canvas, then copies it whole to the screen and swaps.</summary>
    private bool PaintCanvas(in Letterbox letterbox, string? screenshotPath)
    {
        if (_damage.Count > 0)
        {
            _canvas.BeginPaint();
            Repaint(_damage, _visible, letterbox);
            _canvas.EndPaint();
        }
        _rest.Unshown.Clear();
        Raylib.BeginDrawing();
        _canvas.Present();
        var saved = screenshotPath is null || Capture(screenshotPath);
        Raylib.EndDrawing();
        return saved;
    }

    /// <summary>
    /// Repaints the changes straight into the back buffer, which keeps the rest of the picture, and shows
    /// only them: no swap, so the back buffer is never exchanged for an older one.
    /// </summary>
    private bool PaintBackBuffer(SubBufferCopy direct, in Letterbox letterbox, int windowHeight, bool showAll, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        Repaint(_damage, _visible, letterbox);
        var saved = screenshotPath is null || Capture(screenshotPath);
        Rlgl.DrawRenderBatchActive();
        if (showAll)
        {
            direct.Show(0, 0, _backSize.Width, _backSize.Height, windowHeight);
        }
        else
        {
            foreach (var area in _damage.Concat(_rest.Unshown))
            {
                direct.Show((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height, windowHeight);
            }
        }
        _rest.Unshown.Clear();
        return saved;
    }

    /// <summary>
    /// Paints the top half of each changed area into the back buffer or the canvas without showing it, and
    /// keeps what the rest needs: the other halves, the frame's items as they were, its letterbox.
    /// </summary>
    private void PaintFirstHalf(DrawList list, in Letterbox letterbox)
    {
        _rest.Cut(_damage);
        PaintUnshown(_rest.Now, _visible, letterbox);
        _rest.Keep(list.Items, letterbox);
        // The next frame builds its own visible items; these stay for painting the rest.
        (_visible, _rest.Visible) = (_rest.Visible, _visible);
    }

    /// <summary>
    /// Paints the rest of a repaint cut in two, so that the back buffer or the canvas holds the frame it was cut
    /// from; it is shown with this frame's changes.
    /// </summary>
    private void FinishRest()
    {
        // What it draws was made for the frame it was cut from and is still kept.
        _budget.StartFrame(unlimited: true);
        PaintUnshown(_rest.Later, _rest.Visible, _rest.Letterbox);
        _shown.Clear();
        _shown.AddRange(_rest.Items);
        _shownLetterbox = _rest.Letterbox;
        _rest.Finish();
    }

    /// <summary>Paints areas without showing them, carried out now rather than queued to the next frame's showing.</summary>
    private void PaintUnshown(List<RectF> areas, List<(DrawItem Item, RectF Rect, RectF Reach, Layer Layer)> visible, in Letterbox letterbox)
    {
        if (_direct is null)
        {
            _canvas.BeginPaint();
            Repaint(areas, visible, letterbox);
            _canvas.EndPaint();
        }
        else
        {
            Raylib.BeginDrawing();
            Repaint(areas, visible, letterbox);
            Rlgl.DrawRenderBatchActive();
            _rest.Unshown.AddRange(areas);
        }
        GlFlush.Now();
    }

    /// <summary>
    /// True when the window's size changed (or on the first frame): its back buffer must be repainted whole.
    /// The driver takes up a new size only at a swap, so one is made first; it shows the back buffer's
    /// picture, which the screen already shows.
    /// </summary>
    private bool FitBackBuffer(int width, int height)
    {
        if (_backSize == (width, height))
        {
            return false;
        }
        Raylib.SwapScreenBuffer();
        _backSize = (width, height);
        return true;
    }

    /// <summary>
    /// Repaints each area: the items that reach into it, each only where no item above covers it, over a
    /// clear of the bars' colour where no item is opaque.
    /// </summary>
    private void Repaint(List<RectF> areas, List<(DrawItem Item, RectF Rect, RectF Reach, Layer Layer)> visible, in Letterbox letterbox)
    {
        var viewport = letterbox.Viewport;
        foreach (var area in areas)
        {
            var clip = Overlap(area, viewport) ? Intersect(area, viewport) : default;
            _inArea.Clear();
            _layers.Clear();
            for (var i = 0; i < visible.Count && clip.Width > 0f; i++)
            {
                // A text's glyphs may reach past its box, so texts are tested by where their lines reach.
                if (Overlap(clip, visible[i].Reach))
                {
                    _inArea.Add(i);
                    _layers.Add(visible[i].Layer);
                }
            }
            var pixels = PixelRect.Around(clip);
            _occlusion.Plan(_layers, pixels);
            if (_occlusion.ClearNeeded || pixels != PixelRect.Around(area))
            {
                Scissor(area);
                Raylib.ClearBackground(BarColor);
                Raylib.EndScissorMode();
            }
            if (_inArea.Count == 0)
            {
                continue;
            }
            Scissor(clip);
            _painter.Begin();
            for (var k = 0; k < _inArea.Count; k++)
            {
                var (item, rect, _, _) = visible[_inArea[k]];
                if (!_occlusion.PaintsPieces(k, out var pieces))
                {
                    _painter.Paint(item, rect, letterbox);
                    continue;
                }
                // Blending reads every pixel it writes; an item opaque throughout has no need to.
                var opaque = pieces.Length > 0 && _layers[k].IsOpaque;
                if (opaque)
                {
                    _painter.Overwrite(true);
                }
                foreach (var piece in pieces)
                {
                    _painter.PaintPiece(item, rect, viewport, piece);
                }
                if (opaque)
                {
                    _painter.Overwrite(false);
                }
            }
            _painter.End();
            Raylib.EndScissorMode();
        }
    }

    private static void Scissor(RectF r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>The share of the window the areas cover (they may overlap, so it can pass 1).</summary>
    private static float Share(List<RectF> areas, RectF window)
    {
        var covered = 0f;
        foreach (var area in areas)
        {
            covered += area.Width * area.Height;
        }
        return covered / (window.Width * window.Height);
    }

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
