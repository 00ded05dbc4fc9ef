namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>
/// Tests that start the real game in windows of the test display and read back its pictures: they
/// run one at a time, apart from the tests that draw in this process, since several windows coming
/// up on one software-rendered display at once could starve or break one of them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameWindowCollection
{
    public const string Name = "Game in a window";
}
