namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// Fault tests that keep the machine busy (the game started again and again, children killed by
/// the dozen, thousands of taps): they run on their own, after the others, so that the tests that
/// listen or draw in real time are not starved by them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BusyCollection
{
    public const string Name = "Busy fault tests";
}
