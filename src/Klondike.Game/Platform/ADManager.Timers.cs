namespace Klondike.Game.Platform;

/// <summary>
/// The bridge's timers: interstitial cool-down, banner refresh, periodic interstitial and delayed callbacks.
/// They all run on real time, so they go on while the game's time is paused or scaled.
/// </summary>
public sealed partial class ADManager
{
    // Float sums of frame times drift below round values (by about 0.7 ms over a minute of 60 frames a
    // second); a wait counts as over this close to its end, well inside one frame.
    private const float PeriodTolerance = 1e-3f;

    /// <summary>Runs <paramref name="acb"/> once, after <paramref name="time"/> seconds of real time; adding it again restarts its wait.</summary>
    public void setTimeOut(Action acb, float time) => times[acb] = time;

    protected override void Update()
    {
        var d = Runtime.Time.UnscaledDeltaTime;
        if (insertTimeCount > 0)
        {
            insertTimeCount -= d;
        }
        bjgcount += d;
        if (bjgcount >= bannertimejg - PeriodTolerance)
        {
            bjgcount = 0;
            showBanner();
        }
        if (!isGuoNei && hasInsert_Seconds)
        {
            insertcount += d;
            if (insertcount >= inserttime - PeriodTolerance)
            {
                insertcount = 0;
                showInsert();
            }
        }
        RunDelayedCallbacks(d);
    }

    /// <summary>The banner's refresh, the periodic interstitial or a delayed callback, whichever comes first.</summary>
    protected override double SecondsUntilDue
    {
        get
        {
            double due = bannertimejg - PeriodTolerance - bjgcount;
            if (!isGuoNei && hasInsert_Seconds)
            {
                due = Math.Min(due, inserttime - PeriodTolerance - insertcount);
            }
            foreach (var remaining in times.Values)
            {
                due = Math.Min(due, remaining - PeriodTolerance);
            }
            return Math.Max(due, 0);
        }
    }

    private void RunDelayedCallbacks(float d)
    {
        if (times.Count == 0)
        {
            return;
        }
        foreach (var callback in times.Keys.ToArray())
        {
            if (!times.TryGetValue(callback, out var remaining))
            {
                continue;
            }
            remaining -= d;
            if (remaining > PeriodTolerance)
            {
                times[callback] = remaining;
                continue;
            }
            // Removed before it runs, so a callback may set itself again for later.
            times.Remove(callback);
            callback();
        }
    }
}
