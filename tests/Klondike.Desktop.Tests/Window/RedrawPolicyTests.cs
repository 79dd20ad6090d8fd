/*
 * Drives RedrawPolicy with sequences of frame facts and checks whether each frame is drawn, how
 * long the loop then waits and whether input may end the wait. The policy remembers earlier
 * frames, so the order of the calls is part of each case. Most tests go through Run, which gives
 * each sequence a policy of its own.
 */
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class RedrawPolicyTests
{
    private const double Idle = double.PositiveInfinity;

    /// <summary>Feeds one frame each; each is (hash, animating, window changed, seconds until the game's work is due).</summary>
    private static List<FrameDecision> Run(params (int Hash, bool Animating, bool Window, double Due)[] frames)
    {
        // ToList makes Decide run once per frame, in order. A lazy sequence would feed the policy
        // again each time a test enumerated the decisions.
        var policy = new RedrawPolicy();
        return frames.Select(f => policy.Decide(new FrameFacts(f.Animating, f.Hash, f.Window, f.Due))).ToList();
    }

    [Fact]
    public void Decide_DrawsEachNewPictureOnce()
    {
        // The last frame returns to hash 1 and is drawn again: a picture is compared with the one
        // before it, not with all those seen.
        var decisions = Run((1, false, false, Idle), (1, false, false, Idle), (2, false, false, Idle), (2, false, false, Idle),
            (1, false, false, Idle));

        Assert.Equal([true, false, true, false, true], decisions.Select(d => d.Draw));
    }

    [Fact]
    public void Decide_DrawsAtTheDisplaysPaceWhileAnimatingAndSleepsAfterwards()
    {
        // The third frame repeats hash 2 but draws because it animates. The fourth, at rest with
        // that same hash, can sleep at once.
        var decisions = Run((1, true, false, 0), (2, true, false, 0), (2, true, false, 0), (2, false, false, Idle), (2, false, false, Idle));

        Assert.Equal([true, true, true, false, false], decisions.Select(d => d.Draw));
        Assert.All(decisions.Take(3), d => Assert.Equal(new FrameDecision(true, RedrawPolicy.ActiveInterval, false), d));
        Assert.All(decisions.Skip(3), d => Assert.Equal(new FrameDecision(false, Idle, true), d));
    }

    [Fact]
    public void Decide_AnimatingWithAnUnchangedPictureStillDraws()
    {
        var decisions = Run((5, false, false, Idle), (5, false, false, Idle), (5, true, false, 0), (5, true, false, 0));

        Assert.Equal([true, false, true, true], decisions.Select(d => d.Draw));
    }

    [Fact]
    public void Decide_AChangedWindowRedrawsTheSamePicture()
    {
        var decisions = Run((1, false, false, Idle), (1, false, false, Idle), (1, false, true, Idle), (1, false, false, Idle));

        Assert.Equal([true, false, true, false], decisions.Select(d => d.Draw));
    }

    [Fact]
    public void Decide_ForcedFramesDraw()
    {
        var policy = new RedrawPolicy();
        policy.Decide(new FrameFacts(false, 1, false, Idle));
        policy.Decide(new FrameFacts(false, 1, false, Idle));

        // ForceDraw holds for its own frame only; the same facts without it rest again.
        Assert.True(policy.Decide(new FrameFacts(false, 1, false, Idle, ForceDraw: true)).Draw);
        Assert.False(policy.Decide(new FrameFacts(false, 1, false, Idle)).Draw);
    }

    /// <summary>A drawn frame is followed by one more at the display's pace: the change may have set off another.</summary>
    [Theory]
    [InlineData(Idle, false, Idle)]
    [InlineData(1.0, false, 1.0)]
    [InlineData(0.004, false, 0.004)]
    [InlineData(0.0, false, RedrawPolicy.ActiveInterval)]
    [InlineData(Idle, true, RedrawPolicy.ActiveInterval)]
    public void Decide_AtRestSleepsUntilTheGamesNextWorkOrInput(double due, bool paced, double wait)
    {
        // The first frame draws whatever the due time, so the second, identical one shows the
        // resting wait.
        var policy = new RedrawPolicy();
        var first = policy.Decide(new FrameFacts(false, 1, false, due, paced));
        var still = policy.Decide(new FrameFacts(false, 1, false, due, paced));

        Assert.Equal(new FrameDecision(true, RedrawPolicy.ActiveInterval, false), first);
        Assert.False(still.Draw);
        Assert.Equal(wait, still.WaitSeconds);
        Assert.Equal(wait != RedrawPolicy.ActiveInterval, still.WakeOnInput);
    }
}
