namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// Tests that listen to a real game: one at a time and clear of the other tests, since a game
/// starved of the processor lets its streamed sound run dry and the recording hears a gap.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ListeningCollection
{
    public const string Name = "Listening to the game";
}
