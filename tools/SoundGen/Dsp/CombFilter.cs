namespace Wraithwatch.Tools.SoundGen.Dsp;

/// <summary>Feedback comb with a one-pole low-pass in the loop, so high notes die sooner, as in a real room.</summary>
internal sealed class CombFilter(int delaySamples, double feedback, double damping)
{
    private readonly double[] buffer = new double[delaySamples];
    private int index;
    private double store;

    public double Process(double input)
    {
        double output = buffer[index];
        store = output * (1.0 - damping) + store * damping;
        buffer[index] = input + store * feedback;
        index = (index + 1) % buffer.Length;
        return output;
    }
}
