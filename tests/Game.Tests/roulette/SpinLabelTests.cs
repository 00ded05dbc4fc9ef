/*
 * Checks what the spin button shows and what a spin costs while free spins are held. Each test
 * opens a `WheelRig` with chosen preferences and then goes through `Spin`, `RunOut` and
 * `TakePrize` as a player would. The label is refreshed when the screen opens or a spin starts,
 * and the tests tell that apart from the wallet's own count, which can change in between.
 */
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Roulette;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>The spin button's label, and spins paid with free spins.</summary>
public sealed class SpinLabelTests
{
    [Theory]
    [InlineData(0, "бесплатно x3")]
    [InlineData(1, "free x3")]
    [InlineData(2, "無料 x3")]
    public void Free_spins_are_counted_on_the_label_in_the_language_and_hide_the_price(int language, string label)
    {
        // The spins are stored before launch. This first visit adds none, so the label shows
        // exactly 3.
        var rig = new WheelRig(language: language, stored: prefs => prefs.SetInt(PrefKeys.FreeSpins, 3)).Open();

        Assert.Equal(label, rig.Label);
        Assert.False(rig.Wheel.costicon!.ActiveSelf);
    }

    [Fact]
    public void A_free_spin_costs_no_skulls_and_counts_down_at_once()
    {
        var rig = new WheelRig(language: 2, stored: prefs => prefs.SetInt(PrefKeys.FreeSpins, 2)).Open();

        rig.Spin();

        Assert.True(rig.Wheel.start);
        // Read while the wheel is still turning: the count drops at the start, not when the prize
        // arrives.
        Assert.Equal("無料 x1", rig.Label);
        Assert.Equal(1, rig.Game.Prefs.GetInt(PrefKeys.FreeSpins));
        Assert.Equal(PrefKeys.DefaultMoney, rig.Wallet.money);
        rig.RunOut();
        // The 100 is sector 8's prize, which a new player's first spin is sure to win.
        Assert.Equal(PrefKeys.DefaultMoney + 100, rig.Wallet.money);
    }

    [Fact]
    public void The_last_free_spin_switches_the_label_to_the_price_as_it_starts()
    {
        var rig = new WheelRig(stored: prefs => prefs.SetInt(PrefKeys.FreeSpins, 1)).Open();

        rig.Spin();

        Assert.True(rig.Wheel.start);
        Assert.Equal("20", rig.Label);
        Assert.True(rig.Wheel.costicon!.ActiveSelf);
        Assert.Equal(0, rig.Game.Prefs.GetInt(PrefKeys.FreeSpins));
        rig.RunOut();
        rig.TakePrize();

        rig.Spin();
        // Read before the second spin runs out, so the sum holds the first prize and one price but
        // not yet a second prize.
        Assert.Equal(PrefKeys.DefaultMoney + 100 - WheelSectors.SpinPrice, rig.Wallet.money);
    }

    [Fact]
    public void Free_spins_given_while_the_screen_is_shown_reach_the_label_when_it_is_shown_again()
    {
        var rig = new WheelRig().Open();
        rig.Spin();
        rig.RunOut();
        rig.TakePrize();
        Assert.Equal("20", rig.Label);

        rig.Wallet.AddFreeSpins(2);
        // The wallet already holds two spins, but the shown label keeps the price, and the next
        // spin goes by what is shown.
        Assert.Equal("20", rig.Label);

        // Until then the next spin is still a paid one.
        rig.Spin();
        // Both spins so far were paid, and the second one's prize is still to come.
        Assert.Equal(PrefKeys.DefaultMoney + 100 - (2 * WheelSectors.SpinPrice), rig.Wallet.money);
        Assert.Equal(2, rig.Wallet.GetCountFreeSpin());
        rig.RunOut();
        rig.TakePrize();

        rig.Close();
        rig.Open();
        Assert.Equal("бесплатно x2", rig.Label);
    }

    [Fact]
    public void The_free_spin_prefix_follows_a_language_switch_when_the_screen_is_shown_next()
    {
        var rig = new WheelRig(stored: prefs => prefs.SetInt(PrefKeys.FreeSpins, 1)).Open();
        Assert.Equal("бесплатно x1", rig.Label);
        rig.Close();

        // The language changes while the screen is closed, so the new prefix has to come from
        // opening it again.
        rig.Game.Hub.GetComponent<ALLTEXT>()!.setlangid(1);
        rig.Open();

        Assert.Equal("free x1", rig.Label);
        Assert.Equal("SPIN", UiKit.CaptionOf(rig.Game.Object("buyProkrutka").GetComponent<Button>()!).Value);
    }
}
