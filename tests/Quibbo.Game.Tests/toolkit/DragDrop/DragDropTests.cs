/*
 * Plays the drop components, one small level per test, with StageRun supplying the screen, the
 * pointer and the counts of crosses and wins. A test usually makes a wrong or short drop first,
 * checks the cross and the way home, and then makes the right drop on the same level. Positions
 * are compared in canvas units against the numbers in the level text. Clear tells whether the
 * level is finished at that moment, while Won also waits for it, so a false Clear followed by Won
 * pins down a delayed win.
 */
using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.DragDrop;

namespace Quibbo.Game.Tests.Toolkit.DragDrop;

/// <summary>The drop components, played with the pointer on the gameplay screen.</summary>
public class DragDropTests
{
    /// <summary>
    /// Builds the level for both values of the flag. The value is lowercased because bool.ToString
    /// gives "True" and "False", while the level text uses true and false. The doubled braces come
    /// out as single ones.
    /// </summary>
    private static StageRun DropLevel(bool flag) => new(
        $"- DragDrop: {{ offset: 150, mainObject: Key, resultObject: Lock, wrong0: Coin, wrong1: Gem, isFlagLevel: {flag.ToString().ToLowerInvariant()} }}",
        """
        - { name: Lock, rect: { pos: [0, 500], size: [260, 260] }, image: { raycastTarget: false } }
        - name: Key
          rect: { pos: [-350, -500], size: [220, 220] }
          image: {}
          events: [ { on: Drag, call: "/Level:DragDrop.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop.OnDragEnd" } ]
        - name: Coin
          rect: { pos: [0, -500], size: [220, 220] }
          image: {}
          events: [ { on: Drag, call: "/Level:DragDrop.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop.OnDragEnd" } ]
        - name: Gem
          rect: { pos: [350, -500], size: [220, 220] }
          image: {}
          events: [ { on: Drag, call: "/Level:DragDrop.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop.OnDragEnd" } ]
        """);

    /// <summary>
    /// Both values run the same moves; they differ in where the cross for a wrong drop stands.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrong_drop_sends_every_picture_home_with_one_cross_at_the_target_or_the_centre(bool flag)
    {
        using var run = DropLevel(flag);
        var lockAt = run.Obj("Lock").transform.localPosition;
        // The gem is left lying about; the coin goes onto the lock.
        run.DragBy("Gem", 0, 300);
        Assert.Equal(1, run.CrossCount);
        Assert.Equal(-500, run.Obj("Gem").transform.localPosition.Y, 1);
        // The pause lets the first cross disappear, so that the next count of 1 stands for a new
        // cross and not for the old one.
        run.Host.RunFor(1);

        run.Drag("Coin", "Lock");
        // The coin did reach the lock, so the cross is there because it is the wrong picture and
        // not because of the distance.
        Assert.Equal(1, run.CrossCount);
        Assert.Equal(new Vector2(0, -500), run.Obj("Coin").transform.anchoredPosition);
        // With the flag set the cross stands on the lock, at its local position; without it, at
        // the centre of the panel.
        Assert.Equal(flag ? new Vector2(lockAt.X, lockAt.Y) : Vector2.Zero, run.LastMark("Cross"));
        Assert.False(run.Clear);
        run.Host.RunFor(1);

        // The main picture short of the lock: it and both decoys go home.
        run.DragBy("Key", 0, 400);
        Assert.Equal(1, run.CrossCount);
        // The key ended at (-350, -100), which is 350 to the side of the lock and 600 below it,
        // far outside the offset of 150.
        Assert.Equal(new Vector2(-350, -500), run.Obj("Key").transform.anchoredPosition);

        run.Drag("Key", "Lock");
        Assert.True(run.Won());
    }

