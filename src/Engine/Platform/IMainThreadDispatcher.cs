namespace Wraithwatch.Engine.Platform;

/// <summary>Queues work from any thread; the queue is run on the main thread at the start of a frame.</summary>
public interface IMainThreadDispatcher
{
    void Post(Action action);
}
