/*
 * Checks three finger gestures, each against its own small level given as template text. Most
 * moves are played as written steps, while rubbing and turning drive the host's finger directly,
 * because there the size and timing of each single move matter. The results are read from the
 * component's counter, the crosses on screen, the picture's angle and whether the level is won.
 * Several tests go on from the state that the previous moves left, so their steps cannot be
 * reordered.
 */
using System.Numerics;
using Quibbo.Game.Toolkit.Gesture;

namespace Quibbo.Game.Tests.Toolkit.Gesture;

/// <summary>Rubbing, touching two things at once, and turning a picture with one finger.</summary>
public class GestureComponentTests
{
    /// <summary>
    /// Belly sends clicks and drags to different methods of the same component, which gives two
    /// separate ways to win.
    /// </summary>
    private const string Belly = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Swap: { _mum: Mum }
          children:
            - { name: Mum, active: false, rect: { pos: [0, 700], size: [200, 200] }, image: {} }
            - name: Belly
              rect: { size: [500, 500] }
              image: {}
              events:
                - { on: Click, call: "/Level:Swap.HitBelly" }
                - { on: Drag, call: "/Level:Swap.OnDragItem" }
        """;

    /// <summary>Strokes of 60 px in single drag events, the finger held down throughout.</summary>
    private static void Rub(StageOnScreen s, params Vector2[] strokes)
    {
        // Every call starts again from the belly's centre. The strokes used here take the finger
        // at most 180 to the side, inside the 250 that the belly reaches.
        var p = s.At("Belly");
        s.Host.Down(p);
        s.Host.Move(p + new Vector2(0, 12)); // past the drag threshold, a small first event
        p += new Vector2(0, 12);
        // Moves p and passes the new point on, so each stroke is one move from where the last one
        // ended.
        foreach (var d in strokes) s.Host.Move(p += d);
        s.Host.Up(p);
    }

    [Fact]
    public void Strokes_count_only_after_a_first_one_right_or_up_and_twenty_win()
    {
        using var s = new StageOnScreen(Belly);
        var left = new Vector2(-60, 0);
        var right = new Vector2(60, 0);
        // Three strokes left with none to the right before them leave the counter at zero.
        Rub(s, left, left, left);
        Assert.Equal(0, s.Get<Swap>().swipecount);
        var strokes = new List<Vector2> { right };
        // After the first right come 19 pairs of left and right: 39 strokes, but a count of 19.
        // Each pair adds one, not each stroke.
        for (var i = 0; i < 19; i++) { strokes.Add(left); strokes.Add(right); }
        Rub(s, strokes.ToArray());
        Assert.Equal(19, s.Get<Swap>().swipecount);
        Assert.False(s.Clear);
        // The count survives the lifted finger, so a single left in a new touch is the twentieth.
        Rub(s, left);
        Assert.True(s.Won());
    }

    [Fact]
    public void Four_taps_on_the_belly_win_too()
    {
        using var s = new StageOnScreen(Belly);
        // Three taps in all, one short of the four that win.
        s.Play("  - { tap: Belly, times: 1 }\n  - tap: Belly\n  - tap: Belly\n");
        Assert.False(s.Clear);
        s.Play("  - tap: Belly\n");
        Assert.True(s.Won());
    }

    /// <summary>
    /// The pictures to touch are named result1 and result2, but the component's _result1 and
    /// _result2 point to Falling and Saved. Keep the two pairs apart when changing the template.
    /// </summary>
    private const string Two = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - SaveBoth: { _result1: Falling, _result2: Saved }
          children:
            - { name: Falling, rect: { pos: [0, 700], size: [200, 200] }, image: {} }
            - { name: Saved, active: false, rect: { pos: [0, 700], size: [200, 200] }, image: {} }
            - name: result1
              rect: { pos: [-300, 0], size: [250, 250] }
              image: {}
              events: [ { on: Down, call: "/Level:SaveBoth.Click" }, { on: Up, call: "/Level:SaveBoth.Release" } ]
            - name: result2
              rect: { pos: [300, 0], size: [250, 250] }
              image: {}
              events: [ { on: Down, call: "/Level:SaveBoth.Click" }, { on: Up, call: "/Level:SaveBoth.Release" } ]
        """;

