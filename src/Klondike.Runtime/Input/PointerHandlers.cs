namespace Klondike.Runtime.Input;

/// <summary>
/// Marks a component that takes pointer events. A press goes to the nearest object, from the one hit upwards,
/// that carries such a component: the front-most UI element under the pointer or, when no UI element catches
/// it, the front-most enabled collider.
/// </summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Called every frame after the press while the pointer stays down, moving or not.</summary>
public interface IPointerDragHandler : IPointerHandler
{
    void OnPointerDrag(PointerEvent e);
}

/// <summary>Called on the pressed object when the pointer goes up, wherever that happens.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent e);
}