    [Fact]
    public void The_slide_moves_sideways_only_and_a_short_slide_goes_home_with_a_cross()
    {
        using var run = new StageRun("- DragDrop_Slide: { mainObject: Car, resultObject: Garage, offset: 120 }", """
            - { name: Garage, rect: { pos: [400, -300], size: [260, 260] }, image: { raycastTarget: false } }
            - name: Car
              rect: { pos: [-400, -300], size: [220, 220] }
              image: {}
              events: [ { on: Drag, call: "/Level:DragDrop_Slide.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop_Slide.OnDragEnd" } ]
            """);
        // The upward 500 is ignored and the sideways 300 brings the car from -400 to -100, still
        // 500 away from the garage at 400 where 120 is allowed.
        run.DragBy("Car", 300, 500);
        Assert.Equal(1, run.CrossCount);
        Assert.Equal(new Vector2(-400, -300), run.Obj("Car").transform.anchoredPosition);
        // 800 sideways lands exactly on the garage at 400. The 300 upward must leave the height at
        // -300, as the next check shows.
        run.DragBy("Car", 800, 300);
        Assert.Equal(-300, run.Obj("Car").transform.anchoredPosition.Y, 1);
        Assert.True(run.Won());
    }

    [Fact]
    public void Gravity_holds_the_pictures_until_the_right_drop_then_they_fall_and_the_tick_follows_after_a_second()
    {
        using var run = new StageRun(
            "- DragDrop_Gravity: { mainObject: Apple, resultObject: Basket, offset: 150, wrongObject0: Pear, girlState1: Sad, girlState2: Glad }",
            """
            - { name: Basket, rect: { pos: [0, 300], size: [260, 260] }, image: { raycastTarget: false } }
            - { name: Sad, rect: { pos: [400, 700], size: [150, 150] }, image: { raycastTarget: false } }
            - { name: Glad, active: false, rect: { pos: [400, 700], size: [150, 150] }, image: { raycastTarget: false } }
            - name: Apple
              rect: { pos: [-300, -300], size: [200, 200] }
              image: {}
              components: [ { Rigidbody2D: { gravityScale: 1 } }, BoxCollider2D ]
              events: [ { on: Drag, call: "/Level:DragDrop_Gravity.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop_Gravity.OnDragEnd" } ]
            - name: Pear
              rect: { pos: [300, -300], size: [200, 200] }
              image: {}
              components: [ { Rigidbody2D: { gravityScale: 1 } }, BoxCollider2D ]
            """);
        var pear = run.Obj("Pear").transform;
        // The pear's body has gravity switched on in the level, so half a second at an unchanged
        // height proves that the component holds it.
        run.Host.RunFor(0.5);
        Assert.Equal(-300, pear.anchoredPosition.Y, 1);

        // The apple stops at (-300, 0), roughly 424 from the basket at (0, 300), so the offset of
        // 150 is missed and it goes home.
        run.DragBy("Apple", 0, 300);
        Assert.Equal(1, run.CrossCount);
        Assert.Equal(new Vector2(-300, -300), run.Obj("Apple").transform.anchoredPosition);

        run.Drag("Apple", "Basket");
        Assert.True(run.Obj("Glad").activeSelf);
        Assert.False(run.Obj("Sad").activeSelf);
        // Still inside the second of delay: the level must not be clear yet, while the pear has
        // visibly fallen by more than 20. Won then waits out the rest.
        run.Host.RunFor(0.8);
        Assert.False(run.Clear);
        Assert.True(pear.anchoredPosition.Y < -320);
        Assert.True(run.Won());
    }

    [Fact]
    public void The_monster_bar_drains_in_a_hundred_frames_before_the_tick()
    {
        using var run = new StageRun(
            "- DragDrop_VS: { monsterHelthbar: Bar:Image, monster: Monster, deadMonster: Dead, near_distance: 1, mainObject: Sword, resultObject: Monster }",
            """
            - { name: Monster, rect: { pos: [0, 400], size: [300, 300] }, image: { raycastTarget: false } }
            - { name: Dead, active: false, rect: { pos: [0, 400], size: [300, 300] }, image: { raycastTarget: false } }
            - { name: Bar, rect: { pos: [0, 650], size: [400, 40] }, image: { type: Filled, raycastTarget: false } }
            - name: Sword
              rect: { pos: [0, -400], size: [200, 200] }
              image: {}
              events: [ { on: Drag, call: "/Level:DragDrop_VS.OnDragItem" }, { on: EndDrag, call: "/Level:DragDrop_VS.OnEndDragResult" } ]
            """);
        var bar = run.Obj("Bar").GetComponent<Image>()!;
        run.Drag("Sword", "Monster");
        var frames = 0;
        // Counts single frames until the bar is empty. A drain over a hundred frames takes about
        // 0.01 per frame, and the range of 99 to 101 leaves room for rounding and for the frame it
        // starts in. The cap of 500 ends the loop if the bar does not drain, and the range check
        // then fails.
        while (bar.fillAmount > 0 && frames < 500) { run.Host.Step(); frames++; }
        Assert.InRange(frames, 99, 101);
        // The win and the swap to the dead monster come a frame after the bar is empty, not with
        // it.
        run.Host.Step();
        Assert.True(run.Clear);
        Assert.True(run.Obj("Dead").activeSelf);
        Assert.False(run.Obj("Monster").activeSelf);
    }

