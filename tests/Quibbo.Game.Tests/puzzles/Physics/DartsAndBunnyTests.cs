/*
 * Plays three physics levels and reads the numbers their components keep: the darts' label, the
 * rabbit's forces and scale, and the bowling ball's pin count. Outcomes that depend on the
 * simulation are awaited with RunUntil under a time limit, or given a fixed wait, and then
 * checked.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Physics;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Physics;

/// <summary>The darts' counter, the heart that makes the bunny big, and the pins that win.</summary>
public class DartsAndBunnyTests : FamilyLevelRun
{
    [Fact]
    public void With_four_darts_the_counter_reads_x3_x2_x1_x0_as_they_stick()
    {
        var host = Start("PH_DartWheel");
        var label = Level.FindChild("Left")!.GetComponent<Text>()!;
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The two seconds let the dart reach the wheel and stick before the label is read, so
            // each reading belongs to one dart.
            Play(host, $"  - tap: Dart{i}\n  - wait: 2\n");
            seen.Add(label.text);
        }
        Assert.Equal(["×3", "×2", "×1", "×0"], seen);
        Assert.True(Won(host));
    }

    [Fact]
    public void A_dart_that_hits_a_dart_shows_one_cross_and_the_level_starts_over_a_moment_later()
    {
        var host = Start("PH_DartWheel");
        // The level object is kept so that the restart can be told by identity: the cross appears
        // while this one is still in place, and 0.3 seconds later Level is another object.
        var first = Level;
        Play(host, "  - tap: Dart0\n  - wait: 0.2\n  - tap: Dart1\n");
        host.RunUntil(() => Crosses() > 0, 1);
        Assert.Equal(1, Crosses());
        Assert.Same(first, Level);
        host.RunFor(0.3);
        Assert.NotSame(first, Level);
    }

    [Fact]
    public void After_the_heart_the_bunny_is_half_as_big_again_and_jumps_twice_as_strongly()
    {
        var host = Start("PH_BigBunny");
        var stage = Level.FindChild("Rabbit")!.GetComponent<RabbitHeartJump>()!;
        // Read before the heart is dropped, since the drop changes both forces in place.
        var (jump, move) = (stage.jumpforce, stage.moveForce);
        Play(host, "  - drag: { from: Heart, to: Rabbit }\n");
        Assert.True(stage.heartPlaced);
        Assert.Equal(1.5f, Level.FindChild("Rabbit")!.transform.localScale.Y, 3);
        Assert.Equal(2 * jump, stage.jumpforce);
        Assert.Equal(2 * move, stage.moveForce);
        // The two scales are sorted before they are compared, so the test asks for one of each
        // sign at 1.5 and leaves open which side has which.
        Assert.Equal((-1.5f, 1.5f), (stage.rightScale, stage.leftScale) is var (r, l) ? (MathF.Min(r, l), MathF.Max(r, l)) : default);
    }

    [Fact]
    public void The_ninth_fallen_pin_wins()
    {
        var host = Start("PH_Strike");
        var ball = Level.FindChild("Ball")!.GetComponent<BowlingBall>()!;
        Play(host, "  - drag: { from: Arrow, to: PinsMiddle }\n");
        // Running stops as soon as the level is clear, so the count is read at the win, before
        // further pins could add to it.
        host.RunUntil(() => LevelManager._Instance!.isLevelClear, 2);
        Assert.Equal(9, ball.pinCount);
    }
}
