using Klondike.Runtime.Input;

namespace Klondike.Runtime.Ui;

/// <summary>
/// A clickable element: a press and a release over the same button, while it is usable, raise
/// <see cref="OnClick"/>. It is unusable when <see cref="Interactable"/> is false or a canvas group above it
/// says so. Its state picks the sprite its target image shows: disabled, pressed (held and under the
/// pointer), selected (the last button pressed), highlighted (under the pointer), or normal.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCloned]
    private bool _armed;

    public bool Interactable { get; set; } = true;

    public Image? TargetGraphic { get; set; }

    public ButtonTransition Transition { get; set; } = ButtonTransition.None;

    public SpriteState SpriteState { get; set; }

    public UiEvent OnClick { get; } = new();

    /// <summary>Usable: interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
            {
                return false;
            }
            for (var node = GameObject; node is not null; node = node.Parent)
            {
                if (node.GetComponent<CanvasGroup>() is { Interactable: false })
                {
                    return false;
                }
            }
            return true;
        }
    }

    public ButtonState State
    {
        get
        {
            var pointer = Runtime.Pointer;
            if (!IsInteractable)
            {
                return ButtonState.Disabled;
            }
            if (pointer.Pressed == GameObject && pointer.Hovered == GameObject)
            {
                return ButtonState.Pressed;
            }
            if (pointer.Selected == GameObject)
            {
                return ButtonState.Selected;
            }
            return pointer.Hovered == GameObject && !Runtime.Input.PointerHeld ? ButtonState.Highlighted : ButtonState.Normal;
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => _armed = IsInteractable;

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        var armed = _armed;
        _armed = false;
        if (armed && IsInteractable && e.ObjectUnderPointer == GameObject)
        {
            OnClick.Invoke();
        }
    }

    internal void ApplyTransition()
    {
        if (TargetGraphic is not { } image)
        {
            return;
        }
        image.OverrideSprite = Transition != ButtonTransition.SpriteSwap ? null : State switch
        {
            ButtonState.Highlighted => SpriteState.Highlighted,
            ButtonState.Pressed => SpriteState.Pressed,
            ButtonState.Selected => SpriteState.Selected,
            ButtonState.Disabled => SpriteState.Disabled,
            _ => null,
        };
    }

    internal override void OnAttached() => Runtime.Buttons.Add(this);

    internal override void OnDetached() => Runtime.Buttons.Remove(this);
}
