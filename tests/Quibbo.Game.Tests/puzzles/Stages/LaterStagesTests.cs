/*
 * Plays the shipped levels through short step scripts and reads the stage component and child
 * objects between steps, so that each rule is checked where it changes and not only at the win.
 * Start puts the level up, Play feeds it input, and the host is then stepped or run on to give
 * timers a chance to act. Level is the current root; a test that expects a restart keeps the old
 * root in a variable to compare with it. The bulb tests also call Toggle and IsOffScreen directly,
 * where a rule is about state or an exact distance.
 */
using System.Numerics;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.Stages;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Stages;

/// <summary>The rules of the numbered stages 32 to 40 on the levels as shipped: the counts, the waits,
/// the limits and the ways back.</summary>
public class LaterStagesTests : FamilyLevelRun
{
    /// <summary>
    /// Reading the flag does not advance time, so step or run the host before asserting that
    /// nothing was won.
    /// </summary>
    private static bool Clear => LevelManager._Instance!.isLevelClear;

    private static string Sprite(string path) => Level.FindChild(path)!.GetComponent<Image>()!.sprite!;

    /// <summary>
    /// The dry hold lasts 3.5 seconds, longer than the 3.1 that wins later, so the missing water is
    /// what holds the win back.
    /// </summary>
    [Fact]
    public void Dry_noodles_never_cook_and_with_water_only_a_full_three_second_hold_wins()
    {
        var host = Start("Stage032_InstantNoodles");
        var stage = Level.GetComponent<Stage32>()!;
        Play(host, "  - drag: { from: Noodles, to: Bowl }\n  - hold: { at: Bowl, seconds: 3.5 }\n");
        Assert.True(stage._hasNoodle);
        // The noodles are switched off, not removed, which is why FindChild can still return them
        // here.
        Assert.False(Level.FindChild("Noodles")!.activeSelf);
        host.Step(2);
        Assert.False(Clear);

        Play(host, "  - drag: { from: Teapot, to: Bowl }\n");
        Assert.Equal("food/steaming_bowl", Sprite("Bowl"));
        Assert.True(Level.FindChild("Poured")!.activeSelf);
        Play(host, "  - hold: { at: Bowl, seconds: 2.5 }\n");
        // Letting go early puts the timer back to zero and stops it, so the 2.5 seconds do not
        // carry over and the next hold must last the full time by itself.
        Assert.Equal(0f, stage._timer);
        Assert.False(stage._startTimer);
        host.Step(2);
        Assert.False(Clear);

        Play(host, "  - hold: { at: Bowl, seconds: 3.1 }\n");
        Assert.True(Won(host));
    }

    /// <summary>
    /// Three adds "3" and Donut2 adds "o", which fills both slots; Six then finds no room, so
    /// neither the string nor the index moves on.
    /// </summary>
    [Fact]
    public void Tiles_fill_the_slots_in_order_and_a_tile_more_than_the_slots_stays_where_it_is()
    {
        var host = Start("Stage035_TenOClock");
        var stage = Level.GetComponent<Stage35>()!;
        var six = Level.FindChild("Six")!;
        Play(host, "  - tap: Three\n  - tap: Donut2\n  - tap: Six\n");
        Assert.Equal("3o", stage._result);
        Assert.Equal(2, stage._inputIndex);
        // Placing a tile makes it a child of its slot, so its path changes from Three to
        // Clock/Slots/Slot1/Three.
        Assert.Same(Level.FindChild("Clock/Slots/Slot1"), Level.FindChild("Clock/Slots/Slot1/Three")!.parent);
        Assert.NotNull(Level.FindChild("Clock/Slots/Slot2/Donut2"));
        Assert.Same(Level, six.parent);
        // A placed tile takes no more taps.
        Play(host, "  - tap: Clock/Slots/Slot1\n");
        Assert.Equal("3o", stage._result);
    }

