/*
 * Runs the radar's cycle of waiting, appearance and disappearance in a booted game and checks its
 * timing, pay, debug fields and random draws. Most tests set timespawn or timeDespawn, directly or
 * through the debug panel, then step frames and read the radar, the player's money and the stored
 * preferences. RunUntil measures how long a change took. Start already runs one frame, and an
 * appearance uses up a frame of the stay, so measured times add one Dt. The player starts with
 * 200, so 250 means exactly one appearance was paid.
 */
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The apparition cycle on frames of 0.25 s (countdowns of whole seconds then end exactly on a frame).</summary>
public sealed class ApparitionCycleTests
{
    /// <summary>
    /// Times are compared exactly, which works because 0.25 and its multiples have no rounding
    /// error in a float. For a drawn wait of 200, timespawn reads 199.75 after Start, RunUntil then
    /// counts 799 frames or 199.75 s, and the Dt added back gives 200.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(42)]
    public void An_apparition_comes_after_180_to_399_s_pays_50_once_and_goes_after_90_to_239_s(int seed)
    {
        var game = new GameFixture(seed).Start();
        var radar = game.Radar;

        // The first frame has already counted once.
        var wait = radar.timespawn + game.Dt;
        var stay = radar.timeDespawn;
        Assert.InRange(wait, 180, 399);
        Assert.Equal(MathF.Round(wait), wait);
        Assert.InRange(stay, 90, 239);
        Assert.Equal(MathF.Round(stay), stay);
        // Read before the appearance, so the later check shows that the world turned to the
        // bearing drawn for this wait.
        var bearing = radar.Angle;

        var waited = game.Dt + RunUntil(game, () => radar.spawned, 500);

        Assert.Equal(wait, waited);
        Assert.Equal(250, game.Player.money);
        Assert.Equal(250, game.Prefs.GetInt(PrefKeys.Money));
        Assert.True(game.Shown("Screamer"));
        Assert.True(game.Shown("RadPoint"));
        Angles.Near(bearing, game.Object("World").Transform.EulerAngles.Y);

        // The stay is counted from the frame of the appearance on.
        var shownFor = game.Dt + RunUntil(game, () => !radar.spawned, 300);

        Assert.Equal(stay, shownFor);
        Assert.False(game.Shown("Screamer"));
        Assert.False(game.Shown("RadPoint"));
        // Still 250 after the whole stay: neither staying nor leaving pays again.
        Assert.Equal(250, game.Player.money);
        Assert.InRange(radar.timespawn, 180, 399);
        Assert.InRange(radar.timeDespawn, 90, 239);
        Assert.InRange(radar.Angle, 0, 359);
        Assert.Equal(MathF.Round(radar.Angle), radar.Angle);
    }

    [Fact]
    public void An_appearance_pays_its_two_25s_in_one_commit()
    {
        var game = new GameFixture().Start();
        var before = game.Player.money;
        // Half a frame is less than one step, so the very next frame ends the wait.
        game.Radar.timespawn = game.Dt / 2;
        var commits = game.Prefs.Commits;

        game.Frames(1);

        Assert.True(game.Radar.spawned);
        // Read from the preference store rather than the player, so the sum must have been written
        // within that same frame.
        Assert.Equal(before + 50, game.Prefs.GetInt("Money"));
        Assert.Equal(commits + 1, game.Prefs.Commits);
    }

    [Fact]
    public void A_countdown_that_reaches_exactly_0_fires_and_stays_at_0()
    {
        var game = new GameFixture().Start();
        var radar = game.Radar;
        // The wait goes 0.5, 0.25, 0 and fires on the second frame. That frame also takes the
        // first step off the stay, 0.75 to 0.5, and two more frames bring it to 0.
        radar.timespawn = 2 * game.Dt;
        radar.timeDespawn = 3 * game.Dt;

        game.Frames(2);
        Assert.True(radar.spawned);
        Assert.Equal(0f, radar.timespawn);
        Assert.Equal(2 * game.Dt, radar.timeDespawn);

        game.Frames(2);
        Assert.False(radar.spawned);
    }

