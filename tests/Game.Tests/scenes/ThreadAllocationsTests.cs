using Wraithwatch.Tests;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>The allocation count the steady-frame tests rest on: it counts this thread's bytes and tells when a collection's pause overlapped it.</summary>
public sealed class ThreadAllocationsTests
{
    [Fact]
    public void A_collection_during_the_count_is_told_and_an_array_is_counted()
    {
        var (_, paused) = ThreadAllocations.Count(() => GC.Collect(2, GCCollectionMode.Forced, blocking: true));
        Assert.True(paused);

        // Other tests may start a collection at any time: a count it overlapped is taken again.
        long bytes;
        do
        {
            (bytes, paused) = ThreadAllocations.Count(() => GC.KeepAlive(new byte[1000]));
        }
        while (paused);

        Assert.InRange(bytes, 1000, 1100);
    }
}
