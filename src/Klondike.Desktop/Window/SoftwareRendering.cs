using System.Runtime.InteropServices;

namespace Klondike.Desktop.Window;

/// <summary>
/// Settings for Mesa's software renderer, made in the process's own environment before the window opens
/// (the driver reads them there, not in .NET's copy). A window of this size costs less CPU drawn on the
/// calling thread than handed to a rasteriser thread per core, whose hand-offs cost more than they share.
/// A value the player set is kept.
/// </summary>
internal static partial class SoftwareRendering
{
    public static void PreferOneThread()
    {
        if (OperatingSystem.IsLinux())
        {
            SetEnvironment("LP_NUM_THREADS", "0", overwrite: 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
