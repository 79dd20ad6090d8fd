using System.Numerics;

namespace Klondike.Runtime.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>The pointer seen as a touch, in virtual-screen pixels (origin top-left, y down).</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