    /// <summary>
    /// The wrong time is read from the string in tap order, "o1". Donut2 is tapped after Ok, while
    /// the old level is still up, and must add nothing.
    /// </summary>
    [Fact]
    public void A_wrong_time_restarts_the_level_with_every_tile_back_in_its_place()
    {
        var host = Start("Stage035_TenOClock");
        var first = Level;
        Play(host, "  - tap: Donut1\n  - tap: One\n  - tap: Ok\n  - tap: Donut2\n");
        Assert.Equal(1, Crosses());
        Assert.Equal("o1", first.GetComponent<Stage35>()!._result);
        host.RunFor(1);
        // A restart gives a new root object, so components fetched from the old one say nothing
        // about the fresh level and must be looked up again.
        Assert.NotSame(first, Level);
        Assert.Same(Level, Level.FindChild("Donut1")!.parent);
        Assert.Equal("", Level.GetComponent<Stage35>()!._result);
    }

    [Fact]
    public void The_melted_snowman_stays_until_the_level_starts_over_and_the_coat_cannot_undo_it()
    {
        var host = Start("Stage037_ColdSnowman");
        var first = Level;
        Play(host, "  - tap: Fire\n  - tap: Coat\n");
        Assert.True(first.FindChild("Melted")!.activeSelf);
        Assert.False(first.FindChild("Wrapped")!.activeSelf);
        // The two runs end 0.3 seconds before RestartAfter and 0.2 seconds past it, which pins the
        // restart between them. Deriving them from the constant keeps the test right if the delay
        // changes.
        host.RunFor(Stage37.RestartAfter - 0.3);
        Assert.Same(first, Level);
        Assert.False(Clear);
        host.RunFor(0.5);
        Assert.NotSame(first, Level);
        Assert.False(Level.FindChild("Melted")!.activeSelf);
        Play(host, "  - tap: Coat\n");
        Assert.True(Won(host));
    }

    /// <summary>
    /// The hidden clock starts from 1:00: one tap on each button shows 2 and 01. Then 59 more
    /// minutes make 60, shown as 00, and 11 more hours make 13, shown as 1.
    /// </summary>
    [Fact]
    public void The_clock_shows_nothing_until_tapped_and_goes_round_after_twelve_and_after_fifty_nine()
    {
        var host = Start("Stage038_LateBus");
        var hours = Level.FindChild("Clock/Hours")!;
        var minutes = Level.FindChild("Clock/Minutes")!;
        Assert.False(hours.activeSelf);
        Assert.False(minutes.activeSelf);
        Play(host, "  - tap: HourUp\n  - tap: MinuteUp\n");
        Assert.Equal("2", hours.GetComponent<Text>()!.text);
        Assert.Equal("01", minutes.GetComponent<Text>()!.text);
        Assert.True(minutes.activeSelf);
        Play(host, "  - { tap: MinuteUp, times: 59 }\n");
        Assert.Equal("00", minutes.GetComponent<Text>()!.text);
        Play(host, "  - { tap: HourUp, times: 11 }\n");
        Assert.Equal("1", hours.GetComponent<Text>()!.text);
        host.Step(2);
        Assert.False(Clear);
        // Ten hours on from 1 gives 11 and one minute gives 01, so the winning time is 11:01.
        Play(host, "  - { tap: HourUp, times: 10 }\n  - tap: MinuteUp\n");
        Assert.Equal("11", hours.GetComponent<Text>()!.text);
        Assert.True(Won(host));
    }

