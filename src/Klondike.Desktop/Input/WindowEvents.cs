using System.Numerics;
using System.Runtime.InteropServices;
using Klondike.Desktop.Window;
using Raylib_cs;

namespace Klondike.Desktop.Input;

/// <summary>
/// Collects the window's events in the order they happen, through the window library's own callbacks, so
/// that a click over before the next frame, or two clicks between frames, are all still seen. Raylib's
/// callbacks are kept and called first, so raylib's view of the keys and the mouse stays as it was. One
/// window a process: the callbacks are plain functions, so the events gather in one place.
/// </summary>
internal static unsafe class WindowEvents
{
    private static readonly List<WindowEvent> Pending = [];
    private static nint _raylibButton;
    private static nint _raylibCursor;
    private static nint _raylibKey;
    private static nint _raylibRefresh;
    private static nint _raylibPosition;
    private static Vector2 _pointer;
    private static bool _installed;

    /// <summary>Puts the callbacks on the window raylib opened, on the thread that opened it.</summary>
    public static void Install()
    {
        if (_installed)
        {
            return;
        }
        var window = Glfw.CurrentWindow();
        _pointer = Raylib.GetMousePosition();
        Pending.Add(new WindowEvent(WindowEventKind.PointerMoved, _pointer));
        _raylibButton = Glfw.SetMouseButtonCallback(window, &OnButton);
        _raylibCursor = Glfw.SetCursorPosCallback(window, &OnCursor);
        _raylibKey = Glfw.SetKeyCallback(window, &OnKey);
        _raylibRefresh = Glfw.SetWindowRefreshCallback(window, &OnRefresh);
        _raylibPosition = Glfw.SetWindowPosCallback(window, &OnPosition);
        _installed = true;
    }

    /// <summary>Moves the events gathered since the last call into <paramref name="into"/>.</summary>
    public static void Take(List<WindowEvent> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_raylibButton != 0)
        {
            ((delegate* unmanaged<nint, int, int, int, void>)_raylibButton)(window, button, action, mods);
        }
        if (button == Glfw.LeftButton && action is Glfw.Press or Glfw.Release)
        {
            Pending.Add(new WindowEvent(action == Glfw.Press ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp, _pointer));
        }
    }

    [UnmanagedCallersOnly]
    private static void OnCursor(nint window, double x, double y)
    {
        if (_raylibCursor != 0)
        {
            ((delegate* unmanaged<nint, double, double, void>)_raylibCursor)(window, x, y);
        }
        _pointer = new Vector2((float)x, (float)y);
        Pending.Add(new WindowEvent(WindowEventKind.PointerMoved, _pointer));
    }

    [UnmanagedCallersOnly]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_raylibKey != 0)
        {
            ((delegate* unmanaged<nint, int, int, int, int, void>)_raylibKey)(window, key, scancode, action, mods);
        }
        if (action is Glfw.Press or Glfw.Release)
        {
            var kind = action == Glfw.Press ? WindowEventKind.KeyDown : WindowEventKind.KeyUp;
            Pending.Add(new WindowEvent(kind, _pointer, key, (mods & Glfw.ControlModifier) != 0,
                (mods & Glfw.ShiftModifier) != 0));
        }
    }

    [UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        if (_raylibRefresh != 0)
        {
            ((delegate* unmanaged<nint, void>)_raylibRefresh)(window);
        }
        Pending.Add(new WindowEvent(WindowEventKind.Exposed, _pointer));
    }

    [UnmanagedCallersOnly]
    private static void OnPosition(nint window, int x, int y)
    {
        if (_raylibPosition != 0)
        {
            ((delegate* unmanaged<nint, int, int, void>)_raylibPosition)(window, x, y);
        }
        Pending.Add(new WindowEvent(WindowEventKind.Exposed, _pointer));
    }
}
