using System.Runtime.InteropServices;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// The C heap that the drawing driver keeps textures in. Freed textures stay in the process unless the
/// heap is asked to hand its free pages back, which matters when a screen's textures and fonts go.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Freeing less than this is not worth a trim.</summary>
    public const long WorthGivingBack = 1L << 20;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void GiveBack()
    {
        if (_unavailable)
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: the heap gives memory back by itself or not at all.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
