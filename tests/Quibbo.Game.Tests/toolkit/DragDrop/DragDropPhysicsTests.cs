/*
 * Checks two drop components whose outcome depends on 2D physics: a cat that jumps between
 * platforms and a cookie that must avoid a wire. StageRun builds a level from a component line and
 * a list of objects, and the tests drag, tap and step time until bodies have settled or touched
 * something. A failure shows as one cross and a return to the start, after which the same level
 * must still be winnable.
 */
using System.Numerics;
using Quibbo.Game.Toolkit.DragDrop;

namespace Quibbo.Game.Tests.Toolkit.DragDrop;

/// <summary>The drop components that ride on 2D physics: the jumping cats and the barbed wire.</summary>
public class DragDropPhysicsTests
{
    /// <summary>
    /// The sign of jumpDistance gives the direction. Cat has -2 and jumps left off the ground,
    /// which ends at x -630 (-420 - 210), down to the Boundary trigger at y -1150. BigCat has 2.5
    /// and jumps right, towards the hill that begins at x 170 (380 - 210). It stays inactive until
    /// the mushroom reaches the cat.
    /// </summary>
    private const string JumpLevel = """
        - { name: Ground, rect: { pos: [-420, -620], size: [420, 80] }, image: { raycastTarget: false }, components: [ { Rigidbody2D: { bodyType: Static } }, BoxCollider2D ] }
        - { name: Hill, tag: Hill, rect: { pos: [380, -500], size: [420, 120] }, image: { raycastTarget: false }, components: [ { Rigidbody2D: { bodyType: Static } }, BoxCollider2D ] }
        - { name: Edge, tag: Boundary, rect: { pos: [0, -1150], size: [3000, 100] }, components: [ { BoxCollider2D: { isTrigger: true } } ] }
        - name: Cat
          rect: { pos: [-420, -480], size: [160, 160] }
          image: animals/cat
          components: [ { Rigidbody2D: { freezeRotation: true } }, BoxCollider2D, { Cats: { jumpHeight: 7, jumpDistance: -2, dragDrop_Jump: "/Level:DragDrop_Jump" } } ]
        - name: BigCat
          active: false
          rect: { pos: [-420, -480], size: [160, 160] }
          image: animals/lion
          components: [ { Rigidbody2D: { freezeRotation: true } }, BoxCollider2D, { Cats: { jumpHeight: 7, jumpDistance: 2.5, dragDrop_Jump: "/Level:DragDrop_Jump" } } ]
        - name: Mushroom
          rect: { pos: [0, 300], size: [160, 160] }
          image: {}
          events: [ { on: Drag, call: "/Level:DragDrop_Jump.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop_Jump.OnDragEnd" } ]
        - { name: Jump, rect: { pos: [0, 700], size: [200, 200] }, image: {}, events: [ { on: Click, call: "/Level:DragDrop_Jump.PlayJump" } ] }
        """;

    [Fact]
    public void A_cat_that_falls_off_comes_back_with_a_cross_and_may_jump_again()
    {
        using var run = new StageRun("- DragDrop_Jump: { cats: [Cat:Cats, BigCat:Cats], mashroom: Mushroom, offset: 200 }", JumpLevel);
        run.Host.RunFor(0.5);
        // Read after the pause, because the cat spawns 20 units above the ground (bottom at -560,
        // ground top at -580) and has to settle first.
        var start = run.Obj("Cat").transform.anchoredPosition;
        run.Tap("Jump");
        Assert.False(run.Stage<DragDrop_Jump>().allowJump);
        Assert.True(run.Host.RunUntil(() => run.CrossCount == 1, 4));
        // The cross is counted before the cat is back in place, so two more frames pass before its
        // position is compared, with some slack for physics.
        run.Host.Step(2);
        Assert.True(Vector2.Distance(start, run.Obj("Cat").transform.anchoredPosition) < 60);
        Assert.True(run.Stage<DragDrop_Jump>().allowJump);

        // The mushroom dropped short goes home; on the cat it wakes the big one.
        run.DragBy("Mushroom", 300, 0);
        Assert.Equal(new Vector2(0, 300), run.Obj("Mushroom").transform.anchoredPosition);
        run.Drag("Mushroom", "Cat");
        Assert.True(run.Obj("BigCat").activeSelf);
        Assert.False(run.Obj("Mushroom").activeSelf);
        run.Host.RunFor(0.5);
        run.Tap("Jump");
        Assert.True(run.Won(5));
    }

    [Fact]
    public void The_wire_sends_the_cookie_home_with_a_cross_and_holds_it_until_let_go()
    {
        using var run = new StageRun("- DragDrop_Collision: { mainObject: Cookie, resultObject: Jar, offset: 0.6, dragSpeed: 0.0044 }", """
            - { name: Jar, rect: { pos: [0, 600], size: [240, 240] }, image: { raycastTarget: false } }
            - { name: Wire, tag: BarbedWire, rect: { pos: [-250, 100], size: [700, 40] }, image: { raycastTarget: false }, components: [ { BoxCollider2D: { isTrigger: true } } ] }
            - name: Cookie
              rect: { pos: [-250, -500], size: [180, 180] }
              image: {}
              components: [ { Rigidbody2D: { bodyType: Kinematic } }, BoxCollider2D, { Cookie: { dragDrop_Collision: "..:DragDrop_Collision" } } ]
              events: [ { on: Drag, call: "/Level:DragDrop_Collision.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop_Collision.OnDragEnd" } ]
            """);
        var stage = run.Stage<DragDrop_Collision>();
        run.Host.Step(2);
        // Straight up into the wire.
        run.Host.Drag(run.At("Cookie"), run.At("Cookie") + new Vector2(0, 330), 30, release: false);
        // The pointer is still held down here, so the cross and the end of the drag come from
        // touching the wire and not from a release.
        Assert.Equal(1, run.CrossCount);
        Assert.False(stage.isDragging);
        run.Host.Up(run.At("Cookie"));
        run.Host.Step(2);
        // Letting go is what makes dragging possible again, with the cookie back at its starting
        // height.
        Assert.True(stage.isDragging);
        Assert.Equal(-500, run.Obj("Cookie").transform.anchoredPosition.Y, 0);

        // Round the wire's open end and up to the jar.
        var from = run.At("Cookie");
        run.Host.Down(from);
        // The wire ends at x 100 (-250 + 350), so the path goes sideways first, then up, then
        // across to the jar. Each move starts from the current pointer position, and at i = 15 the
        // factor is 1, so a leg ends exactly on its corner and the path does not cut across the
        // wire.
        foreach (var p in new[] { from + new Vector2(270, 0), from + new Vector2(270, 450), run.At("Jar") })
            for (var i = 1; i <= 15; i++) { run.Host.Move(Vector2.Lerp(run.Host.Input.mousePosition, p, i / 15f)); }
        run.Host.Up(run.At("Jar"));
        Assert.True(run.Won());
    }
}
