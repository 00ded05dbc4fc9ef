using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// A camera that films a synthetic room at <see cref="FramesPerSecond"/> frames a second, for
/// machines without a webcam and for tests. Frames are drawn when read, from the clock: the
/// frame for a given moment is always the same picture. The reported rotation and mirroring
/// are honoured by the frames themselves, so once the game has turned and flipped the picture
/// as the camera asks, the room stands upright.
/// <para>Drawing the room takes milliseconds: after each read the next frame is drawn ahead on
/// the <see cref="BackgroundDrawer"/>'s idle-priority thread, so the reading (render) thread only
/// copies it when it falls due, the way a webcam's frames arrive ready. A read that finds no frame
/// drawn ahead (a skipped frame, the first one, one not finished in time) draws its frame itself,
/// on every core.</para>
/// </summary>
public sealed class SyntheticCamera : ICameraDevice, IThreadPoolWorkItem
{
    public const int FramesPerSecond = 30;
    public const string Name = "synthetic camera";

    private readonly Lock gate = new();

    // Guards the frame drawn ahead and the reader's own drawing (the room keeps its scratch rows).
    private readonly Lock drawing = new();
    private readonly TimeProvider clock;
    private readonly SyntheticRoom room = new();

    // The drawing thread's own room: it draws without holding the reader's lock.
    private readonly SyntheticRoom aheadRoom = new();
    private readonly FrameLayout layout;
    private readonly int frameWidth;
    private readonly int frameHeight;
    private long startedAt;
    private bool playing;
    private bool started;
    private int framesBeforeStart;
    private int frozenVersion;
    private byte[] ahead = [];
    private byte[] drawingAhead = [];
    private int aheadVersion;
    private int wantedAhead;
    private bool aheadQueued;

    /// <param name="width">Frame width in pixels, as <see cref="Width"/> reports it.</param>
    /// <param name="height">Frame height in pixels.</param>
    /// <param name="rotationAngle">0, 90, 180 or 270: the clockwise turn the picture needs.</param>
    /// <param name="verticallyMirrored">Whether the picture needs flipping top to bottom.</param>
    /// <param name="clock">The clock frames are timed by; the system clock when null.</param>
    public SyntheticCamera(int width = 640, int height = 480, int rotationAngle = 0, bool verticallyMirrored = false, TimeProvider? clock = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        layout = FrameLayout.For(width, height, rotationAngle, verticallyMirrored);
        frameWidth = width;
        frameHeight = height;
        RotationAngle = rotationAngle;
        VerticallyMirrored = verticallyMirrored;
        this.clock = clock ?? TimeProvider.System;
    }

    public string DeviceName => Name;

    public bool IsPlaying
    {
        get
        {
            lock (gate)
            {
                return playing;
            }
        }
    }

    /// <summary>The frame width once started; before that, the small size a live texture reports.</summary>
    public int Width
    {
        get
        {
            lock (gate)
            {
                return started ? frameWidth : FrameExchange.PlaceholderSize;
            }
        }
    }

    public int Height
    {
        get
        {
            lock (gate)
            {
                return started ? frameHeight : FrameExchange.PlaceholderSize;
            }
        }
    }

    public int RotationAngle { get; }

    public bool VerticallyMirrored { get; }

    /// <summary>Starts filming; the requested size is ignored, the frame size is the configured one.</summary>
    public void Start(int requestedWidth, int requestedHeight)
    {
        lock (gate)
        {
            if (playing)
            {
                return;
            }

            // After a stop the film goes on from the frame it stopped at.
            framesBeforeStart = frozenVersion;
            startedAt = clock.GetTimestamp();
            playing = true;
            started = true;
        }

        // The first frame is drawn ahead too, while the game builds the rest of its first frame.
        QueueAhead(CurrentVersionLocked());
    }

    public void Stop()
    {
        lock (gate)
        {
            if (playing)
            {
                frozenVersion = CurrentVersion();
                playing = false;
            }
        }
    }

    public int ReadFrame(ref byte[] rgb, int version)
    {
        int latest;
        bool live;
        lock (gate)
        {
            live = playing;
            latest = playing ? CurrentVersion() : frozenVersion;
        }

        if (latest == 0 || latest <= version)
        {
            return latest;
        }

        var size = frameWidth * frameHeight * 3;
        if (rgb.Length != size)
        {
            rgb = new byte[size];
        }

        lock (drawing)
        {
            if (aheadVersion == latest)
            {
                Buffer.BlockCopy(ahead, 0, rgb, 0, size);
            }
            else
            {
                Draw(room, latest, rgb, alone: false);
            }

        }

        if (live)
        {
            QueueAhead(latest + 1);
        }

        return latest;
    }

    private void QueueAhead(int version)
    {
        lock (drawing)
        {
            // A drawing under way picks up the newest wish when it ends.
            wantedAhead = version;
            if (!aheadQueued && aheadVersion != version)
            {
                aheadQueued = true;
                BackgroundDrawer.Queue(this);
            }
        }
    }

    private int CurrentVersionLocked()
    {
        lock (gate)
        {
            return CurrentVersion();
        }
    }

    /// <summary>Draws the frame after the one last read, ready for when it falls due.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            int version;
            lock (drawing)
            {
                version = wantedAhead;
                if (aheadVersion == version)
                {
                    aheadQueued = false;
                    return;
                }
            }

            if (drawingAhead.Length != frameWidth * frameHeight * 3)
            {
                drawingAhead = new byte[frameWidth * frameHeight * 3];
            }

            Draw(aheadRoom, version, drawingAhead, alone: true);
            lock (drawing)
            {
                (ahead, drawingAhead) = (drawingAhead, ahead);
                aheadVersion = version;
            }
        }
    }

    private void Draw(SyntheticRoom on, int version, byte[] rgb, bool alone)
    {
        var (uprightWidth, uprightHeight) = FrameLayout.UprightSize(frameWidth, frameHeight, RotationAngle);
        on.Render(PictureTime(version), version, uprightWidth, uprightHeight, layout, rgb, alone);
    }

    /// <summary>The moment of the film that frame <paramref name="version"/> shows, in seconds.</summary>
    internal static double PictureTime(int version) => (version - 1) / (double)FramesPerSecond;

    private int CurrentVersion()
    {
        var elapsed = clock.GetElapsedTime(startedAt).TotalSeconds;
        return framesBeforeStart + (int)Math.Floor(Math.Max(0, elapsed) * FramesPerSecond) + 1;
    }
}
