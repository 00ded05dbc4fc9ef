namespace Wraithwatch.Tools.SoundGen;

/// <summary>
/// Runs stateful processing (filters, echoes, reverb) over a loop so it joins itself. The dry
/// material is periodic in the sample index; playing it through the processors several times
/// in a row and keeping only the last pass means every filter state, echo and reverb tail at
/// the start is what the end of the previous pass left behind, exactly as in endless playback.
/// </summary>
internal static class LoopRenderer
{
    /// <param name="length">Loop length in samples.</param>
    /// <param name="passes">Total passes; the earlier ones only warm the processors up. Two
    /// suffice when every tail dies away within one loop length.</param>
    /// <param name="step">Produces the output for loop index n, advancing the processors.</param>
    public static double[] Render(int length, int passes, Func<int, double> step)
    {
        var output = new double[length];
        for (int pass = 0; pass < passes; pass++)
        {
            bool keep = pass == passes - 1;
            for (int n = 0; n < length; n++)
            {
                double y = step(n);
                if (keep)
                {
                    output[n] = y;
                }
            }
        }
        return output;
    }
}
