using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Runtime.Ui;

/// <summary>A UI element that draws itself in its rectangle; with <see cref="RaycastTarget"/> it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint and opacity, multiplied by the opacity of the canvas groups above.</summary>
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public bool Enabled { get; set; } = true;

    internal abstract void AppendTo(DrawList list, RectF screenRect, float alpha);

    private protected Color Tinted(float alpha) => Color.WithAlpha(Color.Alpha * alpha);
}
