using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The background loop: a dark drone under a slowly opening and closing filter, a breath of
/// wind, sparse bells far away with echoes, and a faint heartbeat at 50 beats a minute.
/// Every slow movement (filter sweep, swells, heartbeat strength) completes a whole number of
/// cycles in the 36 s loop, and all echo and reverb tails are rendered round the seam.
/// </summary>
internal static class MusicLoop
{
    public const int SampleRate = 22050;
    private const double LoopSeconds = 36.0;
    private const double BeatSeconds = 1.2;
    private const ulong WindSeed = 0x5EED_0001;

    // (time in the loop in seconds, MIDI note, loudness): short phrases with long silences
    // between them; a note near the end rings on over the seam into the start.
    private static readonly (double Time, int Note, double Gain)[] Bells =
    [
        (1.2, 81, 1.00), (2.4, 88, 0.70), (3.0, 84, 0.80),
        (9.6, 82, 0.90), (10.8, 77, 0.65),
        (16.8, 76, 0.85), (17.4, 81, 0.60), (18.6, 84, 0.75), (20.4, 83, 0.45),
        (26.4, 88, 0.70), (27.6, 82, 0.85), (28.8, 81, 0.90),
        (34.8, 76, 0.60),
    ];

    public static SoundClip Create()
    {
        int length = Signal.Samples(LoopSeconds, SampleRate);
        double[] pad = MusicVoices.Drone(length, LoopSeconds);
        double[] wind = MusicVoices.Noise(length, WindSeed);
        double[] bells = BellTrack(length);
        double[] heart = HeartTrack(length);

        var padFilter = new StateVariableFilter(SampleRate);
        var windFilter = new StateVariableFilter(SampleRate);
        var windFilter2 = new StateVariableFilter(SampleRate);
        var bellFilter = new StateVariableFilter(SampleRate);
        var heartFilter = new StateVariableFilter(SampleRate);
        var echo = new FeedbackDelay(Signal.Samples(BeatSeconds * 0.75, SampleRate), feedback: 0.42, damping: 0.35);
        var reverb = new Reverb(SampleRate, size: 0.93, damping: 0.35, stretch: 1.6);
        var dc = new DcBlocker(SampleRate);

        double[] mix = LoopRenderer.Render(length, passes: 3, n =>
        {
            // The filter opens over half a minute and closes again, with a quicker ripple on top.
            double sweep = 0.5 - 0.5 * Signal.Lfo(n, length, 1, 0.0);
            double cutoff = 170.0 * Math.Pow(2.0, 2.5 * sweep + 0.3 * Signal.Lfo(n, length, 4, 0.6));
            double breathing = 0.88 + 0.12 * Signal.Lfo(n, length, 3, 2.2);
            double padOut = breathing * padFilter.LowPass(pad[n], cutoff, 1.5);

            double windHz = 520.0 * Math.Pow(2.0, 1.3 * (0.5 + 0.5 * Signal.Lfo(n, length, 2, 1.3)));
            double windLevel = 0.5 + 0.5 * Signal.Lfo(n, length, 3, 4.0);
            double windOut = windLevel * windFilter2.BandPass(windFilter.BandPass(wind[n], windHz, 2.5), windHz, 2.5);

            double bellOut = bellFilter.LowPass(bells[n], 2600.0);
            double echoes = echo.Process(bellOut);
            double heartOut = heartFilter.LowPass(heart[n], 160.0);

            double wet = reverb.Process(0.55 * bellOut + 0.6 * echoes + 0.22 * padOut + 0.4 * windOut);
            double sum = padOut + 0.10 * windOut + 0.16 * bellOut + 0.12 * echoes + 0.9 * wet + 1.1 * heartOut;
            return dc.Process(sum);
        });
        Signal.ScaleToPeak(mix, -9.0);
        return new SoundClip("music.wav", SampleRate, mix, Loops: true);
    }

    private static double[] BellTrack(int length)
    {
        var track = new double[length];
        foreach (var (time, note, gain) in Bells)
        {
            double[] bell = MusicVoices.Bell(SampleRate, Signal.NoteHz(note), 5.0);
            Signal.AddWrapped(track, Signal.Samples(time, SampleRate), bell, gain);
        }
        return track;
    }

    /// <summary>"Lub-dub" on every beat; its strength rises and falls once per loop.</summary>
    private static double[] HeartTrack(int length)
    {
        var track = new double[length];
        double[] thump = MusicVoices.Thump(SampleRate);
        int beats = (int)Math.Round(LoopSeconds / BeatSeconds);
        for (int beat = 0; beat < beats; beat++)
        {
            int start = Signal.Samples(beat * BeatSeconds, SampleRate);
            double strength = 0.45 + 0.55 * (0.5 - 0.5 * Signal.Lfo(start, length, 1, 0.9));
            Signal.AddWrapped(track, start, thump, strength);
            Signal.AddWrapped(track, start + Signal.Samples(0.27, SampleRate), thump, 0.65 * strength);
        }
        return track;
    }
}