    [Fact]
    public void Tap_and_time_counts_down_shows_the_second_button_on_the_fourth_tap_and_wins_on_the_sixth()
    {
        using var run = new StageRun("- Drap_TapTim: { mainObject: Cloud, resultObject: Sun, outputarea: Sun, button2: Second, counterText: Count:Text }", """
            - { name: Count, rect: { pos: [0, 700], size: [200, 120] }, text: "6" }
            - { name: Cloud, rect: { pos: [0, 300], size: [220, 220] }, image: { raycastTarget: false } }
            - { name: Second, active: false, rect: { pos: [300, 0], size: [150, 150] }, image: { raycastTarget: false } }
            - name: Sun
              rect: { pos: [0, 300], size: [220, 220] }
              image: {}
              events: [ { on: Click, call: "/Level:Drap_TapTim.CheckWin" } ]
            - name: Button
              rect: { pos: [0, -500], size: [220, 220] }
              image: {}
              events: [ { on: Click, call: "/Level:Drap_TapTim.IncreaseTaps" } ]
            """);
        var seen = new List<string>();
        // The counter starts at 6 and shows 6 - i after tap i, so the second button appears when
        // it reads 2 and the level clears when it reads 0. Checking both on each pass also catches
        // them coming too early.
        for (var i = 1; i <= 6; i++)
        {
            run.Tap("Button");
            seen.Add(run.Obj("Count").GetComponent<Text>()!.text);
            Assert.Equal(i >= 4, run.Obj("Second").activeSelf);
            Assert.Equal(i == 6, run.Clear);
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, seen);
    }

    [Fact]
    public void The_sun_dropped_outside_the_sky_glides_home_and_in_the_sky_melts_every_ice_cream()
    {
        using var run = new StageRun("- DragDrop_ChangeSelect: { RightAnwser_Btn: Answer, iceCreams: [Ice1, Ice2], resultObj1: Sky, resultObj2: Sun }", """
            - { name: Sky, rect: { pos: [0, 600], size: [1000, 400] }, image: { raycastTarget: false } }
            - { name: Answer, active: false, rect: { pos: [0, 0], size: [200, 200] }, image: {} }
            - { name: Ice1, rect: { pos: [-300, -200], size: [200, 200] }, image: food/ice_cream, components: [ { IceCreams: { eggImage: ".:Image", meltedSprite: nature/droplet } } ] }
            - { name: Ice2, rect: { pos: [300, -200], size: [200, 200] }, image: food/ice_cream, components: [ { IceCreams: { eggImage: ".:Image", meltedSprite: nature/droplet } } ] }
            - name: Sun
              rect: { pos: [0, -700], size: [200, 200] }
              image: weather/sun
              events: [ { on: Drag, call: "/Level:DragDrop_ChangeSelect.OnDragResult" }, { on: EndDrag, call: "/Level:DragDrop_ChangeSelect.OnEndDragResult" } ]
            """);
        // The sun goes from -700 to -300, while the sky begins at y 400 (600 - 200), so this is a
        // miss. It glides rather than jumps back, hence the pause before its position is checked.
        run.DragBy("Sun", 0, 400);
        run.Host.RunFor(0.6);
        Assert.Equal(-700, run.Obj("Sun").transform.anchoredPosition.Y, 1);
        Assert.False(run.Obj("Answer").activeSelf);
        run.Drag("Sun", "Sky");
        Assert.True(run.Obj("Answer").activeSelf);
        // Ice2 is the last one in the list, so its new sprite shows that the melting does not stop
        // after the first.
        Assert.Equal("nature/droplet", run.Obj("Ice2").GetComponent<Image>()!.sprite);
        // After the right drop the sun can no longer be dragged out of the sky.
        Assert.False(run.Stage<DragDrop_ChangeSelect>().isSunDragEnable);
    }

