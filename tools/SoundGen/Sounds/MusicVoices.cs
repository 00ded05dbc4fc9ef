using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The instruments of the background loop. Every pitch is given as whole cycles per loop, so
/// each oscillator ends the loop at the phase it started with and the seam cannot click.
/// </summary>
internal static class MusicVoices
{
    /// <summary>A drone voice: a soft saw pair detuned by <paramref name="Spread"/> cycles per loop either side.</summary>
    private sealed record DroneVoice(double Hz, int Spread, double Gain, int SwellCycles, double SwellPhase, double SwellDepth);

    // A minor with its fifth, and a B-flat that now and then rubs against the A a semitone below:
    // the slow swell of that semitone is what keeps the drone from settling.
    private static readonly DroneVoice[] DroneVoices =
    [
        new(Signal.NoteHz(33), 4, 0.50, 1, 0.0, 0.0),   // A1
        new(Signal.NoteHz(40), 5, 0.34, 3, 1.0, 0.25),  // E2
        new(Signal.NoteHz(45), 3, 0.26, 2, 2.0, 0.35),  // A2
        new(Signal.NoteHz(48), 2, 0.22, 2, 0.5, 0.80),  // C3
        new(Signal.NoteHz(46), 3, 0.16, 1, Math.PI, 1.0), // B-flat 2
    ];

    /// <summary>The unfiltered pad: detuned saw pairs plus a sine an octave under the root.</summary>
    public static double[] Drone(int length, double loopSeconds)
    {
        var saw = Wavetable.SoftSaw(60);
        var pad = new double[length];
        int subCycles = (int)Math.Round(Signal.NoteHz(33) * loopSeconds);
        for (int n = 0; n < length; n++)
        {
            double loopPos = n / (double)length;
            double sum = 0;
            foreach (var voice in DroneVoices)
            {
                int cycles = (int)Math.Round(voice.Hz * loopSeconds);
                // A slow periodic wobble of the phase: a gentle vibrato that is itself loop-periodic.
                double wobble = 0.35 * Signal.Lfo(n, length, 3, voice.SwellPhase);
                double a = saw.At((cycles - voice.Spread) * loopPos + wobble);
                double b = saw.At((cycles + voice.Spread) * loopPos - wobble + 0.37);
                double swell = Signal.Lfo(n, length, voice.SwellCycles, voice.SwellPhase);
                double level = 1.0 - voice.SwellDepth * (0.5 - 0.5 * swell);
                sum += voice.Gain * level * 0.5 * (a + b);
            }
            sum += 0.28 * Math.Sin(2.0 * Math.PI * subCycles * loopPos);
            pad[n] = sum;
        }
        return pad;
    }

    /// <summary>
    /// A small distant bell, between a music box and a glass: a few inharmonic partials, the
    /// higher ones dying first, and a fundamental pair a fraction of a hertz apart that shimmers.
    /// </summary>
    public static double[] Bell(int sampleRate, double hz, double seconds)
    {
        (double Ratio, double Gain, double Decay)[] partials =
        [
            (1.000, 1.00, 1.80),
            (1.0004, 0.60, 1.60),
            (2.000, 0.22, 0.90),
            (2.756, 0.16, 0.55),
            (4.07, 0.07, 0.30),
            (5.40, 0.04, 0.18),
        ];
        int count = Signal.Samples(seconds, sampleRate);
        var samples = new double[count];
        foreach (var (ratio, gain, decay) in partials)
        {
            double f = hz * ratio;
            if (f > sampleRate * 0.45)
            {
                continue;
            }
            for (int n = 0; n < count; n++)
            {
                double t = n / (double)sampleRate;
                samples[n] += gain * Math.Exp(-t / decay) * Math.Sin(2.0 * Math.PI * f * t);
            }
        }
        for (int n = 0; n < count; n++)
        {
            samples[n] *= Signal.Ramp(n / (sampleRate * 0.003));
        }
        Signal.FadeOut(samples, Signal.Samples(0.3, sampleRate));
        return samples;
    }

    /// <summary>One beat of the heart: a low thump whose pitch falls as it dies, felt more than heard.</summary>
    public static double[] Thump(int sampleRate)
    {
        int count = Signal.Samples(0.35, sampleRate);
        var samples = new double[count];
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / (double)sampleRate;
            phase += (44.0 + 24.0 * Math.Exp(-t / 0.04)) / sampleRate;
            double env = Signal.Ramp(t / 0.006) * Math.Exp(-t / 0.07);
            // The second harmonic lets small speakers hint at a beat they cannot reproduce.
            samples[n] = env * (Math.Sin(2.0 * Math.PI * phase) + 0.5 * Math.Sin(4.0 * Math.PI * phase));
        }
        Signal.FadeOut(samples, Signal.Samples(0.05, sampleRate));
        return samples;
    }

    /// <summary>Loop-periodic white noise: the same buffer plays every time round.</summary>
    public static double[] Noise(int length, ulong seed)
    {
        var rng = new Rng(seed);
        var noise = new double[length];
        for (int n = 0; n < length; n++)
        {
            noise[n] = rng.Bipolar();
        }
        return noise;
    }
}
