using System.Runtime.InteropServices;
using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// The window's picture kept in a texture of the window's size. A frame repaints only the parts that
/// changed into it, then copies it whole to the screen, so nothing depends on what the swap chain
/// left in its back buffer.
/// </summary>
internal sealed partial class FrameCanvas : IDisposable
{
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private Texture2D _texture;
    private uint _framebuffer;
    private RenderTexture2D _target;

    /// <summary>Makes the canvas match the window; true when it is new, and so holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (_texture.Id != 0 && _texture.Width == width && _texture.Height == height)
        {
            return false;
        }
        ReleaseTexture();
        _texture = RenderTargets.CreateTexture(Math.Max(width, 1), Math.Max(height, 1), TextureFilter.Point);
        _target = RenderTargets.Attach(ref _framebuffer, _texture);
        return true;
    }

    public void BeginPaint() => Raylib.BeginTextureMode(_target);

    public void EndPaint() => Raylib.EndTextureMode();

    /// <summary>
    /// Copies the canvas to the screen pixel for pixel. A framebuffer blit is a plain copy, far cheaper
    /// than drawing the texture as a quad when the drawing is done in software.
    /// </summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        // Both framebuffers keep their rows bottom first, so the copy needs no flip.
        BlitFramebuffer(0, 0, _texture.Width, _texture.Height, 0, 0, _texture.Width, _texture.Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
    }

    public void Dispose()
    {
        ReleaseTexture();
        RenderTargets.Release(ref _framebuffer);
    }

    private void ReleaseTexture()
    {
        if (_texture.Id != 0)
        {
            Rlgl.UnloadTexture(_texture.Id);
            _texture = default;
        }
    }

    // Raylib-cs 7.0.2 declares this rlgl function without its parameters, so it is bound here in full.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
