/*
 * Checks how invokes, coroutines and the clock behave when a RuntimeDriver steps the runtime by
 * hand, 60 frames to the second. xUnit builds a new instance for each test case, so each gets its
 * own driver and Clockwork component. A test schedules work on that component, advances frames or
 * seconds, then reads the Calls list to see what ran and in which order. Nothing moves between
 * driver calls, which is why the tests can name the exact frame on which something fires.
 */
using System.Collections;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Timing;

namespace Klondike.Runtime.Tests;

internal sealed class Clockwork : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The begin mark is added when the enumerator is first advanced, the end mark only when the
    /// runner resumes it after the wait, so a lone begin means the routine is still waiting or was
    /// stopped.
    /// </summary>
    public IEnumerator WaitThenMark(object wait, string mark)
    {
        Calls.Add(mark + ":begin");
        yield return wait;
        Calls.Add(mark + ":end");
    }
}

public sealed class TimingTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();
    private readonly Clockwork _clock;

    public TimingTests()
    {
        _clock = _driver.Runtime.CreateObject("Clock").AddComponent<Clockwork>();
        // This frame puts 1/60 s on the clock before a test body starts;
        // Clock_SeparatesScaledAndRealTime counts it in.
        _driver.Frames(1);
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Invoke_FiresOnceAfterItsDelayOfGameTime()
    {
        _clock.Invoke(() => _clock.Calls.Add("deal"), 0.6f);

        // 0.6 s is 36 frames: nothing after 35, the call on the next one.
        _driver.Frames(35);
        Assert.Empty(_clock.Calls);
        _driver.Frames(1);
        Assert.Equal(["deal"], _clock.Calls);
        _driver.Seconds(2);
        Assert.Single(_clock.Calls);
    }

    [Fact]
    public void InvokeRepeating_FiresFirstAfterItsDelayThenEveryRateWithoutDrift()
    {
        var ticks = 0;
        _clock.InvokeRepeating(() => ticks++, 0, 1f);

        // With no delay the first tick comes on frame 1, yet the second comes on frame 60, so the
        // schedule counts from the call and not from the first firing. Frame 7500 is 125 s, giving
        // ticks for seconds 0 to 125, or 126.
        _driver.Frames(1);
        Assert.Equal(1, ticks);
        _driver.Frames(59);
        Assert.Equal(2, ticks);
        _driver.Frames(60 * 124);
        Assert.Equal(126, ticks);
        _driver.Frames(59);
        Assert.Equal(126, ticks);
        _driver.Frames(1);
        Assert.Equal(127, ticks);
    }

    [Fact]
    public void CancelInvoke_StopsEveryPendingCallOfTheComponent()
    {
        var other = _driver.Runtime.CreateObject("Other").AddComponent<Clockwork>();
        _clock.InvokeRepeating(() => _clock.Calls.Add("tick"), 0.1f, 0.1f);
        _clock.Invoke(() => _clock.Calls.Add("once"), 0.5f);
        other.Invoke(() => other.Calls.Add("kept"), 0.5f);

        _clock.CancelInvoke();
        _driver.Seconds(1);

        Assert.Empty(_clock.Calls);
        Assert.Equal(["kept"], other.Calls);
    }

    /// <summary>
    /// The flag tells whether the wait ends while TimeScale is 0.
    /// </summary>
    public static TheoryData<string, bool> PausedWaits => new()
    {
        { "invoke", false },
        { "game-seconds", false },
        { "real-seconds", true },
        { "next-frame", true },
    };

    [Theory]
    [MemberData(nameof(PausedWaits))]
    public void TimeScaleZero_PausesGameTimeWaitsOnly(string wait, bool runsWhilePaused)
    {
        _driver.Runtime.Time.TimeScale = 0;
        switch (wait)
        {
            case "invoke":
                // Adds the same mark the coroutine cases end with, so one assertion serves all
                // four rows.
                _clock.Invoke(() => _clock.Calls.Add("w:end"), 0.5f);
                break;
            case "game-seconds":
                _clock.StartCoroutine(_clock.WaitThenMark(new WaitForSeconds(0.5f), "w"));
                break;
            case "real-seconds":
                _clock.StartCoroutine(_clock.WaitThenMark(new WaitForSecondsRealtime(0.5f), "w"));
                break;
            default:
                _clock.StartCoroutine(_clock.WaitThenMark(null!, "w"));
                break;
        }

        _driver.Seconds(1);
        Assert.Equal(runsWhilePaused, _clock.Calls.Contains("w:end"));

        _driver.Runtime.Time.TimeScale = 1;
        _driver.Seconds(1);
        Assert.Contains("w:end", _clock.Calls);
    }

    [Fact]
    public void Routine_RunsToItsFirstYieldAtOnceAndResumesWhenTheWaitEnds()
    {
        var routine = _clock.StartCoroutine(_clock.WaitThenMark(new WaitForSecondsRealtime(0.5f), "ad"));
        // No frame has run since StartCoroutine, so the begin mark was made inside that call.
        Assert.Equal(["ad:begin"], _clock.Calls);

        _driver.Frames(29);
        Assert.True(routine.IsRunning);
        _driver.Frames(1);

        Assert.Equal(["ad:begin", "ad:end"], _clock.Calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void StopAllCoroutines_EndsTheComponentsRoutines()
    {
        var routine = _clock.StartCoroutine(_clock.WaitThenMark(new WaitForSeconds(0.2f), "r"));

        _clock.StopAllCoroutines();
        _driver.Seconds(1);

        Assert.Equal(["r:begin"], _clock.Calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Destroy_StopsTheTimersAndRoutinesOfTheObject()
    {
        _clock.InvokeRepeating(() => _clock.Calls.Add("tick"), 0.1f, 0.1f);
        _clock.StartCoroutine(_clock.WaitThenMark(new WaitForSeconds(0.2f), "r"));
        // The tween is bound to the object, not the component, so destroying the object has to end
        // it too.
        _driver.Runtime.Tweens.Move(_clock.GameObject, System.Numerics.Vector3.One, 0.3f)
            .OnComplete(() => _clock.Calls.Add("moved"));

        _clock.GameObject.Destroy();
        _driver.Seconds(1);

        Assert.Equal(["r:begin"], _clock.Calls);
    }

    [Fact]
    public void Clock_SeparatesScaledAndRealTime()
    {
        var time = _driver.Runtime.Time;
        _driver.Runtime.Time.TimeScale = 0.5f;

        _driver.Frames(60);

        // 61 frames of real time, but game time gets one full frame from the constructor plus 60
        // half frames.
        Assert.Equal(61 / 60.0, time.RealTime, 6);
        Assert.Equal(1 / 60.0 + 0.5, time.Time, 6);
        Assert.Equal(1 / 120f, time.DeltaTime, 6);
        Assert.Equal(1 / 60f, time.UnscaledDeltaTime, 6);
        // Cuts Now to whole seconds, since the extra frame leaves a fraction. Game time stands
        // near 0.52 s here, so reaching second 1 shows Now following real time.
        Assert.Equal(new DateTime(2024, 1, 1, 12, 0, 1), time.Now.AddTicks(-(time.Now.Ticks % TimeSpan.TicksPerSecond)));
    }
}
