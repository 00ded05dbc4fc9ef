namespace Wraithwatch.Engine.Platform;

/// <summary>The main thread's side of a dispatcher: the frame loop runs what was posted.</summary>
public interface IMainThreadQueue : IMainThreadDispatcher
{
    /// <summary>Runs the actions queued so far, in order (the world calls it once a frame).</summary>
    int RunPending();
}
