namespace Wraithwatch.Engine;

/// <summary>
/// Scenes by build index. Loading replaces the active scene at the next frame boundary; objects
/// marked to survive live on in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = [];
    private readonly List<Scene> loaded = [];
    private int? pendingLoad;

    internal SceneManager(World world)
    {
        this.world = world;
        Kept = new Scene(world, -1, "Kept") { Loaded = true };
        loaded.Add(Kept);
    }

    /// <summary>
    /// Raised when a scene has been loaded: built, and every active object has had <c>Awake</c>
    /// and <c>OnEnable</c>, before their <c>Start</c>s. A host can start preparing what the
    /// scene's first frame will draw.
    /// </summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The scene that was loaded last.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Kept { get; }

    /// <summary>The loaded scenes in drawing order: the active scene, then the kept objects.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Registers the builder of the scene with <paramref name="buildIndex"/>.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    /// <summary>Asks for the scene with this build index; it replaces the active scene at the next frame boundary.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        }

        pendingLoad = buildIndex;
    }

    /// <summary>A scene has been asked for and replaces the active one at the next frame boundary.</summary>
    internal bool HasPendingLoad => pendingLoad != null;

    /// <summary>Loads a scene at once (hosts use this for the first scene); what its creation writes is one commit.</summary>
    public Scene LoadNow(int buildIndex)
    {
        using var unit = world.Services.Prefs.BeginUnitOfWork();
        pendingLoad = null;
        var (name, build) = builders[buildIndex];
        if (ActiveScene != null)
        {
            world.UnloadScene(ActiveScene);
        }

        var scene = new Scene(world, buildIndex, name);
        build(scene);
        ActiveScene = scene;
        scene.Loaded = true;
        loaded.Clear();
        loaded.Add(scene);
        loaded.Add(Kept);
        world.ActivateScene(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ApplyPending()
    {
        if (pendingLoad is int index)
        {
            LoadNow(index);
        }
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        if (root.OwnScene == Kept)
        {
            return;
        }

        root.OwnScene?.RemoveRoot(root);
        root.OwnScene = Kept;
        Kept.AddKept(root);

        // Marked while its scene was still being built: it lives from now on.
        world.ActivateTree(root);
    }
}
