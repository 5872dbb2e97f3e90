/*
 * Plays five small drag-script levels through simulated pointer input and checks what the player
 * would see: objects moved, hidden or shown, crosses given, a restart or a win. Each level is a
 * component line plus a list of its children in text form, and the children's events name the
 * script's handlers by path, so a drag on a child reaches the script only through those entries.
 * Every test builds its own StageRun and disposes it at the end. Within a test the steps build on
 * one another, because positions, counters and elapsed time carry over from one drag to the next.
 */
using System.Numerics;
using Quibbo.Game.Toolkit.DragScripts;

namespace Quibbo.Game.Tests.Toolkit.DragScripts;

/// <summary>The one-level drag scripts: their edge cases, played with the pointer.</summary>
public class DragScriptTests
{
    /// <summary>
    /// The four animals stand hundreds of units apart against an offset of 120, so none is within
    /// reach of its eater at the start; leaf to hopper, for example, is about 480. The cat is
    /// reached through Mouth, a separate point 40 below the cat's centre. The proofs P0 to P2 start
    /// inactive, so a shown proof can only come from a meal.
    /// </summary>
    private static StageRun FoodChain() => new(
        "- Drag_FoodChain: { cat: Cat, mouse: Mouse, catMouth: Mouth, hopper: Hopper, leaf: Leaf, offset: 120, objects: [Leaf, Hopper, Mouse, Cat], ShowProof: [P0, P1, P2] }",
        """
        - { name: P0, active: false, rect: { pos: [-400, 800], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: P1, active: false, rect: { pos: [0, 800], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: P2, active: false, rect: { pos: [400, 800], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: Leaf, rect: { pos: [-400, -500], size: [200, 200] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_FoodChain.OnDragItem" }, { on: EndDrag, call: "/Level:Drag_FoodChain.OnDragEnd" } ] }
        - { name: Hopper, rect: { pos: [-130, -100], size: [200, 200] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_FoodChain.OnDragItem" }, { on: EndDrag, call: "/Level:Drag_FoodChain.OnDragEnd" } ] }
        - { name: Mouse, rect: { pos: [130, 300], size: [200, 200] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_FoodChain.OnDragItem" }, { on: EndDrag, call: "/Level:Drag_FoodChain.OnDragEnd" } ] }
        - name: Cat
          rect: { pos: [400, 600], size: [240, 240] }
          image: {}
          events: [ { on: Drag, call: "/Level:Drag_FoodChain.OnDragItem" }, { on: EndDrag, call: "/Level:Drag_FoodChain.OnDragEnd" } ]
        - { name: Mouth, rect: { pos: [400, 560], size: [10, 10] } }
        """);

    [Fact]
    public void The_food_goes_to_its_eater_and_never_the_other_way()
    {
        using var run = FoodChain();
        // The hopper is the eater: carried to the leaf it has moved, so nothing is eaten.
        run.Drag("Hopper", "Leaf");
        Assert.True(run.Obj("Leaf").activeSelf);
        // The refused hopper is back exactly at its starting place, so the next drag begins from
        // the same layout.
        Assert.Equal(new Vector2(-130, -100), run.Obj("Hopper").transform.anchoredPosition);
        // The mouse cannot eat the hopper before the leaf is gone.
        run.Drag("Hopper", "Mouse");
        Assert.True(run.Obj("Hopper").activeSelf);

        // The same drag that was refused above works once the order is kept: leaf, then hopper,
        // then mouse. Each meal shows the proof with its own index, and the third one wins.
        run.Drag("Leaf", "Hopper");
        Assert.False(run.Obj("Leaf").activeSelf);
        Assert.True(run.Obj("P0").activeSelf);
        run.Drag("Hopper", "Mouse");
        Assert.True(run.Obj("P1").activeSelf);
        run.Drag("Mouse", "Cat");
        Assert.True(run.Obj("P2").activeSelf);
        Assert.True(run.Won());
    }

