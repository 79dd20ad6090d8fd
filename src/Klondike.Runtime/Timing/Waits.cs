namespace Klondike.Runtime.Timing;

/// <summary>Yielded by a routine: resume after this many seconds of game time (paused when the time scale is 0).</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yielded by a routine: resume after this many seconds of real time, whatever the time scale.</summary>
public sealed record WaitForSecondsRealtime(float Seconds);
