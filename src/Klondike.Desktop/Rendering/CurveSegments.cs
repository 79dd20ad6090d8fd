namespace Klondike.Desktop.Rendering;

/// <summary>How many straight pieces an arc needs so that it strays from the true curve by under a quarter pixel.</summary>
public static class CurveSegments
{
    public const float Tolerance = 0.25f;

    public static int For(float radiusPixels, float sweepDegrees)
    {
        var full = radiusPixels <= Tolerance
            ? 8
            : Math.Clamp((int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - Tolerance / radiusPixels)), 8, 720);
        return Math.Max(2, (int)MathF.Ceiling(full * sweepDegrees / 360f));
    }
}
