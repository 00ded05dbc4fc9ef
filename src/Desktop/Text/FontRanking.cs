namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Orders the fonts a system offers: for Latin and Cyrillic a regular, proportional sans face
/// that is not a Japanese font (their Cyrillic is full-width); for Japanese a regular Gothic
/// (sans) face before Mincho (serif) ones.
/// </summary>
internal static class FontRanking
{
    private static readonly string[] LatinFamilies =
    [
        "DejaVu Sans", "Noto Sans", "Liberation Sans", "Arimo", "Open Sans", "Roboto", "Ubuntu",
        "Cantarell", "FreeSans", "Segoe UI", "Arial", "Helvetica", "Nimbus Sans",
    ];

    private static readonly string[] JapaneseFamilies =
    [
        "Noto Sans CJK JP", "Noto Sans JP", "Source Han Sans JP", "Source Han Sans", "IPAGothic",
        "IPAPGothic", "IPAexGothic", "TakaoGothic", "TakaoPGothic", "VL Gothic", "VL PGothic",
        "Yu Gothic", "Meiryo", "MS Gothic", "Hiragino Sans", "Droid Sans Fallback",
    ];

    private static readonly string[] RegularStyles = ["Regular", "Book", "Normal", "Roman", "Standard", "W3", "R"];

    private static readonly string[] OffStyleWords =
    [
        "Bold", "Italic", "Oblique", "Light", "Thin", "Black", "Heavy", "Condensed", "Narrow", "Demi",
        "Semi", "Extra", "Ultra",
    ];

    private static readonly string[] LoadableExtensions = [".ttf", ".otf", ".ttc", ".otc"];

    /// <summary>Candidates for Latin and Cyrillic, best first; unusable ones are left out.</summary>
    public static List<FontCandidate> RankLatin(IEnumerable<FontCandidate> candidates, ISet<string> japaneseFiles)
        => candidates
            .Where(c => IsLoadable(c.Path) && c.Spacing is not (FontCandidate.Mono or FontCandidate.CharCell))
            .Where(c => !japaneseFiles.Contains(c.Path))
            .Select(c => (Candidate: c, Score: FamilyScore(c.Family, LatinFamilies) + StyleScore(c) + LatinShapeScore(c.Family)))
            .OrderByDescending(x => x.Score)
            .ThenBy(x => x.Candidate.Path, StringComparer.Ordinal)
            .Select(x => x.Candidate)
            .ToList();

    /// <summary>Candidates for Japanese, best first; unusable ones are left out.</summary>
    public static List<FontCandidate> RankJapanese(IEnumerable<FontCandidate> candidates)
        => candidates
            .Where(c => IsLoadable(c.Path))
            .Select(c => (Candidate: c, Score: FamilyScore(c.Family, JapaneseFamilies) + StyleScore(c) + JapaneseShapeScore(c.Family)))
            .OrderByDescending(x => x.Score)
            .ThenBy(x => x.Candidate.Family, StringComparer.Ordinal)
            .ThenBy(x => x.Candidate.Path, StringComparer.Ordinal)
            .Select(x => x.Candidate)
            .ToList();

    /// <summary>Whether the rasteriser can read the file (TrueType/OpenType; not Type 1 or bitmap fonts).</summary>
    public static bool IsLoadable(string path)
        => LoadableExtensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase);

    private static int FamilyScore(string family, string[] preferred)
    {
        int rank = Array.FindIndex(preferred, p => string.Equals(p, family, StringComparison.OrdinalIgnoreCase));
        return rank < 0 ? 0 : 200 - (5 * rank);
    }

    private static int StyleScore(FontCandidate candidate)
    {
        // A font found by file name has no style; its name says whether it is a variant.
        string style = candidate.Style.Length > 0 ? candidate.Style : candidate.Family;
        if (OffStyleWords.Any(w => style.Contains(w, StringComparison.OrdinalIgnoreCase)))
        {
            return -100;
        }

        return candidate.Style.Length == 0 || RegularStyles.Contains(style, StringComparer.OrdinalIgnoreCase) ? 50 : 0;
    }

    private static int LatinShapeScore(string family)
    {
        int score = 0;
        if (family.Contains("Sans", StringComparison.OrdinalIgnoreCase))
        {
            score += 20;
        }

        if (family.Contains("Serif", StringComparison.OrdinalIgnoreCase) || family.Contains("Mono", StringComparison.OrdinalIgnoreCase))
        {
            score -= 60;
        }

        return score;
    }

    private static int JapaneseShapeScore(string family)
    {
        bool gothic = family.Contains("Gothic", StringComparison.OrdinalIgnoreCase)
            || family.Contains("Sans", StringComparison.OrdinalIgnoreCase)
            || family.Contains("ゴシック", StringComparison.Ordinal);
        bool serif = family.Contains("Mincho", StringComparison.OrdinalIgnoreCase)
            || family.Contains("Serif", StringComparison.OrdinalIgnoreCase)
            || family.Contains("明朝", StringComparison.Ordinal);
        return (gothic ? 20 : 0) - (serif ? 60 : 0);
    }
}
