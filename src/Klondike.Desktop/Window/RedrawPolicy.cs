namespace Klondike.Desktop.Window;

/// <summary>What the loop saw in one iteration, after the game's step and its draw list.</summary>
public readonly record struct FrameFacts(
    double Now,
    bool Animating,
    int ContentHash,
    bool InputArrived,
    bool WindowChanged,
    bool ForceDraw = false);

/// <summary>Whether to draw this iteration, and how long to wait before the next one.</summary>
public readonly record struct FrameDecision(bool Draw, double WaitSeconds);

/// <summary>
/// Decides when the window redraws. Drawing costs far more than stepping the game, so the window draws
/// only when the picture changed, the window changed, or the game animates, and polls slowly while
/// nothing happens. One frame per change is enough: every frame copies the whole canvas to the screen,
/// so no buffer of the swap chain is ever shown half old.
/// </summary>
public sealed class RedrawPolicy
{
    public const double ActiveInterval = 1.0 / 60.0;
    public const double IdleInterval = 1.0 / 20.0;

    /// <summary>How long the loop keeps the fast pace after input or a change, ready for what follows.</summary>
    public const double ActiveGrace = 0.5;

    private int? _drawnHash;
    private double _activeUntil = double.NegativeInfinity;

    public FrameDecision Decide(in FrameFacts facts)
    {
        var draw = facts.ContentHash != _drawnHash || facts.WindowChanged || facts.Animating || facts.ForceDraw;
        if (draw)
        {
            _drawnHash = facts.ContentHash;
        }
        if (draw || facts.InputArrived)
        {
            _activeUntil = facts.Now + ActiveGrace;
        }
        var active = facts.Animating || facts.Now < _activeUntil;
        return new FrameDecision(draw, active ? ActiveInterval : IdleInterval);
    }
}
