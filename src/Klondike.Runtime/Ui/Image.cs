using Klondike.Runtime.Graphics;
using Klondike.Runtime.Rendering;

namespace Klondike.Runtime.Ui;

/// <summary>A sprite stretched over the element's rectangle, or a flat colour without one; it may be filled only partly, from the left.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Share of the width shown, from the left edge: 0 shows nothing, 1 all.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>What is drawn now: a button's transition may show another sprite in place of <see cref="Sprite"/>.</summary>
    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    [NotCloned]
    internal Sprite? OverrideSprite;

    internal override void AppendTo(DrawList list, RectF screenRect, float alpha)
    {
        if (_fillAmount <= 0)
        {
            return;
        }
        var tint = Tinted(alpha);
        if (ShownSprite is { } sprite)
        {
            list.Add(new DrawItem(DrawItemKind.Sprite, screenRect, tint, sprite, _fillAmount));
        }
        else
        {
            list.Add(new DrawItem(DrawItemKind.Solid, screenRect with { Width = screenRect.Width * _fillAmount }, tint));
        }
    }
}
