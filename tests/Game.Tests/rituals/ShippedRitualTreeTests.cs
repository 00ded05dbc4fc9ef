/*
 * Checks the ritual content in the build output as data, without running the game. Each theory
 * takes a category path and its expected count, reads the category's `NameR` list through
 * `Folders`, and loads files at category + folder + suffix. The content theories gather problems
 * in a list and assert once at the end, so one run names many bad files. A further test compares
 * content across the three categories, and the last one proves that the PNG decoder behind the
 * picture check does reject broken data.
 */
using System.Security.Cryptography;
using System.Text;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>
/// The ritual tree the game ships, read from the build output through the game's own resource
/// loader: every list full, every ritual complete in three languages, every picture whole, and
/// nothing copied from one ritual to another.
/// </summary>
public sealed class ShippedRitualTreeTests
{
    private static readonly FileResources Shipped = new(FileResources.DefaultRoot, new MemoryDebugLog());

    /// <summary>
    /// Paths carry no extension, as the loader expects them. "/Name" has to stay first, because the
    /// search for copies skips the first entry.
    /// </summary>
    private static readonly string[] Texts = ["/Name", "/Rus", "/Eng", "/Jpn"];
    /// <summary>
    /// The small tile comes before the large picture; the shape check relies on this order when it
    /// compares `sizes[0]` with `sizes[1]`.
    /// </summary>
    private static readonly string[] Pictures = ["/маленькая", "/Большая фотка"];

    public static TheoryData<string, int> Categories => new()
    {
        { "Ритуалы/безопасные/", 21 },
        { "Ритуалы/опасные/", 21 },
        { "Ритуалы/смертельные/", 15 },
    };

