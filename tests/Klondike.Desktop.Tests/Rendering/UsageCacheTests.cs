/*
 * Checks when UsageCache lets go of its entries: by age, by byte budget, on replacement and on
 * Clear. Frame moves a shared clock to a given time, adding or looking up an entry marks it as
 * used at that time, and Sweep then decides what to release. Entries used in the current frame
 * survive a sweep, whatever the budget. Released values land in a list, so both the choice and its
 * order can be checked.
 */
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class UsageCacheTests
{
    private readonly List<string> _released = [];
    /// <summary>
    /// The cache under test reads this same clock, so a test must move it through Frame for entries
    /// to age.
    /// </summary>
    private readonly FrameClock _clock = new();

    private UsageCache<string, string> Cache(double maxAgeSeconds = 2, long budget = 1000) =>
        new(_released.Add, _clock, maxAgeSeconds, budget);

    /// <summary>One drawn frame, at the given time.</summary>
    private void Frame(double seconds) => _clock.Advance(seconds);

    [Fact]
    public void Sweep_ReleasesOnlyWhatWentUnusedTooLong()
    {
        var cache = Cache(maxAgeSeconds: 2);
        Frame(0);
        cache.Add("kept", "kept", 1);
        cache.Add("dropped", "dropped", 1);
        Frame(1.5);
        // The lookup renews the entry: at 2.5 s it is 1 s old, while the other is 2.5 s old and
        // past the limit of 2.
        cache.TryGet("kept", out _);
        Frame(2.5);

        cache.Sweep();

        Assert.Equal(["dropped"], _released);
        Assert.True(cache.TryGet("kept", out _));
        Assert.False(cache.TryGet("dropped", out _));
    }

    [Fact]
    public void Sweep_AgesByTimeNotByFrameCount()
    {
        var cache = Cache(maxAgeSeconds: 2);
        Frame(0);
        cache.Add("a", "a", 7);
        // A hundred frames pass but only one second, so nothing is old enough yet.
        for (var i = 1; i <= 100; i++)
        {
            Frame(i * 0.01);
        }

        Assert.Equal(0, cache.Sweep());
        Assert.Empty(_released);

        Frame(5);
        // Sweep returns the bytes it released, here the size given to Add.
        Assert.Equal(7, cache.Sweep());
        Assert.Equal(["a"], _released);
    }

    [Fact]
    public void Sweep_KeepsWhatTheFrameUsedAfterALongPause()
    {
        var cache = Cache(maxAgeSeconds: 2);
        Frame(0);
        cache.Add("a", "a", 1);
        Frame(60);
        // The lookup comes before the sweep, so the entry counts as used now despite the 60 s gap.
        cache.TryGet("a", out _);

        cache.Sweep();

        Assert.Empty(_released);
    }

    [Fact]
    public void Sweep_OverBudgetReleasesOldestUnusedFirstAndKeepsTheCurrentFrame()
    {
        var cache = Cache(maxAgeSeconds: 100, budget: 250);
        Frame(0.1);
        cache.Add("oldest", "oldest", 100);
        Frame(0.2);
        cache.Add("older", "older", 100);
        Frame(0.3);
        cache.Add("current-a", "current-a", 100);
        cache.Add("current-b", "current-b", 100);

        cache.Sweep();

        // 400 bytes are held against 250. Dropping the first leaves 300, still too many; dropping
        // the second leaves 200. The age limit of 100 s plays no part.
        Assert.Equal(["oldest", "older"], _released);
        Assert.Equal(200, cache.Bytes);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Sweep_KeepsEverythingTheFrameUsedEvenOverBudget()
    {
        var cache = Cache(maxAgeSeconds: 100, budget: 50);
        Frame(0);
        cache.Add("a", "a", 100);
        cache.Add("b", "b", 100);

        cache.Sweep();

        Assert.Empty(_released);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Add_ReplacingAKeyReleasesTheOldValue()
    {
        var cache = Cache();
        cache.Add("k", "first", 10);

        cache.Add("k", "second", 20);

        Assert.Equal(["first"], _released);
        // The old 10 bytes are taken off, or the total would be 30.
        Assert.Equal(20, cache.Bytes);
        Assert.True(cache.TryGet("k", out var value));
        Assert.Equal("second", value);
    }

    [Fact]
    public void Clear_ReleasesEverything()
    {
        var cache = Cache();
        cache.Add("a", "a", 10);
        cache.Add("b", "b", 10);

        cache.Clear();

        // Sorted first, because the order in which Clear releases is not part of what is checked.
        Assert.Equal(["a", "b"], _released.Order());
        Assert.Equal(0, cache.Count);
        Assert.Equal(0, cache.Bytes);
    }
}
