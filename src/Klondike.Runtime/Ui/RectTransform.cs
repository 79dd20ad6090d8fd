using System.Numerics;
using Klondike.Runtime.Graphics;

namespace Klondike.Runtime.Ui;

/// <summary>
/// The transform of a UI element, in virtual-screen pixels with y up. The element's pivot sits at the anchor
/// point of the parent's rectangle moved by the anchored position, which is the local position's x and y:
/// a panel moved to local position (10000, 10000) lies far off screen.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    /// <summary>Point of the parent's rectangle the element hangs from, 0..1 on each axis, (0, 0) bottom-left.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of the element's own rectangle placed at the anchor, 0..1 on each axis.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The element's size; on a stretched axis, what it adds to the parent's size there (usually 0).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The element is as wide as its parent, plus <see cref="Size"/>'s x.</summary>
    public bool StretchWidth { get; set; }

    /// <summary>The element is as tall as its parent, plus <see cref="Size"/>'s y.</summary>
    public bool StretchHeight { get; set; }

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value.X, value.Y, LocalPosition.Z);
    }

    /// <summary>The element's rectangle on the screen (y down), or null when no canvas lies above it.</summary>
    public RectF? ScreenRect =>
        CanvasSpace() is { } space ? UiGeometry.ToScreen(space.Rect, GameObject.Runtime.ScreenHeight) : null;

    /// <summary>The rectangle in canvas space (origin bottom-left, y up) and the scale it is drawn at.</summary>
    internal (RectF Rect, Vector2 Scale)? CanvasSpace()
    {
        if (UiGeometry.IsRootCanvas(GameObject))
        {
            return (UiGeometry.CanvasRect(GameObject.Runtime), Vector2.One);
        }
        if (GameObject.Parent?.RectTransform is not { } parent || parent.CanvasSpace() is not { } space)
        {
            return null;
        }
        return UiGeometry.Place(this, space.Rect, space.Scale);
    }

    internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is RectTransform rect)
        {
            Anchor = rect.Anchor;
            Pivot = rect.Pivot;
            Size = rect.Size;
            StretchWidth = rect.StretchWidth;
            StretchHeight = rect.StretchHeight;
        }
    }
}
