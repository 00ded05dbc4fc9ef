/*
 * Checks that when a component calls World.Quit in the middle of a long script command, the runner
 * gives up that command, skips the ones after it and still returns 0.
 */
using Wraithwatch.Engine.Hosting;

namespace Wraithwatch.Engine.Tests.Hosting;

public class ScriptRunnerTests
{
    [Theory]
    [InlineData("wait 100")]
    [InlineData("frames 6000")]
    public void AQuitDuringALongCommandEndsTheRunAtOnce(string command)
    {
        var host = new HeadlessHost(TestWorld.Create().Services, world =>
            world.Scenes.Register(0, "Quitting", scene => scene.CreateRoot("Quitter").AddComponent(new QuitAfter { Frames = 5 })));
        host.Boot();

        var code = new ScriptRunner(host, TextWriter.Null).Run([command, "frames 100"]);

        Assert.Equal(0, code);
        // The quit comes in the fifth update; one more frame is tolerated, but none of the 100
        // that follow.
        Assert.InRange(host.World.Time.FrameCount, 5L, 6L);
    }

    private sealed class QuitAfter : Component, IUpdatable
    {
        public int Frames { get; init; }

        private int seen;

        public void Update()
        {
            if (++seen == Frames)
            {
                World.Quit();
            }
        }
    }
}
