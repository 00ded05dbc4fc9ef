using Wraithwatch.Desktop.Text;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>
/// Round-number metrics that make layouts easy to read: a Latin character is one em wide, a
/// Chinese/Japanese one two, a line is 1.5 em high with its baseline at 1.2 em.
/// </summary>
public sealed class FixedMetrics : IGlyphMetrics
{
    public float Advance(int codepoint, int sizePx)
        => codepoint >= 0x3000 && codepoint != 0xFFFD ? 2 * sizePx : sizePx;

    public float LineHeight(int sizePx) => 1.5f * sizePx;

    public float Ascent(int sizePx) => 1.2f * sizePx;
}