    [Fact]
    public void Under_a_modal_screen_the_cycle_beam_and_fade_stand_still_while_the_camera_follows_the_gyroscope()
    {
        var game = new GameFixture(dt: 0.05f).Start();
        var radar = game.Radar;
        radar.timespawn = 0.1f;
        RunUntil(game, () => game.Finds > 0, 10);
        game.Frames(3);
        game.Tap("OpenOptions");
        // Taken after the settings have opened, so any later change in these values would have
        // happened under the modal screen.
        var before = (radar.timespawn, radar.timeDespawn, radar.timerad, radar.rgba);
        var beam = game.Object("Flash").Transform.LocalEulerAngles.Z;

        game.Gyro.Attitude = Game.Radar.VirtualAttitude.From(90, 0);
        // At 0.05 s a frame this is 400 frames, ample for a running timer, beam or fade to show a
        // difference.
        game.Wait(20);

        Assert.Equal(before, (radar.timespawn, radar.timeDespawn, radar.timerad, radar.rgba));
        Angles.Near(beam, game.Object("Flash").Transform.LocalEulerAngles.Z);
        // A yaw of 90 degrees turns the view from +Z to +X, so the camera did follow while the
        // cycle stood still.
        Assert.Equal(1f, game.ViewDirection.X, 1e-4f);
        Assert.Equal(250, game.Player.money);
    }

    /// <summary>
    /// A wait that counts down to 0 brings the apparition, but one set to 0 does not.
    /// </summary>
    [Fact]
    public void A_wait_of_0_entered_in_the_debug_panel_freezes_the_cycle()
    {
        var game = new GameFixture().Start();
        game.Key(Key.F9);
        game.Type("Time1", "0");

        game.Tap("SetTimeToSpawn");
        // Far beyond the longest wait of 399 s, so a cycle still running would have brought an
        // apparition and paid for it.
        game.Wait(1000);

        Assert.False(game.Radar.spawned);
        Assert.Equal(0f, game.Radar.timespawn);
        Assert.Equal(200, game.Player.money);
        Assert.Equal("0", game.Radar.tsp.Value);
    }

    [Fact]
    public void A_stay_entered_while_waiting_is_the_length_of_the_next_appearance()
    {
        var game = new GameFixture().Start();
        game.Key(Key.F9);
        game.Type("Time2", "10");
        game.Tap("SetTimeToDeSpawn");
        // Only the wait is shortened here. The stay of 10 has to survive it, as it counts down
        // only while the apparition shows.
        game.Type("Time1", "1");
        game.Tap("SetTimeToSpawn");

        RunUntil(game, () => game.Radar.spawned, 5);
        var shownFor = game.Dt + RunUntil(game, () => !game.Radar.spawned, 20);

        Assert.Equal(10f, shownFor);
    }

    [Theory]
    [InlineData("Time1", "SetTimeToSpawn")]
    [InlineData("Time2", "SetTimeToDeSpawn")]
    [InlineData("Time3", "SetAngle")]
    public void A_debug_field_that_holds_no_number_changes_nothing(string field, string apply)
    {
        foreach (var text in new[] { "", "abc", "1,5", "12s" })
        {
            // A new game for each text, so no earlier entry can affect the values compared.
            var game = new GameFixture().Start();
            game.Key(Key.F9);
            game.Type(field, text);
            var radar = game.Radar;
            var before = (radar.timespawn, radar.timeDespawn, radar.Angle);

            game.Tap(apply);

            // The tap runs one frame, which takes one Dt off the wait. The stay and the bearing do
            // not move while waiting, so they must match exactly.
            Assert.Equal((before.timespawn - game.Dt, before.timeDespawn, before.Angle), (radar.timespawn, radar.timeDespawn, radar.Angle));
        }
    }

    [Theory]
    [InlineData("Time1", "SetTimeToSpawn", "1e2", 100f)]
    [InlineData("Time2", "SetTimeToDeSpawn", "12.5", 12.5f)]
    [InlineData("Time3", "SetAngle", "-45.5", -45.5f)]
    public void Debug_fields_take_invariant_decimal_numbers(string field, string apply, string text, float value)
    {
        var game = new GameFixture().Start();
        game.Key(Key.F9);
        game.Type(field, text);

        game.Tap(apply);

        var radar = game.Radar;
        // Only the wait has lost a frame to the tap: 100 reads as 99.75 and gets its 0.25 back.
        // The bearing is kept as typed, so -45.5 is not wrapped into 0 to 360.
        var actual = field switch { "Time1" => radar.timespawn + game.Dt, "Time2" => radar.timeDespawn, _ => radar.Angle };
        Assert.Equal(value, actual);
    }

