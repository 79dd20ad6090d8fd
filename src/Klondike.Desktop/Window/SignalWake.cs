namespace Klondike.Desktop.Window;

/// <summary>
/// Wakes the frame loop's event wait from the thread a signal is handled on, and never once the loop has
/// closed it: the window library is shut down right after the loop ends, and waking it then (a signal
/// arriving as the loop leaves for another reason) called into a library already torn down.
/// </summary>
internal sealed class SignalWake(Action wake) : IDisposable
{
    private readonly object _gate = new();
    private bool _open = true;

    /// <summary>Wakes the loop unless it has closed; a close waits for a wake under way to finish.</summary>
    public void Wake()
    {
        lock (_gate)
        {
            if (_open)
            {
                wake();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _open = false;
        }
    }
}