    [Fact]
    public void A_difference_found_in_one_picture_is_marked_in_both_and_a_repeat_is_logged_as_an_error()
    {
        var errors = new List<string>();
        Constant_s.isDebugMode = true;
        DebugQZ.LogFilePath = Path.Combine(Path.GetTempPath(), $"quibbo-stage39-{Guid.NewGuid():N}.log");
        // The sink keeps only errors, and the list is later compared whole, so an unrelated error
        // logged during the test would fail it too.
        using var sink = EngineLog.AddSink((level, m) => { if (level == LogLevel.Error) errors.Add(m); });
        try
        {
            var host = Start("Stage039_TwoDifferences");
            var stage = Level.GetComponent<Stage39>()!;
            Play(host, "  - tap: Top/Sun\n");
            Assert.True(Level.FindChild("Top/SunMark")!.activeSelf);
            Assert.True(Level.FindChild("Bottom/SunMark")!.activeSelf);
            Assert.False(Level.FindChild("Top/CarMark")!.activeSelf);
            // One repeat goes through the other picture and one through the same spot. Both are
            // the same difference, so the count stays at 1 while each logs an error.
            Play(host, "  - tap: Bottom/Sun\n  - tap: Top/Sun\n");
            Assert.Equal(1, stage.inputCount);
            Assert.Equal(["Already Clicked!", "Already Clicked!"], errors);
            Assert.False(Clear);
            Play(host, "  - tap: Bottom/Car\n");
            Assert.True(Level.FindChild("Top/CarMark")!.activeSelf);
            Assert.True(Won(host));
        }
        finally
        {
            // File.Delete accepts a path with no file behind it, so this also works when nothing
            // was written. The path must be used before it is set to null.
            File.Delete(DebugQZ.LogFilePath);
            DebugQZ.LogFilePath = null;
        }
    }

    /// <summary>
    /// The third toggle is refused and leaves [true, false, true]. Switching light 2 off makes
    /// room, so the same call on light 1 then succeeds. Two lit bulbs alone do not clear the level.
    /// </summary>
    [Fact]
    public void With_lights_0_and_2_lit_light_1_cannot_be_lit_until_one_of_them_is_switched_off()
    {
        Start("Stage040_ThreeBulbs");
        var stage = Level.GetComponent<Stage40>()!;
        stage.Toggle(0);
        stage.Toggle(2);
        stage.Toggle(1);
        Assert.Equal([true, false, true], stage._state);
        Assert.Equal(stage._offColor, Level.FindChild("BulbMiddle")!.GetComponent<Image>()!.color);
        stage.Toggle(2);
        stage.Toggle(1);
        Assert.Equal([true, true, false], stage._state);
        Assert.Equal(Color.white, Level.FindChild("BulbMiddle")!.GetComponent<Image>()!.color);
        Assert.False(Clear);
    }

    [Fact]
    public void The_right_bulb_counts_as_gone_only_more_than_20_pixels_past_the_edge()
    {
        var host = Start("Stage040_ThreeBulbs");
        var bulb = Level.FindChild("BulbRight")!.transform;
        var screen = host.World.Screen;
        foreach (var (beyond, gone) in new[] { (20f, false), (21f, true) })
        {
            // The shift is measured from where the bulb is now: the first round puts it 20 pixels
            // past the edge, and the second moves it just 1 pixel more.
            var shift = screen.width + beyond - GameHelper.CanvasToScreenPoint(bulb).X;
            // The shift is in screen pixels, so it is turned into the element's local units before
            // being added.
            bulb.anchoredPosition += DragRuleDelta(bulb, shift);
            Assert.Equal(gone, Stage40.IsOffScreen(bulb));
        }
    }

    [Fact]
    public void The_right_bulb_dragged_away_while_the_other_two_shine_is_taken_away_and_wins()
    {
        var host = Start("Stage040_ThreeBulbs");
        Play(host, "  - tap: BulbLeft\n  - tap: BulbMiddle\n  - drag: { from: BulbRight, by: [250, 0] }\n");
        Assert.False(Level.FindChild("BulbRight")!.activeSelf);
        Assert.True(Won(host));
    }

    /// <summary>The local move that puts an element <paramref name="pixels"/> further right on the screen.</summary>
    private static Vector2 DragRuleDelta(RectTransform element, float pixels) =>
        Quibbo.Game.Toolkit.Drag.DragRule.LocalDelta(element, new Vector2(pixels, 0));
}
