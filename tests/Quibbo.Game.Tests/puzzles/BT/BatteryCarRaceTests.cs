/*
 * Runs the battery race on a small level written as template text, with two cars, a loose battery
 * and a weight. The tests drag by hand through the level's Drag events and then read speeds,
 * parents, scales and positions. Both tests use the same text, but each puts up its own stage, so
 * nothing carries over.
 */
using System.Numerics;
using Quibbo.Game.Puzzles.BT;
using Quibbo.Game.Tests.Toolkit;
using Quibbo.Game.Toolkit.Race;

namespace Quibbo.Game.Tests.Puzzles.BT;

/// <summary>The battery goes only into the car it is meant for, and only close to it; the downward-only drag.</summary>
public class BatteryCarRaceTests
{
    /// <summary>
    /// Two stands at index 1 of raceObj_, which is the value of TargetCarID, although its own race
    /// id is 2. The battery starts outside Top, so the change of parent during the drag can be
    /// seen.
    /// </summary>
    private const string Race = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - BTBatteryCarRace: { raceObj_: [One:raceObj, Two:raceObj], battery: Battery, newParent: Top, TargetCar: Two, TargetCarID: 1, offset: 150, boostSpeed: 5, lowBattery: Two/Low }
          children:
            - name: One
              rect: { pos: [-450, 300], size: [160, 160] }
              image: {}
              components: [ raceObj: { id: 1, speed: 1 } ]
            - name: Two
              rect: { pos: [-450, -300], size: [160, 160] }
              image: {}
              components: [ raceObj: { id: 2, speed: 0.5 } ]
              children: [ { name: Low, rect: { size: [50, 50] }, image: {} } ]
            - name: Battery
              rect: { pos: [300, -700], size: [150, 150] }
              image: {}
              events: [ { on: Drag, call: "/Level:BTBatteryCarRace.OnDragItem" } ]
            - name: Weight
              rect: { pos: [0, 600], size: [150, 150] }
              image: {}
              components: [ Rigidbody2D: { bodyType: Kinematic }, BoxCollider2D ]
              events: [ { on: Drag, call: "/Level:BTBatteryCarRace.OnDragItemVerticalOnly" } ]
            - name: Top
              rect: { stretch: true }
        """;

    /// <summary>
    /// With an offset of 150, a drop 140 to the side of the car still counts and one 200 to the
    /// side does not. Car One is 600 above Two, far out of reach.
    /// </summary>
    [Theory]
    // Dropped on the target car, or at the edge of its reach: the boost.
    [InlineData("  - drag: { from: Battery, to: Two }\n", true)]
    [InlineData("  - drag: { from: Battery, to: Two, toAt: [140, 0] }\n", true)]
    // Just out of reach, or on the other car: nothing.
    [InlineData("  - drag: { from: Battery, to: Two, toAt: [200, 0] }\n", false)]
    [InlineData("  - drag: { from: Battery, to: One }\n", false)]
    public void Only_the_target_car_close_by_takes_the_battery(string steps, bool boosted)
    {
        using var s = new StageOnScreen(Race);
        s.Play(steps);
        s.Host.RunFor(0.5);
        var stage = s.Get<BTBatteryCarRace>();
        // The battery is carried above everything from the first move on.
        Assert.Same(s.Find("Top").transform, s.Find("Top/Battery").transform.parent);
        // A boost replaces the speed of Two, 0.5, with boostSpeed, 5. One keeps its speed of 1
        // either way.
        Assert.Equal(boosted ? 5f : 0.5f, stage.raceObj_[1].speed);
        Assert.Equal(1f, stage.raceObj_[0].speed);
        Assert.Equal(!boosted, s.Find("Two/Low").activeSelf);
        // An accepted battery shrinks to almost nothing, while a refused one keeps its size.
        Assert.Equal(boosted, s.Find("Top/Battery").transform.localScale.X < 0.01f);
        // The car's bounce ends where it began.
        s.Host.RunFor(1.5);
        Assert.Equal(Vector3.One, s.Find("Two").transform.localScale);
    }

    [Fact]
    public void The_vertical_drag_goes_down_and_never_up()
    {
        using var s = new StageOnScreen(Race);
        var start = s.Find("Weight").transform.position;
        s.Play("  - drag: { from: Weight, by: [300, 400] }\n");
        s.Host.RunFor(0.2);
        // The sideways 300 must be dropped along with the upward 400, so the whole position is
        // compared.
        Assert.Equal(start, s.Find("Weight").transform.position);
        s.Play("  - drag: { from: Weight, by: [300, -400] }\n");
        s.Host.RunFor(0.2);
        var end = s.Find("Weight").transform.position;
        // Of the second drag only the downward part takes effect, and X stays as it was.
        Assert.Equal(start.X, end.X, 3);
        Assert.True(end.Y < start.Y - 0.5f, $"moved to {end}");
    }
}
