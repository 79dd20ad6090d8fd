using System.Runtime.InteropServices;

namespace Klondike.Desktop.Window;

/// <summary>
/// When the X server goes away mid-game (it ends, or the connection to it breaks), Xlib calls its handler for
/// a lost display and then ends the process itself. The handler set here first ends the game as a closed
/// window does, so that the game in progress is kept and the log written out, and says what happened.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    public const string Notice = "The display went away: the game in progress was kept.";

    private static Action? _ending;

    /// <summary>From now on a lost display runs <paramref name="ending"/> once before the process ends.</summary>
    public static void Install(Action ending)
    {
        _ending = ending;
        SetIOErrorHandler(&OnDisplayLost);
    }

    // Xlib ends the process with status 1 when this returns; nothing is to be done with the display any more.
    [UnmanagedCallersOnly]
    private static int OnDisplayLost(nint display)
    {
        try
        {
            Interlocked.Exchange(ref _ending, null)?.Invoke();
            Console.Error.WriteLine(Notice);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"The display went away, and the game could not be kept: {e.Message}");
        }
        return 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
