using System.Numerics;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Rendering;

/// <summary>One line of a laid-out text: its top-left corner in whole pixels.</summary>
public readonly record struct LaidLine(string Text, Vector2 Position);

/// <summary>A text laid out at <see cref="Size"/>, raylib's line height in pixels.</summary>
public sealed record TextBlock(float Size, IReadOnlyList<LaidLine> Lines);

/// <summary>
/// Places the lines of a text. Sizes are line heights (one line's box, ascender to descender); the
/// measure gives a line's width at a size. Lines follow each other without extra leading.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// A text in a box: lines aligned left, centred or right, the block centred vertically, and with
    /// <paramref name="shrinkToFit"/> the size reduced until the widest line fits the box's width.
    /// </summary>
    public static TextBlock InBox(
        string text, RectF box, float size, TextAlign align, bool shrinkToFit, Func<string, float, float> measure)
    {
        var lines = text.Split('\n');
        var widths = Measure(lines, size, measure);
        var widest = widths.Max();
        if (shrinkToFit && widest > box.Width && box.Width > 0f)
        {
            size *= box.Width / widest;
            widths = Measure(lines, size, measure);
        }
        var top = box.Y + (box.Height - lines.Length * size) / 2f;
        var laid = new LaidLine[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - widths[i],
                _ => box.X + (box.Width - widths[i]) / 2f,
            };
            laid[i] = new LaidLine(lines[i], Snap(x, top + i * size));
        }
        return new TextBlock(size, laid);
    }

    /// <summary>A text whose block is placed by an anchor point: the block's corner, edge middle or centre lies on it.</summary>
    public static TextBlock AtAnchor(string text, Vector2 point, float size, TextAnchor anchor, Func<string, float, float> measure)
    {
        var lines = text.Split('\n');
        var widths = Measure(lines, size, measure);
        var width = widths.Max();
        var height = lines.Length * size;
        var (column, row) = Placement(anchor);
        var left = point.X - width * column / 2f;
        var top = point.Y - height * row / 2f;
        var laid = new LaidLine[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            laid[i] = new LaidLine(lines[i], new Vector2(left + (width - widths[i]) * column / 2f, top + i * size));
        }
        return new TextBlock(size, laid);
    }

    /// <summary>0, 1 or 2 halves of the block to the left of and above the anchor point.</summary>
    private static (int Column, int Row) Placement(TextAnchor anchor) => anchor switch
    {
        TextAnchor.TopLeft => (0, 0),
        TextAnchor.Top => (1, 0),
        TextAnchor.TopRight => (2, 0),
        TextAnchor.Left => (0, 1),
        TextAnchor.Right => (2, 1),
        TextAnchor.BottomLeft => (0, 2),
        TextAnchor.Bottom => (1, 2),
        TextAnchor.BottomRight => (2, 2),
        _ => (1, 1),
    };

    private static float[] Measure(string[] lines, float size, Func<string, float, float> measure)
    {
        var widths = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            widths[i] = measure(lines[i], size);
        }
        return widths;
    }

    private static Vector2 Snap(float x, float y) => new(MathF.Round(x), MathF.Round(y));
}
