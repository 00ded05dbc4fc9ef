namespace Wraithwatch.Engine;

/// <summary>A tree of root objects, addressed by build index.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(World world, int buildIndex, string name)
    {
        World = world;
        BuildIndex = buildIndex;
        Name = name;
    }

    /// <summary>The game that holds the scene.</summary>
    public World World { get; }

    /// <summary>The scene's build index (0 boot, 1 main; -1 for the kept objects).</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>True once the scene has been loaded and until it is unloaded.</summary>
    public bool Loaded { get; internal set; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Makes a new root object of this scene.</summary>
    public GameObject CreateRoot(string name, bool ui = false)
    {
        var go = new GameObject(name, null, ui);
        Add(go);
        return go;
    }

    /// <summary>Adds a detached object as a root of this scene.</summary>
    public void Add(GameObject root)
    {
        if (root.Parent != null)
        {
            throw new InvalidOperationException($"'{root.Name}' has a parent; only detached objects become roots.");
        }

        root.OwnScene?.roots.Remove(root);
        root.OwnScene = this;
        roots.Add(root);
        if (Loaded)
        {
            World.ActivateTree(root);
        }
    }

    internal void AddKept(GameObject root) => roots.Add(root);

    internal void RemoveRoot(GameObject root)
    {
        roots.Remove(root);
        root.OwnScene = null;
    }

    /// <summary>The first object, depth-first in scene order, whose name or path is <paramref name="nameOrPath"/>.</summary>
    public GameObject? Find(string nameOrPath, bool activeOnly = false)
    {
        foreach (var root in roots)
        {
            var hit = FindIn(root, nameOrPath, activeOnly);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? FindIn(GameObject go, string nameOrPath, bool activeOnly)
    {
        if (activeOnly && !go.ActiveInHierarchy)
        {
            return null;
        }

        if (go.Name == nameOrPath || (nameOrPath.Contains('/') && go.Path == nameOrPath))
        {
            return go;
        }

        foreach (var child in go.Children)
        {
            var hit = FindIn(child, nameOrPath, activeOnly);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }
}
