namespace Klondike.Runtime.Timing;

/// <summary>
/// The components' timed and repeating calls, on game time. A call is due its delay after it was made, then
/// (repeating) every rate after that, and fires at the first frame at or past each due time, never in the frame
/// it was made. Due times keep their rhythm whatever the frame lengths, so a one-second clock does not drift.
/// </summary>
internal sealed class CallScheduler
{
    private readonly List<Entry> _entries = [];
    private readonly GameRuntime _runtime;

    public CallScheduler(GameRuntime runtime) => _runtime = runtime;

    public void Add(Component owner, Action action, float delay, float rate)
    {
        if (!(delay >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(delay), "A delay cannot be negative.");
        }
        _entries.Add(new Entry(owner, action, delay, rate, _runtime.Time.FrameCount));
    }

    public void Cancel(Component owner)
    {
        foreach (var entry in _entries)
        {
            if (entry.Owner == owner)
            {
                entry.Cancelled = true;
            }
        }
    }

    /// <summary>Real seconds until the first call is due, at this time scale; infinity for none.</summary>
    public double SecondsUntilDue(float timeScale)
    {
        var due = double.PositiveInfinity;
        foreach (var entry in _entries)
        {
            if (!entry.Cancelled)
            {
                due = Math.Min(due, RealSeconds(entry.Remaining, timeScale));
            }
        }
        return due;
    }

    /// <summary>Game seconds as real ones: the same at scale 1, never over at scale 0.</summary>
    internal static double RealSeconds(double gameSeconds, float timeScale) =>
        gameSeconds <= FrameClock.Tolerance ? 0 : timeScale > 0 ? gameSeconds / timeScale : double.PositiveInfinity;

    public void Run(double delta, long frame)
    {
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled || entry.CreatedFrame >= frame)
            {
                continue;
            }
            entry.Remaining -= delta;
            while (!entry.Cancelled && entry.Remaining <= FrameClock.Tolerance)
            {
                if (entry.Rate <= 0)
                {
                    entry.Cancelled = true;
                }
                _runtime.Guard(entry.Action);
                entry.Remaining += entry.Rate;
            }
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    private sealed class Entry(Component owner, Action action, double delay, double rate, long createdFrame)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Rate { get; } = rate;
        public long CreatedFrame { get; } = createdFrame;
        public double Remaining { get; set; } = delay;
        public bool Cancelled { get; set; }
    }
}
