using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// Looks for the game's sounds in a recording: the loudness in short windows, where a known short
/// clip occurs (a matched filter), and how well a stretch of the recording follows a known clip's
/// loudness curve.
/// </summary>
public static class SoundAnalysis
{
    /// <summary>The root mean square of each whole window of <paramref name="window"/> samples.</summary>
    public static float[] Rms(ReadOnlySpan<float> samples, int window)
    {
        var count = samples.Length / window;
        var rms = new float[count];
        for (var w = 0; w < count; w++)
        {
            double sum = 0;
            foreach (var s in samples.Slice(w * window, window))
            {
                sum += s * s;
            }

            rms[w] = (float)Math.Sqrt(sum / window);
        }

        return rms;
    }

    /// <summary>Resamples by linear interpolation (enough for comparing shapes).</summary>
    public static float[] Resample(ReadOnlySpan<float> samples, int fromRate, int toRate)
    {
        if (fromRate == toRate)
        {
            return samples.ToArray();
        }

        var count = (int)((long)samples.Length * toRate / fromRate);
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = i * (double)fromRate / toRate;
            var j = (int)at;
            var f = (float)(at - j);
            var next = j + 1 < samples.Length ? samples[j + 1] : samples[j];
            result[i] = samples[j] + (f * (next - samples[j]));
        }

        return result;
    }

    /// <summary>
    /// Where <paramref name="clip"/> occurs in <paramref name="recording"/>: the normalised
    /// cross-correlation of the clip with every stretch of the recording of its length, whose
    /// peaks at or above <paramref name="threshold"/> (at most one per clip length plus
    /// <paramref name="apart"/> samples) are the occurrences. A score is 1 for the clip itself at
    /// any loudness and falls as other sound is mixed in or the shape differs. Silent stretches
    /// score 0. Returns the start sample and score of each occurrence.
    /// </summary>
    public static List<(int Start, float Score)> FindClip(ReadOnlySpan<float> recording, ReadOnlySpan<float> clip, float threshold, int apart)
    {
        var found = new List<(int Start, float Score)>();
        var m = clip.Length;
        if (recording.Length < m)
        {
            return found;
        }

        double clipEnergy = 0;
        foreach (var c in clip)
        {
            clipEnergy += c * c;
        }

        var clipNorm = Math.Sqrt(clipEnergy);
        double windowEnergy = 0;
        for (var i = 0; i < m; i++)
        {
            windowEnergy += recording[i] * recording[i];
        }

        // The quietest stretch that counts: far below the clip at a tenth of its loudness, far above a 16-bit dither.
        var floor = 1e-6 * m;
        int best = -1;
        float bestScore = 0;
        for (var k = 0; k + m <= recording.Length; k++)
        {
            if (k > 0)
            {
                var gone = recording[k - 1];
                var come = recording[k + m - 1];
                windowEnergy += (come * come) - (gone * gone);
            }

            var score = 0f;
            if (windowEnergy > floor)
            {
                score = (float)(Dot(recording.Slice(k, m), clip) / (clipNorm * Math.Sqrt(windowEnergy)));
            }

            if (score >= threshold && score > bestScore)
            {
                best = k;
                bestScore = score;
            }

            // A peak is settled once the scan has passed it by a clip length and the gap.
            if (best >= 0 && k - best > m + apart)
            {
                found.Add((best, bestScore));
                best = -1;
                bestScore = 0;
            }
        }

        if (best >= 0)
        {
            found.Add((best, bestScore));
        }

        return found;
    }

    /// <summary>
    /// How closely the loudness curve of <paramref name="recording"/> from <paramref name="start"/>
    /// for <paramref name="length"/> windows follows the curve of <paramref name="clip"/> from its
    /// beginning: the Pearson correlation of the two window-by-window RMS curves, trying every
    /// offset of the clip within <paramref name="search"/> windows either side.
    /// </summary>
    public static float FollowsLoudness(float[] recordingRms, float[] clipRms, int start, int length, int search)
    {
        var best = -1f;
        for (var shift = -search; shift <= search; shift++)
        {
            var a = new List<float>();
            var b = new List<float>();
            for (var i = 0; i < length; i++)
            {
                var r = start + i;
                var c = i + shift;
                if (r >= 0 && r < recordingRms.Length && c >= 0 && c < clipRms.Length)
                {
                    a.Add(recordingRms[r]);
                    b.Add(clipRms[c]);
                }
            }

            if (a.Count >= length / 2)
            {
                best = Math.Max(best, Pearson(a, b));
            }
        }

        return best;
    }

    // Fully optimised even in a debug build: the matched filter runs a dot product at every sample of a recording.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var wideA = MemoryMarshal.Cast<float, Vector<float>>(a);
        var wideB = MemoryMarshal.Cast<float, Vector<float>>(b);
        var sum = Vector<float>.Zero;
        for (var i = 0; i < wideA.Length; i++)
        {
            sum += wideA[i] * wideB[i];
        }

        double dot = Vector.Sum(sum);
        for (var i = wideA.Length * Vector<float>.Count; i < a.Length; i++)
        {
            dot += a[i] * b[i];
        }

        return dot;
    }

    private static float Pearson(List<float> a, List<float> b)
    {
        var ma = a.Average();
        var mb = b.Average();
        double sab = 0, saa = 0, sbb = 0;
        for (var i = 0; i < a.Count; i++)
        {
            var da = a[i] - ma;
            var db = b[i] - mb;
            sab += da * db;
            saa += da * da;
            sbb += db * db;
        }

        return saa <= 0 || sbb <= 0 ? 0f : (float)(sab / Math.Sqrt(saa * sbb));
    }
}
