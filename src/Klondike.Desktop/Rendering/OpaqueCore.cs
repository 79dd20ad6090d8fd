using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Where a picture's texture is opaque in every texel, read from its first step: a picture that begins with an
/// opaque fill of all of itself stays opaque wherever that fill is, whatever is painted over it (each step blends
/// onto what is there, and onto an opaque texel keeps it opaque). A rounded fill is opaque in the band of rows
/// between its corners and in the band of columns between them; a texel more is left out at each edge of a
/// band, for the smoothing of the corners.
/// </summary>
public static class OpaqueCore
{
    /// <summary>The two bands, in texels of the picture's whole texture of <paramref name="width"/> x <paramref name="height"/>; empty when there are none.</summary>
    public static (PixelRect Rows, PixelRect Columns) Of(Picture picture, int width, int height)
    {
        if (picture.Commands.Count == 0 || !CoversAll(picture, picture.Commands[0], out var radius))
        {
            return default;
        }
        if (radius <= 0f)
        {
            var all = new PixelRect(0, 0, width, height);
            return (all, all);
        }
        var rows = Inset(radius * height / picture.Height, height);
        var columns = Inset(radius * width / picture.Width, width);
        return (new PixelRect(0, rows.Start, width, rows.Length), new PixelRect(columns.Start, 0, columns.Length, height));
    }

    /// <summary>The band of texels clear of a corner of <paramref name="corner"/> texels at each end of <paramref name="side"/>.</summary>
    private static (int Start, int Length) Inset(float corner, int side)
    {
        var start = (int)MathF.Ceiling(corner) + 1;
        return (start, Math.Max(side - 2 * start, 0));
    }

    private static bool CoversAll(Picture picture, PictureCommand first, out float radius)
    {
        radius = 0f;
        switch (first)
        {
            case FillRect f when f.Color.A == 255 && Spans(f.Rect, picture):
                // The window paints a rounded fill with its radius cut to half the shorter side; a rounded
                // one counts only as the picture's own outline, so that its corners are the picture's.
                radius = Math.Clamp(f.CornerRadius, 0f, MathF.Min(f.Rect.Width, f.Rect.Height) / 2f);
                return radius == 0f || f.Rect == new RectF(0f, 0f, picture.Width, picture.Height);
            case VerticalGradient g when g.Top.A == 255 && g.Bottom.A == 255 && Spans(g.Rect, picture):
                return true;
            default:
                return false;
        }
    }

    private static bool Spans(RectF rect, Picture picture) =>
        rect.X <= 0f && rect.Y <= 0f && rect.Right >= picture.Width && rect.Bottom >= picture.Height;
}
