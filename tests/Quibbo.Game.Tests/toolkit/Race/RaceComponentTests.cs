/*
 * Checks races on small levels built from template text: plain racers, a bridge to hold and a
 * shell to pull. Pressing Go starts the racers, they move by their own speed, and the finish line
 * judges who arrives first. Tests run the clock for measured times and check what has or has not
 * happened by then, so speeds, distances and waits belong together: changing one means working out
 * the others again. Where a wrong result restarts the level, the test keeps the old level first
 * and hands it to Restarted.
 */
using Quibbo.Game.Toolkit.Race;

namespace Quibbo.Game.Tests.Toolkit.Race;

/// <summary>Racers, the finish line, holding, the bridge and the turtle's shell.</summary>
public class RaceComponentTests
{
    /// <summary>Two racers from the left to a line on the right; racer 2 (the lower one) must win.</summary>
    private static string TwoRacers(float speed1, float speed2, string stage = "Touch_Stop", string extra = "") => $$"""
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - {{stage}}: { {{(stage == "BTBatteryCarRace" ? "raceObj_" : "raceObj")}}: [One:raceObj, Two:raceObj]{{extra}} }
          children:
            - name: Finish
              rect: { pos: [450, 0], size: [40, 1200] }
              image: {}
              components:
                - BoxCollider2D: { isTrigger: true }
                - winRace: { {{(stage == "BTBatteryCarRace" ? "BTBatteryCarRace: \"/Level:BTBatteryCarRace\", isCarBatteryLevel: true" : "touchStop: \"/Level:Touch_Stop\"")}} }
            - name: One
              rect: { pos: [-450, 300], size: [160, 160] }
              image: {}
              components:
                - Rigidbody2D: { bodyType: Kinematic }
                - BoxCollider2D
                - raceObj: { id: 1, speed: {{speed1}}{{Stop(stage)}} }
              events:
                - { on: Down, call: raceObj.OnPointerDown_Stop }
                - { on: Up, call: raceObj.OnPointerUp_Go }
            - name: Two
              rect: { pos: [-450, -300], size: [160, 160] }
              image: {}
              components:
                - Rigidbody2D: { bodyType: Kinematic }
                - BoxCollider2D
                - raceObj: { id: 2, speed: {{speed2}}{{Stop(stage)}} }
              events:
                - { on: Down, call: raceObj.OnPointerDown_Stop }
                - { on: Up, call: raceObj.OnPointerUp_Go }
            - name: Go
              rect: { pos: [0, -800], size: [300, 200] }
              image: {}
              button: { onClick: [ { call: "/Level:{{stage}}.OnClick_GoAllObj" } ] }
        """;

    /// <summary>
    /// Gives each racer its link to the stage, with a leading comma because it is added to the end
    /// of the racer's settings. Battery levels get an empty text, as there only the finish line is
    /// linked to the stage.
    /// </summary>
    private static string Stop(string stage) => stage == "Touch_Stop" ? ", touchStop: \"/Level:Touch_Stop\"" : "";

    /// <summary>
    /// The same times must hold at both rates, which would fail if racers moved a fixed distance
    /// per frame.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void The_faster_racer_wins_at_any_frame_rate_in_the_same_time(int fps)
    {
        using var s = new StageOnScreen(TwoRacers(1.6f, 1.8f), fps);
        // The target is 120 at both rates, so the speed of the test's frames comes from fps and
        // not from this setting.
        Assert.Equal(120, s.Host.World.Time.targetFrameRate);
        s.Play("  - tap: Go\n");
        // About 3.6 world units to go at 1.8 a second: two seconds, at 30 as at 240 frames a second.
        s.Host.RunFor(1.8);
        // Together with the next check this brackets the win between 1.8 and 2.3 seconds, around
        // the expected 2. The slower racer would need about 3.6 / 1.6 = 2.25 seconds.
        Assert.False(s.Clear);
        Assert.True(s.Host.RunUntil(() => s.Clear, 0.5));
        Assert.Equal(0, s.Crosses);
        // Everyone stopped at the line.
        var one = s.Find("One").transform.position;
        // Still moving, the slower racer would cover 1.6 * 0.2 = 0.32 world units in this time,
        // enough to show up in the comparison.
        s.Host.RunFor(0.2);
        Assert.Equal(one, s.Find("One").transform.position);
    }

