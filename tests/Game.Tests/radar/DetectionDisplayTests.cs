/*
 * Checks what the radar screen shows when an apparition appears and as the view turns. The tests
 * shorten the spawn or despawn countdown, or set the gyroscope's attitude, then run frames and
 * read labels, visibility, colours and scales from the scene. The discovery tests follow the
 * effects over time, from the first frame until they have ended. The readout tests compare the
 * heading, signal and bearing texts with known view angles.
 */
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The radar screen's instruments: the moment of discovery and the readouts.</summary>
public sealed class DetectionDisplayTests
{
    [Theory]
    [InlineData(0, "ОБНАРУЖЕН ПРИЗРАК!")]
    [InlineData(1, "APPARITION DETECTED!")]
    [InlineData(2, "霊を検知！")]
    public void An_appearance_turns_scanning_into_detected_and_floats_the_gain_over_the_balance(int language, string detected)
    {
        var game = GameFixture.InLanguage(language);
        var scanning = game.LabelAt("RadarScreen/ScanStatus");
        game.Radar.timespawn = 0.1f;
        // Taken before the frame that spawns the apparition, since that frame already pays the 50.
        var balance = game.Player.money;

        game.Frames(1);

        Assert.Equal(balance + 50, game.Player.money);
        // The two status labels swap: just one of them is shown, both here and after the
        // apparition leaves.
        Assert.False(game.Shown("Canvas/RadarScreen/ScanStatus"));
        Assert.True(game.Shown("Canvas/RadarScreen/DetectedStatus"));
        Assert.Equal(detected, game.LabelAt("RadarScreen/DetectedStatus"));
        Assert.True(game.Shown("Canvas/RadarScreen/TopBar/Gain"));
        Assert.Equal("+50", game.LabelAt("RadarScreen/TopBar/Gain"));

        // The balance counts up under the rising gain and ends on the new balance.
        game.Wait(DetectionDisplay.GainSeconds + 0.5);
        Assert.False(game.Shown("Canvas/RadarScreen/TopBar/Gain"));
        Assert.Equal((balance + 50).ToString(System.Globalization.CultureInfo.InvariantCulture), game.LabelAt("RadarScreen/TopBar/monetTxt"));

        // Ending the apparition early must bring the scanning label back with the text it had at
        // the start.
        game.Radar.timeDespawn = 0.1f;
        game.Frames(1);
        Assert.True(game.Shown("Canvas/RadarScreen/ScanStatus"));
        Assert.Equal(scanning, game.LabelAt("RadarScreen/ScanStatus"));
        Assert.False(game.Shown("Canvas/RadarScreen/DetectedStatus"));
    }

    [Fact]
    public void At_a_discovery_the_blip_lights_at_once_and_beats_larger_and_brighter_while_the_screen_flickers()
    {
        const float dt = 0.05f;
        var game = new GameFixture(dt: dt).Start();
        var blip = game.Object("RadPoint");
        var glow = blip.Find("Glow")!;
        var flicker = game.Object("Canvas/Flicker").GetComponent<Image>()!;
        // The tint must be clear before the discovery, or the values read later would prove
        // nothing.
        Assert.Equal(0f, flicker.Color.A);
        game.Radar.timespawn = dt;

        game.Frames(1);

        Assert.True(game.Radar.spawned);
        Assert.Equal(1f, blip.GetComponent<Image>()!.Color.A);
        // The fade timer is full on the very frame of the spawn, so the blip did not wait for the
        // beam to reach it.
        Assert.Equal(Gcam.BlipFade, game.Radar.timerad, 0.001f);
        Assert.True(blip.Transform.LocalScale.X > 1.8f, $"the blip's scale is {blip.Transform.LocalScale.X}");
        Assert.True(glow.ActiveInHierarchy);
        Assert.True(glow.GetComponent<Image>()!.Color.A > 0.9f);

        // The tint flickers, dimming as it goes, and is clear once its time is up.
        var tint = new List<float> { flicker.Color.A };
        var scales = new List<float> { blip.Transform.LocalScale.X };
        // Samples every frame until about 0.1 s after the flicker's time, so the last tint value
        // is one taken after its end.
        for (var frame = 1; frame * dt < DetectionDisplay.FlickerSeconds + 0.1f; frame++)
        {
            game.Frames(1);
            tint.Add(flicker.Color.A);
            scales.Add(blip.Transform.LocalScale.X);
        }

        Assert.True(tint[0] > 0.15f, string.Join(" ", tint));
        // Dimming: some later tint is still visible but under half of the first.
        Assert.Contains(tint, a => a > 0f && a < 0.5f * tint[0]);
        // Flickering: the tint must rise from one frame to the next at least twice. A sequence
        // such as 0.3, 0.1, 0.2, 0.05, 0.1 has two rises, while a plain fade has none and fails.
        Assert.True(tint.Zip(tint.Skip(1)).Count(p => p.Second > p.First) >= 2, "the tint does not flicker: " + string.Join(" ", tint));
        Assert.Equal(0f, tint[^1]);

        // The blip beats: it shrinks and swells again.
        Assert.True(scales.Zip(scales.Skip(1)).Count(p => p.Second > p.First + 0.2f) >= 1, string.Join(" ", scales));

        // Then it only breathes, with no glow, while the apparition stays.
        game.Wait(DetectionDisplay.DiscoverySeconds);
        // The apparition must still be present, or the calm scale below could come from a hidden
        // blip.
        Assert.True(game.Radar.spawned);
        Assert.InRange(blip.Transform.LocalScale.X, 1f, 1.36f);
        Assert.False(glow.ActiveInHierarchy);
    }

