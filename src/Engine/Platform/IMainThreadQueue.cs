namespace Wraithwatch.Engine.Platform;

/// <summary>The main thread's side of a dispatcher: the frame loop runs what was posted.</summary>
public interface IMainThreadQueue : IMainThreadDispatcher
{
    int RunPending();
}