    [Fact]
    public void Racers_level_at_the_line_are_judged_once()
    {
        // Equal speeds from the same x bring both to the line together.
        using var s = new StageOnScreen(TwoRacers(1.8f, 1.8f));
        s.Play("  - tap: Go\n");
        // Both arrive after about two seconds, so three leave time for the judging to finish.
        s.Host.RunFor(3);
        Assert.False(s.Get<winRace>().isChecking);
        // Exactly one judgement: the right answer or one cross, not both.
        Assert.True(s.Clear ^ (s.Crosses == 1));
    }

    [Fact]
    public void The_wrong_winner_shows_the_cross_and_the_race_starts_again_and_holding_it_lets_the_other_pass()
    {
        // Racer 1 is now the faster one, so left alone it arrives first and the result is wrong.
        using var s = new StageOnScreen(TwoRacers(2.4f, 1.8f));
        var level = s.Level;
        // Holding a racer before the start does nothing.
        s.Play("  - tap: One\n  - tap: Go\n");
        // If the early tap on One had held it back for good, the other racer would win and no
        // cross would appear.
        Assert.True(s.Host.RunUntil(() => s.Crosses == 1, 3));
        Assert.True(s.Restarted(level, 2.2));

        // This race runs in the restarted level, so it also shows that a restart leaves the racers
        // ready to go.
        s.Play("  - tap: Go\n  - hold: { at: One, seconds: 0.5 }\n");
        // Let go, it races on, but too late.
        Assert.True(s.Get<raceObj>().isGoing);
        // The half second alone would hardly decide it: One needs about 3.6 / 2.4 = 1.5 seconds
        // plus the 0.5 held, as long as Two at 1.8. Holding it for the rest lets Two pass clearly.
        s.Play("  - pin: One\n");
        Assert.True(s.Host.RunUntil(() => s.Clear, 3));
        Assert.True(s.Won());
    }

    [Fact]
    public void On_a_battery_level_a_wrong_car_restarts_half_a_second_later()
    {
        // The same race on the other stage component, whose racer list and finish line use
        // different setting names.
        using var s = new StageOnScreen(TwoRacers(2.4f, 1.8f, "BTBatteryCarRace"));
        var level = s.Level;
        s.Play("  - tap: Go\n");
        Assert.True(s.Host.RunUntil(() => s.Crosses == 1, 3));
        // The waits add up: no restart after 0.4 seconds, but one by 0.6.
        Assert.False(s.Restarted(level, 0.4));
        Assert.True(s.Restarted(level, 0.2));
    }

