using Wraithwatch.Engine.Physics;

namespace Wraithwatch.Engine;

// Destroying objects and components: OnDisable, then OnDestroy, at once.
public sealed partial class World
{
    /// <summary>Detaches the object at once and runs OnDisable and OnDestroy for its whole tree.</summary>
    public void Destroy(GameObject go)
    {
        if (go.Destroyed)
        {
            return;
        }

        if (go.Parent == null)
        {
            go.OwnScene?.RemoveRoot(go);
        }
        else
        {
            go.DetachForDestroy();
        }

        // Also for a detached object: its components may have been awake before it left its
        // scene. Components that never woke get no hooks.
        DestroyTree(go);

        MarkDestroyed(go);
    }

    /// <summary>Removes one component: OnDisable, then OnDestroy, at once.</summary>
    public void Destroy(Component c)
    {
        if (c.Stage == LifeStage.Destroyed)
        {
            return;
        }

        DestroyComponent(c);
        c.GameObject.RemoveComponent(c);
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            DestroyComponent(c);
        }

        foreach (var child in go.Children.ToArray())
        {
            DestroyTree(child);
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.EnabledCalled)
        {
            Disable(c);
        }

        var hadAwake = c.Stage != LifeStage.Created;
        c.MoveTo(LifeStage.Destroyed);
        pendingStart.Remove(c);
        Unregister(c);

        if (hadAwake)
        {
            Invoke(c, static x => x.OnDestroy());
        }
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.Destroyed = true;
        foreach (var child in go.Children)
        {
            MarkDestroyed(child);
        }
    }
}
