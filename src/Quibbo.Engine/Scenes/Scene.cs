/*
 * Keeps a scene's roots in the order they were added, along with each root's link back to its
 * scene. SceneManager creates the scene, has a builder fill it, then sets isLoaded. Lookups walk
 * the roots in list order and return the first match.
 */
namespace Quibbo.Engine.Scenes;

/// <summary>A loaded screen of the game: a list of root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }
    public IReadOnlyList<GameObject> rootObjects => RootList;

    /// <summary>
    /// Leaves any previous scene's list untouched, so a caller moving a root removes it there
    /// first, as KeepAlive does.
    /// </summary>
    internal void AddRoot(GameObject go)
    {
        go.scene = this;
        RootList.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        RootList.Remove(go);
        if (go.scene == this) go.scene = null;
    }

    /// <summary>Finds an object by a path from a root ("Canvas/Panel/Button"), or by a bare name anywhere.</summary>
    public GameObject? Find(string pathOrName)
    {
        var slash = pathOrName.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = pathOrName[..slash];
            // Roots may share a name, so a failed path under one moves on to the next.
            foreach (var r in RootList)
                if (r.name == rootName && r.FindChild(pathOrName[(slash + 1)..]) is { } hit) return hit;
            return null;
        }
        foreach (var r in RootList)
        {
            if (r.IsDestroyed) continue;
            if (r.name == pathOrName) return r;
            if (r.FindDescendant(pathOrName) is { } d) return d;
        }
        return null;
    }

    public override string ToString() => $"Scene({name}, {buildIndex})";
}
