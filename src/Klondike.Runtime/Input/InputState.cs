using System.Numerics;

namespace Klondike.Runtime.Input;

/// <summary>
/// This frame's input as components read it: keys that went down, the Control key, and the pointer as touch 0.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _keysDown = [];
    private Touch? _touch;
    private Vector2? _pendingEnd;
    private Vector2 _lastPosition;

    /// <summary>The key went down in this frame.</summary>
    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    public bool ControlHeld { get; private set; }

    /// <summary>A Shift key was held with this frame's key.</summary>
    public bool ShiftHeld { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>A press is in progress (it began on an earlier or this frame and has not ended).</summary>
    public bool PointerHeld { get; private set; }

    public int TouchCount => _touch is null ? 0 : 1;

    public Touch GetTouch(int index) =>
        index == 0 && _touch is { } touch ? touch : throw new ArgumentOutOfRangeException(nameof(index), "No such touch.");

    /// <summary>What the pointer does this frame, in this order: end the old press, begin one, end it again, or drag.</summary>
    internal PointerSteps Steps { get; private set; }

    internal void Capture(FrameInput input)
    {
        _keysDown.Clear();
        _keysDown.UnionWith(input.KeysPressed);
        ControlHeld = input.Control;
        ShiftHeld = input.Shift;
        PointerPosition = input.PointerPosition;

        var wasHeld = PointerHeld;
        // A press the window never saw released (focus lost) ends here, so no handler waits forever.
        var endOld = wasHeld && (input.PointerReleased || input.PointerPressed || !input.PointerHeld);
        var begin = input.PointerPressed;
        var endNew = begin && !input.PointerHeld;
        var drag = wasHeld && !endOld;
        Steps = new PointerSteps(endOld, begin, endNew, drag);
        PointerHeld = begin ? input.PointerHeld : drag;

        _touch = null;
        if (begin)
        {
            _touch = new Touch(TouchPhase.Began, PointerPosition);
            // A press and release within one frame still shows its end, one frame later.
            _pendingEnd = endNew ? PointerPosition : null;
        }
        else if (endOld)
        {
            _touch = new Touch(TouchPhase.Ended, PointerPosition);
        }
        else if (drag)
        {
            _touch = new Touch(PointerPosition == _lastPosition ? TouchPhase.Stationary : TouchPhase.Moved, PointerPosition);
        }
        else if (_pendingEnd is { } end)
        {
            _touch = new Touch(TouchPhase.Ended, end);
            _pendingEnd = null;
        }
        _lastPosition = PointerPosition;
    }
}

internal readonly record struct PointerSteps(bool EndOld, bool Begin, bool EndNew, bool Drag);