    /// <summary>
    /// The heading is three digits in the range 0 to 359, so a yaw of -135° reads as 360 - 135 =
    /// 225, with the compass point in the player's language.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, "Heading 000° N")]
    [InlineData(90f, 1, "Heading 090° E")]
    [InlineData(-135f, 1, "Heading 225° SW")]
    [InlineData(90f, 0, "Курс 090° В")]
    [InlineData(180f, 2, "方位 180° 南")]
    public void The_heading_turns_with_the_view(float yaw, int language, string shown)
    {
        var game = GameFixture.InLanguage(language);

        game.Gyro.Attitude = VirtualAttitude.From(yaw, 0f);
        game.Frames(2);

        Assert.Equal(shown, game.LabelAt("RadarScreen/Readouts/Heading"));
    }

    [Fact]
    public void The_signal_rises_as_the_view_turns_toward_the_apparition_and_the_apparition_in_view_shrinks_the_radar()
    {
        // English is fixed here because the signal is parsed by cutting off its English prefix.
        var game = GameFixture.InLanguage(1);
        game.Radar.Angle = 90f;
        game.Radar.timespawn = 0.1f;
        game.Frames(1);

        var strengths = new List<int>();
        // With the apparition at 90°, these views are 180°, 90°, 45° and 0° away from it, so the
        // signal should not fall from one to the next.
        foreach (var yaw in new[] { -90f, 0f, 45f, 90f })
        {
            game.Gyro.Attitude = VirtualAttitude.From(yaw, 0f);
            game.Wait(1);
            // Drops the leading word and the one character after the number, leaving digits to
            // parse.
            strengths.Add(int.Parse(game.LabelAt("RadarScreen/Readouts/Signal")["Signal ".Length..^1], System.Globalization.CultureInfo.InvariantCulture));
        }

        // Equality with the sorted list means non-decreasing, so two equal neighbours would pass.
        Assert.Equal(strengths.Order(), strengths);
        Assert.Equal(100, strengths[^1]);
        Assert.Equal("Bearing 0°", game.LabelAt("RadarScreen/Readouts/BearingToBlip"));
        Assert.True(game.Object("Canvas/RadarScreen/Radar").Transform.LocalScale.X < 0.6f);
        Assert.True(game.Shown("Message"), "the hint, beside the apparition, went away");

        // Turning directly away must let the radar grow back to full size; two seconds leave time
        // for the scale to change.
        game.Gyro.Attitude = VirtualAttitude.From(-90f, 0f);
        game.Wait(2);
        Assert.True(game.Object("Canvas/RadarScreen/Radar").Transform.LocalScale.X > 0.99f);
    }
}
