/*
 * Sends pictures through the disk and the texture cache under non-ASCII paths. One test writes a
 * generated image as PNG, loads it as a sprite and reads its pixels back from the texture; the
 * other gives the cache files it can't use and counts the log lines. Both need the raylib window
 * open, since textures live on the graphics device.
 */
using Raylib_cs;
using Wraithwatch.Desktop.Files;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>
/// Pictures and screenshots in folders whose names are not ASCII (a Cyrillic resource folder, a
/// Cyrillic or Japanese user name): .NET reads and writes the bytes, so they load and save on
/// every system whatever its code page.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class FilesAsBytesTests : IClassFixture<RaylibWindowFixture>, IDisposable
{
    /// <summary>
    /// Two levels: a uniquely named folder and a Cyrillic one inside it. Dispose deletes the outer
    /// one, the parent of this path.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "ww-Игры-ゲーム-" + Guid.NewGuid().ToString("N"), "Настройки");

    public FilesAsBytesTests() => Directory.CreateDirectory(dir);

    [WindowFact]
    public void AScreenshotWrittenUnderAForeignFolderNameLoadsBackAsASpriteWithItsPixels()
    {
        var file = Path.Combine(dir, "Снимок.png");
        var image = Raylib.GenImageColor(4, 3, new Color(200, 40, 90, 255));
        try
        {
            Assert.True(NativeFiles.WritePng(image, file));
        }
        finally
        {
            // Raylib images hold native memory that the garbage collector does not free, hence the
            // finally, even when the assertion fails.
            Raylib.UnloadImage(image);
        }

        var log = new MemoryDebugLog();
        using var cache = new TextureCache(log);
        var tex = cache.Get(new Sprite("Настройки/Снимок", file, 4, 3));
        Assert.NotNull(tex);
        var back = Raylib.LoadImageFromTexture(tex.Value);
        try
        {
            var c = Raylib.GetImageColor(back, 1, 1);
            Assert.Equal((4, 3, 200, 40, 90), (back.Width, back.Height, (int)c.R, (int)c.G, (int)c.B));
        }
        finally
        {
            Raylib.UnloadImage(back);
        }

        Assert.Empty(log.Lines);
    }

    [WindowTheory]
    [InlineData("Пусто.png", "")]
    [InlineData("Не картинка.png", "not a picture")]
    [InlineData("Нет такого.png", null)]
    public void AFileThatIsNoPictureGivesNoTextureAndOneLogLine(string name, string? content)
    {
        var file = Path.Combine(dir, name);
        // Null leaves the file uncreated, which is the missing-file case; an empty string creates
        // a file of no bytes.
        if (content != null)
        {
            File.WriteAllText(file, content);
        }

        var log = new MemoryDebugLog();
        using var cache = new TextureCache(log);
        var sprite = new Sprite("Настройки/" + name, file, 4, 3);
        Assert.Null(cache.Get(sprite));
        // Asked twice on purpose: the second request must also give null, yet add no second log
        // line, so a broken picture drawn every frame does not flood the log.
        Assert.Null(cache.Get(sprite));
        Assert.Contains("could not be loaded", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(dir)!, recursive: true);
}
