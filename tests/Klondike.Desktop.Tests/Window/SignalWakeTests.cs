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
        using var start = new Barrier(5);
        var signals = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < 20_000; i++)
            {
                wake.Wake();
            }
        })).ToArray();

        start.SignalAndWait();
        wake.Dispose();
        var atClose = Volatile.Read(ref wakes);
        Task.WaitAll(signals);

        Assert.Equal(atClose, wakes);
    }
}
