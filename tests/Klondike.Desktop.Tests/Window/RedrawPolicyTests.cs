using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class RedrawPolicyTests
{
    private const double Tick = 1.0 / 60.0;

    /// <summary>Feeds frames one tick apart; each is (hash, animating, input, window changed).</summary>
    private static List<FrameDecision> Run(params (int Hash, bool Animating, bool Input, bool Window)[] frames)
    {
        var policy = new RedrawPolicy();
        return frames.Select((f, i) => policy.Decide(new FrameFacts(i * Tick, f.Animating, f.Hash, f.Input, f.Window))).ToList();
    }

    [Fact]
    public void Decide_DrawsEachNewPictureOnce()
    {
        var decisions = Run((1, false, false, false), (1, false, false, false), (2, false, false, false), (2, false, false, false),
            (1, false, false, false));

        Assert.Equal([true, false, true, false, true], decisions.Select(d => d.Draw));
    }

    [Fact]
    public void Decide_DrawsEveryFrameWhileAnimatingOnly()
    {
        var decisions = Run((1, true, false, false), (2, true, false, false), (2, true, false, false),
            (2, false, false, false), (2, false, false, false));

        Assert.Equal([true, true, true, false, false], decisions.Select(d => d.Draw));
        Assert.All(decisions.Take(3), d => Assert.Equal(RedrawPolicy.ActiveInterval, d.WaitSeconds));
    }

    [Fact]
    public void Decide_AnimatingWithAnUnchangedPictureStillDraws()
    {
        var decisions = Run((5, false, false, false), (5, false, false, false), (5, true, false, false), (5, true, false, false));

        Assert.Equal([true, false, true, true], decisions.Select(d => d.Draw));
    }

    [Fact]
    public void Decide_AChangedWindowRedrawsTheSamePicture()
    {
        var decisions = Run((1, false, false, false), (1, false, false, false), (1, false, false, true), (1, false, false, false));

        Assert.Equal([true, false, true, false], decisions.Select(d => d.Draw));
    }

    [Fact]
    public void Decide_ForcedFramesDraw()
    {
        var policy = new RedrawPolicy();
        policy.Decide(new FrameFacts(0, false, 1, false, false));
        policy.Decide(new FrameFacts(Tick, false, 1, false, false));

        Assert.True(policy.Decide(new FrameFacts(2 * Tick, false, 1, false, false, ForceDraw: true)).Draw);
        Assert.False(policy.Decide(new FrameFacts(3 * Tick, false, 1, false, false)).Draw);
    }

    [Fact]
    public void Decide_PollsSlowlyOnlyAfterAQuietGracePeriod()
    {
        var policy = new RedrawPolicy();
        policy.Decide(new FrameFacts(0, false, 1, false, false));
        policy.Decide(new FrameFacts(Tick, false, 1, false, false));

        var soonAfter = policy.Decide(new FrameFacts(RedrawPolicy.ActiveGrace / 2, false, 1, false, false));
        var later = policy.Decide(new FrameFacts(RedrawPolicy.ActiveGrace + 2 * Tick, false, 1, false, false));
        var input = policy.Decide(new FrameFacts(RedrawPolicy.ActiveGrace + 3 * Tick, false, 1, true, false));

        Assert.Equal(RedrawPolicy.ActiveInterval, soonAfter.WaitSeconds);
        Assert.Equal(RedrawPolicy.IdleInterval, later.WaitSeconds);
        Assert.False(input.Draw);
        Assert.Equal(RedrawPolicy.ActiveInterval, input.WaitSeconds);
    }
}
