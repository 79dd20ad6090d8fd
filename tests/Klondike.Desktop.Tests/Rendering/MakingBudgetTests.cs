/*
 * Checks how MakingBudget spreads stepped work over frames. Time is the field _now, which the
 * budget reads through a delegate and the steps move on themselves, so no test depends on real
 * speed. A frame begins with StartFrame; SteppedWork.Advance then runs steps until the budget
 * refuses one or the work is done, and LeftWork tells whether something was refused.
 */
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class MakingBudgetTests
{
    private const double Budget = 0.006;

    /// <summary>A clock that a step moves on by its own length.</summary>
    private double _now = 100;

    private MakingBudget NewBudget() => new(() => _now, Budget);

    /// <summary>Work of <paramref name="count"/> steps of <paramref name="seconds"/> each, recording which ran.</summary>
    private SteppedWork Work(int count, double seconds, List<int> ran) =>
        new(Enumerable.Range(0, count).Select(i => (Action)(() =>
        {
            // The index is recorded so that tests see both how many steps ran and in which order.
            ran.Add(i);
            _now += seconds;
        })).ToList());

    [Fact]
    public void Advance_TakesStepsWhileTheFrameHasTimeAndLeavesTheRestToTheNextFrames()
    {
        var budget = NewBudget();
        var ran = new List<int>();
        var work = Work(8, 0.0025, ran);
        var frames = new List<(int Steps, bool Done, bool Left)>();

        for (var frame = 0; frame < 3; frame++)
        {
            budget.StartFrame(unlimited: false);
            var before = ran.Count;
            var done = work.Advance(budget);
            frames.Add((ran.Count - before, done, budget.LeftWork));
            // The rest of the time to the next frame; StartFrame must measure anew, or this would
            // use up the following budget.
            _now += 0.016;
        }

        // Three steps reach 7.5 ms: the third starts at 5 ms, inside the budget, and runs over it.
        Assert.Equal([(3, false, true), (3, false, true), (2, true, false)], frames);
        // Steps taken up again in a later frame neither repeat nor skip: 3 + 3 + 2 make the eight.
        Assert.Equal(Enumerable.Range(0, 8), ran);
    }

    [Fact]
    public void Advance_InAFrameWithoutLimitFinishesAllTheWork()
    {
        var budget = NewBudget();
        var ran = new List<int>();
        // 80 ms of work, far over the 6 ms a limited frame gets.
        var work = Work(20, 0.004, ran);

        budget.StartFrame(unlimited: true);

        Assert.True(work.Advance(budget));
        Assert.Equal(20, ran.Count);
        Assert.False(budget.LeftWork);
    }

    [Fact]
    public void MayStep_OnceRefusedRefusesEveryOtherWorkOfTheFrameTooButNotOfTheNext()
    {
        var budget = NewBudget();
        var first = new List<int>();
        var second = new List<int>();
        var long1 = Work(2, 0.004, first);
        var quick = Work(1, 0, second);

        budget.StartFrame(unlimited: false);
        // The second step starts at 4 ms, inside the budget, so this work finishes. The first
        // refusal falls to the other work.
        long1.Advance(budget);
        // Spent 8 ms: nothing more this frame, even a step that would take no time.
        Assert.False(quick.Advance(budget));
        Assert.Empty(second);
        Assert.True(budget.LeftWork);

        _now += 0.016;
        budget.StartFrame(unlimited: false);
        Assert.True(quick.Advance(budget));
        Assert.False(budget.LeftWork);
    }

    [Fact]
    public void MayStep_CountsWhatTheFrameSpentBeforeTheFirstStep()
    {
        var budget = NewBudget();
        var ran = new List<int>();
        var work = Work(1, 0.001, ran);

        budget.StartFrame(unlimited: false);
        // A font loaded for the frame's layout took the budget already.
        _now += 0.009;

        Assert.False(work.Advance(budget));
        Assert.Empty(ran);
        // Spent counts from StartFrame, whether or not a step ran.
        Assert.Equal(0.009, budget.Spent, 6);
    }

    [Fact]
    public void StartFrame_AfterFramesInARowThatLeftWorkTheNextMakesAllItNeeds()
    {
        var budget = NewBudget();
        var made = new List<int>();
        var leftWork = new List<bool>();

        for (var frame = 0; frame < MakingBudget.MaxFramesLeavingWork + 2; frame++)
        {
            budget.StartFrame(unlimited: false);
            // Each frame asks for something new that takes longer than a frame's budget.
            var ran = new List<int>();
            Work(3, 0.004, ran).Advance(budget);
            made.Add(ran.Count);
            leftWork.Add(budget.LeftWork);
            _now += 0.016;
        }

        // A limited frame starts steps at 0 and 4 ms and refuses the third at 8 ms, so it makes
        // two. After the allowed number of such frames, one makes all three and leaves nothing,
        // which starts the count again: the last frame is limited to two.
        var limited = Enumerable.Repeat(2, MakingBudget.MaxFramesLeavingWork);
        Assert.Equal([.. limited, 3, 2], made);
        Assert.Equal([.. Enumerable.Repeat(true, MakingBudget.MaxFramesLeavingWork), false, true], leftWork);
    }

    /// <summary>
    /// 96 * 1024 pixels hold 109 rows of 900, so 900 rows take nine bands. A row wider than the
    /// limit still gets a band of its own: 5000 x 3 gives three.
    /// </summary>
    [Theory]
    [InlineData(900, 900, 96 * 1024, 9)]
    [InlineData(136, 188, 96 * 1024, 1)]
    [InlineData(5000, 3, 1000, 3)]
    [InlineData(1, 1, 96 * 1024, 1)]
    public void Bands_CoverEveryRowOnceInBandsOfAtMostTheStepsPixels(int width, int height, int pixels, int count)
    {
        var bands = SteppedWork.Bands(width, height, pixels).ToList();

        Assert.Equal(count, bands.Count);
        // The bands' rows laid end to end must count from 0 to the height, which rules out gaps,
        // overlaps and a wrong order at once.
        Assert.Equal(Enumerable.Range(0, height), bands.SelectMany(b => Enumerable.Range(b.Top, b.Rows)));
        Assert.All(bands, b => Assert.True(b.Rows == 1 || b.Rows * width <= pixels, $"{b}"));
    }
}
