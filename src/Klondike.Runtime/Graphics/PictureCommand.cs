using System.Numerics;

namespace Klondike.Runtime.Graphics;

/// <summary>
/// One vector drawing step of a <see cref="Picture"/>. Coordinates are picture pixels, origin at the
/// top-left corner, y down. The window rasterises pictures at its own resolution, so they stay crisp.
/// </summary>
public abstract record PictureCommand;

public sealed record FillRect(RectF Rect, Color Color, float CornerRadius = 0) : PictureCommand;

public sealed record StrokeRect(RectF Rect, Color Color, float Thickness, float CornerRadius = 0) : PictureCommand;

public sealed record VerticalGradient(RectF Rect, Color Top, Color Bottom) : PictureCommand;

public sealed record FillCircle(Vector2 Center, float Radius, Color Color) : PictureCommand;

public sealed record StrokeCircle(Vector2 Center, float Radius, float Thickness, Color Color) : PictureCommand;

/// <summary>A filled convex polygon; the points may wind either way.</summary>
public sealed record FillPolygon(IReadOnlyList<Vector2> Points, Color Color) : PictureCommand;

public sealed record Line(Vector2 From, Vector2 To, float Thickness, Color Color) : PictureCommand;

/// <summary>Text in the picture's font; <see cref="Anchor"/> places the text box relative to Position.</summary>
public sealed record TextRun(string Text, Vector2 Position, float Size, Color Color, TextAnchor Anchor = TextAnchor.Center) : PictureCommand;

public enum TextAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
