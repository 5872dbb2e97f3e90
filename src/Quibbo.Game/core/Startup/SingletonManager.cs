using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Core.Startup;

/// <summary>
/// Spawns the managers that live for the whole run (ads, rewards, settings, sound, localization,
/// purchases) one by one over about <see cref="SpawnSeconds"/>, from the templates in
/// <see cref="values"/>. It sits in the main menu scene, so it runs again on every return to the
/// menu; a manager whose name is already in the scenes is never spawned twice.
/// </summary>
public sealed class SingletonManager : Component
{
    /// <summary>Seconds over which the whole list is spawned.</summary>
    public const float SpawnSeconds = 3f;

    /// <summary>Templates of the persistent managers, in spawn order; empty entries are skipped.</summary>
    public List<GameObject?> values = new();

    /// <summary>
    /// Spawn at the component's first frame. The ad-consent step turns this off and calls
    /// <see cref="onAwake"/> itself once the player has answered.
    /// </summary>
    public bool spawnOnStart = true;

    private Routine? _spawning;

    /// <summary>Raised after each manager is spawned, with the new object.</summary>
    public event Action<GameObject>? Spawned;

    protected override void Start()
    {
        if (spawnOnStart) onAwake();
    }

    /// <summary>Starts the spawn routine; the consent step calls this when the game may start.
    /// A call while the routine runs does nothing.</summary>
    public void onAwake()
    {
        if (_spawning is { IsRunning: true }) return;
        _spawning = StartCoroutine(SpawnRoutine());
    }

    private IEnumerator SpawnRoutine()
    {
        if (values.Count == 0) yield break;
        var wait = SpawnSeconds / values.Count;
        // A snapshot: a list edited while the routine waits must not break the walk.
        foreach (var template in values.ToArray())
        {
            if (template is null || template.IsDestroyed) continue;
            if (!ExistsNamed(template.name))
            {
                var copy = World.Instantiate(template);
                copy.name = template.name;
                copy.transform.localPosition = Vector3.Zero;
                copy.transform.localEulerAngles = Vector3.Zero;
                DebugQZ.Log(template.name);
                Spawned?.Invoke(copy);
            }
            yield return new WaitForSeconds(wait);
        }
    }

    /// <summary>Any object of that exact name in the loaded or kept-alive scenes, shown or hidden.</summary>
    private bool ExistsNamed(string objectName)
    {
        var scenes = World.Scenes;
        return HasNamed(scenes.persistentScene.rootObjects, objectName)
               || (scenes.activeScene is { } active && HasNamed(active.rootObjects, objectName));
    }

    private static bool HasNamed(IReadOnlyList<GameObject> roots, string objectName)
    {
        foreach (var root in roots)
        {
            if (root.IsDestroyed) continue;
            if (root.name == objectName || root.FindDescendant(objectName) is not null) return true;
        }
        return false;
    }
}
