/*
 * Drives coroutine bodies frame by frame. Start runs a new body at once up to its first yield;
 * after that, Run counts down the stored waits and resumes what is due. Both go through Resume,
 * which turns the yielded object into the wait kept on the Coroutine. Stopped and finished
 * routines merely lose IsRunning, and the end of Run drops them from the list.
 */
using System.Collections;

namespace Klondike.Runtime.Timing;

/// <summary>Resumes the components' routines once a frame; a wait starts counting at the frame after the yield.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Coroutine> _routines = [];
    private readonly GameRuntime _runtime;

    public RoutineRunner(GameRuntime runtime) => _runtime = runtime;

    public Coroutine Start(Component owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body);
        _routines.Add(routine);
        // The routine is already listed here, so a body that stops its own owner during this first
        // step is found by Stop.
        Resume(routine);
        return routine;
    }

    public void Stop(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsRunning = false;
            }
        }
    }

    /// <summary>Real seconds until the first routine resumes, at this time scale; infinity for none.</summary>
    public double SecondsUntilDue(float timeScale)
    {
        var due = double.PositiveInfinity;
        foreach (var routine in _routines)
        {
            if (routine.IsRunning)
            {
                // A game-time wait of 2 at scale 0.5 gives 4 real seconds. A null yield leaves 0
                // and so is due at once, even at scale 0.
                due = Math.Min(due, routine.WaitsOnRealTime
                    ? Math.Max(routine.Remaining, 0)
                    : CallScheduler.RealSeconds(routine.Remaining, timeScale));
            }
        }
        return due;
    }

    public void Run(double scaledDelta, double realDelta, long frame)
    {
        // Bodies may start routines while this loop runs. Indexing tolerates the growing list, and
        // the count fixed here leaves newcomers for the next call.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || routine.YieldFrame >= frame)
            {
                continue;
            }
            // Time beyond the end is not carried over: with frames of 0.25, a wait of 0.6 ends on
            // the third, and Resume overwrites the remaining -0.15.
            routine.Remaining -= routine.WaitsOnRealTime ? realDelta : scaledDelta;
            if (routine.Remaining <= FrameClock.Tolerance)
            {
                Resume(routine);
            }
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void Resume(Coroutine routine)
    {
        var advanced = false;
        // Inline rather than through a guard delegate: a routine yielding null resumes every frame.
        try
        {
            advanced = routine.Body.MoveNext();
        }
        catch (Exception e) when (_runtime.Options.ContainErrors)
        {
            _runtime.Fail(e);
        }
        finally
        {
            // Covers a finished body and a throwing one, even when the exception is not contained
            // and leaves this method, so neither is resumed again.
            if (!advanced)
            {
                routine.IsRunning = false;
            }
        }
        if (!advanced)
        {
            return;
        }
        routine.YieldFrame = _runtime.Time.FrameCount;
        switch (routine.Body.Current)
        {
            case null:
                (routine.Remaining, routine.WaitsOnRealTime) = (0, false);
                break;
            case WaitForSeconds wait:
                (routine.Remaining, routine.WaitsOnRealTime) = (wait.Seconds, false);
                break;
            case WaitForSecondsRealtime wait:
                (routine.Remaining, routine.WaitsOnRealTime) = (wait.Seconds, true);
                break;
            case var other:
                // Any other yielded object, a nested Coroutine or IEnumerator included, ends the
                // routine.
                routine.IsRunning = false;
                _runtime.Fail(new NotSupportedException($"A routine cannot wait on {other.GetType().Name}."));
                break;
        }
    }
}
