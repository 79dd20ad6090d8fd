using System.Runtime.InteropServices;

namespace Klondike.Desktop.Rendering;

/// <summary>
/// Hands the GL driver what was drawn so far to carry out now. A software driver otherwise keeps drawing queued
/// until what it draws into is next used or shown, so work cut into steps (or frames) would all land in the step
/// that uses it. Does nothing where the GL library cannot be found.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var flush)
            ? (delegate* unmanaged<void>)flush
            : null;
}
