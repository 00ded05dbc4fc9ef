namespace Wraithwatch.Engine.Platform;

/// <summary>Continuing a background task on the main thread.</summary>
public static class MainThreadTasks
{
    /// <summary>
    /// Runs <paramref name="continuation"/> on the main thread once <paramref name="task"/> has
    /// finished, however it finished: the continuation is posted to the dispatcher and runs at
    /// the start of a frame.
    /// </summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, IMainThreadDispatcher dispatcher, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        task.ContinueWith(t => dispatcher.Post(() => continuation(t)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
