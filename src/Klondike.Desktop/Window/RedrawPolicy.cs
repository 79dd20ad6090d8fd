namespace Klondike.Desktop.Window;

/// <summary>What the loop saw in one iteration, after the game's steps and its draw list.</summary>
/// <param name="SecondsUntilDue">When the game next has work of its own (see the game's SecondsUntilDue).</param>
/// <param name="Paced">Iterations must keep the display's rate whatever happens (a counted run of frames).</param>
public readonly record struct FrameFacts(
    bool Animating,
    int ContentHash,
    bool WindowChanged,
    double SecondsUntilDue,
    bool Paced = false,
    bool ForceDraw = false);

/// <summary>
/// Whether to draw this iteration, and how to wait for the next one: <see cref="WaitSeconds"/> at most
/// (infinity: until input), and with <see cref="WakeOnInput"/> less, as soon as input comes.
/// </summary>
public readonly record struct FrameDecision(bool Draw, double WaitSeconds, bool WakeOnInput);

/// <summary>
/// Decides when the window redraws and how long it may sleep. Drawing costs far more than stepping the
/// game, so the window draws only when the picture changed, the window changed, or the game animates.
/// While it animates, and for one frame after each drawn one (a change may have set off another), the loop
/// keeps the display's pace; otherwise it sleeps until input comes or the game's next timed work is due.
/// </summary>
public sealed class RedrawPolicy
{
    public const double ActiveInterval = 1.0 / 60.0;

    private int? _drawnHash;

    public FrameDecision Decide(in FrameFacts facts)
    {
        var draw = facts.ContentHash != _drawnHash || facts.WindowChanged || facts.Animating || facts.ForceDraw;
        if (draw)
        {
            _drawnHash = facts.ContentHash;
        }
        var busy = draw || facts.Animating || facts.Paced || facts.SecondsUntilDue <= 0;
        return busy ? new FrameDecision(draw, ActiveInterval, WakeOnInput: false) : new FrameDecision(false, facts.SecondsUntilDue, WakeOnInput: true);
    }
}
