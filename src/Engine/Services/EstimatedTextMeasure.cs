using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// A plain estimate of a text's height for a host that lays out no text (a run without a
/// window): no fonts are read. Every character is <see cref="NarrowAdvance"/> of an em wide,
/// a full-width one (Chinese, Japanese, Korean) a whole em; lines break after spaces and
/// between two full-width characters, a word longer than the line between its characters, and
/// at every '\n'; each line is <see cref="LineHeight"/> em tall. It is near what a window
/// draws, not equal to it.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    /// <summary>The width of a character that is not full-width, in ems.</summary>
    public const float NarrowAdvance = 0.55f;

    /// <summary>The height of a line, in ems.</summary>
    public const float LineHeight = 1.2f;

    /// <inheritdoc/>
    public float Height(string text, float fontSize, float width, bool wrap)
    {
        var em = MathF.Max(1f, fontSize);
        var max = wrap ? width : float.PositiveInfinity;
        var lines = 1;
        var line = 0f;
        var sinceBreak = 0f;
        var mayBreak = false;
        var previousWide = false;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                (line, sinceBreak, mayBreak, previousWide) = (0f, 0f, false, false);
                continue;
            }

            // A surrogate pair counts once, as a full-width character.
            if (c == '\r' || char.IsLowSurrogate(c))
            {
                continue;
            }

            if (c == '\u200B')
            {
                // A Japanese phrase boundary: no room, but a line may break there.
                (sinceBreak, mayBreak) = (0f, true);
                continue;
            }

            var wide = IsWide(c);
            var advance = (wide ? 1f : NarrowAdvance) * em;
            if (c == ' ')
            {
                // Spaces hang at the end of their line; the next word may start a new one.
                line += advance;
                (sinceBreak, mayBreak, previousWide) = (0f, true, false);
                continue;
            }

            if (wide && previousWide)
            {
                (sinceBreak, mayBreak) = (0f, true);
            }

            if (line > 0 && line + advance > max)
            {
                lines++;
                line = mayBreak ? sinceBreak : 0f;
                sinceBreak = line;
                mayBreak = false;
            }

            line += advance;
            sinceBreak += advance;
            previousWide = wide;
        }

        return lines * LineHeight * em;
    }

    private static bool IsWide(char c) => c switch
    {
        >= '\u1100' and <= '\u115F' => true,
        >= '\u2E80' and <= '\uA4CF' => true,
        >= '\uAC00' and <= '\uD7A3' => true,
        >= '\uD800' and <= '\uDBFF' => true,
        >= '\uF900' and <= '\uFAFF' => true,
        >= '\uFE30' and <= '\uFE4F' => true,
        >= '\uFF00' and <= '\uFF60' => true,
        >= '\uFFE0' and <= '\uFFE6' => true,
        _ => false,
    };
}
