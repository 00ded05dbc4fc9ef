namespace Wraithwatch.Tools.SoundGen;

/// <summary>Small helpers on sample buffers shared by the sound recipes.</summary>
internal static class Signal
{
    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    public static double DbToGain(double db) => Math.Pow(10.0, db / 20.0);

    public static double GainToDb(double gain) => 20.0 * Math.Log10(Math.Max(gain, 1e-12));

    public static double Peak(double[] samples)
    {
        double peak = 0;
        foreach (double s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public static double Rms(double[] samples)
    {
        double sum = 0;
        foreach (double s in samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>Scales the buffer in place so its largest sample sits at the given level.</summary>
    public static void ScaleToPeak(double[] samples, double peakDbfs)
    {
        double peak = Peak(samples);
        if (peak <= 0)
        {
            return;
        }
        double gain = DbToGain(peakDbfs) / peak;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine ramp from 0 at x = 0 to 1 at x = 1, flat outside.</summary>
    public static double Ramp(double x)
    {
        double t = Math.Clamp(x, 0.0, 1.0);
        return 0.5 - 0.5 * Math.Cos(Math.PI * t);
    }

    /// <summary>Fades the last samples to exactly zero so a one-shot never ends on a step.</summary>
    public static void FadeOut(double[] samples, int length)
    {
        int start = samples.Length - length;
        for (int i = Math.Max(0, start); i < samples.Length; i++)
        {
            samples[i] *= Ramp((samples.Length - 1 - i) / (double)length);
        }
    }

    /// <summary>
    /// The frequency nearest to <paramref name="hz"/> that fits a whole number of cycles into the
    /// loop, so an oscillator's phase at the loop end equals its phase at the start.
    /// </summary>
    public static double LoopFrequency(double hz, double loopSeconds) => Math.Round(hz * loopSeconds) / loopSeconds;

    /// <summary>A sine LFO that runs a whole number of cycles per loop of <paramref name="length"/> samples.</summary>
    public static double Lfo(int n, int length, int cyclesPerLoop, double phase = 0.0) =>
        Math.Sin(2.0 * Math.PI * cyclesPerLoop * n / length + phase);

    /// <summary>
    /// Mixes an event into a loop buffer starting at <paramref name="start"/>; what runs past the
    /// end continues at the start, as it would when the loop plays again.
    /// </summary>
    public static void AddWrapped(double[] loop, int start, double[] sound, double gain)
    {
        for (int i = 0; i < sound.Length; i++)
        {
            int at = (start + i) % loop.Length;
            loop[at] += sound[i] * gain;
        }
    }

    /// <summary>Equal-tempered pitch of a MIDI note number.</summary>
    public static double NoteHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);
}
