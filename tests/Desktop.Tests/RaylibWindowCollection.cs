namespace Wraithwatch.Desktop.Tests;

/// <summary>
/// Raylib has one window per process: every test class that opens it runs in this collection,
/// which xunit runs on its own, after the tests that may run in parallel. Each class opens the
/// window it needs through its own class fixture (<see cref="RaylibWindowFixture"/> for a plain
/// drawing window), so two windows are never open at once.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection
{
    public const string Name = "Raylib window";
}
