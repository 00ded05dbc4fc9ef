namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>
/// Raylib has one window per process: tests that open it run in this collection, which xunit
/// runs on its own, after the tests that may run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection
{
    public const string Name = "Raylib window";
}
