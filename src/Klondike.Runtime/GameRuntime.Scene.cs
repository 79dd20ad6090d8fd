using Klondike.Runtime.Ui;
using Klondike.Runtime.World;

namespace Klondike.Runtime;

/// <summary>The scene graph: creating, copying, finding and destroying objects.</summary>
public sealed partial class GameRuntime
{
    private readonly List<GameObject> _roots = [];

    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<SpriteRenderer> SpriteRenderers { get; } = [];
    internal List<BoxCollider> Colliders { get; } = [];
    internal List<Canvas> Canvases { get; } = [];
    internal List<Button> Buttons { get; } = [];
    internal List<GridLayout> Layouts { get; } = [];

    /// <summary>A new object under <paramref name="parent"/> (or at the root); under a UI element it is a UI element too.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        if (parent is not null && (parent.Runtime != this || parent.IsDestroyed))
        {
            throw new InvalidOperationException("A parent must be a live object of this runtime.");
        }
        var created = new GameObject(this, name, isRect: parent?.RectTransform is not null, isTemplateRoot: false);
        created.Attach(parent);
        return created;
    }

    /// <summary>A root UI object with a <see cref="Canvas"/> that spans the virtual screen.</summary>
    public GameObject CreateCanvas(string name, int sortOrder = 0)
    {
        var created = new GameObject(this, name, isRect: true, isTemplateRoot: false);
        created.Attach(null);
        created.AddComponent<Canvas>().SortOrder = sortOrder;
        return created;
    }

    /// <summary>The root of a template: kept out of the scene, only ever copied by <see cref="Instantiate(GameObject, GameObject?)"/>.</summary>
    public GameObject CreateTemplate(string name, bool ui = false) => new(this, name, isRect: ui, isTemplateRoot: true);

    /// <summary>
    /// A deep copy of <paramref name="original"/> (a template or a scene object) placed under <paramref name="parent"/>
    /// with the original's local values. Fields of the copied components that refer to objects, components or
    /// transforms inside the original refer to their copies; lists and arrays are copied; anything else is shared.
    /// </summary>
    public GameObject Instantiate(GameObject original, GameObject? parent = null)
    {
        if (original.Runtime != this || original.IsDestroyed)
        {
            throw new InvalidOperationException("Only a live object of this runtime can be copied.");
        }
        if (parent is not null && (parent.Runtime != this || parent.IsTemplate))
        {
            throw new InvalidOperationException("A copy goes into this runtime's scene.");
        }
        var copy = ObjectCloner.Clone(original);
        copy.Attach(parent);
        Adopt(copy);
        return copy;
    }

    /// <summary>Copies the object of <paramref name="original"/> and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, GameObject? parent = null) where T : Component
    {
        var source = original.GameObject;
        var index = source.ComponentList.IndexOf(original);
        return (T)Instantiate(source, parent).Components[index];
    }

    /// <summary>Destroys the object and everything below it at once: timers, routines and tweens on them stop.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        var wasInScene = target.InScene;
        target.Detach();
        var doomed = new List<GameObject>();
        Collect(target, doomed);
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
            Tweens.CancelAll(node);
            Pointer.Forget(node);
            foreach (var component in node.Components)
            {
                component.IsDestroyed = true;
                Calls.Cancel(component);
                Routines.Stop(component);
            }
        }
        if (!wasInScene)
        {
            return;
        }
        foreach (var node in doomed)
        {
            foreach (var component in node.Components)
            {
                component.OnDetached();
                if (component.IsAwake)
                {
                    Guard(component.RunOnDestroy);
                }
            }
        }
        _hasDestroyed = true;
    }

    /// <summary>
    /// An object by path from a root ("Canvas/Home/Play"), or by name anywhere in the scene (the first in
    /// hierarchy order), active or not; null when there is none.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var names = nameOrPath.Trim('/').Split('/', 2);
            var root = _roots.FirstOrDefault(r => r.Name == names[0]);
            return names.Length == 1 ? root : root?.Find(names[1]);
        }
        foreach (var root in _roots)
        {
            if (FindByName(root, nameOrPath) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal void AddRoot(GameObject root)
    {
        if (!root.IsTemplate)
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    private static GameObject? FindByName(GameObject node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }
        foreach (var child in node.Children)
        {
            if (FindByName(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void Collect(GameObject node, List<GameObject> into)
    {
        into.Add(node);
        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }
}
