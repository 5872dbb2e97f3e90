/*
 * Drives a truck along a small road built from template text and checks how the name of the
 * obstacle decides what happens. Road builds the level, a tap on Go starts the race, and the host
 * then runs until the truck has met the obstacle. One test follows the stop, the late water gun
 * and the blocked restart; the other follows a truck that drives through.
 */
using Quibbo.Game.Puzzles.BO;
using Quibbo.Game.Tests.Toolkit;
using Quibbo.Game.Toolkit.Race;

namespace Quibbo.Game.Tests.Puzzles.BO;

/// <summary>The fire truck stops for good at a fire and shows its water gun; anything else it passes.</summary>
public class FireTruckRaceTests
{
    /// <summary>
    /// Only the obstacle's name varies. With two dollar signs a hole needs double braces, so the
    /// single braces of the template stay plain text.
    /// </summary>
    private static string Road(string obstacle) => $$"""
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Touch_Stop: { raceObj: [Truck:raceObj] }
          children:
            - name: Truck
              rect: { pos: [-450, 0], size: [160, 160] }
              image: {}
              components:
                - Rigidbody2D: { bodyType: Kinematic }
                - BoxCollider2D
                - raceObj: { id: 2, speed: 2, touchStop: "/Level:Touch_Stop" }
                - BO_FireTruckRace: { raceObj: ".", touchStop: "/Level:Touch_Stop", watergun: Gun }
              children:
                - { name: Gun, rect: { size: [60, 60] }, image: {}, active: false }
            - name: {{obstacle}}
              rect: { pos: [0, 0], size: [120, 120] }
              image: {}
              components: [ BoxCollider2D: { isTrigger: true } ]
            - name: Go
              rect: { pos: [0, -800], size: [300, 200] }
              image: {}
              button: { onClick: [ { call: "/Level:Touch_Stop.OnClick_GoAllObj" } ] }
        """;

    [Fact]
    public void At_a_fire_the_truck_stops_for_good_and_the_water_gun_shows_a_moment_later()
    {
        using var s = new StageOnScreen(Road("FireBig"));
        s.Play("  - tap: Go\n");
        Assert.True(s.Host.RunUntil(() => s.Get<BO_FireTruckRace>().isWatering, 3));
        var race = s.Get<raceObj>();
        Assert.False(race.isGoing);
        Assert.False(race.allowMove);
        Assert.False(s.Get<Touch_Stop>().allowDrag);
        // The gun is still hidden on the frame where watering begins, and must appear within the
        // next quarter second.
        Assert.False(s.Find("Truck/Gun").activeSelf);
        s.Host.RunFor(0.25);
        Assert.True(s.Find("Truck/Gun").activeSelf);
        // Going again does not move it.
        var at = s.Find("Truck").transform.position;
        race.Go();
        s.Host.RunFor(0.5);
        Assert.Equal(at, s.Find("Truck").transform.position);
    }

    [Fact]
    public void Anything_not_named_fire_is_driven_past()
    {
        // The name holds "fire" in lower case at its end, so a search that ignored case would stop
        // the truck here.
        using var s = new StageOnScreen(Road("Campfire"));
        s.Play("  - tap: Go\n");
        s.Host.RunFor(3);
        Assert.False(s.Get<BO_FireTruckRace>().isWatering);
        Assert.True(s.Find("Truck").transform.position.X > s.Find("Campfire").transform.position.X);
        Assert.True(s.Get<Touch_Stop>().allowDrag);
    }
}