    /// <summary>
    /// The bridge's Down and Up go to the car's own component, not to the stage, so the car knows
    /// whether the bridge is held. The car is the only racer and has the winning id, so reaching
    /// the line is enough.
    /// </summary>
    private const string Bridge = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Touch_Stop: { raceObj: [Car:raceObj], car: Car, bridge1: Bridge, bridge2: Broken, wreckCar: Wreck, showInCenter: true }
          children:
            - name: Finish
              rect: { pos: [500, 0], size: [40, 1200] }
              image: {}
              components: [ { BoxCollider2D: { isTrigger: true } }, { winRace: { touchStop: "/Level:Touch_Stop" } } ]
            - name: Bridge
              rect: { pos: [0, -100], size: [400, 80] }
              image: {}
              events:
                - { on: Down, call: "/Level/Car:raceObj.onBridgePointerDown" }
                - { on: Up, call: "/Level/Car:raceObj.onBridgePointerUp" }
            - { name: Broken, active: false, rect: { pos: [0, -150], size: [400, 80] }, image: {} }
            - { name: Wreck, active: false, rect: { pos: [0, -500], size: [200, 150] }, image: {} }
            - name: Car
              rect: { pos: [-500, 0], size: [160, 120] }
              image: {}
              components:
                - Rigidbody2D: { bodyType: Kinematic }
                - BoxCollider2D
                - raceObj: { id: 2, speed: 2, carBridgeLevel: true, car: ., bridge1: ../Bridge, offset: 120, touchStop: "/Level:Touch_Stop" }
            - name: Go
              rect: { pos: [0, -800], size: [300, 200] }
              image: {}
              button: { onClick: [ { call: "/Level:Touch_Stop.OnClick_GoAllObj" } ] }
        """;

    [Fact]
    public void An_unheld_bridge_breaks_under_the_car_and_a_held_one_carries_it_over()
    {
        using var s = new StageOnScreen(Bridge);
        var level = s.Level;
        s.Play("  - tap: Go\n");
        Assert.True(s.Host.RunUntil(() => s.Find("Wreck").activeSelf, 3));
        // The wreck takes the car's place in the same moment, while the cross comes a little
        // later.
        Assert.False(s.Find("Car").activeSelf);
        Assert.Equal(0, s.Crosses);
        s.Host.RunFor(0.25);
        Assert.Equal(1, s.Crosses);
        // Counted from the wreck, 0.25 seconds have already passed, so the restart falls between
        // 1.05 and 1.35 seconds.
        Assert.False(s.Restarted(level, 0.8));
        Assert.True(s.Restarted(level, 0.3));

        // The car has about 4 world units to go at 2 a second. Holding for 3 seconds therefore
        // outlasts the whole crossing.
        s.Play("  - tap: Go\n  - hold: { at: Bridge, seconds: 3 }\n");
        Assert.True(s.Won());
    }

    /// <summary>
    /// There is no Go button or finish line, because only the pull and the speed it sets are
    /// tested.
    /// </summary>
    private const string Turtle = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - RocketTurtle: { raceObj: [Rabbit:raceObj, Turtle:raceObj], shell: Turtle/Shell, turtle: Turtle/Body, offset: 150, boostSpeed: 4, newParent: Ground }
          children:
            - { name: Rabbit, rect: { pos: [-450, 300], size: [150, 150] }, components: [ { raceObj: { id: 1, speed: 1 } } ] }
            - { name: Ground, rect: { stretch: true } }
            - name: Turtle
              rect: { pos: [-450, -300], size: [200, 200] }
              components: [ { Rigidbody2D: { bodyType: Kinematic } }, BoxCollider2D, { raceObj: { id: 2, speed: 0.3 } } ]
              children:
                - { name: Body, image: { raycastTarget: false } }
                - name: Shell
                  rect: { size: [150, 150] }
                  image: {}
                  events: [ { on: Drag, call: "/Level:RocketTurtle.OnDragItem" } ]
        """;

    [Fact]
    public void Pulling_the_shell_far_enough_gives_the_turtle_its_boost_and_a_short_pull_does_nothing()
    {
        using var s = new StageOnScreen(Turtle);
        // Taken from the Turtle by name, since the Rabbit carries the same component.
        var turtle = s.Find("Turtle").GetComponent<raceObj>()!;
        s.Play("  - drag: { from: Turtle/Shell, by: [0, 120] }\n");
        Assert.Equal(0.3f, turtle.speed);
        // This pull is shorter than the first, yet it works because the shell stayed where it was
        // left: 120 + 80 = 200, past the offset of 150.
        s.Play("  - drag: { from: Turtle/Shell, by: [0, 80] }\n");
        Assert.Equal(4f, turtle.speed);
        // The shell now belongs to the ground, so it stays behind when the turtle moves.
        Assert.Equal(s.Find("Ground"), s.Find("Ground/Shell").parent);
    }
}
