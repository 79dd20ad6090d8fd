namespace Klondike.Desktop.Startup;

/// <summary>
/// Whether a desktop session is there to open a window on. The window library is not asked: without a display it
/// can end the process inside itself, with nothing said.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open, or null when an X or Wayland display is named.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }
        return "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); "
            + "start the game from a desktop session";
    }
}
