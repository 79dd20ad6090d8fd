using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Runtime.Ui;

/// <summary>A line of text laid out in the element's rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    public FontAsset? Font { get; set; }

    /// <summary>Size in pixels at scale 1.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Draw smaller when the text does not fit the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    internal override void AppendTo(DrawList list, RectF screenRect, float alpha)
    {
        if (Value.Length == 0)
        {
            return;
        }
        var scale = Transform is RectTransform rect && rect.Size.Y != 0 ? screenRect.Height / rect.Size.Y : 1f;
        list.Add(new DrawItem(DrawItemKind.Text, screenRect, Tinted(alpha),
            Text: Value, Font: Font, FontSize: FontSize * scale, Align: Alignment, ShrinkToFit: ShrinkToFit));
    }
}
