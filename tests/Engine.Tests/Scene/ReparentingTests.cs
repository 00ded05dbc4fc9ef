/*
 * Checks which hooks fire, and in what order, when objects change parent, scene or enabled state
 * in a running world. Each test builds a small scene inside a load callback, runs a frame so that
 * the start-up hooks are over, and then moves objects with SetParent. The shared journal is mostly
 * cleared after that first frame, so the expected lists hold just what the move caused. Assertions
 * placed before the next frame show what happens inside the call itself.
 */
namespace Wraithwatch.Engine.Tests;

/// <summary>Moving objects between parents and scenes while the game runs.</summary>
public class ReparentingTests
{
    [Fact]
    public void DetachingTakesTheTreeOutOfItsSceneAndReattachingBringsItBackWithoutASecondAwake()
    {
        var journal = new List<string>();
        // Assigned inside the load callback, which has to run before the test body uses it; the
        // same pattern serves the other tests.
        GameObject parent = null!;
        var world = TestWorld.Load(scene =>
        {
            parent = scene.CreateRoot("Parent");
            var moved = new GameObject("Moved", parent);
            moved.AddComponent(new Recorder { Journal = journal, Label = "M" });
            new GameObject("Leaf", moved).AddComponent(new Recorder { Journal = journal, Label = "L" });
        });
        world.Frames(1);
        journal.Clear();

        var detached = parent.GetChild(0);
        detached.SetParent(null);
        // No frame has run since SetParent, so OnDisable is raised within the call, on the moved
        // object before its child.
        Assert.Equal(["M.OnDisable", "L.OnDisable"], journal);
        Assert.Null(detached.World);
        Assert.Null(world.Find("Moved"));

        // Two frames without a new entry show that a detached tree gets no Update.
        world.Frames(2);
        Assert.Equal(["M.OnDisable", "L.OnDisable"], journal);

        journal.Clear();
        detached.SetParent(parent);
        world.Frames(1);
        // Neither Awake nor Start comes again: reattaching only enables, parent first, and updates
        // resume in the same frame.
        Assert.Equal(["M.OnEnable", "L.OnEnable", "M.Update", "L.Update"], journal);
        Assert.Same(detached, world.Find("Parent/Moved"));
    }

    [Fact]
    public void DestroyingADetachedObjectStillRunsOnDestroyForWhatWasAwake()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        var world = TestWorld.Load(scene =>
        {
            parent = scene.CreateRoot("Parent");
            new GameObject("Moved", parent).AddComponent(new Recorder { Journal = journal, Label = "M" });
        });
        world.Frames(1);
        var detached = parent.GetChild(0);
        detached.SetParent(null);
        // Drops the OnDisable caused by detaching, so the final list shows that destroying raises
        // OnDestroy without a second OnDisable.
        journal.Clear();

