using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Core;
using Quibbo.Engine.Input;

namespace Quibbo.Maker.Soak;

/// <summary>
/// What a monkey can aim at: active objects that take pointer hits and are really on top at
/// their own centre, so a tap there presses them and not whatever lies over them.
/// </summary>
public static class MonkeyTargets
{
    /// <summary>Fills <paramref name="into"/> with every reachable target, in tree order.</summary>
    public static void Collect(HeadlessHost host, List<GameObject> into) => Collect(host.World, into);

    /// <summary>The same from the world alone (the window's monkey has no headless host).</summary>
    public static void Collect(World world, List<GameObject> into)
    {
        into.Clear();
        var screen = new Vector2(world.Screen.width, world.Screen.height);
        void Visit(GameObject go)
        {
            if (!go.activeInHierarchy) return;
            if (TakesHits(go))
            {
                var p = ScreenPointOf(world, go);
                if (p.X >= 0 && p.Y >= 0 && p.X < screen.X && p.Y < screen.Y && world.Events.Raycast(p) == go) into.Add(go);
            }
            foreach (var c in go.children) Visit(c);
        }
        if (world.Scenes.activeScene is { } active)
            foreach (var r in active.rootObjects) Visit(r);
        foreach (var r in world.Scenes.persistentScene.rootObjects) Visit(r);
    }

    /// <summary>The centre of an object's rectangle on the phone's screen, in pixels.</summary>
    public static Vector2 ScreenPointOf(World world, GameObject go) =>
        world.Screen.WorldToScreen(go.transform.TransformPoint(go.transform.rect.center));

    private static bool TakesHits(GameObject go)
    {
        foreach (var c in go.components)
            if (c is IRaycastTarget { IsRaycastTarget: true } && c.isActiveAndEnabled) return true;
        return false;
    }
}
