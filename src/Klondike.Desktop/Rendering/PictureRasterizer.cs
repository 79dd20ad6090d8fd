using System.Numerics;
using Klondike.Runtime.Graphics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Paints a picture's steps with raylib's shapes, in picture pixels, under whatever scale the caller
/// set. Strokes lie inside the outline they follow, so a border drawn on a picture's edge stays whole.
/// Pieces of one shape never overlap, so translucent shapes keep an even alpha.
/// </summary>
internal sealed class PictureRasterizer
{
    private readonly FontLibrary _fonts;

    public PictureRasterizer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    /// <param name="pixelScale">Raster pixels per picture pixel, for curve detail.</param>
    /// <param name="textScale">
    /// Screen pixels per picture pixel, for picking the font size: glyphs finer than the screen shows
    /// would only cost atlas memory.
    /// </param>
    public void Paint(Picture picture, float pixelScale, float textScale)
    {
        foreach (var command in picture.Commands)
        {
            switch (command)
            {
                case FillRect f:
                    FillRounded(f.Rect, f.CornerRadius, f.Color.ToRay(), pixelScale);
                    break;
                case StrokeRect s:
                    StrokeRounded(s.Rect, s.CornerRadius, s.Thickness, s.Color.ToRay(), pixelScale);
                    break;
                case VerticalGradient g:
                    Raylib.DrawRectangleGradientEx(Rect(g.Rect), g.Top.ToRay(), g.Bottom.ToRay(), g.Bottom.ToRay(), g.Top.ToRay());
                    break;
                case FillCircle c:
                    Raylib.DrawCircleSector(c.Center, c.Radius, 0f, 360f, CurveSegments.For(c.Radius * pixelScale, 360f), c.Color.ToRay());
                    break;
                case StrokeCircle c:
                    Raylib.DrawRing(c.Center, MathF.Max(c.Radius - c.Thickness, 0f), c.Radius, 0f, 360f,
                        CurveSegments.For(c.Radius * pixelScale, 360f), c.Color.ToRay());
                    break;
                case FillPolygon p when p.Points.Count >= 3:
                    // Backface culling is off for the whole window, so either winding fills.
                    Raylib.DrawTriangleFan(p.Points as Vector2[] ?? [.. p.Points], p.Points.Count, p.Color.ToRay());
                    break;
                case Line l:
                    Raylib.DrawLineEx(l.From, l.To, l.Thickness, l.Color.ToRay());
                    break;
                case TextRun t when picture.Font is not null:
                    DrawText(t, picture.Font, textScale);
                    break;
            }
        }
    }

    private void DrawText(TextRun run, FontAsset asset, float textScale)
    {
        var face = _fonts.Get(asset, run.Size * textScale, run.Text);
        var block = TextLayout.AtAnchor(run.Text, run.Position, face.LineSize(run.Size), run.Anchor, face.Measure);
        foreach (var line in block.Lines)
        {
            Raylib.DrawTextEx(face.Font, line.Text, line.Position, block.Size, face.Spacing(block.Size), run.Color.ToRay());
        }
    }

    private static void FillRounded(RectF rect, float radius, RayColor color, float pixelScale)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        if (r <= 0f)
        {
            Raylib.DrawRectangleRec(Rect(rect), color);
            return;
        }
        var segments = CurveSegments.For(r * pixelScale, 90f);
        Raylib.DrawRectangleRec(new Rectangle(rect.X + r, rect.Y, rect.Width - 2 * r, rect.Height), color);
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y + r, r, rect.Height - 2 * r), color);
        Raylib.DrawRectangleRec(new Rectangle(rect.Right - r, rect.Y + r, r, rect.Height - 2 * r), color);
        foreach (var (center, start) in Corners(rect, r))
        {
            Raylib.DrawCircleSector(center, r, start, start + 90f, segments, color);
        }
    }

    private static void StrokeRounded(RectF rect, float radius, float thickness, RayColor color, float pixelScale)
    {
        var half = MathF.Min(rect.Width, rect.Height) / 2f;
        var t = MathF.Min(thickness, half);
        var r = Math.Clamp(radius, 0f, half);
        if (t <= 0f)
        {
            return;
        }
        var segments = CurveSegments.For(r * pixelScale, 90f);
        foreach (var (center, start) in Corners(rect, r))
        {
            Raylib.DrawRing(center, MathF.Max(r - t, 0f), r, start, start + 90f, segments, color);
        }
        // Top and bottom run between the corners; the sides fill what is left of the band below and above them.
        var side = MathF.Max(r, t);
        Raylib.DrawRectangleRec(new Rectangle(rect.X + r, rect.Y, rect.Width - 2 * r, t), color);
        Raylib.DrawRectangleRec(new Rectangle(rect.X + r, rect.Bottom - t, rect.Width - 2 * r, t), color);
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y + side, t, rect.Height - 2 * side), color);
        Raylib.DrawRectangleRec(new Rectangle(rect.Right - t, rect.Y + side, t, rect.Height - 2 * side), color);
        if (t > r)
        {
            // Under a corner smaller than the band, the band's part beside the corner's column.
            Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y + r, r, t - r), color);
            Raylib.DrawRectangleRec(new Rectangle(rect.Right - r, rect.Y + r, r, t - r), color);
            Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Bottom - t, r, t - r), color);
            Raylib.DrawRectangleRec(new Rectangle(rect.Right - r, rect.Bottom - t, r, t - r), color);
        }
    }

    /// <summary>Each corner's arc centre and its start angle (degrees, clockwise on a y-down screen).</summary>
    private static (Vector2 Center, float Start)[] Corners(RectF rect, float r) =>
    [
        (new Vector2(rect.X + r, rect.Y + r), 180f),
        (new Vector2(rect.Right - r, rect.Y + r), 270f),
        (new Vector2(rect.Right - r, rect.Bottom - r), 0f),
        (new Vector2(rect.X + r, rect.Bottom - r), 90f),
    ];

    private static Rectangle Rect(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
