namespace Klondike.Runtime.Timing;

/// <summary>Frame time: game time follows <see cref="TimeScale"/>, real time does not.</summary>
public sealed class FrameClock
{
    /// <summary>
    /// A frame longer than the wait the runtime last asked for by more than this (a stalled window) counts as
    /// only this much longer, so nothing jumps across the screen.
    /// </summary>
    public const double MaxFrameSeconds = 0.25;

    /// <summary>Timers count as elapsed this close to their end, so sums of frame times land on round values.</summary>
    internal const double Tolerance = 1e-6;

    private readonly DateTime _start;
    private float _timeScale = 1f;

    internal FrameClock(DateTime start) => _start = start;

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime => (float)ScaledDelta;

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime => (float)RealDelta;

    /// <summary>Speed of game time: 1 normal, 0 paused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be zero or positive.");
            }
            _timeScale = value;
        }
    }

    /// <summary>Game seconds since the first frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the first frame.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The wall clock: the runtime's start moment plus the real time that has passed.</summary>
    public DateTime Now => _start + TimeSpan.FromSeconds(RealTime);

    internal double ScaledDelta { get; private set; }

    internal double RealDelta { get; private set; }

    /// <param name="realSeconds">The real time since the last frame.</param>
    /// <param name="waited">How long the runtime had said it could wait for that frame.</param>
    internal void Advance(double realSeconds, double waited = 0)
    {
        RealDelta = double.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0, MaxFrameSeconds + waited) : 0;
        ScaledDelta = RealDelta * _timeScale;
        RealTime += RealDelta;
        Time += ScaledDelta;
        FrameCount++;
    }
}
