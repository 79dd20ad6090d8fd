/*
 * Shows that SceneState hands out one object per type for the life of a runtime: repeated calls
 * give the same Counter, while a second runtime, or the same one after a restart, starts with a
 * new one at 0.
 */
using Klondike.Runtime.Testing;

namespace Klondike.Runtime.Tests;

public class SceneStateTests
{
    private sealed class Counter
    {
        public int Count;
    }

    [Fact]
    public void SceneState_IsOnePerRuntimeAndNeverShared()
    {
        using var first = RuntimeDriver.Create();
        using var second = RuntimeDriver.Create();

        first.Runtime.SceneState<Counter>().Count++;
        first.Runtime.SceneState<Counter>().Count++;

        Assert.Same(first.Runtime.SceneState<Counter>(), first.Runtime.SceneState<Counter>());
        Assert.Equal(2, first.Runtime.SceneState<Counter>().Count);
        Assert.Equal(0, second.Runtime.SceneState<Counter>().Count);
        Assert.Equal(0, first.Restart().Runtime.SceneState<Counter>().Count);
    }
}
