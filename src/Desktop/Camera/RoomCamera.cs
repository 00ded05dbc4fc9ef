using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// The camera of a machine without a webcam: the synthetic room filmed from where the game's 3D
/// view looks, so that turning the view (a drag, the arrow keys) turns the room on screen as a
/// phone's picture turns with the phone. The picture is portrait, the canvas's shape, and its lens
/// is the 3D camera's, so an apparition keeps its place in the room. A frame is drawn when it is
/// read and the view has turned, or the film's next frame (the lamp's swing, the grain) is due.
/// <para>Pictures are drawn by a <see cref="PictureAhead{TShot}"/> on the idle-priority drawing
/// thread, for the view and moment of the read that asked for them, and a read takes the newest
/// one finished: the room lags the 3D view by the time one picture takes to draw, as a webcam's
/// picture lags the phone, instead of every frame of a drag paying for a whole picture. The
/// reading (render) thread never draws; a view held still is drawn on the next picture, so it
/// always comes to show its own room.</para>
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

    // Only the drawing thread draws, so the room's scratch rows need no lock of their own.
    private readonly SyntheticRoom room = new();
    private readonly FrameLayout layout = FrameLayout.For(PictureWidth, PictureHeight, 0, false);
    private readonly PictureAhead<Shot> pictures;
    private long startedAt;
    private bool playing;
    private bool started;
    private Shot wanted = new(0, -1, 0f, 0f, 0f);

    /// <param name="view">The view followed.</param>
    /// <param name="clock">The clock the film runs by; the system clock when null.</param>
    public RoomCamera(ViewSource view, TimeProvider? clock = null)
    {
        this.view = view;
        this.clock = clock ?? TimeProvider.System;
        pictures = new PictureAhead<Shot>(PictureWidth * PictureHeight * 3, Render);
    }

    public string DeviceName => Name;

    public bool IsStandIn => true;

    /// <summary>How much brighter the room's lamp burns while the player's torch is on.</summary>
    public const float TorchBrightness = 2.4f;

    /// <summary>The torch lights the room: its lamp burns brighter from the next picture on.</summary>
    public void SetTorch(bool on) => room.LampBrightness = on ? TorchBrightness : 1f;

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
        Shot? first = null;
        lock (gate)
        {
            if (!playing)
            {
                startedAt = clock.GetTimestamp();
                playing = true;
                started = true;

                // Drawn while the game builds the rest of its first frame.
                first = NextWish();
            }
        }

        if (first is { } shot)
        {
            pictures.Ask(shot);
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            playing = false;
        }
    }

    /// <summary>Copies the newest picture finished when it is newer than <paramref name="known"/>; returns its version.</summary>
    public int ReadFrame(ref byte[] rgb, int known)
    {
        Shot? wish = null;
        lock (gate)
        {
            if (playing)
            {
                wish = NextWish();
            }
        }

        if (wish is { } shot && !pictures.TryAsk(shot))
        {
            // Asked again on the next read.
            lock (gate)
            {
                wanted = wanted with { Tick = -1 };
            }
        }

        return pictures.Take(ref rgb, known);
    }

    /// <summary>The picture of now, when it differs from the one asked for last; called under the camera's lock.</summary>
    private Shot? NextWish()
    {
        var seconds = Math.Max(0, clock.GetElapsedTime(startedAt).TotalSeconds);
        var tick = (int)Math.Floor(seconds * SyntheticCamera.FramesPerSecond);
        var (yaw, pitch, fieldOfView) = view.Read() ?? (0f, 0f, DefaultFieldOfView);
        var now = new Shot(wanted.Version + 1, tick, yaw, pitch, fieldOfView);
        if (now.SameShot(wanted))
        {
            return null;
        }

        wanted = now;
        return now;
    }

    private void Render(Shot shot, byte[] into) =>
        room.RenderTurned(shot.Tick / (double)SyntheticCamera.FramesPerSecond, shot.Tick + 1, shot.Yaw, shot.Pitch, shot.FieldOfView, PictureWidth, PictureHeight, layout, into);

    /// <summary>A picture: its version, the film's tick and the view it is seen from.</summary>
    private readonly record struct Shot(int Version, int Tick, float Yaw, float Pitch, float FieldOfView) : IPictureShot
    {
        public bool SameShot(Shot other) => Tick == other.Tick && Yaw == other.Yaw && Pitch == other.Pitch && FieldOfView == other.FieldOfView;
    }
}
