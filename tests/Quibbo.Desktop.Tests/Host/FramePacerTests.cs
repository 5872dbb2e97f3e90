using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Tests.Host;

public class FramePacerTests
{
    private const long Frequency = 1_000_000; // microseconds

    /// <summary>A pacer on a clock that only moves when the loop works or the pacer sleeps.</summary>
    private sealed class Loop
    {
        public long Now;
        public double Slept;
        public int Sleeps;
        public readonly FramePacer Pacer;

        public Loop(double oversleepSeconds = 0)
        {
            Pacer = new FramePacer(() => Now, Frequency, s =>
            {
                Sleeps++;
                Slept += s;
                Now += (long)((s + oversleepSeconds) * Frequency);
            });
        }

        /// <summary>Runs frames that each take <paramref name="workSeconds"/>; returns the frames per second.</summary>
        public double Run(int frames, int fps, double workSeconds)
        {
            Pacer.Wait(fps);
            var start = Now;
            for (var i = 0; i < frames; i++)
            {
                Now += (long)(workSeconds * Frequency);
                Pacer.Wait(fps);
            }
            return frames / ((Now - start) / (double)Frequency);
        }
    }

    [Theory]
    [InlineData(60, 0.002, 0.0)]
    [InlineData(120, 0.001, 0.0)]
    [InlineData(60, 0.0, 0.00005)]   // a sleep that wakes a little late
    public void A_quick_loop_is_held_to_the_asked_rate(int fps, double work, double oversleep)
    {
        var loop = new Loop(oversleep);
        var rate = loop.Run(600, fps, work);
        Assert.InRange(rate, fps * 0.99, fps * 1.003);
        Assert.Equal(fps, loop.Pacer.TargetFps);
    }

    [Theory]
    [InlineData(60, 1 / 59.0)]          // slower than the cap: never slept
    [InlineData(60, 1 / 60.05)]         // vsync a hair faster than the cap: too little to sleep
    [InlineData(0, 0.0001)]             // uncapped
    public void A_loop_that_keeps_the_pace_itself_is_not_slept(int fps, double work)
    {
        var loop = new Loop();
        loop.Run(300, fps, work);
        Assert.Equal(0, loop.Sleeps);
    }

    [Fact]
    public void The_seconds_returned_are_the_real_time_between_frames()
    {
        var loop = new Loop();
        Assert.Equal(0, loop.Pacer.Wait(60));
        loop.Now += 5_000;
        Assert.InRange(loop.Pacer.Wait(60), 1 / 60.0 - 0.0003, 1 / 60.0);
        loop.Now += 40_000; // a slow frame
        Assert.Equal(0.04, loop.Pacer.Wait(60), 6);
        // After a slow frame the next one is not rushed to catch up.
        loop.Now += 1_000;
        Assert.InRange(loop.Pacer.Wait(60), 1 / 60.0 - 0.0003, 1 / 60.0);
    }
}
