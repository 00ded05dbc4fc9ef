/*
 * Checks that the shipped font files together cover the characters the game draws, and that a
 * FontLocator given them as Shipped lists them in the right order. Coverage is tested rune by rune
 * against the loaded faces, and the order by comparing the paths Locate returns. Each locator
 * reports through the log list, so an empty list means it had nothing to report. xUnit builds the
 * class anew for each test, so no test sees another's messages.
 */
using System.Text;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>The fonts the game ships draw all of its text, and come between a <c>--font</c> file and the system's fonts.</summary>
public sealed class ShippedFontsTests
{
    private static readonly IReadOnlyList<string> Files = ShippedFonts.In(FileResources.DefaultRoot);

    private readonly List<string> log = [];

    [Fact]
    public void EveryCharacterOfTheGamesTextsIsDrawnByAShippedFont()
    {
        var faces = Files.Select(f => FontFace.Load(f)).ToList();
        var missing = new SortedDictionary<int, string>();
        foreach (var file in Directory.EnumerateFiles(FileResources.DefaultRoot, "*.txt", SearchOption.AllDirectories))
        {
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                // Control characters such as line breaks, and U+FEFF, the byte order mark, need no
                // glyph. For the rest, one covering face is enough.
                if (rune.Value >= 0x20 && rune.Value != 0xFEFF && !faces.Any(f => f.Covers(rune.Value)))
                {
                    // TryAdd keeps the first file a missing character was met in, so each
                    // character is reported once.
                    missing.TryAdd(rune.Value, Path.GetRelativePath(FileResources.DefaultRoot, file));
                }
            }
        }

        // The signs the game draws from its code: the re-centre button and the icons' fallbacks
        // (options, shutter, journal, close, the arrows of a row).
        foreach (var sign in "↺⚙⊙≡°—«»×→−<>".EnumerateRunes().Where(r => !faces.Any(f => f.Covers(r.Value))))
        {
            missing.TryAdd(sign.Value, "code");
        }

        Assert.True(missing.Count == 0, "not in the shipped fonts: " + string.Join(", ", missing.Select(m => $"U+{m.Key:X4} {new Rune(m.Key)} ({m.Value})")));
    }

    [Fact]
    public void ShippedFontsFollowTheOverrideAndComeBeforeTheSystemsFonts()
    {
        var locator = new FontLocator(log.Add) { Shipped = Files };

        var fonts = locator.Locate(SystemFonts.Japanese.Path).Select(f => f.Path).ToList();

        Assert.Equal(SystemFonts.Japanese.Path, fonts[0]);
        // Files is compared in sequence, so the shipped fonts must also keep their own order.
        Assert.Equal(Files, fonts.Skip(1).Take(Files.Count));
        Assert.Contains(SystemFonts.Latin.Path, fonts.Skip(1 + Files.Count));
        Assert.Empty(log);
    }

    [Fact]
    public void ASystemWithoutFontsIsNoProblemWhenTheShippedOnesAreThere()
    {
        var bare = Directory.CreateTempSubdirectory("wraithwatch-no-fonts-").FullName;
        try
        {
            // The lookup returns null and the only folder is new and empty, which leaves the
            // shipped files as the sole source.
            var locator = new FontLocator(log.Add, _ => null, [bare], KnownFontFiles.Latin(), KnownFontFiles.Japanese()) { Shipped = Files };

            Assert.Equal(Files, locator.Locate().Select(f => f.Path));
            Assert.Empty(log);
        }
        finally
        {
            Directory.Delete(bare, recursive: true);
        }
    }

    [Fact]
    public void AShippedFontThatCannotBeReadIsReportedAndTheSystemsFontsTakeOver()
    {
        var gone = Path.Combine(Path.GetTempPath(), "wraithwatch-gone-" + Guid.NewGuid().ToString("N") + ".ttf");
        var locator = new FontLocator(log.Add) { Shipped = [gone] };

        var fonts = locator.Locate().Select(f => f.Path).ToList();

        // The exact list shows that the unreadable path is dropped and does not stop the search.
        Assert.Equal([SystemFonts.Latin.Path, SystemFonts.Japanese.Path], fonts);
        Assert.Contains(gone, Assert.Single(log), StringComparison.Ordinal);
    }
}
