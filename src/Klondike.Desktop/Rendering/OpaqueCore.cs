using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Where a picture's texture is opaque in every texel, read from its steps: an opaque fill leaves opaque every
/// texel it covers, whatever was beneath it and whatever is painted over it after (each step blends onto what
/// is there, and onto an opaque texel keeps it opaque). A rounded fill is opaque in the band of rows between
/// its corners and in the band of columns between them; a texel more is left out beside each corner, for the
/// smoothing of its curve. Of several opaque fills, the largest counts.
/// </summary>
public static class OpaqueCore
{
    /// <summary>Texel edges closer than this to a whole texel are taken as on it, so that float rounding does not lose a texel.</summary>
    private const float Snap = 0.001f;

    /// <summary>The two bands, in texels of the picture's whole texture of <paramref name="width"/> x <paramref name="height"/>; empty when there are none.</summary>
    public static (PixelRect Rows, PixelRect Columns) Of(Picture picture, int width, int height)
    {
        var best = default((PixelRect Rows, PixelRect Columns));
        var (sx, sy) = (width / picture.Width, height / picture.Height);
        var texture = new PixelRect(0, 0, width, height);
        foreach (var command in picture.Commands)
        {
            if (Opaque(command) is not var (rect, corner))
            {
                continue;
            }
            // The window paints a rounded fill with its radius cut to half the shorter side.
            var r = Math.Clamp(corner, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
            var (left, right) = (Inner(rect.X * sx), Outer(rect.Right * sx));
            var (top, bottom) = (Inner(rect.Y * sy), Outer(rect.Bottom * sy));
            var (cornerX, cornerY) = r > 0f ? ((int)MathF.Ceiling(r * sx) + 1, (int)MathF.Ceiling(r * sy) + 1) : (0, 0);
            var rows = PixelRect.FromEdges(left, top + cornerY, right, bottom - cornerY).Intersect(texture);
            var columns = PixelRect.FromEdges(left + cornerX, top, right - cornerX, bottom).Intersect(texture);
            if (rows.Area + columns.Area > best.Rows.Area + best.Columns.Area)
            {
                best = (rows, columns);
            }
        }
        return best;
    }

    private static (RectF Rect, float Corner)? Opaque(PictureCommand command) => command switch
    {
        FillRect { Color.A: 255 } f => (f.Rect, f.CornerRadius),
        VerticalGradient { Top.A: 255, Bottom.A: 255 } g => (g.Rect, 0f),
        _ => null,
    };

    /// <summary>The first whole texel at or after an edge.</summary>
    private static int Inner(float edge) => (int)MathF.Ceiling(edge - Snap);

    /// <summary>The whole texel edge at or before an edge.</summary>
    private static int Outer(float edge) => (int)MathF.Floor(edge + Snap);
}
