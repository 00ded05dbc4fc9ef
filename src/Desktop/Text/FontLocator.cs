using System.ComponentModel;
using System.Diagnostics;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Finds the fonts text is drawn with: a proportional font for Latin and Cyrillic, then one for
/// Japanese, in that order, because the text renderer takes each glyph from the first font that
/// has it and Japanese fonts carry full-width Cyrillic that looks letter-spaced. On Linux the
/// fonts come from fontconfig (<c>fc-list ':lang=ru'</c> / <c>':lang=ja'</c>; <c>fc-match</c>
/// always answers, so it cannot tell whether a script is covered), elsewhere and as a fallback
/// from the usual font folders. Every pick is read and checked to draw its script. A script
/// without a font is logged once, never an error.
/// </summary>
public sealed class FontLocator
{
    private const int CyrillicProbe = 'Ж';
    private const int LatinProbe = 'A';
    private const int KanaProbe = 'あ';
    private const int KanjiProbe = '接';

    private static readonly Lazy<string?> AllFonts = new(ListAllFonts);

    private readonly Action<string> log;
    private readonly Func<string, string?> fontQuery;
    private readonly IReadOnlyList<string> folders;
    private readonly IReadOnlyList<string> latinFiles;
    private readonly IReadOnlyList<string> japaneseFiles;
    private readonly Dictionary<FontSource, FontFace> faces = [];
    private Dictionary<string, FontCandidate[]>? folderIndex;

    /// <summary>A locator for this machine.</summary>
    /// <param name="log">Receives one line per problem (a missing script, an unusable override).</param>
    public FontLocator(Action<string>? log = null)
        : this(log, RunFontList, KnownFontFiles.Folders(), KnownFontFiles.Latin(), KnownFontFiles.Japanese())
    {
    }

    /// <param name="fontQuery">Runs <c>fc-list</c> for a pattern; null when it cannot run.</param>
    internal FontLocator(
        Action<string>? log, Func<string, string?> fontQuery, IReadOnlyList<string> folders,
        IReadOnlyList<string> latinFiles, IReadOnlyList<string> japaneseFiles)
    {
        this.log = log ?? (_ => { });
        this.fontQuery = fontQuery;
        this.folders = folders;
        this.latinFiles = latinFiles;
        this.japaneseFiles = japaneseFiles;
    }

    /// <summary>
    /// The fonts the game ships (<see cref="ShippedFonts"/>), in fallback order: they follow a
    /// <c>--font</c> file and come before the system's, so the same text looks the same on every
    /// system; the system's fonts then only draw what the shipped ones lack.
    /// </summary>
    public IReadOnlyList<string> Shipped { get; init; } = [];

    /// <summary>The faces <see cref="Locate"/> read while choosing, so that drawing need not read the files again.</summary>
    internal IReadOnlyDictionary<FontSource, FontFace> Faces => faces;

    /// <summary>
    /// The fonts to draw with, in fallback order: <paramref name="fontOverride"/> (a
    /// <c>--font FILE</c>) first when it is usable, then the shipped fonts, then the system's
    /// Latin/Cyrillic font, then its Japanese one. Empty when there is no usable font at all.
    /// </summary>
    public IReadOnlyList<FontSource> Locate(string? fontOverride = null)
    {
        var result = new List<FontSource>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (fontOverride is not null)
        {
            AddFile(result, seen, fontOverride, why => $"the font {fontOverride} cannot be used ({why}); using the system fonts");
        }

        foreach (var file in Shipped)
        {
            AddFile(result, seen, file, why => $"the game's font {file} cannot be read ({why}); using the system fonts");
        }

        // A script the fonts before the system's already draw needs no word when the system lacks it.
        var shippedCyrillic = faces.Values.Any(f => f.Covers(CyrillicProbe) && f.Covers(LatinProbe));
        var shippedJapanese = faces.Values.Any(f => f.Covers(KanaProbe) && f.Covers(KanjiProbe));
        var japaneseListed = Query(":lang=ja");
        var cyrillicListed = Query(":lang=ru");
        var japaneseFilesListed = new HashSet<string>(japaneseListed.Select(c => RealPath(c.Path)), StringComparer.Ordinal);

        var latin = FontRanking.RankLatin(cyrillicListed.Where(c => !japaneseFilesListed.Contains(RealPath(c.Path))), japaneseFilesListed)
            .Concat(FromFolders(latinFiles));
        var latinFace = FirstCovering(latin, CyrillicProbe, LatinProbe);
        if (latinFace is null && !shippedCyrillic)
        {
            log("text: no proportional font with Cyrillic letters found; "
                + "Latin and Russian text falls back to any other font that has the letters");
        }
        else if (latinFace is not null)
        {
            Add(result, seen, latinFace);
        }

        var japanese = FontRanking.RankJapanese(japaneseListed).Concat(FromFolders(japaneseFiles));
        var japaneseFace = FirstCovering(japanese, KanaProbe, KanjiProbe);
        if (japaneseFace is null && !shippedJapanese)
        {
            log("text: no font with Japanese glyphs found; Japanese text will be missing");
        }
        else if (japaneseFace is not null)
        {
            Add(result, seen, japaneseFace);
        }

        return result;
    }

