using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Klondike.Runtime.Ui;

namespace Klondike.Runtime;

/// <summary>
/// The deep copy behind Instantiate. Each component is made afresh (so its constructor and field initialisers
/// run, as for a new one) and then takes every field of the original, from its own type up to the runtime's
/// <see cref="Component"/> base: references into the copied hierarchy are turned into references to the copies,
/// lists and arrays are copied element by element, events and delegates are rebound to the copied components,
/// and every other value is shared. Fields marked <see cref="NotClonedAttribute"/> keep their fresh values.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Clone(GameObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CopyTree(original, null, map, pairs);
        foreach (var (from, to) in pairs)
        {
            foreach (var field in FieldsOf(from.GetType()))
            {
                field.SetValue(to, Remap(field.GetValue(from), map));
            }
        }
        return copy;
    }

    private static GameObject CopyTree(GameObject source, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.Runtime, source.Name, source.RectTransform is not null, isTemplateRoot: false);
        copy.CopyStateFrom(source);
        copy.Transform.CopyFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }
            var fresh = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AddComponentSilently(fresh);
            map[component] = fresh;
            pairs.Add((component, fresh));
        }
        if (parent is not null)
        {
            copy.Attach(parent);
        }
        foreach (var child in source.Children)
        {
            CopyTree(child, copy, map, pairs);
        }
        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case UiEvent uiEvent:
                return uiEvent.CloneWith(listener => (Action)Remap(listener, map)!);
            case Delegate callback:
                return Delegate.Combine(callback.GetInvocationList().Select(d => Rebind(d, map)).ToArray());
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < array.Length; i++)
                    {
                        arrayCopy.SetValue(Remap(array.GetValue(i), map), i);
                    }
                }
                return arrayCopy;
            case IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = NewList(list.GetType(), list.Count);
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            default:
                return value;
        }
    }

    private static Delegate Rebind(Delegate callback, Dictionary<object, object> map) =>
        callback.Target is not null && map.TryGetValue(callback.Target, out var target)
            ? callback.Method.CreateDelegate(callback.GetType(), target)
            : callback;

    // A list held in a component's field was made by the program, so its type exists; its constructors are
    // kept for every element type, so a program compiled ahead of time can still make one by reflection.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "List's constructors are kept by the dependency above.")]
    private static IList NewList(Type listType, int capacity) => (IList)Activator.CreateInstance(listType, capacity)!;

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.ClonedMembers)] Type type)
    {
        if (!FieldsByType.TryGetValue(type, out var found))
        {
            found = [.. DeclaredFields(type)];
            FieldsByType[type] = found;
        }
        return found;
    }

    // Every class between a component's type and Component is a component type itself, so it keeps its
    // fields just as the component's own type does.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component's base classes keep their fields too.")]
    private static IEnumerable<FieldInfo> DeclaredFields([DynamicallyAccessedMembers(Component.ClonedMembers)] Type type)
    {
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<NotClonedAttribute>() is null)
                {
                    yield return field;
                }
            }
        }
    }
}
