using Klondike.Desktop.Window;
using Klondike.Runtime.Input;
using RayKey = Raylib_cs.KeyboardKey;

namespace Klondike.Desktop.Input;

/// <summary>
/// Turns the window's events since the last frame into the game's <see cref="FrameInput"/>s. Each press,
/// release and game key ends a frame's input, so that the game steps once for each of them in turn: a
/// click that came and went between two frames is still a press and then a release, and two clicks stay
/// two. Moves only carry the pointer along.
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
        [RayKey.Up] = Key.Up,
        [RayKey.Down] = Key.Down,
        [RayKey.Y] = Key.Y,
        [RayKey.F5] = Key.F5,
        [RayKey.H] = Key.H,
        [RayKey.Z] = Key.Z,
        [RayKey.N] = Key.N,
        [RayKey.F1] = Key.F1,
        [RayKey.F2] = Key.F2,
        [RayKey.Enter] = Key.Enter,
        [RayKey.KpEnter] = Key.Enter,
    };

    private readonly List<FrameInput> _made = [];
    private readonly List<FrameInput> _frames = [];
    private bool _touched;
    private bool _held;
    private bool _leftControl;
    private bool _rightControl;
    private System.Numerics.Vector2 _pointer;

    /// <summary>F11 was pressed since the last frame; the window toggles full screen on it.</summary>
    public bool FullscreenToggleRequested { get; private set; }

    /// <summary>The window lost its picture or moved since the last frame, so it must be shown again.</summary>
    public bool Exposed { get; private set; }

    /// <summary>
    /// The inputs for this frame's steps, in order: at least one. The list and its entries are reused by the
    /// next call.
    /// </summary>
    public IReadOnlyList<FrameInput> Read(IReadOnlyList<WindowEvent> events, in Letterbox letterbox)
    {
        FullscreenToggleRequested = false;
        Exposed = false;
        _frames.Clear();
        var current = Next();
        foreach (var e in events)
        {
            _touched = true;
            switch (e.Kind)
            {
                case WindowEventKind.PointerMoved:
                    _pointer = e.Position;
                    break;
                case WindowEventKind.ButtonDown or WindowEventKind.ButtonUp:
                    _pointer = e.Position;
                    _held = e.Kind == WindowEventKind.ButtonDown;
                    current.PointerPressed = _held;
                    current.PointerReleased = !_held;
                    current = Close(current, letterbox);
                    break;
                case WindowEventKind.KeyDown:
                    current = PressKey(current, e, letterbox);
                    break;
                case WindowEventKind.KeyUp:
                    SetControl((RayKey)e.Key, false);
                    break;
                case WindowEventKind.Exposed:
                    Exposed = true;
                    break;
            }
        }
        // A frame that closed on the last event leaves an empty one behind, which needs no step.
        if (!_touched && _frames.Count > 1)
        {
            _frames.RemoveAt(_frames.Count - 1);
        }
        else
        {
            Finish(current, letterbox);
        }
        return _frames;
    }

    private FrameInput PressKey(FrameInput current, in WindowEvent e, in Letterbox letterbox)
    {
        var key = (RayKey)e.Key;
        if (key == RayKey.F11)
        {
            FullscreenToggleRequested = true;
        }
        else if (!SetControl(key, true) && GameKeys.TryGetValue(key, out var gameKey))
        {
            current.KeysPressed.Add(gameKey);
            current.Control = e.Control || ControlHeld;
            current.Shift = e.Shift;
            return Close(current, letterbox);
        }
        return current;
    }

    /// <summary>Follows the Control keys; false for any other key.</summary>
    private bool SetControl(RayKey key, bool down)
    {
        switch (key)
        {
            case RayKey.LeftControl:
                _leftControl = down;
                return true;
            case RayKey.RightControl:
                _rightControl = down;
                return true;
            default:
                return false;
        }
    }

    private bool ControlHeld => _leftControl || _rightControl;

    private FrameInput Close(FrameInput current, in Letterbox letterbox)
    {
        Finish(current, letterbox);
        return Next();
    }

    private void Finish(FrameInput input, in Letterbox letterbox)
    {
        input.PointerPosition = letterbox.ToVirtual(_pointer);
        input.PointerHeld = _held;
        input.Control |= ControlHeld;
    }

    private FrameInput Next()
    {
        if (_frames.Count == _made.Count)
        {
            _made.Add(new FrameInput());
        }
        var input = _made[_frames.Count];
        _frames.Add(input);
        input.Clear();
        input.Control = false;
        _touched = false;
        return input;
    }
}
