namespace Wraithwatch.Tools.SoundGen.Dsp;

/// <summary>
/// Trapezoidal (zero-delay-feedback) state-variable filter. Its cutoff may change every sample
/// without clicks or blow-ups, which the slow filter sweeps of the music and radio rely on.
/// One call yields the low-, band- and high-pass outputs together.
/// </summary>
internal sealed class StateVariableFilter(int sampleRate)
{
    private double ic1;
    private double ic2;

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    /// <summary>Filters one sample; <paramref name="q"/> of 0.707 is flat, higher values ring.</summary>
    public void Process(double input, double cutoffHz, double q)
    {
        double fc = Math.Clamp(cutoffHz, 1.0, sampleRate * 0.49);
        double g = Math.Tan(Math.PI * fc / sampleRate);
        double k = 1.0 / q;
        double a1 = 1.0 / (1.0 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2.0 * v1 - ic1;
        ic2 = 2.0 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }

    public double LowPass(double input, double cutoffHz, double q = 0.7071)
    {
        Process(input, cutoffHz, q);
        return Low;
    }

    public double BandPass(double input, double cutoffHz, double q)
    {
        Process(input, cutoffHz, q);
        return Band;
    }

    public double HighPass(double input, double cutoffHz, double q = 0.7071)
    {
        Process(input, cutoffHz, q);
        return High;
    }
}
