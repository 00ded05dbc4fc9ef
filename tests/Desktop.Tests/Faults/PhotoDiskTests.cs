/*
 * Saves photos through PhotoFolder on a SmallDisk, first with room, then with the disk full or
 * read-only. A refused save must return Written false with a reason in Error instead of throwing,
 * and counting the files shows whether a partial one stayed behind.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>Photos on a real disk that is full or read-only: a reason, no file, nothing half-written left behind.</summary>
public sealed class PhotoDiskTests
{
    [SmallDiskFact]
    public void A_full_disk_leaves_no_part_of_a_photo_and_room_again_takes_the_next()
    {
        using var disk = new SmallDisk();
        var photos = new PhotoFolder(Path.Combine(disk.Path, "Wraithwatch"));
        Assert.True(photos.Save(Noise(8)).Written, "a small photo did not fit an empty disk");
        disk.Fill();

        // The raw pixels are 64 * 64 * 4 = 16384 bytes, against 256 for the small photo.
        var written = photos.Save(Noise(64));

        Assert.False(written.Written);
        Assert.Contains("space", written.Error!, StringComparison.OrdinalIgnoreCase);
        Assert.Single(Directory.GetFiles(photos.Folder));
        disk.Free();
        Assert.True(photos.Save(Noise(8)).Written);
        // Both small photos have the same pixels, so two files prove that the second did not
        // overwrite the first.
        Assert.Equal(2, Directory.GetFiles(photos.Folder).Length);
    }

    [SmallDiskFact]
    public void A_read_only_folder_is_a_reason_and_what_was_there_stays()
    {
        using var disk = new SmallDisk();
        var photos = new PhotoFolder(Path.Combine(disk.Path, "Wraithwatch"));
        var first = photos.Save(Noise(8)).Path!;
        var bytes = File.ReadAllBytes(first);
        disk.MakeReadOnly();

        var written = photos.Save(Noise(8));

        Assert.False(written.Written);
        Assert.Contains("read-only", written.Error!, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(bytes, File.ReadAllBytes(first));
        Assert.Single(Directory.GetFiles(photos.Folder));
    }

    /// <summary>A square of noise, which the encoder cannot squeeze: its file is about its pixels' size.</summary>
    private static ViewPicture Noise(int side)
    {
        var rgba = new byte[side * side * 4];
        // Seeding with the side gives the same pixels on each run.
        new Random(side).NextBytes(rgba);
        return new ViewPicture(side, side, rgba);
    }
}
