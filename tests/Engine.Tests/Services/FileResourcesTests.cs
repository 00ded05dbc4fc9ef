/*
 * Exercises loading of texts, sprites and clips from a real temporary folder, with a memory log to
 * count complaints. The resource root is a subfolder, which leaves room beside it for files that
 * must not be reachable. xUnit builds a new instance for each test case, so folder, log and any
 * state kept by the loader start fresh. Resources are named without extension, while the test's
 * own write helper takes the full file name.
 */
using System.Text;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class FileResourcesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryDebugLog log = new();
    private readonly FileResources resources;

    public FileResourcesTests()
    {
        Directory.CreateDirectory(folder.File("resources"));
        this.resources = new FileResources(folder.File("resources"), log);
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\..\\..\\secret")]
    [InlineData("")]
    public void PathsThatLeaveTheTreeAreRefusedAndLoggedOnce(string path)
    {
        // Real files outside the tree, where each refused path would lead.
        foreach (var extension in new[] { ".txt", ".png", ".wav" })
        {
            // The picture and the sound are made as real media, so a null result for them cannot
            // be put down to a damaged file.
            File.WriteAllBytes(folder.File("secret" + extension), extension == ".png" ? TestMedia.Png(1, 1) : TestMedia.Wav(8000, 1, 0.1));
        }

        for (var i = 0; i < 2; i++)
        {
            Assert.Null(resources.LoadText(path));
            Assert.Null(resources.LoadSprite(path));
            Assert.Null(resources.LoadClip(path));
        }

        // Six calls leave three lines: one for each kind of resource, with the second round adding
        // none.
        Assert.Equal(3, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Contains("refused", l));
    }

    [Fact]
    public void MissingResourcesGiveNullAndAreLoggedOncePerPath()
    {
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(resources.LoadText("Lenguage/none"));
            Assert.Null(resources.LoadSprite("Настройки/none"));
            Assert.Null(resources.LoadClip("none"));
        }

        // Nine calls on three different paths leave three lines; repeats of a path are silent.
        Assert.Equal(3, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Contains("missing", l));
    }

    [Fact]
    public void TextIsReadAnewAtEveryCallWithoutItsByteOrderMark()
    {
        Write("Ритуалы/Light.txt", [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes("Свеча\r\nЗеркало")]);
        Assert.Equal("Свеча\r\nЗеркало", resources.LoadText("Ритуалы/Light"));

        // Overwriting the file between two loads would expose a cached text. The first version
        // also starts with a byte order mark, which must not appear in the string, while its CRLF
        // must survive.
        Write("Ритуалы/Light.txt", Encoding.UTF8.GetBytes("Соль"));
        Assert.Equal("Соль", resources.LoadText("Ритуалы/Light"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void SpriteIsMeasuredFromItsHeaderAndKept()
    {
        Write("Настройки/FLESh.png", TestMedia.Png(300, 17));
        var sprite = resources.LoadSprite("Настройки/FLESh");

        Assert.NotNull(sprite);
        Assert.Equal((300, 17), (sprite.Width, sprite.Height));
        Assert.Equal("Настройки/FLESh", sprite.Path);
        Assert.Equal(folder.File("resources/Настройки/FLESh.png"), sprite.File);
        // Unlike texts, a sprite is kept: the second load returns the same instance.
        Assert.Same(sprite, resources.LoadSprite("Настройки/FLESh"));
    }

    [Theory]
    [InlineData("mono.wav", 0.5)]
    [InlineData("stereo.wav", 0.25)]
    [InlineData("cut.wav", 0.75)]
    [InlineData("vorbis.ogg", 1.25)]
    public void ClipLengthComesFromItsHeader(string file, double seconds)
    {
        var extension = Path.GetExtension(file);
        // The name part selects the content and only the extension reaches the disk, so the loader
        // has to find clip.wav or clip.ogg from "sfx/clip". The "cut" case leaves the WAV data
        // size unset and still expects 0.75 s.
        Write("sfx/clip" + extension, Path.GetFileNameWithoutExtension(file) switch
        {
            "mono" => TestMedia.Wav(22050, 1, 0.5),
            "stereo" => TestMedia.Wav(44100, 2, 0.25),
            "cut" => TestMedia.Wav(8000, 1, 0.75, unsetDataSize: true),
            // 1.25 s of a 440 Hz tone at 16 kHz: sox -n -r 16000 -c 1 -C 0 tone.ogg synth 1.25 sine 440
            _ => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Services/Fixtures/tone-16k-1.25s.ogg")),
        });

        var clip = resources.LoadClip("sfx/clip");

        Assert.NotNull(clip);
        Assert.Equal(seconds, clip.Length, 0.001);
        Assert.EndsWith(extension, clip.File);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FileThatIsNotWhatItsExtensionSaysGivesNull()
    {
        Write("bad.png", Encoding.ASCII.GetBytes("not a picture"));
        // Four bytes begin like a WAV but carry no format or data, so the length cannot be read.
        Write("bad.wav", Encoding.ASCII.GetBytes("RIFF"));
        Assert.Null(resources.LoadSprite("bad"));
        Assert.Null(resources.LoadClip("bad"));
        Assert.Equal(2, log.Lines.Count);
    }

    private void Write(string relative, byte[] bytes)
    {
        var file = folder.File("resources/" + relative);
        // Creates nested folders as needed, and does nothing when they exist, so a test can
        // overwrite a file by calling this again.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
