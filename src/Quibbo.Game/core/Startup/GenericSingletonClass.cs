namespace Quibbo.Game.Core.Startup;

/// <summary>
/// Base of single-instance components that live for the whole run. <see cref="Instance"/> always
/// answers: the registered copy, else one found in the loaded scenes, else a new object named after
/// the type. Derived classes that override Awake call the base first and stop when
/// <see cref="IsInstance"/> is false.
/// </summary>
public abstract class GenericSingletonClass<T> : Component where T : GenericSingletonClass<T>, new()
{
    protected static T? instance;

    /// <summary>The live instance, found or created on first use. Needs a running world.</summary>
    public static T Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException($"{typeof(T).Name}.Instance needs a running world");
            if (KeepAliveSingleton.IsLive(instance, world)) return instance!;
            instance = world.FindObjectOfType<T>();
            if (instance is not null) return instance;
            var created = new GameObject(typeof(T).Name).AddComponent<T>();
            // Its Awake has registered it when the object is live; an object outside any scene never wakes.
            instance ??= created;
            return instance;
        }
    }

    /// <summary>True when this component is the registered instance (false on a doomed duplicate).</summary>
    protected bool IsInstance => ReferenceEquals(instance, this);

    protected override void Awake()
    {
        // Keep-alive only after winning the slot: keeping a duplicate alive first would carry its
        // scene root (and everything under it) into the persistent scene before it is destroyed.
        // A copy that Instance found before its own Awake is already registered and stays.
        KeepAliveSingleton.Claim(ref instance, (T)this);
    }

    protected override void OnDestroy() => KeepAliveSingleton.Release(ref instance, (T)this);
}
