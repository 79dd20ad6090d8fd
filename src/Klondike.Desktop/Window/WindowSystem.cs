using System.Runtime.InteropServices;

namespace Klondike.Desktop.Window;

/// <summary>
/// Starts the window library before raylib opens the window, and checks that its display can draw with
/// OpenGL (GLX). Raylib does not stop when the library fails (no X server at DISPLAY, one that went away or
/// is another's, one without GLX): it goes on to set up drawing without a GL context and calls through a
/// null pointer. Started here, the failure is seen and said; raylib's own start then finds the library up.
/// </summary>
internal static partial class WindowSystem
{
    /// <summary>Starts the library; returns why no window can open, or null when one can.</summary>
    public static string? Start()
    {
        // The library reads its native settings as it starts (its input method the compose table, for one).
        NativeEnvironment.PrepareForWindow();
        if (!Glfw.Load())
        {
            return $"the window library cannot be reached ({Glfw.Missing})";
        }
        if (!Glfw.Init(out var reason))
        {
            return reason is { Length: > 0 } ? $"the window library cannot start ({reason.TrimEnd('.')})" : "the window library cannot start";
        }
        var display = Glfw.X11Display();
        if (display != 0 && QueryExtension(display, "GLX", out _, out _, out _) == 0)
        {
            Glfw.Terminate();
            return "the X display cannot draw with OpenGL (it has no GLX)";
        }
        return null;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
}
