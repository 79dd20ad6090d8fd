using Klondike.Runtime.Graphics;

namespace Klondike.Runtime.Rendering;

public enum DrawItemKind
{
    /// <summary>A sprite's picture stretched over <see cref="DrawItem.Bounds"/>.</summary>
    Sprite,

    /// <summary>A flat rectangle in <see cref="DrawItem.Tint"/> (an image without a sprite).</summary>
    Solid,

    /// <summary>A text laid out inside <see cref="DrawItem.Bounds"/>.</summary>
    Text,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// One thing to paint this frame, in virtual-screen pixels (origin top-left, y down). Items are
/// painted in list order, back to front.
/// </summary>
public readonly record struct DrawItem(
    DrawItemKind Kind,
    RectF Bounds,
    Color Tint,
    Sprite? Sprite = null,
    float FillAmount = 1f,
    string? Text = null,
    FontAsset? Font = null,
    float FontSize = 0f,
    TextAlign Align = TextAlign.Center,
    bool ShrinkToFit = true);
