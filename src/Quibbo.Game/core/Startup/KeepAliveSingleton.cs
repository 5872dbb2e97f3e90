namespace Quibbo.Game.Core.Startup;

/// <summary>
/// The pattern every persistent manager follows: the first copy registers itself and is kept
/// alive across scene loads; any later copy (the menu scene loaded again) removes itself.
/// </summary>
public static class KeepAliveSingleton
{
    /// <summary>
    /// Registers <paramref name="self"/> in <paramref name="slot"/> and keeps its object alive, or,
    /// when another live copy holds the slot, hides and destroys <paramref name="self"/>'s object.
    /// Returns true when <paramref name="self"/> is the registered instance.
    /// </summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Component
    {
        if (slot is not null && !ReferenceEquals(slot, self) && IsLive(slot, self.gameObject.World))
        {
            RemoveDuplicate(self.gameObject);
            return false;
        }
        slot = self;
        Component.DontDestroyOnLoad(self.gameObject);
        return true;
    }

    /// <summary>Clears <paramref name="slot"/> when it still holds <paramref name="self"/> (call from OnDestroy).</summary>
    public static void Release<T>(ref T? slot, T self) where T : Component
    {
        if (ReferenceEquals(slot, self)) slot = null;
    }

    /// <summary>True when <paramref name="c"/> is a live component of <paramref name="world"/>'s loaded scenes.
    /// A copy left behind by another world (a finished test, a restarted host) does not count.</summary>
    public static bool IsLive(Component? c, World? world) =>
        c is { IsDestroyed: false } && !c.gameObject.IsDestroyed && c.gameObject.IsLive && c.gameObject.World == world;

    /// <summary>Destroys a doomed copy, hidden first so it never gets its first frame: a duplicate
    /// manager that started would load ads or play music a second time before it went.</summary>
    internal static void RemoveDuplicate(GameObject obj)
    {
        obj.SetActive(false);
        Component.Destroy(obj);
    }
}
