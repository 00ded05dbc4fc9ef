namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>
/// Tests that count the bytes a thread allocates run alone: while the synthetic room waits for its
/// bands, the reading thread may help with other tests' thread-pool work, which allocates.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "counted allocations";
}
