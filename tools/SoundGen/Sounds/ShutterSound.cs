using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The radar camera's shutter: two mechanical clacks 70 ms apart (the blades opening and
/// closing), each a burst of band-passed noise over a short low thump, the second a little
/// softer and brighter, with a faint spring ring between them.
/// </summary>
internal static class ShutterSound
{
    public const int SampleRate = 44100;
    private const double Length = 0.200;
    private const double Gap = 0.070;
    private const ulong Seed = 0x5407;

    public static SoundClip Create()
    {
        int count = Signal.Samples(Length, SampleRate);
        var samples = new double[count];
        var rng = new Rng(Seed);
        var noise = new StateVariableFilter(SampleRate);
        for (int n = 0; n < count; n++)
        {
            double t = n / (double)SampleRate;
            double first = Clack(t, 2600.0);
            double second = t >= Gap ? 0.8 * Clack(t - Gap, 3400.0) : 0.0;
            double hiss = noise.BandPass(rng.Bipolar(), t < Gap ? 2600.0 : 3400.0, 1.5);
            double ring = 0.08 * Math.Sin(2.0 * Math.PI * 1900.0 * t) * Math.Exp(-t / 0.05);
            samples[n] = (first + second) * (0.6 + 0.8 * hiss) + ring;
        }
        Signal.FadeOut(samples, Signal.Samples(0.02, SampleRate));
        Signal.ScaleToPeak(samples, -6.0);
        return new SoundClip("shutter.wav", SampleRate, samples, Loops: false);
    }

    /// <summary>One clack: a 0.4 ms onset, a quick decay and a low thump under it.</summary>
    private static double Clack(double t, double brightness)
    {
        double body = Math.Sin(2.0 * Math.PI * 180.0 * t) * Math.Exp(-t / 0.006);
        double edge = Math.Exp(-t / 0.004) * Math.Sin(2.0 * Math.PI * brightness * t);
        return Signal.Ramp(t / 0.0004) * (0.7 * body + 0.5 * edge);
    }
}
