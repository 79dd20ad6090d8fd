using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Window;

/// <summary>
/// Where the virtual screen lies in the window: scaled to fit and centred, the rest left to the bars.
/// The offsets are whole pixels so that pictures drawn at their own size land on the pixel grid.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int VirtualWidth, int VirtualHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int virtualWidth, int virtualHeight)
    {
        var scale = MathF.Min((float)Math.Max(windowWidth, 1) / virtualWidth, (float)Math.Max(windowHeight, 1) / virtualHeight);
        var offsetX = MathF.Floor((windowWidth - virtualWidth * scale) / 2f);
        var offsetY = MathF.Floor((windowHeight - virtualHeight * scale) / 2f);
        return new Letterbox(scale, MathF.Max(offsetX, 0f), MathF.Max(offsetY, 0f), virtualWidth, virtualHeight);
    }

    /// <summary>The virtual screen's area in window pixels.</summary>
    public RectF Viewport => new(OffsetX, OffsetY, VirtualWidth * Scale, VirtualHeight * Scale);

    public RectF ToWindow(RectF rect) =>
        new(OffsetX + rect.X * Scale, OffsetY + rect.Y * Scale, rect.Width * Scale, rect.Height * Scale);

    /// <summary>A window point in virtual pixels; points over the bars map outside the virtual screen.</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) =>
        new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);
}
