/*
 * Checks that SignalWake passes wakes to its callback until Dispose, and that none gets through
 * once Dispose has returned, even with four threads calling Wake at that moment.
 */
using Klondike.Desktop.Window;

namespace Klondike.Desktop.Tests.Window;

public class SignalWakeTests
{
    [Fact]
    public void Wake_WakesTheLoopOnlyUntilItCloses()
    {
        var wakes = 0;
        var wake = new SignalWake(() => wakes++);

        wake.Wake();
        wake.Dispose();
        wake.Wake();

        Assert.Equal(1, wakes);
    }

    [Fact]
    public void NoWakeReachesTheWindowLibraryAfterTheCloseReturns()
    {
        var wakes = 0;
        var wake = new SignalWake(() => Interlocked.Increment(ref wakes));
        // Five takes part: the four signal threads and this one, so closing races with the wakes.
        using var start = new Barrier(5);
        var signals = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < 20_000; i++)
            {
                wake.Wake();
            }
        })).ToArray();
        foreach (var signal in signals)
        {
            signal.Start();
        }

        start.SignalAndWait();
        wake.Dispose();
        // A callback still running after Dispose would raise the count above this by the time the
        // threads are joined.
        var atClose = Volatile.Read(ref wakes);
        foreach (var signal in signals)
        {
            signal.Join();
        }

        Assert.Equal(atClose, wakes);
    }
}
