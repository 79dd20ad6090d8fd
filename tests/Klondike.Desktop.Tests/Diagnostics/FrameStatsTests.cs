/*
 * Pins the median calculation and the exact wording of the frame summary.
 */
using Klondike.Desktop.Diagnostics;

namespace Klondike.Desktop.Tests.Diagnostics;

public class FrameStatsTests
{
    /// <summary>
    /// An even count averages the two middle values: 8, 2, 6, 4 sorts to 2, 4, 6, 8 and gives 5. No
    /// values give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 4 }, 4)]
    [InlineData(new double[] { 9, 1, 5 }, 5)]
    [InlineData(new double[] { 8, 2, 6, 4 }, 5)]
    public void Median_IsTheMiddleOfTheSortedValues(double[] values, double median)
    {
        Assert.Equal(median, FrameStats.Median(values));
    }

    [Fact]
    public void Summary_GivesTheMedianAndTheWorstOfEachClock()
    {
        var stats = new FrameStats();
        stats.Add(1.5, 2.0);
        stats.Add(9.25, 12.0);
        stats.Add(2.5, 3.0);

        // The 40 is the argument to Summary, while the 3 counts Add calls.
        Assert.Equal(
            "frame stats: 3 frames drawn of 40; cpu median 2.50 ms, worst 9.25 ms; wall median 3.00 ms, worst 12.00 ms",
            stats.Summary(40));
    }
}
