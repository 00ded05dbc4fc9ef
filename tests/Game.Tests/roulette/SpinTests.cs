/*
 * Plays spins by tapping the real controls through WheelRig: Open shows the screen, Spin takes the
 * stake and fixes the sector, RunOut steps frames until the wheel stops and pays, and TakePrize
 * closes the win message. During a spin the tests compare needid, the drawn sector, and ty, the
 * total angle to turn, with chGLO, the angle turned so far. A store without the first-win mark
 * makes the first spin land on sector 8, which pays 100, so several tests rely on that instead of
 * lining up a draw.
 */
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Roulette;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>Spins through the roulette screen's controls: paying, turning, stopping on the drawn sector and paying out.</summary>
public sealed class SpinTests
{
    [Theory]
    [InlineData(null, 100)]
    [InlineData(150.9f, 150)]
    public void A_new_players_first_spin_wins_sector_8_and_pays_its_prize_truncated(float? prize, int paid)
    {
        var rig = new WheelRig().Open();
        if (prize is { } p)
        {
            // Replaced before the spin, because the prize is decided as the wheel starts. A prize
            // of 150.9 must pay 150, both in the wallet and in the text of the message.
            rig.Wheel.AllAngleWinSkulls[8] = p;
        }

        rig.Spin();
        Assert.Equal(1, rig.Game.Prefs.GetInt(PrefKeys.FirstWin));
        Assert.Equal(8, rig.Wheel.needid);
        Assert.Equal(PrefKeys.DefaultMoney - WheelSectors.SpinPrice, rig.Wallet.money);
        Assert.Empty(rig.Game.ShownMessages());

        rig.RunOut();

        Assert.Equal(PrefKeys.DefaultMoney - WheelSectors.SpinPrice + paid, rig.Wallet.money);
        Assert.Equal(rig.Wallet.money, rig.Game.Prefs.GetInt(PrefKeys.Money));
        Assert.Equal([Koleso.WinMessage], rig.Game.ShownMessages());
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Wheel.money.Value);
        // Exact equality holds because the wheel ends on its total instead of near it; the angle
        // on screen below needs a tolerance.
        Assert.Equal(rig.Wheel.ty, rig.Wheel.chGLO);
        Angles.Near(WheelSectors.Angles[8], rig.Turn, 0.1f);
    }

    [Fact]
    public void Each_spin_stops_with_its_sector_under_the_pointer_after_the_drawn_whole_turns()
    {
        // Only the first spin is lined up; the other five take their lengths from seed 3.
        var draws = new ScriptedDraws(seed: 3).Spin(3, 50, 5);
        var rig = new WheelRig(draws, stored: WheelRig.FirstSpinPlayed).Open();

        for (var spin = 0; spin < 6; spin++)
        {
            rig.Spin();
            var wanted = rig.Wheel.needid;
            // countColeso is the drawn whole turns plus the part of a turn to the sector, and that
            // part is a full 1 when the sector repeats. Taking off a little before rounding down
            // gives the drawn number in both cases: 5.25 gives 5, and a repeat at 7 gives 6.
            var whole = MathF.Floor(rig.Wheel.countColeso - 0.0001f);
            Assert.InRange(whole, 4, 7);
            if (spin == 0)
            {
                // The lined-up draws: 3 + 50/100 seconds and 5 whole turns.
                Assert.Equal(3.5f, rig.Wheel.time);
                Assert.Equal(5f, whole);
            }

            rig.RunOut();

            Angles.Near(WheelSectors.Angles[wanted], rig.Turn, 0.1f);
            Assert.Equal(wanted, rig.Wheel.nowid);
            rig.TakePrize();
        }
    }

    [Fact]
    public void The_same_sector_twice_adds_one_whole_turn()
    {
        // The second spin's draw lands in the middle of sector 8's share of the weights.
        var (weights, total) = ScriptedDraws.WeightsOf(WheelSectors.Rarity);
        var inEight = weights.Take(8).Sum() + (weights[8] / 2f);
        // The draws are queued in the order of the two spins. The first spin gets sector 8 by the
        // first-win rule, so the one weighted draw is meant for the second.
        var draws = new ScriptedDraws().Spin(4, 10, 6).Float(0f, total, inEight).Spin(3, 20, 6);
        var rig = new WheelRig(draws).Open();

        rig.Spin();
        rig.RunOut();
        // Sector 8 stands 240° from the starting position, so 6 whole turns become 6.6667.
        Assert.Equal(6f + (240f / 360f), rig.Wheel.countColeso, 4);
        rig.TakePrize();

        rig.Spin();
        Assert.Equal(8, rig.Wheel.needid);
        // The wheel already stands on sector 8, so the distance of zero is replaced by one full
        // turn: 6 + 1 = 7.
        Assert.Equal(7f, rig.Wheel.countColeso);
        rig.RunOut();
        Angles.Near(WheelSectors.Angles[8], rig.Turn, 0.1f);
    }

    [Fact]
    public void Spin_requests_during_a_spin_are_ignored()
    {
        var rig = new WheelRig(stored: WheelRig.FirstSpinPlayed).Open();
        rig.Spin();
        var (sector, total, money) = (rig.Wheel.needid, rig.Wheel.ty, rig.Wallet.money);
        // Even the shortest spin lasts just over 3 s, so the wheel is still turning when the extra
        // taps come.
        rig.Game.Wait(1);

        rig.Spin();
        rig.Spin();

        Assert.Equal((sector, total, money), (rig.Wheel.needid, rig.Wheel.ty, rig.Wallet.money));
        rig.RunOut();
        Assert.Equal([Koleso.WinMessage], rig.Game.ShownMessages());
    }

    [Fact]
    public void Closing_the_screen_mid_spin_freezes_the_wheel_until_it_is_shown_again()
    {
        var rig = new WheelRig().Open();
        rig.Spin();
        rig.Game.Wait(1);
        rig.Close();
        var (turned, turn, money) = (rig.Wheel.chGLO, rig.Turn, rig.Wallet.money);

        // Ten seconds is longer than any spin, so a wheel that kept running while hidden would
        // have stopped and paid by now.
        rig.Game.Wait(10);

        Assert.Equal((turned, turn, money), (rig.Wheel.chGLO, rig.Turn, rig.Wallet.money));
        Assert.True(rig.Wheel.start);
        Assert.Empty(rig.Game.ShownMessages());

        rig.Open();
        // This tap falls in the resumed spin and must not take a second stake. The balance was
        // read after the first one, so the payout adds exactly 100.
        rig.Spin();
        Assert.Equal(money, rig.Wallet.money);
        rig.RunOut();
        Assert.Equal(money + 100, rig.Wallet.money);
        Assert.Equal([Koleso.WinMessage], rig.Game.ShownMessages());
    }

    [Fact]
    public void A_long_frame_stops_the_wheel_exactly_on_its_total_angle_and_pays_in_that_frame()
    {
        var rig = new WheelRig().Open();
        rig.Spin();

        // Close to the end the wheel is slow; one frame of 3 s would carry it 120° or more.
        while (rig.Wheel.ty - rig.Wheel.chGLO > 100f)
        {
            rig.Game.Host.StepFrame();
        }

        Assert.True(rig.Wheel.start);
        // Steps the world directly to get a 3 s frame in place of the rig's fixed 1/30 s.
        rig.Game.World.Step(3f);

        Assert.False(rig.Wheel.start);
        Assert.Equal(0f, rig.Wheel.time);
        Assert.Equal(rig.Wheel.ty, rig.Wheel.chGLO);
        Angles.Near(WheelSectors.Angles[8], rig.Turn, 0.1f);
        Assert.Equal([Koleso.WinMessage], rig.Game.ShownMessages());
        Assert.Equal(PrefKeys.DefaultMoney - WheelSectors.SpinPrice + 100, rig.Wallet.money);
    }

    [Fact]
    public void Too_few_skulls_shows_message_0_and_turns_nothing()
    {
        var rig = new WheelRig(stored: prefs => prefs.SetInt(PrefKeys.Money, WheelSectors.SpinPrice - 1)).Open();

        rig.Spin();
        rig.Game.Wait(1);

        Assert.Equal([0], rig.Game.ShownMessages());
        Assert.False(rig.Wheel.start);
        Assert.Equal(0f, rig.Turn);
        Assert.Equal(WheelSectors.SpinPrice - 1, rig.Wallet.money);
        // A refused spin must not use up the guaranteed first win.
        Assert.False(rig.Game.Prefs.HasKey(PrefKeys.FirstWin));
    }

    [Fact]
    public void A_spin_for_exactly_the_balance_is_taken()
    {
        // The lower edge of what is accepted: one skull less is refused in the test above.
        var rig = new WheelRig(stored: prefs => prefs.SetInt(PrefKeys.Money, WheelSectors.SpinPrice)).Open();

        rig.Spin();

        Assert.True(rig.Wheel.start);
        Assert.Equal(0, rig.Wallet.money);
        rig.RunOut();
        Assert.Equal(100, rig.Wallet.money);
    }
}
