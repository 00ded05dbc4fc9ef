using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// A camera that films a synthetic room at <see cref="FramesPerSecond"/> frames a second, for
/// machines without a webcam and for tests. Frames are timed by the clock: the frame for a given
/// moment is always the same picture. The reported rotation and mirroring are honoured by the
/// frames themselves, so once the game has turned and flipped the picture as the camera asks,
/// the room stands upright.
/// <para>Drawing the room takes milliseconds: each frame is drawn ahead by a
/// <see cref="PictureAhead{TShot}"/> on the idle-priority drawing thread, the next one as soon as
/// the current one is read, so the reading (render) thread only copies it when it falls due. A
/// frame not drawn by then is shown at most one frame late, else dropped: the reader keeps the
/// picture it has until a newer one is finished, as with a webcam whose frames come late.</para>
/// </summary>
public sealed class SyntheticCamera : ICameraDevice
{
    public const int FramesPerSecond = 30;
    public const string Name = "synthetic camera";

    private readonly Lock gate = new();
    private readonly TimeProvider clock;

    // Only the drawing thread draws, so the room's scratch rows need no lock of their own.
    private readonly SyntheticRoom room = new();
    private readonly FrameLayout layout;
    private readonly PictureAhead<Frame> pictures;
    private readonly int frameWidth;
    private readonly int frameHeight;
    private long startedAt;
    private bool playing;
    private bool started;
    private int framesBeforeStart;
    private int frozenVersion;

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
        pictures = new PictureAhead<Frame>(checked(width * height * 3), (frame, rgb) => Draw(frame.Version, rgb));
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

        pictures.Ask(new Frame(CurrentVersionLocked()));
    }

    public void Stop()
    {
        int frozen;
        lock (gate)
        {
            if (!playing)
            {
                return;
            }

            frozen = frozenVersion = CurrentVersion();
            playing = false;
        }

        // The frame it stopped at, for readers that have not had it yet.
        pictures.Ask(new Frame(frozen));
    }

    /// <summary>
    /// Copies the newest frame drawn that is due, or one frame late, when it is newer than
    /// <paramref name="version"/>; returns its version, or <paramref name="version"/> when there
    /// is none newer yet.
    /// </summary>
    public int ReadFrame(ref byte[] rgb, int version)
    {
        int latest;
        bool live;
        lock (gate)
        {
            live = playing;
            latest = playing ? CurrentVersion() : frozenVersion;
        }

        if (latest == 0)
        {
            return 0;
        }

        // A frame finished more than a frame after its moment is dropped: it would show the past.
        var read = pictures.Take(ref rgb, version, from: latest - 1, upTo: latest);
        if (live)
        {
            // The due frame when it is not drawn yet, else the next one, ready for its moment.
            _ = pictures.TryAsk(new Frame(read == latest ? latest + 1 : latest));
        }

        return read;
    }

    private int CurrentVersionLocked()
    {
        lock (gate)
        {
            return CurrentVersion();
        }
    }

    private void Draw(int version, byte[] rgb)
    {
        var (uprightWidth, uprightHeight) = FrameLayout.UprightSize(frameWidth, frameHeight, RotationAngle);
        room.Render(PictureTime(version), version, uprightWidth, uprightHeight, layout, rgb);
    }

    /// <summary>The moment of the film that frame <paramref name="version"/> shows, in seconds.</summary>
    internal static double PictureTime(int version) => (version - 1) / (double)FramesPerSecond;

    private int CurrentVersion()
    {
        var elapsed = clock.GetElapsedTime(startedAt).TotalSeconds;
        return framesBeforeStart + (int)Math.Floor(Math.Max(0, elapsed) * FramesPerSecond) + 1;
    }

    /// <summary>The film's frame a picture shows.</summary>
    private readonly record struct Frame(int Version) : IPictureShot;
}
