/*
 * Shakes the simulated phone and checks the apple, house and monkey levels. The apple tests follow
 * one round from the shake through the fall to a catch or a miss, and a miss replaces the whole
 * level object. The last test makes sure that waiting and turning do not count as shaking.
 */
using Quibbo.Engine.Physics;
using Quibbo.Game.Puzzles.BT;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BT;

/// <summary>The shake levels as shipped: what one shake does, and what a phone held still never does.</summary>
public class ShakeLevelTests : FamilyLevelRun
{
    [Fact]
    public void One_shake_lets_one_apple_fall_and_a_second_shake_before_the_catch_does_nothing()
    {
        var host = Start("BT_CatchApples");
        var stage = Level.GetComponent<BTAppleShake>()!;
        host.Input.Shake(0.3f);
        host.RunFor(0.35);
        host.Input.Shake(0.3f);
        host.RunFor(0.35);
        Assert.Equal(1, stage.appleIndex);
        // Only a simulated body falls, so the second apple must still hang after the second shake.
        Assert.True(stage.appleBody[0].simulated);
        Assert.False(stage.appleBody[1].simulated);
    }

    [Fact]
    public void A_missed_apple_shows_the_cross_and_starts_the_level_over_half_a_second_later()
    {
        var host = Start("BT_CatchApples");
        var first = Level;
        // The basket is left where it starts, out of the first apple's path.
        Play(host, "  - shake\n");
        Assert.True(host.RunUntil(() => Crosses() == 1, 1));
        Assert.Same(first, Level);
        host.RunFor(0.6);
        // Level is read afresh here and gives the new copy, while first still holds the old one.
        Assert.NotSame(first, Level);
        Assert.Equal(0, Level.GetComponent<BTAppleShake>()!.appleIndex);
    }

    [Fact]
    public void Each_caught_apple_shows_in_the_basket_and_the_third_wins()
    {
        var host = Start("BT_CatchApples");
        var level = Level;
        Play(host, "  - drag: { from: Basket, by: [-600, 0] }\n  - shake\n  - wait: 1.2\n");
        Assert.True(level.FindChild("Basket/InA")!.activeSelf);
        Assert.False(level.FindChild("Basket/InB")!.activeSelf);
        Assert.False(LevelManager._Instance!.isLevelClear);
        // Drags are relative: after 600 to the left, going 420 right and 180 left puts the basket
        // at 180 and then 360 left of its start.
        Play(host, "  - drag: { from: Basket, by: [420, 0] }\n  - shake\n  - wait: 1.2\n  - drag: { from: Basket, by: [-180, 0] }\n  - shake\n  - wait: 1.2\n");
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    [Theory]
    [InlineData("BT_SafeHouse")]
    [InlineData("BT_SeasickMonkey")]
    [InlineData("BT_CatchApples")]
    public void A_phone_held_still_or_turned_on_its_side_is_no_shake(string template)
    {
        var host = Start(template);
        host.RunFor(2);
        Play(host, "  - turn: LandscapeLeft\n  - turn: Portrait\n");
        // Single fails unless the level has exactly one stage. Each stage type has its own
        // isShake, so a template with another stage needs its own case here.
        var shaken = Level.GetComponents<BaseStage>().Single() switch
        {
            BTBuildingShake b => b.isShake,
            BTMonkeyShake m => m.isShake,
            BTAppleShake a => a.isShake,
            _ => throw new InvalidOperationException(),
        };
        Assert.False(shaken);
    }
}