    /// <summary>
    /// Apples, their exits and their destinations are matched by index, and the Click argument is
    /// that index. A1 already stands on Centre at (0, 300), so only A0 or A2 can show that the last
    /// apple travels there.
    /// </summary>
    private static StageRun Apples() => new(
        "- Drag_Tween: { resultObj1: Knife, offset: 120, apples: [A0, A1, A2], applePos: [Off0, Off1, Off2], resultDestinations: [D0, D1, D2], centerFruit: Centre, ParentObject: . }",
        """
        - { name: Centre, rect: { pos: [0, 300], size: [10, 10] } }
        - { name: Off0, rect: { pos: [-500, 900], size: [10, 10] } }
        - { name: Off1, rect: { pos: [0, 900], size: [10, 10] } }
        - { name: Off2, rect: { pos: [500, 900], size: [10, 10] } }
        - { name: D0, rect: { pos: [-400, -300], size: [150, 150] }, image: { raycastTarget: false } }
        - { name: D1, rect: { pos: [0, -300], size: [150, 150] }, image: { raycastTarget: false } }
        - { name: D2, rect: { pos: [400, -300], size: [150, 150] }, image: { raycastTarget: false } }
        - { name: A0, rect: { pos: [-350, 300], size: [200, 200] }, image: {}, events: [ { on: Click, call: "/Level:Drag_Tween.MoveApple", arg: 0 } ] }
        - { name: A1, rect: { pos: [0, 300], size: [200, 200] }, image: {}, events: [ { on: Click, call: "/Level:Drag_Tween.MoveApple", arg: 1 } ] }
        - { name: A2, rect: { pos: [350, 300], size: [200, 200] }, image: {}, events: [ { on: Click, call: "/Level:Drag_Tween.MoveApple", arg: 2 } ] }
        - { name: Knife, rect: { pos: [0, -750], size: [200, 200] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_Tween.OnDragResult" } ] }
        """);

    [Fact]
    public void Tapping_every_apple_away_starts_the_level_over()
    {
        using var run = Apples();
        foreach (var a in new[] { "A0", "A1", "A2" }) run.Tap(a);
        run.Host.RunFor(1.2);
        // The restart is delayed: 1.2 seconds after the last tap no cross has been given, and half
        // a second later the level has started over.
        Assert.Equal(0, run.CrossCount);
        run.Host.RunFor(0.5);
        Assert.True(run.Restarted);
    }

    /// <summary>
    /// A0 and A1 are tapped away in both cases, which leaves index 2, so D2 is the matching place
    /// and D0 belongs to an apple that is gone.
    /// </summary>
    [Theory]
    [InlineData("D2", true)]
    // The destination of an apple that was tapped away.
    [InlineData("D0", false)]
    public void The_picture_goes_to_the_place_of_the_apple_left(string place, bool wins)
    {
        using var run = Apples();
        // With all three apples still there the knife does not follow the pointer, so its height
        // stays at -750 instead of rising by 300.
        run.DragBy("Knife", 0, 300);
        Assert.Equal(-750, run.Obj("Knife").transform.anchoredPosition.Y, 1);
        run.Tap("A0");
        run.Tap("A1");
        // The last apple needs time to glide from (350, 300) to the centre; the knife is dragged
        // only after it has arrived.
        run.Host.RunFor(1.7);
        Assert.Equal(new Vector2(0, 300), run.Obj("A2").transform.anchoredPosition);
        run.Drag("Knife", place);
        if (wins) { Assert.True(run.Won()); return; }
        // At the wrong place the cross comes late, between 0.4 and 0.6 seconds after the drop, and
        // the level has restarted two steps after that.
        run.Host.RunFor(0.4);
        Assert.Equal(0, run.CrossCount);
        run.Host.RunFor(0.2);
        Assert.Equal(1, run.CrossCount);
        run.Host.Step(2);
        Assert.True(run.Restarted);
    }

