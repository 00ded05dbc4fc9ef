/*
 * Checks that HeadlessHost.StepUntilScene runs frames until the wanted scene is active or the
 * allowed number is used up. The host boots into scene 0, whose HandOver component asks for scene
 * 1 in its Start, or does nothing when Load is false. A Recorder in scene 1 writes its calls to
 * the journal, which shows how many frames that scene has run.
 */
using Wraithwatch.Engine.Hosting;

namespace Wraithwatch.Engine.Tests.Hosting;

public class GameHostStepsTests
{
    [Fact]
    public void SteppingUntilASceneStopsAtTheFrameThatLoadedIt()
    {
        var journal = new List<string>();
        var host = Host(handOver: true, journal);
        host.Boot(0);

        Assert.True(host.StepUntilScene(1));
        Assert.Equal(1, host.World.Scenes.ActiveScene!.BuildIndex);
        // A single Update proves that stepping stopped with the frame that loaded the scene; one
        // frame more would add a second.
        Assert.Equal(["N.Awake", "N.OnEnable", "N.Start", "N.Update"], journal);
    }

    [Fact]
    public void SteppingUntilASceneThatNeverComesGivesUpAfterTheAllowedFrames()
    {
        var host = Host(handOver: false, []);
        host.Boot(0);

        Assert.False(host.StepUntilScene(1, maxFrames: 5));
        Assert.Equal(5L, host.World.Time.FrameCount);
    }

    /// <summary>
    /// Scene 1 is registered in either case, so a wait that fails does so because nobody asked for
    /// the scene, not because it is unknown.
    /// </summary>
    private static HeadlessHost Host(bool handOver, List<string> journal) => new(TestWorld.Create().Services, world =>
    {
        world.Scenes.Register(0, "Boot", scene => scene.CreateRoot("Loader").AddComponent(new HandOver { Load = handOver }));
        world.Scenes.Register(1, "Next", scene => scene.CreateRoot("New").AddComponent(new Recorder { Journal = journal, Label = "N" }));
    });

    private sealed class HandOver : Component
    {
        public bool Load { get; init; }

        protected internal override void Start()
        {
            if (Load)
            {
                World.Scenes.LoadScene(1);
            }
        }
    }
}
