namespace Wraithwatch.Engine.Platform;

/// <summary>Queues work from any thread; the queue is run on the main thread at the start of a frame.</summary>
public interface IMainThreadDispatcher
{
    /// <summary>Queues <paramref name="action"/> to run on the game's main thread at the start of a frame; safe from any thread.</summary>
    void Post(Action action);
}
