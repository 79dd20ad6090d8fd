using Klondike.Desktop.Window;
using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// A large repaint cut in two frames: the top half of each area is painted in the first, the bottom half in
/// the next, from the items of the first as they were, and the window is shown the whole only then. The back
/// buffer (or canvas) holds a mix of two frames meanwhile, which nothing shows.
/// </summary>
internal sealed class RepaintHalves
{
    /// <summary>The areas' top halves, painted in the frame that cuts.</summary>
    public List<RectF> Now { get; } = [];

    /// <summary>The areas' bottom halves, painted with the next frame.</summary>
    public List<RectF> Later { get; } = [];

    /// <summary>Painted into the back buffer and not yet shown.</summary>
    public List<RectF> Unshown { get; } = [];

    /// <summary>The visible items of the frame that was cut, with their layers.</summary>
    public List<(DrawItem Item, RectF Rect, RectF Reach, Layer Layer)> Visible { get; set; } = [];

    /// <summary>The paint order of the frame that was cut: what the window shows once its rest is painted.</summary>
    public List<DrawItem> Items { get; } = [];

    public Letterbox Letterbox { get; private set; }

    /// <summary>A first half is painted and its rest waits.</summary>
    public bool Pending { get; private set; }

    /// <summary>Cuts each area across at its middle row.</summary>
    public void Cut(IReadOnlyList<RectF> areas)
    {
        Now.Clear();
        Later.Clear();
        foreach (var area in areas)
        {
            var top = MathF.Floor(area.Height / 2f);
            Now.Add(area with { Height = top });
            Later.Add(area with { Y = area.Y + top, Height = area.Height - top });
        }
    }

    /// <summary>Keeps the frame whose rest waits.</summary>
    public void Keep(IReadOnlyList<DrawItem> items, in Letterbox letterbox)
    {
        Items.Clear();
        Items.AddRange(items);
        Letterbox = letterbox;
        Pending = true;
    }

    /// <summary>The rest is painted: the areas wait only to be shown.</summary>
    public void Finish()
    {
        Pending = false;
        Now.Clear();
        Later.Clear();
    }
}