    [Fact]
    public void One_and_the_other_a_moment_later_is_wrong_twice()
    {
        using var s = new StageOnScreen(Two);
        // A gap of 0.3 seconds is too long, and each tap is judged on its own, hence two crosses.
        s.Play("  - tap: result1\n  - wait: 0.3\n  - tap: result2\n  - wait: 0.4\n");
        Assert.Equal(2, s.Crosses);
        Assert.False(s.Clear);
        // A finger pinned on one keeps the check waiting; lifted again without the other, it is wrong as well.
        s.Play("  - wait: 1.5\n  - pin: result1\n  - wait: 1\n");
        // Crosses read 2 before the wait and 0 now, so it is no running total. It also shows that
        // a full second of holding brings no judgement.
        Assert.Equal(0, s.Crosses);
        s.Play("  - unpin\n  - wait: 0.1\n");
        Assert.Equal(1, s.Crosses);
        Assert.False(s.Clear);
    }

    /// <summary>
    /// Covers touching together, a gap of 0.15 seconds, and a long hold on one before the other is
    /// tapped. With the 0.3 seconds that fail above, this puts the limit between the two gaps.
    /// </summary>
    [Theory]
    [InlineData("  - twoFingerTap: [result1, result2]\n")]
    [InlineData("  - tap: result1\n  - wait: 0.15\n  - tap: result2\n")]
    [InlineData("  - pin: result1\n  - wait: 1.5\n  - tap: result2\n")]
    public void Both_at_once_save_them(string steps)
    {
        using var s = new StageOnScreen(Two);
        var saved = s.Find("Saved");
        s.Play(steps);
        Assert.True(s.Host.RunUntil(() => s.Clear, 1));
        Assert.True(saved.activeSelf);
        Assert.Equal(0, s.Crosses);
    }

    private const string Dial = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - AngleCheck: { target: Dial, rightAngle: 90, tolerance: 10 }
          children:
            - name: Dial
              rect: { size: [500, 500] }
              image: {}
              components: [ CircleCollider2D, RotateObj ]
            - name: Check
              rect: { pos: [0, -700], size: [250, 200] }
              image: {}
              button: { onClick: [ { call: "/Level:AngleCheck.OnClick_Check" } ] }
        """;

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void A_finger_going_round_the_centre_turns_the_picture_and_the_check_judges_its_angle(int fps)
    {
        using var s = new StageOnScreen(Dial, fps);
        s.Play("  - tap: Check\n");
        // The dial still stands at 0, outside the accepted 80 to 100 degrees.
        Assert.Equal(1, s.Crosses);
        var c = s.At("Dial");
        s.Host.Down(c + new Vector2(80, 0));
        for (var i = 1; i <= 20; i++)
        {
            // A quarter circle in 20 steps of 4.5 degrees, 0.05 seconds each, so the turn takes
            // one second at either frame rate.
            var a = MathF.PI / 2 * i / 20;
            s.Host.Input.SetFinger(0, c + 80 * new Vector2(MathF.Cos(a), MathF.Sin(a)), true);
            s.Host.RunFor(0.05);
        }
        // The finger rests at the end point before it lifts, so the picture has time to catch up
        // with it.
        s.Host.RunFor(1.5);
        s.Host.Up(c + new Vector2(0, 80));
        // Compared to whole degrees, which is much stricter than the tolerance of 10 that the
        // check button allows.
        Assert.Equal(90f, s.Find("Dial").transform.localRotationZ, 0);
        s.Play("  - tap: Check\n");
        Assert.True(s.Won());
    }
}
