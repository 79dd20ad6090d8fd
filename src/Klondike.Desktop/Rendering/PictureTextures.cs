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
    private const long MaxAgeFrames = 120;
    private const long BudgetBytes = 96L << 20;

    private readonly PictureRasterizer _rasterizer;
    private readonly UsageCache<(Picture Picture, int Width, int Height), Texture2D> _textures =
        new(texture => Rlgl.UnloadTexture(texture.Id), MaxAgeFrames, BudgetBytes);
    private uint _framebuffer;

    public PictureTextures(PictureRasterizer rasterizer)
    {
        _rasterizer = rasterizer;
    }

    /// <summary>The picture's texture for this size, rasterised now if there is none yet.</summary>
    public Texture2D Get(Picture picture, float shownWidth, float shownHeight, long frame)
    {
        var (width, height) = RasterSize.For(picture.Width, picture.Height, shownWidth, shownHeight);
        if (!_textures.TryGet((picture, width, height), frame, out var texture))
        {
            var shownScale = MathF.Max(shownWidth / picture.Width, shownHeight / picture.Height);
            texture = Rasterize(picture, width, height, shownScale, frame);
            _textures.Add((picture, width, height), texture, width * (long)height * 4, frame);
        }
        return texture;
    }

    /// <summary>Marks the texture of a picture still on screen as in use, without making one.</summary>
    public void Touch(Picture picture, float shownWidth, float shownHeight, long frame)
    {
        var (width, height) = RasterSize.For(picture.Width, picture.Height, shownWidth, shownHeight);
        _textures.TryGet((picture, width, height), frame, out _);
    }

    public void Sweep(long frame) => _textures.Sweep(frame);

    public void Dispose()
    {
        _textures.Clear();
        RenderTargets.Release(ref _framebuffer);
    }

    private Texture2D Rasterize(Picture picture, int width, int height, float shownScale, long frame)
    {
        var texture = RenderTargets.CreateTexture(width, height, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(RenderTargets.Attach(ref _framebuffer, texture));
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Blending.Straight();
        Rlgl.PushMatrix();
        Rlgl.Scalef(width / picture.Width, height / picture.Height, 1f);
        _rasterizer.Paint(picture, MathF.Max(width / picture.Width, height / picture.Height), shownScale, frame);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return texture;
    }
}
