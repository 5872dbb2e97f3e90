namespace Quibbo.Game.Services.AppOpen;

/// <summary>
/// Base of a persistent single-instance component: <see cref="Instance"/> gives the registered
/// copy, else one found in the loaded scenes, else a new object named after the type, behind a
/// lock. Once the instance has gone with its world (the game is quitting) it answers null rather
/// than making a new one.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static readonly object Gate = new();
    private static T? _instance;
    private static World? _quitting;

    public static T? Instance
    {
        get
        {
            if (World.Current is not { } world || ReferenceEquals(_quitting, world)) return null;
            lock (Gate)
            {
                if (KeepAliveSingleton.IsLive(_instance, world)) return _instance;
                _instance = world.FindObjectOfType<T>();
                if (_instance is not null) return _instance;
                var created = new GameObject(typeof(T).Name).AddComponent<T>();
                _instance ??= created;
                return _instance;
            }
        }
    }

    protected bool IsInstance => ReferenceEquals(_instance, this);

    protected override void Awake()
    {
        lock (Gate) KeepAliveSingleton.Claim(ref _instance, (T)this);
    }

    protected override void OnDestroy()
    {
        lock (Gate)
        {
            if (!ReferenceEquals(_instance, this)) return;
            _instance = null;
            // Only the world's end destroys the kept-alive instance: no new one for that world.
            _quitting = gameObject.World;
        }
    }
}
