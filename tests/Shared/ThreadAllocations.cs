namespace Wraithwatch.Tests;

/// <summary>
/// Counts the managed bytes the current thread allocates while it runs some code. The runtime's
/// counter is exact, except when a collection pauses the process meanwhile (one started by another
/// test's allocations, a background one included): the thread's allocation buffer is then taken
/// back, and the part of it the thread never used can show as allocated, a few kilobytes although
/// the code allocated nothing. A count that a pause overlapped is reported as such, so that the
/// caller counts again instead of reading a pause as an allocation.
/// </summary>
internal static class ThreadAllocations
{
    /// <summary>Runs <paramref name="action"/>; returns the bytes it allocated on this thread, and whether a collection's pause overlapped it.</summary>
    public static (long Bytes, bool Paused) Count(Action action)
    {
        var pauses = GC.GetTotalPauseDuration();
        var collections = Collections();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes, GC.GetTotalPauseDuration() != pauses || Collections() != collections);
    }

    private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);
}
