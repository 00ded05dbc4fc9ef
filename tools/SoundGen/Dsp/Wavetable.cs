namespace Wraithwatch.Tools.SoundGen.Dsp;

/// <summary>
/// One cycle of a waveform built from a finite sum of harmonics, read with linear interpolation.
/// Built additively it holds nothing above its last harmonic, so it cannot alias as long as
/// the note times that harmonic stays below half the sample rate.
/// </summary>
internal sealed class Wavetable
{
    private const int Size = 4096;
    private readonly double[] table = new double[Size + 1];

    private Wavetable(Func<int, double> harmonicAmplitude, int harmonics)
    {
        for (int i = 0; i < Size; i++)
        {
            double x = 2.0 * Math.PI * i / Size;
            double sum = 0;
            for (int k = 1; k <= harmonics; k++)
            {
                sum += harmonicAmplitude(k) * Math.Sin(k * x);
            }
            table[i] = sum;
        }
        double peak = table.Take(Size).Max(Math.Abs);
        for (int i = 0; i < Size; i++)
        {
            table[i] /= peak;
        }
        table[Size] = table[0];
    }

    /// <summary>A sawtooth whose upper harmonics roll off faster than 1/k: a warm, soft-edged pad source.</summary>
    public static Wavetable SoftSaw(int harmonics) => new(k => 1.0 / k * Math.Exp(-k / 24.0), harmonics);

    /// <summary>The value at a phase in cycles; whole cycles are ignored.</summary>
    public double At(double phaseCycles)
    {
        double frac = phaseCycles - Math.Floor(phaseCycles);
        double pos = frac * Size;
        int i = (int)pos;
        double t = pos - i;
        return table[i] + (table[i + 1] - table[i]) * t;
    }
}
