using System.Text;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Where a line may break: after spaces, after a hyphen that joins two words ("СПИРИТ-" then
/// "БОКС"), and around Chinese/Japanese characters, which are written without spaces — except
/// before closing punctuation, small kana and the long-vowel mark, and after opening brackets,
/// which Japanese typesetting never leaves at a line's edge. A Japanese text may mark its phrase
/// boundaries with zero-width spaces (U+200B): a paragraph that holds one breaks its Chinese/Japanese
/// characters only there, so a short label never splits a word (「もら／えます」).
/// </summary>
internal static class LineBreakRules
{
    private const string NoBreakBefore =
        "、。，．・：；？！ー～…‥）」』】〕〉》〙〗〟’”｝］ゝゞヽヾ々"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ"
        + ".,!?:;)]}%";

    private const string NoBreakAfter = "（「『【〔〈《〘〖〝‘“｛［([{";

    /// <summary>The zero-width space that marks a phrase boundary in Japanese text; it takes no room and is never drawn.</summary>
    public const int PhraseMark = 0x200B;

    /// <summary>A space that separates words and is dropped at a wrap.</summary>
    public static bool IsSpace(int codepoint) => codepoint is ' ' or '\t' or 0x3000;

    /// <summary>Whether the code point belongs to the Chinese/Japanese blocks.</summary>
    public static bool IsCjk(int codepoint) => codepoint switch
    {
        >= 0x2E80 and <= 0x2FFF => true, // radicals, ideographic description
        >= 0x3000 and <= 0x30FF => true, // CJK punctuation, hiragana, katakana
        >= 0x3100 and <= 0x31FF => true, // bopomofo, katakana extensions
        >= 0x3400 and <= 0x4DBF => true,
        >= 0x4E00 and <= 0x9FFF => true,
        >= 0xF900 and <= 0xFAFF => true,
        >= 0xFF00 and <= 0xFFEF => true, // full-width and half-width forms
        >= 0x20000 and <= 0x3FFFF => true,
        _ => false,
    };

    /// <summary>
    /// Whether a line may end between <paramref name="previous"/> and <paramref name="next"/>;
    /// <paramref name="beforePrevious"/> is the character before <paramref name="previous"/>, or −1;
    /// <paramref name="phraseMarked"/> tells that the paragraph marks its phrase boundaries.
    /// </summary>
    public static bool CanBreakBetween(int beforePrevious, int previous, int next, bool phraseMarked = false)
    {
        if (previous == '-' && IsLetter(beforePrevious) && IsLetter(next))
        {
            return true;
        }

        if (phraseMarked && !IsSpace(previous) && !IsSpace(next))
        {
            return previous == PhraseMark && !Contains(NoBreakBefore, next);
        }

        return CanBreakBetween(previous, next);
    }

    /// <summary>Whether a line may end between <paramref name="previous"/> and <paramref name="next"/>.</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (IsSpace(next))
        {
            // Spaces hang at the end of the line they follow.
            return false;
        }

        if (IsSpace(previous))
        {
            return true;
        }

        if (!IsCjk(previous) && !IsCjk(next))
        {
            return false;
        }

        return !Contains(NoBreakBefore, next) && !Contains(NoBreakAfter, previous);
    }

    /// <summary>Closing punctuation that never starts a line (「。」, 「」」, "!").</summary>
    public static bool IsClosingPunctuation(int codepoint) => Contains(NoBreakBefore, codepoint) && !IsKana(codepoint);

    private static bool IsKana(int codepoint) => codepoint is (>= 0x3041 and <= 0x3096) or (>= 0x30A1 and <= 0x30FA);

    private static bool IsLetter(int codepoint)
        => Rune.IsValid(codepoint) && Rune.IsLetter(new Rune(codepoint)) && !IsCjk(codepoint);

    private static bool Contains(string set, int codepoint)
        => codepoint <= 0xFFFF && set.Contains((char)codepoint, StringComparison.Ordinal);
}
