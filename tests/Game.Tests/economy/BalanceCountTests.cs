/*
 * Checks how a balance change reaches the wallet, the stored key and the labels on screen. Both
 * tests start a game with 200, change the money through the player, then step frames by hand and
 * read the label text. A payment must reach the wallet and the key in the same call, while the
 * visible label climbs over several frames. Spending and restoring must show at once, even while a
 * count is running.
 */
using System.Globalization;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Economy;

/// <summary>The balance labels count up to a payment; the wallet and its key hold the new balance at once.</summary>
public sealed class BalanceCountTests
{
    /// <summary>
    /// Seconds that pass per frame; at this step the loop over 1.2 seconds below takes 24 frames.
    /// </summary>
    private const float Dt = 0.05f;

    [Theory]
    [InlineData(null, "monetTxt")]
    [InlineData("OpenShop", "monetTxt#2")]
    public void A_payment_counts_up_on_the_label_in_real_time_and_ends_on_the_balance(string? screen, string label)
    {
        var game = new GameFixture(dt: Dt).Start();
        if (screen != null)
        {
            // A modal screen stops scaled time; the count goes on.
            game.Tap(screen);
            Assert.Equal(0f, game.TimeScale);
        }

        var shown = game.Object(label).GetComponent<Text>()!;
        Assert.Equal("200", shown.Value);

        Assert.True(game.Player.CheckMoneyChange(100));

        Assert.Equal(300, game.Player.money);
        Assert.Equal(300, game.Prefs.GetInt(PrefKeys.Money));
        // Labels nobody can see skip the count and take 300 in the same call.
        Assert.All(game.Player.monetTxt.Where(l => !l.GameObject.ActiveInHierarchy), hidden => Assert.Equal("300", hidden.Value));

        var counted = new List<int>();
        for (var frame = 0; frame < 1.2f / Dt; frame++)
        {
            game.Frames(1);
            counted.Add(int.Parse(shown.Value, CultureInfo.InvariantCulture));
        }

        Assert.Equal(counted.Order(), counted);
        // The first frame must already have moved off 200 without jumping to 300.
        Assert.InRange(counted[0], 201, 299);
        Assert.True(counted.Distinct().Count() >= 6, string.Join(" ", counted));
        // The index of the first 300 plus one is the number of frames taken: index 9 would mean 10
        // frames, or 0.5 seconds. If 300 never appears, IndexOf gives -1 and the time comes out as
        // 0.
        Assert.InRange((counted.IndexOf(300) + 1) * Dt, BalanceCount.Seconds - 0.1f, BalanceCount.Seconds + 0.1f);
        Assert.All(game.Player.monetTxt, l => Assert.Equal("300", l.Value));
    }

    [Theory]
    [InlineData("spend", true, 170)]
    [InlineData("spend during a count", true, 250)]
    [InlineData("restore during a count", true, 40)]
    [InlineData("language change during a count", false, 300)]
    public void Other_changes_show_at_once_and_no_count_leaves_a_wrong_number(string change, bool atOnce, int balance)
    {
        var game = new GameFixture(dt: Dt).Start();
        var shown = game.Object("monetTxt").GetComponent<Text>()!;
        // Three cases first start a count from 200 to 300 and stop 3 frames in, so the change
        // lands on a half-counted label.
        if (change.EndsWith("during a count", StringComparison.Ordinal))
        {
            game.Player.CheckMoneyChange(100);
            game.Frames(3);
            Assert.InRange(int.Parse(shown.Value, CultureInfo.InvariantCulture), 201, 299);
        }

        switch (change)
        {
            case "spend":
                Assert.True(game.Player.CheckMoneyChange(-30));
                break;
            case "spend during a count":
                Assert.True(game.Player.CheckMoneyChange(-50));
                break;
            case "restore during a count":
                game.Player.SetMoneyONLOAD(40);
                break;
            default:
                game.Texts.nextL();
                break;
        }

        Assert.Equal(balance, game.Player.money);
        Assert.Equal(balance, game.Prefs.GetInt(PrefKeys.Money));
        // A language change leaves the money alone, so the label may still be on its way to 300
        // here.
        if (atOnce)
        {
            Assert.Equal(balance.ToString(CultureInfo.InvariantCulture), shown.Value);
        }

        // The extra second gives a count that was not cancelled time to overwrite the label with
        // its old target.
        game.Wait(1);
        Assert.All(game.Player.monetTxt, l => Assert.Equal(balance.ToString(CultureInfo.InvariantCulture), l.Value));
    }
}
