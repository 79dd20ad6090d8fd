using Raylib_cs;

namespace Klondike.Desktop.Window;

/// <summary>
/// The window's icon: the picture the packaging ships (drawn by the game itself with --export-icon), copied
/// beside the game by the build. Without it the window keeps the desktop's default icon.
/// </summary>
internal static class WindowIcon
{
    /// <summary>Relative to the application's base folder.</summary>
    public const string File = "klondike.png";

    public static void Apply()
    {
        var path = Path.Combine(AppContext.BaseDirectory, File);
        if (!System.IO.File.Exists(path))
        {
            return;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width == 0)
        {
            return;
        }
        // The window system takes the icon as 8-bit RGBA.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