    /// <summary>Adds a font file named on purpose (<c>--font</c>, a shipped one), or logs the <paramref name="problem"/> with the reason.</summary>
    private void AddFile(List<FontSource> result, HashSet<string> seen, string file, Func<string?, string> problem)
    {
        var face = TryRead(new FontCandidate(file, 0, string.Empty, string.Empty, 0), out string? error);
        if (face is null)
        {
            log("text: " + problem(error));
        }
        else
        {
            Add(result, seen, face);
        }
    }

    private void Add(List<FontSource> result, HashSet<string> seen, FontFace face)
    {
        if (seen.Add($"{RealPath(face.Path)}#{face.FaceIndex}"))
        {
            var source = new FontSource(face.Path, face.FaceIndex);
            result.Add(source);
            faces[source] = face;
        }
    }

    private static FontFace? FirstCovering(IEnumerable<FontCandidate> candidates, int probe, int secondProbe)
    {
        var tried = new HashSet<string>(StringComparer.Ordinal);
        foreach (var candidate in candidates)
        {
            if (!tried.Add($"{RealPath(candidate.Path)}#{candidate.FaceIndex}"))
            {
                continue;
            }

            // Only the metrics: a fallback's outlines are read if it ever draws a glyph.
            var face = TryRead(candidate, out _, outlines: false);
            if (face is not null && face.Covers(probe) && face.Covers(secondProbe))
            {
                return face;
            }
        }

        return null;
    }

    private static FontFace? TryRead(FontCandidate candidate, out string? error, bool outlines = true)
    {
        try
        {
            error = null;
            return outlines ? FontFace.Load(candidate.Path, candidate.FaceIndex) : FontFace.Open(candidate.Path, candidate.FaceIndex);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
            or OverflowException or ArgumentException)
        {
            error = e.Message;
            return null;
        }
    }

    private List<FontCandidate> Query(string pattern)
    {
        string? output = fontQuery(pattern);
        return output is null ? [] : FontCandidate.ParseFontList(output);
    }

    private IEnumerable<FontCandidate> FromFolders(IReadOnlyList<string> names)
    {
        // Deferred: the folders are listed once, and only when fontconfig gave no usable font.
        folderIndex ??= IndexFolders();
        foreach (string name in names)
        {
            if (folderIndex.TryGetValue(name, out var found))
            {
                foreach (var candidate in found)
                {
                    yield return candidate;
                }
            }
        }
    }

    private Dictionary<string, FontCandidate[]> IndexFolders()
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        return folders
            .Where(Directory.Exists)
            .SelectMany(f => Directory.EnumerateFiles(f, "*", options))
            .Where(FontRanking.IsLoadable)
            .GroupBy(p => Path.GetFileName(p), StringComparer.OrdinalIgnoreCase)
            .ToDictionary(g => g.Key, g => g.Select(FontCandidate.FromFile).ToArray(), StringComparer.OrdinalIgnoreCase);
    }

    private static string RealPath(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return path;
        }
    }

    /// <summary>
    /// Answers a ':lang=XX' query from one listing of every font with its languages, made the
    /// first time it is needed: fontconfig is asked once a run, not once per script.
    /// </summary>
    private static string? RunFontList(string pattern)
    {
        var listing = AllFonts.Value;
        if (listing is null)
        {
            return null;
        }

        const string langPrefix = ":lang=";
        var lang = pattern.StartsWith(langPrefix, StringComparison.Ordinal) ? pattern[langPrefix.Length..] : null;
        var result = new System.Text.StringBuilder();
        foreach (var line in listing.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = line.LastIndexOf('\t');
            if (cut < 0)
            {
                continue;
            }

            if (lang is null || line[(cut + 1)..].Split('|').Contains(lang, StringComparer.Ordinal))
            {
                result.Append(line, 0, cut).Append('\n');
            }
        }

        return result.ToString();
    }

    private static string? ListAllFonts()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var start = new ProcessStartInfo("fc-list")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\\t%{index}\\t%{family[0]}\\t%{style[0]}\\t%{spacing}\\t%{lang}\\n");
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Win32Exception)
        {
            // No fontconfig on this system: the folder search takes over.
            return null;
        }
    }
}
