using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The sleeping pig on its level: the nose reddening while held, letting go, moving the finger.</summary>
public class PigSleepingTests : FamilyLevelRun
{
    private static PigSleeping Pig => Level.GetComponent<PigSleeping>()!;

    private static string Shown() => string.Join(",", Pig.redness.Where(r => r!.activeSelf).Select(r => r!.name));

    [Fact]
    public void The_nose_reddens_one_step_at_a_time_and_the_pig_wakes_with_one_tick()
    {
        var host = Start("PigAsleep");
        Pig.OnHoldNose();
        host.RunFor(0.75);
        Assert.Equal("Red1", Shown());
        host.RunFor(0.7);
        Assert.Equal("Red2", Shown());
        host.RunFor(0.7);
        Assert.True(Pig.isCompleted);
        Assert.False(Pig.sleepFace!.activeSelf);
        Assert.True(Pig.awakeFace!.activeSelf);
        var pig = Pig;
        Assert.True(Won(host));
        // Letting go after the pig woke changes nothing.
        pig.OnNotNoseHold();
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void Letting_go_early_restarts_the_level_asleep_and_pale()
    {
        var host = Start("PigAsleep");
        Play(host, "  - hold: { at: Pig/Nose, seconds: 1.5 }\n");
        Assert.Equal(1, Crosses());
        // A second press while the restart is on its way does not wake the pig.
        Pig.OnHoldNose();
        host.RunFor(1.0);
        Assert.False(LevelManager._Instance!.isLevelClear);
        Assert.Equal(0f, Pig.elapsedTime);
        Assert.Equal("", Shown());
        Assert.True(Pig.sleepFace!.activeSelf);
    }

    [Fact]
    public void Sliding_the_finger_off_the_nose_ends_the_hold()
    {
        var host = Start("PigAsleep");
        Play(host, "  - drag: { from: Pig/Nose, by: [200, 0], hold: 2.5 }\n  - wait: 0.6\n");
        Assert.False(Pig.isCompleted);
        Assert.False(LevelManager._Instance!.isLevelClear);
    }
}
