namespace Klondike.Desktop.Rendering;

/// <summary>
/// The pixel size a picture is rasterised at for a given size on screen. The picture keeps its own
/// aspect: the larger of the two scales wins, so a card squeezed sideways while it turns over reuses the
/// texture of the card at rest. Small pictures are drawn at a multiple of the shown size and filtered
/// down, which smooths the edges of their shapes; large ones (backgrounds, panels) are drawn at the shown
/// size, where the extra memory would buy nothing visible.
/// </summary>
public static class RasterSize
{
    public const int Supersample = 2;

    /// <summary>Pictures whose supersampled raster would be longer than this are drawn at the shown size.</summary>
    public const int SupersampleMaxSide = 1024;

    /// <summary>No texture side grows past this; larger pictures are rasterised coarser.</summary>
    public const int MaxSide = 4096;

    public static (int Width, int Height) For(float pictureWidth, float pictureHeight, float shownWidth, float shownHeight)
    {
        var scale = MathF.Max(MathF.Round(shownWidth) / pictureWidth, MathF.Round(shownHeight) / pictureHeight);
        var largest = MathF.Max(pictureWidth, pictureHeight) * scale;
        if (largest * Supersample <= SupersampleMaxSide)
        {
            scale *= Supersample;
            largest *= Supersample;
        }
        if (largest > MaxSide)
        {
            scale *= MaxSide / largest;
        }
        return (Side(pictureWidth * scale), Side(pictureHeight * scale));
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide);
}
