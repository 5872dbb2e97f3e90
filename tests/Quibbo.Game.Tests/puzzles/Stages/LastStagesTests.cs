/*
 * Plays the later stages and checks their rules at the limits: distances in pixels or units, and
 * moments in fractions of a second. Timed tests run the host in small slices and look between
 * them, so the order of the slices is part of what is checked. Most tests begin with Start, while
 * those that depend on the screen's pixels use StartAt to choose its size. Shows and Count read
 * what is on view, and the stage components are asked for their flags where the screen cannot
 * tell.
 */
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Stages;
using Quibbo.Game.Tests.Content;
using Quibbo.Maker.Solver;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The rules and edge cases of the night owl, the two-at-once noughts and crosses, the safe
/// code, the spider in the jar, the alien sent home and the fruit count, on the levels as shipped.</summary>
public class LastStagesTests : FamilyLevelRun
{
    private const string Owl = "Stage009_NightOwl";
    private const string Board = "Stage023_TwoAtOnce";

    /// <summary>A level alone on the gameplay screen at a chosen phone screen size in pixels.</summary>
    private static HeadlessHost StartAt(string template, int width, int height)
    {
        // Static game state outlives a host, so it is reset before the new one is built. The level
        // source is set and the scenes are registered before GamePlay loads, and three frames then
        // let the level come up before a test searches it.
        GameStatics.ResetForNewRun();
        var host = new HeadlessHost(width, height);
        host.World.Services.Set<ILevelSource>(Catalog.Value.Single(template));
        GameScenes.Register(host.World);
        host.World.Scenes.LoadSceneNow("GamePlay");
        host.Step(3);
        return host;
    }

    /// <summary>
    /// A missing path gives false just like a hidden object, and so does an object whose parent is
    /// switched off. A misspelt path would therefore pass a check that something is not shown.
    /// </summary>
    private static bool Shows(string path) => Level.FindChild(path) is { activeInHierarchy: true };

    // ----- The night owl -----

    /// <summary>The phone screen the desktop window gives at its first size (1280 x 900), the
    /// headless screen, and a large phone: the margin is counted in the screen's own pixels.</summary>
    [Theory]
    [InlineData(455, 807)]
    [InlineData(720, 1280)]
    [InlineData(1440, 2560)]
    public void The_sun_clears_21_pixels_past_the_right_edge_and_not_20(int width, int height)
    {
        var host = StartAt(Owl, width, height);
        var stage = Level.GetComponent<Stage9>()!;
        var sun = Level.FindChild("Sun")!;
        var start = host.ScreenPointOf(sun);
        // Held by its left side, so the finger itself stays on the screen as the window's does.
        var grip = start - new Vector2(width * 0.04f, 0);
        // Brings the sun's middle to exactly 20 pixels past the right edge. At a width of 720 that
        // is x 740, with the finger 28.8 to the left of it at 711.2.
        var by = new Vector2(width + 20 - start.X, 0);
        host.Down(grip);
        host.Move(grip + by / 2);
        host.Move(grip + by);
        Assert.Equal(width + 20f, GameHelper.CanvasToScreenPoint(sun.transform).X, 2);
        Assert.False(stage._isClear);
        // One more pixel is enough, and the stage is cleared during the move itself, while the
        // finger is still down.
        host.Move(grip + by + new Vector2(1, 0));
        Assert.Equal(width + 21f, GameHelper.CanvasToScreenPoint(sun.transform).X, 2);
        Assert.True(stage._isClear);
        host.Up(grip + by + new Vector2(1, 0));
        Assert.True(Won(host));
    }

    [Theory]
    [InlineData(740f, 640f, false)]
    [InlineData(740.5f, 640f, true)]
    [InlineData(-20f, 640f, false)]
    [InlineData(-20.5f, 640f, true)]
    [InlineData(360f, 1300f, false)]
    [InlineData(360f, 1300.5f, true)]
    [InlineData(360f, -20f, false)]
    [InlineData(360f, -20.5f, true)]
    public void Every_edge_of_a_720_by_1280_screen_has_the_same_margin(float x, float y, bool off)
    {
        StartAt(Owl, 720, 1280);
        // The limit itself still counts as on the screen. 740 is exactly 20 past the right edge
        // and not off, while 740.5 is; the top works the same way around 1300, and the left and
        // bottom around -20.
        Assert.Equal(off, Level.GetComponent<Stage9>()!.IsOffScreen(new Vector2(x, y)));
    }

