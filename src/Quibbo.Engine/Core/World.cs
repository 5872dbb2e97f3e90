using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Core;

/// <summary>
/// One running game: its clock, random numbers, screen, scenes, input and the systems that step
/// each frame. The window and the headless host run the very same <see cref="Frame"/>.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    private readonly IFrameClock _clock;
    private readonly List<IFrameSystem> _systems = new();
    private IFrameSystem[] _systemOrder = [];
    private readonly Dictionary<Type, IFrameSystem> _systemsByType = new();
    private readonly List<(GameObject obj, float at)> _timedDestroys = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();

    public World(IFrameClock clock, int seed = 1)
    {
        _clock = clock;
        Time = new FrameTime();
        Random = new GameRandom(seed);
        Screen = new ScreenInfo();
        Components = new ComponentRegistry();
        Routines = new RoutineRunner(Time);
        Invokes = new InvokeScheduler(Time);
        Input = new InputState();
        Events = new EventSystem(this);
        Scenes = new SceneManager(this);
        _current = this;
    }

    /// <summary>The world of this thread (the game has one main thread and one world).</summary>
    public static World? Current
    {
        get => _current;
        set => _current = value;
    }

    public FrameTime Time { get; }
    public GameRandom Random { get; }
    public ScreenInfo Screen { get; }
    public SceneManager Scenes { get; }
    public ComponentRegistry Components { get; }
    public RoutineRunner Routines { get; }
    public InvokeScheduler Invokes { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }

    /// <summary>Runs after every frame; the host persists preferences here.</summary>
    public event Action? FrameEnded;

    /// <summary>Services outside the engine core (platform stand-ins, managers) keyed by type.</summary>
    public ServiceBag Services { get; } = new();

    /// <summary>The system of type <typeparamref name="T"/>, created and added on first use.</summary>
    public T System<T>() where T : class, IFrameSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        created.Attach(this);
        _systemsByType[typeof(T)] = created;
        _systems.Add(created);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        // Frames walk this copy, so a system first asked for inside another's step joins next frame.
        _systemOrder = _systems.ToArray();
        return created;
    }

    public T? TryGetSystem<T>() where T : class, IFrameSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Runs one frame: input, fixed steps, per-frame calls, routines, animations, clean-up.</summary>
    public void Frame()
    {
        if (Allocations is { } profile)
        {
            ProfiledFrame(profile);
            return;
        }
        _current = this;
        Time.Advance(_clock.NextFrameSeconds());
        Input.BeginFrame(Time.unscaledDeltaTime);
        Events.Process();
        RunSystems(FramePhase.BeforeUpdate);
        Components.RunUpdates();
        Routines.Step(endOfFrame: false);
        Invokes.Step();
        RunSystems(FramePhase.AfterUpdate);
        Components.RunLateUpdates();
        Routines.Step(endOfFrame: true);
        RunDestroys();
        Scenes.EndOfFrame();
        Components.Compact();
        FrameEnded?.Invoke();
    }

    /// <summary>When set, every frame adds the bytes each of its calls allocated (the bench's profile).</summary>
    public FrameAllocations? Allocations { get; set; }

    // The same frame as above, each step's allocation counted under its owner.
    private void ProfiledFrame(FrameAllocations p)
    {
        _current = this;
        var m = FrameAllocations.Mark();
        Time.Advance(_clock.NextFrameSeconds());
        Input.BeginFrame(Time.unscaledDeltaTime);
        p.Add(typeof(InputState), nameof(InputState.BeginFrame), m);
        m = FrameAllocations.Mark();
        Events.Process();
        p.Add(typeof(EventSystem), nameof(EventSystem.Process), m);
        RunSystems(FramePhase.BeforeUpdate, p);
        Components.RunUpdates(p);
        m = FrameAllocations.Mark();
        Routines.Step(endOfFrame: false);
        p.Add(typeof(RoutineRunner), nameof(RoutineRunner.Step), m);
        m = FrameAllocations.Mark();
        Invokes.Step();
        p.Add(typeof(InvokeScheduler), nameof(InvokeScheduler.Step), m);
        RunSystems(FramePhase.AfterUpdate, p);
        Components.RunLateUpdates(p);
        m = FrameAllocations.Mark();
        Routines.Step(endOfFrame: true);
        p.Add(typeof(RoutineRunner), "StepEndOfFrame", m);
        m = FrameAllocations.Mark();
        RunDestroys();
        Scenes.EndOfFrame();
        Components.Compact();
        p.Add(typeof(World), "EndOfFrame", m);
        m = FrameAllocations.Mark();
        FrameEnded?.Invoke();
        p.Add(typeof(World), nameof(FrameEnded), m);
    }

    private void RunSystems(FramePhase phase, FrameAllocations? p = null)
    {
        var order = _systemOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var s = order[i];
            if (s.Phase != phase) continue;
            var m = p is null ? 0 : FrameAllocations.Mark();
            try { s.Step(); }
            catch (Exception e) { EngineLog.Error($"{s.GetType().Name}: {e.GetType().Name}: {e.Message}"); }
            p?.Add(s.GetType(), nameof(IFrameSystem.Step), m);
        }
    }

    // ----- Creation and destruction -----

    /// <summary>Places a deep copy of <paramref name="template"/> under <paramref name="parent"/>
    /// (or as a root of the active scene). References inside the copy point into the copy.</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null, bool worldPositionStays = false)
    {
        var copy = TemplateCloner.Clone(template, this);
        if (parent is not null) copy.SetParentInternal(parent, -1);
        else Scenes.activeScene?.AddRoot(copy);
        copy.RefreshActivation();
        return copy;
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay.</summary>
    public void Destroy(GameObject obj, float delaySeconds = 0f)
    {
        if (obj.IsDestroyed) return;
        if (delaySeconds > 0f) { _timedDestroys.Add((obj, Time.time + delaySeconds)); return; }
        if (obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        _destroyQueue.Add(obj);
    }

    public void DestroyComponent(Component c)
    {
        if (!c.IsDestroyed) _componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once: disable and destroy calls for the subtree, then out of the tree.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        DestroySubtree(obj);
        obj.DetachFromParent();
    }

    private static void DestroySubtree(GameObject obj)
    {
        for (var i = obj.ChildList.Count - 1; i >= 0; i--) DestroySubtree(obj.ChildList[i]);
        for (var i = obj.ComponentList.Count - 1; i >= 0; i--) obj.ComponentList[i].DestroyNow();
        obj.IsDestroyed = true;
    }

    private void RunDestroys()
    {
        for (var i = 0; i < _timedDestroys.Count; i++)
        {
            var (o, at) = _timedDestroys[i];
            if (Time.time < at) continue;
            _timedDestroys.RemoveAt(i--);
            Destroy(o);
        }
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var c = _componentDestroyQueue[i];
            c.DestroyNow();
            c.gameObject.ComponentList.Remove(c);
        }
        _componentDestroyQueue.Clear();
        // Destroy calls may queue more destroys; index loop over a growing list.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyImmediate(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    /// <summary>Finds an active object by name or path in the loaded scenes.</summary>
    public GameObject? Find(string pathOrName)
    {
        var g = Scenes.Find(pathOrName);
        return g is { activeInHierarchy: true } ? g : null;
    }

    /// <summary>Every live component of a type in the loaded scenes (inactive objects included on request).</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        void Visit(IReadOnlyList<GameObject> roots)
        {
            foreach (var r in roots) list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        }
        if (Scenes.activeScene is { } a) Visit(a.rootObjects);
        Visit(Scenes.persistentScene.rootObjects);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType<T>(includeInactive).FirstOrDefault();
}