    [Fact]
    public void A_debug_number_is_read_in_double_precision_and_then_stored_as_single()
    {
        // As a double this text is exactly halfway between 1 and the next float up, and storing it
        // rounds to even, to 1; read straight into a float it would give the next float up. It is
        // longer than the field lets a player type, so it is put into the field directly.
        var game = new GameFixture().Start();
        // The text lies about 1e-19 above the halfway point. Doubles near 1 are about 2e-16 apart,
        // so that excess is lost in the first rounding.
        game.Radar.Time2.Text = "1.00000005960464477550";

        game.Radar.SetTimeToDeSpawn();

        Assert.Equal(1f, game.Radar.timeDespawn);
    }

    [Fact]
    public void A_disappearance_draws_the_stay_then_the_wait_then_the_bearing()
    {
        // The order of the draws fixes which timers and bearings a seeded run gives.
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        var radar = game.Radar;
        // Booting has already drawn numbers, so only those after this count belong to the
        // disappearance.
        var before = game.Random.IntDraws.Count;

        // Called directly, with no frame run afterwards, so the timers still hold the drawn values
        // uncounted.
        radar.DeSpawnScreamer();

        var draws = game.Random.IntDraws.Skip(before).ToList();
        // The upper bounds are exclusive: 240, 400 and 360 give at most 239, 399 and 359, the
        // ranges checked elsewhere in this class.
        Assert.Equal([(90, 240), (180, 400), (0, 360)], draws.Select(d => (d.Min, d.Max)));
        Assert.Equal((draws[0].Value, draws[1].Value, draws[2].Value), ((int)radar.timeDespawn, (int)radar.timespawn, (int)radar.Angle));
        Assert.Equal(draws[2].Value.ToString(System.Globalization.CultureInfo.InvariantCulture), radar.angl.Value);
    }

    [Fact]
    public void A_bearing_of_minus_999_draws_a_random_one()
    {
        // Collects one bearing per seed, because a single game could not tell a random draw from a
        // fixed replacement for -999.
        var drawn = new HashSet<float>();
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            var game = new GameFixture(seed).Start();
            game.Key(Key.F9);
            game.Type("Time3", "-999");

            game.Tap("SetAngle");

            var angle = game.Radar.Angle;
            Assert.InRange(angle, 0, 359);
            Assert.Equal(MathF.Round(angle), angle);
            Assert.Equal(angle.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Radar.angl.Value);
            drawn.Add(angle);
        }

        Assert.True(drawn.Count > 1);
    }

    [Fact]
    public void Without_a_gyroscope_the_view_stays_put_and_the_cycle_runs()
    {
        var game = new GameFixture(gyroscope: false).Start();
        var radar = game.Radar;
        // One second keeps the run short, and the two seconds below are enough to pass it.
        radar.timespawn = 1;

        game.Wait(2);

        Assert.False(radar.gyroSupported);
        Assert.Null(radar.gyro);
        Assert.Equal(System.Numerics.Quaternion.Identity, game.Object("CameraRig").Transform.Rotation);
        Assert.Equal(1f, game.ViewDirection.Z, 1e-6f);
        Assert.True(radar.spawned);
        Assert.Equal(250, game.Player.money);
    }

    /// <summary>Runs frames until the condition holds; returns the seconds of scaled time that took.</summary>
    internal static float RunUntil(GameFixture game, Func<bool> condition, float limit)
    {
        var frames = 0;
        // The condition is tested before the first frame, so one that already holds returns 0.
        while (!condition())
        {
            game.Frames(1);
            frames++;
            // Checked after each frame and before the condition is asked again. With a limit of 5
            // s and frames of 0.25 s, the 21st frame fails at 5.25 even if it brought the change.
            Assert.True(frames * game.Dt <= limit, "the condition never came");
        }

        // Multiplying the frame count avoids the rounding error that adding Dt frame by frame
        // could build up.
        return frames * game.Dt;
    }
}
