/*
 * Builds object trees for the benchmark and starts animations on them. Fill adds panels, rows and
 * leaves depth first until a running count reaches the requested total; the measured scene and the
 * copied template both come from it. StartAnimations and Template work from the leaf list it
 * collects, so Fill has to run first.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Hosting;

/// <summary>Builds the benchmark's scene and template: panels of rows of pictures and texts,
/// much like a busy level screen.</summary>
internal static class EngineBenchScene
{
    /// <summary>
    /// A full panel is 101 objects: itself, 10 rows and 90 leaves.
    /// </summary>
    private const int RowsPerPanel = 10;
    private const int LeavesPerRow = 9;

    /// <summary>Fills <paramref name="root"/> until the tree holds <paramref name="total"/> objects
    /// (the root included). Leaves are collected; returns the number of per-frame components.</summary>
    public static int Fill(GameObject root, int total, int updateEvery, List<GameObject> leaves)
    {
        // The root counts as the first object, so a total of 1 or less adds nothing.
        var made = 1;
        var updaters = 0;
        for (var p = 0; made < total; p++)
        {
            // Panels fill a grid of 4 columns and 6 rows centred on the root; panel 24 wraps round
            // and lands on panel 0.
            var panel = Node($"Panel{p}", root, new Vector2((p % 4 - 1.5f) * 300, (p / 4 % 6 - 2.5f) * 350), new Vector2(280, 330));
            made++;
            CountUpdater(panel, made, updateEvery, ref updaters);
            for (var r = 0; r < RowsPerPanel && made < total; r++)
            {
                var row = Node($"Row{r}", panel, new Vector2(0, (r - 4.5f) * 32), new Vector2(270, 30));
                made++;
                CountUpdater(row, made, updateEvery, ref updaters);
                for (var l = 0; l < LeavesPerRow && made < total; l++)
                {
                    var leaf = new GameObject($"Item{l}", row);
                    leaf.transform.sizeDelta = new Vector2(28, 28);
                    leaf.transform.anchoredPosition = new Vector2((l - 4) * 30, 0);
                    // Of nine leaves, 2, 5 and 8 are texts; 0, 4 and 6 get a sprite, and 1, 3 and
                    // 7 are images without one.
                    if (l % 3 == 2) leaf.AddComponent<Text>().text = "12";
                    else leaf.AddComponent<Image>().sprite = l % 2 == 0 ? "apple" : null;
                    made++;
                    CountUpdater(leaf, made, updateEvery, ref updaters);
                    leaves.Add(leaf);
                }
            }
        }
        return updaters;
    }

    private static GameObject Node(string name, GameObject parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.anchoredPosition = at;
        go.transform.sizeDelta = size;
        go.AddComponent<Image>().shape = ShapeKind.RoundedRectangle;
        return go;
    }

    private static void CountUpdater(GameObject go, int index, int every, ref int updaters)
    {
        // The index is the count after adding the object, so with every = 10 the 10th, 20th and so
        // on get a ticker, root included in the numbering. Zero or less turns tickers off and
        // avoids a modulo by zero.
        if (every <= 0 || index % every != 0) return;
        go.AddComponent<BenchTicker>();
        updaters++;
    }

    /// <summary>Starts looping animations of mixed kinds spread over the leaves.</summary>
    public static void StartAnimations(List<GameObject> leaves, int count)
    {
        if (leaves.Count == 0) return;
        for (var i = 0; i < count; i++)
        {
            // Spaces the picks evenly: 300 animations over 1780 leaves take leaves 0, 5, 11 and so
            // on. With more animations than leaves, neighbours share one. The long product cannot
            // overflow.
            var leaf = leaves[(int)((long)i * leaves.Count / count) % leaves.Count];
            var t = leaf.transform;
            var graphic = leaf.GetComponent<Graphic>()!;
            switch (i % 6)
            {
                case 0: Animate.Scale(t, 1.2f, 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo); break;
                case 1: Animate.AnchorPosY(t, 12f, 0.5f).SetRelative().SetEase(Ease.OutQuad).SetLoops(-1, LoopKind.Yoyo); break;
                case 2: Animate.RotateZ(t, 360f, 1.5f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental); break;
                case 3: Animate.Fade(graphic, 0.3f, 0.7f).SetLoops(-1, LoopKind.Yoyo); break;
                case 4: Animate.Color(graphic, Color.red, 0.9f).SetEase(Ease.OutBack).SetLoops(-1, LoopKind.Restart); break;
                default: Animate.MoveX(t, 0.05f, 0.4f).SetRelative().SetEase(Ease.OutBounce).SetLoops(-1, LoopKind.Yoyo); break;
            }
        }
    }

    /// <summary>A detached template with references between its objects.</summary>
    public static GameObject Template(World world, int total)
    {
        var root = GameObject.CreateDetached("BenchTemplate", world);
        root.transform.sizeDelta = new Vector2(1280, 2272);
        var leaves = new List<GameObject>();
        // The ticker count is not needed here; a 200-object template gets 8.
        Fill(root, total, 25, leaves);
        var links = root.AddComponent<BenchLinks>();
        // A total of 3 or less ends before the first leaf, leaving the links empty.
        if (leaves.Count > 0)
        {
            links.target = leaves[^1];
            links.anchor = leaves[0].transform;
            for (var i = 0; i < leaves.Count; i += 10) links.items.Add(leaves[i]);
        }
        return root;
    }
}
