using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The radar view on the main camera: turns the camera with the gyroscope so the 3D world stays
/// fixed in the room, runs the apparition cycle (wait, appear and pay, vanish), turns the beam and
/// the radar pivot to the apparition's bearing, and fades the blip after each crossing. Everything
/// but the orientation runs on scaled time, so it stands still under a modal screen.
/// </summary>
public sealed partial class Gcam : Component, IUpdatable
{
    /// <summary>The camera rig's rotation once a gyroscope is found: Euler (90, 180, 0).</summary>
    public static readonly Quaternion RigStartRotation = Rotations.Euler(90f, 180f, 0f);

    /// <summary>The fixed correction applied after the attitude: a half turn about Z.</summary>
    public static readonly Quaternion HalfTurnZ = new(0f, 0f, 1f, 0f);

    /// <summary>Beam speed in degrees per second of scaled time: one turn every 3 s.</summary>
    public const float BeamSpeed = 120f;

    /// <summary>Seconds a crossed blip takes to fade out.</summary>
    public const float BlipFade = 2f;

    /// <summary>The bearing value that asks for a random one.</summary>
    public const float RandomAngle = -999f;

    public IGyroscope? gyro;

    public bool gyroSupported;

    public Quaternion rotFix = Quaternion.Identity;

    /// <summary>The 3D world aligned with the first heading.</summary>
    public GameObject worldObj = null!;

    /// <summary>The heading captured by the last <see cref="ResetGyroRotation"/>; exactly 0 means none yet.</summary>
    public float startY;

    public Text gyroCam = null!;

    public Options options = null!;

    /// <summary>The radar pivot, turned to minus the bearing.</summary>
    public GameObject center = null!;

    /// <summary>The beam.</summary>
    public GameObject Flash = null!;

    /// <summary>The blip.</summary>
    public GameObject RadPoint = null!;

    /// <summary>The apparition.</summary>
    public GameObject Screamer = null!;

    /// <summary>Turned to the bearing at each appearance (hides the engine's <c>World</c>; use <c>base.World</c> for that).</summary>
    public new GameObject World = null!;

    public Text tsp = null!;

    public Text tdsp = null!;

    public Text angl = null!;

    public InputField Time1 = null!;

    public InputField Time2 = null!;

    public InputField Time3 = null!;

    /// <summary>The debug panel.</summary>
    public GameObject Cheat = null!;

    /// <summary>Seconds of fade left; the blip is fading while above 0.</summary>
    public float timerad;

    public float rgba = 1f;

    /// <summary>Seconds until the next appearance, counted while no apparition is shown.</summary>
    public float timespawn;

    /// <summary>Seconds until the disappearance, counted while the apparition is shown.</summary>
    public float timeDespawn;

    /// <summary>The bearing in degrees at which the next apparition is placed.</summary>
    public float Angle;

    public bool spawned;

    /// <summary>How many times an apparition has appeared since the scene began; tells one appearance from the next.</summary>
    public int appearances;

    /// <summary>Skulls per payment call; an appearance pays twice.</summary>
    public int moneyonfind = 25;

    private FlashTriger? beamTrigger;

    /// <summary>Captures the heading from the camera's world Y angle and aligns the world with it.</summary>
    public void ResetGyroRotation()
    {
        startY = Transform.EulerAngles.Y;
        worldObj.Transform.EulerAngles = new Vector3(0f, startY, 0f);
    }

    /// <summary>
    /// The options' re-centre button: turns the view about the vertical so that the way the
    /// player faces now is heading 0, the heading every bearing counts from; the radar's "ahead"
    /// is then straight in front, whether an apparition is shown or awaited. The view turns,
    /// never the world: the apparition keeps its bearing and its place, and the captured heading
    /// stays, so nothing aligns again on a later frame.
    /// </summary>
    public void Recentre()
    {
        var f = Transform.GetChild(0).Position - Transform.Position;
        if ((f.X * f.X) + (f.Z * f.Z) < 1e-12f)
        {
            // Looking straight up or down: no heading to take.
            return;
        }

        var heading = MathF.Atan2(f.X, f.Z) * (180f / MathF.PI);
        var rig = Transform.Parent!;
        rig.Rotation = Quaternion.Normalize(Rotations.Mul(Rotations.AxisAngle(Vector3.UnitY, -heading), rig.Rotation));
    }

    /// <summary>Computes the apparition's bearing relative to the view, turns the radar pivot to it and writes the debug label.</summary>
    public void FindAlpha()
    {
        var a = Screamer.Transform.Position;
        var f = Transform.GetChild(0).Position;
        var alpha = Bearing.Alpha(a.X, a.Z, f.X, f.Z);
        center.Transform.LocalEulerAngles = new Vector3(0f, 0f, -alpha);
        SetBearingLabel(gyroCam, alpha, f, a);
    }

    /// <summary>Advances the blip's fade (scaled time).</summary>
    public void RadarPointShow()
    {
        if (timerad <= 0f)
        {
            return;
        }

        var dt = Time.DeltaTime;
        timerad -= dt;
        rgba = MathF.Max(0f, rgba - 0.5f * dt);
        SetBlipAlpha(rgba);
        if (timerad <= 0f)
        {
            SetBlipAlpha(0f);
        }
    }

    /// <summary>A beam crossing: lights the blip at full, starts its fade and plays the find sound. Pays nothing.</summary>
    public void FindPoint()
    {
        rgba = 1f;
        SetBlipAlpha(1f);
        timerad = BlipFade;
        options.Flash.Play();
    }

    protected override void Start()
    {
        beamTrigger = Flash.GetComponent<FlashTriger>();
        DeSpawnScreamer();
        var device = base.World.Services.Gyroscope;
        gyroSupported = device.Supported;
        if (!gyroSupported)
        {
            return;
        }

        gyro = device;
        gyro.Enabled = true;
        Transform.Parent!.Rotation = RigStartRotation;
        rotFix = HalfTurnZ;
    }

    public void Update()
    {
        SetPlain(tsp, timespawn);
        SetPlain(tdsp, timeDespawn);
        TicScreamer();
        if (gyroSupported)
        {
            if (startY == 0f)
            {
                ResetGyroRotation();
            }

            // Attitude on the left: the camera's rotation relative to its rig is a ⊗ rotFix.
            Transform.LocalRotation = Rotations.Mul(gyro!.Attitude, rotFix);
        }

        var beam = Flash.Transform;
        var turned = -BeamSpeed * Time.DeltaTime;
        beam.LocalEulerAngles = new Vector3(0f, 0f, beam.LocalEulerAngles.Z + turned);
        FindAlpha();
        RadarPointShow();

        // Last, as a trigger contact would be: a crossing this frame leaves the blip at full.
        beamTrigger?.Sweep(turned);
    }

    private void SetBlipAlpha(float alpha) => RadPoint.GetComponent<Image>()!.Color = Color.White.WithAlpha(alpha);

    /// <summary>A number for the debug labels: plain decimal, at most two decimals.</summary>
    internal static string Plain(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
