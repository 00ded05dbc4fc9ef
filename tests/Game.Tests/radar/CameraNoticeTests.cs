using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The note that the picture is a virtual room: shown once, at the start, only when the camera is such a stand-in.</summary>
public sealed class CameraNoticeTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_note_shows_for_a_stand_in_camera_only_and_then_goes(bool standIn, bool shown)
    {
        // Both cases use the same device name, so the IsStandIn flag alone decides whether the
        // note appears.
        var camera = new ScriptedCamera { DeviceName = "virtual room", IsStandIn = standIn };
        var game = new GameFixture(camera: camera).Start();
        Assert.Equal(shown, game.Shown("CameraNotice"));
        Assert.True(camera.IsPlaying, "the stand-in camera's picture is not shown");

        // One second beyond the notice's own duration leaves room for the frame on which it goes.
        game.Wait(CameraNotice.Seconds + 1);
        Assert.False(game.Shown("CameraNotice"));
    }

    /// <summary>The note's advice taken: a camera chosen in the settings ends it at once; an arrow that changes nothing (a camera the command line fixed) leaves it.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Choosing_a_camera_in_the_settings_ends_the_note_at_once(bool choosable, bool stays)
    {
        var game = new GameFixture(camera: new ScriptedCamera { DeviceName = "virtual room", IsStandIn = true, Choosable = choosable }).Start();
        game.Tap("OpenOptions");
        Assert.True(game.Shown("CameraNotice"));

        game.Tap("NextCamera");

        Assert.Equal(stays, game.Shown("CameraNotice"));
        game.Tap("CloseOptions");
        game.Frames(1);
        Assert.Equal(stays, game.Shown("CameraNotice"));
    }

    [Theory]
    [InlineData(0, "Веб-камера не найдена", "в настройках")]
    [InlineData(1, "No webcam found", "in the settings")]
    [InlineData(2, "ウェブカメラが見つかりません", "設定で")]
    public void The_note_is_in_the_players_language_and_sends_the_player_to_the_settings(int language, string start, string settings)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Wraithwatch.Game.Economy.PrefKeys.FirstLaunch, 1);
        prefs.SetInt(Wraithwatch.Game.Economy.PrefKeys.Language, language);
        var game = new GameFixture(prefs: prefs, camera: new ScriptedCamera { DeviceName = "virtual room", IsStandIn = true }).Start();
        game.Frames(1);
        // Without the invisible marks that tell the Japanese line breaks where a phrase ends.
        var text = game.LabelAt("CameraNotice/Text").Replace("\u200B", "", StringComparison.Ordinal);
        Assert.StartsWith(start, text, StringComparison.Ordinal);
        Assert.Contains(settings, text, StringComparison.Ordinal);
        Assert.DoesNotContain("--camera", text, StringComparison.Ordinal);
    }
}
