/*
 * Drives components through Awake, OnEnable and OnDisable as scenes, trees or single components
 * change activity. Entry points refresh the active flags, collect the components concerned, then
 * hand them to RunAwakeThenEnable or Disable. A component's Stage and EnabledCalled record which
 * hooks it has had, so a repeated request does not repeat a hook. Enabled components that have not
 * started wait in pendingStart for the frame loop to run Start.
 */
using System.Reflection;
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

    /// <summary>An object's tree left the loaded scenes: what was enabled is disabled and stops updating.</summary>
    internal void TreeLeft(GameObject go)
    {
        var wasEnabled = new List<Component>();
        CollectEnabled(go, wasEnabled);
        go.RefreshActive();
        foreach (var c in wasEnabled)
        {
            Disable(c);
        }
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

    /// <summary>
    /// Two passes, so every Awake in the batch runs before its first OnEnable. Conditions are
    /// tested again per component because an earlier hook may have changed them. A disabled
    /// component on an active object gets Awake but not OnEnable.
    /// </summary>
    private void RunAwakeThenEnable(List<Component> list)
    {
        foreach (var c in list)
        {
            if (c.Stage == LifeStage.Created && c.GameObject.ActiveInHierarchy)
            {
                // Set before the hook, so a nested activation from inside Awake cannot wake the
                // component twice.
                c.Stage = LifeStage.Awake;
                Register(c);
                Invoke(c, static x => x.Awake());
            }
        }

        foreach (var c in list)
        {
            if (c.Stage is LifeStage.Awake or LifeStage.Started && !c.EnabledCalled && c.IsActiveAndEnabled)
            {
                c.EnabledCalled = true;
                Invoke(c, static x => x.OnEnable());
                // A component disabled and enabled again before its first Start is still at Awake
                // and already queued; the check keeps it from being queued twice.
                if (c.Stage == LifeStage.Awake && !pendingStart.Contains(c))
                {
                    pendingStart.Add(c);
                }
            }
        }
    }

    private void Register(Component c)
    {
        var type = c.GetType();
        // Reflection runs once per type and the answer is cached; types that leave Update to
        // Component are kept out of the per-frame list.
        var overrides = UpdateOverrides.GetOrAdd(type, static t =>
            t.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));
        if (overrides)
        {
            updatables.Add(c);
        }

        if (c is Collider2D collider)
        {
            Physics2D.Add(collider);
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
