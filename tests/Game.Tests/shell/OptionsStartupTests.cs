/*
 * Checks what Options does while the game starts: it loads or creates the two category flags in
 * the preferences and initialises its option panel. Anything the start-up should see, a stored
 * flag or a replaced panel, has to be in place before Start is called.
 */
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

public sealed class OptionsStartupTests
{
    [Fact]
    public void A_first_start_writes_both_category_flags_closed()
    {
        var game = new GameFixture().Start();

        Assert.Equal("100", game.Options.CountReward.Value);
        Assert.Same(game.Player, game.Options.pl);
        Assert.Equal((0, 0), (game.Options.openNormalCategory, game.Options.openHardCategory));
        // The fallback of -1 tells a stored 0 from a missing key, so this proves that the flag was
        // written.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.OpenNormalCategory, -1));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.OpenHardCategory, -1));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void Stored_category_flags_are_read(int normal, int hard)
    {
        var game = new GameFixture();
        game.Prefs.SetInt(PrefKeys.OpenNormalCategory, normal);
        game.Prefs.SetInt(PrefKeys.OpenHardCategory, hard);

        game.Start();

        Assert.Equal((normal, hard), (game.Options.openNormalCategory, game.Options.openHardCategory));
    }

    [Fact]
    public void The_option_panel_is_initialised_before_the_first_frame_and_on_request()
    {
        var panel = new OptionPanelSpy(0);
        var game = new GameFixture(wire: s => s.Find("Hub")!.GetComponent<Options>()!.optin = panel).Start();
        Assert.Equal(1, panel.Initializations);

        game.Frames(3);
        game.Options.Inioptions();

        // One call from the start and one from Inioptions; the three frames between them add none.
        Assert.Equal(2, panel.Initializations);
    }
}
