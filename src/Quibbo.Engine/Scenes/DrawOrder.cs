using Quibbo.Engine.Core;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// The order in which roots are drawn (and, reversed, hit): by sorting order, then the active
/// scene before the kept-alive objects, then as listed. Within a root, later siblings are on top.
/// </summary>
public static class DrawOrder
{
    public static void CollectRoots(World world, List<GameObject> into)
    {
        into.Clear();
        if (world.Scenes.activeScene is { } a) into.AddRange(a.RootList);
        into.AddRange(world.Scenes.persistentScene.RootList);
        // Insertion sort keeps equal orders as listed and allocates nothing.
        for (var i = 1; i < into.Count; i++)
        {
            var x = into[i];
            var key = OrderOf(x);
            var j = i - 1;
            while (j >= 0 && OrderOf(into[j]) > key) { into[j + 1] = into[j]; j--; }
            into[j + 1] = x;
        }
    }

    public static int OrderOf(GameObject root)
    {
        foreach (var c in root.ComponentList)
            if (c is ISortingRoot s) return s.SortingOrder;
        return 0;
    }
}
