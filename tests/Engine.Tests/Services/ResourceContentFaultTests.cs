/*
 * Writes odd resource files into a temporary folder and checks that FileResources still returns
 * something usable and logs one line per faulty resource. Resources are asked for by path without
 * extension, while the files on disk carry .txt or .wav. A text with a byte order mark is the
 * counter-case that must log nothing.
 */
using System.Text;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>Resource files that load but are not what they should be: each is used as before and named once in the log.</summary>
public sealed class ResourceContentFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryDebugLog log = new();
    private readonly FileResources resources;

    public ResourceContentFaultTests()
    {
        resources = new FileResources(folder.File("resources"), log);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TextThatIsNotValidUtf8IsReadWithReplacementsAndNamedOnce()
    {
        // 0xFF never occurs in UTF-8, and 0xC3 opens a two-byte sequence that the line feed does
        // not continue. Each becomes one U+FFFD, and the line feed survives.
        Write("Lenguage/eng.txt", [.. "Skull"u8, 0xFF, 0xC3, (byte)'\n', .. "Candle\n"u8]);

        var text = resources.LoadText("Lenguage/eng");
        // The second load is there to show that the fault is not logged again.
        resources.LoadText("Lenguage/eng");

        Assert.Equal("Skull\uFFFD\uFFFD\nCandle\n", text);
        var line = Assert.Single(log.Lines);
        Assert.Contains("\"Lenguage/eng\"", line, StringComparison.Ordinal);
        Assert.Contains("UTF-8", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ValidUtf8WithAByteOrderMarkIsNotAFault()
    {
        // The expected text below has no U+FEFF at its start, so the loader must drop the mark.
        Write("Lenguage/rus.txt", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes("Свеча\n")]);

        Assert.Equal("Свеча\n", resources.LoadText("Lenguage/rus"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ASoundWithAHeaderAndNoSamplesLoadsSilentAndIsNamedOnce()
    {
        Write("audio/find.wav", TestMedia.Wav(22050, 1, 0));

        var clip = resources.LoadClip("audio/find");
        resources.LoadClip("audio/find");

        Assert.NotNull(clip);
        Assert.Equal(0f, clip.Length);
        var line = Assert.Single(log.Lines);
        Assert.Contains("\"audio/find\"", line, StringComparison.Ordinal);
        Assert.Contains("no samples", line, StringComparison.Ordinal);
    }

    private void Write(string relative, byte[] bytes)
    {
        var file = folder.File("resources/" + relative);
        // WriteAllBytes does not create missing folders such as resources/audio.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
