namespace Wraithwatch.Engine;

// Object templates by resource path, and making objects from them.
public sealed partial class World
{
    private readonly Dictionary<string, Func<GameObject>> templates = new(StringComparer.Ordinal);

    /// <summary>Registers an object template under a resource path, for example "Prefab/OpenMonster".</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) => templates[path] = build;

    /// <summary>True when a template is registered at <paramref name="path"/>.</summary>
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
}
