using System.Collections;
using Quibbo.Engine.Core;
using Quibbo.Engine.Routines;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls, in order: <see cref="Awake"/> when the
/// component first finds itself in a live, active object; <see cref="OnEnable"/> each time it
/// becomes active and enabled; <see cref="Start"/> once, before its first frame;
/// <see cref="Update"/> every frame while active and enabled; <see cref="OnDisable"/> when it
/// stops being active or enabled; <see cref="OnDestroy"/> when it is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal int UpdateSlot = -1;

    public GameObject gameObject { get; internal set; } = null!;
    public RectTransform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>The world this component lives in (its object's world, or the current one).</summary>
    public World World => gameObject.World ?? World.Current ?? throw new InvalidOperationException("no world");

    public bool IsDestroyed { get; internal set; }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!gameObject.activeInHierarchy || !Awoken) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !IsDestroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>True when a subclass overrides the per-frame calls; others are kept off the frame list.</summary>
    internal bool WantsFrames => FrameOverrides.Wants(GetType());

    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetForClone()
    {
        Awoken = Started = EnableCalled = false;
        UpdateSlot = -1;
        IsDestroyed = false;
    }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            World.Components.Register(this);
            Awake();
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
        }
        if (_enabled) CallEnable();
    }

    internal void Deactivate()
    {
        if (EnableCalled) CallDisable();
        // Routines belong to an active object; hiding the object ends them.
        gameObject.World?.Routines.StopAll(this);
    }

    private void CallEnable()
    {
        if (EnableCalled) return;
        EnableCalled = true;
        OnEnable();
    }

    private void CallDisable()
    {
        if (!EnableCalled) return;
        EnableCalled = false;
        OnDisable();
    }

    internal void RunStart()
    {
        if (Started) return;
        Started = true;
        Start();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (EnableCalled) CallDisable();
        var world = gameObject.World;
        world?.Routines.StopAll(this);
        world?.Invokes.CancelAll(this);
        if (Awoken)
        {
            try { OnDestroy(); }
            catch (Exception e) { Diagnostics.EngineLog.Error($"{GetType().Name}.OnDestroy on {gameObject.Path}: {e.Message}"); }
        }
        IsDestroyed = true;
        world?.Components.Unregister(this);
    }

    // ----- Waiting routines and timed calls -----

    /// <summary>Starts a waiting routine owned by this component. It runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null) World.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls one of this component's own parameterless operations by name after a delay.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.Invokes.Schedule(this, methodName, delaySeconds, 0);

    /// <summary>As <see cref="Invoke"/>, then again every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        World.Invokes.Schedule(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke() => World.Invokes.CancelAll(this);
    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => World.Invokes.IsPending(this, methodName);

    // ----- Convenience pass-throughs, so scripts read like the riddle they decide -----

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public static void Destroy(GameObject? obj, float delaySeconds = 0f) => obj?.World?.Destroy(obj, delaySeconds);
    public static void Destroy(Component? component) => component?.gameObject.World?.DestroyComponent(component);

    public static GameObject Instantiate(GameObject template, GameObject? parent = null) =>
        (parent?.World ?? template.World ?? World.Current ?? throw new InvalidOperationException("no world")).Instantiate(template, parent);

    public static void DontDestroyOnLoad(GameObject obj) => obj.World?.Scenes.KeepAlive(obj);

    // ----- Physics callbacks (the physics bridge calls these on both objects) -----

    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Physics.Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Physics.Collision2D collision) { }

    /// <summary>Called when the component was copied from a template, after every field is remapped.</summary>
    protected internal virtual void OnCloned(Component original) { }

    public override string ToString() => $"{GetType().Name}({gameObject?.Path})";
}
