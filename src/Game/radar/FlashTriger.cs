using Wraithwatch.Engine;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The radar beam's trigger: lights the blip (tagged "Point") each time the beam reaches it.
/// The test is made on the arc the beam swept since the last frame, not on where it stands at
/// the end of it, so a slow frame (12° or more of beam) cannot step over the blip: every turn
/// lights it once, at any frame rate. A blip that is shown under the beam lights at once; one
/// the beam stays on lights no more.
/// </summary>
public sealed class FlashTriger : Component
{
    /// <summary>The blip's tag.</summary>
    public const string PointTag = "Point";

    public Gcam gc = null!;

    /// <summary>How far either side of the blip's bearing the beam touches it, in degrees (the blip's and the beam's half-widths seen from the centre).</summary>
    public float Reach = 4.5f;

    private float lastOffset;
    private float lastBlip;
    private bool touching;
    private bool lastShown;

    /// <summary>
    /// Called by the radar once a frame, after it has turned the beam by <paramref name="turned"/>
    /// degrees (negative: clockwise) and the radar pivot to the apparition's bearing.
    /// </summary>
    public void Sweep(float turned)
    {
        var beam = gc.Flash.Transform.LocalEulerAngles.Z;
        var blip = gc.center.Transform.LocalEulerAngles.Z;
        var offset = Wrap(beam - blip);
        var shown = gc.RadPoint.ActiveInHierarchy && gc.RadPoint.Tag == PointTag;
        if (!shown)
        {
            touching = false;
        }
        else if (!touching)
        {
            // The offset moved by the beam's turn less the blip's (the view may have turned too),
            // from where it was at the last frame; a blip shown only now is tested where it stands.
            var from = lastShown ? lastOffset : offset;
            var moved = lastShown ? turned - Wrap(blip - lastBlip) : 0f;
            if (Crosses(from, from + moved))
            {
                gc.FindPoint();
            }
        }

        if (shown)
        {
            touching = MathF.Abs(offset) <= Reach;
        }

        lastShown = shown;
        lastOffset = offset;
        lastBlip = blip;
    }

    protected override void Start() => gc = World.MainCamera!.GameObject.GetComponent<Gcam>()!;

    /// <summary>Whether the offsets from <paramref name="a"/> to <paramref name="b"/> pass within <see cref="Reach"/> of a whole turn.</summary>
    private bool Crosses(float a, float b)
    {
        var lo = MathF.Min(a, b) - Reach;
        var hi = MathF.Max(a, b) + Reach;
        return MathF.Ceiling(lo / 360f) * 360f <= hi;
    }

    /// <summary>An angle in degrees as (-180, 180].</summary>
    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }
}
