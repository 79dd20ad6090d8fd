namespace Klondike.Desktop.Window;

/// <summary>
/// The window's first size: a share of the display's height with the virtual screen's aspect, or the size asked
/// for, no larger than the display. The largest sizes the command line accepts are fixed here.
/// </summary>
public static class WindowSizing
{
    /// <summary>The longest side of a window asked for on the command line.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>The longest side of the virtual screen (its drawing target takes 4 bytes a pixel).</summary>
    public const int MaxVirtualSide = 4096;

    public const float HeightShare = 0.85f;
    public const float MaxWidthShare = 0.95f;

    /// <summary>The height used when the display does not tell its size.</summary>
    public const int FallbackHeight = 960;

    public static (int Width, int Height) Initial(int displayWidth, int displayHeight, int virtualWidth, int virtualHeight)
    {
        var aspect = (float)virtualWidth / virtualHeight;
        if (displayWidth <= 0 || displayHeight <= 0)
        {
            return ((int)MathF.Round(FallbackHeight * aspect), FallbackHeight);
        }
        var height = displayHeight * HeightShare;
        var width = height * aspect;
        if (width > displayWidth * MaxWidthShare)
        {
            width = displayWidth * MaxWidthShare;
            height = width / aspect;
        }
        return ((int)MathF.Round(width), (int)MathF.Round(height));
    }

    /// <summary>A window size asked for, shrunk side by side to the display when the display tells its size.</summary>
    public static (int Width, int Height) Capped((int Width, int Height) asked, int displayWidth, int displayHeight) =>
        (displayWidth > 0 ? Math.Min(asked.Width, displayWidth) : asked.Width,
            displayHeight > 0 ? Math.Min(asked.Height, displayHeight) : asked.Height);
}
