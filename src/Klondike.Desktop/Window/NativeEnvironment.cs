using System.Runtime.InteropServices;

namespace Klondike.Desktop.Window;

/// <summary>
/// Settings for the native libraries under the window, made in the process's own environment before the
/// window opens (the libraries read them there, not in .NET's copy). A value the player set is kept.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void PrepareForWindow()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        // A window of this size costs Mesa's software renderer less CPU drawn on the calling thread than
        // handed to a rasteriser thread per core, whose hand-offs cost more than they share.
        SetEnvironment("LP_NUM_THREADS", "0", overwrite: 0);
        // The game reads keys, never typed text, so the X input method needs no table of compose sequences:
        // reading the locale's (half a megabyte, read twice) took a good part of the start before the window showed.
        SetEnvironment("XCOMPOSEFILE", "/dev/null", overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
