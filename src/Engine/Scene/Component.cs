using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls the hooks below; all are
/// empty, so an override need not call the base.
/// <para>Order, per component: <see cref="Awake"/> once, when its object is first active in a
/// loaded scene (or when added to such an object); <see cref="OnEnable"/> after Awake and on
/// every later activation; <see cref="Start"/> once, at the start of the next frame;
/// <see cref="IUpdatable.Update"/> every frame after that while the object is active and the
/// component enabled, for a component that implements <see cref="IUpdatable"/> (only those are
/// visited per frame); <see cref="OnDisable"/> on deactivation; <see cref="OnDestroy"/> when
/// destroyed. A scene load runs Awake for every active object depth-first in scene order
/// (components in the order they were added), then OnEnable in the same order.</para>
/// <para>A component belongs to one object, once. Its <see cref="Stage"/> only moves forward,
/// Created → Awake → Started, and to Destroyed from any of them; the engine throws on any other
/// move, so a hook can never run twice or out of turn. An object tree that leaves the loaded
/// scenes (detached and not re-attached) leaves the frame loop too: the world keeps no
/// reference to it.</para>
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>True once the component has been added to an object (it stays so after it is destroyed).</summary>
    internal bool IsAttached => GameObject is not null;

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's rectangle transform (user-interface objects only).</summary>
    public RectTransform RectTransform => (RectTransform)GameObject.Transform;

    /// <summary>How far the component is through its lifecycle.</summary>
    public LifeStage Stage { get; private set; } = LifeStage.Created;

    /// <summary>True while the world's frame loop lists the component (its Update or its collider).</summary>
    internal bool Registered { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool EnabledCalled { get; set; }

    /// <summary>The running game, once the object is in a loaded scene.</summary>
    public World World => GameObject.World ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not in a loaded scene.");

    /// <summary>The running game's clock.</summary>
    public GameTime Time => World.Time;

    /// <summary>The running game's preference store.</summary>
    public IPreferenceStore Prefs => World.Services.Prefs;

    /// <summary>The running game's debug log.</summary>
    public IDebugLog Log => World.Services.Log;

    /// <summary>The running game's resource tree.</summary>
    public IResources Resources => World.Services.Resources;

    /// <summary>The running game's random draws.</summary>
    public IRandom Random => World.Services.Random;

    /// <summary>Whether the component takes part; disabling calls OnDisable, enabling OnEnable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameObject.World?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>True when the component is enabled, not destroyed and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Stage != LifeStage.Destroyed && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Active, enabled and between OnEnable and OnDisable: takes part in the frame. A detached
    /// object keeps its own flags (so <see cref="IsActiveAndEnabled"/> may hold) but is not live.
    /// </summary>
    internal bool IsLive => EnabledCalled && IsActiveAndEnabled;

    /// <summary>The first live component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Once, when the object is first active in a loaded scene.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>After Awake and on every later activation.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, at the start of the frame after the component was enabled, before its first Update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>When the component or its object stops being active.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>When the component or its object is destroyed (after OnDisable).</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>When the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>A 2D collider began to overlap a trigger collider of this object.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>A tap that no UI element took hit a 3D collider of this object.</summary>
    protected internal virtual void OnMouseDown()
    {
    }

    /// <summary>On the main camera's object: true while <see cref="OnRenderImage"/> should run.</summary>
    protected internal virtual bool WantsRenderImage => false;

    /// <summary>
    /// On the main camera's object: post-processes the camera's finished image. Return false to
    /// pass the image on untouched.
    /// </summary>
    protected internal virtual bool OnRenderImage(RenderTexture source, RenderTexture destination) => false;

    /// <summary>
    /// Moves the component to <paramref name="next"/>: Created → Awake → Started, or to
    /// Destroyed from any live stage. Any other move is a fault of the engine and throws.
    /// </summary>
    internal void MoveTo(LifeStage next)
    {
        var allowed = (Stage, next) switch
        {
            (LifeStage.Created, LifeStage.Awake) => true,
            (LifeStage.Awake, LifeStage.Started) => true,
            (not LifeStage.Destroyed, LifeStage.Destroyed) => true,
            _ => false,
        };
        if (!allowed)
        {
            throw new InvalidOperationException($"{this}: cannot move from {Stage} to {next}.");
        }

        Stage = next;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name} ({GameObject?.Name})";
}
