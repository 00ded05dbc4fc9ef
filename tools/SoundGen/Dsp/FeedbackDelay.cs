namespace Wraithwatch.Tools.SoundGen.Dsp;

/// <summary>An echo whose repeats grow darker and quieter, like a sound returning from far away.</summary>
internal sealed class FeedbackDelay(int delaySamples, double feedback, double damping)
{
    private readonly double[] buffer = new double[delaySamples];
    private int index;
    private double store;

    /// <summary>Returns the echoes only, without the direct sound.</summary>
    public double Process(double input)
    {
        double delayed = buffer[index];
        store = delayed * (1.0 - damping) + store * damping;
        buffer[index] = input + store * feedback;
        index = (index + 1) % buffer.Length;
        return delayed;
    }
}
