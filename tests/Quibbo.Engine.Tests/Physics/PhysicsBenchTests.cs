/*
 * Runs the physics benchmark at a small size and checks that its figures are plausible, not that
 * they are fast.
 */
using Quibbo.Engine.Physics;

namespace Quibbo.Engine.Tests.Physics;

public class PhysicsBenchTests
{
    [Fact]
    public void The_physics_bench_runs_small_and_its_triggers_meet_the_pile()
    {
        var before = World.Current;
        var r = PhysicsBench.Run(bodies: 20, triggers: 4, steps: 100, queries: 30);
        // The benchmark must leave the current world as it found it.
        Assert.Same(before, World.Current);
        Assert.True(r.TriggerEnters > 0, "the moving triggers should run into the pile");
        Assert.True(r.StepMedianMicros > 0 && r.StepP95Micros >= r.StepMedianMicros);
        Assert.True(r.QueryMeanMicros > 0);
        Assert.Equal(2, r.Lines().Count);
    }
}
