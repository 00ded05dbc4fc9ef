using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// The camera of a machine without a webcam: the synthetic room filmed from where the game's 3D
/// view looks, so that turning the view (a drag, the arrow keys) turns the room on screen as a
/// phone's picture turns with the phone. The picture is portrait, the canvas's shape, and its lens
/// is the 3D camera's, so an apparition keeps its place in the room. A frame is drawn when it is
/// read and the view has turned, or the film's next frame (the lamp's swing, the grain) is due.
/// <para>While the view turns, pictures are drawn on the <see cref="BackgroundDrawer"/>'s thread
/// for the view and moment of the read that asked for them, and a read takes the newest one
/// finished: the room lags the 3D view by the time one picture takes to draw, as a webcam's
/// picture lags the phone, instead of every frame of a drag paying for a whole picture. The
/// reading (render) thread draws the picture itself only when there is none yet, when the view
/// has come to rest on a picture of another view (so a view held still always shows its own
/// room), or when the newest picture is more than a film frame late.</para>
/// </summary>
public sealed class RoomCamera : ICameraDevice, IThreadPoolWorkItem
{
    public const string Name = "virtual room (no webcam found)";

    /// <summary>The picture's size: 9 × 16, as the canvas.</summary>
    public const int PictureWidth = 360;

    public const int PictureHeight = 640;

    private const float DefaultFieldOfView = 60f;

    private readonly Lock gate = new();
    private readonly ViewSource view;
    private readonly TimeProvider clock;
    private readonly SyntheticRoom room = new();

    // The drawing thread's own room and buffer: it draws without holding the lock.
    private readonly SyntheticRoom aheadRoom = new();
    private readonly FrameLayout layout = FrameLayout.For(PictureWidth, PictureHeight, 0, false);
    private byte[] picture = new byte[PictureWidth * PictureHeight * 3];
    private byte[] drawing = new byte[PictureWidth * PictureHeight * 3];
    private long startedAt;
    private bool playing;
    private bool started;
    private int version;
    private Shot drawn = new(-1, 0f, 0f, 0f);
    private Shot wanted = new(-1, 0f, 0f, 0f);
    private Shot lastRead = new(-1, 0f, 0f, 0f);

    // Wishes are numbered: a picture finished after a newer one was drawn on reading is dropped.
    private int wantedNumber;
    private int drawnNumber;
    private bool queued;

    /// <param name="view">The view followed.</param>
    /// <param name="clock">The clock the film runs by; the system clock when null.</param>
    public RoomCamera(ViewSource view, TimeProvider? clock = null)
    {
        this.view = view;
        this.clock = clock ?? TimeProvider.System;
    }

    public string DeviceName => Name;

    public bool IsStandIn => true;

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

    public int Width
    {
        get
        {
            lock (gate)
            {
                return started ? PictureWidth : FrameExchange.PlaceholderSize;
            }
        }
    }

    public int Height
    {
        get
        {
            lock (gate)
            {
                return started ? PictureHeight : FrameExchange.PlaceholderSize;
            }
        }
    }

    public int RotationAngle => 0;

    public bool VerticallyMirrored => false;

    /// <summary>Starts filming; the picture is always the canvas's shape, whatever size is asked for.</summary>
    public void Start(int requestedWidth, int requestedHeight)
    {
        lock (gate)
        {
            if (!playing)
            {
                startedAt = clock.GetTimestamp();
                playing = true;
                started = true;
            }
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            playing = false;
        }
    }

    public int ReadFrame(ref byte[] rgb, int known)
    {
        lock (gate)
        {
            if (playing)
            {
                AskForPicture();
            }

            if (version == 0 || version <= known)
            {
                return version;
            }

            if (rgb.Length != picture.Length)
            {
                rgb = new byte[picture.Length];
            }

            Buffer.BlockCopy(picture, 0, rgb, 0, picture.Length);
            return version;
        }
    }

    /// <summary>Brings the picture to now: drawn here when it must be, else asked of the drawing thread.</summary>
    private void AskForPicture()
    {
        var seconds = Math.Max(0, clock.GetElapsedTime(startedAt).TotalSeconds);
        var tick = (int)Math.Floor(seconds * SyntheticCamera.FramesPerSecond);
        var (yaw, pitch, fieldOfView) = view.Read() ?? (0f, 0f, DefaultFieldOfView);
        var now = new Shot(tick, yaw, pitch, fieldOfView);
        var atRest = now.SameView(lastRead) && !now.SameView(drawn);
        lastRead = now;
        if (now == drawn)
        {
            return;
        }

        if (version == 0 || atRest || tick - drawn.Tick > 1)
        {
            Render(room, now, picture, alone: false);
            wanted = drawn = now;
            drawnNumber = ++wantedNumber;
            version++;
            return;
        }

        if (now == wanted)
        {
            return;
        }

        // A drawing under way picks up the newest wish when it ends.
        wanted = now;
        wantedNumber++;
        if (!queued)
        {
            queued = true;
            BackgroundDrawer.Queue(this);
        }
    }

    /// <summary>Draws the picture asked for last, and again while reads ask for newer ones.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            Shot shot;
            int number;
            lock (gate)
            {
                (shot, number) = (wanted, wantedNumber);
                if (number == drawnNumber)
                {
                    queued = false;
                    return;
                }
            }

            Render(aheadRoom, shot, drawing, alone: true);
            lock (gate)
            {
                if (number > drawnNumber)
                {
                    (picture, drawing) = (drawing, picture);
                    drawn = shot;
                    drawnNumber = number;
                    version++;
                }
            }
        }
    }

    private void Render(SyntheticRoom on, Shot shot, byte[] into, bool alone) =>
        on.RenderTurned(shot.Tick / (double)SyntheticCamera.FramesPerSecond, shot.Tick + 1, shot.Yaw, shot.Pitch, shot.FieldOfView, PictureWidth, PictureHeight, layout, into, alone);

    /// <summary>What a picture shows: the film's tick and the view it is seen from.</summary>
    private readonly record struct Shot(int Tick, float Yaw, float Pitch, float FieldOfView)
    {
        public bool SameView(Shot other) => Yaw == other.Yaw && Pitch == other.Pitch && FieldOfView == other.FieldOfView;
    }
}
