/*
 * Pins down how NotePaths shortens text for a failure note. Folder returns a short path unchanged
 * and otherwise an ellipsis, a separator and the last folder's name, itself cut from the front
 * when too long. Reason replaces a quoted path by an ellipsis but leaves quoted words that are not
 * paths.
 */
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>A folder and a reason in a failure note: short ones as they are, long folders by their own name, quoted paths cut out.</summary>
public sealed class NotePathsTests
{
    /// <summary>
    /// Expected values write the separator as '|', swapped for this one, so the same cases hold on
    /// each platform.
    /// </summary>
    private static readonly char S = Path.DirectorySeparatorChar;

    [Theory]
    [InlineData("/tmp/shots", "/tmp/shots")]
    [InlineData("/home/player/Pictures/Wraithwatch/", "…|Wraithwatch")]
    [InlineData("/home/a-player-with-a-long-name/Pictures/Wraithwatch", "…|Wraithwatch")]
    [InlineData(@"C:\Users\a-player-with-a-long-name\Pictures\Wraithwatch", "…|Wraithwatch")]
    [InlineData("/media/disk/a-folder-name-that-runs-on-and-on-without-end", "…|…that-runs-on-and-on-without-end")]
    public void A_folder_longer_than_a_name_shows_its_own_name(string folder, string shown)
    {
        var expected = shown.Replace('|', S);
        Assert.Equal(expected, NotePaths.Folder(folder));
        // The 2 covers the leading ellipsis and the separator; a cut name's own ellipsis counts
        // within LongestName.
        Assert.True(NotePaths.Folder(folder).Length <= NotePaths.LongestName + 2);
    }

    [Theory]
    [InlineData("Access to the path '/home/p/Pictures/W/shot.png' is denied.", "Access to the path '…' is denied.")]
    [InlineData(@"Could not find a part of the path 'C:\Users\p\shot.png'.", "Could not find a part of the path '…'.")]
    [InlineData("Disk full.", "Disk full.")]
    [InlineData("The player's 'quote' stays, so does a lone ' mark", "The player's 'quote' stays, so does a lone ' mark")]
    public void The_paths_a_reason_quotes_are_cut_out(string reason, string shown) =>
        Assert.Equal(shown, NotePaths.Reason(reason));
}
