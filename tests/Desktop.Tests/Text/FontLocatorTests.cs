/*
 * Checks font choice at two levels. The ranking tests feed fixed fc-list text through
 * FontCandidate.ParseFontList into FontRanking, so their result does not depend on the machine.
 * The locator tests run FontLocator either against the real system or with a substitute query
 * function, search folders and file names, then compare the order of the fonts returned and the
 * lines logged. The expected order is Latin/Cyrillic first and Japanese second, unless an override
 * font is given.
 */
using Wraithwatch.Desktop.Text;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>Which fonts are picked, in which order, and what is said when there are none.</summary>
public sealed class FontLocatorTests : IDisposable
{
    // fc-list's answer on a Debian desktop: weights, slants, monospace, serif, Type 1 and Japanese fonts.
    private const string CyrillicList = """
        /usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf	0	DejaVu Sans	Bold	
        /usr/share/fonts/truetype/dejavu/DejaVuSansMono.ttf	0	DejaVu Sans Mono	Book	100
        /usr/share/fonts/truetype/dejavu/DejaVuSans-ExtraLight.ttf	0	DejaVu Sans	ExtraLight	
        /usr/share/fonts/type1/urw-base35/NimbusSans-Regular.t1	0	Nimbus Sans	Regular	
        /usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf	0	DejaVu Serif	Book	
        /usr/share/fonts/opentype/ipafont-gothic/ipagp.ttf	0	IPAPGothic	Regular	
        /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf	0	DejaVu Sans	Book	
        /usr/share/fonts/truetype/dejavu/DejaVuSansCondensed.ttf	0	DejaVu Sans	Condensed	
        """;

    /// <summary>
    /// The mincho face is listed first and a bold one last, so keeping the listing's order would
    /// fail the ranking test.
    /// </summary>
    private const string JapaneseList = """
        /usr/share/fonts/truetype/fonts-japanese-mincho.ttf	0	IPAMincho	Regular	90
        /usr/share/fonts/opentype/ipafont-gothic/ipagp.ttf	0	IPAPGothic	Regular	
        /usr/share/fonts/opentype/ipafont-gothic/ipag.ttf	0	IPAGothic	Regular	90
        /usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf	0	Droid Sans Fallback	Regular	
        /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc	0	Noto Sans CJK JP	Bold	
        """;

    /// <summary>
    /// xUnit creates a new instance for each test, so the log starts empty and the folder is the
    /// test's own.
    /// </summary>
    private readonly List<string> log = [];
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-fonts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheRegularProportionalSansFaceIsPreferredForCyrillic()
    {
        // ipagp.ttf stands in both listings, because a Japanese font can cover Cyrillic as well.
        // Passing the Japanese paths lets the ranking keep it out of the Latin choice.
        var japanese = FontCandidate.ParseFontList(JapaneseList).Select(c => c.Path).ToHashSet();
        var ranked = FontRanking.RankLatin(FontCandidate.ParseFontList(CyrillicList), japanese);

        // This face is seventh of the eight listed, so it can come first only by its rank.
        Assert.Equal("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", ranked[0].Path);
        Assert.DoesNotContain(ranked, c => c.Path.EndsWith(".t1", StringComparison.Ordinal));
        Assert.DoesNotContain(ranked, c => c.Family.Contains("Mono", StringComparison.Ordinal) || japanese.Contains(c.Path));
    }

    [Fact]
    public void AGothicFaceIsPreferredForJapanese()
    {
        var ranked = FontRanking.RankJapanese(FontCandidate.ParseFontList(JapaneseList));

        // The listing has these two the other way round.
        Assert.Equal(["IPAGothic", "IPAPGothic"], ranked.Take(2).Select(c => c.Family));
        Assert.Equal("IPAMincho", ranked[^1].Family);
    }

