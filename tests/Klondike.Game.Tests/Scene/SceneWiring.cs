using System.Reflection;
using Klondike.Runtime;

namespace Klondike.Game.Tests.Scene;

/// <summary>
/// The fields of the game's components that the scene must fill: reference fields declared without a
/// question mark. Those declared nullable are optional and may stay empty.
/// </summary>
internal static class SceneWiring
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>"object path: Component.field" for every required field left null in the scene, inactive objects included.</summary>
    public static List<string> UnsetFields(GameRuntime runtime)
    {
        var unset = new List<string>();
        foreach (var root in runtime.Roots)
        {
            Visit(root, unset);
        }
        return unset;
    }

    public static IEnumerable<FieldInfo> RequiredFields(Type type)
    {
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(Instance))
            {
                if (!field.FieldType.IsValueType && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
                    && Nullability.Create(field).WriteState == NullabilityState.NotNull)
                {
                    yield return field;
                }
            }
        }
    }

    private static void Visit(GameObject node, List<string> unset)
    {
        foreach (var component in node.Components)
        {
            if (component is not GameComponent)
            {
                continue;
            }
            var type = component.GetType();
            foreach (var field in RequiredFields(type))
            {
                if (field.GetValue(component) is null)
                {
                    unset.Add($"{node.Path}: {type.Name}.{field.Name}");
                }
            }
        }
        foreach (var child in node.Children)
        {
            Visit(child, unset);
        }
    }
}
