using System.Collections;

namespace Klondike.Runtime.Timing;

/// <summary>
/// A routine started by <see cref="Component.StartCoroutine"/>. It may yield null (resume next frame),
/// <see cref="WaitForSeconds"/> or <see cref="WaitForSecondsRealtime"/>.
/// </summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public bool IsRunning { get; internal set; } = true;

    internal Component Owner { get; }
    internal IEnumerator Body { get; }
    internal long YieldFrame { get; set; }
    internal double Remaining { get; set; }
    internal bool WaitsOnRealTime { get; set; }
}