    /// <summary>
    /// The pieces listen to Drag alone, without an EndDrag event, so reaching the target during the
    /// drag is what places them or sends them back.
    /// </summary>
    [Fact]
    public void Making_takes_its_pieces_in_order()
    {
        using var run = new StageRun("- DragDropMaking: { resultObj1: Cone, resultObj2: Scoop, result1Destination: Stand, offset: 100 }", """
            - { name: Stand, rect: { pos: [0, 200], size: [240, 240] }, image: { raycastTarget: false } }
            - name: Scoop
              rect: { pos: [300, -500], size: [200, 200] }
              image: {}
              events: [ { on: Drag, call: "/Level:DragDropMaking.OnDragItemResult2" } ]
            - name: Cone
              rect: { pos: [-300, -500], size: [200, 200] }
              image: {}
              events: [ { on: Drag, call: "/Level:DragDropMaking.OnDragItemResult1" } ]
            """);
        run.Drag("Scoop", "Stand");
        // The scoop came before the cone, so it is refused and is back at its start straight away,
        // although it was taken right to the stand.
        Assert.Equal(new Vector2(300, -500), run.Obj("Scoop").transform.anchoredPosition);
        run.Drag("Cone", "Stand");
        // The cone needs a moment to settle on the stand; the scoop is accepted after isres1Placed
        // is set.
        run.Host.RunFor(0.4);
        Assert.True(run.Stage<DragDropMaking>().isres1Placed);
        run.Drag("Scoop", "Cone");
        // The last piece does not finish the level in the same frame, so Won has to wait for it.
        Assert.False(run.Clear);
        Assert.True(run.Won());
    }

    [Fact]
    public void The_glass_tap_is_wrong_until_every_object_has_filled_its_glass()
    {
        // The lists run in parallel: entry i of water, dragObjs, startPos, distanceOffset and
        // imageFill belongs to the same glass. Each ice raises two handlers per drag, one that
        // moves it and one that receives its index as arg to check the distance. rightIndex 1
        // makes G1 the glass to tap.
        using var run = new StageRun(
            "- DrgWtrFillSlct: { water: [G0:Image, G1:Image], dragObjs: [Ice0, Ice1], startPos: [Home0, Home1], distanceOffset: [200, 200], imageFill: [0.8, 0.5], rightIndex: 1 }",
            """
            - { name: Home0, rect: { pos: [-300, -500], size: [10, 10] } }
            - { name: Home1, rect: { pos: [300, -500], size: [10, 10] } }
            - { name: G0, rect: { pos: [-300, 300], size: [200, 300] }, image: { type: Filled, fillMethod: Vertical, fillAmount: 0 }, events: [ { on: Click, call: "/Level:DrgWtrFillSlct.OnClickRightObj" } ] }
            - { name: G1, rect: { pos: [300, 300], size: [200, 300] }, image: { type: Filled, fillMethod: Vertical, fillAmount: 0 }, events: [ { on: Click, call: "/Level:DrgWtrFillSlct.OnClickRightObj" } ] }
            - name: Ice0
              rect: { pos: [-300, -500], size: [180, 180] }
              image: {}
              events: [ { on: Drag, call: "/Level:DrgWtrFillSlct.OnDragItem" }, { on: Drag, call: "/Level:DrgWtrFillSlct.CheckDistance", arg: 0 } ]
            - name: Ice1
              rect: { pos: [300, -500], size: [180, 180] }
              image: {}
              events: [ { on: Drag, call: "/Level:DrgWtrFillSlct.OnDragItem" }, { on: Drag, call: "/Level:DrgWtrFillSlct.CheckDistance", arg: 1 } ]
            """);
        run.DragBy("Ice0", 0, 300);
        // G1 is the right glass, but just one of the two objects has been used so far, so the tap
        // earns a cross.
        run.Tap("G1");
        Assert.Equal(1, run.CrossCount);
        run.DragBy("Ice1", 0, 300);
        // The glass fills gradually up to its own entry in imageFill, 0.5 for index 1, and the
        // second tap comes after that.
        run.Host.RunFor(0.6);
        Assert.Equal(0.5f, run.Obj("G1").GetComponent<Image>()!.fillAmount, 2);
        run.Tap("G1");
        Assert.True(run.Won());
    }
}
