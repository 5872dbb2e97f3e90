/*
 * Runs three zoom components on small stages written as inline YAML, where events such as Down,
 * Up, Scroll and Drag are wired by path to their methods. Each test builds a fresh stage, then
 * either sets raw fingers and steps frames itself or plays a short script of drags, wheel notches
 * and keys. It then reads the component's zoom, the transforms and the count of crosses. The stage
 * carries its state from one step to the next, so the later checks in a test depend on the earlier
 * gestures.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Zoom;

namespace Quibbo.Game.Tests.Toolkit.Zoom;

/// <summary>The pinch rule and the zoom members, with fingers, the mirrored Ctrl finger and the wheel.</summary>
public class ZoomComponentTests
{
    /// <summary>
    /// Down and Up on the picture tell the component whether a finger is on it, which the pinch
    /// needs, while the wheel has its own handler. The body is a separate sibling with its own Drag
    /// handler, so moving it does not move the picture.
    /// </summary>
    private const string Picture = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            # A drag speed that keeps the body under the finger.
            - ZoomDrag: { rb: Body, zoomObj: Picture, dragObj: Body, offset: 120, dragSpeed: 0.0044014 }
          children:
            - name: Picture
              rect: { pos: [0, 300], size: [300, 300] }
              image: {}
              events:
                - { on: Down, call: "/Level:ZoomDrag.FingerIsOnObject" }
                - { on: Up, call: "/Level:ZoomDrag.FingerIsNotOnObject" }
                - { on: Scroll, call: "/Level:ZoomDrag.OnScrollZoom" }
            - name: Body
              rect: { pos: [0, -600], size: [200, 200] }
              image: {}
              components:
                - Rigidbody2D: { bodyType: Kinematic }
                - BoxCollider2D
              events:
                - { on: Drag, call: "/Level:ZoomDrag.OnDragItem" }
        """;

    /// <summary>
    /// Sets fingers by hand, one step per change, because the zoom follows the change in spread
    /// between frames. The numbers give half a zoom unit per pixel of spread, kept within 1 to 5.
    /// </summary>
    [Fact]
    public void Eight_pixels_more_spread_raise_the_zoom_by_four_and_the_range_holds()
    {
        using var s = new StageOnScreen(Picture);
        var z = s.Get<ZoomDrag>();
        var c = s.At("Picture");
        var input = s.Host.Input;
        // The fingers start 40 px apart. This first frame arms the pinch and gives a spread to
        // measure from, so the zoom is still 1.
        input.SetFinger(0, c + new Vector2(20, 0), true);
        input.SetFinger(1, c - new Vector2(20, 0), true);
        s.Host.Step();
        Assert.True(z.allowpinchZoom);
        Assert.Equal(1f, z.currentZoom);

        // One pixel outward on each side makes the spread 42.
        input.SetFinger(0, c + new Vector2(21, 0), true);
        input.SetFinger(1, c - new Vector2(21, 0), true);
        s.Host.Step();
        Assert.Equal(2f, z.currentZoom, 3);   // 2 px more: + 1
        // The spread goes from 42 to 50. Half of 8 is 4, and 2 + 4 would be 6, so this also proves
        // the upper limit.
        input.SetFinger(0, c + new Vector2(25, 0), true);
        input.SetFinger(1, c - new Vector2(25, 0), true);
        s.Host.Step();
        Assert.Equal(5f, z.currentZoom, 3);   // 8 px more: + 4, clamped at 5
        // The zoom goes into x and y, and z stays at 1.
        Assert.Equal(new Vector3(5, 5, 1), s.Find("Picture").transform.localScale);
        // The flag is true at the full zoom of 5 and false again once the zoom is back at 1, so it
        // follows the zoom and does not latch.
        Assert.True(z.reachReqZoom);

        // A third finger: no zoom at all.
        input.SetFinger(2, new Vector2(10, 10), true);
        input.SetFinger(0, c + new Vector2(5, 0), true);
        input.SetFinger(1, c - new Vector2(5, 0), true);
        s.Host.Step();
        Assert.Equal(5f, z.currentZoom, 3);
        // Lifting the third finger gets its own frame, so the pinch goes on with two fingers
        // before the spread changes again.
        input.SetFinger(2, new Vector2(10, 10), false);
        s.Host.Step();
        input.SetFinger(0, c + new Vector2(1, 0), true);
        input.SetFinger(1, c - new Vector2(1, 0), true);
        s.Host.Step();
        Assert.Equal(1f, z.currentZoom, 3);   // pinched in far: clamped at 1
        Assert.False(z.reachReqZoom);
    }

    /// <summary>
    /// Makes the same drag twice, at zoom 1 and at zoom 5, so that the zoom is what decides between
    /// no win and a win.
    /// </summary>
    [Fact]
    public void The_body_on_the_picture_counts_only_at_full_zoom_and_the_wheel_gets_there()
    {
        using var s = new StageOnScreen(Picture);
        s.Play("  - drag: { from: Body, to: Picture }\n");
        Assert.False(s.Clear);
        // Takes the body off the picture again, so the win at the end has to come from a new drag
        // made at full zoom.
        s.Play("  - drag: { from: Body, by: [0, -700] }\n");

        // Each notch adds 0.5: three take the zoom from 1 to 2.5, and five more land exactly on 5.
        s.Play("  - wheel: { at: Picture, notches: 3 }\n");
        Assert.Equal(2.5f, s.Get<ZoomDrag>().currentZoom, 3);
        s.Play("  - wheel: { at: Picture, notches: 5 }\n");
        Assert.Equal(5f, s.Get<ZoomDrag>().currentZoom, 3);
        s.Play("  - drag: { from: Body, to: Picture }\n");
        Assert.True(s.Won());
    }

    [Fact]
    public void A_ctrl_drag_pinches_with_the_mirrored_finger()
    {
        // The picture sits 300 units above the centre, so the second finger starts 300 below it.
        // Dragging 200 further up widens the gap from 600 to 1000 units, more than enough to reach
        // the limit of 5.
        using var s = new StageOnScreen(Picture);
        // From the picture away from the screen's centre: the mirrored finger spreads away too.
        s.Play("  - ctrlDrag: { from: Picture, by: [0, 200] }\n");
        Assert.Equal(5f, s.Get<ZoomDrag>().currentZoom, 3);
        // The picture itself was not dragged: two fingers never move anything.
        Assert.Equal(300f, s.Find("Picture").transform.anchoredPosition.Y, 2);
    }

    /// <summary>
    /// The two figures are children of the photo, so they grow with it. BoyHome and GirlHome lie
    /// outside the photo and have the figures' starting positions, which makes them fixed places to
    /// slide back to.
    /// </summary>
    private const string Couple = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - ZoomInOut: { zoomObj: Photo, boy: Photo/Boy, girl: Photo/Girl, boyPos: BoyHome, girlPos: GirlHome }
          children:
            - name: BoyHome
              rect: { pos: [-150, 0], size: [10, 10] }
            - name: GirlHome
              rect: { pos: [150, 0], size: [10, 10] }
            - name: Photo
              rect: { size: [700, 500] }
              image: {}
              events:
                - { on: Down, call: "/Level:ZoomInOut.FingerIsOnObject" }
                - { on: Up, call: "/Level:ZoomInOut.FingerIsNotOnObject" }
              children:
                - name: Boy
                  rect: { pos: [-150, 0], size: [200, 300] }
                  image: {}
                  events:
                    - { on: Drag, call: "/Level:ZoomInOut.OnDragItemResult1" }
                    - { on: EndDrag, call: "/Level:ZoomInOut.OnDragEnd" }
                - name: Girl
                  rect: { pos: [150, 0], size: [200, 300] }
                  image: {}
                  events:
                    - { on: Drag, call: "/Level:ZoomInOut.OnDragItemResult1" }
                    - { on: EndDrag, call: "/Level:ZoomInOut.OnDragEnd" }
        """;

    /// <summary>
    /// Goes through three outcomes on one stage: a long pull costs a cross, a short nudge costs
    /// nothing, and a pinch wins even after both.
    /// </summary>
    [Fact]
    public void Pulling_a_figure_away_is_wrong_and_it_slides_home_then_zooming_in_wins()
    {
        using var s = new StageOnScreen(Couple);
        // Horizontal only: the drag up does not move the boy up.
        s.Play("  - drag: { from: Photo/Boy, by: [-200, 300] }\n");
        Assert.Equal(1, s.Crosses);
        // The slide home takes time, so the position is read after 0.6 s and not right after the
        // cross.
        s.Host.RunFor(0.6);
        var boy = s.Find("Photo/Boy").transform.anchoredPosition;
        Assert.Equal(-150f, boy.X, 1);
        Assert.Equal(0f, boy.Y, 1);
        // A nudge under 20 units stays where it is, without a cross.
        s.Play("  - drag: { from: Photo/Girl, by: [16, 0] }\n");
        Assert.Equal(1, s.Crosses);
        // Pressed on the photo itself: a press on a figure would become that figure's drag.
        s.Play("  - ctrlDrag: { from: Photo, at: [0, 200], by: [200, 0] }\n");
        // The press at (0, 200) is inside the photo, whose half height is 250, but above the
        // figures, which end at 150. The mirrored finger starts at (0, -200), and moving 200
        // sideways widens the gap from 400 to about 566 units.
        Assert.Equal(5f, s.Get<ZoomInOut>().currentZoom, 3);
        Assert.True(s.Won());
    }

    /// <summary>
    /// The rock starts with unequal scales, 2 by 1, so a zoom that set x and y to the same value
    /// would show up as a lost ratio.
    /// </summary>
    private const string Rock = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Zoom_AV_OK: { _resultTxt: Count:Text, _result: 3, zoomObj: Rock, rock: Rock:Image, antRock: animals/spider }
          children:
            - name: Rock
              rect: { pos: [0, 300], size: [300, 300], scale: [2, 1] }
              image: nature/rock
              events:
                - { on: Scroll, call: "/Level:Zoom_AV_OK.OnScrollZoom" }
            - name: Count
              rect: { pos: [0, -300], size: [300, 200] }
              text: "0"
            - name: Minus
              rect: { pos: [-300, -600], size: [200, 200] }
              image: {}
              button: { onClick: [ { call: "/Level:Zoom_AV_OK.PreviousResult" } ] }
        """;

    /// <summary>
    /// Checks first that nothing is revealed before zooming, then that a single wheel notch is
    /// enough to swap the sprite.
    /// </summary>
    [Fact]
    public void The_rock_shows_what_is_under_it_from_half_again_its_size_and_keeps_its_proportions()
    {
        using var s = new StageOnScreen(Rock);
        var rock = s.Find("Rock");
        // Minus at zero leaves the count at 0, so it does not go negative.
        s.Play("  - tap: Minus\n");
        Assert.Equal("0", s.Find("Count").GetComponent<Text>()!.text);
        Assert.Equal("nature/rock", rock.GetComponent<Image>()!.sprite);
        s.Play("  - wheel: { at: Rock, notches: 1 }\n");
        Assert.Equal(1.5f, s.Get<Zoom_AV_OK>().currentZoom, 3);
        Assert.Equal("animals/spider", rock.GetComponent<Image>()!.sprite);
        // Scale x follows the zoom, y keeps its ratio to x.
        Assert.Equal(1.5f, rock.transform.localScale.X, 3);
        // The starting ratio of y to x is 1 / 2, so at x = 1.5 the height is 1.5 * 0.5 = 0.75.
        Assert.Equal(0.75f, rock.transform.localScale.Y, 3);
    }

    /// <summary>
    /// The expected count is 3. Typing 2 and checking costs a cross but keeps the count, so one
    /// Plus makes it 3 and the second Enter wins.
    /// </summary>
    [Fact]
    public void The_keyboard_types_the_count_and_enter_checks()
    {
        using var s = new StageOnScreen(Rock);
        s.Play("  - key: \"2\"\n  - key: Enter\n");
        Assert.Equal(1, s.Crosses);
        s.Play("  - key: Plus\n  - key: Enter\n");
        Assert.Equal("3", s.Find("Count").GetComponent<Text>()!.text);
        Assert.True(s.Won());
    }
}
