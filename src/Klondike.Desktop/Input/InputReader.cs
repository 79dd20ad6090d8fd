using System.Numerics;
using Klondike.Desktop.Window;
using Klondike.Runtime.Input;
using Raylib_cs;
using RayKey = Raylib_cs.KeyboardKey;

namespace Klondike.Desktop.Input;

/// <summary>
/// Turns what raylib gathered at the last event poll into the game's <see cref="FrameInput"/>. Keys come
/// from raylib's queue of presses, so a key pressed and released between two polls is still seen.
/// </summary>
internal sealed class InputReader
{
    private static readonly Dictionary<RayKey, Key> GameKeys = new()
    {
        [RayKey.Space] = Key.Space,
        [RayKey.C] = Key.C,
        [RayKey.Escape] = Key.Escape,
        [RayKey.Left] = Key.Left,
        [RayKey.Right] = Key.Right,
        [RayKey.H] = Key.H,
        [RayKey.Z] = Key.Z,
        [RayKey.N] = Key.N,
        [RayKey.F2] = Key.F2,
        [RayKey.Enter] = Key.Enter,
        [RayKey.KpEnter] = Key.Enter,
    };

    private readonly FrameInput _input = new();
    private bool _controlBefore;

    /// <summary>F11 was pressed since the last poll; the window toggles full screen on it.</summary>
    public bool FullscreenToggleRequested { get; private set; }

    /// <summary>Anything at all happened: a key, a button, the pointer moved or the wheel turned.</summary>
    public bool Arrived { get; private set; }

    public FrameInput Read(in Letterbox letterbox)
    {
        _input.Clear();
        FullscreenToggleRequested = false;
        var anyKey = false;
        var controlPressed = false;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            anyKey = true;
            var key = (RayKey)code;
            if (key == RayKey.F11)
            {
                FullscreenToggleRequested = true;
            }
            else if (key is RayKey.LeftControl or RayKey.RightControl)
            {
                controlPressed = true;
            }
            else if (GameKeys.TryGetValue(key, out var gameKey))
            {
                _input.KeysPressed.Add(gameKey);
            }
        }
        _input.PointerPosition = letterbox.ToVirtual(Raylib.GetMousePosition());
        _input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        _input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        _input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // A quick Ctrl+Z may be over by the time of the poll, or fall across two polls: Control counts as
        // held when it was down or pressed at this poll or the one before.
        var control = controlPressed || Raylib.IsKeyDown(RayKey.LeftControl) || Raylib.IsKeyDown(RayKey.RightControl);
        _input.Control = control || _controlBefore;
        _controlBefore = control;
        Arrived = anyKey || _input.PointerPressed || _input.PointerReleased
            || Raylib.GetMouseDelta() != Vector2.Zero || Raylib.GetMouseWheelMove() != 0f;
        return _input;
    }
}
