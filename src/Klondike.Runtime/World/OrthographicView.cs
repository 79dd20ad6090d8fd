using System.Numerics;

namespace Klondike.Runtime.World;

/// <summary>
/// The mapping between world units (origin at the view centre, y up) and screen pixels (origin top-left, y down)
/// of an orthographic view showing <paramref name="HalfHeight"/> world units above and below its centre.
/// </summary>
internal readonly record struct OrthographicView(Vector2 Center, float HalfHeight, int ScreenWidth, int ScreenHeight)
{
    public float PixelsPerUnit => ScreenHeight / (2f * HalfHeight);

    public Vector2 WorldToScreen(Vector2 world) => new(
        ScreenWidth / 2f + (world.X - Center.X) * PixelsPerUnit,
        ScreenHeight / 2f - (world.Y - Center.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Center.X + (screen.X - ScreenWidth / 2f) / PixelsPerUnit,
        Center.Y - (screen.Y - ScreenHeight / 2f) / PixelsPerUnit);
}
