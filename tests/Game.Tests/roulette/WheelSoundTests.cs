using Wraithwatch.Game.Roulette;

namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>The pointer's ticks as sector edges pass, and the fanfare of a win.</summary>
public sealed class WheelSoundTests
{
    [Theory]
    [InlineData(0f, 14f, 0)]
    [InlineData(0f, 15f, 1)]
    [InlineData(15f, 44f, 0)]
    [InlineData(0f, 45f, 2)]
    [InlineData(340f, 350f, 1)]
    [InlineData(350f, 380f, 1)]
    [InlineData(0f, 360f, 12)]
    [InlineData(100f, 100f + (5 * 360f), 60)]
    public void Sector_edges_lie_midway_between_sectors(float from, float to, int edges)
    {
        var rig = new WheelRig();

        Assert.Equal(edges, rig.Game.Object("Ruletka").GetComponent<WheelSounds>()!.EdgesPassed(from, to));
    }

    [Fact]
    public void A_spin_ticks_as_it_turns_slows_its_ticks_and_ends_on_one_fanfare()
    {
        var rig = new WheelRig().Open();
        rig.Spin();
        var frames = new List<int>();
        for (var frame = 0; frame < 600 && rig.Wheel.start; frame++)
        {
            var before = Ticks(rig);
            rig.Game.Host.StepFrame();
            if (Ticks(rig) > before)
            {
                frames.Add(frame);
            }
        }

        // Sector 8 after the drawn whole turns: one edge for each sector passed, at most one tick a frame.
        var passed = (int)MathF.Floor(rig.Wheel.countColeso) * WheelSectors.Count;
        Assert.InRange(frames.Count, passed / 3, passed + WheelSectors.Count);
        Assert.Equal(1, rig.Game.Audio.Count("audio/fanfare", "play"));

        // Slowing down: the last ticks are further apart than the first.
        Assert.True(frames[^1] - frames[^2] > frames[1] - frames[0], string.Join(", ", frames));
    }

    [Fact]
    public void Wheel_sounds_play_at_the_effects_volume()
    {
        var rig = new WheelRig();
        rig.Game.Options.ChangeVolume(0.25f);
        rig.Open();

        rig.Spin();
        rig.RunOut();

        var sounds = rig.Game.Object("Ruletka").GetComponent<WheelSounds>()!;
        Assert.Equal(0.25f, sounds.Tick.Volume);
        Assert.Equal(0.25f, sounds.Fanfare.Volume);
    }

    private static int Ticks(WheelRig rig) => rig.Game.Audio.Count("audio/tick", "play");
}
