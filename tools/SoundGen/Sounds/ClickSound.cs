using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The UI click: a short wooden "tock" rather than a digital tick. A tone gliding down from
/// about 2 kHz carries the pitch, a lower body gives it weight, and a band-passed noise grain
/// gives the crisp edge; a soft attack keeps the first millisecond from snapping.
/// </summary>
internal static class ClickSound
{
    public const int SampleRate = 44100;
    private const double Length = 0.040;
    private const ulong Seed = 0xC11C;

    public static SoundClip Create()
    {
        int count = Signal.Samples(Length, SampleRate);
        var samples = new double[count];
        var rng = new Rng(Seed);
        var grainFilter = new StateVariableFilter(SampleRate);
        double tonePhase = 0;
        double bodyPhase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / (double)SampleRate;
            double toneHz = 1500.0 + 550.0 * Math.Exp(-t / 0.006);
            tonePhase += toneHz / SampleRate;
            bodyPhase += 620.0 / SampleRate;
            double tone = Math.Sin(2.0 * Math.PI * tonePhase) * Math.Exp(-t / 0.0045);
            double overtone = Math.Sin(2.0 * Math.PI * tonePhase * 2.31) * Math.Exp(-t / 0.0018);
            double body = Math.Sin(2.0 * Math.PI * bodyPhase) * Math.Exp(-t / 0.0090);
            double grain = grainFilter.BandPass(rng.Bipolar(), 4200.0, 1.2) * Math.Exp(-t / 0.0012);
            // A 0.6 ms raised-cosine onset: still crisp, but without the hard edge of a step.
            double attack = Signal.Ramp(t / 0.0006);
            samples[n] = attack * (tone + 0.22 * overtone + 0.55 * body + 0.35 * grain);
        }
        Signal.FadeOut(samples, Signal.Samples(0.008, SampleRate));
        Signal.ScaleToPeak(samples, -6.0);
        return new SoundClip("click.wav", SampleRate, samples, Loops: false);
    }
}
