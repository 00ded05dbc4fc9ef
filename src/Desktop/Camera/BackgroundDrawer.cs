using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// One thread, shared by the stand-in cameras, that draws their next pictures ahead at the
/// lowest scheduling priority (Linux's idle class). The window's software GL rasterises on a
/// thread per core: a picture drawn beside it on every core at normal priority made the frame
/// that took each new picture cost about twice a median one. At the idle priority the
/// rasteriser's threads always come first, and the picture is drawn in the gaps between frames,
/// on one core.
/// </summary>
internal static partial class BackgroundDrawer
{
    // sched.h: the idle policy, which runs only when nothing else wants the core.
    private const int SchedIdle = 5;

    private static readonly Lock Gate = new();
    private static readonly Queue<IThreadPoolWorkItem> Waiting = new();
    private static readonly AutoResetEvent Queued = new(false);
    private static Thread? thread;

    /// <summary>Runs <paramref name="item"/> on the drawing thread, after the items queued before it.</summary>
    public static void Queue(IThreadPoolWorkItem item)
    {
        lock (Gate)
        {
            Waiting.Enqueue(item);
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Camera pictures" };
                thread.Start();
            }
        }

        Queued.Set();
    }

    private static void Run()
    {
        if (OperatingSystem.IsLinux())
        {
            // Refused or unknown, it only means the pictures are drawn at normal priority.
            var none = default(SchedParam);
            _ = SchedSetScheduler(0, SchedIdle, ref none);
        }

        while (true)
        {
            IThreadPoolWorkItem? item;
            lock (Gate)
            {
                Waiting.TryDequeue(out item);
            }

            if (item == null)
            {
                Queued.WaitOne();
            }
            else
            {
                item.Execute();
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "sched_setscheduler", SetLastError = true)]
    private static partial int SchedSetScheduler(int pid, int policy, ref SchedParam param);

    [StructLayout(LayoutKind.Sequential)]
    private struct SchedParam
    {
        public int Priority;
    }
}
