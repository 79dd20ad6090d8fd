/*
 * Checks tweens by stepping a RuntimeDriver frame by frame and comparing positions, scales,
 * callback values and completion counts at exact frames. Each test case gets its own driver,
 * disposed afterwards, and reaches the tween service through the Tweens property. Durations are
 * chosen as whole numbers of 1/60 s frames, so 0.1 s is 6 frames, and a test can look at the frame
 * before an event as well as the event itself. A tween is configured by chained calls before the
 * first frame is run.
 */
using System.Numerics;
using Klondike.Runtime.Testing;
using Klondike.Runtime.Tweening;

namespace Klondike.Runtime.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly RuntimeDriver _driver = RuntimeDriver.Create();

    public void Dispose() => _driver.Dispose();

    private Tweens Tweens => _driver.Runtime.Tweens;

    /// <summary>
    /// The number is the tween's length in frames, turned into seconds in the test.
    /// </summary>
    public static TheoryData<string, int> Landings => new()
    {
        { "move", 6 },
        { "move", 12 },
        { "localx", 9 },
        { "scalex", 3 },
        { "value", 60 },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Tween_LandsExactlyOnTargetAtItsDurationAndCompletesOnce(string kind, int frames)
    {
        var card = _driver.Runtime.CreateObject("Card");
        card.Transform.LocalPosition = new Vector3(0.1f, 0.2f, -1);
        // The cast to float rounds the duration, and the tween must still end on this very frame,
        // neither one early nor one late.
        var duration = (float)(frames * RuntimeDriver.FrameSeconds);
        var value = 0f;
        Func<bool> landed;
        Tween tween;
        switch (kind)
        {
            case "move":
                var target = new Vector3(3.3333f, -1.7f, -60f);
                tween = Tweens.Move(card, target, duration).SetEase(Ease.InCubic);
                // Compares with == and no tolerance, so ending merely close to the target fails.
                landed = () => card.Transform.WorldPosition == target;
                break;
            case "localx":
                tween = Tweens.MoveLocalX(card, -800f, duration);
                // Y and Z must keep their starting values, as only X is tweened.
                landed = () => card.Transform.LocalPosition == new Vector3(-800f, 0.2f, -1);
                break;
            case "scalex":
                tween = Tweens.ScaleX(card, 0f, duration);
                landed = () => card.Transform.LocalScale == new Vector3(0f, 1f, 1f);
                break;
            default:
                tween = Tweens.Value(0f, 0.7f, duration, v => value = v);
                landed = () => value == 0.7f;
                break;
        }
        var completions = 0;
        tween.OnComplete(() => completions++);

        _driver.Frames(frames - 1);
        Assert.False(landed());
        Assert.Equal(0, completions);
        _driver.Frames(1);
        Assert.True(landed());
        Assert.Equal(1, completions);
        // Runs past the end to show that a finished tween does not complete again.
        _driver.Frames(5);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Each value is the curve at half time: InCubic gives 0.5³ = 0.125 and OutCubic mirrors it as
    /// 1 - 0.125 = 0.875. The Back curves leave the 0 to 1 range, so eased values must not be
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void Ease_HasTheKnownValueAtTheTweensMidpoint(Ease ease, float expected)
    {
        // Starting from NaN makes the test fail if the callback is never called.
        var value = float.NaN;
        Tweens.Value(0, 1, 1f, v => value = v).SetEase(ease);

        _driver.Frames(30);

        Assert.Equal(expected, value, 0.0005f);
    }

    [Fact]
    public void Tween_StartsCountingTheFrameAfterItIsMadeAndHonoursItsDelay()
    {
        var card = _driver.Runtime.CreateObject("Card");
        Tweens.Move(card, new Vector3(1, 0, 0), 0.1f).SetDelay(0.1f);

        // The 0.1 s delay uses up frames 1 to 6, so the card has not moved yet. Frame 9 is 3 of
        // the 6 moving frames, hence X = 0.5, and frame 12 lands.
        _driver.Frames(6);
        Assert.Equal(Vector3.Zero, card.Transform.WorldPosition);
        _driver.Frames(3);
        Assert.Equal(0.5f, card.Transform.WorldPosition.X, 0.001f);
        _driver.Frames(3);
        Assert.Equal(new Vector3(1, 0, 0), card.Transform.WorldPosition);
    }

    [Fact]
    public void Tween_ChainedFromCompletionsTakesExactlyTheSumOfDurations()
    {
        var steps = 0;
        void Next()
        {
            // The 52nd call schedules nothing, which ends the chain.
            if (++steps < 52)
            {
                Tweens.DelayedCall(0.1f, Next);
            }
        }
        Tweens.DelayedCall(0.1f, Next);

        // 52 calls of 6 frames make 312. Were a frame lost whenever a call is scheduled from a
        // completion, the 51 such links would finish 51 frames late.
        _driver.Frames(52 * 6 - 1);
        Assert.Equal(51, steps);
        _driver.Frames(1);
        Assert.Equal(52, steps);
    }

    public static TheoryData<string> Cancellations => new() { "all", "reset", "object", "one" };

    [Theory]
    [MemberData(nameof(Cancellations))]
    public void Cancel_StopsTweensWithoutCallingCompletions(string how)
    {
        var card = _driver.Runtime.CreateObject("Card");
        var completions = 0;
        var move = Tweens.Move(card, new Vector3(5, 0, 0), 0.5f).OnComplete(() => completions++);
        Tweens.ScaleX(card, 0, 0.5f).OnComplete(() => completions++);
        // 10 of 30 frames, so both tweens are under way when they are cancelled.
        _driver.Frames(10);

        switch (how)
        {
            case "all":
                Tweens.CancelAll();
                break;
            case "reset":
                Tweens.Reset();
                break;
            case "object":
                // The count returned covers both the move and the scale tween of this card.
                Assert.Equal(2, Tweens.CancelAll(card));
                break;
            default:
                Tweens.Cancel(move);
                break;
        }
        // Read after the cancel, so the last assertion shows that later frames leave the card
        // where it stopped.
        var x = card.Transform.WorldPosition.X;
        _driver.Frames(60);

        // Cancelling only the move lets the scale tween finish, which gives the single completion.
        Assert.Equal(how == "one" ? 1 : 0, completions);
        Assert.Equal(x, card.Transform.WorldPosition.X);
    }

    [Fact]
    public void CancelAll_StopsDelayedCallsAndIsSafeInsideACompletion()
    {
        var calls = new List<string>();
        Tweens.DelayedCall(0.1f, () =>
        {
            calls.Add("first");
            Tweens.CancelAll();
        });
        // Due on the same frame as the first call, so it stays silent only if a cancel takes
        // effect within the pass that is already running completions.
        Tweens.DelayedCall(0.1f, () => calls.Add("second"));
        Tweens.DelayedCall(0.4f, () => calls.Add("later"));

        _driver.Seconds(1);

        Assert.Equal(["first"], calls);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Tween_OnRealTimeRunsWhileGameTimeIsPaused()
    {
        float game = 0, real = 0;
        Tweens.Value(0, 1, 0.5f, v => game = v);
        Tweens.Value(0, 1, 0.5f, v => real = v).UseRealTime();
        _driver.Runtime.Time.TimeScale = 0;

        _driver.Seconds(0.5);

        Assert.Equal(0f, game);
        Assert.Equal(1f, real);
        // The real-time tween has reached its end, but the paused one is still pending and keeps
        // the runtime animating.
        Assert.True(_driver.Runtime.IsAnimating);
    }

    [Fact]
    public void Tween_OnUpdateRunsEveryStepIncludingTheLast()
    {
        var card = _driver.Runtime.CreateObject("Card");
        var seen = new List<float>();
        Tweens.MoveLocalX(card, 1f, 0.05f).OnUpdate(() => seen.Add(card.Transform.LocalPosition.X));

        _driver.Frames(5);

        // 0.05 s is 3 frames, so the two extra frames add no update. The last entry being 1 shows
        // that the position is written before the callback runs.
        Assert.Equal(3, seen.Count);
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen[0] < seen[1]);
    }
}
