/*
 * Tests what the game does with numbers at or beyond their limits. Gains of money and free spins
 * must stop at the largest int instead of wrapping to a negative number. Stored values out of
 * range are corrected when they are read, at start or when the spirit box opens. The tests
 * therefore write the store first, then compare the values in use with the log, which must name a
 * corrected key exactly once.
 */
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Economy;

/// <summary>Balances at the edge of the int range, and stored numbers that no game could have written.</summary>
public sealed class StoredNumberTests
{
    [Fact]
    public void An_apparition_on_a_balance_near_the_top_fills_it_to_the_largest_int()
    {
        var game = new GameFixture();
        // This is 47 below the largest int, so a reward of 47 or more reaches the limit.
        game.Prefs.SetInt(PrefKeys.Money, 2147483600);
        game.Start();

        // Brings the next apparition to half a second, so that it falls within the one-second wait
        // and pays its reward.
        game.Radar.timespawn = 0.5f;
        game.Wait(1);

        Assert.True(game.Radar.Screamer.ActiveSelf);
        Assert.Equal(int.MaxValue, game.Player.money);
        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal("2147483647", game.Player.monetTxt[0].Value);
    }

    [Theory]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(0, int.MaxValue)]
    public void Gains_saturate_at_the_largest_int_and_costs_still_work_from_there(int balance, int gain)
    {
        var game = new GameFixture();
        game.Prefs.SetInt(PrefKeys.Money, balance);
        game.Start();

        // Plain int addition would wrap: the largest int plus 1 gives the smallest int, and the
        // second case would end at -3. The third case reaches the limit exactly, without overflow.
        Assert.True(game.Player.CheckMoneyChange(gain));
        Assert.Equal(int.MaxValue, game.Player.money);
        // A full wallet is still an ordinary balance: the cost leaves 2147483547.
        Assert.True(game.Player.CheckMoneyChange(-100));
        Assert.Equal(int.MaxValue - 100, game.Prefs.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void Free_spins_saturate_at_the_largest_int()
    {
        var game = new GameFixture().Start();

        game.Player.AddFreeSpins(int.MaxValue);
        // The first call fills the count from 0 to the limit, so these 3 have no room and must not
        // turn it negative.
        game.Player.AddFreeSpins(3);

        Assert.Equal(int.MaxValue, game.Player.GetCountFreeSpin());
        Assert.True(game.Player.HasFreeSpin());
        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.FreeSpins));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_balance_below_zero_is_read_as_zero(int stored, int balance)
    {
        var game = new GameFixture();
        game.Prefs.SetInt(PrefKeys.Money, stored);
        game.Start();

        Assert.Equal(balance, game.Player.money);
        Assert.All(game.Player.monetTxt, label => Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value));
        // A corrected value leaves one log line with the quoted key; a value already in range, 0
        // included, leaves none.
        Assert.Equal(stored == balance ? 0 : 1, game.Log.Lines.Count(l => l.Contains("\"Money\"", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(5f, 1f, "100%")]
    [InlineData(-0.5f, 0f, "0%")]
    [InlineData(float.PositiveInfinity, PrefKeys.DefaultVolume, "100%")]
    [InlineData(float.NegativeInfinity, PrefKeys.DefaultVolume, "100%")]
    [InlineData(0.29f, 0.29f, "29%")]
    public void A_stored_volume_is_brought_into_0_to_1_and_a_non_finite_one_counts_as_missing(float stored, float volume, string shown)
    {
        var game = new GameFixture();
        // Finite values go to the nearer end, 5 to 1 and -0.5 to 0, but both infinities give the
        // default, so negative infinity shows 100% and not 0%. As a float, 0.29 lies slightly
        // below 0.29, so cutting off the exact percentage would show 28%.
        game.Prefs.SetFloat(PrefKeys.Volume, stored);
        game.Start();

        Assert.Equal(shown, game.Options.volumetxt.Value);
        Assert.Equal(volume, game.Options.Volume.Value);
        Assert.Equal(volume, game.Options.Click.Volume);
        // The store must hold the corrected value as well, not just the slider and the click
        // sound.
        Assert.Equal(volume, game.Prefs.GetFloat(PrefKeys.Volume));
        Assert.Equal(stored == volume ? 0 : 1, game.Log.Lines.Count(l => l.Contains("\"Volume\"", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.PositiveInfinity, PrefKeys.DefaultGMPVolume)]
    [InlineData(0.7f, 0.7f)]
    public void A_stored_spirit_box_volume_is_brought_into_0_to_1_and_a_non_finite_one_counts_as_missing(float stored, float volume)
    {
        var game = new GameFixture();
        game.Prefs.SetFloat(PrefKeys.GMPVolume, stored);
        game.Start();
        // The box has to be opened and given a frame before its slider and sound source are
        // compared.
        game.Tap("OpenGMSpBox");
        game.Frames(1);

        var box = game.World.Find("SpiritBox", activeOnly: false)!.GetComponent<Wraithwatch.Game.SpiritBox.GMPBOX>()!;
        Assert.Equal(volume, box.Volume.Value);
        Assert.Equal(volume, box.GMPSource.Volume);
        Assert.Equal(stored == volume ? 0 : 1, game.Log.Lines.Count(l => l.Contains("\"GMPVolume\"", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_music_flag_counts_as_missing(float stored)
    {
        var game = new GameFixture();
        game.Prefs.SetFloat(PrefKeys.Music, stored);
        game.Start();

        // The default replaces the infinity in the store as well as in the options.
        Assert.Equal(PrefKeys.DefaultMusic, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.Equal(PrefKeys.DefaultMusic, game.Options.Music.Value);
        Assert.Single(game.Log.Lines, l => l.Contains("\"Music\"", StringComparison.Ordinal));
    }
}
