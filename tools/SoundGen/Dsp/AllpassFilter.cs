namespace Wraithwatch.Tools.SoundGen.Dsp;

/// <summary>Schroeder all-pass: smears echoes in time without colouring the spectrum.</summary>
internal sealed class AllpassFilter(int delaySamples, double gain = 0.5)
{
    private readonly double[] buffer = new double[delaySamples];
    private int index;

    public double Process(double input)
    {
        double delayed = buffer[index];
        buffer[index] = input + delayed * gain;
        index = (index + 1) % buffer.Length;
        return delayed - input;
    }
}
