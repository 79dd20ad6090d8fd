using System.Numerics;
using Klondike.Runtime.Ui;
using Klondike.Runtime.World;

namespace Klondike.Runtime.Input;

/// <summary>
/// Delivers the pointer to UI elements and colliders. The UI is tested first, front-most element first; only
/// where no visible, blocking UI element lies under the pointer do the colliders get it, the one nearest the
/// viewer (smallest z, then the later made) first. The pressed object keeps every drag and the release,
/// wherever the pointer goes and whatever happens to its collider meanwhile.
/// </summary>
internal sealed class PointerRouter
{
    private readonly GameRuntime _runtime;
    private readonly List<UiNode> _nodes = [];
    private readonly List<Canvas> _canvases = [];
    // A snapshot of the target's components, so handlers may add or remove components while they are called;
    // kept between frames because a held pointer delivers a drag every frame.
    private readonly List<Component> _receivers = [];

    public PointerRouter(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The object a press would reach at the pointer now.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>The object the current press went down on.</summary>
    public GameObject? Pressed { get; private set; }

    /// <summary>The last button pressed, until a press elsewhere.</summary>
    public GameObject? Selected { get; private set; }

    public void Route(InputState input)
    {
        var steps = input.Steps;
        var screen = input.PointerPosition;
        var world = _runtime.ScreenToWorld(screen);
        Hovered = TargetAt(screen, world);
        var e = new PointerEvent(screen, world, Hovered);
        if (steps.EndOld)
        {
            Release(e);
        }
        if (steps.Begin)
        {
            Pressed = Hovered;
            Selected = Pressed?.GetComponent<Button>() is { IsInteractable: true } ? Pressed : null;
            Send<IPointerDownHandler>(Pressed, e, static (h, ev) => h.OnPointerDown(ev));
        }
        if (steps.EndNew)
        {
            Release(e);
        }
        if (steps.Drag)
        {
            Send<IPointerDragHandler>(Pressed, e, static (h, ev) => h.OnPointerDrag(ev));
        }
    }

    public void Forget(GameObject destroyed)
    {
        Hovered = Hovered == destroyed ? null : Hovered;
        Pressed = Pressed == destroyed ? null : Pressed;
        Selected = Selected == destroyed ? null : Selected;
    }

    private void Release(PointerEvent e)
    {
        var target = Pressed;
        Pressed = null;
        Send<IPointerUpHandler>(target, e, static (h, ev) => h.OnPointerUp(ev));
    }

    private void Send<THandler>(GameObject? target, PointerEvent e, Action<THandler, PointerEvent> deliver)
        where THandler : class, IPointerHandler
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        _receivers.AddRange(target.ComponentList);
        try
        {
            foreach (var component in _receivers)
            {
                if (component is THandler handler && !component.IsDestroyed)
                {
                    _runtime.Guard(deliver, handler, e);
                }
            }
        }
        finally
        {
            _receivers.Clear();
        }
    }

    private GameObject? TargetAt(Vector2 screen, Vector2 world)
    {
        UiTree.Collect(_runtime, _canvases, _nodes);
        if (UiTree.Raycast(_nodes, screen) is { } element)
        {
            return HandlerOf(element);
        }
        BoxCollider? best = null;
        var bestZ = 0f;
        foreach (var collider in _runtime.Colliders)
        {
            if (!collider.Enabled || !collider.GameObject.ActiveInHierarchy || !collider.Contains(world))
            {
                continue;
            }
            var z = collider.Transform.WorldPosition.Z;
            if (best is null || z < bestZ || (z == bestZ && collider.Sequence > best.Sequence))
            {
                best = collider;
                bestZ = z;
            }
        }
        return best is null ? null : HandlerOf(best.GameObject);
    }

    private static GameObject? HandlerOf(GameObject hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is IPointerHandler && !component.IsDestroyed)
                {
                    return node;
                }
            }
        }
        return null;
    }
}
