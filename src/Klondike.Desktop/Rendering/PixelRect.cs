using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels; X and Y are its top-left corner, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The whole pixels round <paramref name="r"/>, as a scissor set to it keeps.</summary>
    public static PixelRect Around(RectF r)
    {
        var left = (int)MathF.Floor(r.X);
        var top = (int)MathF.Floor(r.Y);
        return FromEdges(left, top, (int)MathF.Ceiling(r.Right), (int)MathF.Ceiling(r.Bottom));
    }

    public static PixelRect FromEdges(int left, int top, int right, int bottom) =>
        new(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));

    public PixelRect Intersect(PixelRect other) =>
        FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public bool Overlaps(PixelRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public bool Contains(PixelRect other) =>
        other.IsEmpty || (X <= other.X && Y <= other.Y && other.Right <= Right && other.Bottom <= Bottom);

    public PixelRect Offset(int dx, int dy) => this with { X = X + dx, Y = Y + dy };

    public long Area => IsEmpty ? 0 : Width * (long)Height;
}
