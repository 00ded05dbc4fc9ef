/*
 * Checks the player's wallet, its balance and free spins, inside a started game. Start reads the
 * stored keys, so a test that needs a certain past seeds the store first and starts the game
 * afterwards. A change is then followed to the places that must agree: the value in memory, the
 * stored key and, for the balance, the labels on screen.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.Economy;

public sealed class PlayerTests
{
    [Fact]
    public void First_launch_gives_200_and_a_marker_of_0()
    {
        var game = new GameFixture().Start();

        Assert.Equal(200, game.Player.money);
        Assert.Equal(200, game.Prefs.GetInt(PrefKeys.Money));
        // The fallback of -1 separates a stored 0 from a missing key, which would otherwise also
        // read as 0.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.OldPlayerRituals, -1));
        Assert.Equal(0, game.Player.GetCountFreeSpin());
        // Reading the count does not create the key; it appears with the first change.
        Assert.False(game.Prefs.HasKey(PrefKeys.FreeSpins));
        Assert.NotEmpty(game.Player.monetTxt);
        Assert.All(game.Player.monetTxt, label => Assert.Equal("200", label.Value));
    }

    [Fact]
    public void Negative_stored_free_spins_read_as_none_and_are_logged()
    {
        var prefs = new MemoryPreferenceStore();
        // A negative count can really be stored, because UseFreeSpin goes below zero.
        prefs.SetInt(PrefKeys.FreeSpins, -3);

        var game = new GameFixture(prefs: prefs).Start();

        Assert.Equal(0, game.Player.GetCountFreeSpin());
        Assert.False(game.Player.HasFreeSpin());
        Assert.Contains(game.Log.Lines, l => l.Contains("\"freespins\" -3 is below 0", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_launch_writes_all_its_keys_in_one_commit(bool languagePicked)
    {
        var prefs = new MemoryPreferenceStore();
        // Picking the language costs one commit ahead of the launch, so the expected total is 2
        // with it and 1 without.
        var before = languagePicked ? 1 : 0;

        var game = new GameFixture(prefs: prefs, languagePicked: languagePicked).Start();

        // The balance, the old-player marker, the sound settings, the category flags and every
        // ritual key: a crash between any two of them would make the next start another player's.
        Assert.True(prefs.Snapshot().Count > 50, $"only {prefs.Snapshot().Count} keys were written");
        Assert.Equal(before + 1, prefs.Commits);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.OldPlayerRituals, -1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(75)]
    [InlineData(12345)]
    public void A_balance_stored_before_the_marker_existed_marks_an_old_player(int stored)
    {
        var game = new GameFixture();
        // The marker is missing and a balance is present, which is what identifies an old player.
        // The row with 0 shows that the key's presence decides, not its amount.
        game.Prefs.SetInt(PrefKeys.Money, stored);

        game.Start();

        Assert.Equal(stored, game.Player.money);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.OldPlayerRituals));
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Player.monetTxt[0].Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_marker_once_written_keeps_its_value(int marker, bool withBalance)
    {
        var game = new GameFixture();
        // Both rows store a marker that contradicts the rest: 0 beside a balance, and 1 without
        // one. Working it out again at start would flip either.
        game.Prefs.SetInt(PrefKeys.OldPlayerRituals, marker);
        if (withBalance)
        {
            game.Prefs.SetInt(PrefKeys.Money, 500);
        }

        game.Start();

        Assert.Equal(marker, game.Prefs.GetInt(PrefKeys.OldPlayerRituals));
    }

    [Theory]
    [InlineData(-50, true, 0)]
    [InlineData(-51, false, 50)]
    [InlineData(-1, true, 49)]
    [InlineData(0, true, 50)]
    [InlineData(25, true, 75)]
    [InlineData(int.MinValue, false, 50)]
    public void Changes_of_a_balance_of_50(int change, bool accepted, int after)
    {
        var game = new GameFixture();
        // From 50, a change of -50 is accepted and leaves exactly 0, while -51 is refused and
        // leaves 50. int.MinValue is included because negating it overflows back to itself, so a
        // comparison against -change would let it through.
        game.Prefs.SetInt(PrefKeys.Money, 50);
        game.Start();

        // A stale key and stale labels show whether the change wrote through or left them alone.
        game.Prefs.SetInt(PrefKeys.Money, 999);
        game.Player.monetTxt.ForEach(label => label.Value = "stale");

        Assert.Equal(accepted, game.Player.CheckMoneyChange(change));

        Assert.Equal(after, game.Player.money);
        Assert.Equal(accepted ? after : 999, game.Prefs.GetInt(PrefKeys.Money));
        Assert.All(game.Player.monetTxt, label => Assert.Equal(accepted ? after.ToString(System.Globalization.CultureInfo.InvariantCulture) : "stale", label.Value));
        // A refused change shows message 0 once; an accepted one shows nothing.
        Assert.Equal(accepted ? Array.Empty<int>() : [0], game.ShownMessages());
        Assert.Equal(!accepted, game.Options.GlobalMessage.ActiveSelf);
    }

    [Fact]
    public void The_wallet_leads_to_the_hub_and_its_text_tables()
    {
        var game = new GameFixture().Start();

        Assert.Same(game.Options, game.Player.options);
        Assert.Same(game.Hub.GetComponent<ALLTEXT>(), game.Player.alt);
        Assert.NotNull(game.Player.alt);
    }

    [Fact]
    public void Two_payments_of_25_add_50()
    {
        var game = new GameFixture().Start();

        game.Player.CheckMoneyChange(25);
        game.Player.CheckMoneyChange(25);

        // 200 from the first launch plus 25 twice; a second payment overwriting the first would
        // leave 225.
        Assert.Equal(250, game.Player.money);
        Assert.Equal(250, game.Prefs.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void Without_balance_labels_the_balance_and_key_still_change()
    {
        var game = new GameFixture().Start();
        // Copied before the list is cleared, so the detached labels can still be checked for their
        // old "200".
        var labels = game.Player.monetTxt.ToArray();
        game.Player.monetTxt.Clear();

        // 200 - 30 leaves 170, and the restore then replaces that with 7.
        Assert.True(game.Player.CheckMoneyChange(-30));
        game.Player.SetMoneyONLOAD(7);

        Assert.Equal(7, game.Player.money);
        Assert.Equal(7, game.Prefs.GetInt(PrefKeys.Money));
        Assert.All(labels, label => Assert.Equal("200", label.Value));
    }

    [Fact]
    public void Restoring_a_snapshot_replaces_the_balance()
    {
        var game = new GameFixture().Start();

        game.Player.SetMoneyONLOAD(30);

        // The amount replaces the balance; adding it would give 230.
        Assert.Equal(30, game.Player.money);
        Assert.Equal(30, game.Prefs.GetInt(PrefKeys.Money));
        Assert.All(game.Player.monetTxt, label => Assert.Equal("30", label.Value));
    }

    [Fact]
    public void Free_spins_are_read_at_start_and_written_at_every_change()
    {
        var game = new GameFixture();
        game.Prefs.SetInt(PrefKeys.FreeSpins, 2);
        game.Start();

        Assert.Equal(2, game.Player.GetCountFreeSpin());
        game.Player.AddFreeSpins(3);
        Assert.Equal(5, game.Prefs.GetInt(PrefKeys.FreeSpins));
        // 2 + 3 - 1 = 4, with the stored key following at each step.
        game.Player.UseFreeSpin();
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.FreeSpins));
        Assert.True(game.Player.HasFreeSpin());
    }

    [Fact]
    public void Using_a_free_spin_does_not_test_the_count()
    {
        var game = new GameFixture().Start();

        Assert.False(game.Player.HasFreeSpin());
        // Callers must ask HasFreeSpin first: with none left, this takes the count from 0 to -1
        // and stores it.
        game.Player.UseFreeSpin();

        Assert.Equal(-1, game.Player.GetCountFreeSpin());
        Assert.Equal(-1, game.Prefs.GetInt(PrefKeys.FreeSpins));
    }
}
