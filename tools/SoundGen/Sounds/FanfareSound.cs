using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The roulette's win: a quick rising arpeggio of glassy bell tones (a major triad and its
/// octave) ending on a held chord, with a shimmer of detuned partials and the same dark reverb
/// as the find ping, so it sounds like the detector celebrating rather than a slot machine.
/// </summary>
internal static class FanfareSound
{
    public const int SampleRate = 44100;
    private const double Length = 1.6;
    private const double NoteGap = 0.085;

    // MIDI notes: C6, E6, G6, then the chord on C7 with E6 and G6 held under it.
    private static readonly double[] Notes = [84, 88, 91, 96];

    public static SoundClip Create()
    {
        int count = Signal.Samples(Length, SampleRate);
        var dry = new double[count];
        for (int i = 0; i < Notes.Length; i++)
        {
            bool last = i == Notes.Length - 1;
            AddBell(dry, Signal.Samples(i * NoteGap, SampleRate), Signal.NoteHz(Notes[i]), last ? 1.0 : 0.7, last ? 0.45 : 0.16);
        }

        // The held chord under the last note.
        int chordStart = Signal.Samples((Notes.Length - 1) * NoteGap, SampleRate);
        AddBell(dry, chordStart, Signal.NoteHz(88), 0.35, 0.4);
        AddBell(dry, chordStart, Signal.NoteHz(91), 0.35, 0.4);

        var reverb = new Reverb(SampleRate, size: 0.8, damping: 0.5, stretch: 1.1);
        var samples = new double[count];
        for (int n = 0; n < count; n++)
        {
            samples[n] = dry[n] + 0.6 * reverb.Process(dry[n]);
        }
        Signal.FadeOut(samples, Signal.Samples(0.3, SampleRate));
        Signal.ScaleToPeak(samples, -5.0);
        return new SoundClip("fanfare.wav", SampleRate, samples, Loops: false);
    }

    // A bell: the fundamental with two inharmonic partials that die faster, each a pair of sines
    // a few hertz apart so it shimmers.
    private static void AddBell(double[] into, int start, double hz, double gain, double decay)
    {
        (double Ratio, double Gain, double Decay)[] partials = [(1.0, 1.0, 1.0), (2.76, 0.35, 0.35), (5.4, 0.12, 0.15)];
        for (int n = start; n < into.Length; n++)
        {
            double t = (n - start) / (double)SampleRate;
            double attack = Signal.Ramp(t / 0.003);
            double sum = 0;
            foreach (var (ratio, partGain, partDecay) in partials)
            {
                double f = hz * ratio;
                double env = Math.Exp(-t / (decay * partDecay));
                sum += partGain * env * 0.5 * (Math.Sin(2.0 * Math.PI * f * t) + Math.Sin(2.0 * Math.PI * (f + 3.0) * t));
            }
            into[n] += gain * attack * sum;
        }
    }
}
