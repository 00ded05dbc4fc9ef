/*
 * Saves small generated pictures through PhotoFolder into a temporary folder and checks the file
 * names, the PNG content and the result when the folder cannot be made. Picture builds the pixels
 * and PngPixels decodes a saved file independently of the encoder, so the two can be compared byte
 * for byte. A ManualClock that stands still forces several photos into the same second.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Tests;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>Photo files: named by the local date and time, never overwriting, readable PNG.</summary>
public sealed class PhotoFolderTests : IDisposable
{
    /// <summary>
    /// Only the parent is created here; the inner folder does not exist until a test or Save makes
    /// it. Dispose therefore deletes the parent, which takes everything with it.
    /// </summary>
    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("wraithwatch-photofolder-").FullName, "Wraithwatch");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Fact]
    public void Photos_in_one_second_get_names_of_their_own_and_a_file_already_there_is_kept()
    {
        var clock = new ManualClock(new DateTimeOffset(2027, 1, 3, 6, 30, 12, TimeSpan.Zero));
        var photos = new PhotoFolder(folder, clock);
        Directory.CreateDirectory(folder);
        // Uses the same clock and local zone as the photos, so the expected name holds in whatever
        // time zone the tests run.
        var stem = "Wraithwatch " + clock.GetLocalNow().ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        // Takes the name the second photo would get, so the three saves must yield the plain stem,
        // (3) and (4).
        File.WriteAllText(Path.Combine(folder, stem + " (2).png"), "the player's own");

        var names = Enumerable.Range(0, 3).Select(_ => photos.Save(Picture(9))).Select(w => Path.GetFileName(w.Path!)).ToArray();

        Assert.Equal([stem + ".png", stem + " (3).png", stem + " (4).png"], names);
        Assert.Equal("the player's own", File.ReadAllText(Path.Combine(folder, stem + " (2).png")));
    }

    [Fact]
    public void A_photo_is_a_png_of_its_pixels()
    {
        var picture = Picture(3);
        var path = new PhotoFolder(folder).Save(picture).Path!;

        var bytes = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        var (w, h, rgba) = PngPixels(bytes);
        Assert.Equal((picture.Width, picture.Height), (w, h));
        Assert.Equal(picture.Rgba, rgba);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_reason_not_a_throw()
    {
        // A directory cannot be made beneath a plain file, so Save has to fail and report it
        // through Written and Error.
        var file = Path.Combine(Path.GetDirectoryName(folder)!, "a-file");
        File.WriteAllText(file, "");
        var written = new PhotoFolder(Path.Combine(file, "Wraithwatch")).Save(Picture(1));
        Assert.False(written.Written);
        Assert.False(string.IsNullOrEmpty(written.Error));
    }

    /// <summary>A picture whose every byte differs from its neighbours', so rows cannot be swapped unnoticed.</summary>
    private static ViewPicture Picture(int seed)
    {
        var rgba = new byte[5 * 4 * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // Steps of 7 modulo 256 do not repeat within these 80 bytes: with seed 3 they run 3,
            // 10, 17, and on past 255 to 6.
            rgba[i] = (byte)((i * 7) + seed);
        }

        return new ViewPicture(5, 4, rgba);
    }

    /// <summary>Reads back what the encoder writes: the header's size and the unfiltered rows of the one data chunk.</summary>
    private static (int W, int H, byte[] Rgba) PngPixels(byte[] png)
    {
        // The 8-byte signature and the header chunk's length and type, 4 bytes each, put the width
        // at 16 and the height at 20.
        var w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        // The first chunk after the header: 8 signature bytes plus 25 for the header chunk (4
        // length, 4 type, 13 data, 4 checksum).
        var at = 33;
        var data = new MemoryStream();
        while (at < png.Length)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (type == "IDAT")
            {
                data.Write(png, at + 8, length);
            }

            // Length, type and checksum take 12 bytes around the data.
            at += 12 + length;
        }

        // Writing left the position at the end, where decompression would find nothing.
        data.Position = 0;
        using var z = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            // Each row is led by a filter byte, so a 5-pixel row takes 21 bytes; 0 means
            // unfiltered, which lets the rest be copied as it is.
            Assert.Equal(0, rows[y * ((w * 4) + 1)]);
            Array.Copy(rows, (y * ((w * 4) + 1)) + 1, rgba, y * w * 4, w * 4);
        }

        return (w, h, rgba);
    }
}
