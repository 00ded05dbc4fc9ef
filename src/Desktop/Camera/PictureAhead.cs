using System.Diagnostics;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// A stand-in camera's pictures, drawn ahead on the <see cref="BackgroundDrawer"/>'s idle-priority
/// thread and taken by the reading (render) thread once finished, the way a webcam's frames arrive
/// ready. The reading thread never draws: when the drawing thread is starved (the machine is
/// loaded, the rasteriser has every core), a picture not finished when it falls due is dropped
/// and the reader keeps the one it has; only the newest finished picture is ever handed over.
/// <para>One lock guards the wish, the finished picture and what it shows; the drawing runs
/// outside it, into a buffer of its own, which is swapped in when it is done. The reader never
/// waits for the lock: the idle thread may lose its core while it holds it, and would then keep
/// the render thread waiting as long as the rasteriser keeps every core. A reader that finds it
/// held keeps its picture, or asks again, on its next read. A wish left undrawn for long (the
/// machine's other programs take every core) hurries the drawing thread: see
/// <see cref="BackgroundDrawer.Hurry"/>. A camera keeps its own state under a
/// lock of its own and never holds it while calling in here.</para>
/// </summary>
/// <typeparam name="TShot">What a picture shows; its <see cref="IPictureShot.Version"/> grows with every new wish.</typeparam>
internal sealed class PictureAhead<TShot> : IThreadPoolWorkItem
    where TShot : struct, IPictureShot, IEquatable<TShot>
{
    private readonly Lock gate = new();
    private readonly Action<TShot, byte[]> draw;
    private byte[] finished;
    private byte[] drawing;
    private TShot wanted;
    private TShot done;
    private bool wished;
    private bool drawn;
    private bool queued;

    // When the wish not yet drawn was made, as a Stopwatch timestamp.
    private long wishedAt;

    /// <param name="size">The picture's size in bytes.</param>
    /// <param name="draw">Draws a shot into a buffer of <paramref name="size"/> bytes; called on the drawing thread only, one picture at a time.</param>
    public PictureAhead(int size, Action<TShot, byte[]> draw)
    {
        this.draw = draw;
        finished = new byte[size];
        drawing = new byte[size];
    }

    /// <summary>
    /// Asks for a picture of <paramref name="shot"/>, waiting for the lock (before the first
    /// frame). A drawing under way picks up the newest wish when it ends; wishes in between are
    /// never drawn.
    /// </summary>
    public void Ask(TShot shot)
    {
        lock (gate)
        {
            Wish(shot);
        }
    }

    /// <summary>As <see cref="Ask"/> without waiting: false when the lock is held and the wish must be asked again later.</summary>
    public bool TryAsk(TShot shot)
    {
        if (!gate.TryEnter())
        {
            return false;
        }

        try
        {
            Wish(shot);
            return true;
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>
    /// Copies the newest finished picture into <paramref name="rgb"/> when its version is above
    /// <paramref name="known"/> and within [<paramref name="from"/>, <paramref name="upTo"/>] (a
    /// picture drawn ahead of its moment waits for it; one finished too late is dropped),
    /// resizing the array only when its length differs. Returns the version copied, or
    /// <paramref name="known"/> when there is none to copy or the drawing thread holds the lock.
    /// </summary>
    public int Take(ref byte[] rgb, int known, int from = int.MinValue, int upTo = int.MaxValue)
    {
        if (!gate.TryEnter())
        {
            return known;
        }

        try
        {
            if (wished && !(drawn && done.Equals(wanted)) && Stopwatch.GetElapsedTime(wishedAt) > BackgroundDrawer.OverdueAfter)
            {
                BackgroundDrawer.Hurry();
            }

            if (!drawn || done.Version <= known || done.Version < from || done.Version > upTo)
            {
                return known;
            }

            if (rgb.Length != finished.Length)
            {
                rgb = new byte[finished.Length];
            }

            Buffer.BlockCopy(finished, 0, rgb, 0, finished.Length);
            return done.Version;
        }
        finally
        {
            gate.Exit();
        }
    }

    private void Wish(TShot shot)
    {
        if (wished && wanted.Equals(shot))
        {
            return;
        }

        if (!wished || (drawn && done.Equals(wanted)))
        {
            wishedAt = Stopwatch.GetTimestamp();
        }

        wanted = shot;
        wished = true;
        if (!queued && !(drawn && done.Equals(shot)))
        {
            queued = true;
            BackgroundDrawer.Queue(this);
        }
    }

    /// <summary>Draws the picture wished for last, and again while newer wishes come in.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            TShot shot;
            lock (gate)
            {
                if (drawn && done.Equals(wanted))
                {
                    queued = false;
                    return;
                }

                shot = wanted;
            }

            draw(shot, drawing);
            lock (gate)
            {
                (finished, drawing) = (drawing, finished);
                done = shot;
                drawn = true;
            }
        }
    }
}