        world.Destroy(detached);
        world.Frames(1);
        Assert.Equal(["M.OnDestroy"], journal);
    }

    [Fact]
    public void ARootMovedUnderAKeptObjectLeavesItsSceneAndSurvivesTheNextLoad()
    {
        var journal = new List<string>();
        var world = TestWorld.Create();
        GameObject keeper = null!;
        GameObject traveller = null!;
        world.Scenes.Register(0, "First", scene =>
        {
            keeper = scene.CreateRoot("Keeper");
            world.Scenes.DontDestroyOnLoad(keeper);
            traveller = scene.CreateRoot("Traveller");
            traveller.AddComponent(new Recorder { Journal = journal, Label = "T" });
        });
        world.Scenes.Register(1, "Second", scene => scene.CreateRoot("New"));
        world.Scenes.LoadNow(0);
        world.Frames(1);
        journal.Clear();

        // Both the old and the new place are active, so the change of scene must raise neither
        // OnDisable nor OnEnable. The object leaves the active scene's roots and takes the kept
        // scene of its new parent.
        traveller.SetParent(keeper);
        Assert.Empty(journal);
        Assert.DoesNotContain(traveller, world.Scenes.ActiveScene!.Roots);
        Assert.Same(world.Scenes.Kept, traveller.Scene);

        world.Scenes.LoadScene(1);
        world.Frames(1);
        // One frame gives one Update. An OnDisable or OnDestroy here would mean that the load had
        // torn down the old root.
        Assert.Equal(["T.Update"], journal);
        Assert.Same(traveller, world.Find("Keeper/Traveller"));
    }

    [Fact]
    public void ARootMovedUnderAnInactiveKeptObjectStaysDisabledAcrossALoadUntilThatObjectIsShown()
    {
        var journal = new List<string>();
        var world = TestWorld.Create();
        GameObject shelf = null!;
        GameObject moved = null!;
        world.Scenes.Register(0, "First", scene =>
        {
            shelf = scene.CreateRoot("Shelf");
            // Hidden before the other root exists, so the later move takes an active object under
            // an inactive parent.
            shelf.SetActive(false);
            world.Scenes.DontDestroyOnLoad(shelf);
            moved = scene.CreateRoot("Moved");
            moved.AddComponent(new Recorder { Journal = journal, Label = "M" });
        });
        world.Scenes.Register(1, "Second", scene => scene.CreateRoot("New"));
        world.Scenes.LoadNow(0);
        world.Frames(1);
        journal.Clear();

        moved.SetParent(shelf);
        world.Scenes.LoadScene(1);
        world.Frames(1);
        // The single OnDisable comes from losing an active parent; the load adds no second one and
        // no OnDestroy.
        Assert.Equal(["M.OnDisable"], journal);

        shelf.SetActive(true);
        world.Frames(1);
        Assert.Equal(["M.OnDisable", "M.OnEnable", "M.Update"], journal);
    }

    [Fact]
    public void TogglingEnabledAtRunTimeDisablesAndEnablesInSceneAndWaitsForReattachmentWhenDetached()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        Recorder recorder = null!;
        var world = TestWorld.Load(scene =>
        {
            parent = scene.CreateRoot("Parent");
            recorder = new GameObject("Moved", parent).AddComponent(new Recorder { Journal = journal, Label = "M" });
        });
        world.Frames(1);
        journal.Clear();

        recorder.Enabled = false;
        world.Frames(1);
        recorder.Enabled = true;
        world.Frames(1);
        // Two frames ran but there is one Update, since the first passed while the component was
        // disabled.
        Assert.Equal(["M.OnDisable", "M.OnEnable", "M.Update"], journal);

        journal.Clear();
        recorder.GameObject.SetParent(null);
        Assert.Equal(["M.OnDisable"], journal);
        // Toggling while detached writes nothing, and the last value counts: it ends at false, so
        // reattaching brings no OnEnable until Enabled is set again in the scene.
        recorder.Enabled = false;
        recorder.Enabled = true;
        recorder.Enabled = false;
        world.Frames(1);
        recorder.GameObject.SetParent(parent);
        world.Frames(1);
        Assert.Equal(["M.OnDisable"], journal);

        recorder.Enabled = true;
        world.Frames(1);
        Assert.Equal(["M.OnDisable", "M.OnEnable", "M.Update"], journal);
    }

    [Fact]
    public void PausingReachesEachObjectOfTheLoadedScenesOnceAndNoDetachedOne()
    {
        var journal = new List<string>();
        var world = TestWorld.Create();
        GameObject keeper = null!;
        GameObject traveller = null!;
        GameObject loose = null!;
        world.Scenes.Register(0, "First", scene =>
        {
            keeper = scene.CreateRoot("Keeper");
            world.Scenes.DontDestroyOnLoad(keeper);
            traveller = scene.CreateRoot("Traveller");
            // The filter keeps start-up and Update entries out, so this journal needs no clearing.
            traveller.AddComponent(new Recorder { Journal = journal, Label = "T", Only = ["OnApplicationPause"] });
            loose = new GameObject("Loose", scene.CreateRoot("Holder"));
            loose.AddComponent(new Recorder { Journal = journal, Label = "L", Only = ["OnApplicationPause"] });
        });
        world.Scenes.LoadNow(0);
        world.Frames(1);

        // The traveller now belongs to the kept scene and must be reached once, not again as a
        // former root. The loose object has no scene and must hear nothing.
        traveller.SetParent(keeper);
        loose.SetParent(null);
        world.SetApplicationPaused(true);
        world.SetApplicationPaused(false);
        Assert.Equal(["T.Pause(True)", "T.Pause(False)"], journal);
    }
}
