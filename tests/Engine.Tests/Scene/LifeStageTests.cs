/*
 * Checks the rules of a component's life: it has one owner for good, its stage only moves forward,
 * and only an IUpdatable is called each frame. Some tests run a loaded world and read the hooks
 * that Recorder wrote to a journal; the stage tests call MoveTo directly on an object outside any
 * world. The memory test builds and detaches a tree in a helper, then asks the garbage collector
 * whether the world still holds it.
 */
using System.Runtime.CompilerServices;
using Wraithwatch.Engine.Physics;

namespace Wraithwatch.Engine.Tests;

/// <summary>What the engine refuses, and what it lets go: one owner per component, stages forward only, per-frame work by opt-in.</summary>
public class LifeStageTests
{
    [Fact]
    public void AComponentBelongsToOneObjectOnce()
    {
        var journal = new List<string>();
        // Filled in by the scene callback, which has run by the time Load returns.
        GameObject a = null!, b = null!;
        var world = TestWorld.Load(scene =>
        {
            a = scene.CreateRoot("A");
            b = scene.CreateRoot("B");
        });
        var recorder = a.AddComponent(new Recorder { Journal = journal, Label = "R" });

        Assert.Throws<InvalidOperationException>(() => a.AddComponent(recorder));
        Assert.Throws<InvalidOperationException>(() => b.AddComponent(recorder));

        // Takes effect without a frame: the journal below already holds OnDisable and OnDestroy.
        // It has no Start, because no frame was stepped in between.
        world.Destroy(recorder);
        // Having no owner any more is not enough; a destroyed component cannot be added again.
        Assert.Throws<InvalidOperationException>(() => b.AddComponent(recorder));

        // Refused adds ran no hook a second time and left no copy behind.
        Assert.Equal(["R.Awake", "R.OnEnable", "R.OnDisable", "R.OnDestroy"], journal);
        Assert.Empty(a.Components);
        Assert.Empty(b.Components);
    }

    [Theory]
    [InlineData(new[] { LifeStage.Started })]
    [InlineData(new[] { LifeStage.Created })]
    [InlineData(new[] { LifeStage.Awake, LifeStage.Awake })]
    [InlineData(new[] { LifeStage.Awake, LifeStage.Started, LifeStage.Awake })]
    [InlineData(new[] { LifeStage.Destroyed, LifeStage.Awake })]
    [InlineData(new[] { LifeStage.Awake, LifeStage.Destroyed, LifeStage.Destroyed })]
    public void StagesMoveForwardOnlyAndAnyOtherMoveThrows(LifeStage[] moves)
    {
        // The object is in no world, so nothing but the test moves the stage, and it begins at
        // Created.
        var component = new GameObject("Loose").AddComponent(new Recorder { Journal = [], Label = "R" });

        // All moves but the last must succeed. For Awake, Started, Awake the first two pass, the
        // third throws and the stage stays Started.
        foreach (var stage in moves[..^1])
        {
            component.MoveTo(stage);
        }

        Assert.Throws<InvalidOperationException>(() => component.MoveTo(moves[^1]));
        // A refused move leaves the stage as it was; with a single move that is the initial
        // Created.
        Assert.Equal(moves.Length > 1 ? moves[^2] : LifeStage.Created, component.Stage);
    }

    /// <summary>
    /// Destroyed can be reached from Started, Awake or Created, whereas going from Created straight
    /// to Started is refused above.
    /// </summary>
    [Theory]
    [InlineData(new[] { LifeStage.Awake, LifeStage.Started, LifeStage.Destroyed })]
    [InlineData(new[] { LifeStage.Awake, LifeStage.Destroyed })]
    [InlineData(new[] { LifeStage.Destroyed })]
    public void TheLifecycleItselfMovesInOrder(LifeStage[] moves)
    {
        var component = new GameObject("Loose").AddComponent(new Recorder { Journal = [], Label = "R" });

        foreach (var stage in moves)
        {
            component.MoveTo(stage);
        }

        Assert.Equal(moves[^1], component.Stage);
    }

    [Fact]
    public void ADetachedTreeThatIsDroppedIsNotKeptByTheWorld()
    {
        GameObject parent = null!;
        var world = TestWorld.Load(scene => parent = scene.CreateRoot("Parent"));
        world.Frames(1);

        // The tree is built in a method that is never inlined, so no local or temporary of this
        // frame can keep it alive.
        var dropped = DetachedTree(world, parent);
        world.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that had to wait for their finalizers to run after
        // the first.
        GC.Collect();

        Assert.False(dropped.IsAlive, "the world still holds the detached tree");
    }

    [Fact]
    public void OnlyComponentsThatOptInAreVisitedEachFrame()
    {
        var plain = new NotUpdatable();
        var journal = new List<string>();
        var world = TestWorld.Load(scene =>
        {
            var root = scene.CreateRoot("Root");
            root.AddComponent(plain);
            root.AddComponent(new Recorder { Journal = journal, Label = "R", Only = ["Update"] });
        });

        world.Frames(3);

        Assert.Equal(0, plain.Calls);
        Assert.Equal(["R.Update", "R.Update", "R.Update"], journal);
    }

    /// <summary>Builds a tree under <paramref name="parent"/> that updates and collides, runs a frame, detaches it and lets go of it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DetachedTree(World world, GameObject parent)
    {
        var root = new GameObject("Dropped", parent, ui: true);
        root.AddComponent(new Recorder { Journal = [], Label = "D" });
        var leaf = new GameObject("Leaf", root, ui: true);
        leaf.AddComponent(new CircleCollider2D { Radius = 5 });
        leaf.AddComponent(new Recorder { Journal = [], Label = "L" });
        // Frames run while the tree is attached, so the world has taken it up for updates and
        // collisions; otherwise there would be nothing to let go of.
        world.Frames(2);
        // Detached, not destroyed: no destroy call does the clean-up for the world.
        root.SetParent(null);
        return new WeakReference(root);
    }

    /// <summary>Has a method called Update but does not ask for frames.</summary>
    private sealed class NotUpdatable : Component
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Public and fitting IUpdatable in name and shape, so Calls would rise if the engine
        /// looked for methods by name instead of by interface.
        /// </summary>
        public void Update() => Calls++;
    }
}
