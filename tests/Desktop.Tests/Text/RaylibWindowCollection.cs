namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>
/// raylib has one window per process: the tests that draw share it and run alone, after the
/// parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection : ICollectionFixture<RaylibWindowFixture>
{
    public const string Name = "raylib window";
}