    [Fact]
    public void Five_pictures_in_the_box_are_not_enough_the_heading_word_goes_in_too()
    {
        // The doubled dollar sign makes only double braces interpolate, so the single braces of
        // the level text stay literal. The blank line before the closing quotes ends each entry
        // with a line break; without it the five entries would run together. W1 to W5 land at x
        // -400 to 400 in steps of 200.
        using var run = new StageRun("- Drag_SpinTween: { Box: Box, wrong1: W1, wrong2: W2, wrong3: W3, wrong4: W4, wrong5: W5, dragText: Question/Word, offset: 150, MainContent: . }",
            string.Concat(Enumerable.Range(1, 5).Select(i => $$"""
            - { name: W{{i}}, rect: { pos: [{{i * 200 - 600}}, -600], size: [160, 160] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_SpinTween.OnDragItem" }, { on: EndDrag, call: "/Level:Drag_SpinTween.OnDragEnd" } ] }

            """)) + """
            - { name: Box, rect: { pos: [0, 100], size: [300, 300] }, image: { raycastTarget: false } }
            - name: Question
              rect: { pos: [0, 800], size: [900, 200] }
              children:
                - { name: Word, rect: { pos: [-200, 0], size: [250, 120] }, image: {}, events: [ { on: BeginDrag, call: "/Level:Drag_SpinTween.HeadingMoved" }, { on: Drag, call: "/Level:Drag_SpinTween.OnDragItem" }, { on: EndDrag, call: "/Level:Drag_SpinTween.OnDragEnd" } ] }
            """);
        // The pause after each drop lets one picture settle before the next is picked up.
        for (var i = 1; i <= 5; i++) { run.Drag("W" + i, "Box"); run.Host.RunFor(0.6); }
        Assert.Equal(5, run.Stage<Drag_SpinTween>().itemsCount);
        Assert.False(run.Clear);
        run.Drag("Question/Word", "Box");
        // The word starts as a child of Question, and its BeginDrag handler moves it out to
        // MainContent, here the level itself. From then on its path is Word, no longer
        // Question/Word.
        Assert.Same(run.Level, run.Obj("Word").parent);
        Assert.True(run.Won());
    }

    /// <summary>
    /// The zombie and the level script refer to each other: the script lists the ZombieChase, which
    /// in turn points back to the script and to the man. It starts about 640 units from the man and
    /// catches at 120, which leaves room for a short walk before he is caught.
    /// </summary>
    private static StageRun Zombies() => new(
        "- Drag_Zombie: { man: Man, car: Car, offset: 150, zombies: [Z0:ZombieChase], running: Run }",
        """
        - { name: Car, rect: { pos: [400, 700], size: [250, 250] }, image: { raycastTarget: false } }
        - { name: Run, active: false, rect: { pos: [0, -900], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: Z0, rect: { pos: [-400, -700], size: [200, 200] }, image: { raycastTarget: false }, components: [ { ZombieChase: { man: ../Man, offset: 120, Drag_Zombie: "/Level:Drag_Zombie", speed: 300 } } ] }
        - name: Man
          rect: { pos: [0, -200], size: [200, 200] }
          image: {}
          events:
            - { on: Down, call: "/Level:Drag_Zombie.OnPointerDown_Go" }
            - { on: Up, call: "/Level:Drag_Zombie.OnPointerUp_Stop" }
            - { on: Drag, call: "/Level:Drag_Zombie.OnDragItem" }
            - { on: EndDrag, call: "/Level:Drag_Zombie.OnDragEnd" }
        """);

