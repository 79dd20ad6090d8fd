using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Art;

/// <summary>
/// Compound shapes built from the picture's convex steps. Angles are degrees turning clockwise on screen
/// (y points down): 0 is right, 90 is down, 180 is left, 270 is up.
/// </summary>
internal static class Shapes
{
    public static Picture Polygon(this Picture picture, Color color, params Vector2[] points) =>
        picture.Add(new FillPolygon(points, color));

    public static Picture Circle(this Picture picture, Vector2 center, float radius, Color color) =>
        picture.Add(new FillCircle(center, radius, color));

    public static Picture Box(this Picture picture, RectF rect, Color color, float cornerRadius = 0) =>
        picture.Add(new FillRect(rect, color, cornerRadius));

    /// <summary>A stroke that lies inside <paramref name="rect"/>, as the window paints every stroke.</summary>
    public static Picture Outline(this Picture picture, RectF rect, Color color, float thickness, float cornerRadius = 0) =>
        picture.Add(new StrokeRect(rect, color, thickness, cornerRadius));

    public static Picture Text(this Picture picture, string text, Vector2 center, float size, Color color) =>
        picture.Add(new TextRun(text, center, size, color));

    /// <summary>A line with round ends, so that strokes meeting at a corner join without a notch.</summary>
    public static Picture RoundLine(this Picture picture, Vector2 from, Vector2 to, float thickness, Color color) =>
        picture.Add(new Line(from, to, thickness, color))
            .Circle(from, thickness / 2f, color)
            .Circle(to, thickness / 2f, color);

    /// <summary>A polyline with round joins and ends.</summary>
    public static Picture RoundPath(this Picture picture, float thickness, Color color, params Vector2[] points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            picture.Add(new Line(points[i - 1], points[i], thickness, color));
        }
        foreach (var point in points)
        {
            picture.Circle(point, thickness / 2f, color);
        }
        return picture;
    }

    /// <summary>A thick circular arc made of short quadrilaterals, from one angle clockwise to a larger one.</summary>
    public static Picture Arc(this Picture picture, Vector2 center, float radius, float thickness,
        float fromDegrees, float toDegrees, Color color)
    {
        var inner = radius - thickness / 2f;
        var outer = radius + thickness / 2f;
        var steps = Math.Max(2, (int)MathF.Ceiling((toDegrees - fromDegrees) / 10f));
        var step = (toDegrees - fromDegrees) / steps;
        for (var i = 0; i < steps; i++)
        {
            var a = fromDegrees + i * step;
            var b = a + step;
            picture.Polygon(color,
                PointAt(center, inner, a), PointAt(center, outer, a), PointAt(center, outer, b), PointAt(center, inner, b));
        }
        return picture;
    }

    /// <summary>An arrow head whose tip leads a clockwise arc at the given angle.</summary>
    public static Picture ArcArrowHead(this Picture picture, Vector2 center, float radius, float atDegrees,
        float length, float halfWidth, Color color)
    {
        var basePoint = PointAt(center, radius, atDegrees);
        var radial = Direction(atDegrees);
        var forward = new Vector2(-radial.Y, radial.X);
        return picture.Polygon(color,
            basePoint + radial * halfWidth, basePoint + forward * length, basePoint - radial * halfWidth);
    }

    /// <summary>A five-pointed star: a pentagon with a triangle on each side, all convex.</summary>
    public static Picture Star(this Picture picture, Vector2 center, float outerRadius, Color color)
    {
        var innerRadius = outerRadius * 0.45f;
        var tips = new Vector2[5];
        var valleys = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            tips[i] = PointAt(center, outerRadius, 270f + i * 72f);
            valleys[i] = PointAt(center, innerRadius, 306f + i * 72f);
        }
        picture.Polygon(color, valleys);
        for (var i = 0; i < 5; i++)
        {
            picture.Polygon(color, valleys[(i + 4) % 5], tips[i], valleys[i]);
        }
        return picture;
    }

    /// <summary>A line of a pattern cut to a rectangle; nothing is drawn when it misses the rectangle.</summary>
    public static Picture ClippedLine(this Picture picture, RectF clip, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var inner = clip.Inflate(-thickness / 2f);
        if (Clip(inner, ref from, ref to))
        {
            picture.Add(new Line(from, to, thickness, color));
        }
        return picture;
    }

    public static Vector2 PointAt(Vector2 center, float radius, float degrees) => center + Direction(degrees) * radius;

    public static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    // Liang-Barsky: keeps the part of the segment inside the rectangle.
    private static bool Clip(RectF rect, ref Vector2 from, ref Vector2 to)
    {
        var delta = to - from;
        float enter = 0f, leave = 1f;
        ReadOnlySpan<(float P, float Q)> edges =
        [
            (-delta.X, from.X - rect.X), (delta.X, rect.Right - from.X),
            (-delta.Y, from.Y - rect.Y), (delta.Y, rect.Bottom - from.Y),
        ];
        foreach (var (p, q) in edges)
        {
            if (p == 0f)
            {
                if (q < 0f)
                {
                    return false;
                }
                continue;
            }
            var t = q / p;
            if (p < 0f)
            {
                enter = Math.Max(enter, t);
            }
            else
            {
                leave = Math.Min(leave, t);
            }
        }
        if (leave - enter <= 1e-4f)
        {
            return false;
        }
        var start = from;
        from = start + delta * enter;
        to = start + delta * leave;
        return true;
    }
}
