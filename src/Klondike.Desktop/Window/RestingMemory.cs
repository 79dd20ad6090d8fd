namespace Klondike.Desktop.Window;

/// <summary>
/// Decides when the window, about to sleep, hands memory back to the system (the drawing driver's idle
/// pages, the C heap's free ones): only after it drew since the last time, only before a sleep of some
/// length, and not more often than every <see cref="MinIntervalSeconds"/>, since what is handed back may be
/// read in again.
/// </summary>
public sealed class RestingMemory
{
    public const double MinSleepSeconds = 0.5;
    public const double MinIntervalSeconds = 2;

    private bool _drewSince = true;
    private double _last = double.NegativeInfinity;

    public void Drew() => _drewSince = true;

    /// <summary>True when memory should be handed back now, before a sleep of <paramref name="sleepSeconds"/>.</summary>
    public bool HandBackBefore(double now, double sleepSeconds)
    {
        if (!_drewSince || sleepSeconds < MinSleepSeconds || now - _last < MinIntervalSeconds)
        {
            return false;
        }
        _drewSince = false;
        _last = now;
        return true;
    }
}
