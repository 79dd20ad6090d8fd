using Klondike.Runtime.Ui;

namespace Klondike.Runtime;

/// <summary>
/// A named node of the scene (or of a template): a transform, ordered children and components. Create one
/// through <see cref="GameRuntime.CreateObject"/>, <see cref="GameRuntime.CreateTemplate"/> or
/// <see cref="GameRuntime.Instantiate(GameObject, GameObject?)"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private readonly bool _isTemplateRoot;

    internal GameObject(GameRuntime runtime, string name, bool isRect, bool isTemplateRoot)
    {
        Runtime = runtime;
        Name = name;
        _isTemplateRoot = isTemplateRoot;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }

    public GameRuntime Runtime { get; }

    public Transform Transform { get; }

    /// <summary>The transform as a UI rectangle, or null for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    public bool IsDestroyed { get; internal set; }

    /// <summary>Part of a template: never woken, updated, drawn or hit; only copied.</summary>
    public bool IsTemplate => Parent?.IsTemplate ?? _isTemplateRoot;

    internal bool InScene => !IsDestroyed && !IsTemplate;

    // The lists themselves, for the per-frame walks: enumerating them through the read-only interfaces would
    // allocate an enumerator per object and frame.
    internal List<GameObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>Names from the root down, separated by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }
        ActiveSelf = active;
        if (active)
        {
            Runtime.OnActivated(this);
        }
    }

    /// <summary>Moves the object under <paramref name="parent"/> (or to the root), keeping its local values.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }
        if (parent is null && IsTemplate && !_isTemplateRoot)
        {
            throw new InvalidOperationException("A part of a template cannot leave it.");
        }
        if (parent is not null)
        {
            if (parent.Runtime != Runtime)
            {
                throw new InvalidOperationException("Objects of two runtimes cannot be joined.");
            }
            if (parent.IsTemplate != IsTemplate)
            {
                throw new InvalidOperationException("A template and a scene object cannot be joined.");
            }
            for (var p = parent; p is not null; p = p.Parent)
            {
                if (p == this)
                {
                    throw new InvalidOperationException("An object cannot be placed under itself.");
                }
            }
        }
        Detach();
        Attach(parent);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} is destroyed.");
        }
        var component = new T();
        AddComponentSilently(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The first match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>A descendant by relative path, e.g. "Home/Play"; null when there is none.</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.ChildNamed(name);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    public void Destroy() => Runtime.Destroy(this);

    public override string ToString() => Path;

    internal GameObject? ChildNamed(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    internal void AddComponentSilently(Component component)
    {
        component.Bind(this);
        _components.Add(component);
    }

    internal void CopyStateFrom(GameObject source) => ActiveSelf = source.ActiveSelf;

    internal void Attach(GameObject? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            Runtime.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }
    }

    internal void Detach()
    {
        if (Parent is null)
        {
            Runtime.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }
        Parent = null;
    }
}
