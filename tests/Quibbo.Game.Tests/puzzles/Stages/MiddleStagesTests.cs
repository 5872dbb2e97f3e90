/*
 * Drives the shipped levels with scripted gestures and reads the stage's own fields between steps,
 * so a failure shows which rule broke and not just that the win did not come. Start and Play work
 * on the inherited Level, while the marker test builds a small level of its own through StageRun.
 * The phone and pinch tests write the pose or the fingers straight into host.World.Input; such
 * input is acted on when the host steps, so each write is followed by a step. Checks that nothing
 * was won come before Won, which lets time run on.
 */
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Stages;
using Quibbo.Game.Tests.Content;
using Quibbo.Game.Tests.Toolkit;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The rules of the piggy bank, the night sky, the upturned bucket, the kitchen differences,
/// the two-button safe, the ants on the cake and the tiny elephant, on the levels as shipped.</summary>
public class MiddleStagesTests : FamilyLevelRun
{
    private static bool Clear => LevelManager._Instance!.isLevelClear;

    /// <summary>
    /// The order is fixed: three coins, then five taps, then the answer. Taps made before the coins
    /// are in are not saved up, so the counter is still 0 after the first five.
    /// </summary>
    [Fact]
    public void The_piggy_bank_breaks_only_after_three_coins_and_the_answer_counts_only_when_it_is_broken()
    {
        var host = Start("Stage020_PiggyBank");
        var stage = Level.GetComponent<Stage20>()!;
        Play(host, "  - { tap: Bank/Pig, times: 5 }\n");
        Assert.Equal(0, stage._tapToPig);

        Play(host, "  - drag: { from: CoinA, to: Bank/Pig/Hole }\n  - drag: { from: CoinB, to: Bank/Pig/Hole }\n");
        Assert.Equal(2, stage._coinDropTotal);
        Assert.False(stage._dropComplete);
        // A coin that went in can no longer be found under the level root, so it cannot be dropped
        // twice.
        Assert.Null(Level.FindChild("CoinA"));
        Play(host, "  - drag: { from: CoinC, to: Bank/Pig/Hole }\n");
        Assert.True(stage._dropComplete);

        // The right count typed before the pig is broken is still a cross, by button and by Enter.
        Play(host, "  - tap: K7\n  - tap: Ok\n  - key: Enter\n");
        Assert.Equal(2, Crosses());
        // Four taps must leave the pig whole and the fifth breaks it; the five early taps give no
        // head start.
        Play(host, "  - { tap: Bank/Pig, times: 4 }\n");
        Assert.False(stage.brokenPig);
        Play(host, "  - tap: Bank/Pig\n");
        Assert.True(stage.brokenPig);
        Assert.Equal("symbols/collision", stage._pigImage!.sprite);
        Assert.True(Level.FindChild("Inside")!.activeSelf);
        Assert.False(Level.FindChild("Bank/Pig/Hole")!.activeSelf);

        // Only the coins dropped in is the tempting answer; the pig held more.
        Play(host, "  - tap: Clear\n  - tap: K3\n  - tap: Ok\n");
        // Crosses add up over the level: two for the early 7, by Ok and by Enter, and one for the
        // 3.
        Assert.Equal(3, Crosses());
        Play(host, "  - tap: Clear\n  - tap: K7\n  - tap: Ok\n");
        Assert.True(Won(host));
    }

    [Fact]
    public void A_coin_let_go_off_the_screen_comes_back_and_one_let_go_on_it_stays()
    {
        var host = Start("Stage020_PiggyBank");
        var coin = Level.FindChild("CoinA")!.transform;
        var start = coin.localPosition;
        // Far past the left edge, so the coin must be back at exactly its starting position, with
        // no tolerance.
        Play(host, "  - drag: { from: CoinA, by: [-1400, 0] }\n");
        Assert.Equal(start, coin.localPosition);
        // Up under the screen's header: on the screen, but out of the level's area.
        Play(host, "  - drag: { from: CoinA, toPoint: [0, 900] }\n");
        Assert.Equal(start, coin.localPosition);
        Play(host, "  - drag: { from: CoinA, by: [0, -120] }\n");
        // The coin stays where it was let go, 120 lower, compared to one decimal place because the
        // drag passes through coordinate conversions.
        Assert.Equal(start.Y - 120, coin.localPosition.Y, 1);
        // And the coin brought back still goes in.
        Play(host, "  - drag: { from: CoinA, to: Bank/Pig/Hole }\n");
        Assert.Equal(1, Level.GetComponent<Stage20>()!._coinDropTotal);
    }