    [Fact]
    public void Night_falls_then_the_moon_rises_and_the_owl_wakes_and_the_win_comes_at_one_and_a_half_seconds()
    {
        var host = Start(Owl);
        var night = Level.FindChild("Night")!;
        var shade = night.GetComponent<Image>()!;
        // The waits below add up from the end of the drag: 0.2 in mid fade, 0.6 black with the
        // moon out, 1.2 moon in place but no win yet, 1.55 won.
        PlaySolutionDrag(host);
        Assert.True(night.activeSelf);
        Assert.False(Shows("Moon"));
        host.RunFor(0.2);
        Assert.True(shade.color.r is < 0.9f and > 0.1f, "the sky fades from the flash to black");
        host.RunFor(0.4);
        Assert.Equal(0f, shade.color.r, 3);
        Assert.True(Shows("Moon"));
        Assert.Equal("animals/owl", Level.FindChild("Tree/Owl")!.GetComponent<Image>()!.sprite);
        host.RunFor(0.6);
        var moon = Level.FindChild("Moon")!.transform.position;
        var place = Level.FindChild("MoonPos")!.transform.position;
        Assert.Equal(place.X, moon.X, 3);
        Assert.Equal(place.Y, moon.Y, 3);
        Assert.False(LevelManager._Instance!.isLevelClear);
        host.RunFor(0.35);
        Assert.True(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void Without_the_owl_the_level_is_won_soon_after_and_no_night_falls()
    {
        var host = Start(Owl);
        // Must be switched before the drag, because the stage chooses between the night and the
        // quick win once the sun has left. The quick win then falls between 0.2 and 0.4 seconds.
        Level.GetComponent<Stage9>()!.isOwlLevel = false;
        PlaySolutionDrag(host);
        host.RunFor(0.2);
        Assert.False(LevelManager._Instance!.isLevelClear);
        host.RunFor(0.2);
        Assert.True(LevelManager._Instance!.isLevelClear);
        Assert.False(Shows("Night"));
    }

    [Fact]
    public void With_the_bulb_gone_the_room_goes_dark_and_the_baby_falls_asleep()
    {
        var host = Start("Stage009_LightsOut");
        // The 0.7 seconds reach the dark room and the moon, which are checked before the win is
        // awaited.
        Play(host, "  - drag: { from: Bulb, at: [-90, 0], by: [620, 0] }\n  - wait: 0.7\n");
        Assert.True(Shows("Dark") && Shows("Moon"));
        Assert.Equal("faces/sleeping", Level.FindChild("Crib/Mood")!.GetComponent<Image>()!.sprite);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_right_place_moves_you_into_second_place()
    {
        var host = Start("Stage042_SecondPlace");
        Play(host, "  - tap: K2\n  - tap: Ok\n");
        // Answering 2 also moves the player's figure onto the marker's position, so the picture
        // agrees with the answer.
        Assert.Equal(Level.FindChild("SecondPlace")!.transform.localPosition, Level.FindChild("You")!.transform.localPosition);
        Assert.True(Won(host));
    }

    /// <summary>
    /// Keeping just the drag steps leaves the clock to the caller, who can then time what follows
    /// from the moment the sun is let go.
    /// </summary>
    private static void PlaySolutionDrag(HeadlessHost host) =>
        // The recorded drag alone, without its wait for the win.
        new SolutionPlayer(host, () => LevelManager._Instance?.levelObj)
            .Play(Catalog.Value.Library.Get(Owl)!.Solution.Where(s => s.Kind == "drag").ToList());

    // ----- Noughts and crosses -----

    [Fact]
    public void A_single_nought_is_answered_by_the_computer_at_half_a_second_then_the_cross_and_a_fresh_board()
    {
        // The waits add up from the tap: at 0.4 seconds there is no answer, at 0.55 the computer's
        // mark and its line show, at 0.7 there is still no cross, at 0.8 there is one, and at 1.1
        // the round's marks are gone. Marks that were on the board at the start must survive this
        // clearing.
        var host = Start(Board);
        Play(host, "  - tap: Board/Sq2\n");
        Assert.True(Shows("Board/Sq2/ImageO"));
        host.RunFor(0.4);
        Assert.False(Shows("Board/Sq3/ImageX"));
        host.RunFor(0.15);
        Assert.True(Shows("Board/Sq3/ImageX"));
        Assert.True(Shows("Board/LineLeft"));
        host.RunFor(0.15);
        Assert.Equal(0, Crosses());
        host.RunFor(0.1);
        Assert.Equal(1, Crosses());
        host.RunFor(0.3);
        Assert.False(Shows("Board/Sq2/ImageO"));
        Assert.False(Shows("Board/Sq3/ImageX"));
        Assert.False(Shows("Board/LineLeft"));
        Assert.True(Shows("Board/Sq0/ImageX"), "the marks of the game so far stay");
        Assert.True(Shows("Board/Sq5/ImageO"));
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Theory]
    [InlineData("Board/Sq2", 3, "LineLeft")]
    [InlineData("Board/Sq3", 2, "LineTop")]
    [InlineData("Board/Sq4", 2, "LineTop")]
    [InlineData("Board/Sq8", 3, "LineLeft")]
    public void Each_judged_square_has_its_blocking_cross_and_line(string square, int block, string line)
    {
        var host = Start(Board);
        // 0.6 seconds is just past the computer's answer at half a second and before the board is
        // cleared. A nought on 2 or 8 is answered on 3, and one on 3 or 4 is answered on 2.
        Play(host, $"  - tap: {square}\n  - wait: 0.6\n");
        Assert.True(Shows($"Board/Sq{block}/ImageX"));
        Assert.True(Shows("Board/" + line));
    }

    [Theory]
    [InlineData("Board/Sq3", "Board/Sq4", "LineMiddle")]
    [InlineData("Board/Sq2", "Board/Sq8", "LineRight")]
    public void Two_noughts_within_a_quarter_of_a_second_win(string first, string second, string line)
    {
        var host = Start(Board);
        // 0.15 seconds keeps the second tap inside the quarter second. Square 5 holds a nought
        // from the start, so 3 and 4 complete the middle line, and 2 and 8 the right one.
        Play(host, $"  - tap: {first}\n  - wait: 0.15\n  - tap: {second}\n");
        host.RunFor(0.2);
        Assert.True(Shows("Board/" + line));
        Assert.True(Won(host));
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void A_second_nought_after_the_quarter_second_is_too_late()
    {
        var host = Start(Board);
        // At 0.3 seconds the first nought is already being judged alone. The late tap on square 4
        // places nothing, although the pair would have won, and it adds no second cross.
        Play(host, "  - tap: Board/Sq3\n  - wait: 0.3\n  - tap: Board/Sq4\n  - wait: 0.6\n");
        Assert.False(Shows("Board/Sq4/ImageO"));
        Assert.Equal(1, Crosses());
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void A_finger_held_on_a_square_keeps_the_check_waiting_until_it_lifts()
    {
        var host = Start(Board);
        // The point is worked out before the finger goes down and is used again to lift it. The
        // lift has to name finger 1, the one that the pin step holds down.
        var square = host.ScreenPointOf(Level.FindChild("Board/Sq2")!);
        Play(host, "  - pin: Board/Sq2\n  - wait: 1\n");
        Assert.False(Shows("Board/Sq3/ImageX"));
        Assert.Equal(0, Crosses());
        host.Up(square, finger: 1);
        // The answer does not start its wait afresh: after a second of holding, it comes within
        // 0.3 seconds of the lift.
        host.RunFor(0.3);
        Assert.True(Shows("Board/Sq3/ImageX"));
    }

    [Fact]
    public void Two_noughts_that_win_nothing_get_no_cross_over_them_and_are_still_answered()
    {
        var host = Start(Board);
        // Squares 2 and 3 are the two on which the computer answers, and both are now taken. It
        // must not draw over a nought, yet the round still ends with one cross and a clearing,
        // after which a winning pair is accepted.
        Play(host, "  - twoFingerTap: [Board/Sq2, Board/Sq3]\n  - wait: 0.6\n");
        Assert.True(Shows("Board/Sq2/ImageO") && Shows("Board/Sq3/ImageO"));
        Assert.False(Shows("Board/Sq2/ImageX") || Shows("Board/Sq3/ImageX"));
        host.RunFor(0.2);
        Assert.Equal(1, Crosses());
        host.RunFor(0.3);
        Assert.False(Shows("Board/Sq2/ImageO") || Shows("Board/Sq3/ImageO"));
        Play(host, "  - tap: Board/Sq3\n  - wait: 0.1\n  - tap: Board/Sq4\n");
        Assert.True(Won(host));
    }

    [Fact]
    public void A_square_that_shows_a_mark_takes_no_nought_and_starts_no_check()
    {
        var host = Start(Board);
        // These squares carry a cross and a nought from the start. A check begun by such a tap
        // would shut out the player's next real move for a moment.
        Play(host, "  - tap: Board/Sq0\n  - tap: Board/Sq5\n");
        Assert.False(Shows("Board/Sq0/ImageO"));
        Assert.False(Level.GetComponent<Stage23>()!._isChecking);
    }

    /// <summary>A board whose template makes a square outside the four judged ones tappable: the
    /// check finds nothing to answer, and the next move is judged all the same.</summary>
    [Fact]
    public void A_nought_on_a_square_not_judged_leaves_the_next_move_judged()
    {
        var host = Start(Board);
        var stage = Level.GetComponent<Stage23>()!;
        // Hiding the cross makes square 0 look empty to the stage, and so it takes a nought.
        Level.FindChild("Board/Sq0/ImageX")!.SetActive(false);
        Play(host, "  - tap: Board/Sq0\n  - wait: 0.4\n");
        Assert.True(Shows("Board/Sq0/ImageO"));
        // The check must put its flag back even when it finds nothing to answer; left set, it
        // would keep later moves from being judged.
        Assert.False(stage._isChecking);
        // 1.1 seconds covers the answer, the cross and the clearing, so the winning pair below
        // meets a board that is ready again.
        Play(host, "  - tap: Board/Sq2\n  - wait: 1.1\n");
        Assert.True(Crosses() >= 1);
        Assert.False(stage._isChecking);
        Play(host, "  - tap: Board/Sq3\n  - wait: 0.1\n  - tap: Board/Sq4\n");
        Assert.True(Won(host));
    }

    // ----- The hidden code -----

    private const string Code = "Stage042_HiddenCode";

    [Fact]
    public void The_right_code_drops_the_padlock_onto_its_place_and_wins()
    {
        var host = Start(Code);
        var lockTransform = Level.FindChild("Lock")!.transform;
        var place = Level.FindChild("LockDropped")!.transform.localPosition;
        Play(host, "  - tap: K4\n  - tap: K7\n  - tap: K1\n  - tap: K9\n");
        // The full code alone does nothing: the padlock moves when Ok checks it, and it lands
        // exactly on the LockDropped marker.
        Assert.NotEqual(place, lockTransform.localPosition);
        Play(host, "  - tap: Ok\n");
        Assert.Equal(place, lockTransform.localPosition);
        Assert.True(Won(host));
    }

    [Fact]
    public void Digits_after_a_clear_replace_its_zero_and_a_fourteenth_digit_is_ignored()
    {
        var host = Start(Code);
        var stage = Level.GetComponent<Stage42>()!;
        // Clear leaves a "0" on show and not an empty field. The next digit takes its place, so 1
        // and 2 give "12" and not "012".
        Play(host, "  - tap: K5\n  - tap: Clear\n");
        Assert.Equal("0", Level.FindChild("Field/Typed")!.GetComponent<Text>()!.text);
        Play(host, "  - tap: K1\n  - tap: K2\n");
        Assert.Equal("12", stage._result);
        // Two digits are there already, so twelve more would make fourteen; the last is dropped
        // and the length stays at 13.
        for (var i = 0; i < 12; i++) stage.Input(3);
        Assert.Equal(13, stage._result.Length);
    }

    [Fact]
    public void A_wrong_code_keeps_the_padlock_on_and_the_keyboard_types_too()
    {
        var host = Start(Code);
        var lockTransform = Level.FindChild("Lock")!.transform;
        var start = lockTransform.localPosition;
        Play(host, "  - key: \"1\"\n  - key: \"2\"\n  - key: \"3\"\n  - key: \"4\"\n  - key: Enter\n");
        // A refused code is not wiped: the entry still reads 1234 after the cross.
        Assert.Equal("1234", Level.GetComponent<Stage42>()!._result);
        Assert.Equal(1, Crosses());
        Assert.Equal(start, lockTransform.localPosition);
    }

    // ----- The spider in the jar -----

    private const string Spider = "Stage044_SpiderJar";

    [Fact]
    public void The_jar_over_the_spider_takes_it_away_and_cheers_both_up()
    {
        var host = Start(Spider);
        Play(host, "  - drag: { from: Jar, to: Spider }\n");
        Assert.False(Shows("Spider"));
        Assert.Equal("people/man_gesturing_ok", Level.FindChild("Man")!.GetComponent<Image>()!.sprite);
        Assert.Equal("people/woman_gesturing_ok", Level.FindChild("Woman")!.GetComponent<Image>()!.sprite);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_jar_let_go_short_of_the_spider_and_the_other_things_go_home()
    {
        var host = Start(Spider);
        var jar = Level.FindChild("Jar")!.transform;
        var shoe = Level.FindChild("Shoe")!.transform;
        // Both starting places are read before any drag, since being refused means returning
        // exactly there.
        var (jarStart, shoeStart) = (jar.localPosition, shoe.localPosition);
        // 110 units short: not yet close enough.
        Play(host, "  - drag: { from: Jar, to: Spider, toAt: [0, -110] }\n  - drag: { from: Shoe, to: Spider }\n");
        Assert.Equal(jarStart, jar.localPosition);
        Assert.Equal(shoeStart, shoe.localPosition);
        Assert.True(Shows("Spider"));
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void The_cloud_in_front_of_the_sun_hides_it_and_cools_them_both()
    {
        var host = Start("Stage044_HotDay");
        var cloud = Level.FindChild("Cloud")!.transform;
        var start = cloud.localPosition;
        // Dropped 120 units below the sun's middle, the cloud is too far away and returns to its
        // start. The second drag ends on the middle and counts.
        Play(host, "  - drag: { from: Cloud, to: Sun, toAt: [0, -120] }\n");
        Assert.Equal(start, cloud.localPosition);
        Play(host, "  - drag: { from: Cloud, to: Sun }\n");
        Assert.False(Shows("Sun"));
        Assert.Equal("people/man_gesturing_ok", Level.FindChild("Man")!.GetComponent<Image>()!.sprite);
        Assert.True(Won(host));
    }

    // ----- The alien in disguise -----

    private const string Alien = "Stage045_AlienInDisguise";

    [Fact]
    public void The_saucer_over_the_alien_hovers_above_it_and_the_mask_comes_off()
    {
        var host = Start(Alien);
        Play(host, "  - drag: { from: Saucer, to: Stranger }\n");
        var saucer = Level.FindChild("Saucer")!.transform.localPosition;
        var stranger = Level.FindChild("Stranger")!.transform.localPosition;
        // Both are direct children of the level, so their local positions can be compared. The
        // saucer ends HoverHeight above the stranger wherever the finger let it go.
        Assert.Equal(stranger + new Vector3(0, Stage45.HoverHeight, 0), saucer);
        Assert.False(Shows("Stranger/Mask"));
        Assert.True(Won(host));
    }

    [Fact]
    public void A_saucer_let_go_elsewhere_goes_back_and_the_people_go_home_after_a_push()
    {
        var host = Start(Alien);
        var saucer = Level.FindChild("Saucer")!.transform;
        var man = Level.FindChild("Man")!.transform;
        var (saucerStart, manStart) = (saucer.localPosition, man.localPosition);
        // The man is no alien, so a saucer dropped on him counts for nothing and returns. Pushed
        // away himself, he also comes back to his own place.
        Play(host, "  - drag: { from: Saucer, to: Man }\n  - drag: { from: Man, by: [200, 300] }\n");
        Assert.Equal(saucerStart, saucer.localPosition);
        Assert.Equal(manStart, man.localPosition);
        Assert.True(Shows("Stranger/Mask"));
        Assert.False(LevelManager._Instance!.isLevelClear);
    }

    [Fact]
    public void The_alien_carried_under_the_saucer_is_taken_home_as_well()
    {
        var host = Start(Alien);
        // The pair can be brought together from either side. The saucer's place is measured from
        // where the stranger stands at the end, not from where it began.
        Play(host, "  - drag: { from: Stranger, to: Saucer }\n");
        Assert.False(Shows("Stranger/Mask"));
        var saucer = Level.FindChild("Saucer")!.transform.localPosition;
        var stranger = Level.FindChild("Stranger")!.transform.localPosition;
        Assert.Equal(stranger + new Vector3(0, Stage45.HoverHeight, 0), saucer);
        Assert.True(Won(host));
    }

    // ----- The fruit count -----

    private const string Fruit = "Stage047_FruitCount";

    /// <summary>
    /// Reads the count as the player sees it, so a test also fails if the number changes but its
    /// label does not.
    /// </summary>
    private static string Count(string path) => Level.FindChild(path)!.GetComponent<Text>()!.text;

    [Fact]
    public void A_green_apple_before_three_oranges_shows_the_cross_and_resets_both_counts()
    {
        var host = Start(Fruit);
        // Two oranges are one short of the three that must come before any green apple. The early
        // green is not counted itself, and it takes the oranges back to 0.
        Play(host, "  - tap: Orange1\n  - tap: Orange2\n");
        Assert.Equal("2", Count("Counts/OrangeCount"));
        Play(host, "  - tap: Green1\n");
        Assert.Equal(1, Crosses());
        Assert.Equal("0", Count("Counts/OrangeCount"));
        Assert.Equal("0", Count("Counts/GreenCount"));
    }

    [Fact]
    public void The_tick_at_the_third_green_is_false_and_goes_after_three_seconds_and_only_the_fifth_wins()
    {
        var host = Start(Fruit);
        // The same fruit may be tapped again and again. After three of each, the tick is still
        // there at 2.8 seconds and gone at 3.1, with no win set, and the greens count on from
        // three.
        Play(host, "  - { tap: Orange1, times: 3 }\n  - { tap: Green1, times: 3 }\n");
        Assert.True(Shows("Fake"));
        host.RunFor(2.8);
        Assert.True(Shows("Fake"));
        host.RunFor(0.3);
        Assert.False(Shows("Fake"));
        Assert.False(LevelManager._Instance!.isLevelClear);
        Play(host, "  - tap: Green2\n");
        Assert.Equal("4", Count("Counts/GreenCount"));
        Assert.False(LevelManager._Instance!.isLevelClear);
        Play(host, "  - tap: Green3\n");
        Assert.True(Won(host));
    }

    [Fact]
    public void A_reset_hides_the_false_tick_and_an_old_timer_does_not_hide_the_next_one_early()
    {
        var host = Start(Fruit);
        // The first tick gets 2 seconds before the pear resets the counts and hides it. The second
        // has had 1.5 when it is checked, which is about 3.5 after the first: the old three-second
        // timer has run out by then and must have left the new tick alone.
        Play(host, "  - { tap: Orange1, times: 3 }\n  - { tap: Green1, times: 3 }\n  - wait: 2\n  - tap: Pear1\n");
        Assert.False(Shows("Fake"));
        Play(host, "  - { tap: Orange1, times: 3 }\n  - { tap: Green1, times: 3 }\n  - wait: 1.5\n");
        Assert.True(Shows("Fake"));
    }
}
