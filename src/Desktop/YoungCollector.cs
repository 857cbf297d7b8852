namespace RoboSteps.Desktop;

/// <summary>
/// Collects the runtime's young generation once the game has allocated <see cref="BudgetBytes"/> since the last
/// collection, checked at the end of each frame. The runtime sizes that budget by the processor's cache (16 MB on
/// a 32 MB cache), and the garbage of a frame's allocations stays resident until it is spent; the game's frames
/// leave almost nothing alive, so a small budget costs a short collection every few frames and keeps the
/// resident memory lower.
/// </summary>
public sealed class YoungCollector
{
    public const long BudgetBytes = 4L << 20;

    long mark = GC.GetTotalAllocatedBytes(false);
    int collections = GC.CollectionCount(0);

    /// <summary>Collections this class asked for.</summary>
    public int Forced { get; private set; }

    public void EndFrame()
    {
        long allocated = GC.GetTotalAllocatedBytes(false);
        int count = GC.CollectionCount(0);
        if (count != collections)
        {
            // the runtime collected on its own since the last frame: count from here
            collections = count;
            mark = allocated;
            return;
        }
        if (allocated - mark < BudgetBytes) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Forced++;
        collections = GC.CollectionCount(0);
        mark = allocated;
    }
}
