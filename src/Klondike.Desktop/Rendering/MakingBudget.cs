namespace Klondike.Desktop.Rendering;

/// <summary>
/// How long a frame may spend making what it draws (textures, fonts), counted from the frame's start. Work done
/// in steps takes a step only while the frame has time left; a step refused leaves the rest of the work to the
/// next frames, and the frame says so, so that it shows nothing half made. A frame that must show everything at
/// once (the first, a new window size, a screenshot) has no limit, and neither has one after
/// <see cref="MaxFramesLeavingWork"/> frames in a row that left work: what keeps changing (say, a picture shown
/// at a new size each frame) is still shown soon.
/// </summary>
internal sealed class MakingBudget
{
    /// <summary>What a frame may spend making before it stops taking steps; one step may still run over it.</summary>
    public const double SecondsPerFrame = 0.006;

    /// <summary>Frames in a row that may leave work before one makes all it needs.</summary>
    public const int MaxFramesLeavingWork = 8;

    private readonly Func<double> _now;
    private readonly double _secondsPerFrame;
    private double _start;
    private bool _unlimited = true;
    private int _framesLeavingWork;

    public MakingBudget(Func<double> now, double secondsPerFrame = SecondsPerFrame)
    {
        _now = now;
        _secondsPerFrame = secondsPerFrame;
    }

    /// <summary>Some step was refused since the frame started: work is left for the frames after it.</summary>
    public bool LeftWork { get; private set; }

    /// <summary>The seconds since the frame started.</summary>
    public double Spent => _now() - _start;

    public void StartFrame(bool unlimited)
    {
        _framesLeavingWork = LeftWork ? _framesLeavingWork + 1 : 0;
        _start = _now();
        _unlimited = unlimited || _framesLeavingWork >= MaxFramesLeavingWork;
        LeftWork = false;
    }

    /// <summary>Whether the next step may be taken now; once refused, no more are taken this frame.</summary>
    public bool MayStep()
    {
        if (!_unlimited && (LeftWork || Spent >= _secondsPerFrame))
        {
            LeftWork = true;
            return false;
        }
        return true;
    }
}
