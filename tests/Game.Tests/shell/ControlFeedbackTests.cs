using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>No silent controls: every button does something, and one whose effect lies elsewhere says what it did.</summary>
public sealed class ControlFeedbackTests
{
    [Theory]
    [InlineData(0, "Радар выровнен по взгляду")]
    [InlineData(1, "Radar re-centred on your view")]
    [InlineData(2, "レーダーを今の向きに合わせました")]
    public void Re_centring_the_radar_says_so_for_a_moment(int language, string note)
    {
        var game = GameFixture.InLanguage(language);
        game.Tap("OpenOptions");
        Assert.False(game.Shown("Recentred"));

        game.Tap("ResetGyroRotation");
        game.Frames(1);
        Assert.True(game.Shown("Recentred"));
        Assert.Equal(note, game.LabelAt("GMOptions/RecenterRow/Recentred"));

        game.Wait(BriefNote.Seconds + 0.5);
        Assert.False(game.Shown("Recentred"));

        game.Tap("ResetGyroRotation");
        game.Tap("CloseOptions");
        game.Tap("OpenOptions");
        Assert.False(game.Shown("Recentred"));
    }

    [Fact]
    public void Every_button_of_the_scene_has_an_action()
    {
        var game = new GameFixture().Start();
        var silent = new List<string>();
        game.World.ForEachLoadedComponent(c =>
        {
            // The ritual message's confirm button is bound by the tile that opens the message.
            if (c is Button { OnClick.Count: 0 } button && button.GameObject.Name != "Buy")
            {
                silent.Add(button.GameObject.Path);
            }
        });
        Assert.Empty(silent);
    }
}
