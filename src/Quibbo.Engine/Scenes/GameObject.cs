/*
 * Builds the scene tree and keeps each object's active state in step with it. The effective state
 * is cached in activeInHierarchy: it needs the object's own flag, an active parent and, at the
 * root, a loaded scene. Changes to the flag or the tree end in RefreshActivation, which passes a
 * changed state down the subtree and wakes or hides the components. The internal linking methods
 * change only the tree, so their callers must refresh afterwards.
 */
using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// A node of the scene tree. It owns its components and children. An object that belongs to no
/// loaded scene (a template) keeps its components asleep: they wake when a copy is placed in a scene.
/// </summary>
public sealed class GameObject
{
    internal readonly List<GameObject> ChildList = new();
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;
    private string _name;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the current
    /// world's active scene when no parent is given.</summary>
    public GameObject(string name, GameObject? parent = null)
        : this(name, parent, attachToActiveScene: parent is null) { }

    private GameObject(string name, GameObject? parent, bool attachToActiveScene)
    {
        _name = name;
        transform = new RectTransform(this);
        World = parent?.World ?? World.Current;
        if (parent is not null)
        {
            SetParentInternal(parent, -1);
        }
        else if (attachToActiveScene && World?.Scenes.activeScene is { } scene)
        {
            scene.AddRoot(this);
        }
        // Placement comes first because the active state depends on the parent or scene. There are
        // no components yet; those added later wake at once if the object is active.
        RefreshActivation();
    }

    /// <summary>Creates an object that belongs to no scene: a template's root.</summary>
    public static GameObject CreateDetached(string name, World? world = null)
    {
        // With neither parent nor scene, activeInHierarchy stays false although activeSelf is
        // true, which keeps added components asleep.
        var go = new GameObject(name, null, attachToActiveScene: false);
        if (world is not null) go.World = world;
        return go;
    }

    public string name { get => _name; set => _name = value ?? ""; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public RectTransform transform { get; }
    public World? World { get; internal set; }
    public Scene? scene { get; internal set; }
    public GameObject? parent { get; private set; }
    public IReadOnlyList<GameObject> children => ChildList;
    public IReadOnlyList<Component> components => ComponentList;

    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Cached, and written only by RefreshActivation; after a tree change it is stale until that
    /// runs.
    /// </summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>Set once the object has been destroyed; a destroyed object is out of the tree.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy { get; set; }

    /// <summary>True for objects in a loaded scene (or kept alive across loads).</summary>
    public bool IsLive => RootScene is { isLoaded: true };

    private Scene? RootScene
    {
        get
        {
            // SetParentInternal does not set a scene on the child, so the scene is read from the
            // topmost ancestor.
            var g = this;
            while (g.parent is not null) g = g.parent;
            return g.scene;
        }
    }

    /// <summary>
    /// Gives 0 for a root that is in no scene.
    /// </summary>
    public int SiblingIndex => parent?.ChildList.IndexOf(this) ?? (scene?.RootList.IndexOf(this) ?? 0);

    public string Path => parent is null ? name : parent.Path + "/" + name;

    /// <summary>
    /// Enable and disable calls run before this returns. Under an inactive parent only the flag
    /// changes, and it takes effect when the parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AttachComponent(Component c, bool wake = true)
    {
        // The link must be set before Activate, because Awake and the component's own properties
        // read gameObject.
        c.gameObject = this;
        ComponentList.Add(c);
        if (wake && activeInHierarchy) c.Activate();
        return c;
    }

    /// <summary>
    /// Returns the first match in the order of adding; T may also be an interface.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class =>
        ComponentList.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Nothing in a template is active in the hierarchy, so this test applies to live objects
        // only; in a template the children's own flags decide.
        if (!includeInactive && !activeInHierarchy && IsLive) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in ChildList)
        {
            if (!includeInactive && !child.activeSelf) continue;
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Looks at own flags from this object downwards, so an inactive ancestor does not empty
        // the result.
        if (!includeInactive && !activeSelf) return;
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in ChildList) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins with this object itself and ignores active state.
        for (var g = this; g is not null; g = g.parent)
            if (g.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Button").
    /// Inactive children are found too.</summary>
    public GameObject? FindChild(string path)
    {
        // Empty parts are dropped, so an empty path returns this object. A ".." part steps up:
        // "Panel/../Button" needs both Panel and Button to be children here. The first child with
        // a matching name is taken without backtracking, so a second Panel is not tried if the
        // first lacks the next part.
        var g = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == "..") { g = g.parent; if (g is null) return null; continue; }
            GameObject? next = null;
            foreach (var c in g.ChildList)
                if (c.name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            g = next;
        }
        return g;
    }

