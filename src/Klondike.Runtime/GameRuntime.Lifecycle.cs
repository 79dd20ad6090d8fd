/*
 * Takes components from joining the scene through waking, enabling, starting, updating and
 * quitting. Objects built before the first frame only join; the first RunStartUps sets _running
 * and wakes them, and from then on adding, adopting or activating wakes at once. Wake puts a
 * component in _startQueue, and RunStartUps empties that queue before the same frame's RunUpdates,
 * which skips whatever has not started. Destroyed components stay in _components, flagged, until
 * RemoveDestroyed at the end of Step, which is why the loops test IsDestroyed.
 */
namespace Klondike.Runtime;

/// <summary>When the components' steps run; the order itself is documented on <see cref="Component"/>.</summary>
public sealed partial class GameRuntime
{
    private readonly List<Component> _components = [];
    private readonly List<Component> _startQueue = [];
    private long _nextSequence;
    private bool _running;
    private bool _ended;
    private bool _hasDestroyed;

    internal void OnComponentAdded(Component component)
    {
        if (!component.GameObject.InScene)
        {
            return;
        }
        Join(component);
        if (_running && component.GameObject.ActiveInHierarchy)
        {
            Wake(component);
        }
    }

    /// <summary>A copy has been built and placed: it joins the scene whole, then wakes in hierarchy order.</summary>
    internal void Adopt(GameObject copy)
    {
        var nodes = new List<GameObject>();
        Collect(copy, nodes);
        foreach (var node in nodes)
        {
            foreach (var component in node.Components)
            {
                Join(component);
            }
        }
        if (_running)
        {
            WakeActive(nodes);
        }
    }

    internal void OnActivated(GameObject target)
    {
        if (!_running || !target.InScene || !target.ActiveInHierarchy)
        {
            return;
        }
        var nodes = new List<GameObject>();
        CollectActive(target, nodes);
        WakeActive(nodes);
    }

    private void Join(Component component)
    {
        // Numbers rise from 1 in join order, the same order as _components, so updates run in the
        // order components joined.
        component.Sequence = ++_nextSequence;
        _components.Add(component);
        component.OnAttached();
    }

    private void WakeActive(List<GameObject> nodes)
    {
        foreach (var node in nodes)
        {
            if (!node.ActiveInHierarchy)
            {
                continue;
            }
            // Loops over a copy because an awake step may add a component to this node; the
            // newcomer wakes itself through OnComponentAdded.
            foreach (var component in node.Components.ToArray())
            {
                Wake(component);
            }
        }
    }

    private void Wake(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        // Awake runs once per component, while the enable step below runs again on a later
        // activation.
        if (!component.IsAwake)
        {
            component.IsAwake = true;
            Guard(component.RunAwake);
        }
        // The awake step may have destroyed or deactivated its own object, which must then be
        // neither enabled nor queued.
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }
        Guard(component.RunOnEnable);
        if (!component.IsStarted && !component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _startQueue.Add(component);
        }
    }

    private void RunStartUps()
    {
        if (!_running)
        {
            // Set before the loop, so components added by an awake step wake at once; the loop
            // then passes them over as already awake.
            _running = true;
            // Everything built before the first frame wakes together, then starts together.
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                if (!component.IsAwake && component.GameObject.ActiveInHierarchy)
                {
                    Wake(component);
                }
            }
        }
        // A start step can wake and queue further components; repeating until the queue is empty
        // starts those in this frame too.
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var component in batch)
            {
                component.IsStartQueued = false;
                // A component deactivated before its start is queued again when it is activated.
                if (component.IsStarted || component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
                {
                    continue;
                }
                // Marked before the call, so a start step that throws while errors are contained
                // is not run again.
                component.IsStarted = true;
                Guard(component.RunStart);
            }
        }
    }

    /// <summary>
    /// The game is ending: every started component gets its <see cref="Component.OnApplicationQuit"/>, once
    /// however often this is called.
    /// </summary>
    public void End()
    {
        if (_ended)
        {
            return;
        }
        // Set before the handlers run, so a handler that calls End again returns at once.
        _ended = true;
        foreach (var component in _components.ToArray())
        {
            if (component.IsStarted && !component.IsDestroyed)
            {
                Guard(component.RunOnApplicationQuit);
            }
        }
    }

    private void RunUpdates()
    {
        // The count is fixed up front: a component joining during this pass gets its first update
        // next frame. Removal waits for RemoveDestroyed, so the indexes hold.
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.IsStarted && !component.IsDestroyed && component.HasUpdate && component.GameObject.ActiveInHierarchy)
            {
                // Inline rather than through Guard: a method group would allocate a delegate per component and frame.
                try
                {
                    component.RunUpdate();
                }
                catch (Exception e) when (Options.ContainErrors)
                {
                    Report(e);
                }
            }
        }
    }

    /// <summary>Real seconds until the next timed call, routine or component count-down; 0 while anything moves.</summary>
    private double NextDue()
    {
        if (_startQueue.Count > 0 || IsAnimating)
        {
            return 0;
        }
        var scale = Time.TimeScale;
        var due = Math.Min(Calls.SecondsUntilDue(scale), Routines.SecondsUntilDue(scale));
        foreach (var component in _components)
        {
            if (component.IsStarted && !component.IsDestroyed && component.HasUpdate && component.GameObject.ActiveInHierarchy)
            {
                due = Math.Min(due, component.DueSeconds);
            }
        }
        // The nearest due time wins: a call in 4 s and a component in 1.5 s give 1.5. An overdue,
        // negative value becomes 0.
        return Math.Max(due, 0);
    }

    private void SettleUi()
    {
        foreach (var layout in Layouts)
        {
            if (layout.GameObject.ActiveInHierarchy)
            {
                layout.Apply();
            }
        }
        foreach (var button in Buttons)
        {
            button.ApplyTransition();
        }
    }

    private void RemoveDestroyed()
    {
        if (_hasDestroyed)
        {
            _components.RemoveAll(static c => c.IsDestroyed);
            _hasDestroyed = false;
        }
    }

    private static void CollectActive(GameObject node, List<GameObject> into)
    {
        // An inactive node cuts off its whole subtree, since nothing below it is active in the
        // hierarchy.
        if (!node.ActiveSelf)
        {
            return;
        }
        into.Add(node);
        foreach (var child in node.Children)
        {
            CollectActive(child, into);
        }
    }
}
