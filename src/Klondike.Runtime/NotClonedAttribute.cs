namespace Klondike.Runtime;

/// <summary>Marks runtime state of a built-in component that a copy made by Instantiate starts without.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class NotClonedAttribute : Attribute;
