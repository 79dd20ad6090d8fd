using System.Numerics;

namespace Klondike.Runtime.Tweening;

/// <summary>
/// The tweening facility of one runtime: moves, horizontal scales, plain values and delayed calls, stepped
/// once a frame after the routines and before the components' frame step, in the order they were made.
/// Tweens are linear unless given an easing, and run on game time unless told to use real time.
/// </summary>
public sealed class Tweens
{
    private readonly List<Tween> _tweens = [];
    private readonly GameRuntime _runtime;

    internal Tweens(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Tweens and delayed calls not yet finished or cancelled.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Moves <paramref name="target"/> to the world point <paramref name="to"/>, depth included.</summary>
    public Tween Move(GameObject target, Vector3 to, float duration)
    {
        var transform = target.Transform;
        var from = Vector3.Zero;
        var begun = false;
        return Add(target, duration,
            () => (from, begun) = (transform.WorldPosition, true),
            k => transform.WorldPosition = Vector3.Lerp(from, to, k),
            () => transform.WorldPosition = to)
            .WithReframe((map, _) => (from, to) = (begun ? map(from) : from, map(to)));
    }

    /// <summary>Moves the local x coordinate (for a UI element, its anchored x) to <paramref name="to"/>.</summary>
    public Tween MoveLocalX(GameObject target, float to, float duration)
    {
        var transform = target.Transform;
        return AddFloat(target, to, duration,
            () => transform.LocalPosition.X,
            x => transform.LocalPosition = transform.LocalPosition with { X = x });
    }

    /// <summary>Scales the local x scale to <paramref name="to"/>.</summary>
    public Tween ScaleX(GameObject target, float to, float duration)
    {
        var transform = target.Transform;
        var from = 0f;
        var begun = false;
        return Add(target, duration,
            () => (from, begun) = (transform.LocalScale.X, true),
            k => transform.LocalScale = transform.LocalScale with { X = from + (to - from) * k },
            () => transform.LocalScale = transform.LocalScale with { X = to })
            .WithReframe((_, scale) => (from, to) = (begun ? from * scale : from, to * scale));
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step's value to <paramref name="onUpdate"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onUpdate) =>
        Add(null, duration, null, k => onUpdate(from + (to - from) * k), () => onUpdate(to));

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds; cancelled with the tweens.</summary>
    public Tween DelayedCall(float delay, Action action) => Add(null, delay, null, null, null).OnComplete(action);

    public void Cancel(Tween tween) => tween.Cancel();

    /// <summary>Cancels every tween that moves or scales <paramref name="target"/>; returns how many.</summary>
    public int CancelAll(GameObject target)
    {
        var count = 0;
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Target == target)
            {
                tween.Cancel();
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Carries the running moves and horizontal scales of the objects <paramref name="follows"/> picks into a new
    /// layout of the world: their start and end points go through <paramref name="map"/>, their scales grow by
    /// <paramref name="scale"/>, and each goes on from where it has got to. Nothing is cancelled or completed.
    /// </summary>
    public void Reframe(Func<GameObject, bool> follows, Func<Vector3, Vector3> map, float scale)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Target is { } target && follows(target))
            {
                tween.Reframe(map, scale);
            }
        }
    }

    /// <summary>Cancels every tween and delayed call; no completion is called.</summary>
    public void CancelAll()
    {
        foreach (var tween in _tweens)
        {
            tween.Cancel();
        }
    }

    /// <summary>Returns the facility to its state at start-up: everything cancelled and forgotten.</summary>
    public void Reset()
    {
        CancelAll();
        _tweens.Clear();
    }

    internal void Run(double scaledDelta, double realDelta, long frame)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.CreatedFrame < frame)
            {
                tween.Advance(tween.UsesRealTime ? realDelta : scaledDelta);
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }

    internal void Guard(Action? action)
    {
        if (action is not null)
        {
            _runtime.Guard(action);
        }
    }

    internal void Guard(Action<float> action, float value) => _runtime.Guard(action, value);

    /// <summary>A tween of one number of <paramref name="target"/>, read when the tween begins and written each step.</summary>
    private Tween AddFloat(GameObject target, float to, float duration, Func<float> read, Action<float> write)
    {
        var from = 0f;
        return Add(target, duration,
            () => from = read(),
            k => write(from + (to - from) * k),
            () => write(to));
    }

    private Tween Add(GameObject? target, float duration, Action? begin, Action<float>? step, Action? land)
    {
        var tween = new Tween(this, target, duration, _runtime.Time.FrameCount, begin, step, land);
        _tweens.Add(tween);
        return tween;
    }
}
