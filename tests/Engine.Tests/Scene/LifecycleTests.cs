/*
 * Pins down the order in which a world calls Awake, OnEnable, Start, Update, OnDisable and
 * OnDestroy, and how scene loads and time scaling fit into a frame. Recorder components append
 * their label and the called method to a journal shared by the whole test, so the order across
 * objects can be compared as one list. Tests often clear the journal after the set-up frames, so
 * that only the calls of the step under test remain. Some effects happen inside the call itself
 * and others wait for the next frame, which is why several asserts stand before a call to Frames.
 */
namespace Wraithwatch.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void SceneLoadAwakensEveryActiveObjectDepthFirstThenEnablesThenStartsBeforeTheFirstUpdate()
    {
        var journal = new List<string>();
        var world = TestWorld.Load(scene =>
        {
            var a = scene.CreateRoot("A");
            a.AddComponent(new Recorder { Journal = journal, Label = "A1" });
            a.AddComponent(new Recorder { Journal = journal, Label = "A2" });
            // The child is created before B but sits a level deeper, so C coming before B in the
            // journal proves depth-first order; going level by level would put B first.
            var child = new GameObject("A/child", a);
            child.AddComponent(new Recorder { Journal = journal, Label = "C" });
            scene.CreateRoot("B").AddComponent(new Recorder { Journal = journal, Label = "B" });
        });

        // Loading finishes all the Awake calls before the first OnEnable, and no Start runs until
        // a frame is stepped.
        Assert.Equal(["A1.Awake", "A2.Awake", "C.Awake", "B.Awake", "A1.OnEnable", "A2.OnEnable", "C.OnEnable", "B.OnEnable"], journal);

        journal.Clear();
        world.Frames(2);
        // All the Starts come before the first Update, and the second frame brings updates only.
        Assert.Equal(
            ["A1.Start", "A2.Start", "C.Start", "B.Start", "A1.Update", "A2.Update", "C.Update", "B.Update", "A1.Update", "A2.Update", "C.Update", "B.Update"],
            journal);
    }

    [Fact]
    public void AnInactiveObjectIsAwakenedWhenFirstActivatedAndStartsAtTheNextFrame()
    {
        var journal = new List<string>();
        GameObject hidden = null!;
        var world = TestWorld.Load(scene =>
        {
            hidden = scene.CreateRoot("Hidden");
            // The object is switched off before the component is added, so the component is never
            // on an active object during the load and gets no Awake.
            hidden.SetActive(false);
            hidden.AddComponent(new Recorder { Journal = journal, Label = "H" });
        });
        world.Frames(3);
        Assert.Empty(journal);

        hidden.SetActive(true);
        // Awake and OnEnable run inside SetActive; only Start waits for a frame.
        Assert.Equal(["H.Awake", "H.OnEnable"], journal);

        world.Frames(1);
        // Switching off and on again brings OnDisable and OnEnable, but neither Awake nor Start a
        // second time.
        hidden.SetActive(false);
        hidden.SetActive(true);
        world.Frames(1);
        Assert.Equal(["H.Awake", "H.OnEnable", "H.Start", "H.Update", "H.OnDisable", "H.OnEnable", "H.Update"], journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndStopsItsUpdates()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        var world = TestWorld.Load(scene =>
        {
            parent = scene.CreateRoot("P");
            new GameObject("Child", parent).AddComponent(new Recorder { Journal = journal, Label = "C" });
        });
        world.Frames(1);
        journal.Clear();

        parent.SetActive(false);
        world.Frames(2);
        Assert.Equal(["C.OnDisable"], journal);
        Assert.False(parent.GetChild(0).ActiveInHierarchy);
        // The child keeps its own flag; only the state it inherits from its parent has changed.
        Assert.True(parent.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void DestroyDetachesAtOnceAndRunsOnDestroyForTheWholeTree()
    {
        var journal = new List<string>();
        GameObject root = null!;
        var world = TestWorld.Load(scene =>
        {
            root = scene.CreateRoot("Root");
            var target = new GameObject("Target", root);
            target.AddComponent(new Recorder { Journal = journal, Label = "T" });
            new GameObject("Leaf", target).AddComponent(new Recorder { Journal = journal, Label = "L" });
        });
        world.Frames(1);
        journal.Clear();

        var doomed = root.GetChild(0);
        world.Destroy(doomed);
        // No frame has run since Destroy, so both the detaching and the callbacks are finished
        // when it returns.
        Assert.Equal(0, root.ChildCount);
        // Each object is disabled and destroyed before the next one, parent first, rather than the
        // whole tree being disabled before anything is destroyed.
        Assert.Equal(["T.OnDisable", "T.OnDestroy", "L.OnDisable", "L.OnDestroy"], journal);

        journal.Clear();
        world.Frames(2);
        Assert.Empty(journal);
        Assert.Null(doomed.World);
    }

    [Fact]
    public void ASceneLoadReplacesTheActiveSceneAtTheNextFrameAndKeepsObjectsMarkedToSurvive()
    {
        var journal = new List<string>();
        // The world is created separately because the scene's build function below needs it to
        // mark the keeper.
        var world = TestWorld.Create();
        world.Scenes.Register(0, "First", scene =>
        {
            var keeper = scene.CreateRoot("Keeper");
            keeper.AddComponent(new Recorder { Journal = journal, Label = "K" });
            scene.CreateRoot("Gone").AddComponent(new Recorder { Journal = journal, Label = "G" });
            world.Scenes.DontDestroyOnLoad(keeper);
        });
        world.Scenes.Register(1, "Second", scene => scene.CreateRoot("New").AddComponent(new Recorder { Journal = journal, Label = "N" }));
        world.Scenes.LoadNow(0);
        world.Frames(1);
        journal.Clear();

        world.Scenes.LoadScene(1);
        // LoadScene only puts in a request, so the old scene is still active here, whereas LoadNow
        // above took effect at once.
        Assert.Equal(0, world.Scenes.ActiveScene!.BuildIndex);
        world.Frames(1);

        Assert.Equal(1, world.Scenes.ActiveScene!.BuildIndex);
        // The old scene is torn down before the new one awakens, and the new Start runs before any
        // Update of that frame. The keeper gets only its Update, ahead of the new object, with no
        // second Awake or Start.
        Assert.Equal(["G.OnDisable", "G.OnDestroy", "N.Awake", "N.OnEnable", "N.Start", "K.Update", "N.Update"], journal);
        Assert.NotNull(world.Find("Keeper"));
        Assert.Null(world.Find("Gone"));
    }

    [Fact]
    public void SceneLoadedIsRaisedForEachLoadAfterEnableAndBeforeStart()
    {
        var journal = new List<string>();
        var world = TestWorld.Create();
        world.Scenes.Register(0, "First", scene => scene.CreateRoot("Old").AddComponent(new Recorder { Journal = journal, Label = "O", Only = ["OnEnable", "Start"] }));
        world.Scenes.Register(1, "Second", scene => scene.CreateRoot("New").AddComponent(new Recorder { Journal = journal, Label = "N", Only = ["OnEnable", "Start"] }));
        // The handler writes to the same journal as the recorders, which fixes its place between
        // OnEnable and Start. It has to be attached before LoadNow to see the first load.
        world.Scenes.SceneLoaded += scene => journal.Add($"loaded {scene.Name}, active {world.Scenes.ActiveScene?.Name}");

        world.Scenes.LoadNow(0);
        world.Frames(1);
        world.Scenes.LoadScene(1);
        // Nothing from the second scene is in the journal yet, since its load waits for the next
        // frame.
        Assert.Equal(["O.OnEnable", "loaded First, active First", "O.Start"], journal);
        world.Frames(1);

        Assert.Equal(["O.OnEnable", "loaded First, active First", "O.Start", "N.OnEnable", "loaded Second, active Second", "N.Start"], journal);
    }

    [Fact]
    public void TimeScaleScalesDeltaTimeButNotUnscaledTime()
    {
        var world = TestWorld.Load(_ => { });
        // At scale 0 the 0.5 s step adds nothing to game time. At scale 2 the 0.25 s step then
        // counts as 0.5 s, so the totals are 0 + 0.5 = 0.5 scaled and 0.5 + 0.25 = 0.75 unscaled.
        world.Time.TimeScale = 0;
        world.Step(0.5f);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.Equal(0.5f, world.Time.UnscaledDeltaTime);
        world.Time.TimeScale = 2;
        world.Step(0.25f);
        Assert.Equal(0.5f, world.Time.DeltaTime);
        Assert.Equal(0.75, world.Time.UnscaledTime, 6);
        Assert.Equal(0.5, world.Time.Time, 6);
    }
}