    [Theory]
    [MemberData(nameof(Categories))]
    public void Each_list_names_its_count_of_distinct_folders(string category, int count)
    {
        var folders = Folders(category);

        Assert.Equal(count, folders.Length);
        Assert.Equal(count, folders.Distinct(StringComparer.Ordinal).Count());
        // A line is joined straight onto the category path, so a stray space or a slash would make
        // it point to a different folder.
        Assert.All(folders, f => Assert.True(f.Length > 0 && f == f.Trim() && !f.Contains('/'), $"list line \"{f}\" is not a bare folder name"));
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_listed_ritual_has_its_six_files_and_three_names(string category, int count)
    {
        var problems = new List<string>();
        // `Take` keeps to the expected number of lines; a list that is too long or too short is
        // caught by the test of the lists themselves.
        foreach (var folder in Folders(category).Take(count).Select(f => category + f))
        {
            problems.AddRange(Texts.Where(t => Shipped.LoadText(folder + t) is null).Select(t => folder + t + ": missing"));
            problems.AddRange(Pictures.Where(p => Shipped.LoadSprite(folder + p) is null).Select(p => folder + p + ": missing or not a PNG"));
            // A name file holds one line per language, so a missing or blank line would leave a
            // language without a name.
            var names = TextLines.Split(Shipped.LoadText(folder + "/Name") ?? "");
            if (names.Length != 3 || names.Any(string.IsNullOrWhiteSpace))
            {
                problems.Add($"{folder}/Name: {names.Length} lines, three non-empty names expected");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_description_is_within_its_length(string category, int count)
    {
        var problems = new List<string>();
        foreach (var folder in Folders(category).Take(count).Select(f => category + f))
        {
            foreach (var language in new[] { "/Rus", "/Eng" })
            {
                var words = Words(Shipped.LoadText(folder + language) ?? "");
                // Both limits are allowed: 80 and 200 words pass, 79 and 201 are reported. Words
                // are split at white space, so a dash standing alone counts as one too.
                if (words is < 80 or > 200)
                {
                    problems.Add($"{folder}{language}: {words} words, 80 to 200 expected");
                }
            }

            // Counting runes makes a character outside the basic plane, stored as two `char`
            // values, count once. Spaces and punctuation count as well.
            var characters = Characters(Shipped.LoadText(folder + "/Jpn") ?? "");
            if (characters is < 160 or > 600)
            {
                problems.Add($"{folder}/Jpn: {characters} characters, 160 to 600 expected");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Categories))]
    public void Every_picture_decodes_whole_at_its_shape(string category, int count)
    {
        var problems = new List<string>();
        foreach (var folder in Folders(category).Take(count).Select(f => category + f))
        {
            // Filled only by pictures that load and decode, so the shape check below runs when
            // both are there and is skipped otherwise.
            var sizes = new List<(int Width, int Height)>();
            foreach (var picture in Pictures)
            {
                var sprite = Shipped.LoadSprite(folder + picture);
                if (sprite is null)
                {
                    problems.Add(folder + picture + ": missing");
                    continue;
                }

                try
                {
                    // Loading a sprite gives its size, but decoding goes through the whole file,
                    // so damage further in shows up here as `InvalidDataException`.
                    var (width, height, _) = PngDecoder.Decode(File.ReadAllBytes(sprite.File));
                    // A mismatch between the loader's size and the decoded size fails the test at
                    // once: the catch below takes decoding errors, not assertion failures.
                    Assert.Equal((sprite.Width, sprite.Height), (width, height));
                    sizes.Add((width, height));
                }
                catch (InvalidDataException e)
                {
                    problems.Add($"{folder}{picture}: {e.Message}");
                }
            }

            // The large picture must be bigger in both directions. With a 64x64 tile, 128x96
            // passes, while 128x64 is reported because the heights are equal.
            if (sizes.Count == 2 && (sizes[0].Width != sizes[0].Height || sizes[1].Width <= sizes[0].Width || sizes[1].Height <= sizes[0].Height))
            {
                problems.Add($"{folder}: tile {sizes[0]} should be square and smaller than the large picture {sizes[1]}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void No_two_rituals_share_a_folder_a_description_or_a_picture()
    {
        // A theory row is an array of objects, hence the casts. The three lists are joined into
        // one, so a folder name used in two different categories counts as a repeat too.
        var rituals = Categories.SelectMany(c => Folders((string)c[0]).Select(f => (Category: (string)c[0], Folder: f))).ToList();
        var folders = rituals.GroupBy(r => r.Folder, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(folders);

        // Maps a content hash to the first path that had it, over texts and pictures of the three
        // categories together.
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var copies = new List<string>();
        foreach (var (category, folder) in rituals)
        {
            // Leaves out "/Name", so two rituals may have equal names without being reported here.
            foreach (var text in Texts.Skip(1))
            {
                Remember(Hash(Encoding.UTF8.GetBytes(Shipped.LoadText(category + folder + text) ?? "")), category + folder + text);
            }

            foreach (var picture in Pictures)
            {
                var sprite = Shipped.LoadSprite(category + folder + picture);
                // A missing picture is hashed as an empty array, so two missing ones are reported
                // as copies of each other.
                Remember(Hash(sprite is null ? [] : File.ReadAllBytes(sprite.File)), category + folder + picture);
            }
        }

        Assert.True(copies.Count == 0, string.Join("\n", copies));

        void Remember(string hash, string path)
        {
            // `TryAdd` keeps the first path. Three equal files therefore give two lines, both
            // pointing to the first.
            if (!seen.TryAdd(hash, path))
            {
                copies.Add($"{path} is the same as {seen[hash]}");
            }
        }
    }

    [Fact]
    public void The_picture_check_refuses_a_damaged_or_truncated_file()
    {
        var folder = "Ритуалы/безопасные/" + Folders("Ритуалы/безопасные/")[0];
        var sprite = Shipped.LoadSprite(folder + "/маленькая")!;
        var bytes = File.ReadAllBytes(sprite.File);
        // The damage goes into a clone, because the untouched bytes are still needed for the good
        // decode and for the truncated one.
        var damaged = (byte[])bytes.Clone();
        // Flips a single bit in the middle of the file, leaving its length and header as they
        // were.
        damaged[bytes.Length / 2] ^= 0x40;

        // The control case: without it, a decoder that refused everything would pass the two
        // checks that follow.
        Assert.Equal(sprite.Width, PngDecoder.Decode(bytes).Width);
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(damaged));
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(bytes[..(bytes.Length - 40)]));
    }

    private static string[] Folders(string category) => TextLines.Split(Shipped.LoadText(category + "NameR") ?? "");

    // Words as a reader counts them: runs of letters between spaces and line breaks.
    private static int Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length;

    // Japanese is measured in characters as written: every Unicode character except line breaks.
    private static int Characters(string text) => text.EnumerateRunes().Count(r => r.Value is not ('\n' or '\r'));

    /// <summary>
    /// The hex string compares by content, whereas a `byte[]` used as a dictionary key would
    /// compare by reference.
    /// </summary>
    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
