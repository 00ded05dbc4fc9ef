using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine;

/// <summary>
/// One running game: its services, clock, scenes, input and the frame loop. Nothing here is
/// static, so several games can run side by side (tests do).
/// <para>A frame (<see cref="Step"/>): advance the clock; run the main-thread queue; apply a
/// pending scene load; deliver input (UI first, then taps on 3D colliders); run the pending
/// <c>Start</c>s; run the <c>Update</c> of every <see cref="IUpdatable"/> component in registration order; report 2D trigger contacts.
/// Components added during a frame start at the next one.</para>
/// </summary>
public sealed partial class World
{
    private readonly List<Component?> updatables = [];

    private readonly List<Component> pendingStart = [];

    private bool hasEmptySlots;

    /// <summary>A game over <paramref name="services"/>, with no scene loaded yet.</summary>
    public World(PlatformServices services)
    {
        Services = services;
        Scenes = new SceneManager(this);
        Input = new UiInput(this);
        Physics2D = new Physics2D(this);
        (services.Advertising as IWorldAttached)?.Attach(this);
    }

    /// <summary>The platform services the game runs on.</summary>
    public PlatformServices Services { get; }

    /// <summary>The game's clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The scenes by build index.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Pointer and key input.</summary>
    public UiInput Input { get; }

    /// <summary>The 2D trigger contacts.</summary>
    public Physics2D Physics2D { get; }

    /// <summary>When true, an exception thrown by a component stops the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>The application's pause state, as last reported by the host.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>The camera of the active object tagged "MainCamera".</summary>
    public Camera? MainCamera => FindWithTag("MainCamera")?.GetComponent<Camera>();

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public void Step(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        if (Services.Dispatcher is IMainThreadQueue queue)
        {
            queue.RunPending();
        }

        // A scene's creation and its first Starts write its first keys (a first launch writes
        // dozens) as one commit: a crash in between would leave a start no player could have had.
        using (Scenes.HasPendingLoad ? Services.Prefs.BeginUnitOfWork() : null)
        {
            Scenes.ApplyPending();
            Input.Process();
            RunStarts();
        }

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
            if (c.Stage == LifeStage.Awake && c.IsLive)
            {
                c.MoveTo(LifeStage.Started);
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

            if (c.Stage == LifeStage.Started && c.IsLive)
            {
                Invoke(c, static x => ((IUpdatable)x).Update());
            }
        }

        CompactUpdatables();
    }

    private void CompactUpdatables()
    {
        if (hasEmptySlots)
        {
            updatables.RemoveAll(static c => c == null);
            hasEmptySlots = false;
        }
    }
}
