namespace Wraithwatch.Tools.SoundGen;

/// <summary>One rendered sound: mono samples in [-1, 1] at the given rate.</summary>
/// <param name="Loops">True for a loop: its last sample must run into its first without a jump.</param>
internal sealed record SoundClip(string FileName, int SampleRate, double[] Samples, bool Loops)
{
    public double Seconds => Samples.Length / (double)SampleRate;
}
