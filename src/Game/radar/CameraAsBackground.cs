using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The live camera picture behind the radar, on a full-screen raw image with an aspect-ratio
/// fitter. It starts the device camera once, and every frame turns and flips the picture by the
/// rotation and mirroring the camera reports and keeps the widget at the camera's shape, so a
/// turned device or a changed mirroring is followed at once.
/// <para>States: no camera (nothing happens for the whole run), started but not delivering yet
/// (the texture is narrower than 100 pixels: nothing is adjusted), running.</para>
/// </summary>
public sealed class CameraAsBackground : Component, IUpdatable
{
    /// <summary>Narrower textures are a camera still opening: the picture is left alone until then.</summary>
    public const int MinWidth = 100;

    /// <summary>The picture of a mirroring camera: read from right to left.</summary>
    public static readonly UvRect Mirrored = new(1f, 0f, -1f, 1f);

    public RawImage image = null!;

    public CameraTexture? cam;

    public AspectRatioFitter arf = null!;

    /// <summary>A camera exists and has been started.</summary>
    public bool camAvailable;

    /// <summary>
    /// Once before the first frame. A camera that throws while naming itself or starting ends
    /// this step there; the engine logs it and the game goes on, with <see cref="camAvailable"/>
    /// as far as it got (false when naming failed, true when starting failed).
    /// </summary>
    protected override void Start()
    {
        arf = GetComponent<AspectRatioFitter>()!;
        image = GetComponent<RawImage>()!;
        var screen = World.Services.Screen;
        cam = new CameraTexture(World.Services.Camera, screen.Width, screen.Height);
        image.Texture = cam;
        camAvailable = false;
        if (cam.DeviceName != ICameraDevice.NoCameraName)
        {
            camAvailable = true;
            cam.Play();
        }
    }

    /// <summary>After the player chose another camera: the picture follows the device now filming, and none is shown without one.</summary>
    public void Restart()
    {
        if (cam == null)
        {
            return;
        }

        camAvailable = cam.DeviceName != ICameraDevice.NoCameraName;
        image.Enabled = camAvailable;
        if (camAvailable && !cam.IsPlaying)
        {
            cam.Play();
        }
    }

    public void Update() => CameraLoad();

    /// <summary>Turns, flips and shapes the picture as the camera now reports it.</summary>
    public void CameraLoad()
    {
        if (!camAvailable || cam == null || cam.Width < MinWidth)
        {
            return;
        }

        var r = -cam.RotationAngle;
        if (cam.VerticallyMirrored)
        {
            r += 180;
        }

        Transform.LocalEulerAngles = new Vector3(0f, 0f, r);
        arf.AspectRatio = cam.Width / (float)cam.Height;
        image.UvRect = cam.VerticallyMirrored ? Mirrored : UvRect.Full;
    }
}
