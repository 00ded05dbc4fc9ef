using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The radar's find ping. Two sines a few hertz apart beat slowly against each other, so the
/// ping shimmers instead of sounding like a test tone; the pitch sags slightly as it fades,
/// which is what makes it uneasy. A faint lower "return" echo and a dark reverb give the soft tail.
/// </summary>
internal static class FindSound
{
    public const int SampleRate = 44100;
    private const double Length = 1.1;
    private const double PingHz = 1244.5;
    private const double ReturnDelay = 0.29;

    public static SoundClip Create()
    {
        int count = Signal.Samples(Length, SampleRate);
        double[] dry = Ping(count, PingHz, 1.0);
        double[] echo = Ping(count, PingHz * 0.995, 0.18);
        int echoStart = Signal.Samples(ReturnDelay, SampleRate);
        var echoFilter = new StateVariableFilter(SampleRate);
        var reverb = new Reverb(SampleRate, size: 0.86, damping: 0.45, stretch: 1.3);
        var samples = new double[count];
        for (int n = 0; n < count; n++)
        {
            // The return arrives muffled, as from further away.
            double ret = n >= echoStart ? echoFilter.LowPass(echo[n - echoStart], 1800.0) : 0.0;
            double direct = dry[n] + ret;
            samples[n] = direct + 0.9 * reverb.Process(direct);
        }
        Signal.FadeOut(samples, Signal.Samples(0.25, SampleRate));
        Signal.ScaleToPeak(samples, -4.0);
        return new SoundClip("find.wav", SampleRate, samples, Loops: false);
    }

    private static double[] Ping(int count, double hz, double gain)
    {
        var samples = new double[count];
        double phaseA = 0;
        double phaseB = 0;
        double phaseSub = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / (double)SampleRate;
            double sag = 1.0 - 0.012 * (1.0 - Math.Exp(-t / 0.5));
            phaseA += hz * sag / SampleRate;
            phaseB += (hz + 4.5) * sag / SampleRate;
            phaseSub += hz * 0.5 * sag / SampleRate;
            double attack = Signal.Ramp(t / 0.004);
            double env = attack * Math.Exp(-t / 0.22);
            double subEnv = attack * Math.Exp(-t / 0.12);
            double upper = Math.Sin(2.0 * Math.PI * phaseA * 2.0) * attack * Math.Exp(-t / 0.05);
            samples[n] = gain * (env * 0.5 * (Math.Sin(2.0 * Math.PI * phaseA) + Math.Sin(2.0 * Math.PI * phaseB))
                + 0.18 * subEnv * Math.Sin(2.0 * Math.PI * phaseSub)
                + 0.08 * upper);
        }
        return samples;
    }
}
