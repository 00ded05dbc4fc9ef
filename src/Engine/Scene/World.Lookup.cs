namespace Wraithwatch.Engine;

// Finding objects and components in the loaded scenes.
public sealed partial class World
{
    /// <summary>The first active object of the loaded scenes with <paramref name="tag"/>, depth-first, or null.</summary>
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
