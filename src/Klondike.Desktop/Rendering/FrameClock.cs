namespace Klondike.Desktop.Rendering;

/// <summary>The drawn frame's number and time, which the caches stamp their entries with.</summary>
internal sealed class FrameClock
{
    public long Frame { get; private set; }

    /// <summary>Seconds on a clock that only goes forward.</summary>
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        Frame++;
        Seconds = Math.Max(Seconds, seconds);
    }
}
