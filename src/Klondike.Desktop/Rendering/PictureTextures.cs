using System.Numerics;
using Klondike.Runtime.Graphics;
using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Each picture as a texture at the pixel size it is shown at. A texture is painted once through a
/// scratch framebuffer and kept while it is drawn. Its pixels are premultiplied by their alpha, so the
/// window draws them with premultiplied blending (and filters them without dark fringes). A texture is made
/// in steps (its band after band of rows) within the frame's making budget: one the budget cuts short is
/// finished by the frames after.
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private const double MaxAgeSeconds = 3;
    private const long BudgetBytes = 96L << 20;

    /// <summary>The pixels painted in one step of making a texture, about a millisecond's work in software.</summary>
    public const int StepPixels = 96 * 1024;

    /// <summary>A picture showing more than this share of itself is made whole, so that one moving in does not need making anew every frame.</summary>
    public const float MaxShareToCut = 0.75f;

    private readonly PictureRasterizer _rasterizer;
    private readonly MakingBudget _budget;
    private readonly UsageCache<(Picture Picture, int Width, int Height, TexturePart? Part), Texture2D> _textures;
    private readonly Dictionary<(Picture Picture, int Width, int Height, TexturePart? Part), Making> _making = [];
    private uint _framebuffer;

    public PictureTextures(PictureRasterizer rasterizer, FrameClock clock, MakingBudget budget)
    {
        _rasterizer = rasterizer;
        _budget = budget;
        _textures = new UsageCache<(Picture, int, int, TexturePart?), Texture2D>(texture => Rlgl.UnloadTexture(texture.Id), clock, MaxAgeSeconds, BudgetBytes);
    }

    /// <summary>
    /// The picture's texture for this size, rasterised now if there is none yet, and the part of the picture
    /// it holds; null while the making budget leaves it unfinished. <paramref name="visible"/> is where the
    /// picture can show, in its shown pixels from its top-left corner: a picture drawn texel for texel (at its
    /// texture's size) that shows only in part is made only in that part, so a background larger than the
    /// window costs no more than the window.
    /// </summary>
    public (Texture2D Texture, TexturePart? Part)? Get(Picture picture, float shownWidth, float shownHeight, RectF visible)
    {
        var plan = RasterSize.For(picture.Width, picture.Height, shownWidth, shownHeight);
        var part = PartMade(plan, shownWidth, shownHeight, visible);
        var key = (picture, plan.Width, plan.Height, part);
        if (_textures.TryGet(key, out var texture))
        {
            return (texture, part);
        }
        if (!_making.TryGetValue(key, out var making))
        {
            var shownScale = MathF.Max(shownWidth / picture.Width, shownHeight / picture.Height);
            making = new Making(this, picture, plan, part ?? new TexturePart(0, 0, plan.Width, plan.Height), shownScale);
            _making[key] = making;
        }
        if (!making.Work.Advance(_budget))
        {
            return null;
        }
        _making.Remove(key);
        _textures.Add(key, making.Target, making.Part.Width * (long)making.Part.Height * 4);
        return (making.Target, part);
    }

    /// <summary>Marks the texture of a picture still on screen as in use, without making one.</summary>
    public void Touch(Picture picture, float shownWidth, float shownHeight, RectF visible)
    {
        var plan = RasterSize.For(picture.Width, picture.Height, shownWidth, shownHeight);
        _textures.TryGet((picture, plan.Width, plan.Height, PartMade(plan, shownWidth, shownHeight, visible)), out _);
    }

    /// <summary>
    /// Null for the whole texture, or only the part that shows (one texel more all round) for a picture made
    /// and drawn texel for texel of which at most <see cref="MaxShareToCut"/> shows.
    /// </summary>
    public static TexturePart? PartMade(RasterPlan plan, float shownWidth, float shownHeight, RectF visible)
    {
        if (plan.Supersample != 1 || plan.Width != (int)MathF.Round(shownWidth) || plan.Height != (int)MathF.Round(shownHeight))
        {
            return null;
        }
        var left = Math.Clamp((int)MathF.Floor(visible.X) - 1, 0, plan.Width);
        var top = Math.Clamp((int)MathF.Floor(visible.Y) - 1, 0, plan.Height);
        var right = Math.Clamp((int)MathF.Ceiling(visible.Right) + 1, left, plan.Width);
        var bottom = Math.Clamp((int)MathF.Ceiling(visible.Bottom) + 1, top, plan.Height);
        var share = (right - left) * (float)(bottom - top) / (plan.Width * (float)plan.Height);
        return share > MaxShareToCut || right == left || bottom == top ? null : new TexturePart(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// Unloads textures no longer drawn, and any left half made (a frame that paints has made all it draws);
    /// returns the bytes freed.
    /// </summary>
    public long Sweep()
    {
        DropMaking();
        return _textures.Sweep();
    }

    public void Dispose()
    {
        DropMaking();
        _textures.Clear();
        RenderTargets.Release(ref _framebuffer);
    }

    private void DropMaking()
    {
        foreach (var making in _making.Values)
        {
            making.Release();
        }
        _making.Clear();
    }

    /// <summary>Points the scratch framebuffer at a texture and paints into the band of its rows from <paramref name="top"/>.</summary>
    private void BeginBand(Texture2D target, int top, int rows)
    {
        Raylib.BeginTextureMode(RenderTargets.Attach(ref _framebuffer, target));
        Raylib.BeginScissorMode(0, top, target.Width, rows);
    }

    /// <summary>Ends a band and has it painted now, so that each step does its own share of the work.</summary>
    private static void EndBand()
    {
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        GlFlush.Now();
    }

    /// <summary>
    /// One texture being made: its target (and for a supersampled picture the finer texture it is filtered down
    /// from) made clear, then painted band by band, each band with every step of the picture and the scissor
    /// keeping its pixels to the band, so that the bands together are the picture painted whole.
    /// </summary>
    private sealed class Making
    {
        private readonly PictureTextures _owner;
        private readonly Picture _picture;
        private readonly RasterPlan _plan;
        private readonly float _shownScale;
        private Texture2D _fine;

        public Making(PictureTextures owner, Picture picture, RasterPlan plan, TexturePart part, float shownScale)
        {
            _owner = owner;
            _picture = picture;
            _plan = plan;
            Part = part;
            _shownScale = shownScale;
            var s = plan.Supersample;
            // Painted finer, then halved by the filter: each texel is the mean of the two by two beneath it.
            var (paintedWidth, paintedHeight) = s == 1 ? (part.Width, part.Height) : (plan.Width * s, plan.Height * s);
            var steps = new List<Action> { Start };
            steps.AddRange(SteppedWork.Bands(paintedWidth, paintedHeight, StepPixels).Select(band => (Action)(() => Paint(band))));
            if (s > 1)
            {
                steps.AddRange(SteppedWork.Bands(part.Width, part.Height, StepPixels).Select(band => (Action)(() => FilterDown(band))));
                steps.Add(() => Rlgl.UnloadTexture(_fine.Id));
            }
            Work = new SteppedWork(steps);
        }

        public SteppedWork Work { get; }
        public TexturePart Part { get; }
        public Texture2D Target { get; private set; }

        public void Release()
        {
            if (Target.Id != 0)
            {
                Rlgl.UnloadTexture(Target.Id);
            }
            if (_fine.Id != 0 && !Work.IsDone)
            {
                Rlgl.UnloadTexture(_fine.Id);
            }
        }

        private Texture2D Painted => _plan.Supersample == 1 ? Target : _fine;

        private void Start()
        {
            Target = RenderTargets.CreateTexture(Part.Width, Part.Height, TextureFilter.Point);
            Clear(Target);
            if (_plan.Supersample > 1)
            {
                _fine = RenderTargets.CreateTexture(_plan.Width * _plan.Supersample, _plan.Height * _plan.Supersample, TextureFilter.Bilinear);
                Clear(_fine);
            }
        }

        private void Clear(Texture2D texture)
        {
            Raylib.BeginTextureMode(RenderTargets.Attach(ref _owner._framebuffer, texture));
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            Raylib.EndTextureMode();
        }

        /// <summary>Paints the picture into a band of the painted texture, which holds the made part of it (all of it when supersampled).</summary>
        private void Paint((int Top, int Rows) band)
        {
            var s = _plan.Supersample;
            var (width, height) = (_plan.Width * s, _plan.Height * s);
            var (x, y) = s == 1 ? (Part.X, Part.Y) : (0, 0);
            var scaleX = width / _picture.Width;
            var scaleY = height / _picture.Height;
            _owner.BeginBand(Painted, band.Top, band.Rows);
            Blending.Straight();
            Rlgl.PushMatrix();
            Rlgl.Translatef(-x, -y, 0f);
            Rlgl.Scalef(scaleX, scaleY, 1f);
            _owner._rasterizer.Paint(_picture, MathF.Max(scaleX, scaleY), _shownScale);
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            EndBand();
        }

        /// <summary>Filters a band of the finer texture down into the target; onto a clear target, premultiplied blending copies the texels as they are.</summary>
        private void FilterDown((int Top, int Rows) band)
        {
            _owner.BeginBand(Target, band.Top, band.Rows);
            Blending.Premultiplied();
            Raylib.DrawTexturePro(_fine, new Rectangle(0, 0, _fine.Width, -_fine.Height), new Rectangle(0, 0, _plan.Width, _plan.Height),
                Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndBlendMode();
            EndBand();
        }
    }
}

/// <summary>The part of a picture's texture that is made, in texture pixels from its top-left corner.</summary>
public readonly record struct TexturePart(int X, int Y, int Width, int Height);
