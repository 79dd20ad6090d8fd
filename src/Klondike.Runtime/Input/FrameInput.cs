using System.Numerics;

namespace Klondike.Runtime.Input;

/// <summary>
/// What the player did since the last frame, as the window saw it. The pointer (the mouse, or the
/// first touch) is in virtual-screen pixels, origin top-left, y down.
/// </summary>
public sealed class FrameInput
{
    public Vector2 PointerPosition { get; set; }

    /// <summary>The pointer button is down now.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The pointer button went down since the last frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The pointer button went up since the last frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>A Control key is held.</summary>
    public bool Control { get; set; }

    /// <summary>A Shift key was held with the key pressed.</summary>
    public bool Shift { get; set; }

    public HashSet<Key> KeysPressed { get; } = [];

    public void Clear()
    {
        PointerPressed = false;
        PointerReleased = false;
        Shift = false;
        KeysPressed.Clear();
    }
}
