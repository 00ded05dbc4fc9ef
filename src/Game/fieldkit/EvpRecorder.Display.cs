/*
 * Sizes UI elements from samples: the latest block's RMS sets the level bar's width, and each
 * waveform column's height follows the peak of its slice of the buffer.
 */
namespace Wraithwatch.Game.FieldKit;

/// <summary>The recorder's level meter and waveform.</summary>
public sealed partial class EvpRecorder
{
    private void ShowLevel(ReadOnlySpan<float> latest)
    {
        double sum = 0;
        foreach (var s in latest)
        {
            sum += s * s;
        }

        // An empty block reads as silence; an RMS of 0.1 is -20 dB, which fills two thirds of the
        // width.
        var rms = latest.Length > 0 ? Math.Sqrt(sum / latest.Length) : 0;
        // Decibels from -60 to 0 over the meter's width.
        var share = rms > 0 ? Math.Clamp(1 + (20 * Math.Log10(rms) / 60), 0, 1) : 0;
        Level.SizeDelta = Level.SizeDelta with { X = (float)(share * LevelWidth) };
    }

    private void ShowColumns(int from, int to)
    {
        if (Columns.Count == 0 || samples.Length == 0)
        {
            return;
        }

        var per = samples.Length / Columns.Count;
        for (var c = from / per; c < Columns.Count && c * per < to; c++)
        {
            var peak = 0f;
            // Starts at the column's first sample, not at from, so a column filled over several
            // calls keeps its earlier peak.
            for (var i = c * per; i < Math.Min(to, (c + 1) * per); i++)
            {
                peak = MathF.Max(peak, MathF.Abs(samples[i]));
            }

            Columns[c].RectTransform.SizeDelta = Columns[c].RectTransform.SizeDelta with { Y = MathF.Max(2f, peak * ColumnHeight) };
        }
    }
}
