using System.Numerics;

namespace Klondike.Runtime.Input;

/// <summary>
/// A pointer event for a handler. <see cref="ObjectUnderPointer"/> is the object that would take a press at
/// this point now, so a release can tell whether it happened over the pressed object.
/// </summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector2 WorldPosition, GameObject? ObjectUnderPointer);
