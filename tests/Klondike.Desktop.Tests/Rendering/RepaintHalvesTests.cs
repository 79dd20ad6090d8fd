/*
 * Checks how RepaintHalves spreads a repaint over two steps: Cut fills Now and Later, the caller
 * adds what it has painted to Unshown, and Finish ends the pending work while keeping Unshown.
 */
using Klondike.Desktop.Rendering;
using Klondike.Runtime.Graphics;

namespace Klondike.Desktop.Tests.Rendering;

public class RepaintHalvesTests
{
    [Fact]
    public void Cut_SplitsEachAreaAcrossIntoATopHalfNowAndTheRestLater()
    {
        var halves = new RepaintHalves();

        halves.Cut([new RectF(0, 0, 540, 960), new RectF(10, 21, 30, 7), new RectF(5, 5, 9, 1)]);

        // An odd height gives its extra row to the later half: 7 splits into 3 and 4, and 1 into 0
        // and 1.
        Assert.Equal([new RectF(0, 0, 540, 480), new RectF(10, 21, 30, 3), new RectF(5, 5, 9, 0)], halves.Now);
        Assert.Equal([new RectF(0, 480, 540, 480), new RectF(10, 24, 30, 4), new RectF(5, 5, 9, 1)], halves.Later);
    }

    [Fact]
    public void Finish_LeavesThePaintedAreasToBeShownAndNothingPending()
    {
        var halves = new RepaintHalves();
        halves.Cut([new RectF(0, 0, 100, 100)]);
        halves.Keep([], default);
        halves.Unshown.AddRange(halves.Now);
        Assert.True(halves.Pending);

        halves.Unshown.AddRange(halves.Later);
        halves.Finish();

        Assert.False(halves.Pending);
        Assert.Empty(halves.Later);
        Assert.Equal([new RectF(0, 0, 100, 50), new RectF(0, 50, 100, 50)], halves.Unshown);
    }
}
