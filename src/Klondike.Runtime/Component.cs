using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Klondike.Runtime.Timing;

namespace Klondike.Runtime;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The runtime calls its steps in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, the first time the object is active in the scene. Objects built before the
/// first frame are woken together at the start of that frame; objects created or activated later are woken at
/// once, when they are created or activated.</item>
/// <item><see cref="OnEnable"/>: right after Awake, and again every time the object becomes active in the
/// hierarchy.</item>
/// <item><see cref="Start"/>: once, after every Awake of the same round and before the first Update; for
/// components woken during a frame, at the start-up phase of the next frame.</item>
/// <item><see cref="Update"/>: once a frame, after input, timed calls, routines and tweens, while the object is
/// active in the hierarchy.</item>
/// <item><see cref="OnDestroy"/>: once, when the object is destroyed, if the component had been woken.</item>
/// </list>
/// Timed calls and routines keep running while the object is inactive and stop when it is destroyed.
/// Components on templates never run; their copies do.
/// </summary>
[DynamicallyAccessedMembers(ClonedMembers)]
public abstract class Component
{
    /// <summary>What Instantiate's copy needs of every component type, kept when the program is trimmed.</summary>
    internal const DynamicallyAccessedMemberTypes ClonedMembers = DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.NonPublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    private static readonly ConcurrentDictionary<Type, bool> OverridesUpdate = new();

    private GameObject? _gameObject;

    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException("The component is not attached to an object yet.");

    public Transform Transform => GameObject.Transform;

    public GameRuntime Runtime => GameObject.Runtime;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartQueued { get; set; }

    /// <summary>Order of joining the scene; breaks ties in drawing and hit testing.</summary>
    internal long Sequence { get; set; }

    /// <summary>Only components that override <see cref="Update"/> are visited every frame.</summary>
    internal bool HasUpdate =>
        OverridesUpdate.GetOrAdd(GetType(), static (_, self) => ((Action)self.Update).Method.DeclaringType != typeof(Component), this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => Runtime.Calls.Add(this, action, delay, 0);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate)
    {
        if (!(rate > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(rate), "A repeating call needs a positive rate.");
        }
        Runtime.Calls.Add(this, action, delay, rate);
    }

    /// <summary>Cancels every pending timed and repeating call of this component.</summary>
    public void CancelInvoke() => Runtime.Calls.Cancel(this);

    /// <summary>Runs <paramref name="routine"/> at once up to its first yield, then resumes it as its waits end.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopAllCoroutines() => Runtime.Routines.Stop(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Once, when the game is ending (the window closes, the process is told to end, the game quits).</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Real seconds from this frame until the component's <see cref="Update"/> next acts on its own, as a
    /// count-down of frame times does: the window may sleep until then when nothing else is due. Infinity,
    /// the default, for a frame step that only answers input and the other components.
    /// </summary>
    protected virtual double SecondsUntilDue => double.PositiveInfinity;

    internal double DueSeconds => SecondsUntilDue;

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnApplicationQuit() => OnApplicationQuit();

    /// <summary>The component joined the scene: built-in components register with the runtime here.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>The component left the scene (its object was destroyed).</summary>
    internal virtual void OnDetached()
    {
    }

    internal void Bind(GameObject gameObject) => _gameObject = gameObject;
}
