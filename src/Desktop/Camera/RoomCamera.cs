using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// The camera of a machine without a webcam: the synthetic room filmed from where the game's 3D
/// view looks, so that turning the view (a drag, the arrow keys) turns the room on screen as a
/// phone's picture turns with the phone. The picture is portrait, the canvas's shape, and its lens
/// is the 3D camera's, so an apparition keeps its place in the room. A frame is drawn when it is
/// read and the view has turned, or the film's next frame (the lamp's swing, the grain) is due.
/// </summary>
public sealed class RoomCamera : ICameraDevice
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
    private readonly FrameLayout layout = FrameLayout.For(PictureWidth, PictureHeight, 0, false);
    private readonly byte[] picture = new byte[PictureWidth * PictureHeight * 3];
    private long startedAt;
    private bool playing;
    private bool started;
    private int version;
    private int drawnTick = -1;
    private (float Yaw, float Pitch, float FieldOfView) drawnView;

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
                DrawIfDue();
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

    private void DrawIfDue()
    {
        var seconds = Math.Max(0, clock.GetElapsedTime(startedAt).TotalSeconds);
        var tick = (int)Math.Floor(seconds * SyntheticCamera.FramesPerSecond);
        var now = view.Read() ?? (0f, 0f, DefaultFieldOfView);
        if (tick == drawnTick && now == drawnView)
        {
            return;
        }

        room.RenderTurned(tick / (double)SyntheticCamera.FramesPerSecond, tick + 1, now.Yaw, now.Pitch, now.FieldOfView, PictureWidth, PictureHeight, layout, picture);
        drawnTick = tick;
        drawnView = now;
        version++;
    }
}
