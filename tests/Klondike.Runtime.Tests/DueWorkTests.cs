/*
 * Checks that SecondsUntilDue tells how long the runtime can sleep, and that RuntimeDriver.Rest,
 * sleeping that long, still runs timed work when it is due. The constructor puts a Clockwork,
 * which takes invokes and coroutines, and a CountDown on one object and runs a frame. Tests then
 * start some work, read the due time or rest through it, and look at _done and Fired to see what
 * ran. Zero means the next frame has work; infinity means that no timed work is coming up.
 */
using System.Collections;
using System.Numerics;
using Klondike.Runtime.Input;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Timing;

namespace Klondike.Runtime.Tests;

/// <summary>Counts down real time in its frame step, and says when it will act.</summary>
internal sealed class CountDown : Component
{
    /// <summary>
    /// Infinity means no count is running: taking a frame's time from it leaves infinity, so Update
    /// does not fire until a finite value is set.
    /// </summary>
    public double Remaining { get; set; } = double.PositiveInfinity;

    public int Fired { get; private set; }

    protected override double SecondsUntilDue => Remaining;

    protected override void Update()
    {
        // Unscaled time keeps the count going at time scale 0, which the 3.25 s case relies on.
        Remaining -= Runtime.Time.UnscaledDeltaTime;
        if (Remaining <= 0)
        {
            Fired++;
            // Back to infinity, so that one count fires once and no longer asks for a wake-up.
            Remaining = double.PositiveInfinity;
        }
    }
}

/// <summary>How long the runtime says a window may sleep, and that sleeping that long loses no timed work.</summary>
public sealed class DueWorkTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();
    private readonly Clockwork _clock;
    private readonly CountDown _countDown;
    private readonly List<string> _done = [];

    public DueWorkTests()
    {
        var holder = _driver.Runtime.CreateObject("Clock");
        _clock = holder.AddComponent<Clockwork>();
        _countDown = holder.AddComponent<CountDown>();
        // This frame gets both components started; one still waiting for its first frame would
        // hold SecondsUntilDue at zero.
        _driver.Frames(1);
    }

    public void Dispose() => _driver.Dispose();

    private GameRuntime Runtime => _driver.Runtime;

    /// <summary>
    /// Waits once, then leaves its mark; a null wait lasts until the next frame.
    /// </summary>
    private IEnumerator Mark(object? wait)
    {
        yield return wait;
        _done.Add("routine");
    }

    /// <summary>
    /// Each row gives the kind, the time scale and the real seconds until due. Game time is divided
    /// by the scale: 0.6 s at 0.5 takes 1.2 s, and 2 s at 0.25 takes 8 s.
    /// </summary>
    public static TheoryData<string, float, double> Kinds => new()
    {
        { "invoke", 1f, 0.6 },
        { "invoke", 0.5f, 1.2 },
        { "routine game time", 1f, 2 },
        { "routine game time", 0.25f, 8 },
        { "routine real time", 0.25f, 1.5 },
        { "routine real time", 0f, 1.5 },
        { "frame step count-down", 0f, 3.25 },
    };

    private void Begin(string kind)
    {
        switch (kind)
        {
            case "invoke":
                _clock.Invoke(() => _done.Add("invoke"), 0.6f);
                break;
            case "routine game time":
                _clock.StartCoroutine(Mark(new WaitForSeconds(2)));
                break;
            case "routine real time":
                _clock.StartCoroutine(Mark(new WaitForSecondsRealtime(1.5f)));
                break;
            default:
                _countDown.Remaining = 3.25;
                break;
        }
    }

    private int Done => _done.Count + _countDown.Fired;

    /// <summary>Game-time work is due later at a slower time scale; real-time work whatever the scale.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Rest_WakesForEachKindOfTimedWorkInOneStepAndRunsIt(string kind, float timeScale, double realSeconds)
    {
        Runtime.Time.TimeScale = timeScale;
        Begin(kind);
        _driver.Frames(1);
        var due = Runtime.SecondsUntilDue;

        // The frame just run may have used up as much as one frame of the wait; the extra 1e-6
        // allows for rounding.
        Assert.InRange(due, realSeconds - RuntimeDriver.FrameSeconds - 1e-6, realSeconds);
        // Stopping 0.01 s short must take a single step and run nothing; the 0.02 s rest that
        // follows ends 0.01 s past the due time.
        var steps = _driver.Rest(due - 0.01);
        Assert.Equal((1, 0), (steps, Done));
        _driver.Rest(0.02);
        Assert.Equal(1, Done);
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsUntilDue);
    }

    [Fact]
    public void SecondsUntilDue_InfiniteWhenOnlyInputCanChangeAnything()
    {
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsUntilDue);

        Runtime.Time.TimeScale = 0;
        // With game time standing still, this call is never reached, so it sets no due time and
        // 600 s pass in one step.
        _clock.Invoke(() => _done.Add("paused"), 0.1f);
        _driver.Frames(1);

        Assert.Equal(double.PositiveInfinity, Runtime.SecondsUntilDue);
        Assert.Equal(1, _driver.Rest(600));
        Assert.Empty(_done);
    }

    public static TheoryData<string> Busy => ["tween", "routine every frame", "pointer held", "new component"];

    [Theory]
    [MemberData(nameof(Busy))]
    public void SecondsUntilDue_ZeroWhileTheNextFrameHasWork(string what)
    {
        switch (what)
        {
            case "tween":
                Runtime.Tweens.Move(_clock.GameObject, Vector3.One, 0.5f);
                break;
            case "routine every frame":
                _clock.StartCoroutine(Mark(null));
                break;
            case "pointer held":
                _driver.Press(new Vector2(10, 10));
                break;
            default:
                // Woken between frames, it starts at the next one.
                Runtime.CreateObject("Late").AddComponent<Probe>();
                break;
        }

        Assert.Equal(0, Runtime.SecondsUntilDue);
    }

    /// <summary>A one-second clock asleep between its ticks keeps real time: sleeping is not a stall.</summary>
    [Fact]
    public void Rest_ARepeatingCallKeepsRealTimeAcrossLongSleeps()
    {
        var ticks = 0;
        _clock.InvokeRepeating(() => ticks++, 1f, 1f);
        _countDown.Remaining = 30;

        // Ticks fall at 1, 2 and so on up to 60 s, and the count-down ends close to one of them,
        // so about one step per tick is enough. Stepping frame by frame would go far beyond 63.
        var steps = _driver.Rest(60.5);

        Assert.Equal(60, ticks);
        Assert.Equal(1, _countDown.Fired);
        Assert.InRange(steps, 60, 63);
        Assert.InRange(Runtime.Time.RealTime, 60.5, 60.6);
    }

    /// <summary>A stall while something moves still counts as at most a quarter second, so nothing jumps.</summary>
    [Fact]
    public void Step_AStallWhileAnimatingCountsAsAQuarterSecond()
    {
        // The tween lasts longer than the 3 s stall, so something is moving throughout and the cap
        // applies, unlike in the idle rests above.
        Runtime.Tweens.Move(_clock.GameObject, Vector3.One, 5f);
        _driver.Frames(1);
        var before = Runtime.Time.RealTime;

        Runtime.Step(3, new FrameInput());

        Assert.Equal(FrameClock.MaxFrameSeconds, Runtime.Time.RealTime - before, 9);
    }
}
