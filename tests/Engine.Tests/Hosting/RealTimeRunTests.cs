using Wraithwatch.Engine.Hosting;

namespace Wraithwatch.Engine.Tests.Hosting;

/// <summary>A script's <c>run S</c> goes by the real clock, <c>wait S</c> by the game's fixed frames.</summary>
public class RealTimeRunTests
{
    private const float FrameLength = 0.1f;

    [Theory]
    [InlineData("run 1", 0.25, 4)]
    [InlineData("run 1", 0.004, 250)]
    [InlineData("run 0.5", 1.0, 1)]
    [InlineData("run 0", 0.25, 0)]
    [InlineData("wait 1", 0.25, 10)]
    [InlineData("wait 1", 0.004, 10)]
    public void RunStepsFramesUntilTheRealSecondsHavePassedWhateverTheFrameLength(string command, double secondsToDraw, long frames)
    {
        var host = Host(secondsToDraw, quitAfter: 0);

        var code = new ScriptRunner(host, TextWriter.Null).Run([command]);

        Assert.Equal(0, code);
        Assert.Equal(frames, host.World.Time.FrameCount);
    }

    [Fact]
    public void AQuitDuringARunEndsItAtOnce()
    {
        var host = Host(0.01, quitAfter: 5);

        var code = new ScriptRunner(host, TextWriter.Null).Run(["run 60", "frames 100"]);

        Assert.Equal(0, code);
        Assert.Equal(5L, host.World.Time.FrameCount);
    }

    [Theory]
    [InlineData("run -1")]
    [InlineData("run NaN")]
    [InlineData("run Infinity")]
    [InlineData("run soon")]
    public void ARunWithoutAUsableNumberOfSecondsFailsTheScript(string command)
    {
        var errors = new StringWriter();

        var code = new ScriptRunner(Host(0.1, quitAfter: 0), errors).Run([command, "frames 3"]);

        Assert.Equal(ScriptRunner.Failed, code);
        Assert.Contains($"{command}: run expects a number of seconds", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>Frames of 0.1 s of game time on a machine where each takes <paramref name="secondsToDraw"/> of real time.</summary>
    private static HeadlessHost Host(double secondsToDraw, int quitAfter)
    {
        var clock = new ManualClock();
        var host = new HeadlessHost(TestWorld.Create().Services with { Clock = clock }, world =>
            world.Scenes.Register(0, "Play", scene => scene.CreateRoot("Machine").AddComponent(new SlowFrames { Clock = clock, SecondsToDraw = secondsToDraw, QuitAfter = quitAfter })),
            FrameLength);
        host.Boot();
        return host;
    }

    /// <summary>Moves the real clock on by a frame's drawing time every frame; asks to quit after a number of frames (0: never).</summary>
    private sealed class SlowFrames : Component, IUpdatable
    {
        private int seen;

        public required ManualClock Clock { get; init; }

        public double SecondsToDraw { get; init; }

        public int QuitAfter { get; init; }

        public void Update()
        {
            Clock.Advance(SecondsToDraw);
            if (++seen == QuitAfter)
            {
                World.Quit();
            }
        }
    }
}
