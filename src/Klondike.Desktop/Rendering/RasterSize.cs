namespace Klondike.Desktop.Rendering;

/// <summary>
/// How a picture is rasterised: the texture's size, and how many times finer it is painted before it is
/// filtered down to that size.
/// </summary>
public readonly record struct RasterPlan(int Width, int Height, int Supersample);

/// <summary>
/// The texture a picture gets for a given size on screen. The picture keeps its own aspect: the larger of
/// the two scales wins, so a card squeezed sideways while it turns over reuses the texture of the card at
/// rest; only a shown size within a pixel of that is made as it is shown. Small pictures are painted twice as fine and filtered down, which smooths the edges of their
/// shapes; large ones (backgrounds, panels) are painted at their size, where it would buy nothing visible.
/// </summary>
public static class RasterSize
{
    public const int Supersample = 2;

    /// <summary>Pictures whose supersampled painting would be longer than this are painted at their size.</summary>
    public const int SupersampleMaxSide = 1024;

    /// <summary>No texture side grows past this; larger pictures are rasterised coarser.</summary>
    public const int MaxSide = 4096;

    public static RasterPlan For(float pictureWidth, float pictureHeight, float shownWidth, float shownHeight)
    {
        var scale = MathF.Max(MathF.Round(shownWidth) / pictureWidth, MathF.Round(shownHeight) / pictureHeight);
        var largest = MathF.Max(pictureWidth, pictureHeight) * scale;
        if (largest > MaxSide)
        {
            scale *= MaxSide / largest;
        }
        var width = Side(pictureWidth * scale);
        var height = Side(pictureHeight * scale);
        var (shownW, shownH) = (Side(shownWidth), Side(shownHeight));
        if (Math.Abs(width - shownW) <= 1 && Math.Abs(height - shownH) <= 1)
        {
            // Within a pixel of its shown size the picture is made at that size, so that it is drawn texel for
            // texel rather than resampled by a pixel.
            (width, height) = (shownW, shownH);
        }
        var supersample = Math.Max(width, height) * Supersample <= SupersampleMaxSide ? Supersample : 1;
        return new RasterPlan(width, height, supersample);
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide);
}
