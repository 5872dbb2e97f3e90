/*
 * Runs the engine benchmark in its tiny configuration to show that it fills in its figures and
 * that warm frames allocate nothing. It checks relations between timings, not speeds, so a slow
 * machine does not fail it.
 */
using Quibbo.Engine.Hosting;

namespace Quibbo.Engine.Tests.Benchmark;

public class EngineBenchTests
{
    [Fact]
    public void The_bench_runs_a_tiny_configuration_and_reports_every_figure()
    {
        var steps = new List<string>();
        var before = World.Current;
        var r = EngineBench.Run(EngineBenchConfig.Tiny, steps.Add);
        // The benchmark must put back the current world, or later code on this thread would act on
        // the wrong one.
        Assert.Same(before, World.Current);
        Assert.Equal(EngineBenchConfig.Tiny.SceneObjects, r.SceneObjects);
        Assert.Equal(EngineBenchConfig.Tiny.Animations, r.RunningAnimations); // endless loops are all still running
        Assert.True(r.UpdatingComponents > 0);
        Assert.True(r.DragEvents > 0, "the finger should drag over the scene");
        Assert.True(r.FrameMedianMicros > 0 && r.FrameP95Micros >= r.FrameMedianMicros);
        Assert.True(r.CopyMeanMicros > 0);
        Assert.Equal(5, steps.Count);
        Assert.Equal(4, r.Lines().Count);
    }

    [Fact]
    public void A_busy_frame_allocates_no_managed_memory_once_warm()
    {
        // Thirty warm-up frames let one-time allocations happen before the sixty measured ones.
        var r = EngineBench.Run(EngineBenchConfig.Tiny with { WarmupFrames = 30, Frames = 60, Copies = 1 });
        Assert.Equal(0, r.AllocatedBytesPerFrame);
        Assert.Equal(0, r.DragAllocatedBytesPerFrame);
    }
}
