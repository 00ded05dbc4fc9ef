using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>Reads of a stand-in camera, whose pictures are drawn on another thread and arrive when finished.</summary>
internal static class CameraReads
{
    /// <summary>Reads until the camera hands over <paramref name="expected"/> (failing after 10 s); allocates nothing itself.</summary>
    public static void Until(ICameraDevice camera, ref byte[] rgb, int known, int expected)
    {
        var deadline = Environment.TickCount64 + 10_000;
        int read;
        while ((read = camera.ReadFrame(ref rgb, known)) != expected)
        {
            if (Environment.TickCount64 > deadline)
            {
                Assert.Fail($"the camera still hands over version {read}, not {expected}, after 10 s");
            }

            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// With the drawing thread held (as a starved idle thread is), moves the clock on by
    /// <paramref name="seconds"/> and checks that a read keeps the picture the reader has: the
    /// reader never draws one itself. The thread is released on return.
    /// </summary>
    public static void AssertKeptWhileStarved(ICameraDevice camera, ManualClock clock, double seconds, ref byte[] rgb, int known)
    {
        var had = rgb.ToArray();
        using (HoldDrawingThread())
        {
            clock.Advance(seconds);
            Assert.Equal(known, camera.ReadFrame(ref rgb, known));
            Assert.Equal(had, rgb);
        }
    }

    /// <summary>Holds the cameras' drawing thread until disposed, as a starved idle thread would be held.</summary>
    public static IDisposable HoldDrawingThread()
    {
        var hold = new Hold();
        Wraithwatch.Desktop.Camera.BackgroundDrawer.Queue(hold);
        Assert.True(hold.Running.Wait(TimeSpan.FromSeconds(10)), "the drawing thread never came to the hold");
        return hold;
    }

    private sealed class Hold : IThreadPoolWorkItem, IDisposable
    {
        public readonly ManualResetEventSlim Running = new();
        private readonly ManualResetEventSlim released = new();

        public void Execute()
        {
            Running.Set();
            released.Wait();
        }

        public void Dispose() => released.Set();
    }
}
