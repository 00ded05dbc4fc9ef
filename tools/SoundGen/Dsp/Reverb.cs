namespace Wraithwatch.Tools.SoundGen.Dsp;

/// <summary>
/// Mono Schroeder–Moorer reverb: eight damped combs in parallel, then four all-passes in series.
/// The delay lengths are mutually prime-ish sample counts tuned at 44.1 kHz and scaled to the
/// actual rate, so the echo density is the same at 22.05 kHz.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassTunings = [556, 441, 341, 225];

    private readonly CombFilter[] combs;
    private readonly AllpassFilter[] allpasses;

    /// <param name="size">Comb feedback, 0.7 (small room) to 0.97 (a hall that rings for seconds).</param>
    /// <param name="damping">0 keeps the tail bright, towards 1 it turns dark.</param>
    /// <param name="stretch">Scales every delay: above 1 the space sounds larger.</param>
    public Reverb(int sampleRate, double size, double damping, double stretch = 1.0)
    {
        double scale = sampleRate / 44100.0 * stretch;
        combs = CombTunings.Select(d => new CombFilter(Math.Max(1, (int)(d * scale)), size, damping)).ToArray();
        allpasses = AllpassTunings.Select(d => new AllpassFilter(Math.Max(1, (int)(d * scale)))).ToArray();
    }

    /// <summary>Returns the wet signal only; the caller mixes it with the dry one.</summary>
    public double Process(double input)
    {
        double sum = 0;
        foreach (var comb in combs)
        {
            sum += comb.Process(input);
        }
        double output = sum / combs.Length;
        foreach (var allpass in allpasses)
        {
            output = allpass.Process(output);
        }
        return output;
    }
}
