using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// The parts of the window that differ between two frames. A pixel looks the same as before when the same
/// items cover it in the same order, so the two paint orders are matched item by item (equal items pair
/// up, the first with the first), wherever each stands. An item without a partner (one that changed,
/// came or went) damages its extent, old or new; two paired items that overlap and swapped their order
/// damage only where they overlap. Everywhere else each pixel stays as it was.
/// </summary>
public sealed class Damage
{
    /// <summary>The most separate areas repainted in a frame; past it, the two that join cheapest are joined.</summary>
    public const int MaxRects = 6;

    /// <summary>
    /// What one more area costs beyond its pixels (a clear, a run of draw calls, a copy to the window), in
    /// pixels painted: two areas whose joined rectangle paints fewer extra pixels than this are joined.
    /// </summary>
    public const float AreaCost = 64 * 64;

    private readonly Dictionary<DrawItem, int> _nextOfValue = [];
    private int[] _sameValueAfter = [];
    private bool[] _paired = [];
    private int[] _partner = [];
    private RectF?[] _extents = [];
    private readonly Clusters _clusters = new();

    /// <param name="extent">The window pixels an item paints, or null when it paints none.</param>
    /// <param name="rects">Receives the changed areas (it is cleared first), so that frames reuse one list.</param>
    public void Between(
        IReadOnlyList<DrawItem> before, IReadOnlyList<DrawItem> after, Func<DrawItem, RectF?> extent, RectF window, List<RectF> rects)
    {
        rects.Clear();
        Pair(before, after);
        for (var i = 0; i < before.Count; i++)
        {
            if (!_paired[i])
            {
                Add(rects, extent(before[i]));
            }
        }
        // The latest old place among the paired items so far: an item paired with an earlier one was
        // painted below it before, and is above it now.
        var latest = -1;
        for (var j = 0; j < after.Count; j++)
        {
            _extents[j] = extent(after[j]);
            var old = _partner[j];
            if (old < 0)
            {
                Add(rects, _extents[j]);
                continue;
            }
            if (old < latest && _extents[j] is { } mine)
            {
                for (var k = 0; k < j; k++)
                {
                    if (_partner[k] > old && _extents[k] is { } theirs && Overlap(mine, theirs))
                    {
                        rects.Add(Intersect(mine, theirs));
                    }
                }
            }
            latest = Math.Max(latest, old);
        }
        Merge(rects, window);
    }

    /// <summary>
    /// Whole-pixel rectangles, one pixel larger all round for filtering and rounding, within the window;
    /// then areas are joined, cheapest first, while a join costs less than a separate area or while there
    /// are more than <see cref="MaxRects"/>.
    /// </summary>
    public void Merge(List<RectF> rects, RectF window)
    {
        for (var i = rects.Count - 1; i >= 0; i--)
        {
            rects[i] = Snap(rects[i], window);
            if (rects[i].Width <= 0 || rects[i].Height <= 0)
            {
                rects.RemoveAt(i);
            }
        }
        _clusters.Join(rects);
    }

    /// <summary>Pairs each item after with an equal one before (the n-th equal with the n-th), or with none (-1).</summary>
    private void Pair(IReadOnlyList<DrawItem> before, IReadOnlyList<DrawItem> after)
    {
        Fit(ref _sameValueAfter, before.Count);
        Fit(ref _paired, before.Count);
        Fit(ref _partner, after.Count);
        Fit(ref _extents, after.Count);
        _nextOfValue.Clear();
        for (var i = before.Count - 1; i >= 0; i--)
        {
            _sameValueAfter[i] = _nextOfValue.TryGetValue(before[i], out var next) ? next : -1;
            _nextOfValue[before[i]] = i;
            _paired[i] = false;
        }
        for (var j = 0; j < after.Count; j++)
        {
            _partner[j] = -1;
            if (_nextOfValue.TryGetValue(after[j], out var old) && old >= 0)
            {
                _partner[j] = old;
                _paired[old] = true;
                _nextOfValue[after[j]] = _sameValueAfter[old];
            }
        }
    }

    private static void Fit<T>(ref T[] array, int count)
    {
        if (array.Length < count)
        {
            array = new T[Math.Max(count, array.Length * 2)];
        }
    }

