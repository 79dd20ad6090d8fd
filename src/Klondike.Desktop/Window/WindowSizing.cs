namespace Klondike.Desktop.Window;

/// <summary>The window's first size: a share of the display's height with the virtual screen's aspect.</summary>
public static class WindowSizing
{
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
}
