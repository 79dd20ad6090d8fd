using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Game.Tests.Art;

/// <summary>The area a picture step may paint, as the window paints it (strokes lie inside their outline).</summary>
internal static class PictureExtent
{
    // The window lays a text out on a line box centred on its anchor; glyphs of the game's font stay within
    // about half an em of that centre and advance at most 0.62 em (Latin) or 1 em (Chinese) a character.
    private const float LatinAdvance = 0.62f;
    private const float WideAdvance = 1f;
    private const float HalfGlyphHeight = 0.55f;

    public static RectF Of(PictureCommand command) => command switch
    {
        FillRect f => f.Rect,
        StrokeRect s => s.Rect,
        VerticalGradient g => g.Rect,
        FillCircle c => Around(c.Center, c.Radius),
        StrokeCircle c => Around(c.Center, c.Radius),
        FillPolygon p => Bounding(p.Points, 0f),
        Line l => Bounding([l.From, l.To], l.Thickness / 2f),
        TextRun t => OfText(t),
        _ => throw new ArgumentException($"No extent known for {command.GetType().Name}."),
    };

    public static bool IsInside(RectF inner, RectF outer, float tolerance = 0.01f) =>
        inner.X >= outer.X - tolerance && inner.Y >= outer.Y - tolerance
        && inner.Right <= outer.Right + tolerance && inner.Bottom <= outer.Bottom + tolerance;

    private static RectF OfText(TextRun text)
    {
        if (text.Anchor != TextAnchor.Center)
        {
            throw new ArgumentException("The art places every text by its centre.");
        }
        var width = text.Text.Sum(c => c < 0x2000 ? LatinAdvance : WideAdvance) * text.Size;
        return RectF.FromCenter(text.Position, width, 2f * HalfGlyphHeight * text.Size);
    }

    private static RectF Around(Vector2 center, float radius) => RectF.FromCenter(center, 2f * radius, 2f * radius);

    private static RectF Bounding(IReadOnlyList<Vector2> points, float grow)
    {
        var left = points.Min(p => p.X) - grow;
        var top = points.Min(p => p.Y) - grow;
        return new RectF(left, top, points.Max(p => p.X) + grow - left, points.Max(p => p.Y) + grow - top);
    }
}
