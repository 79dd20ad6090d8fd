using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class UsageCacheTests
{
    private readonly List<string> _released = [];

    private UsageCache<string, string> Cache(long maxAge = 10, long budget = 1000) => new(_released.Add, maxAge, budget);

    [Fact]
    public void Sweep_ReleasesOnlyWhatWentUnusedTooLong()
    {
        var cache = Cache(maxAge: 10);
        cache.Add("kept", "kept", 1, frame: 0);
        cache.Add("dropped", "dropped", 1, frame: 0);
        cache.TryGet("kept", frame: 8, out _);

        cache.Sweep(frame: 11);

        Assert.Equal(["dropped"], _released);
        Assert.True(cache.TryGet("kept", 11, out _));
        Assert.False(cache.TryGet("dropped", 11, out _));
    }

    [Fact]
    public void Sweep_OverBudgetReleasesOldestUnusedFirstAndKeepsTheCurrentFrame()
    {
        var cache = Cache(maxAge: 100, budget: 250);
        cache.Add("oldest", "oldest", 100, frame: 1);
        cache.Add("older", "older", 100, frame: 2);
        cache.Add("current-a", "current-a", 100, frame: 5);
        cache.Add("current-b", "current-b", 100, frame: 5);

        cache.Sweep(frame: 5);

        Assert.Equal(["oldest", "older"], _released);
        Assert.Equal(200, cache.Bytes);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Sweep_KeepsEverythingTheFrameUsedEvenOverBudget()
    {
        var cache = Cache(maxAge: 100, budget: 50);
        cache.Add("a", "a", 100, frame: 3);
        cache.Add("b", "b", 100, frame: 3);

        cache.Sweep(frame: 3);

        Assert.Empty(_released);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Add_ReplacingAKeyReleasesTheOldValue()
    {
        var cache = Cache();
        cache.Add("k", "first", 10, 0);

        cache.Add("k", "second", 20, 0);

        Assert.Equal(["first"], _released);
        Assert.Equal(20, cache.Bytes);
        Assert.True(cache.TryGet("k", 0, out var value));
        Assert.Equal("second", value);
    }

    [Fact]
    public void Clear_ReleasesEverything()
    {
        var cache = Cache();
        cache.Add("a", "a", 10, 0);
        cache.Add("b", "b", 10, 0);

        cache.Clear();

        Assert.Equal(["a", "b"], _released.Order());
        Assert.Equal(0, cache.Count);
        Assert.Equal(0, cache.Bytes);
    }
}
