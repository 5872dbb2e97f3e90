using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// Scenes by name and build index. A load replaces the active scene at the end of the frame in which
/// it was asked for; objects kept alive survive it. Background loads advance over a few frames.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes before it can activate (the bar needs to move).</summary>
    public const int BackgroundLoadFrames = 3;

    private readonly World _world;
    private readonly Dictionary<string, SceneDefinition> _byName = new();
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    private readonly List<AsyncSceneLoad> _background = new();
    private SceneDefinition? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        persistentScene = new Scene("KeepAlive", -1) { isLoaded = true };
    }

    public Scene? activeScene { get; private set; }

    /// <summary>Holds the objects kept alive across scene loads.</summary>
    public Scene persistentScene { get; }

    public event Action<Scene>? sceneLoaded;

    public void Register(SceneDefinition definition)
    {
        _byName[definition.Name] = definition;
        _byIndex[definition.BuildIndex] = definition;
    }

    public void Register(string name, int buildIndex, Action<World, Scene> build) =>
        Register(new SceneDefinition(name, buildIndex, build));

    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    public void LoadScene(string name) => _pending = Resolve(name);
    public void LoadScene(int buildIndex) => _pending = Resolve(buildIndex);

    /// <summary>Builds and activates a scene right now (start-up and tests).</summary>
    public Scene LoadSceneNow(string name) => Activate(Resolve(name));

    public AsyncSceneLoad LoadSceneAsync(string name)
    {
        var op = new AsyncSceneLoad(Resolve(name));
        _background.Add(op);
        return op;
    }

    public AsyncSceneLoad LoadSceneAsync(int buildIndex)
    {
        var op = new AsyncSceneLoad(Resolve(buildIndex));
        _background.Add(op);
        return op;
    }

    private SceneDefinition Resolve(string name) =>
        _byName.TryGetValue(name, out var d) ? d : throw new ArgumentException($"no scene named \"{name}\"");

    private SceneDefinition Resolve(int index) =>
        _byIndex.TryGetValue(index, out var d) ? d : throw new ArgumentException($"no scene with build index {index}");

    /// <summary>Moves a root object (or the root of its tree) into the keep-alive scene.</summary>
    public void KeepAlive(GameObject obj)
    {
        var root = obj;
        while (root.parent is not null) root = root.parent;
        if (root.scene == persistentScene) return;
        root.scene?.RemoveRoot(root);
        persistentScene.AddRoot(root);
        // An object made before any scene was loaded wakes now that it has a live scene.
        root.RefreshActivation();
    }

    /// <summary>Runs at the end of each frame: advances background loads, then applies a pending load.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            op.FramesRun++;
            op.progress = Math.Min(0.9f, 0.9f * op.FramesRun / BackgroundLoadFrames);
            if (op.FramesRun >= BackgroundLoadFrames && op.allowSceneActivation)
            {
                _background.RemoveAt(i--);
                Activate(op.Definition);
                op.Complete();
            }
        }
        if (_pending is { } p)
        {
            _pending = null;
            Activate(p);
        }
    }

    private Scene Activate(SceneDefinition def)
    {
        if (activeScene is { } old)
        {
            foreach (var root in old.RootList.ToArray()) _world.DestroyImmediate(root);
            old.isLoaded = false;
        }
        var scene = new Scene(def.Name, def.BuildIndex);
        activeScene = scene;
        try
        {
            def.Build(_world, scene);
        }
        catch (Exception e)
        {
            EngineLog.Error($"Scene \"{def.Name}\" failed to build: {e.Message}");
        }
        scene.isLoaded = true;
        foreach (var root in scene.RootList.ToArray()) root.RefreshActivation();
        sceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Finds an object by name or path in the active scene, then in the keep-alive scene.</summary>
    public GameObject? Find(string pathOrName) => activeScene?.Find(pathOrName) ?? persistentScene.Find(pathOrName);
}
