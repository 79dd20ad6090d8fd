using System.Numerics;

namespace Klondike.Desktop.Input;

internal enum WindowEventKind
{
    /// <summary>The pointer moved to <see cref="WindowEvent.Position"/>.</summary>
    PointerMoved,

    /// <summary>The left button went down at <see cref="WindowEvent.Position"/>.</summary>
    ButtonDown,

    /// <summary>The left button went up at <see cref="WindowEvent.Position"/>.</summary>
    ButtonUp,

    /// <summary>A key went down (not a repeat); <see cref="WindowEvent.Key"/> is raylib's key code.</summary>
    KeyDown,

    /// <summary>A key went up.</summary>
    KeyUp,

    /// <summary>The window's picture was lost (uncovered, restored) or the window moved: it needs showing again.</summary>
    Exposed,
}

/// <summary>One thing the window library reported, in the order it came, with window pixels for places.</summary>
internal readonly record struct WindowEvent(WindowEventKind Kind, Vector2 Position, int Key = 0, bool Control = false, bool Shift = false);
