using System.Numerics;
using Klondike.Runtime.Graphics;
using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Each picture as a texture at the pixel size it is shown at. A texture is painted once through a
/// scratch framebuffer and kept while it is drawn. Its pixels are premultiplied by their alpha, so the
/// window draws them with premultiplied blending (and filters them without dark fringes).
/// </summary>
internal sealed class PictureTextures : IDisposable
{
    private const double MaxAgeSeconds = 3;
    private const long BudgetBytes = 96L << 20;

    /// <summary>A picture showing more than this share of itself is made whole, so that one moving in does not need making anew every frame.</summary>
    public const float MaxShareToCut = 0.75f;

    private readonly PictureRasterizer _rasterizer;
    private readonly UsageCache<(Picture Picture, int Width, int Height, TexturePart? Part), Texture2D> _textures;
    private uint _framebuffer;

    public PictureTextures(PictureRasterizer rasterizer, FrameClock clock)
    {
        _rasterizer = rasterizer;
        _textures = new UsageCache<(Picture, int, int, TexturePart?), Texture2D>(texture => Rlgl.UnloadTexture(texture.Id), clock, MaxAgeSeconds, BudgetBytes);
    }

    /// <summary>
    /// The picture's texture for this size, rasterised now if there is none yet, and the part of the picture
    /// it holds. <paramref name="visible"/> is where the picture can show, in its shown pixels from its
    /// top-left corner: a picture drawn texel for texel (at its texture's size) that shows only in part is
    /// made only in that part, so a background larger than the window costs no more than the window.
    /// </summary>
    public (Texture2D Texture, TexturePart? Part) Get(Picture picture, float shownWidth, float shownHeight, RectF visible)
    {
        var plan = RasterSize.For(picture.Width, picture.Height, shownWidth, shownHeight);
        var part = PartMade(plan, shownWidth, shownHeight, visible);
        if (!_textures.TryGet((picture, plan.Width, plan.Height, part), out var texture))
        {
            var shownScale = MathF.Max(shownWidth / picture.Width, shownHeight / picture.Height);
            var made = part ?? new TexturePart(0, 0, plan.Width, plan.Height);
            texture = Rasterize(picture, plan, made, shownScale);
            _textures.Add((picture, plan.Width, plan.Height, part), texture, made.Width * (long)made.Height * 4);
        }
        return (texture, part);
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

    /// <summary>Unloads textures no longer drawn; returns the bytes freed.</summary>
    public long Sweep() => _textures.Sweep();

    public void Dispose()
    {
        _textures.Clear();
        RenderTargets.Release(ref _framebuffer);
    }

    private Texture2D Rasterize(Picture picture, RasterPlan plan, TexturePart part, float shownScale)
    {
        var texture = RenderTargets.CreateTexture(part.Width, part.Height, TextureFilter.Point);
        if (plan.Supersample == 1)
        {
            Paint(picture, texture, plan.Width, plan.Height, part, shownScale);
            return texture;
        }
        // Painted finer, then halved by the filter: each texel is the mean of the two by two beneath it.
        var s = plan.Supersample;
        var fine = RenderTargets.CreateTexture(plan.Width * s, plan.Height * s, TextureFilter.Bilinear);
        Paint(picture, fine, plan.Width * s, plan.Height * s, new TexturePart(0, 0, plan.Width * s, plan.Height * s), shownScale);
        Raylib.BeginTextureMode(RenderTargets.Attach(ref _framebuffer, texture));
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        // Onto a clear target, premultiplied blending copies the texels as they are.
        Blending.Premultiplied();
        Raylib.DrawTexturePro(fine, new Rectangle(0, 0, fine.Width, -fine.Height), new Rectangle(0, 0, plan.Width, plan.Height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Rlgl.UnloadTexture(fine.Id);
        return texture;
    }

    /// <summary>Paints the picture at <paramref name="width"/> x <paramref name="height"/>, of which the target holds <paramref name="part"/>.</summary>
    private void Paint(Picture picture, Texture2D target, int width, int height, TexturePart part, float shownScale)
    {
        var scaleX = width / picture.Width;
        var scaleY = height / picture.Height;
        Raylib.BeginTextureMode(RenderTargets.Attach(ref _framebuffer, target));
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Blending.Straight();
        Rlgl.PushMatrix();
        Rlgl.Translatef(-part.X, -part.Y, 0f);
        Rlgl.Scalef(scaleX, scaleY, 1f);
        _rasterizer.Paint(picture, MathF.Max(scaleX, scaleY), shownScale);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}

/// <summary>The part of a picture's texture that is made, in texture pixels from its top-left corner.</summary>
public readonly record struct TexturePart(int X, int Y, int Width, int Height);
