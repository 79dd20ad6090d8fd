namespace Klondike.Desktop.Window;

/// <summary>
/// The game's own heap at rest: what the game allocated since the last time is collected and the free
/// space handed back, so the heap's pages hold little more than the objects still alive.
/// </summary>
internal static class ManagedHeap
{
    /// <summary>Allocating less than this since the last collection leaves too little to be worth one.</summary>
    public const long WorthCollecting = 1L << 20;

    private static long _allocatedAtLast;

    public static void GiveBack()
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: false);
        if (allocated - _allocatedAtLast < WorthCollecting)
        {
            return;
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _allocatedAtLast = GC.GetTotalAllocatedBytes(precise: false);
    }
}