    private static void Add(List<RectF> rects, RectF? area)
    {
        if (area is { } r)
        {
            rects.Add(r);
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

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static RectF Intersect(RectF a, RectF b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        return new RectF(left, top, MathF.Min(a.Right, b.Right) - left, MathF.Min(a.Bottom, b.Bottom) - top);
    }

    /// <summary>
    /// Joins rectangles greedily, the pair whose joined rectangle adds the fewest pixels first. Each keeps
    /// its cheapest partner, so a join updates only the pairs it touches. Rectangles inside another go
    /// first; when one rectangle round them all adds less than an area, it is the answer at once; past
    /// <see cref="MaxPairwise"/>, rectangles are first gathered by the cell of a grid their centres lie in,
    /// so that the pairwise joining stays small.
    /// </summary>
    private sealed class Clusters
    {
        /// <summary>The grid's cells a side; its square is the most rectangles joined pairwise.</summary>
        private const int GridSide = 4;
        private const int MaxPairwise = GridSide * GridSide;

        private RectF[] _rects = [];
        private RectF[] _cells = [];
        private bool[] _filled = [];
        private bool[] _alive = [];
        private int[] _best = [];
        private float[] _bestCost = [];

        public void Join(List<RectF> rects)
        {
            DropContained(rects);
            if (rects.Count < 2)
            {
                return;
            }
            var all = rects[0];
            var covered = 0f;
            foreach (var r in rects)
            {
                all = Union(all, r);
                covered += Area(r);
            }
            if (Area(all) - covered < AreaCost)
            {
                rects.Clear();
                rects.Add(all);
                return;
            }
            if (rects.Count > MaxPairwise)
            {
                GatherByCell(rects, all);
            }
            JoinPairwise(rects);
        }

        private static void DropContained(List<RectF> rects)
        {
            for (var i = rects.Count - 1; i >= 0; i--)
            {
                for (var j = 0; j < rects.Count; j++)
                {
                    if (j != i && Contains(rects[j], rects[i]))
                    {
                        rects.RemoveAt(i);
                        break;
                    }
                }
            }
        }

        private void GatherByCell(List<RectF> rects, RectF all)
        {
            Fit(ref _cells, MaxPairwise);
            Fit(ref _filled, MaxPairwise);
            Array.Clear(_filled);
            foreach (var r in rects)
            {
                var column = Math.Clamp((int)((r.X + r.Width / 2f - all.X) / all.Width * GridSide), 0, GridSide - 1);
                var row = Math.Clamp((int)((r.Y + r.Height / 2f - all.Y) / all.Height * GridSide), 0, GridSide - 1);
                var cell = row * GridSide + column;
                _cells[cell] = _filled[cell] ? Union(_cells[cell], r) : r;
                _filled[cell] = true;
            }
            rects.Clear();
            for (var cell = 0; cell < MaxPairwise; cell++)
            {
                if (_filled[cell])
                {
                    rects.Add(_cells[cell]);
                }
            }
        }

        private void JoinPairwise(List<RectF> rects)
        {
            var count = rects.Count;
            Fit(ref _rects, count);
            Fit(ref _alive, count);
            Fit(ref _best, count);
            Fit(ref _bestCost, count);
            for (var i = 0; i < count; i++)
            {
                _rects[i] = rects[i];
                _alive[i] = true;
            }
            for (var i = 0; i < count; i++)
            {
                FindBest(i, count);
            }
            for (var left = count; left > 1; left--)
            {
                var a = -1;
                for (var i = 0; i < count; i++)
                {
                    if (_alive[i] && _best[i] >= 0 && (a < 0 || _bestCost[i] < _bestCost[a]))
                    {
                        a = i;
                    }
                }
                if (_bestCost[a] >= AreaCost && left <= MaxRects)
                {
                    break;
                }
                var b = _best[a];
                _rects[a] = Union(_rects[a], _rects[b]);
                _alive[b] = false;
                for (var i = 0; i < count; i++)
                {
                    if (!_alive[i] || i == a)
                    {
                        continue;
                    }
                    if (_best[i] == a || _best[i] == b)
                    {
                        FindBest(i, count);
                    }
                    else if (Cost(_rects[i], _rects[a]) is var cost && cost < _bestCost[i])
                    {
                        (_best[i], _bestCost[i]) = (a, cost);
                    }
                }
                FindBest(a, count);
            }
            rects.Clear();
            for (var i = 0; i < count; i++)
            {
                if (_alive[i])
                {
                    rects.Add(_rects[i]);
                }
            }
        }

        private void FindBest(int i, int count)
        {
            (_best[i], _bestCost[i]) = (-1, float.MaxValue);
            for (var j = 0; j < count; j++)
            {
                if (j != i && _alive[j] && Cost(_rects[i], _rects[j]) is var cost && cost < _bestCost[i])
                {
                    (_best[i], _bestCost[i]) = (j, cost);
                }
            }
        }

        /// <summary>The pixels a join adds: its rectangle's, less the two painted apart (overlap painted twice).</summary>
        private static float Cost(RectF a, RectF b) => Area(Union(a, b)) - Area(a) - Area(b);

        private static float Area(RectF r) => r.Width * r.Height;

        private static bool Contains(RectF outer, RectF inner) =>
            outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

        private static RectF Union(RectF a, RectF b)
        {
            var left = MathF.Min(a.X, b.X);
            var top = MathF.Min(a.Y, b.Y);
            return new RectF(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
        }
    }
}
