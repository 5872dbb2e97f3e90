/*
 * Runs two timed stages, `Timer` and `Timer_Break`, from YAML constants through `StageOnScreen`.
 * The tests advance game time in steps that end shortly before or after a threshold, so the
 * thresholds must hold whether a frame lasts 1/30 or 1/240 of a second. Taps are written as
 * solution steps, and components are read directly for state the screen does not show.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Timers;

namespace Quibbo.Game.Tests.Toolkit.Timers;

/// <summary>Waiting, bouncing and breaking a clock; every case at a slow and a fast frame rate.</summary>
public class TimerComponentTests
{
    public static TheoryData<int> Rates => new() { 30, 240 };

    private const string Earth = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Timer: { earth: Earth:Image, _bomb: objects/bomb, _earth: nature/rock, _timerText: Count:Text }
          children:
            - name: Earth
              rect: { size: [400, 400] }
              image: nature/rock
              events: [ { on: Click, call: "/Level:Timer.Press" } ]
            - name: Count
              rect: { pos: [0, 500], size: [300, 200] }
              text: ""
        """;

    /// <summary>
    /// The press comes at about 6.1 seconds. The next runs of 2.1 and 5.5 seconds reach 7.6 after
    /// it, still short of eight, and the last 0.5 makes 8.1. Counted from the start, the win would
    /// have come long before.
    /// </summary>
    [Theory, MemberData(nameof(Rates))]
    public void Waiting_wins_at_eight_seconds_and_a_press_before_starts_the_wait_over(int fps)
    {
        using var s = new StageOnScreen(Earth, fps);
        var count = s.Find("Count");
        var earth = s.Find("Earth").GetComponent<Image>()!;
        Assert.False(count.activeSelf);
        s.Host.RunFor(6.1);
        Assert.True(count.activeSelf);
        Assert.Equal("1", count.GetComponent<Text>()!.text);
        s.Play("  - tap: Earth\n");
        Assert.Equal(1, s.Crosses);
        Assert.Equal("objects/bomb", earth.sprite);
        // The bomb is shown for a limited time; after 2.1 seconds the rock must be back and the
        // count, which had appeared before the press, hidden again.
        s.Host.RunFor(2.1);
        Assert.Equal("nature/rock", earth.sprite);
        Assert.False(count.activeSelf);
        // Eight seconds from the press, not from the start.
        s.Host.RunFor(5.5);
        Assert.False(s.Clear);
        s.Host.RunFor(0.5);
        Assert.True(s.Clear);
        Assert.False(count.activeSelf);
        Assert.True(s.Won());
    }

    /// <summary>
    /// With `startOnShow` the countdown begins without a tap, and `rightWhenBroken` makes breaking
    /// the clock the winning move. The crack pictures ignore taps so the clock beneath keeps
    /// receiving them.
    /// </summary>
    private const string Clock = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Timer_Break: { countdownText: Clock/Time:Text, crack1: Clock/Crack1, crack2: Clock/Crack2, Clock: Clock:Image, clockState2: objects/hourglass, startOnShow: true, rightWhenBroken: true }
          children:
            - name: Clock
              rect: { size: [500, 500] }
              image: objects/clock
              events: [ { on: Click, call: "/Level:Timer_Break.OnClickTimerClock" } ]
              children:
                - { name: Crack1, active: false, image: { raycastTarget: false } }
                - { name: Crack2, active: false, image: { raycastTarget: false } }
                - { name: Time, rect: { pos: [0, 350], size: [400, 150] }, text: "" }
        """;

    [Theory, MemberData(nameof(Rates))]
    public void Three_taps_in_time_break_the_clock_and_stop_it_for_good(int fps)
    {
        using var s = new StageOnScreen(Clock, fps);
        var time = s.Find("Clock/Time").GetComponent<Text>()!;
        s.Host.RunFor(0.6);
        Assert.Equal("00:02", time.text);   // 2.4 left rounds to 2
        s.Play("  - tap: Clock\n");
        Assert.True(s.Find("Clock/Crack1").activeSelf);
        // The second and third tap complete the break: the cracks give way to the hourglass sprite
        // and the countdown stops.
        s.Play("  - tap: Clock\n  - tap: Clock\n");
        var b = s.Get<Timer_Break>();
        Assert.False(b.isStarted);
        Assert.False(s.Find("Clock/Crack1").activeSelf);
        Assert.Equal("objects/hourglass", s.Find("Clock").GetComponent<Image>()!.sprite);
        // The remaining time is compared exactly, so even one more frame of countdown in the 0.3
        // seconds would fail.
        var left = b.timeRemaining;
        s.Host.RunFor(0.3);
        Assert.Equal(left, b.timeRemaining);
        b.StartTimer();   // a broken clock never runs again
        Assert.False(b.isStarted);
        Assert.True(s.Won());
    }

    [Theory, MemberData(nameof(Rates))]
    public void Running_out_shows_zero_and_the_cross_and_the_level_starts_again(int fps)
    {
        using var s = new StageOnScreen(Clock, fps);
        // Level and text are fetched before time runs out. `Restarted` needs the old level to
        // notice the new one, and the old text keeps its final "00:00" while a new level starts
        // its own count.
        var level = s.Level;
        var time = s.Find("Clock/Time").GetComponent<Text>()!;
        // Two taps are one short of breaking the clock, so the countdown must go on to the end.
        s.Play("  - tap: Clock\n  - tap: Clock\n");
        Assert.True(s.Restarted(level, 4));
        Assert.Equal("00:00", time.text);
        // Rules out an early restart caused by the taps: the full three seconds must have passed.
        Assert.True(s.Host.World.Time.time > 3f);
        Assert.False(s.Clear);
    }
}
