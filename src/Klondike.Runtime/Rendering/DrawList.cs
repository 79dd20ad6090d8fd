namespace Klondike.Runtime.Rendering;

/// <summary>The frame's paint order, rebuilt each frame after the update.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];

    public IReadOnlyList<DrawItem> Items => _items;

    public void Clear() => _items.Clear();

    public void Add(in DrawItem item) => _items.Add(item);

    /// <summary>
    /// A fingerprint of everything painted; the window skips redrawing while it stays the same.
    /// </summary>
    public int ContentHash()
    {
        var hash = new HashCode();
        foreach (var item in _items)
        {
            hash.Add(item);
        }
        return hash.ToHashCode();
    }
}
