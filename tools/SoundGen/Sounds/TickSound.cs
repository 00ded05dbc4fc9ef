using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The roulette's pointer flap striking a peg: a dry, bright "tk" much shorter than the UI click,
/// so that a fast wheel can rattle it many times a second without the ticks running together.
/// A noise snap carries the strike and a short high ring the plastic of the flap.
/// </summary>
internal static class TickSound
{
    public const int SampleRate = 44100;
    private const double Length = 0.022;
    private const ulong Seed = 0x71C4;

    public static SoundClip Create()
    {
        int count = Signal.Samples(Length, SampleRate);
        var samples = new double[count];
        var rng = new Rng(Seed);
        var snapFilter = new StateVariableFilter(SampleRate);
        double ringPhase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / (double)SampleRate;
            ringPhase += 3150.0 / SampleRate;
            double snap = snapFilter.BandPass(rng.Bipolar(), 5200.0, 0.9) * Math.Exp(-t / 0.0009);
            double ring = Math.Sin(2.0 * Math.PI * ringPhase) * Math.Exp(-t / 0.0032);
            double knock = Math.Sin(2.0 * Math.PI * 900.0 * t) * Math.Exp(-t / 0.0025);
            double attack = Signal.Ramp(t / 0.0003);
            samples[n] = attack * (0.8 * snap + 0.5 * ring + 0.35 * knock);
        }
        Signal.FadeOut(samples, Signal.Samples(0.006, SampleRate));
        Signal.ScaleToPeak(samples, -8.0);
        return new SoundClip("tick.wav", SampleRate, samples, Loops: false);
    }
}
