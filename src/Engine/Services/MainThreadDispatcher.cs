using System.Collections.Concurrent;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Work posted from any thread (SDK notices, finished background tasks), run by the host on the
/// main thread at the start of a frame through <see cref="RunPending"/>.
/// </summary>
public sealed class MainThreadDispatcher : IMainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    /// <summary>True when nothing is waiting.</summary>
    public bool IsEmpty => queue.IsEmpty;

    /// <inheritdoc/>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>
    /// Runs, on the calling thread and in the order posted, the work that was waiting when the call
    /// began. Work that it posts in turn waits for the next call, so a callback that posts itself
    /// cannot stall the frame. If an action throws, the exception propagates and the rest stays
    /// queued for the next call. Costs nothing when the queue is empty.
    /// </summary>
    /// <returns>How many actions ran.</returns>
    public int RunPending()
    {
        if (queue.IsEmpty)
        {
            return 0;
        }

        var count = queue.Count;
        var ran = 0;
        while (ran < count && queue.TryDequeue(out var action))
        {
            ran++;
            action();
        }

        return ran;
    }
}
