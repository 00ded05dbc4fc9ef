using Wraithwatch.Tools.SoundGen.Dsp;

namespace Wraithwatch.Tools.SoundGen.Sounds;

/// <summary>
/// The spirit box's scanner noise. A virtual tuning dial swings back and forth across a band
/// that holds a few stations. Static fills the gaps; approaching a station its carrier beats
/// against the receiver into a whistle that falls to zero beat and climbs again as the dial
/// passes, while a garbled, voice-like murmur surfaces for a moment. Crackle and short bursts
/// of louder static break it up. The dial's path, the stations and the noise are all periodic
/// in the 5 s loop, so it repeats seamlessly.
/// </summary>
internal static class RadioNoise
{
    public const int SampleRate = 44100;
    private const double LoopSeconds = 5.0;
    private const int StationCount = 5;
    private const double StationWidth = 0.03;
    private const double WhistleHzPerUnit = 50000.0;
    private const ulong Seed = 0x5A_D10;

    public static SoundClip Create()
    {
        int length = Signal.Samples(LoopSeconds, SampleRate);
        var rng = new Rng(Seed);
        var stations = new double[StationCount];
        for (int i = 0; i < StationCount; i++)
        {
            stations[i] = 0.12 + 0.76 * (i + rng.Range(0.15, 0.85)) / StationCount;
        }
        double[] dial = Dial(length);
        double[] staticNoise = MusicVoices.Noise(length, rng.NextULong());
        double[] voiceNoise = MusicVoices.Noise(length, rng.NextULong());
        double[] crackle = RadioBursts.Crackle(length, SampleRate, rng);
        double[] bursts = RadioBursts.StaticBursts(length, SampleRate, rng);
        var whistles = new double[length];
        var reception = new double[length];
        var murmur = new double[length];
        for (int i = 0; i < StationCount; i++)
        {
            AddStation(stations[i], i, dial, whistles, reception, murmur);
        }

        var staticHigh = new StateVariableFilter(SampleRate);
        var staticLow = new StateVariableFilter(SampleRate);
        var formantA = new StateVariableFilter(SampleRate);
        var formantB = new StateVariableFilter(SampleRate);
        var crackleLow = new StateVariableFilter(SampleRate);
        var outputHigh = new StateVariableFilter(SampleRate);
        var outputLow = new StateVariableFilter(SampleRate);

        double[] mix = LoopRenderer.Render(length, passes: 3, n =>
        {
            // An AM receiver passes a narrow audio band; its static fades and swells with the ionosphere.
            double fading = 0.62 + 0.22 * Signal.Lfo(n, length, 2, 0.4) + 0.10 * Signal.Lfo(n, length, 7, 1.9);
            double hiss = staticLow.LowPass(staticHigh.HighPass(staticNoise[n], 320.0), 3400.0);
            // The receiver's automatic gain pulls the static down while a station is tuned in.
            double quieting = 1.0 - 0.7 * Math.Min(1.0, reception[n]);
            double voice = formantA.BandPass(voiceNoise[n], 720.0, 3.0) + 0.7 * formantB.BandPass(voiceNoise[n], 1350.0, 4.0);
            double crack = crackleLow.LowPass(crackle[n], 5200.0);
            double sum = fading * quieting * hiss
                + 0.40 * whistles[n]
                + 2.2 * murmur[n] * voice
                + 0.55 * crack
                + bursts[n];
            // A touch of saturation, as in a small overdriven speaker; the band filter after it
            // removes the harmonics the saturation adds above what a radio could play.
            return outputLow.LowPass(outputHigh.HighPass(Math.Tanh(1.8 * sum), 180.0), 4500.0);
        });
        Signal.ScaleToPeak(mix, -4.0);
        return new SoundClip("radio_noise.wav", SampleRate, mix, Loops: true);
    }

    /// <summary>The dial position in band units, a smooth loop-periodic sweep between about 0.1 and 0.9.</summary>
    private static double[] Dial(int length)
    {
        var dial = new double[length];
        for (int n = 0; n < length; n++)
        {
            dial[n] = 0.5 + 0.27 * Signal.Lfo(n, length, 1, 0.0)
                + 0.10 * Signal.Lfo(n, length, 3, 0.7)
                + 0.035 * Signal.Lfo(n, length, 7, 2.1);
        }
        return dial;
    }

    /// <summary>
    /// Adds one station's heterodyne whistle, its reception strength and its murmur envelope.
    /// The whistle's phase is integrated from its changing pitch; a correction of a small
    /// fraction of a hertz makes it complete a whole number of cycles per loop.
    /// </summary>
    private static void AddStation(double position, int index, double[] dial, double[] whistles, double[] reception, double[] murmur)
    {
        int length = dial.Length;
        var hz = new double[length];
        double cycles = 0;
        for (int n = 0; n < length; n++)
        {
            hz[n] = WhistleHzPerUnit * Math.Abs(dial[n] - position);
            cycles += hz[n] / SampleRate;
        }
        double correction = (Math.Round(cycles) - cycles) / length;
        double phase = 0;
        for (int n = 0; n < length; n++)
        {
            double offset = (dial[n] - position) / StationWidth;
            double strength = Math.Exp(-offset * offset);
            // The carrier is heard from further off than it can be understood: the whistle
            // starts high, a couple of kilohertz away from zero beat.
            double carrier = Math.Exp(-offset * offset / 2.0);
            // Near zero beat the whistle sinks below hearing; fade it there instead of leaving a rumble.
            double audible = 1.0 - Math.Exp(-Math.Pow(hz[n] / 150.0, 2));
            whistles[n] += carrier * audible * Math.Sin(2.0 * Math.PI * phase);
            phase += hz[n] / SampleRate + correction;
            reception[n] += strength;
            // Syllable-like flutter: beating LFOs, whole cycles per loop, different for each station.
            double flutter = Signal.Lfo(n, length, 23 + 3 * index, index) + 0.8 * Signal.Lfo(n, length, 31 + 2 * index, 2.0 * index);
            double onStation = Math.Exp(-offset * offset * 4.0);
            murmur[n] += onStation * Math.Max(0.0, flutter) * 0.5;
        }
    }
}
