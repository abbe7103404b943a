namespace Engine.Testing;

/// <summary>
/// Measures what a steady stretch of work allocates on the calling thread. The work runs once
/// unmeasured (so paths met for the first time in the process, type set-up and caches, are not
/// counted), then up to <c>runs</c> times measured; the fewest bytes of those runs is the answer.
/// Work that allocates on its own allocates in every run, so it still shows; a collection or a
/// runtime chore that happens to land on this thread during one run does not.
/// </summary>
public static class SteadyAllocations
{
    /// <summary>The fewest bytes one measured run of <paramref name="work"/> allocated on this thread.</summary>
    public static long Bytes(Action work, int runs = 3)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentOutOfRangeException.ThrowIfLessThan(runs, 1);
        work();
        long fewest = long.MaxValue;
        for (int run = 0; run < runs && fewest > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