    /// <summary>Depth-first search of the subtree for an object with the given name.</summary>
    public GameObject? FindDescendant(string childName)
    {
        // A match deep inside an earlier child wins over a direct child listed later. This object
        // itself is not tested.
        foreach (var c in ChildList)
        {
            if (c.IsDestroyed) continue;
            if (c.name == childName) return c;
            if (c.FindDescendant(childName) is { } d) return d;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    public void SetParent(GameObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // A loop in the tree would make every walk up to the root endless, so this is checked
        // before anything changes.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot put {Path} under its own descendant");
        // Read before detaching, so that the same position can be restored under the new parent.
        var world = transform.position;
        var wasActive = activeInHierarchy;
        DetachFromParent();
        // Without a new parent the object becomes a root of the active scene, not necessarily of
        // the scene it came from.
        if (newParent is not null) SetParentInternal(newParent, -1);
        else World?.Scenes.activeScene?.AddRoot(this);
        if (worldPositionStays) transform.position = world;
        // A move between two active places causes no disable and enable calls.
        if (wasActive != ComputeActiveInHierarchy()) RefreshActivation();
    }

    /// <summary>
    /// Links only: the object must already be detached from its old place, and the caller refreshes
    /// activation. An index out of range, such as -1, appends. A world already set is kept.
    /// </summary>
    internal void SetParentInternal(GameObject newParent, int index)
    {
        parent = newParent;
        World ??= newParent.World;
        if (index < 0 || index > newParent.ChildList.Count) newParent.ChildList.Add(this);
        else newParent.ChildList.Insert(index, this);
    }

    internal void DetachFromParent()
    {
        if (parent is not null)
        {
            parent.ChildList.Remove(this);
            parent = null;
        }
        else
        {
            scene?.RemoveRoot(this);
        }
    }

    internal void SetSiblingIndex(int index)
    {
        var list = parent?.ChildList ?? scene?.RootList;
        if (list is null) return;
        list.Remove(this);
        // The index counts positions after the removal: moving A to 2 in A, B, C leaves B, C and
        // gives B, C, A. Later siblings are drawn on top.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    private bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || IsDestroyed) return false;
        // Relies on the parent's cached state, so a parent must be refreshed before its children.
        if (parent is not null) return parent.activeInHierarchy;
        return scene is { isLoaded: true };
    }

    /// <summary>Recomputes the active state of this subtree and runs the enable or disable calls.</summary>
    internal void RefreshActivation()
    {
        var now = ComputeActiveInHierarchy();
        // If this object's state is unchanged, its children's states do not depend on anything
        // new, so the walk stops here.
        if (now == activeInHierarchy) return;
        // Stored before the calls below, so that components see the new state from inside their
        // callbacks.
        activeInHierarchy = now;
        // A component list may grow while we wake components (one adds another): index loop.
        for (var i = 0; i < ComponentList.Count; i++)
        {
            var c = ComponentList[i];
            if (now) c.Activate(); else c.Deactivate();
        }
        // Children follow after this object's own components, and read the state just stored.
        for (var i = 0; i < ChildList.Count; i++) ChildList[i].RefreshActivation();
    }

    /// <summary>Walks the subtree depth-first, parents before children.</summary>
    public void Walk(Action<GameObject> visit)
    {
        visit(this);
        // The count is read again each turn, so children appended by the visitor are visited too.
        for (var i = 0; i < ChildList.Count; i++) ChildList[i].Walk(visit);
    }

    public override string ToString() => $"GameObject({Path})";
}
