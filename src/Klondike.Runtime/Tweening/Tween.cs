using System.Numerics;
using Klondike.Runtime.Timing;

namespace Klondike.Runtime.Tweening;

/// <summary>
/// One running animation of <see cref="Tweens"/>. It starts counting at the frame after it was made, takes
/// its starting value when its delay has passed, and at its duration writes exactly its target value, calls
/// its per-step callback and then, once, its completion. A cancelled tween calls nothing more.
/// </summary>
public sealed class Tween
{
    private readonly Tweens _owner;
    private readonly Action? _begin;
    private readonly Action<float>? _step;
    private readonly Action? _land;
    private double _delayLeft;
    private double _elapsed;
    private bool _begun;
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action<Func<Vector3, Vector3>, float>? _reframe;

    internal Tween(Tweens owner, GameObject? target, float duration, long createdFrame, Action? begin, Action<float>? step, Action? land)
    {
        if (!(duration >= 0) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), "A duration must be zero or positive.");
        }
        _owner = owner;
        Target = target;
        Duration = duration;
        CreatedFrame = createdFrame;
        _begin = begin;
        _step = step;
        _land = land;
    }

    /// <summary>The object the tween moves or scales; null for value tweens and delayed calls.</summary>
    public GameObject? Target { get; }

    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.Linear;

    public float Delay { get; private set; }

    public bool UsesRealTime { get; private set; }

    /// <summary>Neither finished nor cancelled.</summary>
    public bool IsActive { get; private set; } = true;

    internal long CreatedFrame { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A delay cannot be negative.");
        }
        Delay = seconds;
        _delayLeft = seconds;
        return this;
    }

    /// <summary>Runs on real time: the time scale neither slows nor stops it.</summary>
    public Tween UseRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Called after every step, the last one included.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    internal void Cancel() => IsActive = false;

    /// <summary>How the tween's start and end follow a new layout of the world; none for value tweens.</summary>
    internal Tween WithReframe(Action<Func<Vector3, Vector3>, float> reframe)
    {
        _reframe = reframe;
        return this;
    }

    /// <summary>Moves the tween's start and end points through <paramref name="map"/> and its scales by <paramref name="scale"/>.</summary>
    internal void Reframe(Func<Vector3, Vector3> map, float scale) => _reframe?.Invoke(map, scale);

    internal void Advance(double delta)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= delta;
            if (_delayLeft > FrameClock.Tolerance)
            {
                return;
            }
            delta = Math.Max(0, -_delayLeft);
            _delayLeft = 0;
        }
        if (!_begun)
        {
            _begun = true;
            _owner.Guard(_begin);
            if (!IsActive)
            {
                return;
            }
        }
        _elapsed += delta;
        if (_elapsed >= Duration - FrameClock.Tolerance)
        {
            IsActive = false;
            _owner.Guard(_land);
            _owner.Guard(_onUpdate);
            _owner.Guard(_onComplete);
            return;
        }
        if (_step is not null)
        {
            _owner.Guard(_step, Easing.Evaluate(Ease, (float)(_elapsed / Duration)));
        }
        if (IsActive)
        {
            _owner.Guard(_onUpdate);
        }
    }
}