    [Fact]
    public void The_zombies_walk_only_while_the_man_is_held_and_catching_him_starts_over()
    {
        using var run = Zombies();
        var zombie = run.Obj("Z0").transform;
        var start = zombie.anchoredPosition;
        // Nobody holds the man yet, so half a second passes without the zombie moving at all.
        run.Host.RunFor(0.5);
        Assert.Equal(start, zombie.anchoredPosition);
        run.Host.Down(run.At("Man"));
        run.Host.RunFor(0.5);
        var walked = zombie.anchoredPosition;
        Assert.True(Vector2.Distance(start, walked) > 100);
        // Letting go stops the chase where it is; the zombie neither walks on nor returns to its
        // start.
        run.Host.Up(run.At("Man"));
        run.Host.RunFor(0.5);
        Assert.Equal(walked, zombie.anchoredPosition);

        // Held still: it reaches him.
        run.Host.Down(run.At("Man"));
        // Either sign of losing ends the wait, and the assertion fails if neither shows within the
        // limit of 5. The two steps that follow let a restart that was only announced by the cross
        // take place.
        Assert.True(run.Host.RunUntil(() => run.CrossCount == 1 || run.Restarted, 5));
        run.Host.Step(2);
        Assert.True(run.Restarted);
    }

    [Fact]
    public void The_man_dragged_to_the_car_wins()
    {
        using var run = Zombies();
        // The man is held during the whole drag, so the zombie is after him meanwhile and he must
        // reach the car before it gets within its offset.
        run.Drag("Man", "Car", steps: 10);
        Assert.False(run.Obj("Man").activeSelf);
        Assert.True(run.Won());
    }

    [Fact]
    public void A_decoy_let_go_away_from_home_goes_back_with_a_cross_and_only_a_sideways_push_joins_the_clouds()
    {
        // The second entry of wrongs is null, so the script has to cope with an empty slot in that
        // list. Sun and the clouds use different drag handlers but share OnDragEnd.
        using var run = new StageRun("- Drag_Collide: { strike: Bolt, girl1: Dry, girl2: Wet, cloud1: C1, cloud2: C2, offset: 120, wrongs: [Sun, ~] }", """
            - { name: Bolt, active: false, rect: { pos: [0, 300], size: [150, 150] }, image: { raycastTarget: false } }
            - { name: Dry, rect: { pos: [0, -400], size: [200, 200] }, image: { raycastTarget: false } }
            - { name: Wet, active: false, rect: { pos: [0, -400], size: [200, 200] }, image: { raycastTarget: false } }
            - { name: Sun, rect: { pos: [0, -800], size: [200, 200] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_Collide.OnDragFalseItem" }, { on: EndDrag, call: "/Level:Drag_Collide.OnDragEnd" } ] }
            - { name: C1, rect: { pos: [-400, 500], size: [250, 200] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_Collide.OnDragItemResult1" }, { on: EndDrag, call: "/Level:Drag_Collide.OnDragEnd" } ] }
            - { name: C2, rect: { pos: [400, 500], size: [250, 200] }, image: {}, events: [ { on: Drag, call: "/Level:Drag_Collide.OnDragItemResult1" }, { on: EndDrag, call: "/Level:Drag_Collide.OnDragEnd" } ] }
            """);
        // The sun is let go about 424 units from home, well beyond the offset of 120, which costs
        // a cross and sends it back.
        run.DragBy("Sun", 300, 300);
        Assert.Equal(1, run.CrossCount);
        Assert.Equal(new Vector2(0, -800), run.Obj("Sun").transform.anchoredPosition);
        // A downward pull leaves the cloud at its height of 500, as the cloud does not follow
        // vertical movement.
        run.DragBy("C1", 0, -400);
        Assert.Equal(500, run.Obj("C1").transform.anchoredPosition.Y, 1);
        // 800 to the right takes C1 from x -400 to 400, exactly onto C2. The wet girl and the win
        // follow after a delay, hence the wait.
        run.DragBy("C1", 800, 0);
        run.Host.RunFor(1.8);
        Assert.True(run.Obj("Wet").activeSelf);
        Assert.True(run.Won());
    }
}
