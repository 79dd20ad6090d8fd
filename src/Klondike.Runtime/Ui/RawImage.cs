using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Runtime.Ui;

/// <summary>A picture stretched over the element's rectangle, without fill or transitions; a flat colour without one.</summary>
public sealed class RawImage : Graphic
{
    public Sprite? Texture { get; set; }

    internal override void AppendTo(DrawList list, RectF screenRect, float alpha) =>
        list.Add(Texture is { } texture
            ? new DrawItem(DrawItemKind.Sprite, screenRect, Tinted(alpha), texture)
            : new DrawItem(DrawItemKind.Solid, screenRect, Tinted(alpha)));
}
