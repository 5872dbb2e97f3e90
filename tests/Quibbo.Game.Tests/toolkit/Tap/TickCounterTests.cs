/*
 * Lets three apples fly past the screen and taps them to move a counter, which wins the level when
 * it runs out. `TapApple` waits for an apple with the wanted direction and taps it where it is at
 * that moment. The apples leave the level object soon after the start, so the tests keep their own
 * references and check that a win and a replay both destroy them.
 */
using Quibbo.Game.Toolkit.Tap;

namespace Quibbo.Game.Tests.Toolkit.Tap;

/// <summary>The flying apples: falling ones count down, rising ones up; they leave with the level.</summary>
public class TickCounterTests
{
    /// <summary>
    /// The apples start 0.3 seconds apart. The boundaries at y 1400 and -1400 lie outside the view,
    /// which ends at 1136 canvas units from the centre (1136 pixels, two units each, halved).
    /// </summary>
    private static StageRun ApplesLevel(int counter) => new(
        $"- Tick_Counter: {{ apples: [A0:AppleMovement, A1:AppleMovement, A2:AppleMovement], counter: {counter}, counterText: Count:Text }}",
        string.Concat(Enumerable.Range(0, 3).Select(i => $$"""
            - name: A{{i}}
              rect: { size: [800, 800] }
              image: food/apple
              components:
                - { Rigidbody2D: { bodyType: Kinematic } }
                - CircleCollider2D
                - { AppleMovement: { startingDelay: {{i * 0.3}}, sr: ".:Image", tick_Counter: "/Level:Tick_Counter", moveSpeed: 2 } }

            """)) + """
            - { name: Count, rect: { pos: [0, 800], size: [200, 150] }, text: "" }
            - { name: Top, tag: Boundary, rect: { pos: [0, 1400], size: [3000, 100] }, components: [ { BoxCollider2D: { isTrigger: true } } ] }
            - { name: Bottom, tag: Boundary, rect: { pos: [0, -1400], size: [3000, 100] }, components: [ { BoxCollider2D: { isTrigger: true } } ] }
            """);

    /// <summary>Waits for an apple in sight going the asked way, then taps it.</summary>
    private static void TapApple(StageRun run, List<AppleMovement> apples, bool falling)
    {
        AppleMovement? pick = null;
        // Gives up after 20 seconds of game time, and the assertion then fails, so `pick` is set
        // below. The sprite must be enabled and within 3.5 world units of the middle height for
        // the tap to hit something visible.
        Assert.True(run.Host.RunUntil(() =>
        {
            pick = apples.FirstOrDefault(a => a.isFalling == falling && a.sr!.enabled && Math.Abs(a.transform.position.Y) < 3.5f);
            return pick is not null;
        }, 20));
        run.Host.Tap(run.Host.ScreenPointOf(pick!.gameObject));
    }

    [Fact]
    public void Falling_apples_count_down_to_the_win_and_a_rising_one_adds_one_more()
    {
        using var run = ApplesLevel(2);
        var stage = run.Stage<Tick_Counter>();
        var apples = stage.apples.Select(a => a!).ToList();
        run.Host.Step(2);
        // Apples outside the level object would not vanish with it, hence the checks for
        // destruction at the end.
        Assert.All(apples, a => Assert.NotSame(run.Level, a.transform.parent!.gameObject));
        Assert.Equal("2", run.Obj("Count").GetComponent<Quibbo.Engine.UI.Text>()!.text);

        // The counter goes from 2 up to 3, then with two falling apples down to 1, and the next
        // one brings the win.
        TapApple(run, apples, falling: false);
        Assert.Equal(3, stage.counter);
        TapApple(run, apples, falling: true);
        TapApple(run, apples, falling: true);
        Assert.Equal(1, stage.counter);
        TapApple(run, apples, falling: true);
        Assert.True(run.Clear);
        run.Host.Step(2);
        Assert.All(apples, a => Assert.True(a.gameObject.IsDestroyed));
    }

    [Fact]
    public void A_restart_takes_the_apples_with_the_level()
    {
        using var run = ApplesLevel(5);
        // Collected before the replay, since `Stage` would return the new level's component
        // afterwards.
        var apples = run.Stage<Tick_Counter>().apples.Select(a => a!).ToList();
        run.Host.Step(2);
        UIPanelManager._Insance!.OnClick_Replay();
        run.Host.Step(2);
        Assert.All(apples, a => Assert.True(a.gameObject.IsDestroyed));
    }
}
