namespace Zorvane.Desktop.Window;

/// <summary>
/// Keeps the window's garbage to a few megabytes. The runtime sizes its first generation from the processor's
/// cache, tens of megabytes on a large machine, and a ride makes little garbage a frame (the traffic and coins
/// it spawns), so without help no collection runs for many minutes while every fresh page of the first
/// generation becomes resident: the window grew by a megabyte or two a minute. So the first generation is
/// collected once a megabyte has been allocated, a fraction of a millisecond with the small live set of a
/// ride. What outlives a few of those (a car that drives for seconds) ends in the old generations, whose own
/// budget is as large; once they have grown by a few megabytes since their last collection they are collected
/// in the background, while frames go on.
/// </summary>
public sealed class GarbageBound
{
    /// <summary>The garbage allowed between two collections of the first generation.</summary>
    public const long Budget = 1L << 20;

    /// <summary>How much the old generations may grow between two collections of the whole heap.</summary>
    public const long OldBudget = 4L << 20;

    long allocatedAtLast = GC.GetTotalAllocatedBytes(precise: false);
    int youngAtLast = GC.CollectionCount(0), wholeAtLast = GC.CollectionCount(2);
    long oldAfterWhole = GC.GetTotalMemory(forceFullCollection: false);

    /// <summary>Between frames: collects the first generation once the budget is spent since its last collection, and the whole heap when the old generations have grown past theirs.</summary>
    public void AfterFrame()
    {
        long allocated = GC.GetTotalAllocatedBytes(precise: false);
        int young = GC.CollectionCount(0);
        if (young != youngAtLast)
        {
            // The runtime collected on its own: the budget counts from there.
            youngAtLast = young;
            allocatedAtLast = allocated;
            return;
        }
        if (allocated - allocatedAtLast < Budget) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        youngAtLast = GC.CollectionCount(0);
        allocatedAtLast = GC.GetTotalAllocatedBytes(precise: false);
        // Right after that collection the heap holds only what outlived it: the old generations.
        long old = GC.GetTotalMemory(forceFullCollection: false);
        int whole = GC.CollectionCount(2);
        if (whole != wholeAtLast)
        {
            wholeAtLast = whole;
            oldAfterWhole = old;
        }
        else if (old - oldAfterWhole > OldBudget) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }
}
