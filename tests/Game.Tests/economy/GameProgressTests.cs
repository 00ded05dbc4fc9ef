/*
 * Follows a GameProgress record along its whole path: Ini fills it from the player's store,
 * GetData turns it into XML, SetData reads an XML file back into it, and Load applies it to the
 * running game. Refusal happens at two stages: SetData judges a document on its own, without a
 * game, and Load compares the record with the ritual catalogue before it writes. The tests share a
 * temporary folder, where Write and Pipe place the input, while Doc and AllKeys build documents
 * and key lists that the cases then bend. The last tests go through the options screen instead, so
 * they also cover the confirmation and the wording of a refusal.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Tests.Rituals;

namespace Wraithwatch.Game.Tests.Economy;

/// <summary>The progress snapshot: filled from the store, written and read back, refused when hostile, applied to the game.</summary>
public sealed class GameProgressTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so each case gets its own directory and
    /// fixed names such as "in.xml" cannot collide between cases.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-progress-").FullName;

    /// <summary>
    /// The folder still holds the files a test wrote, and a delete that is not recursive throws on
    /// a directory with content.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_filled_record_holds_every_ritual_key_in_category_order_and_the_stored_values()
    {
        // 21 + 21 + 15 gives 57 keys: Light takes indexes 0 to 20, Normal 21 to 41 and Hard 42 to
        // 56.
        using var tree = RitualTree.WithRituals(21, 21, 15);
        var game = RitualGame.Launch(tree, prefs =>
        {
            // One value is set in the first block and one at the start of the last, so the checks
            // at indexes 3 and 42 fail if names and values drift apart.
            prefs.SetInt("Light3", 1);
            prefs.SetInt("Hard0", 2);
        });

        var progress = new GameProgress(game.Player);
        progress.Ini();

        Assert.Equal(game.Player.money, progress.skulls);
        Assert.Equal(57, progress.ritualName.Length);
        Assert.Equal(57, progress.ritualvalue.Length);
        Assert.Equal("Light0", progress.ritualName[0]);
        Assert.Equal("Normal0", progress.ritualName[21]);
        Assert.Equal("Hard0", progress.ritualName[42]);
        Assert.Equal(1, progress.ritualvalue[3]);
        Assert.Equal(0, progress.ritualvalue[4]);
        Assert.Equal(2, progress.ritualvalue[42]);
        // Only entries equal to 1 count: [1, 2, 0, 1] gives 2, where a sum would give 4 and a
        // count of non-zero entries 3.
        Assert.Equal(2, new GameProgress { ritualvalue = [1, 2, 0, 1] }.CheckOpenRituals());
        Assert.Equal("Open", progress.CheckCategory(5));
        Assert.Equal("Close", progress.CheckCategory(0));
    }

    [Fact]
    public void Without_a_stored_balance_the_record_holds_150_skulls()
    {
        using var tree = RitualTree.WithRituals(1, 1, 1);
        // The replaced store denies having a balance. The wallet then falls back to
        // PrefKeys.DefaultMoney and the record to its own 150, so changing one fallback does not
        // move the other.
        var game = new GameFixture(resourceRoot: tree.Root, replace: s => s with { Prefs = new WithoutMoney() }).Start();

        var progress = new GameProgress(game.Player);
        progress.Ini();

        Assert.Equal(150, progress.skulls);
        Assert.Equal(PrefKeys.DefaultMoney, game.Player.money);
    }

    [Fact]
    public void A_written_document_reads_back_equal()
    {
        using var tree = RitualTree.WithRituals(3, 2, 1);
        // With 3 Light rituals first, Normal1 sits at index 4, which puts a non-zero value in the
        // middle of the list that must survive the round trip.
        var game = RitualGame.Launch(tree, prefs => prefs.SetInt("Normal1", 1));
        // Ini is not called here. SetData refuses empty ritual lists, so the successful read below
        // shows that the record is filled by the time GetData returns its text.
        var written = new GameProgress(game.Player);
        var file = Write("snapshot.xml", written.GetData());

        // Reading needs no player; only Load touches a game.
        var read = new GameProgress();
        read.SetData(file);

        Assert.Equal(written.skulls, read.skulls);
        Assert.Equal(written.opennormal, read.opennormal);
        Assert.Equal(written.openhard, read.openhard);
        Assert.Equal(written.ritualName, read.ritualName);
        Assert.Equal(written.ritualvalue, read.ritualvalue);
        Assert.False(read.Cloud);
    }

    /// <summary>
    /// Each row pairs a description, used as the failure message, with a document that SetData must
    /// refuse without a catalogue at hand. Where lists are involved, some rows keep good neighbours
    /// around the bad entry: in Light0, Light1, Light99 the first two run in sequence, and the jump
    /// to 99 is what breaks it.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "a DTD with entity expansion", "<?xml version=\"1.0\"?><!DOCTYPE a [<!ENTITY x \"xxxxxxxx\"><!ENTITY y \"&x;&x;&x;&x;\">]><GameProgress><skulls>1</skulls></GameProgress>" },
        { "an external entity", "<?xml version=\"1.0\"?><!DOCTYPE a [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><GameProgress><Cloud>&e;</Cloud></GameProgress>" },
        { "another record", "<Settings><Volume>1</Volume></Settings>" },
        { "not XML", "skulls=999999" },
        { "arrays of unequal length", Doc(10, 0, 0, ["Light0", "Light1"], [1]) },
        { "a negative balance", Doc(-5, 0, 0, [], []) },
        { "a flag of 7", Doc(10, 7, 0, [], []) },
        { "a key that is no ritual's", Doc(10, 0, 0, ["Money"], [99999]) },
        { "a negative ritual value", Doc(10, 0, 0, ["Light0"], [-1]) },
        { "a ritual value of 2", Doc(10, 0, 0, ["Light0", "Light1"], [1, 2]) },
        { "a ritual number that does not exist", Doc(10, 0, 0, ["Light0", "Light1", "Light99"], [1, 0, 1]) },
        { "a ritual twice", Doc(10, 0, 0, ["Light0", "Light1", "Light1"], [1, 0, 1]) },
        { "rituals out of order", Doc(10, 0, 0, ["Normal0", "Light0"], [1, 1]) },
        { "empty lists", Doc(10, 0, 0, [], []) },
        { "a record with only a balance", "<GameProgress><skulls>5</skulls></GameProgress>" },
        { "a record without its rituals", "<GameProgress><skulls>5</skulls><openlight>1</openlight><opennormal>1</opennormal><openhard>0</openhard></GameProgress>" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_or_foreign_document_is_refused_and_the_record_keeps_what_it_held(string what, string document)
    {
        var file = Write("in.xml", document);
        // 77 occurs as a balance in none of the documents, so any value that leaks in from a
        // refused one is visible.
        var progress = new GameProgress { skulls = 77 };

        var refused = Assert.Throws<SnapshotRefusedException>(() => progress.SetData(file));

        Assert.False(string.IsNullOrWhiteSpace(refused.Message), what);
        // A refusal must come before the first field is assigned. Filling the record while parsing
        // would leave it half old and half new, and a later Load could apply the mixture.
        Assert.Equal(77, progress.skulls);
        Assert.Empty(progress.ritualName);
    }

    [Fact]
    public void A_missing_file_and_one_past_the_size_cap_are_refused()
    {
        var progress = new GameProgress();
        // A missing file surfaces as the same exception type as a bad document, so a caller has
        // one kind of failure to handle here.
        Assert.Throws<SnapshotRefusedException>(() => progress.SetData(Path.Combine(folder, "none.xml")));

        var big = Path.Combine(folder, "big.xml");
        using (var file = File.Create(big))
        {
            // SetLength grows the file to one byte past the cap without building the content in
            // memory.
            file.SetLength(GameProgress.MaxBytes + 1);
        }

        var refused = Assert.Throws<SnapshotRefusedException>(() => progress.SetData(big));
        // The content is not XML either, so the exception type alone would not tell the size check
        // from a parse failure; the word "bytes" does.
        Assert.Contains("bytes", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A pipe cannot tell its length in advance, so this covers the cap being enforced while bytes
    /// arrive, which a check of the file's size would miss.
    /// </summary>
    [LinuxFact]
    public void A_document_from_a_pipe_is_read_and_one_past_the_size_cap_is_refused()
    {
        using var tree = RitualTree.WithRituals(3, 2, 1);
        var game = RitualGame.Launch(tree, prefs => prefs.SetInt("Normal1", 1));
        var written = new GameProgress(game.Player);
        var document = written.GetData();

        var read = new GameProgress();
        read.SetData(Pipe("snapshot.pipe", System.Text.Encoding.UTF8.GetBytes(document)));
        Assert.Equal(written.ritualName, read.ritualName);
        Assert.Equal(written.ritualvalue, read.ritualvalue);

        var big = new byte[GameProgress.MaxBytes + 1];
        // Spaces are allowed before an XML root element, so the parser meets no bad character to
        // stop at and the cap is what ends the reading.
        big.AsSpan().Fill((byte)' ');
        var refused = Assert.Throws<SnapshotRefusedException>(() => read.SetData(Pipe("big.pipe", big)));
        Assert.Contains("bytes", refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("<skulls>10</skulls><skulls>99999</skulls>", "skulls is given twice")]
    [InlineData("<openhard>0</openhard><openhard>1</openhard>", "openhard is given twice")]
    public void A_field_given_twice_is_refused_by_name(string fields, string why)
    {
        // Only the field named by the test data is doubled; the other Replace puts back the text
        // it found. The search strings must match what Doc(10, 0, 0, ...) writes, because a
        // Replace that finds nothing leaves a valid document and no refusal.
        var document = Doc(10, 0, 0, ["Light0"], [1])
            .Replace("<skulls>10</skulls>", fields.StartsWith("<skulls>", StringComparison.Ordinal) ? fields : "<skulls>10</skulls>", StringComparison.Ordinal)
            .Replace("<openhard>0</openhard>", fields.StartsWith("<openhard>", StringComparison.Ordinal) ? fields : "<openhard>0</openhard>", StringComparison.Ordinal);

        var refused = Assert.Throws<SnapshotRefusedException>(() => new GameProgress().SetData(Write("twice.xml", document)));

        Assert.Contains(why, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_record_otherwise_whole_is_refused_for_an_external_entity_alone()
    {
        // With document type declarations processed, the entity would read 500 from this file and
        // the record would be taken: nothing else in it is wrong.
        var entity = Write("skulls.txt", "500");
        // The unchanged document is read first as a control: it is accepted with 10 skulls, so the
        // entity is the only thing left to explain the refusal.
        var whole = Doc(10, 0, 0, ["Light0", "Light1"], [1, 0]);
        // The search text matches the opening tag alone, since the closing one has a slash. The
        // declaration therefore lands between the XML header and the root element, the place where
        // XML permits it.
        var document = whole
            .Replace("<GameProgress>", $"<!DOCTYPE GameProgress [<!ENTITY balance SYSTEM \"{new Uri(entity).AbsoluteUri}\">]><GameProgress>", StringComparison.Ordinal)
            .Replace("<skulls>10</skulls>", "<skulls>&balance;</skulls>", StringComparison.Ordinal);
        var read = new GameProgress();
        read.SetData(Write("whole.xml", whole));
        Assert.Equal(10, read.skulls);

        // 77 differs from both 10 and 500, so the final check tells an untouched record from one
        // that took either balance.
        var progress = new GameProgress { skulls = 77 };
        var refused = Assert.Throws<SnapshotRefusedException>(() => progress.SetData(Write("entity.xml", document)));

        Assert.Contains("DTD", refused.Message, StringComparison.Ordinal);
        Assert.Equal(SnapshotRefusal.NotASnapshot, refused.Reason);
        Assert.Equal(77, progress.skulls);
    }

    [Theory]
    [InlineData(4, 2, 1, "it lists 4 Light rituals, and the game has 3")]
    [InlineData(3, 2, 0, "it lists 0 Hard rituals, and the game has 1")]
    public void A_record_that_does_not_fit_the_catalogue_is_refused_before_anything_is_written(int light, int normal, int hard, string why)
    {
        // The catalogue has 3 Light, 2 Normal and 1 Hard ritual. The first row lists one Light too
        // many, the second one Hard too few, so both directions of a mismatch are covered.
        using var tree = RitualTree.WithRituals(3, 2, 1);
        var game = RitualGame.Launch(tree, RitualGame.NewPlayerWith(200));
        // The whole store is compared afterwards, not just the balance, so a single ritual key or
        // category flag written before the refusal would show.
        var before = game.Prefs.Snapshot();
        var keys = AllKeys(light, normal, hard);
        var progress = new GameProgress(game.Player);
        // SetData accepts this document because its keys are well formed and in order; only Load
        // can see that the counts do not fit. The balance, the flags and the ritual values are all
        // chosen to differ from a new player's, so a stray write cannot go unnoticed.
        progress.SetData(Write("other.xml", Doc(99999, 1, 1, keys, keys.Select(_ => 1).ToArray())));

        var refused = Assert.Throws<SnapshotRefusedException>(progress.Load);

        Assert.Equal(why, refused.Message);
        Assert.Equal(before, game.Prefs.Snapshot());
        Assert.Equal(200, game.Player.money);
    }

    [Fact]
    public void A_restore_is_one_commit()
    {
        using var tree = RitualTree.WithRituals(3, 2, 1);
        var game = RitualGame.Launch(tree, RitualGame.NewPlayerWith(200));
        var keys = AllKeys(3, 2, 1);
        var progress = new GameProgress(game.Player);
        // Values alternate by position: Light0 to Light2 get 0, 1, 0, then Normal0 at index 3 gets
        // 1, Normal1 gets 0 and Hard0 gets 1.
        progress.SetData(Write("all.xml", Doc(5000, 1, 0, keys, keys.Select((_, i) => i % 2).ToArray())));
        // Launching the game commits too, so the count is taken after it and just before Load.
        var commits = game.Prefs.Commits;

        progress.Load();

        // With more than one commit, a crash between them would leave the new balance beside old
        // rituals.
        Assert.Equal(commits + 1, game.Prefs.Commits);
        Assert.Equal(5000, game.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(1, game.Prefs.GetInt("Normal0"));
    }

    [Fact]
    public void Applying_20_open_Light_rituals_with_Normal_closed_ends_with_Normal_open()
    {
        using var tree = RitualTree.WithRituals(21, 21, 15);
        var game = RitualGame.Launch(tree, RitualGame.NewPlayerWith(200));
        var keys = AllKeys(21, 21, 15);
        // Indexes 0 to 19 are Light0 to Light19, so Light20 and all of Normal and Hard stay
        // closed.
        var values = keys.Select((_, i) => i < 20 ? 1 : 0).ToArray();
        // The document itself says Normal is closed.
        var file = Write("twenty.xml", Doc(640, 0, 0, keys, values));

        var progress = new GameProgress(game.Player);
        progress.SetData(file);
        progress.Load();

        Assert.Equal(640, game.Player.money);
        Assert.Equal(640, game.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal(20, game.Prefs.GetInt(PrefKeys.Light));
        // Load does not copy the flag blindly: 20 open Light rituals are enough to open Normal,
        // both in the store and in the running options screen.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.OpenNormalCategory));
        Assert.Equal(1, game.Options.openNormalCategory);
        Assert.Equal(1, game.Prefs.GetInt("Light19"));
    }

    [Fact]
    public void Saving_from_the_options_screen_and_restoring_after_the_confirmation_brings_the_balance_back()
    {
        using var tree = RitualTree.WithRituals(3, 3, 3);
        var snapshots = new FolderSnapshotFiles(folder);
        var prefs = new MemoryPreferenceStore();
        // NewPlayerWith returns an action on a store. It runs before Start, which reads the
        // balance.
        RitualGame.NewPlayerWith(321)(prefs);
        var game = new GameFixture(prefs: prefs, resourceRoot: tree.Root, replace: s => s with { Snapshots = snapshots }).Start();

        game.Run("click OpenOptions", "click SaveProgress");
        Assert.True(game.Shown("ProgressPanel"));
        Assert.NotNull(snapshots.Newest());
        // Escape closes the progress panel alone; the options screen stays up, and the restore
        // button is clicked there next.
        game.Key(Engine.Ui.Key.Escape);
        Assert.False(game.Shown("ProgressPanel"));
        Assert.True(game.Shown("GMOptions"));

        // Spending after the save makes the two balances differ: 321 - 300 = 21.
        game.Player.CheckMoneyChange(-300);
        game.Run("click RestoreProgress");
        // The first click only asks. The balance must stay 21 until the confirmation is clicked.
        Assert.Equal(21, game.Player.money);
        Assert.True(game.Shown("ConfirmRestoreProgress"));

        game.Run("click ConfirmRestoreProgress");
        Assert.Equal(321, game.Player.money);
        Assert.False(game.Shown("ConfirmRestoreProgress"));
    }

    /// <summary>A store that never holds a balance, as after a store that lost its "Money" row.</summary>
    [Theory]
    [InlineData(0, "числа или ключи")]
    [InlineData(1, "its balance -5 is negative")]
    [InlineData(2, "ありえない数値")]
    public void A_refused_restore_says_why_in_the_players_language(int language, string why)
    {
        using var tree = RitualTree.WithRituals(3, 3, 3);
        var snapshots = new FolderSnapshotFiles(folder);
        var prefs = new MemoryPreferenceStore();
        RitualGame.NewPlayerWith(321)(prefs);
        // Must be stored before Start. The expected texts show that 0 gives Russian, 1 English and
        // 2 Japanese.
        prefs.SetInt(PrefKeys.Language, language);
        var game = new GameFixture(prefs: prefs, resourceRoot: tree.Root, replace: s => s with { Snapshots = snapshots }).Start();
        game.Run("click OpenOptions", "click SaveProgress");
        game.Key(Engine.Ui.Key.Escape);
        // Overwrites the snapshot just saved, so the restore picks up a bad one. Its lists are
        // empty as well, yet the English text names the balance, which means the balance is
        // checked first.
        File.WriteAllText(snapshots.Newest()!, Doc(-5, 0, 0, [], []));

        game.Run("click RestoreProgress", "click ConfirmRestoreProgress");

        var shown = game.Options.ProgressText!.Value;
        Assert.Contains(why, shown, StringComparison.Ordinal);
        // Only the English text may hold ASCII letters. This catches an English exception message
        // being shown to a Russian or Japanese player.
        Assert.True(language == 1 || !shown.Any(char.IsAsciiLetter), $"the refusal is not all in the player's language: {shown}");
        Assert.Equal(321, game.Player.money);
    }

    /// <summary>
    /// Passes everything to a memory store except the question whether a balance exists. A balance
    /// the game writes still reaches the inner store and GetInt can return it, while HasKey keeps
    /// denying it.
    /// </summary>
    private sealed class WithoutMoney : Engine.Platform.IPreferenceStore
    {
        private readonly MemoryPreferenceStore inner = new();

        public bool HasKey(string key) => key != PrefKeys.Money && inner.HasKey(key);

        public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);

        public float GetFloat(string key, float fallback = 0f) => inner.GetFloat(key, fallback);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public void SetFloat(string key, float value) => inner.SetFloat(key, value);

        public bool HasUnsavedChanges => false;

        public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => inner.Snapshot();

        public Engine.Platform.PreferenceUnit BeginUnitOfWork() => inner.BeginUnitOfWork();
    }

    /// <summary>A named pipe that a writer fills with <paramref name="bytes"/> once a reader opens it.</summary>
    private string Pipe(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        // The pipe must exist before anything opens it, so the process is awaited and its exit
        // code checked.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a pipe for writing blocks until a reader opens the other end. The reader is the
        // SetData call made after this method returns, so writing on the test's own thread would
        // hang forever.
        _ = Task.Run(() =>
        {
            try
            {
                // Disposing the writer closes its end, and that is how the reader learns that the
                // document is complete.
                using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
                writer.Write(bytes);
            }
            catch (IOException)
            {
                // The reader stopped at the cap and closed its end.
            }
        });
        return path;
    }

    /// <summary>Every ritual key of a catalogue of these counts, in the order the game writes them.</summary>
    private static string[] AllKeys(int light, int normal, int hard) =>
    [
        .. Enumerable.Range(0, light).Select(i => "Light" + RitualTree.Key(i)),
        .. Enumerable.Range(0, normal).Select(i => "Normal" + RitualTree.Key(i)),
        .. Enumerable.Range(0, hard).Select(i => "Hard" + RitualTree.Key(i)),
    ];

    /// <summary>
    /// Names and values are separate arrays so that a case can give them unequal lengths. Cloud is
    /// fixed at false and openlight at 1, and names are inserted without XML escaping, so they must
    /// be plain keys.
    /// </summary>
    private static string Doc(int skulls, int normal, int hard, string[] names, int[] values) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><GameProgress><Cloud>false</Cloud>"
        + $"<skulls>{skulls}</skulls><openlight>1</openlight><opennormal>{normal}</opennormal><openhard>{hard}</openhard>"
        + "<ritualName>" + string.Concat(names.Select(n => $"<string>{n}</string>")) + "</ritualName>"
        + "<ritualvalue>" + string.Concat(values.Select(v => $"<int>{v}</int>")) + "</ritualvalue></GameProgress>";

    /// <summary>
    /// Returns the full path ready for SetData, and replaces an earlier file of the same name.
    /// </summary>
    private string Write(string name, string document)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, document);
        return path;
    }
}
