using System.Runtime.InteropServices;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// One painted item as seen from above. <see cref="Quad"/> is where its texture lands texel for texel, when it
/// does (a sprite at its texture's size), so that any part of it can be painted alone from the same part of
/// its texture; null paints the item whole. <see cref="OpaqueRows"/> and <see cref="OpaqueColumns"/> are two
/// rectangles where it paints every pixel opaque (empty when it has none): for a rounded card, the band of
/// rows between its corners and the band of columns between them.
/// </summary>
public readonly record struct Layer(PixelRect? Quad, PixelRect OpaqueRows, PixelRect OpaqueColumns)
{
    public static readonly Layer Whole = new(null, default, default);

    /// <summary>Opaque in every pixel of its quad, so that it can be painted over what is there without blending.</summary>
    public bool IsOpaque => Quad is { IsEmpty: false } quad && OpaqueRows == quad;
}

/// <summary>
/// The parts of each item in an area that still show once the items painted after it are painted. An item
/// with a quad is painted only in the pieces of it that no later item paints over opaquely; painting those
/// pieces ends on the same picture as painting it whole, since the opaque parts above replace every pixel
/// beneath them. A card in a column is so painted only down to where the next card's straight edge covers
/// it: the rows of that card's rounded corners still show what lies under them. The clear beneath all the
/// items is needed only where none of them is opaque.
/// </summary>
public sealed class Occlusion
{
    private readonly List<PixelRect> _pieces = [];
    private readonly List<(int Start, int Count)> _ranges = [];
    private readonly List<PixelRect> _holes = [];
    private readonly List<int> _edges = [];
    private readonly List<(int Left, int Right)> _spans = [];
    private readonly List<PixelRect> _open = [];
    private readonly List<PixelRect> _next = [];
    private readonly List<PixelRect> _scratch = [];

    /// <summary>Whether some pixel of the last area planned lies under no opaque part of any item.</summary>
    public bool ClearNeeded { get; private set; }

    /// <summary>Plans the painting of <paramref name="layers"/> (in paint order) within <paramref name="clip"/>.</summary>
    public void Plan(IReadOnlyList<Layer> layers, PixelRect clip)
    {
        _pieces.Clear();
        _ranges.Clear();
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Quad is not { } quad)
            {
                _ranges.Add((0, -1));
                continue;
            }
            var start = _pieces.Count;
            var target = quad.Intersect(clip);
            if (!target.IsEmpty)
            {
                HolesAbove(layers, i + 1, target);
                Subtract(target, _holes, _pieces);
            }
            _ranges.Add((start, _pieces.Count - start));
        }
        HolesAbove(layers, 0, clip);
        _scratch.Clear();
        Subtract(clip, _holes, _scratch);
        ClearNeeded = _scratch.Count > 0;
    }

    /// <summary>False when the item is painted whole; else the pieces of it to paint (none when it is all covered).</summary>
    public bool PaintsPieces(int layer, out ReadOnlySpan<PixelRect> pieces)
    {
        var (start, count) = _ranges[layer];
        pieces = count < 0 ? default : CollectionsMarshal.AsSpan(_pieces).Slice(start, count);
        return count >= 0;
    }

    /// <summary>
    /// Fills <paramref name="pieces"/> with disjoint rectangles that together cover exactly the pixels of
    /// <paramref name="target"/> outside every hole: band by band between the holes' top and bottom edges,
    /// a piece running on downwards for as long as the bands below leave it the same columns.
    /// </summary>
    public void Subtract(PixelRect target, IReadOnlyList<PixelRect> holes, List<PixelRect> pieces)
    {
        if (target.IsEmpty)
        {
            return;
        }
        _edges.Clear();
        _edges.Add(target.Y);
        _edges.Add(target.Bottom);
        var any = false;
        foreach (var hole in holes)
        {
            var h = hole.Intersect(target);
            if (h.IsEmpty)
            {
                continue;
            }
            if (h == target)
            {
                return;
            }
            any = true;
            _edges.Add(h.Y);
            _edges.Add(h.Bottom);
        }
        if (!any)
        {
            pieces.Add(target);
            return;
        }
        _edges.Sort();
        _open.Clear();
        var top = _edges[0];
        foreach (var bottom in _edges)
        {
            if (bottom == top)
            {
                continue;
            }
            FreeSpans(target, holes, top, bottom);
            Continue(top, bottom, pieces);
            top = bottom;
        }
        pieces.AddRange(_open);
    }

    /// <summary>The opaque parts of the layers from <paramref name="from"/> on that reach into <paramref name="target"/>.</summary>
    private void HolesAbove(IReadOnlyList<Layer> layers, int from, PixelRect target)
    {
        _holes.Clear();
        for (var j = from; j < layers.Count; j++)
        {
            var layer = layers[j];
            if (layer.OpaqueRows.Overlaps(target))
            {
                _holes.Add(layer.OpaqueRows);
            }
            if (layer.OpaqueColumns.Overlaps(target) && !layer.OpaqueRows.Contains(layer.OpaqueColumns))
            {
                _holes.Add(layer.OpaqueColumns);
            }
        }
    }

    /// <summary>The runs of the target's columns that no hole covers over the whole band from top to bottom.</summary>
    private void FreeSpans(PixelRect target, IReadOnlyList<PixelRect> holes, int top, int bottom)
    {
        _spans.Clear();
        foreach (var hole in holes)
        {
            if (hole.Y <= top && hole.Bottom >= bottom && hole.X < target.Right && hole.Right > target.X)
            {
                _spans.Add((hole.X, hole.Right));
            }
        }
        _spans.Sort();
        var x = target.X;
        var covered = _spans.Count;
        for (var k = 0; k < covered; k++)
        {
            var (left, right) = _spans[k];
            if (left > x)
            {
                _spans.Add((x, left));
            }
            x = Math.Max(x, right);
        }
        if (x < target.Right)
        {
            _spans.Add((x, target.Right));
        }
        _spans.RemoveRange(0, covered);
    }

    /// <summary>
    /// Carries the open pieces down into the band from <paramref name="top"/> to <paramref name="bottom"/> where
    /// its free spans keep their columns; pieces the band does not continue are finished.
    /// </summary>
    private void Continue(int top, int bottom, List<PixelRect> pieces)
    {
        _next.Clear();
        var o = 0;
        foreach (var (left, right) in _spans)
        {
            while (o < _open.Count && _open[o].X < left)
            {
                pieces.Add(_open[o++]);
            }
            if (o < _open.Count && _open[o].X == left && _open[o].Right == right)
            {
                var piece = _open[o++];
                _next.Add(piece with { Height = bottom - piece.Y });
            }
            else
            {
                _next.Add(new PixelRect(left, top, right - left, bottom - top));
            }
        }
        for (; o < _open.Count; o++)
        {
            pieces.Add(_open[o]);
        }
        _open.Clear();
        _open.AddRange(_next);
    }
}