    [Fact]
    public void OnThisMachineLatinAndCyrillicComeBeforeJapanese()
    {
        var fonts = new FontLocator(log.Add).Locate();

        Assert.Equal(2, fonts.Count);
        var first = FontFace.Load(fonts[0].Path, fonts[0].FaceIndex);
        var second = FontFace.Load(fonts[1].Path, fonts[1].FaceIndex);
        Assert.True(first.Covers('Ж') && !first.Covers('あ'), $"{fonts[0]} is not a Latin/Cyrillic font");
        Assert.True(second.Covers('あ') && second.Covers('接'), $"{fonts[1]} is not a Japanese font");
        Assert.DoesNotContain("mincho", fonts[1].Path, StringComparison.OrdinalIgnoreCase);
        // An empty log shows that both scripts were found without a complaint.
        Assert.Empty(log);
    }

    [Fact]
    public void AListedFontThatCannotBeReadIsPassedOver()
    {
        // Fields are path, face index, family and style, separated by tabs, with a last field left
        // blank. The missing file is named as the regular DejaVu Sans, a likely first choice, so
        // the locator has to try it, fail and go on to the next.
        string listing = $"{folder}/Gone.ttf\t0\tDejaVu Sans\tBook\t\n{SystemFonts.Latin.Path}\t0\tSome Sans\tRegular\t\n";
        // The listing answers the Russian query alone, and the empty folder and name lists leave
        // nowhere else to look. One font is therefore found and Japanese is reported missing.
        var locator = new FontLocator(log.Add, p => p == ":lang=ru" ? listing : string.Empty, [], [], []);

        var fonts = locator.Locate();

        Assert.Equal([SystemFonts.Latin.Path], fonts.Select(f => f.Path));
        Assert.Single(log, l => l.Contains("Japanese", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutFontconfigTheKnownFoldersAreSearched()
    {
        Directory.CreateDirectory(Path.Combine(folder, "truetype", "deep"));
        // Two folders down, so the search has to descend; the other link lies at the top.
        File.CreateSymbolicLink(Path.Combine(folder, "truetype", "deep", "JapaneseFont.ttf"), SystemFonts.Japanese.Path);
        File.CreateSymbolicLink(Path.Combine(folder, "LatinFont.ttf"), SystemFonts.Latin.Path);
        // A null answer stands for a system without fontconfig. Missing.ttf comes first in the
        // names, so a name that is not found must lead on to the next one.
        var locator = new FontLocator(log.Add, _ => null, [folder], ["Missing.ttf", "LatinFont.ttf"], ["JapaneseFont.ttf"]);

        var fonts = locator.Locate();

        Assert.Equal(["LatinFont.ttf", "JapaneseFont.ttf"], fonts.Select(f => Path.GetFileName(f.Path)));
        Assert.Empty(log);
    }

    [Fact]
    public void ASystemWithoutFontsSaysSoOncePerScript()
    {
        // The real lists of known file names are used, but the only folder searched is empty.
        var locator = new FontLocator(log.Add, _ => null, [folder], KnownFontFiles.Latin(), KnownFontFiles.Japanese());

        var fonts = locator.Locate();

        Assert.Empty(fonts);
        // The count keeps out further lines; the two checks below show that each script has its
        // own.
        Assert.Equal(2, log.Count);
        Assert.Single(log, l => l.Contains("Cyrillic", StringComparison.Ordinal));
        Assert.Single(log, l => l.Contains("Japanese", StringComparison.Ordinal));
    }

    [Fact]
    public void AUsableOverrideComesFirstAndAnUnusableOneIsReported()
    {
        string notAFont = Path.Combine(folder, "notes.ttf");
        File.WriteAllText(notAFont, "hello");

        // The override is also the font that would be found for Japanese, so two entries in the
        // result mean it is moved to the front and not listed twice.
        var preferred = new FontLocator(log.Add).Locate(SystemFonts.Japanese.Path);
        Assert.Equal([SystemFonts.Japanese.Path, SystemFonts.Latin.Path], preferred.Select(f => f.Path));
        Assert.Empty(log);

        // A file that exists but is no font leaves the usual order unchanged. Both locators write
        // to the same log, which the check above showed to be still empty.
        var ignored = new FontLocator(log.Add).Locate(notAFont);
        Assert.Equal([SystemFonts.Latin.Path, SystemFonts.Japanese.Path], ignored.Select(f => f.Path));
        Assert.Single(log, l => l.Contains(notAFont, StringComparison.Ordinal));
    }
}
