namespace Wraithwatch.Engine;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, a transform (a <see cref="RectTransform"/>
/// for user-interface objects), ordered children and ordered components.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <param name="name">The object's name; scripts and dumps find it by name or path.</param>
    /// <param name="parent">The parent; the new object is appended to its children.</param>
    /// <param name="ui">True for a user-interface object with a <see cref="RectTransform"/>.</param>
    public GameObject(string name, GameObject? parent = null, bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
        if (parent != null)
        {
            SetParent(parent);
        }
    }

    /// <summary>The object's name, used in paths.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("MainCamera" marks the main camera).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's rectangle transform; throws for an object that is not a user-interface object.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' is not a user-interface object.");

    /// <summary>The parent, or null for a root or a detached object.</summary>
    public GameObject? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<GameObject> Children => children;

    /// <summary>How many children the object has.</summary>
    public int ChildCount => children.Count;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene this object belongs to (through its root), or null while it is being built.</summary>
    public Scene? Scene => Parent != null ? Parent.Scene : OwnScene;

    /// <summary>The running game, while the object is in a loaded scene; otherwise null.</summary>
    public World? World => Scene?.Loaded == true ? Scene.World : null;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>False when this object or any ancestor is inactive.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Set while the object is a root of a scene.</summary>
    internal Scene? OwnScene { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>The child at <paramref name="index"/>.</summary>
    public GameObject GetChild(int index) => children[index];

    /// <summary>The path from the scene root, names joined by "/".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Finds a descendant by a "/"-separated path of names relative to this object.</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Attaches a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for example with fields already set); one already attached to an object, this or another, throws.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.GameObject.Path}'.");
        }

        component.GameObject = this;
        components.Add(component);
        World?.ComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.Stage != LifeStage.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on this object or its descendants, depth-first, or null.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Sets the object's own active flag; components get OnEnable/OnDisable (and a first Awake) as the hierarchy's activity changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        var world = World;
        if (world != null)
        {
            world.ActivityChanging(this);
        }
        else
        {
            RefreshActive();
        }
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/>, appended after its children. With null
    /// the object is detached: it leaves its scene (its components get OnDisable and stop
    /// updating) until it is given a parent again or added to a scene as a root.
    /// </summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
            }
        }

        // The world is read before the move as well as after: an object that leaves the loaded
        // scenes (detached, or moved into a scene still being built) must still be disabled.
        var worldBefore = World;
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        if (Parent == null)
        {
            OwnScene?.RemoveRoot(this);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays && Transform is not Engine.RectTransform)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }

        var worldAfter = World;
        if (worldAfter != null)
        {
            worldAfter.ActivityChanging(this);
        }
        else if (worldBefore != null)
        {
            worldBefore.TreeLeft(this);
        }
        else
        {
            RefreshActive();
        }
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Recomputes <see cref="ActiveInHierarchy"/> for this subtree.</summary>
    internal void RefreshActive()
    {
        ActiveInHierarchy = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in children)
        {
            child.RefreshActive();
        }
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <inheritdoc/>
    public override string ToString() => Path;
}
