using Wraithwatch.Engine.Physics;

namespace Wraithwatch.Engine;

// The component lifecycle: Awake and OnEnable as objects become active in a loaded scene, OnDisable as they stop being.
public sealed partial class World
{
    internal void ActivateScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            root.RefreshActive();
        }

        var awaken = new List<Component>();
        foreach (var root in scene.Roots)
        {
            CollectActive(root, awaken);
        }

        RunAwakeThenEnable(awaken);
    }

    internal void ActivateTree(GameObject root)
    {
        root.RefreshActive();
        var list = new List<Component>();
        CollectActive(root, list);
        RunAwakeThenEnable(list);
    }

    internal void UnloadScene(Scene scene)
    {
        // Iterates over a copy, because Destroy takes each root out of the scene's list.
        foreach (var root in scene.Roots.ToArray())
        {
            Destroy(root);
        }

        scene.Loaded = false;
    }

    /// <summary>An object's own flag or parent changed inside a loaded scene: enable and disable what changed.</summary>
    internal void ActivityChanging(GameObject go)
    {
        // Gathered before the refresh, since EnabledCalled still shows the old state; comparing it
        // with IsActiveAndEnabled afterwards reveals what was switched off.
        var wasEnabled = new List<Component>();
        CollectEnabled(go, wasEnabled);
        go.RefreshActive();

        foreach (var c in wasEnabled)
        {
            if (!c.IsActiveAndEnabled)
            {
                Disable(c);
            }
        }

        var nowActive = new List<Component>();
        CollectActive(go, nowActive);
        RunAwakeThenEnable(nowActive);
    }

    /// <summary>
    /// An object's tree left the loaded scenes: what was enabled is disabled, and the whole tree
    /// leaves the frame loop, so a tree that is dropped is not kept alive. One attached again
    /// rejoins the loop as it is enabled.
    /// </summary>
    internal void TreeLeft(GameObject go)
    {
        var wasEnabled = new List<Component>();
        CollectEnabled(go, wasEnabled);
        go.RefreshActive();
        foreach (var c in wasEnabled)
        {
            Disable(c);
        }

        Unregister(go);
    }

    internal void ComponentAdded(Component c)
    {
        if (c.GameObject.ActiveInHierarchy)
        {
            RunAwakeThenEnable([c]);
        }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (c.IsActiveAndEnabled)
        {
            RunAwakeThenEnable([c]);
        }
        else if (c.EnabledCalled)
        {
            Disable(c);
        }
    }

    private void RunAwakeThenEnable(List<Component> list)
    {
        foreach (var c in list)
        {
            if (c.Stage == LifeStage.Created && c.GameObject.ActiveInHierarchy)
            {
                c.MoveTo(LifeStage.Awake);
                Register(c);
                Invoke(c, static x => x.Awake());
            }
        }

        foreach (var c in list)
        {
            if (c.Stage is LifeStage.Awake or LifeStage.Started && !c.EnabledCalled && c.IsActiveAndEnabled)
            {
                // Back from a tree that had left the scenes.
                Register(c);
                c.EnabledCalled = true;
                Invoke(c, static x => x.OnEnable());
                if (c.Stage == LifeStage.Awake && !pendingStart.Contains(c))
                {
                    pendingStart.Add(c);
                }
            }
        }
    }

    private void Register(Component c)
    {
        if (c.Registered)
        {
            return;
        }

        c.Registered = true;
        if (c is IUpdatable)
        {
            updatables.Add(c);
        }

        if (c is Collider2D collider)
        {
            Physics2D.Add(collider);
        }
    }

    /// <summary>Takes every component of the tree out of the frame loop.</summary>
    private void Unregister(GameObject go)
    {
        foreach (var c in go.Components)
        {
            Unregister(c);
        }

        foreach (var child in go.Children)
        {
            Unregister(child);
        }
    }

    private void Unregister(Component c)
    {
        if (!c.Registered)
        {
            return;
        }

        c.Registered = false;
        if (c is IUpdatable)
        {
            // Emptied in place, so an Update loop under way keeps its indices; compacted after it.
            var i = updatables.IndexOf(c);
            if (i >= 0)
            {
                updatables[i] = null;
                hasEmptySlots = true;
            }
        }

        if (c is Collider2D collider)
        {
            Physics2D.Remove(collider);
        }
    }

    private void Disable(Component c)
    {
        // Cleared first, so that a component switching itself off inside OnDisable does not
        // re-enter the hook.
        c.EnabledCalled = false;
        Invoke(c, static x => x.OnDisable());
    }

    private static void CollectActive(GameObject go, List<Component> into)
    {
        // An inactive object hides its whole subtree, so the walk stops here.
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        into.AddRange(go.Components);
        foreach (var child in go.Children)
        {
            CollectActive(child, into);
        }
    }

    private static void CollectEnabled(GameObject go, List<Component> into)
    {
        foreach (var c in go.Components)
        {
            if (c.EnabledCalled)
            {
                into.Add(c);
            }
        }

        foreach (var child in go.Children)
        {
            CollectEnabled(child, into);
        }
    }
}
