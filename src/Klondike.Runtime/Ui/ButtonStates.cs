using Klondike.Runtime.Graphics;

namespace Klondike.Runtime.Ui;

public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

public enum ButtonTransition
{
    None,

    /// <summary>The target image shows the sprite of the button's state; the normal state shows the image's own sprite.</summary>
    SpriteSwap,
}

/// <summary>The sprites of a sprite-swap transition; a missing one shows the normal sprite.</summary>
public readonly record struct SpriteState(
    Sprite? Highlighted = null,
    Sprite? Pressed = null,
    Sprite? Selected = null,
    Sprite? Disabled = null);
