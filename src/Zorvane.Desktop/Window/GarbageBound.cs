namespace Zorvane.Desktop.Window;

/// <summary>
/// Keeps the window's garbage to a few megabytes. The runtime sizes its first generation from the processor's
/// cache, tens of megabytes on a large machine, and a ride makes only a few hundred bytes of garbage a frame
/// (the traffic and coins it spawns), so without help no collection runs for many minutes while every fresh
/// page of the first generation becomes resident: the window grew by a megabyte a minute. Asking for a
/// first-generation collection once a few megabytes have been allocated keeps the same few pages in use; with
/// the small live set of a ride each such collection takes a fraction of a millisecond, once in minutes.
/// </summary>
public sealed class GarbageBound
{
    /// <summary>The garbage allowed between two collections of the first generation.</summary>
    public const long Budget = 4L << 20;

    long allocatedAtLast = GC.GetTotalAllocatedBytes(precise: false);
    int collectionsAtLast = GC.CollectionCount(0);

    /// <summary>Between frames: collects the first generation once the budget is spent since the last collection of any kind.</summary>
    public void AfterFrame()
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: false);
        int collections = GC.CollectionCount(0);
        if (collections != collectionsAtLast)
        {
            // The runtime collected on its own: the budget counts from there.
            collectionsAtLast = collections;
            allocatedAtLast = allocated;
            return;
        }
        if (allocated - allocatedAtLast < Budget) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        collectionsAtLast = GC.CollectionCount(0);
        allocatedAtLast = GC.GetTotalAllocatedBytes(precise: false);
    }
}