    /// <summary>
    /// The sun is taken down and the moon put up, but the house is left in the sky, so _canMove
    /// stays true. Carrying the house away is the last thing missing, which shows that the check
    /// runs again when another object is let go, not only the moon.
    /// </summary>
    [Fact]
    public void The_moon_settles_only_with_the_sky_clear_and_the_win_follows_a_second_later()
    {
        var host = Start("Stage021_MakeItNight");
        var stage = Level.GetComponent<Stage21>()!;
        Play(host, "  - drag: { from: House, by: [0, 800] }\n  - drag: { from: Sun, by: [-20, -1000] }\n  - drag: { from: Moon, to: Sky }\n");
        host.RunFor(1.5);
        Assert.True(stage._canMove);
        Assert.False(Clear);

        Play(host, "  - drag: { from: House, by: [0, -800] }\n");
        Assert.False(stage._canMove);
        host.RunFor(0.4);
        // Equal positions of the two result objects are the sign that the moon has settled. The
        // 0.4 seconds give it time to get there, since _canMove turns false before this.
        Assert.Equal(stage.resultObj1!.anchoredPosition, stage.resultObj2!.anchoredPosition);
        // Settled, the moon no longer moves.
        Play(host, "  - drag: { from: Moon, by: [300, 0] }\n");
        Assert.Equal(stage.resultObj1!.anchoredPosition, stage.resultObj2!.anchoredPosition);
        // Settling and winning are separate moments: the flag is still down here, and Won on the
        // next line has to run the host on to see it rise.
        Assert.False(Clear);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_sun_over_the_moon_keeps_it_from_settling()
    {
        var host = Start("Stage021_MakeItNight");
        // The moon goes first, so that the sun's drag ends on the moon's new place in the sky.
        Play(host, "  - drag: { from: Moon, to: Sky }\n  - drag: { from: Sun, to: Moon }\n");
        host.RunFor(1.5);
        Assert.True(Level.GetComponent<Stage21>()!._canMove);
    }

    /// <summary>
    /// The cosine of the tilt gives the share of gravity: 30 degrees leaves about 0.87, below the
    /// 0.9 limit, and 20 degrees leaves about 0.94, above it.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(20f, true)]
    public void The_phone_counts_as_upside_down_from_nine_tenths_of_gravity(float tiltDegrees, bool turned)
    {
        var host = Start("Stage022_FishInTheBucket");
        var stage = Level.GetComponent<Stage22>()!;
        var dinner = Level.FindChild("Plate/Dinner")!;
        Assert.False(dinner.activeSelf);
        Assert.All(stage._fishList, f => Assert.Equal("animals/tropical_fish", f!.sprite));

        host.World.Input.Pose = new DevicePose(DeviceTurn.UpsideDown, TiltX: tiltDegrees);
        host.Step(2);
        // The phone is put upright again before the checks, so they show that the turn is
        // remembered and does not depend on the phone still being held that way.
        host.World.Input.Pose = new DevicePose();
        host.Step(2);
        Assert.Equal(turned, stage._isRotate);
        Assert.Equal(turned, dinner.activeSelf);
        Assert.All(stage._fishList, f => Assert.Equal(turned ? "nature/droplet" : "animals/tropical_fish", f!.sprite));

        Play(host, "  - tap: Cat\n");
        // The same tap on the cat is a cross while the fish are in the bucket and the winning move
        // once the dinner is on the plate.
        Assert.Equal(turned ? 0 : 1, Crosses());
        Assert.Equal(turned, Won(host, 2));
    }

    /// <summary>
    /// Three taps find just two differences, since Top/D0 and Bottom/P0 are the same one in either
    /// picture. Index 2 is still open, so the level must not clear until it is tapped.
    /// </summary>
    [Fact]
    public void Every_difference_must_be_ringed_and_one_found_twice_counts_once()
    {
        var host = Start("Stage024_CatInTheKitchen");
        Play(host, "  - tap: Top/D0\n  - tap: Bottom/P0\n  - tap: Bottom/P1\n");
        Assert.True(Level.FindChild("Top/D0/ImageO")!.activeSelf);
        Assert.True(Level.FindChild("Bottom/P0/ImageO")!.activeSelf);
        Assert.False(Level.FindChild("Top/D2/ImageO")!.activeSelf);
        host.RunFor(0.5);
        Assert.False(Clear);
        Play(host, "  - tap: Bottom/P2\n");
        Assert.True(Won(host));
    }

    [Fact]
    public void Only_the_child_named_ImageO_is_a_marker()
    {
        // Each part has two children alike but for their names, so the name alone can decide which
        // is hidden at the start and shown on a tap. They take no raycasts, which lets the tap
        // reach the parent, and arg is the part's index in _resultList.
        using var run = new StageRun(
            "- Stage24: { _resultList: [A, B] }",
            """
            - name: A
              rect: { pos: [-200, 0], size: [200, 200] }
              image: {}
              events: [ { on: Click, call: "/Level:Stage24.Click", arg: 0 } ]
              children:
                - { name: ImageX, rect: { stretch: true }, image: { raycastTarget: false } }
                - { name: ImageO, rect: { stretch: true }, image: { raycastTarget: false } }
            - name: B
              rect: { pos: [200, 0], size: [200, 200] }
              image: {}
              events: [ { on: Click, call: "/Level:Stage24.Click", arg: 1 } ]
              children:
                - { name: ImageX, rect: { stretch: true }, image: { raycastTarget: false } }
                - { name: ImageO, rect: { stretch: true }, image: { raycastTarget: false } }
            """);
        Assert.False(run.Obj("A/ImageO").activeSelf);
        Assert.True(run.Obj("A/ImageX").activeSelf);
        run.Tap("A");
        Assert.True(run.Obj("A/ImageO").activeSelf);
        run.Host.Step(2);
        Assert.False(run.Clear);
        run.Tap("B");
        Assert.True(run.Won());
    }

    [Fact]
    public void Both_buttons_pressed_together_open_the_safe()
    {
        var host = Start("Stage026_TwoButtonSafe");
        var locked = Level.FindChild("Safe/Locked")!;
        var open = Level.FindChild("Safe/Open")!;
        Play(host, "  - twoFingerTap: [result1, result2]\n");
        // The short run gives the safe time to open; no cross means that the two presses were not
        // judged as separate wrong taps.
        host.RunFor(0.3);
        Assert.False(locked.activeSelf);
        Assert.True(open.activeSelf);
        Assert.Equal(0, Crosses());
        Assert.True(Won(host));
    }

    /// <summary>
    /// The notch counts rely on the step size: 1 plus four steps must stay under 2, and 1 plus six
    /// steps must reach it. A step outside roughly 0.17 to 0.25 would need other counts.
    /// </summary>
    [Fact]
    public void The_wheel_grows_the_cake_and_the_ants_show_from_twice_its_size()
    {
        var host = Start("Stage027_AntsOnCake");
        var cake = Level.FindChild("Picnic/Cake")!.transform;
        var ants = Level.FindChild("Picnic/Cake/Ants")!;
        Play(host, "  - wheel: { at: Picnic/Cake, notches: 4 }\n");
        Assert.Equal(1f + 4 * GrowingPinchStep, cake.localScale.X, 3);
        Assert.False(ants.activeSelf);
        Play(host, "  - wheel: { at: Picnic/Cake, notches: 2 }\n");
        Assert.True(ants.activeSelf);
        // Typed on the keyboard, checked with Enter.
        Play(host, "  - key: \"3\"\n  - key: Enter\n");
        Assert.True(Won(host));
    }

    /// <summary>One wheel notch at the shipped speed of 0.01.</summary>
    private const float GrowingPinchStep = Quibbo.Game.Toolkit.Zoom.GrowingPinch.PixelsPerWheelNotch * 0.01f;

    /// <summary>
    /// Places two fingers level with each other, apart pixels from one to the other, and steps
    /// once. The first call only sets the starting distance; each later call is a pinch by the
    /// difference, so 200 then 190 closes by 10 pixels.
    /// </summary>
    private static void Fingers(HeadlessHost host, float apart)
    {
        var c = new Vector2(host.World.Screen.width / 2f, host.World.Screen.height * 0.3f);
        host.World.Input.SetFinger(0, c - new Vector2(apart / 2, 0), true);
        host.World.Input.SetFinger(1, c + new Vector2(apart / 2, 0), true);
        host.Step();
    }

    [Fact]
    public void The_numbered_pinch_scales_every_axis_and_never_takes_the_picture_to_nothing()
    {
        var host = Start("Stage030_TinyElephant");
        var elephant = Level.FindChild("Elephant")!.transform;
        var before = elephant.localScale;
        Fingers(host, 200);
        Fingers(host, 190); // ten pixels closer: a tenth off at 0.01
        Assert.Equal(before.X - 0.1f, elephant.localScale.X, 4);
        Assert.Equal(before.Y - 0.1f, elephant.localScale.Y, 4);
        Assert.Equal(before.Z - 0.1f, elephant.localScale.Z, 4);
        Fingers(host, 150); // would take it below nothing: refused
        // Closing from 190 to 150 would take off another 0.4. The step is dropped whole and not
        // cut down to fit, so the scale is the same as before it.
        Assert.Equal(before.X - 0.1f, elephant.localScale.X, 4);
        Assert.False(Clear);
    }

    /// <summary>
    /// The win check looks one step ahead, so the size of the step matters. Steps of 20 pixels add
    /// 0.2, which makes 0.9 enough; with 5-pixel steps, 0.9 would only have 0.95 ahead of it.
    /// </summary>
    [Fact]
    public void The_elephant_wins_once_a_step_leaves_it_more_than_one_step_past_full_size()
    {
        var host = Start("Stage030_TinyElephant");
        var elephant = Level.FindChild("Elephant")!.transform;
        // Setting the scale by hand gives round numbers, so that the two spreads fall on either
        // side of the limit.
        elephant.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        Fingers(host, 200);
        Fingers(host, 220); // 0.7, and 0.9 one step on
        Assert.Equal(0.7f, elephant.localScale.X, 4);
        Assert.False(Clear);
        Fingers(host, 240); // 0.9, and 1.1 one step on
        Assert.True(Won(host));
    }
}
