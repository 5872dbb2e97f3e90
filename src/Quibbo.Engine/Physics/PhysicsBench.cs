/*
 * Run guards the ambient World.Current while Measure works on a host of its own. Measure registers
 * Build as a scene's loader, loads it, advances the host by 60 before any timing, times each later
 * frame alone, then times the queries as one batch. Build fills the shuttle list that Measure
 * later sums for trigger enters.
 */
using System.Diagnostics;
using System.Numerics;
using Quibbo.Engine.Hosting;

namespace Quibbo.Engine.Physics;

/// <summary>
/// Measures the 2D physics on a headless world: a pile of bodies falling into a box while kinematic
/// triggers run back and forth through it, one fixed step a frame; then point, circle and ray tests
/// on the settled pile. A measuring tool for <c>quibbo bench</c>, not game code, so it reads the wall clock.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// One fixed step falls in each frame only while this equals the world's fixedDeltaTime, which
    /// nothing here sets.
    /// </summary>
    private const float FixedStep = 1f / 50f;

    public static PhysicsBenchResult Run(int bodies = 120, int triggers = 20, int steps = 600, int queries = 3000)
    {
        // Restored in the finally block, so the caller gets its own world back even when the
        // measurement throws.
        var previous = World.Current;
        try { return Measure(bodies, triggers, steps, queries); }
        finally { World.Current = previous; }
    }

    private static PhysicsBenchResult Measure(int bodies, int triggers, int steps, int queries)
    {
        var host = new HeadlessHost(frameSeconds: FixedStep);
        var world = host.World;
        var shuttles = new List<PhysicsBenchShuttle>();
        world.Scenes.Register("PhysicsBench", 0, (_, _) => Build(bodies, triggers, shuttles));
        world.Scenes.LoadSceneNow("PhysicsBench");
        var physics = world.System<PhysicsWorld2D>();
        host.Step(60);

        // A negative step count becomes an empty array; allocating it here keeps it out of the
        // byte count that starts below.
        var times = new double[Math.Max(0, steps)];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Frame();
            times[i] = (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;
        }
        // Read before the sort and the LINQ sum, whose own allocations would otherwise be charged
        // to the steps.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        var enters = shuttles.Sum(s => s.enters);

        var found = 0;
        var queryStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < queries; i++)
        {
            // Integer remainders scatter the points repeatably over x from -5 to 4.9 and y from -4
            // to 3.9; i = 1 gives (-1.3, 1.3).
            var p = new Vector2((i * 37 % 100 - 50) * 0.1f, (i * 53 % 80 - 40) * 0.1f);
            found += (i % 3) switch
            {
                0 => physics.OverlapPoint(p) is null ? 0 : 1,
                1 => physics.OverlapCircle(p, 0.3f) is null ? 0 : 1,
                _ => physics.Raycast(p, Vector2.UnitX, 4f) ? 1 : 0,
            };
        }
        var queryMicros = (Stopwatch.GetTimestamp() - queryStart) * 1e6 / Stopwatch.Frequency;
        GC.KeepAlive(found);

        return new PhysicsBenchResult(bodies, triggers, times.Length, Percentile(times, 0.5), Percentile(times, 0.95),
            times.Length > 0 ? (double)allocated / times.Length : 0, enters, queries, queries > 0 ? queryMicros / queries : 0);
    }

    private static void Build(int bodies, int triggers, List<PhysicsBenchShuttle> shuttles)
    {
        Wall("Floor", 0, -4.5f, 13, 1);
        Wall("Left", -6.5f, 0, 1, 10);
        Wall("Right", 6.5f, 0, 1, 10);
        for (var i = 0; i < bodies; i++)
        {
            // Rows of 20, with i / 20 an integer division: body 25 is column 5 of row 1, at
            // (-2.475, -1.4).
            var go = Place($"Body{i}", (i % 20 - 9.5f) * 0.55f, -2f + i / 20 * 0.6f);
            if (i % 2 == 0) go.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
            else go.AddComponent<CircleCollider2D>().radius = 0.22f;
            go.AddComponent<Rigidbody2D>();
        }
        for (var i = 0; i < triggers; i++)
        {
            // Even triggers start on the left or at the centre and head right, odd ones the
            // reverse; with 20 triggers, number 3 starts at (1.2, -2.45).
            var go = Place($"Trigger{i}", (i % 2 == 0 ? -1 : 1) * (i * 0.4f % PhysicsBenchShuttle.Reach), -3.5f + i * 7f / Math.Max(1, triggers));
            var zone = go.AddComponent<BoxCollider2D>();
            zone.size = new Vector2(0.6f, 0.6f);
            zone.isTrigger = true;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.velocity = new Vector2(i % 2 == 0 ? 3f : -3f, 0);
            shuttles.Add(go.AddComponent<PhysicsBenchShuttle>());
        }
    }

    private static void Wall(string name, float x, float y, float w, float h) =>
        Place(name, x, y).AddComponent<BoxCollider2D>().size = new Vector2(w, h);

    private static GameObject Place(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        // The rank counts from 1, hence the minus one: 600 values at 0.5 give index 299. The clamp
        // covers p = 0, which would give -1.
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
