/*
 * Plays the early numbered stages with written steps and checks the rule that decides each one,
 * both just short of it and just past it. Find looks objects up on the current Level, and Clear
 * reads the win flag as it is at that moment. Sizes, limits and waits come from the stages' own
 * constants, so a test follows when one of them changes. The pinch arithmetic is checked on a bare
 * object without a level.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Stages;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The rules of the first numbered stages, on their levels as shipped: where a drop, a
/// count, a pinch or a tap is judged, and what the player can always do next.</summary>
public class EarlyStagesTests : FamilyLevelRun
{
    /// <summary>
    /// Reading this runs no frame. A test that expects no win therefore lets some time pass first
    /// where a win could still be on its way.
    /// </summary>
    private static bool Clear => LevelManager._Instance!.isLevelClear;
    private static GameObject Find(string path) => Level.FindChild(path)!;

    [Fact]
    public void The_crown_shows_only_once_the_hat_is_let_go_off_its_place()
    {
        var host = Start("Stage001_KingsCrown");
        // A nudge that ends with the finger still over the crown's place shows nothing.
        Play(host, "  - drag: { from: Hat, by: [0, 60] }\n");
        Assert.False(Find("Crown").activeSelf);
        Play(host, "  - drag: { from: Hat, by: [380, -320] }\n");
        Assert.True(Find("Crown").activeSelf);
        Play(host, "  - tap: Crown\n");
        Assert.True(Won(host));
    }

    [Fact]
    public void The_switch_cannot_be_pressed_through_the_picture_in_front_of_it()
    {
        var host = Start("Stage004_HiddenSwitch");
        Play(host, "  - tap: Switch\n");
        // A second passes so that a late win would be noticed. The covered switch gives no cross
        // either: the tap simply does not reach it.
        host.RunFor(1);
        Assert.False(Clear);
        Assert.Equal(0, Crosses());
        Play(host, "  - drag: { from: Picture, by: [560, -80] }\n  - tap: Switch\n");
        Assert.True(Won(host));
    }

    [Fact]
    public void A_decoy_dropped_into_the_bucket_is_refused_and_slides_back_but_dropped_elsewhere_it_stays()
    {
        var host = Start("Stage006_LighterBucket");
        var balloon = Find("Balloon").transform;
        // Taken before the first drag. After the refusal the balloon is back here, so the later
        // free drop can be measured as this point plus (300, -200).
        var start = balloon.anchoredPosition;
        Play(host, "  - drag: { from: Balloon, to: Bucket }\n  - wait: 0.5\n");
        Assert.Equal(1, Crosses());
        Assert.True(Vector2.Distance(start, balloon.anchoredPosition) < 0.01f);
        Play(host, "  - drag: { from: Balloon, by: [300, -200] }\n  - wait: 0.5\n");
        Assert.True(Vector2.Distance(start + new Vector2(300, -200), balloon.anchoredPosition) < 0.01f);
        Assert.False(Clear);
    }

    [Fact]
    public void The_hole_settles_just_above_the_bucket_and_then_stays_put()
    {
        var host = Start("Stage006_LighterBucket");
        Play(host, "  - drag: { from: Hole, by: [0, -300] }\n");
        Assert.False(Clear);
        Play(host, "  - drag: { from: Hole, to: Bucket }\n  - wait: 0.5\n");
        var hole = Find("Hole").transform;
        // The hole does not stay where the finger left it: it moves to the bucket's own position
        // raised by SettleRaise. After that m_canMove is false, which is why the sideways drag
        // below changes nothing.
        var settled = Find("Bucket").transform.anchoredPosition + new Vector2(0, Stage6.SettleRaise);
        Assert.True(Vector2.Distance(settled, hole.anchoredPosition) < 0.01f);
        Assert.False(Level.GetComponent<Stage6>()!.m_canMove);
        Play(host, "  - drag: { from: Hole, by: [300, 0] }\n");
        Assert.True(Vector2.Distance(settled, hole.anchoredPosition) < 0.01f);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_egg_is_judged_where_it_stands_not_where_the_finger_lets_go()
    {
        // The egg keeps its offset from the finger. Held 100 below its middle and let go at 200,
        // its middle ends at 300 above the basket's and is outside; held 100 above and let go at
        // 290, it ends at 190 and is inside.
        var host = Start("Stage006_BreakItFirst");
        // Held by its bottom, let go with the finger just inside the basket's top: the egg itself is above it.
        Play(host, "  - drag: { from: Egg, at: [0, -100], to: Basket, toAt: [0, 200] }\n  - wait: 0.5\n");
        Assert.False(Clear);
        // Held by its top, let go with the finger above the basket: the egg itself is inside.
        Play(host, "  - drag: { from: Egg, at: [0, 100], to: Basket, toAt: [0, 290] }\n");
        Assert.True(Won(host));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Only_exactly_half_of_the_cookies_eaten_wins_when_let_go(int eaten, bool wins)
    {
        var host = Start("Stage008_HalfTheCookies");
        // Each drag ends with a let-go, so the case of three also passes through one and two
        // cookies without winning on the way.
        foreach (var c in new[] { "CookieA", "CookieB", "CookieC" }.Take(eaten))
            Play(host, $"  - drag: {{ from: Monster, to: {c} }}\n");
        var stage = Level.GetComponent<Stage8>()!;
        Assert.Equal(eaten, stage.currentSize);
        // The monster grows by the factor Growth for each cookie, so its scale is a power of it
        // and not a sum.
        Assert.Equal(MathF.Pow(Stage8.Growth, eaten), Find("Monster").transform.localScale.X, 3);
        host.RunFor(0.5);
        Assert.Equal(wins, Clear);
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void A_fourth_cookie_is_too_many_the_cross_shows_and_the_plate_starts_over()
    {
        var host = Start("Stage008_HalfTheCookies");
        // The old level is kept to show that the plate is rebuilt and not just refilled: after
        // RestartWait, Level is a new object with six cookies and a size of 0.
        var before = Level;
        // The last drag runs on past a third cookie to a fourth without letting go.
        Play(host, "  - drag: { from: Monster, to: CookieA }\n  - drag: { from: Monster, to: CookieB }\n"
                   + "  - drag: { from: Monster, to: CookieC, then: [-415, -240] }\n");
        Assert.Equal(1, Crosses());
        Assert.False(Clear);
        host.RunFor(Stage8.RestartWait + 0.5);
        Assert.NotSame(before, Level);
        Assert.Equal(0, Level.GetComponent<Stage8>()!.currentSize);
        Assert.Equal(6, Level.GetComponent<Stage8>()!.objectList.Count);
        PlaySolution(host, "Stage008_HalfTheCookies");
        Assert.True(Won(host));
    }

    [Fact]
    public void The_field_hint_shows_while_empty_and_a_corrected_entry_wins()
    {
        // Hint and button label follow the entry: while it is empty the hint shows and the label
        // is faint, and with the first digit they swap. A wrong answer stays in the field after
        // its cross, so Clear has to empty it before the next try.
        var host = Start("Stage012_DropsTogether");
        var hint = Find("Field/Hint");
        var ok = Find("Ok/Label").GetComponent<Text>()!;
        Assert.True(hint.activeSelf);
        Assert.Equal(Stage12.FaintLabel, ok.color.a, 3);
        Play(host, "  - tap: K5\n");
        Assert.False(hint.activeSelf);
        Assert.Equal(1f, ok.color.a, 3);
        Play(host, "  - tap: Ok\n");
        Assert.Equal(1, Crosses());
        Play(host, "  - tap: Clear\n");
        Assert.True(hint.activeSelf);
        // The keyboard types as well; Enter checks.
        Play(host, "  - key: \"1\"\n  - key: Enter\n");
        Assert.Equal("1", Find("Field/Typed").GetComponent<Text>()!.text);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_entry_stops_at_its_longest()
    {
        var host = Start("Stage012_DropsTogether");
        // Nine taps are more than the field takes, and the extra digits are dropped without
        // pushing out the earlier ones.
        Play(host, "  - { tap: K7, times: 9 }\n");
        Assert.Equal(new string('7', Stage12.MaxLength), Find("Field/Typed").GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_bird_on_the_small_nest_wins_nothing_until_the_nest_is_full_size()
    {
        var host = Start("Stage016_TinyNest");
        // The bird is dropped once and not touched again. The win further down comes from the nest
        // growing under it, so the stage must judge again when the size changes and not just when
        // the bird is let go.
        Play(host, "  - drag: { from: Bird, to: Nest }\n");
        host.RunFor(0.5);
        Assert.False(Clear);
        // The wheel over the nest pinches as well: a few notches bring it to full size.
        Play(host, "  - wheel: { at: Nest, notches: 4 }\n");
        Assert.True(Find("Nest").transform.localScale.X >= Stage16.FullSize);
        Assert.True(Won(host));
    }

    [Fact]
    public void Pushing_the_fingers_together_shrinks_the_nest_but_never_to_nothing()
    {
        var host = Start("Stage016_TinyNest");
        var nest = Find("Nest").transform;
        // The drag with Ctrl stands in for two fingers closing. The lower bound of the range
        // matters as much as the upper: a nest at scale 0 could not be seen or spread again.
        Play(host, "  - ctrlDrag: { from: Nest, by: [0, -200] }\n");
        Assert.InRange(nest.localScale.X, 0.0001f, 0.35f);
        Play(host, "  - wheel: { at: Nest, notches: -20 }\n");
        Assert.True(nest.localScale.X > 0);
        // No upper limit: spread far, it keeps growing.
        Play(host, "  - wheel: { at: Nest, notches: 40 }\n");
        Assert.True(nest.localScale.X > 5);
    }

    [Theory]
    [InlineData(0.5f, 100f, true, 1f)]
    [InlineData(0.5f, -100f, false, 0.5f)]
    [InlineData(0.5f, -99f, true, 0.005f)]
    public void A_pinch_step_never_takes_the_scale_to_zero_or_below(float scale, float spread, bool applied, float after)
    {
        // The new scale is the old one plus spread times 0.005. From 0.5, a spread of 100 gives 1;
        // -100 gives exactly 0 and is refused with the scale left alone; -99 gives 0.005 and is
        // still applied.
        var t = new GameObject("Picture").transform;
        t.localScale = new Vector3(scale, scale, 1);
        Assert.Equal(applied, Stage16.Pinch(t, spread, 0.005f));
        Assert.Equal(after, t.localScale.X, 4);
    }

    [Fact]
    public void The_dragon_egg_gives_a_cross_for_four_taps_and_hatches_on_the_fifth()
    {
        var host = Start("Stage017_DragonEgg");
        // The Image is read directly because on this level the egg keeps its first picture through
        // all four early taps, and the crosses are the only answer to them.
        var egg = Find("FireEgg").GetComponent<Image>()!;
        Play(host, "  - { tap: FireEgg, times: 4 }\n");
        Assert.Equal(4, Crosses());
        Assert.Equal("food/egg", egg.sprite);
        Play(host, "  - tap: FireEgg\n");
        Assert.Equal("animals/dragon", egg.sprite);
        Assert.True(Won(host));
    }

    [Fact]
    public void The_right_egg_shows_its_cracked_picture_on_each_early_tap_too()
    {
        var host = Start("Stage017_DragonEgg");
        var egg = Find("FireEgg").GetComponent<Quibbo.Game.Toolkit.Tap.Egg>()!;
        // Set here by the test, so that an early tap has a cracked picture to show. The fifth tap
        // must still replace it with the dragon.
        egg.brokenSpr2 = "kitchen/fried_egg";
        Play(host, "  - tap: FireEgg\n");
        Assert.Equal("kitchen/fried_egg", egg.eggImage!.sprite);
        Assert.Equal(1, Crosses());
        Play(host, "  - { tap: FireEgg, times: 4 }\n");
        Assert.Equal("animals/dragon", egg.eggImage.sprite);
        Assert.True(Won(host));
    }

    [Fact]
    public void Any_other_egg_cracks_on_its_first_tap()
    {
        // This egg needs no count: one tap changes its picture and gives the cross, and the level
        // goes on.
        var host = Start("Stage017_DragonEgg");
        Play(host, "  - tap: NestEgg\n");
        Assert.Equal("kitchen/fried_egg", Find("NestEgg").GetComponent<Image>()!.sprite);
        Assert.Equal(1, Crosses());
        Assert.False(Clear);
    }
}
