using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// One thread, shared by the stand-in cameras, that draws their next pictures ahead at the
/// lowest scheduling priority (Linux's idle class). The window's software GL rasterises on a
/// thread per core: a picture drawn beside it on every core at normal priority made the frame
/// that took each new picture cost about twice a median one. At the idle priority the
/// rasteriser's threads always come first, and the picture is drawn in the gaps between frames,
/// on one core. On a machine whose every core is taken by other programs the idle class would
/// get no time at all: a picture overdue by <see cref="OverdueAfter"/> raises the thread to the
/// normal class (<see cref="Hurry"/>) until it has finished what it was drawing.
/// </summary>
internal static partial class BackgroundDrawer
{
    /// <summary>How long a wished picture may wait before the thread is raised to the normal class.</summary>
    public static readonly TimeSpan OverdueAfter = TimeSpan.FromMilliseconds(100);

    // sched.h: the normal policy, and the idle one, which runs only when nothing else wants the core.
    private const int SchedOther = 0;
    private const int SchedIdle = 5;

    // Lock-free for the caller: a lock the idle thread held when the rasteriser took its core
    // would keep the render thread waiting until the rasteriser lets it run again.
    private static readonly ConcurrentQueue<IThreadPoolWorkItem> Waiting = new();
    private static readonly AutoResetEvent Queued = new(false);
    private static readonly Lazy<Thread> Drawer = new(StartThread, LazyThreadSafetyMode.ExecutionAndPublication);

    // The drawing thread's kernel id once it runs, and whether a reader has raised it.
    private static int threadId;
    private static int hurried;

    /// <summary>Runs <paramref name="item"/> on the drawing thread, after the items queued before it.</summary>
    public static void Queue(IThreadPoolWorkItem item)
    {
        Waiting.Enqueue(item);
        _ = Drawer.Value;
        Queued.Set();
    }

    /// <summary>
    /// Raises the drawing thread to the normal class until it finishes its current item: for a
    /// picture overdue because the machine gives the idle class no time. Cheap to call again.
    /// </summary>
    public static void Hurry()
    {
        var id = Volatile.Read(ref threadId);
        if (id != 0 && OperatingSystem.IsLinux() && Interlocked.Exchange(ref hurried, 1) == 0)
        {
            SetPolicy(id, SchedOther);
        }
    }

    private static Thread StartThread()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Camera pictures" };
        thread.Start();
        return thread;
    }

    private static void Run()
    {
        if (OperatingSystem.IsLinux())
        {
            SetPolicy(0, SchedIdle);
            Volatile.Write(ref threadId, GetTid());
        }

        while (true)
        {
            if (Waiting.TryDequeue(out var item))
            {
                item.Execute();
                if (Interlocked.Exchange(ref hurried, 0) == 1)
                {
                    SetPolicy(0, SchedIdle);
                }
            }
            else
            {
                Queued.WaitOne();
            }
        }
    }

    /// <summary>Sets a thread's policy (0: the calling one); refused or unknown, the pictures are only drawn at another priority.</summary>
    private static void SetPolicy(int thread, int policy)
    {
        var none = default(SchedParam);
        _ = SchedSetScheduler(thread, policy, ref none);
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetTid();

    [LibraryImport("libc", EntryPoint = "sched_setscheduler", SetLastError = true)]
    private static partial int SchedSetScheduler(int pid, int policy, ref SchedParam param);

    [StructLayout(LayoutKind.Sequential)]
    private struct SchedParam
    {
        public int Priority;
    }
}
