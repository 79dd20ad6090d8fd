/*
 * Walks one RestingMemory through a timeline of sleeps, as each answer depends on the earlier
 * calls.
 */
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class RestingMemoryTests
{
    [Fact]
    public void HandBackBefore_OnlyAfterDrawingBeforeALongEnoughSleepAndNotTooOften()
    {
        var memory = new RestingMemory();
        var interval = RestingMemory.MinIntervalSeconds;

        Assert.False(memory.HandBackBefore(0, RestingMemory.MinSleepSeconds / 2));
        Assert.True(memory.HandBackBefore(0, double.PositiveInfinity));
        // Time alone does not allow a second hand-back; Drew must come first. After it, exactly
        // one interval since the last hand-back is enough.
        Assert.False(memory.HandBackBefore(interval * 3, double.PositiveInfinity));

        memory.Drew();
        Assert.False(memory.HandBackBefore(interval / 2, 60));
        Assert.True(memory.HandBackBefore(interval, 60));
        Assert.False(memory.HandBackBefore(interval * 5, 60));
    }
}
