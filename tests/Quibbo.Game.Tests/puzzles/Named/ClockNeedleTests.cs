/*
 * Plays the clock level on one host in two stages: a drag that stops part-way, then the recorded
 * solution carrying on from there. The needle must copy the slider's value exactly, while the egg
 * changes only at the end.
 */
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The clock level: the needle follows the slider, and the end of the slider ends the wait.</summary>
public class ClockNeedleTests : FamilyLevelRun
{
    private static ClockNeedle Clock => Level.GetComponent<ClockNeedle>()!;

    [Fact]
    public void The_needle_turns_with_the_slider_and_the_end_locks_it_and_serves_the_egg()
    {
        var host = Start("HungryGirlClock");
        var clock = Clock;
        Play(host, "  - drag: { from: Time/Handle, at: [30, 0], by: [400, 0] }\n");
        var half = clock.slider!.value;
        // A full pull reads -360, so this range means well under way yet short of the end.
        Assert.InRange(half, -300f, -60f);
        Assert.Equal(half, clock.needlePos!.localRotationZ);
        Assert.Equal("food/egg", clock.pan_img!.sprite);

        PlaySolution(host, "HungryGirlClock");
        Assert.False(clock.slider.interactable);
        Assert.Equal(-360f, clock.needlePos.localRotationZ);
        Assert.Equal("food/fried_egg", clock.pan_img.sprite);
        Assert.Equal("faces/happy", clock.girl_img!.sprite);
        Assert.True(Won(host));
    }
}
