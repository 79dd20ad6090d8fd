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

    private readonly PictureRasterizer _rasterizer;
    private readonly UsageCache<(Picture Picture, int Width, int Height), Texture2D> _textures;
    private uint _framebuffer;

    public PictureTextures(PictureRasterizer rasterizer, FrameClock clock)
    {
        _rasterizer = rasterizer;
        _textures = new UsageCache<(Picture, int, int), Texture2D>(texture => Rlgl.UnloadTexture(texture.Id), clock, MaxAgeSeconds, BudgetBytes);
    }

    /// <summary>The picture's texture for this size, rasterised now if there is none yet.</summary>
    public Texture2D Get(Picture picture, float shownWidth, float shownHeight)
    {
        var plan = RasterSize.For(picture.Width, picture.Height, shownWidth, shownHeight);
        if (!_textures.TryGet((picture, plan.Width, plan.Height), out var texture))
        {
            var shownScale = MathF.Max(shownWidth / picture.Width, shownHeight / picture.Height);
            texture = Rasterize(picture, plan, shownScale);
            _textures.Add((picture, plan.Width, plan.Height), texture, plan.Width * (long)plan.Height * 4);
        }
        return texture;
    }

    /// <summary>Marks the texture of a picture still on screen as in use, without making one.</summary>
    public void Touch(Picture picture, float shownWidth, float shownHeight)
    {
        var plan = RasterSize.For(picture.Width, picture.Height, shownWidth, shownHeight);
        _textures.TryGet((picture, plan.Width, plan.Height), out _);
    }

    /// <summary>Unloads textures no longer drawn; returns the bytes freed.</summary>
    public long Sweep() => _textures.Sweep();

    public void Dispose()
    {
        _textures.Clear();
        RenderTargets.Release(ref _framebuffer);
    }

    private Texture2D Rasterize(Picture picture, RasterPlan plan, float shownScale)
    {
        var texture = RenderTargets.CreateTexture(plan.Width, plan.Height, TextureFilter.Point);
        if (plan.Supersample == 1)
        {
            Paint(picture, texture, shownScale);
            return texture;
        }
        // Painted finer, then halved by the filter: each texel is the mean of the two by two beneath it.
        var fine = RenderTargets.CreateTexture(plan.Width * plan.Supersample, plan.Height * plan.Supersample, TextureFilter.Bilinear);
        Paint(picture, fine, shownScale);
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

    private void Paint(Picture picture, Texture2D target, float shownScale)
    {
        var scaleX = target.Width / picture.Width;
        var scaleY = target.Height / picture.Height;
        Raylib.BeginTextureMode(RenderTargets.Attach(ref _framebuffer, target));
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Blending.Straight();
        Rlgl.PushMatrix();
        Rlgl.Scalef(scaleX, scaleY, 1f);
        _rasterizer.Paint(picture, MathF.Max(scaleX, scaleY), shownScale);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
