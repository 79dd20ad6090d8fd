using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// The parts of the window that differ between two frames. The two paint orders are matched item by item,
/// an item added or taken out skipped over so that the rest still pair up; every item left unmatched (one
/// that changed, came or went) damages its extent, old or new. Everywhere else each pixel is covered by
/// the same items in the same order, so it stays as it was.
/// </summary>
public static class Damage
{
    /// <summary>Past this many separate areas, one rectangle around them all is cheaper to repaint.</summary>
    public const int MaxRects = 6;

    /// <param name="extent">The window pixels an item paints, or null when it paints none.</param>
    /// <param name="rects">Receives the changed areas (it is cleared first), so that frames reuse one list.</param>
    public static void Between(
        IReadOnlyList<DrawItem> before, IReadOnlyList<DrawItem> after, Func<DrawItem, RectF?> extent, RectF window, List<RectF> rects)
    {
        rects.Clear();
        var (i, j) = (0, 0);
        while (i < before.Count || j < after.Count)
        {
            if (i < before.Count && j < after.Count && before[i].Equals(after[j]))
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }
            // One item gone (the old one pairs with what follows) or one come (the other way round), or both changed.
            var gone = i < before.Count && (j >= after.Count || (i + 1 < before.Count && before[i + 1].Equals(after[j])));
            var come = !gone && j < after.Count && (i >= before.Count || (j + 1 < after.Count && before[i].Equals(after[j + 1])));
            if (!come && i < before.Count)
            {
                Add(rects, extent(before[i++]));
            }
            if (!gone && j < after.Count)
            {
                Add(rects, extent(after[j++]));
            }
        }
        Merge(rects, window);
    }

    private static void Add(List<RectF> rects, RectF? area)
    {
        if (area is { } r)
        {
            rects.Add(r);
        }
    }

    /// <summary>
    /// Whole-pixel rectangles, one pixel larger all round for filtering and rounding, within the window,
    /// with overlapping or touching ones joined.
    /// </summary>
    public static void Merge(List<RectF> merged, RectF window)
    {
        for (var i = merged.Count - 1; i >= 0; i--)
        {
            merged[i] = Snap(merged[i], window);
            if (merged[i].Width <= 0 || merged[i].Height <= 0)
            {
                merged.RemoveAt(i);
            }
        }
        // Joining is quadratic and more; with this many pieces one rectangle is the answer anyway.
        for (var joined = merged.Count <= 4 * MaxRects; joined;)
        {
            joined = false;
            for (var i = 0; i < merged.Count && !joined; i++)
            {
                for (var j = i + 1; j < merged.Count && !joined; j++)
                {
                    if (Touch(merged[i], merged[j]))
                    {
                        merged[i] = Union(merged[i], merged[j]);
                        merged.RemoveAt(j);
                        joined = true;
                    }
                }
            }
        }
        if (merged.Count > MaxRects)
        {
            var all = merged[0];
            foreach (var r in merged)
            {
                all = Union(all, r);
            }
            merged.Clear();
            merged.Add(all);
        }
    }

    private static RectF Snap(RectF r, RectF window)
    {
        var left = MathF.Max(MathF.Floor(r.X) - 1, window.X);
        var top = MathF.Max(MathF.Floor(r.Y) - 1, window.Y);
        var right = MathF.Min(MathF.Ceiling(r.Right) + 1, window.Right);
        var bottom = MathF.Min(MathF.Ceiling(r.Bottom) + 1, window.Bottom);
        return new RectF(left, top, MathF.Max(right - left, 0), MathF.Max(bottom - top, 0));
    }

    private static bool Touch(RectF a, RectF b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;

    private static RectF Union(RectF a, RectF b)
    {
        var left = MathF.Min(a.X, b.X);
        var top = MathF.Min(a.Y, b.Y);
        return new RectF(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }
}
