namespace Klondike.Desktop.Rendering;

/// <summary>
/// How a picture is rasterised: the texture's size, and how many times finer it is painted before it is
/// filtered down to that size.
/// </summary>
public readonly record struct RasterPlan(int Width, int Height, int Supersample);

/// <summary>
/// The texture a picture gets for a given size on screen. The picture keeps its own aspect: the larger of
/// the two scales wins, so a card squeezed sideways while it turns over reuses the texture of the card at
/// rest. The scale is taken from the shown size before it is rounded, so that a picture shown in its own
/// aspect is made at the whole pixels it is drawn at (67.5 x 94.5 is drawn 68 x 94, rounding half to
/// even). Small pictures are painted twice as fine and filtered down, which smooths the edges of their shapes;
/// large ones (backgrounds, panels) are painted at their size, where it would buy nothing visible, and at the
/// size they are shown even when that stretches them.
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
        var scale = MathF.Max(shownWidth / pictureWidth, shownHeight / pictureHeight);
        var largest = MathF.Max(pictureWidth, pictureHeight) * scale;
        if (largest > MaxSide)
        {
            scale *= MaxSide / largest;
        }
        var width = Side(Near(pictureWidth * scale, shownWidth));
        var height = Side(Near(pictureHeight * scale, shownHeight));
        if (Math.Max(width, height) * Supersample <= SupersampleMaxSide)
        {
            return new RasterPlan(width, height, Supersample);
        }
        // A large picture is never turned over: one stretched (a felt to a wide screen) is made as it is shown,
        // rather than made larger and squeezed down by the filter each frame.
        return largest > MaxSide ? new RasterPlan(width, height, 1) : new RasterPlan(Side(shownWidth), Side(shownHeight), 1);
    }

    /// <summary>The shown side where the scaled one is it but for the float's rounding, which could tip it to the other whole pixel.</summary>
    private static float Near(float scaled, float shown) => MathF.Abs(scaled - shown) < 0.001f ? shown : scaled;

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide);
}
