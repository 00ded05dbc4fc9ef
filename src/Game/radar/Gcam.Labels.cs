using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The debug panel's numbers, refreshed every frame: formatted into a buffer the radar keeps and
/// handed to the labels as characters, so a frame makes no string unless a label shows and its
/// number changed.
/// </summary>
public sealed partial class Gcam
{
    // Room for three full-range floats and a bearing however large they get.
    private readonly char[] labelBuffer = new char[512];

    /// <summary>Writes <paramref name="v"/> as <see cref="Plain"/> does into the label.</summary>
    private void SetPlain(Text label, float v)
    {
        v.TryFormat(labelBuffer, out var written, "0.##", CultureInfo.InvariantCulture);
        label.SetValue(labelBuffer.AsSpan(0, written));
    }

    /// <summary>The bearing label: the angle, then where the view's pointer and the apparition are.</summary>
    private void SetBearingLabel(Text label, float alpha, Vector3 pointer, Vector3 apparition)
    {
        var span = labelBuffer.AsSpan();
        alpha.TryFormat(span, out var n, "0.##", CultureInfo.InvariantCulture);
        span[n++] = ' ';
        n += WritePosition(span[n..], pointer);
        span[n++] = ' ';
        n += WritePosition(span[n..], apparition);
        label.SetValue(span[..n]);
    }

    // Each number formatted on its own: the interpolated TryWrite with a culture boxes a float per call.
    private static int WritePosition(Span<char> span, Vector3 p)
    {
        var n = 0;
        span[n++] = '(';
        n += WriteNumber(span[n..], p.X);
        span[n++] = ',';
        span[n++] = ' ';
        n += WriteNumber(span[n..], p.Y);
        span[n++] = ',';
        span[n++] = ' ';
        n += WriteNumber(span[n..], p.Z);
        span[n++] = ')';
        return n;
    }

    private static int WriteNumber(Span<char> span, float v)
    {
        v.TryFormat(span, out var written, "F2", CultureInfo.InvariantCulture);
        return written;
    }
}
