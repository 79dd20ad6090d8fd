namespace Klondike.Desktop.Window;

/// <summary>
/// The functions of the window library that raylib is built with and keeps inside its own shared library
/// without exporting them: the event callbacks and the waits. They are found through the library's full
/// symbol table (<see cref="RaylibSymbols"/>).
/// </summary>
internal static unsafe class Glfw
{
    public const int Release = 0;
    public const int Press = 1;
    public const int Repeat = 2;
    public const int LeftButton = 0;
    public const int ShiftModifier = 0x0001;
    public const int ControlModifier = 0x0002;

    /// <summary>The functions the game calls, all kept hidden in raylib's library.</summary>
    public static readonly string[] Functions =
    [
        "glfwInit", "glfwTerminate", "glfwGetError", "glfwGetX11Display", "glfwGetCurrentContext", "glfwWaitEventsTimeout", "glfwPostEmptyEvent",
        "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback",
        "glfwSetWindowRefreshCallback", "glfwSetWindowPosCallback",
    ];

    /// <summary>Why the functions could not be found, or null when they were.</summary>
    public static string? Missing => RaylibSymbols.Missing;

    /// <summary>Finds the functions; false (and <see cref="Missing"/> says why) when the library lacks them.</summary>
    public static bool Load() => RaylibSymbols.Load();

    /// <summary>
    /// Starts the library as raylib's window opening would (which then finds it started); false, with the
    /// library's own reason when it gives one, when it cannot.
    /// </summary>
    public static bool Init(out string? reason)
    {
        reason = null;
        if (((delegate* unmanaged<int>)Function("glfwInit"))() != 0)
        {
            return true;
        }
        sbyte* description = null;
        ((delegate* unmanaged<sbyte**, int>)Function("glfwGetError"))(&description);
        reason = description is null ? null : new string(description);
        return false;
    }

    /// <summary>Ends the library started by <see cref="Init"/>, when no window is to open after all.</summary>
    public static void Terminate() => ((delegate* unmanaged<void>)Function("glfwTerminate"))();

    /// <summary>The library's connection to the X display, or zero when it runs on none.</summary>
    public static nint X11Display() => ((delegate* unmanaged<nint>)Function("glfwGetX11Display"))();

    /// <summary>The window raylib opened: its context is the one current on this thread.</summary>
    public static nint CurrentWindow() => ((delegate* unmanaged<nint>)Function("glfwGetCurrentContext"))();

    /// <summary>Handles events as they come, waiting up to <paramref name="seconds"/> for the first one.</summary>
    public static void WaitEvents(double seconds) => ((delegate* unmanaged<double, void>)Function("glfwWaitEventsTimeout"))(seconds);

    /// <summary>Ends a wait of the main thread; may be called from any thread.</summary>
    public static void PostEmptyEvent() => ((delegate* unmanaged<void>)Function("glfwPostEmptyEvent"))();

    /// <summary>Each setter puts a callback in place and returns the one it replaced (zero for none).</summary>
    public static nint SetMouseButtonCallback(nint window, delegate* unmanaged<nint, int, int, int, void> callback) =>
        ((delegate* unmanaged<nint, nint, nint>)Function("glfwSetMouseButtonCallback"))(window, (nint)callback);

    public static nint SetCursorPosCallback(nint window, delegate* unmanaged<nint, double, double, void> callback) =>
        ((delegate* unmanaged<nint, nint, nint>)Function("glfwSetCursorPosCallback"))(window, (nint)callback);

    public static nint SetKeyCallback(nint window, delegate* unmanaged<nint, int, int, int, int, void> callback) =>
        ((delegate* unmanaged<nint, nint, nint>)Function("glfwSetKeyCallback"))(window, (nint)callback);

    public static nint SetWindowRefreshCallback(nint window, delegate* unmanaged<nint, void> callback) =>
        ((delegate* unmanaged<nint, nint, nint>)Function("glfwSetWindowRefreshCallback"))(window, (nint)callback);

    public static nint SetWindowPosCallback(nint window, delegate* unmanaged<nint, int, int, void> callback) =>
        ((delegate* unmanaged<nint, nint, nint>)Function("glfwSetWindowPosCallback"))(window, (nint)callback);

    private static nint Function(string name) => RaylibSymbols.Address(name);
}
