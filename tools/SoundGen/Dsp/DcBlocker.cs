namespace Wraithwatch.Tools.SoundGen.Dsp;

/// <summary>First-order high-pass at a few hertz: keeps offsets out of the mix so the 16-bit range is spent on sound.</summary>
internal sealed class DcBlocker(int sampleRate, double cutoffHz = 8.0)
{
    private readonly double r = Math.Exp(-2.0 * Math.PI * cutoffHz / sampleRate);
    private double lastIn;
    private double lastOut;

    public double Process(double input)
    {
        lastOut = input - lastIn + r * lastOut;
        lastIn = input;
        return lastOut;
    }
}
