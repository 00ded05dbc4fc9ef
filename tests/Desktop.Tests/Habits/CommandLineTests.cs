/*
 * Each test starts the real game headless for one frame with one extra option and checks the exit
 * code and the wording of the message. Bad seeds and unusable font files must end with code 1 and
 * a message that names the option and the mistake; a usable font must end with 0.
 */
using Wraithwatch.Desktop.Tests.Audio;

namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>Command-line mistakes a player makes: a seed that is no integer, a font file that cannot be used.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first two rows are not integers at all. The third is one, but too large for 32 bits, so
    /// its message gives the allowed range instead.
    /// </summary>
    [Theory]
    [InlineData("abc", "\"abc\" is not an integer")]
    [InlineData("1.5", "\"1.5\" is not an integer")]
    [InlineData("99999999999", "from -2147483648 to 2147483647, not \"99999999999\"")]
    public void A_seed_that_is_no_integer_is_told_so(string seed, string says)
    {
        var (code, output) = Run("--seed", seed);
        Assert.Equal(1, code);
        Assert.Contains("--seed expects", output, StringComparison.Ordinal);
        Assert.Contains(says, output, StringComparison.Ordinal);
        Assert.DoesNotContain("System.", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("folder", "is a folder")]
    [InlineData("text", "not a usable TrueType or OpenType font")]
    [InlineData("empty", "not a usable TrueType or OpenType font")]
    public void A_font_file_that_cannot_be_used_is_an_error(string kind, string says)
    {
        // Every kind gets the .ttf ending, so the extension can't be what gives a bad file away.
        // For "missing" the switch has no case, and nothing is created at the path.
        var path = Path.Combine(folder, kind + ".ttf");
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "text":
                File.WriteAllText(path, "not a font, only some words");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
        }

        var (code, output) = Run("--font", path);
        Assert.Equal(1, code);
        Assert.Contains("--font", output, StringComparison.Ordinal);
        Assert.Contains(says, output, StringComparison.Ordinal);
        // The full path must appear, so that the player can see which file was meant.
        Assert.Contains(path, output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The counterpart to the refusals above: without it, a game that turned down every font would
    /// pass them.
    /// </summary>
    [Fact]
    public void A_font_file_that_can_be_used_starts_the_game()
    {
        var font = Text.SystemFonts.Latin.Path;
        var (code, output) = Run("--font", font);
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// The options under test follow the common ones. The data folder is a subfolder, which keeps
    /// the game's own files apart from the font files made here, and a single frame lets a
    /// successful start end by itself.
    /// </summary>
    private (int Code, string Output) Run(params string[] options) =>
        GameProcess.Run(["--data-dir", Path.Combine(folder, "data"), "--headless", "--frames", "1", .. options], new Dictionary<string, string>(), TimeSpan.FromSeconds(60));
}
