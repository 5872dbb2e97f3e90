using System.Diagnostics;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Hosting;

/// <summary>
/// Measures the engine on a headless world: the cost of a frame of a busy screen (objects,
/// per-frame calls, looping animations and a finger dragging over it), the managed memory a
/// frame allocates, and the time to place a copy of a template. A measuring tool for
/// <c>quibbo bench</c>, not game code, so it reads the wall clock.
/// </summary>
public static class EngineBench
{
    public static EngineBenchResult Run(Action<string>? progress = null) => Run(EngineBenchConfig.Default, progress);

    public static EngineBenchResult Run(EngineBenchConfig config, Action<string>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        var previous = World.Current;
        try { return Measure(config, progress); }
        finally { World.Current = previous; }
    }

    private static EngineBenchResult Measure(EngineBenchConfig config, Action<string>? progress)
    {
        progress?.Invoke($"building a scene of {config.SceneObjects} objects");
        var host = new HeadlessHost();
        var world = host.World;
        var leaves = new List<GameObject>();
        var updaters = 0;
        world.Scenes.Register("Bench", 0, (w, _) =>
        {
            var canvas = Canvas.Create("Canvas");
            canvas.AddComponent<BenchDragTarget>();
            // A full-screen background, as every level has, so the press always lands on something.
            var background = new GameObject("Background", canvas);
            background.transform.anchorMin = Vector2.Zero;
            background.transform.anchorMax = Vector2.One;
            background.transform.sizeDelta = Vector2.Zero;
            background.AddComponent<Image>();
            updaters = EngineBenchScene.Fill(canvas, config.SceneObjects - 1, config.UpdateEvery, leaves);
        });
        var scene = world.Scenes.LoadSceneNow("Bench");
        var root = scene.rootObjects[0];
        EngineBenchScene.StartAnimations(leaves, config.Animations);

        progress?.Invoke($"warming up for {config.WarmupFrames} frames");
        var centre = new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.5f);
        var frame = 0;
        RunFrames(world, config.WarmupFrames, drag: false, centre, ref frame);

        progress?.Invoke($"measuring {config.Frames} frames");
        var (idle, idleBytes) = RunFrames(world, config.Frames, drag: false, centre, ref frame);
        var running = world.TryGetSystem<AnimationSystem>()?.Count ?? 0;

        progress?.Invoke($"measuring {config.Frames} frames with a finger dragging");
        world.Input.SetFinger(0, FingerAt(centre, frame), true);
        RunFrames(world, config.WarmupFrames, drag: true, centre, ref frame);
        var (dragging, dragBytes) = RunFrames(world, config.Frames, drag: true, centre, ref frame);
        var drags = root.GetComponent<BenchDragTarget>()?.drags ?? 0;
        world.Input.SetFinger(0, FingerAt(centre, frame), false);
        host.Step();

        progress?.Invoke($"copying a {config.TemplateObjects}-object template {config.Copies} times");
        var copies = TimeCopies(host, root, config);

        var perFrame = Math.Max(1, config.Frames);
        return new EngineBenchResult(config, CountTree(root), updaters, running, drags,
            Percentile(idle, 0.5), Percentile(idle, 0.95), (double)idleBytes / perFrame,
            Percentile(dragging, 0.5), Percentile(dragging, 0.95), (double)dragBytes / perFrame,
            copies.Length > 0 ? copies.Average() : 0, copies.Length > 0 ? copies.Max() : 0);
    }

    /// <summary>Runs and times frames; with <paramref name="drag"/> the held finger moves a little
    /// along a circle each frame, so it keeps dragging. Returns the sorted frame times and the
    /// managed bytes allocated meanwhile.</summary>
    private static (double[] micros, long allocated) RunFrames(World world, int count, bool drag, Vector2 centre, ref int frame)
    {
        var ticks = new long[Math.Max(0, count)];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < ticks.Length; i++)
        {
            frame++;
            var start = Stopwatch.GetTimestamp();
            if (drag) world.Input.SetFinger(0, FingerAt(centre, frame), true);
            world.Frame();
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (ToMicros(ticks), allocated);
    }

    private static Vector2 FingerAt(Vector2 centre, int frame)
    {
        var a = frame * 0.05f;
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 200f;
    }

    private static double[] TimeCopies(HeadlessHost host, GameObject parent, EngineBenchConfig config)
    {
        var world = host.World;
        var template = EngineBenchScene.Template(world, config.TemplateObjects);
        // The first copies pay for reflection caches and compilation; they are not counted.
        for (var i = 0; i < 3; i++)
        {
            world.DestroyImmediate(world.Instantiate(template, parent));
            host.Step();
        }
        var times = new double[Math.Max(0, config.Copies)];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var copy = world.Instantiate(template, parent);
            times[i] = (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
            world.DestroyImmediate(copy);
            host.Step();
        }
        return times;
    }

    private static double[] ToMicros(long[] ticks)
    {
        var list = new double[ticks.Length];
        for (var i = 0; i < list.Length; i++) list[i] = ticks[i] * 1e6 / Stopwatch.Frequency;
        Array.Sort(list);
        return list;
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    private static int CountTree(GameObject go)
    {
        var n = 1;
        foreach (var c in go.children) n += CountTree(c);
        return n;
    }
}
