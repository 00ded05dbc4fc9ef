using System.Collections.Concurrent;
using System.Reflection;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine;

/// <summary>
/// One running game: its services, clock, scenes, input and the frame loop. Nothing here is
/// static, so several games can run side by side (tests do).
/// <para>A frame (<see cref="Step"/>): advance the clock; run the main-thread queue; apply a
/// pending scene load; deliver input (UI first, then taps on 3D colliders); run the pending
/// <c>Start</c>s; run every <c>Update</c> in registration order; report 2D trigger contacts.
/// Components added during a frame start at the next one.</para>
/// </summary>
public sealed class World
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverrides = new();

    private readonly List<Component?> updatables = [];
    private readonly List<Component> pendingStart = [];
    private readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);
    private bool hasDestroyedUpdatables;

    public World(PlatformServices services)
    {
        Services = services;
        Scenes = new SceneManager(this);
        Input = new UiInput(this);
        Physics2D = new Physics2D(this);
    }

    public PlatformServices Services { get; }

    public GameTime Time { get; } = new();

    public SceneManager Scenes { get; }

    public UiInput Input { get; }

    public Physics2D Physics2D { get; }

    /// <summary>When true, an exception thrown by a component stops the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>The application's pause state, as last reported by the host.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>The camera of the active object tagged "MainCamera".</summary>
    public Camera? MainCamera => FindWithTag("MainCamera")?.GetComponent<Camera>();

    /// <summary>Registers an object template under a resource path, for example "Prefab/OpenMonster".</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) => templates[path] = build;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>Makes a new object tree from the template at <paramref name="path"/> under <paramref name="parent"/>; null (and a log line) when there is none.</summary>
    public GameObject? Instantiate(string path, GameObject parent)
    {
        if (!templates.TryGetValue(path, out var build))
        {
            Services.Log.Log($"No object template at \"{path}\".");
            return null;
        }

        var go = build();
        go.SetParent(parent);
        return go;
    }

    /// <summary>Detaches the object at once and runs OnDisable and OnDestroy for its whole tree.</summary>
    public void Destroy(GameObject go)
    {
        if (go.Destroyed)
        {
            return;
        }

        var wasLoaded = go.World != null;
        if (go.Parent == null)
        {
            go.OwnScene?.RemoveRoot(go);
        }
        else
        {
            go.DetachForDestroy();
        }

        if (wasLoaded)
        {
            DestroyTree(go);
        }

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

    public GameObject? FindWithTag(string tag)
    {
        // Index loops: the host asks for the main camera every frame.
        var scenes = Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var hit = FindTag(roots[r], tag);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        return null;
    }

    /// <summary>The first object of the loaded scenes, depth-first, whose name or path matches.</summary>
    public GameObject? Find(string nameOrPath, bool activeOnly = true)
    {
        foreach (var scene in Scenes.Loaded)
        {
            var hit = scene.Find(nameOrPath, activeOnly);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        if (Services.Dispatcher is IMainThreadQueue queue)
        {
            queue.RunPending();
        }

        Scenes.ApplyPending();
        Input.Process();
        RunStarts();
        RunUpdates();
        Physics2D.Step();
        Input.EndFrame();
    }

    /// <summary>Reports the application's pause state to every active component.</summary>
    public void SetApplicationPaused(bool paused)
    {
        ApplicationPaused = paused;
        ForEachLoadedComponent(c =>
        {
            if (c.IsActiveAndEnabled)
            {
                Invoke(c, static (x, p) => x.OnApplicationPause(p), paused);
            }
        });
    }

    /// <summary>Visits every component of the loaded scenes, depth-first.</summary>
    public void ForEachLoadedComponent(Action<Component> visit)
    {
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                Visit(root, visit);
            }
        }

        static void Visit(GameObject go, Action<Component> visit)
        {
            foreach (var c in go.Components.ToArray())
            {
                visit(c);
            }

            foreach (var child in go.Children.ToArray())
            {
                Visit(child, visit);
            }
        }
    }

    /// <summary>Calls a component hook, logging (or rethrowing) what it throws.</summary>
    internal void Invoke(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e) when (!RethrowErrors)
        {
            Services.Log.Log($"{c.GetType().Name} on '{c.GameObject.Path}' failed: {e}");
        }
    }

    internal void Invoke<T>(Component c, Action<Component, T> hook, T arg)
    {
        try
        {
            hook(c, arg);
        }
        catch (Exception e) when (!RethrowErrors)
        {
            Services.Log.Log($"{c.GetType().Name} on '{c.GameObject.Path}' failed: {e}");
        }
    }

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
        foreach (var root in scene.Roots.ToArray())
        {
            Destroy(root);
        }

        scene.Loaded = false;
    }

    /// <summary>An object's own flag or parent changed inside a loaded scene: enable and disable what changed.</summary>
    internal void ActivityChanging(GameObject go)
    {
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
        c.EnabledCalled = false;
        Invoke(c, static x => x.OnDisable());
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        var count = pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            if (c.Stage == LifeStage.Awake && c.IsActiveAndEnabled)
            {
                c.Stage = LifeStage.Started;
                Invoke(c, static x => x.Start());
            }
        }

        pendingStart.RemoveRange(0, count);
    }

    private void RunUpdates()
    {
        var count = updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updatables[i];
            if (c == null)
            {
                continue;
            }

            if (c.Stage == LifeStage.Destroyed)
            {
                updatables[i] = null;
                hasDestroyedUpdatables = true;
                continue;
            }

            if (c.Stage == LifeStage.Started && c.IsActiveAndEnabled)
            {
                Invoke(c, static x => x.Update());
            }
        }

        if (hasDestroyedUpdatables)
        {
            updatables.RemoveAll(static c => c == null);
            hasDestroyedUpdatables = false;
        }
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
        c.Stage = LifeStage.Destroyed;
        pendingStart.Remove(c);
        if (c is Collider2D collider)
        {
            Physics2D.Remove(collider);
        }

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

    private static void CollectActive(GameObject go, List<Component> into)
    {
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

    private static GameObject? FindTag(GameObject go, string tag)
    {
        if (!go.ActiveInHierarchy)
        {
            return null;
        }

        if (go.Tag == tag)
        {
            return go;
        }

        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var hit = FindTag(children[i], tag);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }
}
