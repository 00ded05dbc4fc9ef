using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Game.SpiritBox;

/// <summary>
/// The tuning scale on the spirit box's display: a needle that stands where the frequency is
/// between the lowest and the highest, so the scan is seen sweeping as well as read.
/// </summary>
public sealed class FrequencyDial : Component, IUpdatable
{
    /// <summary>The box whose frequency the needle shows.</summary>
    public GMPBOX Box { get; set; } = null!;

    /// <summary>The needle, moved along its parent's width.</summary>
    public RectTransform Needle { get; set; } = null!;

    /// <summary>Where on the scale a frequency lies, 0 at the lowest and 1 at the highest.</summary>
    public static float Place(float frequency) =>
        Math.Clamp((frequency - GMPBOX.LowestFrequency) / (GMPBOX.HighestFrequency - GMPBOX.LowestFrequency), 0f, 1f);

    public void Update()
    {
        var t = Place(Box.Fvalue);
        Needle.AnchorMin = new Vector2(t, 0f);
        Needle.AnchorMax = new Vector2(t, 1f);
    }
}
