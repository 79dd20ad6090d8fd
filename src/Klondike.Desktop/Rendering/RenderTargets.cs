using Raylib_cs;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Textures to draw into. Raylib's own render textures carry a depth buffer that 2D drawing never uses,
/// so ours are a colour texture on a framebuffer of their own.
/// </summary>
internal static unsafe class RenderTargets
{
    public static Texture2D CreateTexture(int width, int height, TextureFilter filter)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, filter);
        // Filtering at the edges must not wrap round to the opposite side.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Points a framebuffer (made on first use) at a texture, ready for BeginTextureMode.</summary>
    public static RenderTexture2D Attach(ref uint framebuffer, Texture2D texture)
    {
        if (framebuffer == 0)
        {
            framebuffer = Rlgl.LoadFramebuffer();
        }
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    public static void Release(ref uint framebuffer)
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            framebuffer = 0;
        }
    }
}
